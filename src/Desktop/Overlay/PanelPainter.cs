using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine;
using LostEmperor.Engine.Rendering;

namespace LostEmperor.Desktop.Overlay;

/// <summary>The art direction's panel and button, drawn from rectangles (world pixels, y up).</summary>
public static class PanelPainter
{
    public const float CornerRadius = 24f;
    public const float Border = 6f;
    public const float TitleBand = 64f;
    public const float ButtonRadius = 18f;

    public static void Veil(SceneRenderer r) =>
        r.FillRect(Matrix3x2.Identity, 0, 0, World.ScreenWidth, World.ScreenHeight, HostPalette.Veil, 0);

    /// <summary>Cream panel with a wood border and a red title band along its top.</summary>
    public static void Panel(SceneRenderer r, float left, float bottom, float width, float height)
    {
        var m = Matrix3x2.Identity;
        float top = bottom + height;
        float inner = CornerRadius - Border;
        r.FillRect(m, left, bottom, width, height, HostPalette.Wood, CornerRadius);
        r.FillRect(m, left + Border, bottom + Border, width - 2 * Border, height - 2 * Border, HostPalette.Cream, inner);
        float bandBottom = top - Border - TitleBand;
        r.FillRect(m, left + Border, bandBottom - inner, width - 2 * Border, TitleBand + inner, HostPalette.TitleRed, inner);
        // Square the band's lower edge: cover its rounded bottom with cream again.
        r.FillRect(m, left + Border, bandBottom - inner, width - 2 * Border, inner, HostPalette.Cream, 0);
    }

    /// <summary>A rounded button with a darker bottom edge; drawn 2 px lower while pressed.</summary>
    public static void Button(SceneRenderer r, float left, float bottom, float width, float height, Color4 color, bool pressed)
    {
        var m = Matrix3x2.Identity;
        var dark = new Color4(color.R * 0.75f, color.G * 0.75f, color.B * 0.75f, color.A);
        r.FillRect(m, left, bottom - 4f, width, height, dark, ButtonRadius);
        r.FillRect(m, left, bottom - (pressed ? 2f : 0f), width, height, color, ButtonRadius);
    }

    public static bool Inside(Vector2 p, float left, float bottom, float width, float height) =>
        p.X >= left && p.X <= left + width && p.Y >= bottom && p.Y <= bottom + height;
}
