using System.Numerics;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// Overlap and penetration tests on world shapes. Two shapes overlap only when they share inside area:
/// penetration must be greater than zero, so shapes that merely touch do not overlap. That keeps a body
/// that solid stops left exactly touching a floor out of contact with it, and makes "touching" one
/// answer for every pair of shapes. A point, like a pointer hit on a picture, counts on the edge.
/// Boxes are tested by separating axes (their edge normals); a circle against a box adds the axis to
/// the box corner nearest the circle's centre, which makes the test exact for any convex box.
/// </summary>
internal static class Geometry
{
    public const float Epsilon = 1e-6f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static bool Overlaps(in ColliderShape a, in ColliderShape b) =>
        Penetration(a, b, out _, out float depth) && depth > 0f;

    /// <summary>
    /// When the shapes overlap: the unit normal that pushes <paramref name="a"/> out of
    /// <paramref name="b"/> and how far (the minimum translation). False when they are apart or touch.
    /// </summary>
    public static bool Penetration(in ColliderShape a, in ColliderShape b, out Vector2 normal, out float depth)
    {
        normal = default;
        depth = 0f;
        if (a.IsEmpty || b.IsEmpty) return false;
        if (a.Max.X <= b.Min.X || b.Max.X <= a.Min.X || a.Max.Y <= b.Min.Y || b.Max.Y <= a.Min.Y) return false;
        if (a.IsCircle && b.IsCircle) return CircleCircle(a, b, out normal, out depth);
        if (a.IsCircle) return CircleBox(a, b, out normal, out depth);
        if (b.IsCircle)
        {
            bool hit = CircleBox(b, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        return BoxBox(a, b, out normal, out depth);
    }

    public static bool ContainsPoint(in ColliderShape s, Vector2 p)
    {
        if (s.IsEmpty) return false;
        var d = p - s.Center;
        if (s.IsCircle) return d.LengthSquared() <= s.Radius * s.Radius;
        // Coordinates of p in the box's own half-axes: inside when both lie in [-1, 1].
        float det = Cross(s.HalfU, s.HalfV);
        float u = Cross(d, s.HalfV) / det;
        float v = Cross(s.HalfU, d) / det;
        const float edge = 1f + 1e-5f;
        return MathF.Abs(u) <= edge && MathF.Abs(v) <= edge;
    }

    private static bool CircleCircle(in ColliderShape a, in ColliderShape b, out Vector2 normal, out float depth)
    {
        var d = a.Center - b.Center;
        float dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        normal = dist > Epsilon ? d / dist : Vector2.UnitY;
        return depth > 0f;
    }

    private static bool BoxBox(in ColliderShape a, in ColliderShape b, out Vector2 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = Vector2.UnitY;
        var delta = a.Center - b.Center;
        return Axis(Perp(a.HalfU), a, b, delta, ref normal, ref depth)
            && Axis(Perp(a.HalfV), a, b, delta, ref normal, ref depth)
            && Axis(Perp(b.HalfU), a, b, delta, ref normal, ref depth)
            && Axis(Perp(b.HalfV), a, b, delta, ref normal, ref depth);
    }

    private static bool CircleBox(in ColliderShape circle, in ColliderShape box, out Vector2 normal, out float depth)
    {
        depth = float.MaxValue;
        normal = Vector2.UnitY;
        var delta = circle.Center - box.Center;

        // The corner nearest the centre: its axis separates when the centre lies beyond a corner.
        var nearest = box.Center + box.HalfU + box.HalfV;
        float best = float.MaxValue;
        for (int i = 0; i < 4; i++)
        {
            var c = box.Center + ((i & 1) == 0 ? box.HalfU : -box.HalfU) + ((i & 2) == 0 ? box.HalfV : -box.HalfV);
            float d2 = Vector2.DistanceSquared(circle.Center, c);
            if (d2 < best) { best = d2; nearest = c; }
        }

        return Axis(Perp(box.HalfU), circle, box, delta, ref normal, ref depth)
            && Axis(Perp(box.HalfV), circle, box, delta, ref normal, ref depth)
            && Axis(circle.Center - nearest, circle, box, delta, ref normal, ref depth);
    }

    /// <summary>Projects both shapes on one axis; false when it separates them, else keeps the smallest overlap.</summary>
    private static bool Axis(Vector2 axis, in ColliderShape a, in ColliderShape b, Vector2 delta, ref Vector2 normal, ref float depth)
    {
        float len = axis.Length();
        if (!(len > Epsilon)) return true; // no direction to test (a centre on a corner): the other axes decide
        var n = axis / len;
        float dist = Vector2.Dot(delta, n);
        float overlap = Radius(a, n) + Radius(b, n) - MathF.Abs(dist);
        if (!(overlap > 0f)) return false;
        if (overlap < depth)
        {
            depth = overlap;
            normal = dist < 0f ? -n : n;
        }
        return true;
    }

    private static float Radius(in ColliderShape s, Vector2 n) =>
        s.IsCircle ? s.Radius : MathF.Abs(Vector2.Dot(s.HalfU, n)) + MathF.Abs(Vector2.Dot(s.HalfV, n));

    private static Vector2 Perp(Vector2 v) => new(-v.Y, v.X);
}
