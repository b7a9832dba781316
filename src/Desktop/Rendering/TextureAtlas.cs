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
/// A large picture (a background, more than a quarter of a 1024² square, or taller than a page) gets
/// a texture of its own, of its exact size: on a page it would strand much of the page around it.
/// Pages and own textures together stay within <see cref="BudgetBytes"/>: when a new picture or
/// glyph finds no room and the budget is spent, the texture drawn longest ago (never one drawn in
/// this frame) is emptied and reused (an own texture of the same size is taken over as it is), so
/// memory stays level however many levels are played and what is on screen is never dropped (the
/// glyph library forgets its glyphs when a page of theirs goes, and draws the ones still needed
/// again). When one screen needs more, the atlas grows past the budget for it and lets the extra
/// textures go once they have not been drawn for a second.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageWidth = 1024;

    /// <summary>
    /// Half the width: the menu's pictures and glyphs fill under 300 rows and the chooser's about 450,
    /// so a square page left half of its 4 MB (which the GL driver holds whole from the start) empty;
    /// a level's pieces that filled one square page and a bit of a second fill three of these.
    /// </summary>
    public const int PageHeight = 512;

    /// <summary>A picture over this many pixels gets a texture of its own (a quarter of a 1024² page).</summary>
    private const long LargePixels = 1024L * 1024 / 4;

    /// <summary>
    /// What the atlas may take: what a level's screen needs (its background on a texture of its own,
    /// a page of pieces and glyphs). While screens change, or on a crowded one, it holds more for a
    /// moment and lets it go once undrawn. What is let go comes back from the picture cache, not
    /// from the vector files.
    /// </summary>
    public const long BudgetBytes = 4L * PageWidth * PageHeight * 4;

    /// <summary>Frames a texture over the budget may stay undrawn before it is let go.</summary>
    private const int IdleFramesBeforeRelease = 30;

    private const int Gutter = 1;

    private readonly GraphicsDevice _device;
    private readonly List<AtlasSlot> _slots = new();
    private readonly List<FontSystem> _fonts = new();
    private readonly byte[] _shapePixels = ShapeBlock.CreatePixels();
    private byte[] _edge = Array.Empty<byte>();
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
    public void BeginFrame()
    {
        _frame++;
        if (_frame % IdleFramesBeforeRelease == 0) ReleaseIdle();
    }

    /// <summary>
    /// Lets go, oldest first, the textures that took the atlas past its budget and have not been
    /// drawn for a while (a crowded screen is gone): the pictures' own textures first, then the
    /// surplus pages. Within the budget pages stay, emptied and reused, since making and freeing
    /// textures of many sizes fragments the driver's heap; a surplus page is one size and, freed, goes
    /// back to the system whole (NativeHeap). Without this a single crowded frame (level 14's
    /// corridor over a page packed a little differently) kept an extra 4 MB page for the rest of the run.
    /// </summary>
    private void ReleaseIdle()
    {
        long since = _frame - IdleFramesBeforeRelease + 1;
        while (Bytes > BudgetBytes && OldestOwnUnusedSince(since) is { } oldest) Drop(oldest);
        while (Bytes > BudgetBytes && OldestPageUnusedSince(since) is { } page)
        {
            // The glyph library keeps where its glyphs are: it forgets them and draws those still wanted again.
            if (page.HasGlyphs) foreach (var f in _fonts) f.Reset();
            Drop(page);
        }
    }

    /// <summary>The page (never the current one) drawn longest ago among those not drawn since <paramref name="frame"/>.</summary>
    private AtlasSlot? OldestPageUnusedSince(long frame)
    {
        AtlasSlot? oldest = null;
        foreach (var s in _slots)
            if (s.Packer is not null && !ReferenceEquals(s, _current) && s.LastUsed < frame && (oldest is null || s.LastUsed < oldest.LastUsed)) oldest = s;
        return oldest;
    }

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

    /// <summary>True for a picture that gets a texture of its own (see <see cref="AddLarge"/>).</summary>
    public static bool IsLarge(int w, int h)
    {
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        return (long)gw * gh > LargePixels || gw > PageWidth - ShapeBlock.Reserved || gh > PageHeight - ShapeBlock.Reserved;
    }

    /// <summary>Places a premultiplied RGBA picture of w × h pixels (the start of <paramref name="rgba"/>) and uploads it.</summary>
    public AtlasRegion Add(byte[] rgba, int w, int h)
    {
        if (IsLarge(w, h)) return AddOwn(rgba, w, h);
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        int x = 0, y = 0;
        if (!_current.Packer!.AddRect(gw, gh, ref x, ref y))
        {
            NextPage();
            if (!_current.Packer!.AddRect(gw, gh, ref x, ref y)) return AddOwn(rgba, w, h);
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
        long pageBytes = (long)PageWidth * PageHeight * 4;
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
        var tex = new Texture2D(_device, PageWidth, PageHeight, false, SurfaceFormat.Color);
        tex.SetData(0, new Rectangle(0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved), _shapePixels, 0, _shapePixels.Length);
        var page = new FontAtlas(PageWidth, PageHeight, 256, tex);
        Reserve(page);
        return page;
    }

    private static void Clear(FontAtlas page)
    {
        page.Reset(PageWidth, PageHeight);
        Reserve(page);
    }

    /// <summary>Keeps the packer off the shape block at the top-left.</summary>
    private static void Reserve(FontAtlas page)
    {
        if (!page.AddSkylineLevel(0, 0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved))
            throw new InvalidOperationException("the atlas page cannot reserve its shape block");
    }

    private AtlasRegion AddOwn(byte[] rgba, int w, int h)
    {
        var region = AddLarge(w, h);
        region.Texture.SetData(rgba, 0, w * h * 4);
        return region;
    }

    /// <summary>
    /// A texture of its own for a w × h picture, its pixels for the caller to upload (a large
    /// picture can then come in bands, never whole in memory). Past the budget, an undrawn one of the
    /// same size is taken over (backgrounds all have the screen's size) and other undrawn ones are
    /// let go first.
    /// </summary>
    public AtlasRegion AddLarge(int w, int h)
    {
        long bytes = (long)w * h * 4;
        AtlasSlot? slot = null;
        if (Bytes + bytes > BudgetBytes)
        {
            foreach (var s in _slots)
            {
                if (s.Packer is not null || s.LastUsed >= _frame || s.Texture.Width != w || s.Texture.Height != h) continue;
                if (slot is null || s.LastUsed < slot.LastUsed) slot = s;
            }
            if (slot is not null)
            {
                slot.Stamp++;
                Evictions++;
            }
        }
        if (slot is null)
        {
            while (Bytes + bytes > BudgetBytes && OldestOwnUnusedSince(_frame) is { } oldest) Drop(oldest);
            slot = new AtlasSlot(new Texture2D(_device, w, h, false, SurfaceFormat.Color), null);
            _slots.Add(slot);
        }
        slot.LastUsed = _frame;
        return new AtlasRegion(slot.Texture, new Rectangle(0, 0, w, h), slot);
    }

    /// <summary>Gives back a texture of its own that could not be filled.</summary>
    public void Release(in AtlasRegion region)
    {
        if (region.Slot is { Packer: null } slot && _slots.Contains(slot)) Drop(slot);
    }

    /// <summary>The own texture drawn longest ago among those not drawn since <paramref name="frame"/>.</summary>
    private AtlasSlot? OldestOwnUnusedSince(long frame)
    {
        AtlasSlot? oldest = null;
        foreach (var s in _slots)
            if (s.Packer is null && s.LastUsed < frame && (oldest is null || s.LastUsed < oldest.LastUsed)) oldest = s;
        return oldest;
    }

    /// <summary>
    /// Uploads the picture and its gutter: the picture straight from its buffer, the gutter's edge
    /// colours from a buffer of one row or column (a copy of the whole picture with its gutter would
    /// double the largest picture's memory).
    /// </summary>
    private void Upload(Texture2D page, byte[] rgba, int w, int h, int x, int y)
    {
        page.SetData(0, new Rectangle(x + Gutter, y + Gutter, w, h), rgba, 0, w * h * 4);
        int gw = w + 2 * Gutter, gh = h + 2 * Gutter;
        var edge = Edge(Math.Max(gw, gh) * Gutter * 4);
        // Top and bottom rows: the picture's first and last rows, their end pixels repeated.
        for (int side = 0; side < 2; side++)
        {
            int sy = side == 0 ? 0 : h - 1;
            for (int g = 0; g < Gutter; g++)
            {
                var row = edge.AsSpan(g * gw * 4, gw * 4);
                rgba.AsSpan(sy * w * 4, w * 4).CopyTo(row.Slice(Gutter * 4));
                for (int k = 0; k < Gutter; k++)
                {
                    rgba.AsSpan(sy * w * 4, 4).CopyTo(row.Slice(k * 4, 4));
                    rgba.AsSpan((sy * w + w - 1) * 4, 4).CopyTo(row.Slice((Gutter + w + k) * 4, 4));
                }
            }
            page.SetData(0, new Rectangle(x, side == 0 ? y : y + Gutter + h, gw, Gutter), edge, 0, gw * Gutter * 4);
        }
        // Left and right columns: the picture's first and last columns.
        for (int side = 0; side < 2; side++)
        {
            int sx = side == 0 ? 0 : w - 1;
            for (int row = 0; row < h; row++)
                for (int g = 0; g < Gutter; g++)
                    rgba.AsSpan((row * w + sx) * 4, 4).CopyTo(edge.AsSpan((row * Gutter + g) * 4, 4));
            page.SetData(0, new Rectangle(side == 0 ? x : x + Gutter + w, y + Gutter, Gutter, h), edge, 0, h * Gutter * 4);
        }
    }

    private byte[] Edge(int bytes)
    {
        if (_edge.Length < bytes) _edge = new byte[bytes];
        return _edge;
    }
}
