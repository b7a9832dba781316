using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Testing;
using Xunit.Abstractions;

namespace LostEmperor.Desktop.Tests.Hosting;

/// <summary>
/// The pictures drawn at publishing against what a player reaches: a seeded monkey over every
/// level, headless, its frames looked at as the 540 × 960 window's painter keeps and asks for
/// picture sizes. Every size it asks for is one the bake makes, so a window with the baked layer
/// parses no SVG file (and never loads the SVG library) for the whole session.
/// </summary>
[Collection(GameRuns.Name)]
public sealed class PictureBakeCoverageTests(ITestOutputHelper output)
{
    private const int Frames = 25_000;

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_monkey_over_every_level_asks_for_no_picture_the_bake_lacks(int seed)
    {
        var log = new DevLog();
        using var pictures = new VectorPictures(RepoPaths.Assets, log.Warn);
        var window = new PictureBaker.Target(540, 960, true);
        var baked = PictureBaker.Plan(RepoPaths.Assets, log, PictureBaker.DefaultTargets(), pictures);
        var drawn = MonkeyRun(seed, window, pictures, baked, log, out string report);
        output.WriteLine(report);
        Assert.Contains($"levels entered {RepoPaths.LevelCount}/{RepoPaths.LevelCount}", report);
        var missing = new List<string>();
        foreach (string key in drawn.Keys) missing.Add(drawn.Describe(key));
        missing.Sort(StringComparer.Ordinal);
        Assert.True(missing.Count == 0, $"{missing.Count} picture sizes the monkey's window would draw from their SVG, neither baked nor near a baked size:\n" + string.Join("\n", missing));
    }

    private static BakePlan MonkeyRun(int seed, PictureBaker.Target window, VectorPictures pictures, BakePlan baked, DevLog log, out string report)
    {
        using var fonts = FontLibrary.Load(RepoPaths.Assets, log);
        var drawn = BakePlan.ForWindow(window, pictures, baked);
        report = PictureBaker.Monkey(RepoPaths.Assets, log, fonts, seed, Frames, list => drawn.Look(list, startScreen: true)).ToString();
        return drawn;
    }
}
