using System.Buffers;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Rasterized pictures packed onto a few large textures, so a screen of sprites, rectangles and
/// rounded panels draws in a handful of draw calls. Each picture gets a one-pixel gutter of its own
/// edge colours, so filtering at its border never blends in a neighbour. When the pages are full
/// the atlas starts over (<see cref="Generation"/> changes) and pictures are rasterized again as
/// they are drawn: that happens only after many different sizes, such as a long window resize.
/// A picture larger than a page gets a texture of its own.
/// </summary>
public sealed class TextureAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPages = 8;
    private const int Gutter = 1;

    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _pages = new();
    private readonly List<ShelfPacker> _packers = new();
    private readonly List<Texture2D> _oversize = new();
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

    /// <summary>True for textures that hold the <see cref="ShapeBlock"/> at the top-left.</summary>
    public bool HasShapes(Texture2D texture)
    {
        for (int i = 0; i < _pages.Count; i++)
            if (ReferenceEquals(_pages[i], texture)) return true;
        return false;
    }

    public Texture2D FirstPage => _pages[0];

    /// <summary>Writes the shape block onto another square texture (the first glyph texture).</summary>
    public void StampShapes(Texture2D texture) =>
        texture.SetData(0, new Rectangle(0, 0, ShapeBlock.Reserved, ShapeBlock.Reserved), _shapePixels, 0, _shapePixels.Length);

    /// <summary>Places a premultiplied RGBA picture of w × h pixels and uploads it.</summary>
    public AtlasRegion Add(ReadOnlySpan<byte> rgba, int w, int h)
    {
        if (w + 2 * Gutter > PageSize || h + 2 * Gutter > PageSize) return AddOversize(rgba, w, h);
        int page = -1, x = 0, y = 0;
        for (int i = 0; i < _packers.Count; i++)
        {
            if (_packers[i].TryPack(w + 2 * Gutter, h + 2 * Gutter, out x, out y))
            {
                page = i;
                break;
            }
        }
        if (page < 0)
        {
            if (_pages.Count >= MaxPages) StartOver();
            else AddPage();
            page = _pages.Count - 1;
            if (!_packers[page].TryPack(w + 2 * Gutter, h + 2 * Gutter, out x, out y) &&
                !_packers[page = 0].TryPack(w + 2 * Gutter, h + 2 * Gutter, out x, out y))
                return AddOversize(rgba, w, h);
        }
        Upload(_pages[page], rgba, w, h, x, y);
        return new AtlasRegion(_pages[page], new Rectangle(x + Gutter, y + Gutter, w, h));
    }

    /// <summary>Drops everything placed so far (the pages stay allocated for reuse).</summary>
    public void StartOver()
    {
        BeforeReset?.Invoke();
        foreach (var p in _packers) p.Reset();
        foreach (var t in _oversize) t.Dispose();
        _oversize.Clear();
        Generation++;
    }

    public void Dispose()
    {
        foreach (var t in _pages) t.Dispose();
        foreach (var t in _oversize) t.Dispose();
        _pages.Clear();
        _oversize.Clear();
    }

    private void AddPage()
    {
        var tex = new Texture2D(_device, PageSize, PageSize, false, SurfaceFormat.Color);
        StampShapes(tex);
        _pages.Add(tex);
        _packers.Add(new ShelfPacker(PageSize, ShapeBlock.Reserved, ShapeBlock.Reserved));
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
