using System.Numerics;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// A collider's shape in world units for one step. A box is a centre and two half-axis vectors (the
/// world images of its local half width and half height), so scale, rotation and even a parent's shear
/// come out exactly as the picture under it is drawn. A circle is a centre and a radius.
/// </summary>
internal struct ColliderShape
{
    public bool IsCircle;
    public Vector2 Center;
    public Vector2 HalfU;
    public Vector2 HalfV;
    public float Radius;
    public Vector2 Min;
    public Vector2 Max;

    /// <summary>A box with no area (zero size or zero scale): it has no inside, so it never overlaps.</summary>
    public bool IsEmpty;

    public static ColliderShape Box(Vector2 center, Vector2 halfU, Vector2 halfV)
    {
        var extent = new Vector2(MathF.Abs(halfU.X) + MathF.Abs(halfV.X), MathF.Abs(halfU.Y) + MathF.Abs(halfV.Y));
        float area = MathF.Abs(Geometry.Cross(halfU, halfV));
        return new ColliderShape
        {
            Center = center,
            HalfU = halfU,
            HalfV = halfV,
            Min = center - extent,
            Max = center + extent,
            IsEmpty = !(area > Geometry.Epsilon) || !float.IsFinite(area) || !float.IsFinite(center.X) || !float.IsFinite(center.Y),
        };
    }

    public static ColliderShape Circle(Vector2 center, float radius)
    {
        var r = new Vector2(radius, radius);
        return new ColliderShape
        {
            IsCircle = true,
            Center = center,
            Radius = radius,
            Min = center - r,
            Max = center + r,
            IsEmpty = !(radius > 0f) || !float.IsFinite(radius) || !float.IsFinite(center.X) || !float.IsFinite(center.Y),
        };
    }

    public void Translate(Vector2 delta)
    {
        Center += delta;
        Min += delta;
        Max += delta;
    }
}
