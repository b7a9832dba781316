using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>
/// A field value ready to set, decided once when the template loads so each clone only evaluates it.
/// Lists are made afresh for every clone: two coins from one prefab must not share one array.
/// </summary>
internal abstract class ValuePlan
{
    /// <summary>True when the value needs the built tree (set after every object exists).</summary>
    public abstract bool HasReferences { get; }

    /// <summary>True for null, and for an empty list (what a required field must not be).</summary>
    public abstract bool IsEmpty { get; }

    /// <summary>The value for one clone; objects are the clone's objects by node index.</summary>
    public abstract object? Evaluate(SceneObject[] objects);
}
