using System.Buffers;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Rasterized sprites and text glyphs packed onto a few textures, so a screen of sprites,
/// rectangles, rounded panels and labels draws in a handful of draw calls. Every page is a skyline
/// packer of the glyph library (<see cref="FontAtlas"/>) with the <see cref="ShapeBlock"/> at its
/// top-left; each picture gets a one-pixel gutter of its own edge colours, so filtering at its
/// border never blends in a neighbour.
/// Glyphs have pages of their own that are kept for the run. Pictures fill pages of
/// <see cref="PageSize"/>² within <see cref="PictureBudgetBytes"/>: when a new picture finds no room
/// and the budget is spent, the picture page drawn longest ago (never one drawn in this frame) is
/// emptied and reused, so memory stays the same however many levels are played, and what is on
/// screen is never dropped. A picture larger than a page gets a texture of its own, counted in the
/// budget and let go the same way. Only when glyphs overflow <see cref="MaxGlyphPages"/> (many
/// sizes, as in a long window resize) does everything start over (<see cref="Generation"/>).
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxGlyphPages = 8;

    /// <summary>What pictures may take: a level at full screen fits many times over.</summary>
    public const long PictureBudgetBytes = 6L * PageSize * PageSize * 4;

    private const int Gutter = 1;

    private readonly GraphicsDevice _device;
    private readonly List<FontAtlas> _glyphPages = new();
    private readonly List<AtlasSlot> _slots = new();
    private readonly List<FontSystem> _fonts = new();
    private readonly byte[] _shapePixels = ShapeBlock.CreatePixels();
    private AtlasSlot? _current;
    private long _frame = 1;

    public TextureAtlas(GraphicsDevice device)
    {
        _device = device;
        _glyphPages.Add(NewPage());
    }

    /// <summary>Changes every time the atlas starts over; every place made before is gone.</summary>
    public int Generation { get; private set; }

    /// <summary>Counts picture slots emptied for others (a picture of theirs is drawn again elsewhere).</summary>
    public int Evictions { get; private set; }

    public int PageCount => _glyphPages.Count + _slots.Count;

    public int GlyphPageCount => _glyphPages.Count;

    /// <summary>Bytes of texture the atlas holds, glyphs and pictures.</summary>
    public long Bytes
    {
        get
        {
            long bytes = (long)_glyphPages.Count * PageSize * PageSize * 4;
            foreach (var s in _slots) bytes += s.Bytes;
            return bytes;
        }
    }

    /// <summary>Called before the atlas starts over, so a frame being recorded knows its places are gone.</summary>
    public Action? BeforeReset { get; set; }

    public Texture2D FirstPage => _glyphPages[0].Texture;

    /// <summary>Lets a font system put its glyphs on the glyph pages.</summary>
    public void Attach(FontSystem fonts)
    {
        _fonts.Add(fonts);
        fonts.SetFontAtlas(_glyphPages[^1]);
        fonts.CurrentAtlasFull += OnGlyphPageFull;
    }

    /// <summary>A new frame: what is drawn from here on counts as drawn in it.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>True while the place still holds the picture it was made for.</summary>
    public static bool IsCurrent(in AtlasRegion region) => region.Slot is not { } slot || slot.Stamp == region.Stamp;

    /// <summary>The place's picture is drawn in this frame: its slot is kept.</summary>
    public void Touch(in AtlasRegion region)
    {
        if (region.Slot is { } slot) slot.LastUsed = _frame;
    }

    /// <summary>True for textures that hold the <see cref="ShapeBlock"/> at the top-left.</summary>
    public bool HasShapes(Texture2D texture)
    {
        for (int i = 0; i < _glyphPages.Count; i++)
            if (ReferenceEquals(_glyphPages[i].Texture, texture)) return true;
        for (int i = 0; i < _slots.Count; i++)
            if (_slots[i].Packer is not null && ReferenceEquals(_slots[i].Texture, texture)) return true;
        return false;
    }

    /// <summary>Places a premultiplied RGBA picture of w × h pixels and uploads it.</summary>
    public AtlasRegion Add(ReadOnlySpan<byte> rgba, int w, int h)
    {
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        if (gw > PageSize - ShapeBlock.Reserved || gh > PageSize - ShapeBlock.Reserved) return AddOversize(rgba, w, h);
        int x = 0, y = 0;
        if (_current is null || !_current.Packer!.AddRect(gw, gh, ref x, ref y))
        {
            _current = PageWithRoom();
            if (!_current.Packer!.AddRect(gw, gh, ref x, ref y)) return AddOversize(rgba, w, h);
        }
        _current.LastUsed = _frame;
        Upload(_current.Texture, rgba, w, h, x, y);
        return new AtlasRegion(_current.Texture, new Rectangle(x + Gutter, y + Gutter, w, h), _current);
    }

    /// <summary>Drops everything placed so far, glyphs included.</summary>
    public void StartOver()
    {
        BeforeReset?.Invoke();
        for (int i = 1; i < _glyphPages.Count; i++) _glyphPages[i].Texture.Dispose();
        _glyphPages.RemoveRange(1, _glyphPages.Count - 1);
        Clear(_glyphPages[0]);
        foreach (var s in _slots)
        {
            s.Stamp++;
            s.Texture.Dispose();
        }
        _slots.Clear();
        _current = null;
        foreach (var f in _fonts)
        {
            f.Reset();
            f.SetFontAtlas(_glyphPages[0]);
        }
        Generation++;
    }

    public void Dispose()
    {
        foreach (var p in _glyphPages) p.Texture.Dispose();
        foreach (var s in _slots) s.Texture.Dispose();
        _glyphPages.Clear();
        _slots.Clear();
    }

    private void OnGlyphPageFull(object? sender, EventArgs e)
    {
        if (_glyphPages.Count >= MaxGlyphPages) StartOver();
        else _glyphPages.Add(NewPage());
        foreach (var f in _fonts) f.SetFontAtlas(_glyphPages[^1]);
    }

    /// <summary>
    /// A picture page to fill: a new one while the budget allows, else the page drawn longest ago
    /// (emptied first), else — everything is on screen in this frame — a new one over the budget.
    /// Pictures with a texture of their own that were not drawn in this frame go first when over budget.
    /// </summary>
    private AtlasSlot PageWithRoom()
    {
        long pageBytes = (long)PageSize * PageSize * 4;
        while (PictureBytes() + pageBytes > PictureBudgetBytes)
        {
            var oldest = OldestUnused();
            if (oldest is null) break;
            if (oldest.Packer is null)
            {
                Drop(oldest);
                continue;
            }
            oldest.Stamp++;
            Evictions++;
            Clear(oldest.Packer);
            return oldest;
        }
        var page = NewPage();
        var slot = new AtlasSlot(page.Texture, page) { LastUsed = _frame };
        _slots.Add(slot);
        return slot;
    }

    private AtlasSlot? OldestUnused()
    {
        AtlasSlot? oldest = null;
        foreach (var s in _slots)
            if (s.LastUsed < _frame && !ReferenceEquals(s, _current) && (oldest is null || s.LastUsed < oldest.LastUsed)) oldest = s;
        return oldest;
    }

    private void Drop(AtlasSlot slot)
    {
        slot.Stamp++;
        Evictions++;
        slot.Texture.Dispose();
        _slots.Remove(slot);
    }

    private long PictureBytes()
    {
        long bytes = 0;
        foreach (var s in _slots) bytes += s.Bytes;
        return bytes;
    }

    private FontAtlas NewPage()
    {
        var tex = new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color);
        tex.SetData(0, new Rectangle(0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved), _shapePixels, 0, _shapePixels.Length);
        var page = new FontAtlas(PageSize, PageSize, 256, tex);
        Reserve(page);
        return page;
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
        var slot = new AtlasSlot(tex, null) { LastUsed = _frame };
        _slots.Add(slot);
        while (PictureBytes() > PictureBudgetBytes && OldestUnused() is { } oldest) Drop(oldest);
        return new AtlasRegion(tex, new Rectangle(0, 0, w, h), slot);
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
