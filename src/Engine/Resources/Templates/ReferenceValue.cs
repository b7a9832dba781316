using LostEmperor.Engine.Resources.Json;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// "@path/from/root": an object of the same template, its transform, or one of its components,
/// as the field's declared type says. Resolved to node and component indexes once the whole tree
/// is compiled, so a clone finds its target by index, not by searching names.
/// </summary>
internal sealed class ReferenceValue : ValuePlan
{
    public ReferenceValue(Type targetType, string[] path, Origin origin, JsonItem item, ValueLabel what)
    {
        TargetType = targetType;
        Path = path;
        Origin = origin;
        Item = item;
        What = what;
    }

    /// <summary>SceneObject, Transform or a component type.</summary>
    public Type TargetType { get; }

    /// <summary>Names from the scope's root; empty for the root itself.</summary>
    public string[] Path { get; }

    public Origin Origin { get; }

    public JsonItem Item { get; }

    /// <summary>What the reference sets, for the message when it does not resolve.</summary>
    public ValueLabel What { get; }

    public int NodeIndex { get; set; } = -1;

    /// <summary>Index among the target object's components, for component references.</summary>
    public int ComponentIndex { get; set; } = -1;

    public override bool HasReferences => true;

    public override bool IsEmpty => false;

    public override object? Evaluate(SceneObject[] objects)
    {
        var target = objects[NodeIndex];
        if (TargetType == typeof(SceneObject)) return target;
        if (TargetType == typeof(Transform)) return target.Transform;
        return target.ComponentList[ComponentIndex];
    }
}
