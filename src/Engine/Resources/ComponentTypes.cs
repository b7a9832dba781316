/*
 * Maps the component names that templates use to .NET types, through one index by simple name and
 * one by full name. Both Register overloads filter with IsUsable and store through Add, which
 * keeps the two indexes in step. TryResolve looks in the full names first, then in the simple
 * ones, and builds the error text that Resolve throws. A lookup sees only what was registered
 * before it.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources;

/// <summary>
/// The component types templates may name, by simple type name ("level1_min", "Image") or by full
/// name when two namespaces share a simple name. The engine's own components are always there; a
/// host adds the game's with <c>Register(typeof(gameController).Assembly)</c>.
/// </summary>
public sealed class ComponentTypes
{
    /// <summary>
    /// A list holds more than one type only when different full names share the simple name; Add
    /// never leaves a list empty.
    /// </summary>
    private readonly Dictionary<string, List<Type>> _bySimpleName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Type> _byFullName = new(StringComparer.Ordinal);
    private readonly HashSet<Assembly> _assemblies = new();

    public ComponentTypes()
    {
        Register(typeof(Component).Assembly);
    }

    /// <summary>Added to the message about an unknown type, e.g. where the game keeps its components.</summary>
    public string? UnknownTypeHint { get; set; }

    public IEnumerable<string> Names => _bySimpleName.Keys;

    /// <summary>Adds every concrete component type of the assembly that has a parameterless constructor.</summary>
    public ComponentTypes Register(Assembly assembly)
    {
        if (!_assemblies.Add(assembly)) return this;
        Type?[] types;
        try { types = assembly.GetTypes(); }
        catch (ReflectionTypeLoadException ex) { types = ex.Types; }
        // After a partial load failure the array holds null for each type that could not load; the
        // rest still register.
        foreach (var type in types)
            if (type is not null && IsUsable(type)) Add(type);
        return this;
    }

    public ComponentTypes Register(Type type)
    {
        if (!IsUsable(type)) throw new ArgumentException($"{type.FullName} is not a concrete component type with a parameterless constructor");
        Add(type);
        return this;
    }

    public bool TryResolve(string name, [NotNullWhen(true)] out Type? type, out string error)
    {
        type = null;
        error = "";
        // Full names win, so a type outside any namespace, whose full name is its simple name,
        // resolves even when others share that name.
        if (_byFullName.TryGetValue(name, out var full))
        {
            type = full;
            return true;
        }
        if (_bySimpleName.TryGetValue(name, out var list))
        {
            if (list.Count == 1)
            {
                type = list[0];
                return true;
            }
            var names = new List<string>();
            foreach (var t in list) names.Add(t.FullName!.Replace('+', '.'));
            names.Sort(StringComparer.Ordinal);
            error = $"component name '{name}' is ambiguous: it names {string.Join(" and ", names)}; write the full name";
            return false;
        }
        string? close = NameHints.Closest(name, _bySimpleName.Keys);
        error = $"unknown component '{name}'"
            + (close is null ? "" : $"; did you mean '{close}'?")
            + (UnknownTypeHint is null ? "" : "; " + UnknownTypeHint)
            + (close is null && UnknownTypeHint is null ? "; check the spelling, and that its assembly is registered with ComponentTypes.Register" : "");
        return false;
    }

    public Type Resolve(string name) =>
        TryResolve(name, out var type, out string error) ? type : throw new ArgumentException(error);

    /// <summary>
    /// Non-public constructors count too; open generic types are refused because they cannot be
    /// instantiated.
    /// </summary>
    private static bool IsUsable(Type type) =>
        typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters
        && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is not null;

    private void Add(Type type)
    {
        // Nested types are keyed with dots: Game.Outer+Inner is found as Game.Outer.Inner.
        string full = type.FullName!.Replace('+', '.');
        // The first type under a full name stays. Without this check, registering a type and then
        // its assembly would list it twice and make its simple name ambiguous with itself.
        if (_byFullName.ContainsKey(full)) return;
        _byFullName[full] = type;
        if (!_bySimpleName.TryGetValue(type.Name, out var list)) _bySimpleName[type.Name] = list = new List<Type>(1);
        list.Add(type);
    }
}
