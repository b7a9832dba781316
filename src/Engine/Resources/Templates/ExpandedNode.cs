namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// One node after prefab instances were merged in: the prefab's keys first, then the instance's
/// overrides on top; sections merge key by key, components merge by type, children append.
/// Values are still JSON: binding to types happens afterwards, once per merged node.
/// </summary>
internal sealed class ExpandedNode
{
    public ExpandedNode(Origin? origin = null)
    {
        Origin = origin!;
    }

    /// <summary>The outermost text that wrote this node (the instance, for a prefab's root).</summary>
    public Origin Origin { get; set; }

    public int Line { get; set; }

    /// <summary>Its "template" could not be used (already reported): later checks stay quiet about what it lacks.</summary>
    public bool PrefabFailed { get; set; }

    public int Column { get; set; }

    /// <summary>name, shown, tag, position, angle, scale, size, pivot.</summary>
    public OrderedDictionary<string, Entry> Keys { get; } = new(StringComparer.Ordinal);

    public Dictionary<string, ExpandedSection> Sections { get; } = new(StringComparer.Ordinal);

    public List<ExpandedSection> Components { get; } = new();

    public List<ExpandedNode> Children { get; } = new();
}
