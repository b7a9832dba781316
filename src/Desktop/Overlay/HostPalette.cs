/*
 * Holds the shared colours, created once when the type is initialised, that the overlays read
 * while drawing panels, texts and meters, so one change here recolours them together.
 */
using LostEmperor.Engine.Rendering;

namespace LostEmperor.Desktop.Overlay;

/// <summary>The art direction's UI colours, for what the host draws itself.</summary>
public static class HostPalette
{
    /// <summary>
    /// Also fills dark body text such as the help lines, so changing it affects more than outlines.
    /// </summary>
    public static readonly Color4 Outline = Color4.Parse("#3b2a20");
    public static readonly Color4 Cream = Color4.Parse("#fff4dc");
    public static readonly Color4 Wood = Color4.Parse("#c98b4f");
    public static readonly Color4 WoodDark = Color4.Parse("#a86b38");
    public static readonly Color4 TitleRed = Color4.Parse("#d9423a");
    public static readonly Color4 Confirm = Color4.Parse("#5cb85c");
    public static readonly Color4 Action = Color4.Parse("#f0a030");
    public static readonly Color4 Neutral = Color4.Parse("#9aa7b5");
    public static readonly Color4 Danger = Color4.Parse("#d9534f");
    /// <summary>
    /// Only partly opaque, so the game stays visible but dimmed behind an open panel.
    /// </summary>
    public static readonly Color4 Veil = new(0, 0, 0, 0.45f);
    public static readonly Color4 White = Color4.White;
    public static readonly Color4 Sky = Color4.Parse("#8fd3ff");
}
