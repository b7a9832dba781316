namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// A filled, anti-aliased white disc kept at the same place on every atlas page (and on the first
/// glyph texture): rectangles sample its solid centre and rounded corners its quarters, so plain
/// and rounded rectangles draw from whatever texture is bound and do not break a batch.
/// </summary>
public static class ShapeBlock
{
    public const int Diameter = 128;

    /// <summary>Top-left of the disc on the texture (one pixel of gutter around it).</summary>
    public const int Offset = 1;

    /// <summary>Rows and columns the block takes at the top-left corner of a texture.</summary>
    public const int Reserved = Diameter + 2 * Offset;

    /// <summary>
    /// Texture coordinate of the disc's centre (a solid white texel block) along a side of a texture
    /// this many pixels long (the width for u, the height for v).
    /// </summary>
    public static float CenterUv(int textureSize) => (Offset + Diameter / 2f) / textureSize;

    public static float DiscUv0(int textureSize) => Offset / (float)textureSize;

    public static float DiscUv1(int textureSize) => (Offset + Diameter) / (float)textureSize;

    /// <summary>The block's pixels, premultiplied RGBA, <see cref="Reserved"/> pixels square.</summary>
    public static byte[] CreatePixels()
    {
        const int n = Reserved;
        var px = new byte[n * n * 4];
        const float r = Diameter / 2f;
        const float c = Offset + r;
        for (int y = 0; y < n; y++)
        {
            for (int x = 0; x < n; x++)
            {
                // Coverage of the pixel by the disc from 4 × 4 samples: smooth edges at every size.
                int inside = 0;
                for (int sy = 0; sy < 4; sy++)
                    for (int sx = 0; sx < 4; sx++)
                    {
                        float dx = x + (sx + 0.5f) / 4f - c, dy = y + (sy + 0.5f) / 4f - c;
                        if (dx * dx + dy * dy <= r * r) inside++;
                    }
                byte a = (byte)(inside * 255 / 16);
                int i = (y * n + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = px[i + 3] = a;
            }
        }
        return px;
    }
}
