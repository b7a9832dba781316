using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Rasterized sprites and text glyphs packed together onto a few textures, so a screen of sprites,
/// rectangles, rounded panels and labels draws in a handful of draw calls: the draw list
/// interleaves pictures and text, and a texture shared by both never breaks the batch. Every page
/// is a skyline packer of the glyph library (<see cref="FontAtlas"/>) with the
/// <see cref="ShapeBlock"/> at its top-left; each picture gets a one-pixel gutter of its own edge
/// colours, so filtering at its border never blends in a neighbour.
/// Pages are <see cref="PageSize"/>² and stay within <see cref="BudgetBytes"/>: when a new picture
/// or glyph finds no room and the budget is spent, the page drawn longest ago (never one drawn in
/// this frame) is emptied and reused, so memory stays level however many levels are played and
/// what is on screen is never dropped (the glyph library forgets its glyphs when a page of theirs
/// goes, and draws the ones still needed again). A picture larger than a page gets a texture of its
/// own, counted in the budget and let go the same way. When everything is on screen at once the
/// atlas grows past the budget instead.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;

    /// <summary>What the atlas may take: a level at full screen fits several times over.</summary>
    public const long BudgetBytes = 8L * PageSize * PageSize * 4;

    private const int Gutter = 1;

    private readonly GraphicsDevice _device;
    private readonly List<AtlasSlot> _slots = new();
    private readonly List<FontSystem> _fonts = new();
    private readonly byte[] _shapePixels = ShapeBlock.CreatePixels();
    private byte[] _scratch = Array.Empty<byte>();
    private AtlasSlot _current;
    private long _frame = 1;
    private bool _inGlyphLibrary;

    public TextureAtlas(GraphicsDevice device)
    {
        _device = device;
        _current = NewSlot();
    }

    /// <summary>Counts slots emptied for others (what was on them is drawn again elsewhere when needed).</summary>
    public int Evictions { get; private set; }

    public int PageCount => _slots.Count;

    /// <summary>Bytes of texture the atlas holds.</summary>
    public long Bytes
    {
        get
        {
            long bytes = 0;
            foreach (var s in _slots) bytes += s.Bytes;
            return bytes;
        }
    }

    public Texture2D FirstPage => _slots[0].Texture;

    /// <summary>Lets a font system put its glyphs on the pages (the current page, like pictures).</summary>
    public void Attach(FontSystem fonts)
    {
        _fonts.Add(fonts);
        fonts.SetFontAtlas(_current.Packer);
        _current.HasGlyphs = true;
        fonts.CurrentAtlasFull += OnGlyphPageFull;
    }

    /// <summary>A new frame: what is drawn from here on counts as drawn in it.</summary>
    public void BeginFrame() => _frame++;

    /// <summary>True while the place still holds the picture it was made for.</summary>
    public static bool IsCurrent(in AtlasRegion region) => region.Slot is not { } slot || slot.Stamp == region.Stamp;

    /// <summary>A texture is drawn from in this frame (told by the batch at each change of texture): its slot is kept.</summary>
    public void Used(Texture2D texture)
    {
        for (int i = 0; i < _slots.Count; i++)
        {
            if (!ReferenceEquals(_slots[i].Texture, texture)) continue;
            _slots[i].LastUsed = _frame;
            return;
        }
    }

    /// <summary>True for textures that hold the <see cref="ShapeBlock"/> at the top-left.</summary>
    public bool HasShapes(Texture2D texture)
    {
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
        if (!_current.Packer!.AddRect(gw, gh, ref x, ref y))
        {
            NextPage();
            if (!_current.Packer!.AddRect(gw, gh, ref x, ref y)) return AddOversize(rgba, w, h);
        }
        _current.LastUsed = _frame;
        Upload(_current.Texture, rgba, w, h, x, y);
        return new AtlasRegion(_current.Texture, new Rectangle(x + Gutter, y + Gutter, w, h), _current);
    }

    public void Dispose()
    {
        foreach (var s in _slots) s.Texture.Dispose();
        _slots.Clear();
    }

    private void OnGlyphPageFull(object? sender, EventArgs e)
    {
        // Inside the glyph library's own call: a page with glyphs cannot be emptied now.
        _inGlyphLibrary = true;
        try { NextPage(); }
        finally { _inGlyphLibrary = false; }
    }

    /// <summary>
    /// Moves pictures and glyphs on to a page with room: a new one while the budget allows, else the
    /// page drawn longest ago, emptied (a picture with a texture of its own, not drawn in this frame,
    /// is let go first), else a new one over the budget.
    /// </summary>
    private void NextPage()
    {
        var old = _current;
        AtlasSlot? next = null;
        long pageBytes = (long)PageSize * PageSize * 4;
        while (next is null && Bytes + pageBytes > BudgetBytes && OldestUnused() is { } oldest)
        {
            if (oldest.Packer is null)
            {
                Drop(oldest);
                continue;
            }
            Empty(oldest);
            next = oldest;
        }
        _current = next ?? NewSlot();
        _current.LastUsed = _frame;
        // The page that was current stays in use by this frame's pictures: it is never the one emptied.
        old.LastUsed = _frame;
        foreach (var f in _fonts) f.SetFontAtlas(_current.Packer);
        _current.HasGlyphs = _fonts.Count > 0;
    }

    private AtlasSlot? OldestUnused()
    {
        AtlasSlot? oldest = null;
        foreach (var s in _slots)
        {
            if (s.LastUsed >= _frame || ReferenceEquals(s, _current)) continue;
            if (s.HasGlyphs && _inGlyphLibrary) continue;
            if (oldest is null || s.LastUsed < oldest.LastUsed) oldest = s;
        }
        return oldest;
    }

    private void Empty(AtlasSlot slot)
    {
        slot.Stamp++;
        Evictions++;
        Clear(slot.Packer!);
        if (!slot.HasGlyphs) return;
        slot.HasGlyphs = false;
        // The glyph library keeps where its glyphs are; some were here. It forgets them all and draws
        // again, onto the current page, those still wanted.
        foreach (var f in _fonts) f.Reset();
    }

    private void Drop(AtlasSlot slot)
    {
        slot.Stamp++;
        Evictions++;
        slot.Texture.Dispose();
        _slots.Remove(slot);
    }

    private AtlasSlot NewSlot()
    {
        var page = NewPage();
        var slot = new AtlasSlot(page.Texture, page) { LastUsed = _frame };
        _slots.Add(slot);
        return slot;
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
        var buffer = Scratch(w * h * 4);
        rgba[..(w * h * 4)].CopyTo(buffer);
        tex.SetData(buffer, 0, w * h * 4);
        var slot = new AtlasSlot(tex, null) { LastUsed = _frame };
        _slots.Add(slot);
        while (Bytes > BudgetBytes && OldestUnusedOversize() is { } oldest) Drop(oldest);
        return new AtlasRegion(tex, new Rectangle(0, 0, w, h), slot);
    }

    private AtlasSlot? OldestUnusedOversize()
    {
        AtlasSlot? oldest = null;
        foreach (var s in _slots)
            if (s.Packer is null && s.LastUsed < _frame && (oldest is null || s.LastUsed < oldest.LastUsed)) oldest = s;
        return oldest;
    }

    /// <summary>
    /// The upload buffer, grown to the largest picture (the shared pool would keep several arrays of
    /// every size bucket a tour of the levels touches).
    /// </summary>
    private byte[] Scratch(int bytes)
    {
        if (_scratch.Length < bytes) _scratch = new byte[bytes];
        return _scratch;
    }

    private void Upload(Texture2D page, ReadOnlySpan<byte> rgba, int w, int h, int x, int y)
    {
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        int size = gw * gh * 4;
        var buffer = Scratch(size);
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
}
