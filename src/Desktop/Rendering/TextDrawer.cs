using System.Numerics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Draws laid-out text lines inside a rectangle through the glyph library, with the rectangle's
/// full matrix applied to every glyph quad (rotated and scaled labels included). Glyphs are
/// rasterized at the size they reach on the render target, so text is crisp at any window size.
/// An outline is a layer of grown glyphs in the outline colour under the text.
/// </summary>
public sealed class TextDrawer : IFontStashRenderer2
{
    private readonly QuadBatch _batch;
    private readonly FontLibrary _fonts;
    private readonly ITextMeasurer _measurer;
    private Matrix3x2 _glyphToWorld;

    public TextDrawer(QuadBatch batch, FontLibrary fonts, ITextMeasurer measurer, GraphicsDevice device)
    {
        _batch = batch;
        _fonts = fonts;
        _measurer = measurer;
        GraphicsDevice = device;
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Render-target pixels per world pixel.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>
    /// Draws <paramref name="lines"/> of <paramref name="text"/> inside the rectangle
    /// (<paramref name="left"/>, <paramref name="bottom"/>, <paramref name="width"/>, <paramref name="height"/>)
    /// of local space, which <paramref name="world"/> takes to world pixels.
    /// </summary>
    public void Draw(string text, IReadOnlyList<TextLine> lines, in TextStyleSpec style,
        float left, float bottom, float width, float height, in Matrix3x2 world)
    {
        if (lines.Count == 0 || style.FontSize <= 0) return;
        float matrixScale = MathF.Sqrt(MathF.Abs(world.GetDeterminant()));
        if (matrixScale < 1e-4f) return;
        var font = _fonts.Get(style.Bold, style.FontSize * RenderScale * matrixScale, out float pixelSize);
        float boxHeight = style.FontSize * _fonts.EmFactor;       // the library's line box, local units
        float unit = boxHeight / pixelSize;                        // local units per glyph pixel
        float lineHeight = _measurer.LineHeight(style.FontSize) * style.LineSpacing;
        float blockHeight = lines.Count * lineHeight;
        float top = bottom + height;
        float blockTop = Vertical(style.Align) switch
        {
            0 => top,
            1 => (top + bottom) / 2f + blockHeight / 2f,
            _ => bottom + blockHeight,
        };
        int outline = style.OutlineWidth > 0 ? Math.Max(1, (int)MathF.Round(style.OutlineWidth / unit)) : 0;
        if (outline > 0)
            DrawLines(font, text, lines, style, left, width, blockTop, lineHeight, boxHeight, unit, world,
                Premultiply(style.OutlineColor), FontSystemEffect.Stroked, outline);
        DrawLines(font, text, lines, style, left, width, blockTop, lineHeight, boxHeight, unit, world,
            Premultiply(style.Color), FontSystemEffect.None, 0);
    }

    private void DrawLines(DynamicSpriteFont font, string text, IReadOnlyList<TextLine> lines, in TextStyleSpec style,
        float left, float width, float blockTop, float lineHeight, float boxHeight, float unit, in Matrix3x2 world,
        XnaColor color, FontSystemEffect effect, int amount)
    {
        if (color.A == 0) return;
        int horizontal = Horizontal(style.Align);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0) continue;
            float lineTop = blockTop - i * lineHeight;
            float glyphTop = lineTop - (lineHeight - boxHeight) / 2f;
            float x = horizontal switch
            {
                0 => left,
                1 => left + (width - line.Width) / 2f,
                _ => left + width - line.Width,
            };
            // Glyph space is y down in glyph pixels; local space is y up in world units. The library
            // grows an effect glyph by its amount on every side without moving it back: do that here.
            _glyphToWorld = new Matrix3x2(unit, 0, 0, -unit, x - amount * unit, glyphTop + amount * unit) * world;
            font.DrawText(this, new StringSegment(text, line.Start, line.Length), XnaVector2.Zero, color,
                0f, XnaVector2.Zero, XnaVector2.One, 0f, 0f, 0f, FontStashSharp.TextStyle.None, effect, amount);
        }
    }

    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Move(ref topLeft);
        Move(ref topRight);
        Move(ref bottomLeft);
        Move(ref bottomRight);
        _batch.Quad(texture, topLeft, topRight, bottomLeft, bottomRight);
    }

    private void Move(ref VertexPositionColorTexture v)
    {
        var p = Vector2.Transform(new Vector2(v.Position.X, v.Position.Y), _glyphToWorld);
        v.Position = new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0);
    }

    private static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };

    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    public static XnaColor Premultiply(Color4 c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}

/// <summary>How a block of text looks: what <see cref="TextLabel"/> carries, for labels and the host's own text.</summary>
public readonly record struct TextStyleSpec(
    float FontSize, TextAlign Align, bool Bold, Color4 Color, float OutlineWidth, Color4 OutlineColor, float LineSpacing = 1f);
