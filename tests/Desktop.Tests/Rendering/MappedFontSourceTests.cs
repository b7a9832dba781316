/*
 * Compares MappedFontSource, which reads a font from its path, with StbTrueTypeSharpLoader, which
 * gets the same file as a byte array. The theory walks sizes, then codepoints, asking both sources
 * the same question at each step and taking the library's answer as the expected one. Glyph ids
 * come first, since metrics, kerning and bitmaps are all looked up by id. The second test covers
 * construction from files that hold no font.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using LostEmperor.Desktop.Rendering;
using Xunit;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// The face read in place must draw exactly what the glyph library's own loader draws from the same
/// file: same metrics, advances, kerning and glyph bitmaps, at the sizes the game uses.
/// </summary>
public sealed class MappedFontSourceTests
{
    /// <summary>
    /// Climbs from the test binary's folder towards the root until an assets/fonts folder holding
    /// the file turns up, so the tests don't depend on the working directory or the depth of the
    /// build output. Running out of parents throws, which fails the test rather than skipping it.
    /// </summary>
    private static string AssetFont(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets", "fonts", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"assets/fonts/{name} not found above {AppContext.BaseDirectory}");
    }

    [Theory]
    [InlineData("NotoSansSC-Regular.otf")]
    [InlineData("NotoSansSC-Bold.otf")]
    public void Draws_what_the_library_loader_draws(string font)
    {
        string path = AssetFont(font);
        using var mine = new MappedFontSource(path);
        using var theirs = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(path));
        int[] codepoints = { '中', '皇', '帝', '关', 'A', 'g', 'W', '1', '？', '，', '□', 0x10FFFF };
        float[] sizes = { 9f, 17f, 23.5f, 46f, 87f, 320f };
        foreach (float size in sizes)
        {
            mine.GetMetricsForSize(size, out int a1, out int d1, out int l1);
            theirs.GetMetricsForSize(size, out int a2, out int d2, out int l2);
            Assert.Equal((a2, d2, l2), (a1, d1, l1));
            int? previous = null;
            foreach (int cp in codepoints)
            {
                int? id = mine.GetGlyphId(cp);
                Assert.Equal(theirs.GetGlyphId(cp), id);
                // A codepoint without a glyph has passed once both sources report null; there is
                // no id to measure or draw, and previous keeps the last glyph that was found.
                if (id is not { } glyph) continue;
                mine.GetGlyphMetrics(glyph, size, out int adv1, out int x01, out int y01, out int x11, out int y11);
                theirs.GetGlyphMetrics(glyph, size, out int adv2, out int x02, out int y02, out int x12, out int y12);
                Assert.Equal((adv2, x02, y02, x12, y12), (adv1, x01, y01, x11, y11));
                // Kerning belongs to a pair, so the first glyph at each size has nothing to be
                // compared with.
                if (previous is { } p) Assert.Equal(theirs.GetGlyphKernAdvance(p, glyph, size), mine.GetGlyphKernAdvance(p, glyph, size));
                previous = glyph;
                int w = x11 - x01, h = y11 - y01;
                // A glyph with an empty box has no pixels, and the check for a non-zero byte below
                // would fail on it.
                if (w <= 0 || h <= 0) continue;
                // Drawing starts at index 7, so a source that ignores the start index gives a
                // different array. The seven leading bytes are part of the comparison too.
                var bitmap1 = new byte[w * h + 7];
                var bitmap2 = new byte[w * h + 7];
                mine.RasterizeGlyphBitmap(glyph, size, bitmap1, 7, w, h, w);
                theirs.RasterizeGlyphBitmap(glyph, size, bitmap2, 7, w, h, w);
                Assert.Equal(bitmap2, bitmap1);
                // Two blank bitmaps would also be equal; this makes sure something was drawn.
                Assert.Contains(bitmap1, b => b > 0);
            }
        }
    }

    [Fact]
    public void A_file_that_is_no_font_is_refused_naming_it()
    {
        string dir = Directory.CreateTempSubdirectory("mapped-font-").FullName;
        try
        {
            string empty = Path.Combine(dir, "empty.otf"), junk = Path.Combine(dir, "junk.otf");
            File.WriteAllBytes(empty, Array.Empty<byte>());
            File.WriteAllText(junk, "this is not a font, only words that fill a file of some length");
            // Three ways to fail: no bytes, bytes that are no font, and no file. ThrowsAny accepts
            // subclasses of IOException, such as FileNotFoundException for the last.
            foreach (string path in new[] { empty, junk, Path.Combine(dir, "missing.otf") })
            {
                var e = Assert.ThrowsAny<IOException>(() => new MappedFontSource(path));
                Assert.Contains(Path.GetFileName(path), e.Message);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
