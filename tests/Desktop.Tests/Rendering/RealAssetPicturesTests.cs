using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Testing;
using SkiaSharp;
using Svg.Skia;

namespace LostEmperor.Desktop.Tests.Rendering;

/// <summary>
/// The game's own pictures are untouched by the guarded door: every SVG of the assets draws pixel
/// for pixel what the library draws from the file by itself, and none is anywhere near a limit.
/// </summary>
public sealed class RealAssetPicturesTests
{
    private const int Size = 96;

    [Fact]
    public void Every_asset_picture_draws_as_the_library_draws_the_file_itself()
    {
        var files = Directory.GetFiles(RepoPaths.Assets, "*.svg", SearchOption.AllDirectories);
        Assert.True(files.Length > 300, $"only {files.Length} pictures found under {RepoPaths.Assets}");
        var warnings = new List<string>();
        var differ = new List<string>();
        int deepest = 0, most = 0;
        foreach (var file in files)
        {
            var shape = SvgPrescan.Scan(File.ReadAllBytes(file), 0);
            deepest = Math.Max(deepest, shape.Depth);
            most = Math.Max(most, shape.Elements);
            using var guarded = SvgDocuments.FromFile(file, RepoPaths.Assets, warnings.Add, out string? error);
            Assert.True(guarded is not null, $"{file}: {error}");
            using var plain = SKSvg.CreateFromFile(file).Picture!;
            if (!Pixels(guarded!).AsSpan().SequenceEqual(Pixels(plain))) differ.Add(file);
        }
        Assert.Empty(warnings);
        Assert.Empty(differ);
        // A quarter of each limit at most: the limits refuse only what no artist would draw.
        Assert.True(deepest * 4 <= SvgLimits.MaxDepth, $"deepest asset {deepest} levels");
        Assert.True(most * 4 <= SvgLimits.MaxElements, $"largest asset {most} elements");
    }

    private static byte[] Pixels(SKPicture picture)
    {
        var pixels = new byte[Size * Size * 4];
        var natural = new Vector2(picture.CullRect.Width, picture.CullRect.Height);
        VectorPictures.Rasterize(picture, natural, null, Size, Size, pixels);
        return pixels;
    }
}
