using System.Reflection;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// What a template may set on one component type. Game components expose their public instance
/// fields and public settable properties under their exact names (the game's own names, like
/// "btnClose", are the vocabulary of its templates). Engine components expose their public settable
/// properties case-insensitively, plus the short keys of <see cref="EngineSections"/> ("raycast",
/// "size" for a label's font size...). Every component also takes "enabled".
/// </summary>
internal sealed class ComponentBinding
{
    // A plain dictionary under a lock: the concurrent one is the only thing at start that would load
    // its assembly (some 0.4 MB resident), and templates are compiled from one thread at a time anyway.
    private static readonly Dictionary<Type, ComponentBinding> Cache = new();

    private readonly Dictionary<string, MemberBinding> _byKey;
    private readonly List<MemberBinding> _members = new();

    private ComponentBinding(Type type)
    {
        Type = type;
        bool engine = type.Assembly == typeof(Component).Assembly;
        _byKey = new Dictionary<string, MemberBinding>(engine ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);

        var aliases = engine ? EngineSections.AliasesFor(type) : null;
        if (!engine)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
                if (!field.IsInitOnly && !field.IsLiteral) Add(new MemberBinding(field, field.Name));
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            if (property.SetMethod is not { IsPublic: true } || property.GetIndexParameters().Length > 0) continue;
            if (_byKey.ContainsKey(property.Name)) continue; // a derived member hides a base one
            string key = engine ? char.ToLowerInvariant(property.Name[0]) + property.Name[1..] : property.Name;
            Add(new MemberBinding(property, key));
        }
        if (aliases is not null)
        {
            foreach (var (alias, memberName) in aliases)
            {
                var target = _members.Find(m => m.Name == memberName);
                if (target is not null) _byKey[alias] = target.WithKey(alias);
            }
        }
        // "enabled" on every component, unless the game named a member so itself.
        if (!_byKey.ContainsKey("enabled"))
            _byKey["enabled"] = new MemberBinding(typeof(Component).GetProperty(nameof(Component.Enabled))!, "enabled");
    }

    public Type Type { get; }

    /// <summary>Every settable member, once each.</summary>
    public IReadOnlyList<MemberBinding> Members => _members;

    /// <summary>The keys a template may write, for "did you mean" and listings.</summary>
    public IEnumerable<string> Keys => _byKey.Keys;

    public static ComponentBinding For(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out var binding)) Cache[type] = binding = new ComponentBinding(type);
            return binding;
        }
    }

    public bool TryFind(string key, out MemberBinding member) => _byKey.TryGetValue(key, out member!);

    private void Add(MemberBinding member)
    {
        if (!_byKey.TryAdd(member.Key, member)) return;
        _members.Add(member);
    }
}
