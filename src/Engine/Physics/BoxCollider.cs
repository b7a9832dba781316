using System.Numerics;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// A rectangle placed exactly like a picture on the same object: the transform's pivot sits at the
/// object's position, and the world matrix (scale, rotation, a parent's scale) applies, so a box
/// drawn over a picture covers it. <see cref="Collider.Offset"/> shifts it in local units.
/// </summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Local size; left at zero, the object's rectangle size (<c>Transform.Size</c>) is used.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The size in use: <see cref="Size"/>, or the transform's when that is zero.</summary>
    public Vector2 EffectiveSize => Size == Vector2.Zero ? Transform.Size : Size;

    internal override ColliderShape ComputeShape()
    {
        var t = Transform;
        var size = EffectiveSize;
        var pivot = t.Pivot;
        var m = t.WorldMatrix;
        var localCenter = new Vector2((0.5f - pivot.X) * size.X, (0.5f - pivot.Y) * size.Y) + Offset;
        var shape = ColliderShape.Box(
            Vector2.Transform(localCenter, m),
            Vector2.TransformNormal(new Vector2(size.X * 0.5f, 0f), m),
            Vector2.TransformNormal(new Vector2(0f, size.Y * 0.5f), m));
        if (shape.IsEmpty && !ShapeWarned)
        {
            ShapeWarned = true;
            World.Log.Warn($"BoxCollider on '{SceneObject.PathName}' has no area (size {size.X}x{size.Y}, scale {t.LossyScale.X}x{t.LossyScale.Y}) and touches nothing: give the collider a Size or the object a rectangle size");
        }
        return shape;
    }
}
