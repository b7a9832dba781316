using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.UI;

/// <summary>
/// A picture on screen: it covers its transform's rectangle, draws with a colour (alpha included) and
/// may be a raycast target for pointer events. Draw order is <see cref="Order"/> first, then tree
/// order (later siblings on top).
/// </summary>
public abstract class Graphic : Component
{
    public Color4 Color { get; set; } = Color4.White;

    /// <summary>Whether the pointer can hit it. Fully transparent pictures still catch the pointer.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Drawing layer: higher draws above lower, whatever the tree says.</summary>
    public int Order
    {
        get => _order;
        set
        {
            if (_order == value) return;
            _order = value;
            SceneObjectOrNull?.World.OnTreeChanged();
        }
    }

    private int _order;

    /// <summary>True when the world point lies inside the rectangle, rotation and scale included.</summary>
    public bool Contains(Vector3 worldPoint) => Contains(Transform.WorldMatrix, worldPoint);

    internal bool Contains(in Matrix3x2 world, Vector3 worldPoint)
    {
        if (!Matrix3x2.Invert(world, out var inv)) return false;
        var local = Vector2.Transform(new Vector2(worldPoint.X, worldPoint.Y), inv);
        var size = Transform.Size;
        var pivot = Transform.Pivot;
        float left = -pivot.X * size.X, bottom = -pivot.Y * size.Y;
        return local.X >= left && local.X <= left + size.X && local.Y >= bottom && local.Y <= bottom + size.Y;
    }
}
