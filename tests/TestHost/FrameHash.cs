using System.Numerics;
using System.Runtime.CompilerServices;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.UI;

namespace LostEmperor.Testing;

/// <summary>
/// A fingerprint of what a frame draws, in the painter's sense of "the same frame": every acting
/// picture in draw order with its graphic, world matrix, rectangle, colour, sprite (and the part of
/// it shown) or text. Two frames with the same hash put the same quads on screen, so the window
/// would skip the second one.
/// </summary>
public static class FrameHash
{
    public static int Of(DrawList list)
    {
        var h = new HashCode();
        h.Add(list.Count);
        foreach (ref readonly var item in list.Items)
        {
            var g = item.Graphic;
            h.Add(RuntimeHelpers.GetHashCode(g));
            Add(ref h, item.World);
            h.Add(item.Order);
            h.Add(g.Transform.Size);
            h.Add(g.Transform.Pivot);
            h.Add(g.Color);
            switch (g)
            {
                case Image image:
                    h.Add(image.Sprite?.Path);
                    h.Add(image.Sprite?.Source);
                    h.Add(image.CornerRadius);
                    break;
                case TextLabel label:
                    h.Add(label.Text);
                    h.Add(label.FontSize);
                    h.Add(label.OutlineColor);
                    break;
            }
        }
        return h.ToHashCode();
    }

    private static void Add(ref HashCode h, in Matrix3x2 m)
    {
        h.Add(m.M11); h.Add(m.M12); h.Add(m.M21); h.Add(m.M22); h.Add(m.M31); h.Add(m.M32);
    }
}
