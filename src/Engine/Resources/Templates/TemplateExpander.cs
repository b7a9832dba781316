/*
 * Flattens a template's JSON and the prefabs it names into one tree of nodes. Expand starts the
 * recursion and Fill handles one node: it first lets FillFromPrefab run Fill on that same node
 * with the prefab's root, then lays the node's own keys on top through the merge methods and
 * AddChildren, which calls Fill again for each child. The whole recursion shares the stack of
 * template paths in _chain, which is how a cycle is noticed. Bad JSON goes to the problem list and
 * is skipped, so one run can report several mistakes.
 */
using LostEmperor.Engine.Resources.Json;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// Turns a template's JSON into <see cref="ExpandedNode"/>s, pulling in "template" instances: the
/// prefab's root is filled in first, then the instance's own keys override it, in the fixed order
/// template, overrides, children. Every value keeps its <see cref="Origin"/>.
/// </summary>
internal sealed class TemplateExpander
{
    /// <summary>
    /// Offered by the unknown-key message, so it must match the cases of the switch in Fill: a key
    /// listed here without a case there would be reported as unknown by a message that also
    /// suggests it.
    /// </summary>
    public static readonly string[] NodeKeys =
    {
        "name", "shown", "tag", "position", "angle", "scale", "size", "pivot",
        "image", "text", "button", "input", "collider", "body", "sound",
        "components", "children", "template",
    };

    private readonly ResourceLibrary _library;
    private readonly ProblemList _problems;
    /// <summary>
    /// Paths of the templates being filled right now, outermost first. A path leaves when its fill
    /// ends, so two sibling nodes may use the same prefab; only a template inside itself is
    /// refused.
    /// </summary>
    private readonly List<string> _chain = new();

    public TemplateExpander(ResourceLibrary library, ProblemList problems)
    {
        _library = library;
        _problems = problems;
    }

    public ExpandedNode Expand(Template template)
    {
        var root = new ExpandedNode();
        _chain.Add(template.Path);
        Fill(root, template.Root, new Origin(template, root));
        _chain.RemoveAt(_chain.Count - 1);
        return root;
    }

    private void Fill(ExpandedNode node, JsonItem json, Origin origin)
    {
        // Set before the kind check, so that a node rejected there still carries its place in the
        // source.
        node.Origin = origin;
        node.Line = json.Line;
        node.Column = json.Column;
        if (json.Kind != JsonKind.Object)
        {
            _problems.At(origin, json, $"a node must be an object {{ \"name\": ... }}, not {json.Describe()}");
            return;
        }
        if (json.Member("template") is { } instance) FillFromPrefab(node, instance, origin);
        // Filling from the prefab ran this method on the same node and left the prefab's origin
        // and position behind; this puts back the instance's own.
        node.Origin = origin;
        node.Line = json.Line;
        node.Column = json.Column;

        // Components below this index came from the prefab, later ones from this node's own list.
        // The count must be taken between the two steps, because only the first group can be
        // overridden.
        int inheritedComponents = node.Components.Count;
        foreach (var member in json.Members)
        {
            var entry = new Entry(member, origin);
            switch (member.Name)
            {
                // Handled before the loop, so the key works wherever it stands in the object.
                case "template":
                    break;
                case "name" or "shown" or "tag" or "position" or "angle" or "scale" or "size" or "pivot":
                    node.Keys[member.Name] = entry;
                    break;
                case "image" or "text" or "button" or "input" or "collider" or "body" or "sound":
                    MergeSection(node, entry);
                    break;
                case "components":
                    MergeComponents(node, entry, inheritedComponents);
                    break;
                case "children":
                    AddChildren(node, entry);
                    break;
                default:
                    string? close = NameHints.Closest(member.Name, NodeKeys);
                    _problems.AtKey(entry, $"unknown node key '{member.Name}'"
                        + (close is null ? $"; a node has: {string.Join(", ", NodeKeys)}" : $"; did you mean '{close}'?")
                        + " (fields of components go inside \"components\")");
                    break;
            }
        }
    }

    /// <summary>
    /// On failure the node is marked with PrefabFailed and Fill carries on with the instance's own
    /// keys, so mistakes in those are reported too.
    /// </summary>
    private void FillFromPrefab(ExpandedNode node, JsonMember instance, Origin origin)
    {
        if (instance.Value.Kind != JsonKind.String)
        {
            _problems.At(origin, instance.Value, $"\"template\" names a template path like \"Prefab/coin\", not {instance.Value.Describe()}");
            node.PrefabFailed = true;
            return;
        }
        string path = instance.Value.String!;
        Template prefab;
        try
        {
            prefab = _library.Parse(path);
        }
        catch (ResourceException ex)
        {
            _problems.At(origin, instance.Value, $"cannot use template '{path}': {ex.Message}");
            node.PrefabFailed = true;
            return;
        }
        // Needs the parsed template, as the chain holds Template.Path values. If A uses B and B
        // uses A, the chain is A, B when A turns up again.
        if (_chain.Contains(prefab.Path))
        {
            _problems.At(origin, instance.Value, $"template '{path}' would contain itself ({string.Join(" -> ", _chain)} -> {path}); break the cycle");
            node.PrefabFailed = true;
            return;
        }
        _chain.Add(prefab.Path);
        Fill(node, prefab.Root, new Origin(prefab, node));
        _chain.RemoveAt(_chain.Count - 1);
    }

    private void MergeSection(ExpandedNode node, in Entry entry)
    {
        var value = entry.Value;
        if (value.IsNull)
        {
            // An instance may drop a prefab's section: "image": null.
            node.Sections.Remove(entry.Member.Name);
            return;
        }
        if (value.Kind != JsonKind.Object)
        {
            _problems.At(entry.Origin, value, $"\"{entry.Member.Name}\" must be an object {{ ... }}, not {value.Describe()}");
            return;
        }
        if (!node.Sections.TryGetValue(entry.Member.Name, out var section))
            node.Sections[entry.Member.Name] = section = new ExpandedSection(entry.Member.Name, entry);
        // The head moves to the overriding entry, but fields the instance leaves out keep the
        // prefab's entries and origins.
        section.Head = entry;
        foreach (var field in value.Members) section.Fields[field.Name] = new Entry(field, entry.Origin);
    }

    private void MergeComponents(ExpandedNode node, in Entry entry, int inherited)
    {
        if (entry.Value.Kind != JsonKind.Array)
        {
            _problems.At(entry.Origin, entry.Value, $"\"components\" must be a list [ {{ \"type\": ... }} ], not {entry.Value.Describe()}");
            return;
        }
        foreach (var item in entry.Value.Items)
        {
            if (item.Kind != JsonKind.Object)
            {
                _problems.At(entry.Origin, item, $"a component must be an object {{ \"type\": \"Name\", ... }}, not {item.Describe()}");
                continue;
            }
            var typeMember = item.Member("type");
            if (typeMember is null || typeMember.Value.Kind != JsonKind.String || typeMember.Value.String!.Length == 0)
            {
                _problems.At(entry.Origin, item, "a component needs \"type\": the component's type name, like \"Image\" or \"level1_min\"");
                continue;
            }
            var head = new Entry(typeMember, entry.Origin);
            string typeName = typeMember.Value.String!;
            _library.Types.TryResolve(typeName, out var type, out _);

            // An instance's entry overrides the prefab's component of the same type; a template's own
            // list may hold several of one type.
            ExpandedSection? target = null;
            for (int i = 0; i < inherited; i++)
            {
                var c = node.Components[i];
                // Comparing resolved types lets two spellings of one type match; without a
                // resolved type only the exact name can.
                bool same = type is not null ? c.Type == type : c.TypeEntry?.Value.String == typeName;
                if (!same) continue;
                if (target is not null)
                {
                    _problems.At(entry.Origin, item, $"the prefab has more than one '{typeName}' on this node, so this override cannot tell which one it changes");
                    // With no target, the entry is added below as a new component, and no
                    // inherited one is changed by a guess.
                    target = null;
                    break;
                }
                target = c;
            }
            if (target is null)
            {
                target = new ExpandedSection("components", head) { TypeEntry = head, Type = type };
                node.Components.Add(target);
            }
            target.Head = head;
            foreach (var field in item.Members)
                if (field.Name != "type") target.Fields[field.Name] = new Entry(field, entry.Origin);
        }
    }

    private void AddChildren(ExpandedNode node, in Entry entry)
    {
        if (entry.Value.Kind != JsonKind.Array)
        {
            _problems.At(entry.Origin, entry.Value, $"\"children\" must be a list of nodes [ {{ ... }} ], not {entry.Value.Describe()}");
            return;
        }
        // Children are appended after the prefab's and not matched by name: two in the prefab and
        // one here give three. An item that is not an object is reported by Fill but still added,
        // as a node without content.
        foreach (var item in entry.Value.Items)
        {
            var child = new ExpandedNode();
            Fill(child, item, entry.Origin);
            node.Children.Add(child);
        }
    }
}
