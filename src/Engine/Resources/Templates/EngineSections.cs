using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// The engine components a node's short sections stand for ("image" is an Image...), in the order
/// they are added to the object, and the short keys those sections use. Types are found by name in
/// the engine's assembly, so this file needs no knowledge of each component beyond its name.
/// </summary>
internal static class EngineSections
{
    /// <summary>Section keys, in the order their components are added (before "components").</summary>
    public static readonly string[] Order = { "image", "text", "button", "input", "collider", "body", "sound" };

    private static readonly Dictionary<string, Dictionary<string, string>> Aliases = new(StringComparer.Ordinal)
    {
        ["Image"] = new(StringComparer.OrdinalIgnoreCase) { ["raycast"] = "RaycastTarget" },
        ["TextLabel"] = new(StringComparer.OrdinalIgnoreCase)
        {
            ["size"] = "FontSize",
            ["outline"] = "OutlineWidth",
            ["raycast"] = "RaycastTarget",
        },
        ["InputField"] = new(StringComparer.OrdinalIgnoreCase)
        {
            ["text"] = "TextComponent",
            ["placeholder"] = "Placeholder",
            ["limit"] = "CharacterLimit",
        },
        ["BoxCollider"] = new(StringComparer.OrdinalIgnoreCase) { ["trigger"] = "IsTrigger" },
        ["CircleCollider"] = new(StringComparer.OrdinalIgnoreCase) { ["trigger"] = "IsTrigger" },
    };

    private static readonly Lazy<Dictionary<string, Type>> EngineTypes = new(() =>
    {
        var map = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var t in typeof(Component).Assembly.GetTypes())
            if (typeof(Component).IsAssignableFrom(t) && !t.IsAbstract) map[t.Name] = t;
        return map;
    });

    public static IReadOnlyDictionary<string, string>? AliasesFor(Type type) =>
        Aliases.TryGetValue(type.Name, out var map) ? map : null;

    /// <summary>The component type of a section; for "collider", its "type" key picks box or circle.</summary>
    public static Type? TypeOf(string section, string? colliderKind, out string error)
    {
        error = "";
        string name;
        switch (section)
        {
            case "image": name = "Image"; break;
            case "text": name = "TextLabel"; break;
            case "button": name = "Button"; break;
            case "input": name = "InputField"; break;
            case "body": name = "RigidBody"; break;
            case "sound": name = "SoundSource"; break;
            case "collider":
                switch ((colliderKind ?? "box").ToLowerInvariant())
                {
                    case "box": name = "BoxCollider"; break;
                    case "circle": name = "CircleCollider"; break;
                    default:
                        error = $"collider \"type\" is \"box\" or \"circle\", not \"{colliderKind}\"";
                        return null;
                }
                break;
            default:
                error = $"'{section}' is not a section";
                return null;
        }
        if (EngineTypes.Value.TryGetValue(name, out var type)) return type;
        error = $"the engine has no {name} component for \"{section}\"";
        return null;
    }
}
