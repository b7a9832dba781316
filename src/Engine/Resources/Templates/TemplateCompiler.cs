/*
 * Turns one template into the flat, index-addressed plan that clones are built from. Compile has
 * TemplateExpander merge the prefabs, then CompileNode walks the merged tree depth first, adding
 * each node and its components to the plan while the shared ValueReader gathers the references it
 * meets. ResolveReferences runs last, because a reference may point at a node or component
 * compiled after it. Faults go to the shared ProblemList and the walk carries on with defaults or
 * placeholders, so one run reports as many as it can. An instance serves a single Compile call.
 */
using System.Numerics;
using LostEmperor.Engine.Resources.Json;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// Checks a template and turns it into a <see cref="TemplatePlan"/>: prefab instances merged,
/// component types found, every value read as its member's type, references resolved to indexes,
/// required fields checked. Every fault is collected with its file and line; a template with any
/// fault yields no plan, so a clone is never half right.
/// </summary>
internal sealed class TemplateCompiler
{
    private readonly ResourceLibrary _library;
    private readonly ProblemList _problems;
    private readonly ValueReader _values;
    /// <summary>
    /// In pre-order, with each node's position equal to its Index; reference resolution and the
    /// plan both count on that.
    /// </summary>
    private readonly List<NodePlan> _nodes = new();
    /// <summary>
    /// Keyed by object identity, so a reference's ScopeRoot leads to the exact node compiled from
    /// it.
    /// </summary>
    private readonly Dictionary<ExpandedNode, NodePlan> _byExpanded = new(ReferenceEqualityComparer.Instance);

    // The members one component's fields set, by member name: one dictionary for every component
    // of the template, emptied for each (a layout has hundreds of components).
    private readonly Dictionary<string, Entry> _written = new(StringComparer.Ordinal);

    private TemplateCompiler(ResourceLibrary library, ProblemList problems)
    {
        _library = library;
        _problems = problems;
        _values = new ValueReader(library, problems);
    }

    /// <summary>
    /// Returns null if any problem other than missing art was found. The problem list is handed out
    /// either way, so a usable plan can still come with missing-art entries.
    /// </summary>
    public static TemplatePlan? Compile(ResourceLibrary library, Template template, out List<TemplateProblem> problems)
    {
        var list = new ProblemList(library.Paths, template);
        var compiler = new TemplateCompiler(library, list);
        var root = new TemplateExpander(library, list).Expand(template);
        // The root's fallback name is the last path part: "Level/Level1" gives "Level1". Without a
        // slash the index is -1, so the slice starts at 0 and keeps the whole path.
        int slash = template.Path.LastIndexOf('/');
        compiler.CompileNode(root, null, template.Path[(slash + 1)..]);
        compiler.ResolveReferences();
        problems = list.Items;
        // Missing picture or sound files do not stop the build: the game goes on without them, loudly.
        return list.OnlyMissingArt ? new TemplatePlan(template, compiler._nodes.ToArray()) : null;
    }

    private void CompileNode(ExpandedNode en, NodePlan? parent, string? defaultName)
    {
        string name = ReadName(en, defaultName);
        // The index is taken just before the node joins the list, and children are compiled later,
        // so a parent's index is lower than its children's. The root gets parent index -1.
        var node = new NodePlan(_nodes.Count, parent?.Index ?? -1, name, parent is null ? name : parent.PathName + "/" + name);
        _nodes.Add(node);
        _byExpanded[en] = node;
        parent?.Children.Add(node);

        // Keys without a case here are passed over silently; "name" is one, already handled by
        // ReadName.
        foreach (var (key, entry) in en.Keys)
        {
            var what = ValueLabel.NodeKey(key, node.PathName);
            switch (key)
            {
                case "shown":
                    if (Constant(typeof(bool), entry, what) is bool shown) node.Shown = shown;
                    break;
                case "tag":
                    if (Constant(typeof(string), entry, what) is string tag)
                    {
                        if (tag.Length == 0) _problems.At(entry.Origin, entry.Value, $"{what} is empty; leave it out for \"Untagged\"");
                        else node.Tag = tag;
                    }
                    break;
                case "position":
                    if (Constant(typeof(Vector3), entry, what) is Vector3 position) node.Position = position;
                    break;
                case "angle":
                    if (Constant(typeof(float), entry, what) is float angle) node.Angle = angle;
                    break;
                case "scale":
                    // A single number scales x and y and leaves z at 1, so 2 becomes (2, 2, 1).
                    // Two numbers also keep z at 1, so [2, 3] becomes (2, 3, 1). Other values are
                    // read as a full three-part vector.
                    if (entry.Value.Kind == JsonKind.Number) node.Scale = new Vector3((float)entry.Value.Number, (float)entry.Value.Number, 1f);
                    else if (entry.Value.Kind == JsonKind.Array && entry.Value.Items.Count == 2)
                    {
                        if (Constant(typeof(Vector2), entry, what) is Vector2 s2) node.Scale = new Vector3(s2, 1f);
                    }
                    else if (Constant(typeof(Vector3), entry, what) is Vector3 s3) node.Scale = s3;
                    break;
                case "size":
                    if (Constant(typeof(Vector2), entry, what) is Vector2 size) node.Size = size;
                    break;
                case "pivot":
                    if (Constant(typeof(Vector2), entry, what) is Vector2 pivot) node.Pivot = pivot;
                    break;
            }
        }

        // Sections go first, in the fixed Order, then the "components" entries. Component
        // references store positions in this list, so the built object must hold its components in
        // the same order.
        foreach (var key in EngineSections.Order)
            if (en.Sections.TryGetValue(key, out var section)) CompileSection(section, node);
        foreach (var component in en.Components) CompileComponent(component, node);

        // A picture without a size shows at the size of its sprite (or of the sprite's cut-out part).
        if (!en.Keys.ContainsKey("size"))
        {
            // The first sprite with a non-zero size wins, whichever component holds it. A sprite
            // whose Source is 32 by 48 gives 32 by 48, even if its file is 128 by 128. A written
            // "size" turns this off, even when it is zero.
            foreach (var c in node.Components)
                foreach (var a in c.Assignments)
                    if (a.Value is ConstantValue { Value: Sprite sprite } && node.Size == Vector2.Zero) node.Size = sprite.Size;
        }

        // No default name is passed, so a node below the root must name itself.
        foreach (var child in en.Children) CompileNode(child, node, null);
    }

    /// <summary>
    /// Returns "?" when no usable name exists, so the node still gets a place in the tree and its
    /// contents are checked too.
    /// </summary>
    private string ReadName(ExpandedNode en, string? defaultName)
    {
        if (!en.Keys.TryGetValue("name", out var entry))
        {
            if (defaultName is not null) return defaultName;
            if (en.PrefabFailed) return "?";
            _problems.Add(en.Origin.Template, en.Line, en.Column, "this node has no \"name\"; every node below the root needs one (references and finds go by names)");
            return "?";
        }
        if (entry.Value.Kind != JsonKind.String || entry.Value.String!.Length == 0)
        {
            _problems.At(entry.Origin, entry.Value, $"a node's \"name\" is a non-empty string, not {entry.Value.Describe()}");
            return "?";
        }
        string name = entry.Value.String!;
        // Reported but still returned: the problem already rules out a plan, and later messages
        // can show the name as written.
        if (name.Contains('/'))
            _problems.At(entry.Origin, entry.Value, $"the name \"{name}\" contains '/', which separates names in paths; choose another");
        return name;
    }

    /// <summary>
    /// Gives null when the value could not be read, is not a constant, or is a constant null. The
    /// callers' type tests then fail and the node keeps its default.
    /// </summary>
    private object? Constant(Type type, in Entry entry, ValueLabel what) =>
        (_values.Read(type, entry.Value, entry.Origin, what) as ConstantValue)?.Value;

    private void CompileSection(ExpandedSection section, NodePlan node)
    {
        string? colliderKind = null;
        if (section.Key == "collider" && section.Fields.TryGetValue("type", out var kind))
        {
            if (kind.Value.Kind == JsonKind.String) colliderKind = kind.Value.String;
            else
            {
                _problems.At(kind.Origin, kind.Value, $"collider \"type\" is \"box\" or \"circle\", not {kind.Value.Describe()}");
                return;
            }
        }
        var type = EngineSections.TypeOf(section.Key, colliderKind, out string error);
        if (type is null)
        {
            // Points at the collider's "type" value when one was written, since that is what chose
            // the component; otherwise at the section itself.
            var at = section.Key == "collider" && section.Fields.TryGetValue("type", out var k) ? k : section.Head;
            _problems.At(at.Origin, at.Value, $"node '{node.PathName}': {error}");
            return;
        }
        // A collider's "type" has already picked the class, so it is skipped as a field.
        CompileFields(type, section, node, section.Key == "collider" ? "type" : null);
    }

    private void CompileComponent(ExpandedSection section, NodePlan node)
    {
        // Relies on the expander having set TypeEntry with a string value; neither is checked
        // here.
        var typeEntry = section.TypeEntry!.Value;
        if (!_library.Types.TryResolve(typeEntry.Value.String!, out var type, out string error))
        {
            _problems.At(typeEntry.Origin, typeEntry.Value, $"node '{node.PathName}': {error}");
            return;
        }
        CompileFields(type, section, node, null);
    }

    private void CompileFields(Type type, ExpandedSection section, NodePlan node, string? skipKey)
    {
        string what = $"{type.Name} on '{node.PathName}'";
        var plan = new ComponentPlan(type, section.Head, what);
        var binding = ComponentBinding.For(type);
        bool cutsSprites = type.Assembly == typeof(Component).Assembly && type.Name == "Image";
        // Looked up before the loop, so "rect" applies to the sprite whichever of the two is
        // written first. On other component types "rect" is treated as an ordinary field.
        Entry? rect = cutsSprites && section.Fields.TryGetValue("rect", out var r) ? r : null;
        bool spriteSet = false;
        var written = _written;
        written.Clear();

        foreach (var (key, entry) in section.Fields)
        {
            if (key == skipKey || (rect is not null && key == "rect")) continue;
            if (!binding.TryFind(key, out var member))
            {
                string? close = NameHints.Closest(key, binding.Keys);
                _problems.AtKey(entry, $"unknown field '{key}' of {what}"
                    + (close is not null ? $"; did you mean '{close}'?" : $"; it has: {string.Join(", ", binding.Keys)}"));
                continue;
            }
            // Compared by member name, not key, because an alias and the full key can reach the
            // same member: "raycast" and "raycastTarget" both set RaycastTarget.
            if (written.TryGetValue(member.Name, out var earlier))
            {
                _problems.AtKey(entry, $"'{key}' sets {member.Name} of {what} again (\"{earlier.Member.Name}\" on line {earlier.Member.Line} sets it too); keep one");
                continue;
            }
            // Recorded before the value is read, so a required member with an unreadable value is
            // not reported as unset as well.
            written[member.Name] = entry;
            var fieldWhat = ValueLabel.Field(key, what);
            ValuePlan? value;
            // A null sprite takes the ordinary path and leaves spriteSet false, so a "rect" beside
            // it is reported below. A sprite that fails to read still counts as given.
            if (cutsSprites && member.ValueType == typeof(Sprite) && !entry.Value.IsNull)
            {
                spriteSet = true;
                var sprite = _values.ReadSprite(entry.Value, entry.Origin, fieldWhat, rect?.Value, rect?.Origin);
                value = sprite is null ? null : new ConstantValue(sprite);
            }
            else
            {
                value = _values.Read(member.ValueType, entry.Value, entry.Origin, fieldWhat);
            }
            if (value is not null) plan.Assignments.Add(new MemberAssignment(member, value, entry));
        }
        if (rect is { } cut && !spriteSet)
            _problems.AtKey(cut, $"\"rect\" of {what} cuts part of a sprite, but no \"sprite\" is given");

        // Catches required members that no key set; the loop after it catches those set to null,
        // an empty list or a list holding null.
        foreach (var member in binding.Members)
        {
            if (!member.Required || written.ContainsKey(member.Name)) continue;
            string shape = ValueReader.IsReferenceType(member.ValueType) ? " to a reference like \"@path/from/root\"" : "";
            _problems.AtKey(section.Head, $"{member.Name} of {what} is required: set \"{member.Key}\"{shape}");
        }
        foreach (var a in plan.Assignments)
        {
            if (!a.Member.Required) continue;
            if (a.Value.IsEmpty)
                _problems.At(a.Site.Origin, a.Site.Value, $"{a.Member.Name} of {what} is required and must not be {(a.Value is ArrayValue ? "an empty list" : "null")}");
            else if (a.Value is ArrayValue { HasEmptyItem: true })
                _problems.At(a.Site.Origin, a.Site.Value, $"{a.Member.Name} of {what} is required and must not hold null");
        }
        node.Components.Add(plan);
    }

    /// <summary>
    /// Walks each path by child names from the node "@" stands for. If the root's first child is
    /// "clock" and its first child is "hour", the path clock, hour ends at node index 2. An empty
    /// path stays on the starting node.
    /// </summary>
    private void ResolveReferences()
    {
        foreach (var reference in _values.References)
        {
            if (!_byExpanded.TryGetValue(reference.Origin.ScopeRoot, out var node)) continue;
            string text = reference.Item.String!;
            bool found = true;
            foreach (var part in reference.Path)
            {
                NodePlan? next = null;
                int matches = 0;
                // Goes through all the children instead of stopping at the first match, so that a
                // duplicated name is reported as ambiguous.
                foreach (var child in node.Children)
                {
                    if (child.Name != part) continue;
                    matches++;
                    next ??= child;
                }
                if (matches != 1)
                {
                    var names = node.Children.ConvertAll(c => c.Name);
                    string detail = matches > 1
                        ? $"'{node.PathName}' has {matches} children named '{part}'; rename them so the path names one"
                        : $"'{node.PathName}' has no child '{part}'" + (NameHints.Closest(part, names) is { } close ? $"; did you mean '{close}'?"
                            : names.Count == 0 ? " (it has no children)" : $" (its children: {string.Join(", ", names)})");
                    _problems.At(reference.Origin, reference.Item, $"{reference.What}: reference \"{text}\" does not resolve: {detail}");
                    found = false;
                    break;
                }
                node = next!;
            }
            if (!found) continue;
            reference.NodeIndex = node.Index;
            // Object and transform references need only the node; ComponentIndex stays -1 and
            // Evaluate returns before using it.
            if (reference.TargetType == typeof(SceneObject) || reference.TargetType == typeof(Transform)) continue;
            // A component of a derived type also satisfies the reference, and the first match
            // wins: with matches at 1 and 3, the index is 1.
            int index = node.Components.FindIndex(c => reference.TargetType.IsAssignableFrom(c.Type));
            if (index < 0)
            {
                string has = node.Components.Count == 0 ? "no components" : string.Join(", ", node.Components.ConvertAll(c => c.Type.Name));
                _problems.At(reference.Origin, reference.Item, $"{reference.What}: \"{text}\" is '{node.PathName}', which has no {reference.TargetType.Name} (it has {has})");
                continue;
            }
            reference.ComponentIndex = index;
        }
    }
}
