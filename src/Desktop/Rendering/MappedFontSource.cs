using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using StbTrueTypeSharp;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// A face read in place from its file, mapped into memory: the glyph library's own loader wants the
/// file's bytes as an array and copies them again for the rasterizer, so each face cost its size
/// twice over (once on the managed heap until a full collection, once natively), where a mapping
/// costs only the pages glyphs are read from, and those the system may share and drop. Metrics and
/// glyph bitmaps are those of the library's rasterizer, computed the same way on the same code
/// (without its optional prefilter: the faces are made with a kernel of 0).
/// </summary>
public sealed unsafe class MappedFontSource : IFontSource
{
    private readonly MemoryMappedFile _file;
    private readonly MemoryMappedViewAccessor _view;
    private readonly Dictionary<int, int> _kernings = new();
    private readonly StbTrueType.stbtt_fontinfo _font = new();
    private readonly int _ascent, _descent, _lineHeight;
    private bool _disposed;

    /// <exception cref="IOException">The file cannot be read or is no font the rasterizer knows.</exception>
    public MappedFontSource(string path)
    {
        try
        {
            _file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        }
        catch (ArgumentException)
        {
            throw new IOException($"{path}: the font file is empty; restore it");
        }
        try
        {
            _view = _file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* data = null;
            _view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            data += _view.PointerOffset;
            // The first face of a collection (.ttc), or the face of a plain font file.
            int offset = StbTrueType.stbtt_GetFontOffsetForIndex(data, 0);
            if (offset < 0 || StbTrueType.stbtt_InitFont(_font, data, offset) == 0)
                throw new IOException($"{path}: not a TrueType or OpenType font the text renderer can read; replace the file");
            int ascent, descent, lineGap;
            StbTrueType.stbtt_GetFontVMetrics(_font, &ascent, &descent, &lineGap);
            _ascent = ascent;
            _descent = descent;
            _lineHeight = ascent - descent + lineGap;
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    private float Scale(float size) => StbTrueType.stbtt_ScaleForPixelHeight(_font, size);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int id = StbTrueType.stbtt_FindGlyphIndex(_font, codepoint);
        return id == 0 ? null : id;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int advanceWidth, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_font, glyphId, &advanceWidth, &leftBearing);
        advance = (int)(advanceWidth * scale + 0.5f);
        int bx0, by0, bx1, by1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &bx0, &by0, &bx1, &by1);
        x0 = bx0;
        y0 = by0;
        x1 = bx1;
        y1 = by1;
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            StbTrueType.stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        int key = ((previousGlyphId << 16) | (previousGlyphId >> 16)) ^ glyphId;
        if (!_kernings.TryGetValue(key, out int kern))
        {
            kern = StbTrueType.stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
            _kernings[key] = kern;
        }
        return (int)(kern * Scale(fontSize));
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (_view is not null)
        {
            _view.SafeMemoryMappedViewHandle.ReleasePointer();
            _view.Dispose();
        }
        _file.Dispose();
    }
}
