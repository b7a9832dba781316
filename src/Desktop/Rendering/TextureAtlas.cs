using System.Buffers;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Rasterized sprites and text glyphs packed together onto a few large textures, so a screen of
/// sprites, rectangles, rounded panels and labels draws in a handful of draw calls: the draw list
/// interleaves pictures and text, and a texture shared by both never breaks the batch. Every page
/// is a skyline packer of the glyph library (<see cref="FontAtlas"/>) that the font systems fill
/// with glyphs and this class fills with pictures. Each picture gets a one-pixel gutter of its own
/// edge colours, so filtering at its border never blends in a neighbour. When all pages are full
/// the atlas starts over (<see cref="Generation"/> changes; glyph caches are dropped) and what is
/// drawn next is rasterized again: that happens only after many different sizes, such as a long
/// window resize. A picture larger than a page gets a texture of its own.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    public const int MaxPages = 4;
    private const int Gutter = 1;

    private readonly GraphicsDevice _device;
    private readonly List<FontAtlas> _pages = new();
    private readonly List<Texture2D> _oversize = new();
    private readonly List<FontSystem> _fonts = new();
    private readonly Stack<FontAtlas> _spare = new(); // pages dropped by a start-over, reused before new ones
    private readonly byte[] _shapePixels = ShapeBlock.CreatePixels();

    public TextureAtlas(GraphicsDevice device)
    {
        _device = device;
        AddPage();
    }

    /// <summary>Changes every time the atlas starts over; regions of an older generation are gone.</summary>
    public int Generation { get; private set; }

    public int PageCount => _pages.Count;

    /// <summary>Called before the atlas starts over, so pending quads are drawn with the old contents.</summary>
    public Action? BeforeReset { get; set; }

    public Texture2D FirstPage => _pages[0].Texture;

    private FontAtlas Current => _pages[^1];

    /// <summary>Lets a font system put its glyphs on the pages (the newest page, like pictures).</summary>
    public void Attach(FontSystem fonts)
    {
        _fonts.Add(fonts);
        fonts.SetFontAtlas(Current);
        fonts.CurrentAtlasFull += OnGlyphPageFull;
    }

    /// <summary>True for textures that hold the <see cref="ShapeBlock"/> at the top-left.</summary>
    public bool HasShapes(Texture2D texture)
    {
        for (int i = 0; i < _pages.Count; i++)
            if (ReferenceEquals(_pages[i].Texture, texture)) return true;
        return false;
    }

    /// <summary>Places a premultiplied RGBA picture of w × h pixels and uploads it.</summary>
    public AtlasRegion Add(ReadOnlySpan<byte> rgba, int w, int h)
    {
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        if (gw > PageSize - ShapeBlock.Reserved || gh > PageSize - ShapeBlock.Reserved) return AddOversize(rgba, w, h);
        int x = 0, y = 0;
        if (!Current.AddRect(gw, gh, ref x, ref y))
        {
            NextPage();
            if (!Current.AddRect(gw, gh, ref x, ref y)) return AddOversize(rgba, w, h);
        }
        Upload(Current.Texture, rgba, w, h, x, y);
        return new AtlasRegion(Current.Texture, new Rectangle(x + Gutter, y + Gutter, w, h));
    }

    /// <summary>Drops everything placed so far, glyphs included (the textures stay allocated for reuse).</summary>
    public void StartOver()
    {
        BeforeReset?.Invoke();
        foreach (var page in _pages) Clear(page);
        foreach (var t in _oversize) t.Dispose();
        _oversize.Clear();
        // Keep only the first page current; the others are reused in order as it fills.
        _spare.Clear();
        for (int i = _pages.Count - 1; i >= 1; i--)
        {
            _spare.Push(_pages[i]);
            _pages.RemoveAt(i);
        }
        foreach (var f in _fonts)
        {
            f.Reset();
            f.SetFontAtlas(Current);
        }
        Generation++;
    }

    public void Dispose()
    {
        foreach (var p in _pages) p.Texture.Dispose();
        foreach (var p in _spare) p.Texture.Dispose();
        foreach (var t in _oversize) t.Dispose();
        _pages.Clear();
        _spare.Clear();
        _oversize.Clear();
    }

    private void OnGlyphPageFull(object? sender, EventArgs e) => NextPage();

    private void NextPage()
    {
        if (_pages.Count >= MaxPages) StartOver();
        else AddPage();
        foreach (var f in _fonts) f.SetFontAtlas(Current);
    }

    private void AddPage()
    {
        if (_spare.Count > 0)
        {
            _pages.Add(_spare.Pop());
            return;
        }
        var tex = new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color);
        tex.SetData(0, new Rectangle(0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved), _shapePixels, 0, _shapePixels.Length);
        var page = new FontAtlas(PageSize, PageSize, 256, tex);
        Reserve(page);
        _pages.Add(page);
    }

    private static void Clear(FontAtlas page)
    {
        page.Reset(PageSize, PageSize);
        Reserve(page);
    }

    /// <summary>Keeps the packer off the shape block at the top-left.</summary>
    private static void Reserve(FontAtlas page)
    {
        if (!page.AddSkylineLevel(0, 0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved))
            throw new InvalidOperationException("the atlas page cannot reserve its shape block");
    }

    private AtlasRegion AddOversize(ReadOnlySpan<byte> rgba, int w, int h)
    {
        var tex = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
        var buffer = ArrayPool<byte>.Shared.Rent(w * h * 4);
        try
        {
            rgba[..(w * h * 4)].CopyTo(buffer);
            tex.SetData(buffer, 0, w * h * 4);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        _oversize.Add(tex);
        return new AtlasRegion(tex, new Rectangle(0, 0, w, h));
    }

    private static void Upload(Texture2D page, ReadOnlySpan<byte> rgba, int w, int h, int x, int y)
    {
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        int size = gw * gh * 4;
        var buffer = ArrayPool<byte>.Shared.Rent(size);
        try
        {
            for (int gy = 0; gy < gh; gy++)
            {
                int sy = Math.Clamp(gy - Gutter, 0, h - 1);
                var srcRow = rgba.Slice(sy * w * 4, w * 4);
                var dst = buffer.AsSpan(gy * gw * 4, gw * 4);
                srcRow.CopyTo(dst.Slice(Gutter * 4));
                for (int g = 0; g < Gutter; g++)
                {
                    srcRow[..4].CopyTo(dst.Slice(g * 4, 4));
                    srcRow.Slice((w - 1) * 4, 4).CopyTo(dst.Slice((Gutter + w + g) * 4, 4));
                }
            }
            page.SetData(0, new Rectangle(x, y, gw, gh), buffer, 0, size);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }
}
