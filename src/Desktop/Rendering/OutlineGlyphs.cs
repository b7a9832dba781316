using FontStashSharp;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// How glyph bitmaps become texture pixels. Plain glyphs: white with the rasterizer's coverage as
/// alpha. The stroked effect is used only as the outline layer drawn under the plain text: the
/// glyph grown by a round brush of the effect's radius, solid white, so the layer takes the
/// label's outline colour from the vertex colour (the library's own stroke is black with a
/// four-point spread, which leaves gaps at diagonals and cannot be recoloured).
/// </summary>
public static class OutlineGlyphs
{
    public static readonly GlyphRenderer Renderer = Render;

    private static void Render(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int w = options.Size.X, h = options.Size.Y;
        int r = options.Effect == FontSystemEffect.Stroked ? options.EffectAmount : 0;
        if (r <= 0)
        {
            for (int i = 0; i < w * h; i++)
            {
                byte a = input[i];
                int o = i * 4;
                output[o] = output[o + 1] = output[o + 2] = output[o + 3] = a;
            }
            return;
        }
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float best = 0;
                for (int dy = -r; dy <= r && best < 255; dy++)
                {
                    int yy = y + dy;
                    if (yy < 0 || yy >= h) continue;
                    for (int dx = -r; dx <= r; dx++)
                    {
                        int xx = x + dx;
                        if (xx < 0 || xx >= w) continue;
                        // A disc brush with a soft rim: anti-aliased outline edges at any radius.
                        float weight = Math.Clamp(r + 0.5f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                        if (weight <= 0) continue;
                        float v = input[yy * w + xx] * weight;
                        if (v > best) best = v;
                    }
                }
                byte a = (byte)best;
                int o = (y * w + x) * 4;
                output[o] = output[o + 1] = output[o + 2] = output[o + 3] = a;
            }
        }
    }
}
