using LostEmperor.Testing;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Screenshot mode on a fixture template whose pictures test one thing each, checked pixel by
/// pixel on the 540 × 960 PNG (y down there: a world point (x, y) is pixel (x, 960 - y)).
/// </summary>
[Collection(XServerCollection.Name)]
public sealed partial class RenderScreenshotTests : IDisposable
{
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(60);
    private readonly XServer _x;
    private readonly string _work = Directory.CreateTempSubdirectory("le-render-").FullName;
    private readonly string _assets;

    public RenderScreenshotTests(XServer x)
    {
        _x = x;
        _assets = FixtureAssets.Create(_work);
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    private (Picture Shot, string Log) Render(params string[] scene)
    {
        string shot = Path.Combine(_work, "shot.png"), data = Path.Combine(_work, "data");
        var (code, run) = ProgramUnderTest.RunToEnd(_x.Display, Slow,
            [.. scene, "--assets", _assets, "--data-dir", data, "--screenshot", shot, "--frames", "2"]);
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        return (new Picture(shot), File.ReadAllText(Path.Combine(data, "lost-emperor.log")));
    }

    private static SKColor At(Picture p, float worldX, float worldY) => p[(int)worldX, 960 - (int)worldY];

    private static void Near(SKColor expected, SKColor actual, int tolerance, string what)
    {
        int d = Math.Abs(expected.Red - actual.Red) + Math.Abs(expected.Green - actual.Green) + Math.Abs(expected.Blue - actual.Blue);
        Assert.True(d <= tolerance, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>The scene's template is read on a worker while the window gets ready; a broken one still ends the start.</summary>
    [Fact]
    public void A_scene_template_that_cannot_be_read_exits_two_under_a_display_too_and_writes_no_picture()
    {
        string shot = Path.Combine(_work, "never.png");
        var (code, run) = ProgramUnderTest.RunToEnd(_x.Display, Slow,
            "--scene", "Nowhere/Nothing", "--data-dir", Path.Combine(_work, "data"), "--screenshot", shot, "--frames", "2");
        using (run)
        {
            Assert.Equal(2, code);
            Assert.Contains("Nowhere/Nothing", run.Stderr);
        }
        Assert.False(File.Exists(shot));
    }

    [Fact]
    public void A_goto_that_cannot_be_honoured_exits_two_and_writes_no_picture()
    {
        // The real assets with one level's template gone, as before that level was made.
        string assets = Path.Combine(_work, "game-assets");
        foreach (var dir in Directory.GetDirectories(RepoPaths.Assets, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(dir.Replace(RepoPaths.Assets, assets));
        foreach (var file in Directory.GetFiles(RepoPaths.Assets, "*", SearchOption.AllDirectories))
            File.Copy(file, file.Replace(RepoPaths.Assets, assets));
        File.Delete(Path.Combine(assets, "Level", "Level9.json"));
        string shot = Path.Combine(_work, "missing.png");
        var (code, run) = ProgramUnderTest.RunToEnd(_x.Display, Slow,
            "--assets", assets, "--data-dir", Path.Combine(_work, "data"), "--goto", "level:9", "--screenshot", shot, "--frames", "5");
        using (run)
        {
            Assert.Equal(2, code);
            Assert.Contains("Level9.json", run.Stderr);
        }
        Assert.False(File.Exists(shot), "no picture of a screen that did not open");
    }

    [Fact]
    public void Every_kind_of_picture_lands_where_the_engine_puts_it()
    {
        var (shot, log) = Render("--scene", "Render/Shapes");
        using var _ = shot;
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        SKColor white = SKColors.White, red = new(255, 0, 0), green = new(0, 255, 0), blue = new(0, 0, 255),
            yellow = new(255, 255, 0), magenta = new(255, 0, 255), orange = new(255, 128, 0);

        // Rotated 45°: the unrotated square's corner area is background, the diamond's tip is red.
        Near(red, At(shot, 100, 800), 10, "diamond centre");
        Near(red, At(shot, 165, 800), 10, "diamond tip, only inside when rotated");
        Near(white, At(shot, 145, 845), 10, "square corner, outside when rotated");
        // Half alpha over white.
        Near(new SKColor(127, 127, 255), At(shot, 300, 800), 12, "half-transparent blue");
        // Pivot at the bottom-left corner.
        Near(green, At(shot, 450, 725), 10, "rectangle right of its pivot");
        Near(white, At(shot, 390, 725), 10, "left of the pivot");
        // Scale 3 × 1 of a 20 px square.
        Near(SKColors.Black, At(shot, 125, 600), 10, "stretched square, 25 px from its centre");
        Near(white, At(shot, 100, 615), 10, "above the stretched square");
        // Rounded corners, square sides.
        Near(orange, At(shot, 350, 600), 10, "rounded rectangle centre");
        Near(orange, At(shot, 252, 600), 10, "rounded rectangle side");
        // Every corner, as the atlas pages are wider than high: the disc's quarters are found across
        // and down apart (sampled with the width alone, the lower corners came out square).
        foreach (var (x, y, corner) in new[] { (252, 648, "top-left"), (448, 648, "top-right"), (252, 552, "bottom-left"), (448, 552, "bottom-right") })
        {
            Near(white, At(shot, x, y), 10, $"rounded-off {corner} corner");
            // 35 px from the centre of the corner's arc (radius 40), towards the corner: inside.
            Near(orange, At(shot, x < 350 ? 265 : 435, y > 600 ? 635 : 565), 10, $"inside the {corner} arc");
        }
        // The whole sprite, y up: the picture's top-left (red) is up and left.
        Near(red, At(shot, 75, 425), 10, "sprite top-left");
        Near(green, At(shot, 125, 425), 10, "sprite top-right");
        Near(blue, At(shot, 75, 375), 10, "sprite bottom-left");
        Near(yellow, At(shot, 125, 375), 10, "sprite bottom-right");
        // A sub-rectangle: the top-right quarter, green, fills the whole rectangle.
        Near(green, At(shot, 260, 440), 10, "sub-sprite corner");
        Near(green, At(shot, 340, 360), 10, "sub-sprite other corner");
        // A sprite that cannot be drawn: magenta, and one clear line in the log.
        Near(magenta, At(shot, 450, 400), 10, "broken sprite stand-in");
        Assert.Contains("sprite 'Render/broken' cannot be drawn", log);
        Assert.Contains("broken.svg", log);
        // A child of a parent turned 90°: (40, 0) of the parent lands 40 px above it.
        Near(blue, At(shot, 450, 240), 10, "child of a rotated parent");
        Near(white, At(shot, 490, 200), 10, "where the child would be unrotated");
        // CJK text, black, centred in its rectangle.
        int dark = shot.DarkPixels(120, 960 - 250, 300, 100);
        Assert.True(dark > 1500, $"the Chinese label drew only {dark} dark pixels");
        Assert.True(shot.DarkPixels(120, 960 - 250, 50, 100) == 0, "the centred label reaches its left edge");
    }

    [Fact]
    public void A_second_run_draws_the_same_pixels_from_the_picture_cache_without_parsing_them()
    {
        var (first, firstLog) = Render("--scene", "Render/Shapes");
        using var _ = first;
        var (second, bothLogs) = Render("--scene", "Render/Shapes");
        using var __ = second;

        var cold = Screenshot().Matches(firstLog);
        var warm = Screenshot().Matches(bothLogs);
        Assert.Single(cold);
        Assert.Equal(2, warm.Count);
        int coldHits = int.Parse(cold[0].Groups[1].Value), coldParsed = int.Parse(cold[0].Groups[2].Value);
        int warmHits = int.Parse(warm[1].Groups[1].Value), warmParsed = int.Parse(warm[1].Groups[2].Value);
        Assert.Equal(0, coldHits);
        Assert.True(warmHits > 0, "nothing came from the cache on the second run");
        // Only the broken picture, which is never kept, is parsed again.
        Assert.Equal(1, warmParsed);
        Assert.True(coldParsed > warmParsed, $"parsed {coldParsed} files cold, {warmParsed} warm");
        Assert.Contains("sprite 'Render/broken' cannot be drawn", bothLogs[firstLog.Length..]);

        for (int y = 0; y < 960; y++)
            for (int x = 0; x < 540; x++)
                Assert.True(first[x, y] == second[x, y], $"pixel ({x}, {y}): {first[x, y]} drawn, {second[x, y]} from the cache");
    }

    [Fact]
    public void A_screen_sized_picture_comes_back_from_the_cache_whole_and_pictures_off_the_screen_are_never_parsed()
    {
        var (first, firstLog) = Render("--scene", "Render/Large");
        using var _ = first;
        var (second, bothLogs) = Render("--scene", "Render/Large");
        using var __ = second;

        var runs = Screenshot().Matches(bothLogs);
        Assert.Equal(2, runs.Count);
        Assert.Equal("2", runs[0].Groups[2].Value); // cold: the backdrop and the small picture, not the one far away
        Assert.Equal("2", runs[1].Groups[1].Value); // warm: both from the cache...
        Assert.Equal("0", runs[1].Groups[2].Value); // ...and nothing parsed, not even the picture off the screen

        // The stripes in order from the top (a band read into the wrong rows would show here), the
        // white disc over them, the small picture's red corner.
        string[] stripes = { "#c0392b", "#e67e22", "#f1c40f", "#27ae60", "#16a085", "#2980b9", "#8e44ad", "#2c3e50" };
        for (int i = 0; i < stripes.Length; i++)
            Near(SKColor.Parse(stripes[i]), At(second, 520, 960 - (i * 120 + 60)), 10, $"stripe {i} from the top");
        Near(SKColors.White, At(second, 270, 480), 10, "the disc's centre");
        Near(SKColors.Red, At(second, 75, 125), 10, "the small picture's top-left");
        for (int y = 0; y < 960; y++)
            for (int x = 0; x < 540; x++)
                Assert.True(first[x, y] == second[x, y], $"pixel ({x}, {y}): {first[x, y]} drawn, {second[x, y]} from the cache");
    }

    [System.Text.RegularExpressions.GeneratedRegex(@"screenshot of .*; (\d+) pictures from the picture cache, (\d+) SVG files parsed\)")]
    private static partial System.Text.RegularExpressions.Regex Screenshot();

    [Fact]
    public void The_sprite_viewer_shows_one_sprite_centred_with_its_name()
    {
        var (shot, log) = Render("--sprite", "Render/quadrants");
        using var _ = shot;
        // Centred above the caption: the caption takes the bottom 90 px plus a 20 px margin.
        float cx = 270, cy = (110 + 940) / 2f;
        Near(new SKColor(255, 0, 0), At(shot, cx - 25, cy + 25), 10, "top-left quarter");
        Near(new SKColor(255, 255, 0), At(shot, cx + 25, cy - 25), 10, "bottom-right quarter");
        Near(new SKColor(0x6b, 0x77, 0x85), At(shot, 10, 950), 6, "the viewer's backdrop");
        Assert.Contains("screenshot of 'Render/quadrants'", log);
    }
}
