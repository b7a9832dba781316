using LostEmperor.Desktop.Hosting;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// A screen that keeps changing a little (level 28's marker slides along its track at every frame)
/// is redrawn only around what changed: the window then shows, pixel for pixel, what a whole frame
/// draws everywhere the marker is not, and one marker on the track, never a trail of old ones.
/// Both ways this driver can present are looked at: only the changed rectangle of a back buffer no
/// swap empties, and whole swaps with the screen's kept picture (as where no rectangle can be shown).
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class PartialRedrawWindowTests : WindowTest
{
    // The marker's track, in window pixels at 540 × 960 (the marker only ever moves inside it).
    private const int TrackTop = 825, TrackBottom = 925;

    // The dancer breathes, blinks and glances at rest, so a look at the window a moment later than the
    // whole frame rightly differs there; her box (window pixels, with room for a glance) is left out.
    private const int DancerLeft = 165, DancerRight = 375, DancerTop = 315, DancerBottom = 765;

    // The marker and its glow, with the two pixels redrawn around a change.
    private const int MarkerColumns = 20;


    public PartialRedrawWindowTests(XServer x) : base(x, "le-partial-") { }

    [Theory]
    [InlineData(false, "presents part of the window")]
    [InlineData(true, "drawn into a kept picture")]
    public void The_window_shows_whole_frames_while_only_the_sliding_marker_is_redrawn(bool wholeSwaps, string choice)
    {
        string shot = Path.Combine(Work, $"full-{wholeSwaps}.png");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, GameWindow.Slow,
            "--goto", "level:28", "--data-dir", Path.Combine(Work, "shot-data"), "--screenshot", shot, "--frames", "20");
        using (run) Assert.True(code == 0, $"exit code {code}\nstderr:\n{run.Stderr}");
        using var full = new Picture(shot);

        var environment = new Dictionary<string, string?> { [FramePainter.WholeSwapsVariable] = wholeSwaps ? "1" : null };
        using var game = GameWindow.Open(X, Work, all => ProgramUnderTest.StartWith(X.Display, environment, null, all), "--goto", "level:28", "--window", "540x960");
        game.WaitForLog(choice, "the painter's choice of presenting");
        // Seconds of frames redrawn around the marker only, then two looks at the window.
        Thread.Sleep(2500);
        using var a = game.Screenshot();
        Thread.Sleep(700);
        using var b = game.Screenshot();

        foreach (var look in new[] { a, b })
        {
            int differing = 0;
            for (int y = 0; y < 960; y++)
            {
                if (y >= TrackTop && y < TrackBottom) continue;
                for (int x = 0; x < 540; x++)
                {
                    if (x >= DancerLeft && x < DancerRight && y >= DancerTop && y < DancerBottom) continue;
                    if (look[game.Left + x, game.Top + y] != full[x, y]) differing++;
                }
            }
            Assert.True(differing == 0, $"{differing} pixels outside the track and the dancer differ from a whole frame ({look.File} against {shot})");
            // On the track only the marker differs, where it is in each picture: two columns of its
            // width at most. Markers left behind smear across the track.
            int columns = 0;
            for (int x = 0; x < 540; x++)
                for (int y = TrackTop; y < TrackBottom; y++)
                    if (look[game.Left + x, game.Top + y] != full[x, y])
                    {
                        columns++;
                        break;
                    }
            Assert.True(columns <= MarkerColumns * 2, $"{columns} columns of the track differ from a whole frame ({look.File} against {shot}): old markers left behind");
        }
        Assert.True(a.Changed(b, game.Left, game.Top + TrackTop, 540, TrackBottom - TrackTop) > 0, "the marker did not move between the two looks");
    }
}
