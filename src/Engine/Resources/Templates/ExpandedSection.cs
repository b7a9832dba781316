namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// A component as the template and its prefabs wrote it, merged key by key (later text wins):
/// an engine section ("image", "collider"...) or one entry of "components".
/// </summary>
internal sealed class ExpandedSection
{
    public ExpandedSection(string key, Entry head)
    {
        Key = key;
        Head = head;
    }

    /// <summary>"image", "text"... or "components".</summary>
    public string Key { get; }

    /// <summary>The last place that wrote this section (its line names the component in messages).</summary>
    public Entry Head { get; set; }

    /// <summary>The component's type name, for entries of "components".</summary>
    public Entry? TypeEntry { get; set; }

    /// <summary>Resolved type of <see cref="TypeEntry"/>, when it resolves (overrides match prefabs' components by it).</summary>
    public Type? Type { get; set; }

    public OrderedDictionary<string, Entry> Fields { get; } = new(StringComparer.Ordinal);
}
