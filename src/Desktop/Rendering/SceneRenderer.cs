using System.Numerics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.UI;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Draws the scene's pictures in draw-list order onto the virtual screen: images as sprites (SVG
/// rasterized at the drawn size, sub-rectangles cut from their picture) or as filled, optionally
/// rounded, rectangles; text labels through <see cref="TextDrawer"/>. Colour and alpha tint
/// everything (alpha clamped to 0..1); every corner goes through the picture's world matrix, so
/// rotation, scale and pivot come out exactly as the engine computed them. Also the drawing
/// primitives of the host's own overlays.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Color4 Placeholder = new(1f, 0f, 1f, 1f);

    private readonly QuadBatch _batch;
    private readonly SpriteCache _sprites;
    private readonly TextDrawer _text;
    private readonly TextureAtlas _atlas;
    private readonly ITextMeasurer _measurer;

    public SceneRenderer(QuadBatch batch, SpriteCache sprites, TextDrawer text, TextureAtlas atlas, ITextMeasurer measurer)
    {
        _batch = batch;
        _sprites = sprites;
        _text = text;
        _atlas = atlas;
        _measurer = measurer;
    }

    /// <summary>Render-target pixels per world pixel (sprites and glyphs are rasterized for it).</summary>
    public float RenderScale
    {
        get => _text.RenderScale;
        set => _text.RenderScale = value;
    }

    public TextDrawer Text => _text;

    public void Draw(DrawList list)
    {
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var g = item.Graphic;
            var t = g.Transform;
            var size = t.Size;
            var pivot = t.Pivot;
            float left = -pivot.X * size.X, bottom = -pivot.Y * size.Y;
            switch (g)
            {
                case Image image:
                    if (image.Sprite is { } sprite)
                        DrawSprite(sprite, item.World, left, bottom, size.X, size.Y, image.Color, image.PreserveAspect);
                    else
                        FillRect(item.World, left, bottom, size.X, size.Y, image.Color, image.CornerRadius);
                    break;
                case TextLabel label:
                    if (label.Text.Length == 0 || label.Color.A <= 0 || OffScreen(item.World, left, bottom, left + size.X, bottom + size.Y)) break;
                    var style = new TextStyleSpec(label.FontSize, label.Align, label.Bold, label.Color,
                        label.OutlineWidth, label.OutlineColor.WithAlpha(label.OutlineColor.A * Math.Clamp(label.Color.A, 0f, 1f)), label.LineSpacing);
                    _text.Draw(label.Text, label.Lines(_measurer), style, left, bottom, size.X, size.Y, item.World);
                    break;
            }
        }
    }

    /// <summary>A sprite over the local rectangle; a magenta box when it cannot be drawn.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 world, float left, float bottom, float width, float height, Color4 color, bool preserveAspect)
    {
        if (!Placement(sprite, world, ref left, ref bottom, ref width, ref height, color, preserveAspect, RenderScale, out float pw, out float ph)) return;
        if (!_sprites.TryGet(sprite, pw, ph, out var region))
        {
            FillRect(world, left, bottom, width, height, Placeholder.WithAlpha(color.A), 0);
            return;
        }
        float right = left + width, top = bottom + height;
        _batch.Quad(region.Texture, TextDrawer.Premultiply(color),
            Vector2.Transform(new Vector2(left, top), world), Vector2.Transform(new Vector2(right, top), world),
            Vector2.Transform(new Vector2(left, bottom), world), Vector2.Transform(new Vector2(right, bottom), world),
            region.U0, region.V0, region.U1, region.V1);
    }

    /// <summary>
    /// Where a sprite over the local rectangle is drawn (the rectangle narrowed to the picture's
    /// aspect when it keeps it) and at how many pixels, at <paramref name="renderScale"/> window
    /// pixels per world pixel; false when it draws nothing (invisible, empty, off the screen or
    /// under a quarter pixel). The pictures drawn ahead of a start use it too, so they are the sizes
    /// the window asks for.
    /// </summary>
    public static bool Placement(Sprite sprite, in Matrix3x2 world, ref float left, ref float bottom, ref float width, ref float height,
        Color4 color, bool preserveAspect, float renderScale, out float pixelWidth, out float pixelHeight)
    {
        pixelWidth = pixelHeight = 0;
        if (color.A <= 0 || width == 0 || height == 0) return false;
        if (preserveAspect)
        {
            var s = sprite.Size;
            if (s.X > 0 && s.Y > 0)
            {
                float aspect = s.X / s.Y;
                if (width / height > aspect)
                {
                    float w = height * aspect;
                    left += (width - w) / 2f;
                    width = w;
                }
                else
                {
                    float h = width / aspect;
                    bottom += (height - h) / 2f;
                    height = h;
                }
            }
        }
        // Off the screen (the chooser's other pages, a piece slid away): not drawn, and not
        // rasterized until it comes into view.
        if (OffScreen(world, left, bottom, left + width, bottom + height)) return false;
        float sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        float sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        pixelWidth = MathF.Abs(width) * sx * renderScale;
        pixelHeight = MathF.Abs(height) * sy * renderScale;
        return pixelWidth >= 0.25f && pixelHeight >= 0.25f;
    }

    /// <summary>
    /// Adds, once each, the SVG files of the list's pictures never drawn yet that lie on the screen:
    /// those off it (the chooser's other pages) wait until they come into view, since parsing them
    /// ahead would load the SVG library on a start the picture cache serves wholly.
    /// </summary>
    public static void NewPictureFiles(DrawList list, List<string> into)
    {
        foreach (ref readonly var item in list.Items)
            if (item.Graphic is Image { Sprite: { RenderData: null, Format: SpriteFormat.Svg } sprite }
                && !into.Contains(sprite.File) && !OffScreen(item))
                into.Add(sprite.File);
    }

    /// <summary>True when the item's whole rectangle lies outside the virtual screen (it then draws nothing).</summary>
    public static bool OffScreen(in DrawItem item)
    {
        var t = item.Graphic.Transform;
        var size = t.Size;
        float left = -t.Pivot.X * size.X, bottom = -t.Pivot.Y * size.Y;
        return OffScreen(item.World, left, bottom, left + size.X, bottom + size.Y);
    }

    /// <summary>True when the local rectangle lies wholly outside the virtual screen.</summary>
    private static bool OffScreen(in Matrix3x2 world, float left, float bottom, float right, float top)
    {
        var a = Vector2.Transform(new Vector2(left, bottom), world);
        var b = Vector2.Transform(new Vector2(right, bottom), world);
        var c = Vector2.Transform(new Vector2(left, top), world);
        var d = Vector2.Transform(new Vector2(right, top), world);
        float minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX <= 0 || minX >= Engine.World.ScreenWidth || maxY <= 0 || minY >= Engine.World.ScreenHeight;
    }

    /// <summary>A filled rectangle in local space; with a radius, its corners rounded.</summary>
    public void FillRect(in Matrix3x2 world, float left, float bottom, float width, float height, Color4 color, float radius)
    {
        if (color.A <= 0 || width <= 0 || height <= 0) return;
        var tex = ShapeTexture();
        var c = TextDrawer.Premultiply(color);
        // Across and down apart: a page is twice as wide as it is high.
        float uc = ShapeBlock.CenterUv(tex.Width), vc = ShapeBlock.CenterUv(tex.Height);
        float right = left + width, top = bottom + height;
        float r = MathF.Min(radius, MathF.Min(width, height) / 2f);
        if (r <= 0.01f)
        {
            Quad(tex, c, world, left, bottom, right, top, uc, vc, uc, vc);
            return;
        }
        float u0 = ShapeBlock.DiscUv0(tex.Width), u1 = ShapeBlock.DiscUv1(tex.Width);
        float v0 = ShapeBlock.DiscUv0(tex.Height), v1 = ShapeBlock.DiscUv1(tex.Height);
        // The middle column, the two side bands, then the four corners from the disc's quarters.
        Quad(tex, c, world, left + r, bottom, right - r, top, uc, vc, uc, vc);
        Quad(tex, c, world, left, bottom + r, left + r, top - r, uc, vc, uc, vc);
        Quad(tex, c, world, right - r, bottom + r, right, top - r, uc, vc, uc, vc);
        Quad(tex, c, world, left, top - r, left + r, top, u0, v0, uc, vc);
        Quad(tex, c, world, right - r, top - r, right, top, uc, v0, u1, vc);
        Quad(tex, c, world, left, bottom, left + r, bottom + r, u0, vc, uc, v1);
        Quad(tex, c, world, right - r, bottom, right, bottom + r, uc, vc, u1, v1);
    }

    /// <summary>A filled triangle (a quad with two corners together), for the host's arrows.</summary>
    public void FillTriangle(in Matrix3x2 world, Vector2 a, Vector2 b, Vector2 c, Color4 color)
    {
        if (color.A <= 0) return;
        var tex = ShapeTexture();
        float uc = ShapeBlock.CenterUv(tex.Width), vc = ShapeBlock.CenterUv(tex.Height);
        var pa = Vector2.Transform(a, world);
        var pb = Vector2.Transform(b, world);
        var pc = Vector2.Transform(c, world);
        _batch.Quad(tex, TextDrawer.Premultiply(color), pa, pb, pc, pc, uc, vc, uc, vc);
    }

    /// <summary>Draws the quads still waiting.</summary>
    public void Flush() => _batch.Flush();

    private Texture2D ShapeTexture()
    {
        var current = _batch.CurrentTexture;
        if (current is not null && _atlas.HasShapes(current)) return current;
        return _atlas.FirstPage;
    }

    private void Quad(Texture2D tex, XnaColor c, in Matrix3x2 world, float l, float b, float r, float t,
        float uLeft, float vTop, float uRight, float vBottom) =>
        _batch.Quad(tex, c,
            Vector2.Transform(new Vector2(l, t), world), Vector2.Transform(new Vector2(r, t), world),
            Vector2.Transform(new Vector2(l, b), world), Vector2.Transform(new Vector2(r, b), world),
            uLeft, vTop, uRight, vBottom);
}
