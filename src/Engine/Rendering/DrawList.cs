using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Rendering;

/// <summary>
/// The acting pictures of the scene in draw order (order layer, then tree order: later siblings on top).
/// Built from the tree into reused arrays, so building it every frame allocates nothing once warm.
/// The pointer raycasts against the same list, from the top down.
/// </summary>
public sealed class DrawList
{
    private DrawItem[] _items = new DrawItem[256];
    private int _count;

    /// <summary>How far a pressed button's pictures sink, in pixels.</summary>
    public const float PressDepth = 2f;

    public int Count => _count;

    public ref readonly DrawItem this[int index] => ref _items[index];

    public ReadOnlySpan<DrawItem> Items => new(_items, 0, _count);

    public void Build(SceneObject root)
    {
        _count = 0;
        Visit(root, Matrix3x2.Identity, false);
        SortByOrder();
    }

    private void Visit(SceneObject obj, Matrix3x2 parentWorld, bool pressed)
    {
        if (!obj.Shown || obj.IsDestroyed) return;
        var t = obj.Transform;
        var world = t.Presentation.IsIdentity ? t.LocalMatrix * parentWorld : t.Presentation * t.LocalMatrix * parentWorld;
        var comps = obj.ComponentList;
        bool sink = false;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Button b && b.IsPressed && b.Enabled) sink = true;
        if (sink && !pressed)
        {
            world *= Matrix3x2.CreateTranslation(0, -PressDepth);
            pressed = true;
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled)
            {
                if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
                _items[_count++] = new DrawItem { Graphic = g, World = world, Order = g.Order };
            }
        }
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].SceneObject, world, pressed);
    }

    /// <summary>The topmost raycast target under the point, or null.</summary>
    public Graphic? Raycast(Vector3 point)
    {
        for (int i = _count - 1; i >= 0; i--)
        {
            ref readonly var item = ref _items[i];
            if (!item.Graphic.RaycastTarget) continue;
            if (item.Graphic.Contains(item.World, point)) return item.Graphic;
        }
        return null;
    }

    // Items arrive in tree order, so only pictures with an order layer are out of place: an insertion
    // sort is near-linear here, and stable, so equal layers keep tree order without a second key; it
    // allocates nothing (the library sorts make a delegate per call).
    private void SortByOrder()
    {
        for (int i = 1; i < _count; i++)
        {
            var item = _items[i];
            int j = i - 1;
            while (j >= 0 && item.Order < _items[j].Order)
            {
                _items[j + 1] = _items[j];
                j--;
            }
            _items[j + 1] = item;
        }
    }
}
