using LostEmperor.Testing;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The tilt indicator in the drawn window: a level played by tilting shows it at rest, with the card
/// of the keys that tilt beside it; any other level shows neither until something tilts.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class TiltKeysScreenshotTests : WindowTest
{
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(60);

    public TiltKeysScreenshotTests(XServer x) : base(x, "le-tilt-") { }

    private Picture Shot(int level)
    {
        string shot = Path.Combine(Work, $"level{level}.png");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, Slow,
            "--assets", RepoPaths.Assets, "--data-dir", Path.Combine(Work, "data" + level), "--goto", "level:" + level,
            "--screenshot", shot, "--frames", "5");
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        return new Picture(shot);
    }

    /// <summary>Pixels in a world rectangle (y up) that pass the test.</summary>
    private static int Count(Picture p, int left, int bottom, int width, int height, Func<SKColor, bool> test)
    {
        int n = 0;
        for (int y = bottom; y < bottom + height; y++)
            for (int x = left; x < left + width; x++)
                if (test(p[x, 960 - 1 - y])) n++;
        return n;
    }

    private static bool White(SKColor c) => c.Red > 235 && c.Green > 235 && c.Blue > 235;

    /// <summary>The drawn phone's screen, #8fd3ff to #d8f1ff.</summary>
    private static bool PhoneScreen(SKColor c) => c.Blue > 230 && c.Red is > 120 and < 225 && c.Green > 190;

    [Theory]
    [InlineData(6)]
    [InlineData(26)]
    public void A_tilting_level_shows_the_indicator_at_rest_with_the_keys_that_tilt(int level)
    {
        using var shot = Shot(level);
        Assert.True(Count(shot, 430, 70, 80, 110, PhoneScreen) > 500, "the phone of the tilt indicator");
        Assert.True(Count(shot, 240, 56, 168, 128, White) > 300, "the white words of the keys card");
    }

    [Fact]
    public void Another_level_shows_no_indicator_while_nothing_tilts()
    {
        using var shot = Shot(7);
        Assert.True(Count(shot, 430, 70, 80, 110, PhoneScreen) < 50, "no phone in the corner of level 7");
    }
}
