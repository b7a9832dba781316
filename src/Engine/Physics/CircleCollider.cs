using System.Numerics;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// A circle centred on the object's position plus <see cref="Collider.Offset"/> (local units; the
/// pivot does not move it). The radius grows with the larger of the lossy scale's two axes, so a
/// circle stays a circle under a non-uniform scale.
/// </summary>
public sealed class CircleCollider : Collider
{
    /// <summary>Radius in local units.</summary>
    public float Radius { get; set; }

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var scale = t.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var shape = ColliderShape.Circle(Vector2.Transform(Offset, t.WorldMatrix), radius);
        if (shape.IsEmpty && !ShapeWarned)
        {
            ShapeWarned = true;
            World.Log.Warn($"CircleCollider on '{SceneObject.PathName}' has radius {radius} in the world and touches nothing: give it a Radius above zero (and the object a non-zero scale)");
        }
        return shape;
    }
}
