/*
 * Checks how Letterbox fits the 540 by 960 world into a window of another shape, and how it maps
 * points between the two. Expected boxes are given as whole window pixels, while mapped points are
 * compared through AssertNear.
 */
using System.Numerics;
using LostEmperor.Desktop.Hosting;

namespace LostEmperor.Desktop.Tests.Hosting;

public class LetterboxTests
{
    /// <summary>
    /// The smaller of the two scales wins: 1920x1080 gives min(3.56, 1.125), so the width is 607.5,
    /// rounded to 608, and the left bar is (1920 - 608) / 2 = 656.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]       // exact
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]   // exact, doubled
    [InlineData(1000, 960, 230, 0, 540, 960)]    // wide: bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // tall: bars above and below
    [InlineData(519, 922, 0, 0, 519, 922)]       // the 90 %-of-1024 window, rounded
    [InlineData(1920, 1080, 656, 0, 608, 1080)]  // full screen on a landscape display
    [InlineData(301, 1000, 0, 232, 301, 535)]    // odd sizes centre on whole pixels
    public void The_screen_is_scaled_to_fit_and_centred(int w, int h, int x, int y, int bw, int bh)
    {
        var box = new Letterbox(w, h);
        Assert.Equal((x, y, bw, bh), (box.X, box.Y, box.Width, box.Height));
    }

    [Fact]
    public void Window_corners_map_to_world_corners_y_up()
    {
        // Scale 1 with bars of 230 on each side; window y grows downwards, so window top 0 is
        // world 960.
        var box = new Letterbox(1000, 960);
        AssertNear(new Vector2(0, 960), box.ToWorld(230, 0));
        AssertNear(new Vector2(540, 0), box.ToWorld(770, 960));
        AssertNear(new Vector2(270, 480), box.ToWorld(500, 480));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1000, 960)]
    [InlineData(540, 1200)]
    [InlineData(733, 411)]
    public void Mapping_to_the_window_and_back_is_the_same_point(int w, int h)
    {
        var box = new Letterbox(w, h);
        // The fractional point would miss the tolerance if ToWindow rounded to whole pixels.
        foreach (var p in new[] { new Vector2(0, 0), new Vector2(270, 480), new Vector2(539, 1), new Vector2(13.5f, 900.25f) })
            AssertNear(p, box.ToWorld(box.ToWindow(p).X, box.ToWindow(p).Y));
    }

    [Fact]
    public void The_bars_are_outside_and_a_drag_onto_them_stays_on_the_edge()
    {
        var box = new Letterbox(1000, 960);
        // The left edge is inside and the right edge, 230 + 540 = 770, is outside.
        Assert.False(box.Contains(229.9f, 480));
        Assert.True(box.Contains(230, 480));
        Assert.True(box.Contains(769.9f, 480));
        Assert.False(box.Contains(770, 480));
        Assert.True(box.ToWorld(100, 480).X < 0);
        AssertNear(new Vector2(0, 480), box.ToWorldClamped(100, 480));
        AssertNear(new Vector2(540, 960), box.ToWorldClamped(990, -50));
    }

    [Fact]
    public void A_minimised_window_does_not_divide_by_zero()
    {
        var box = new Letterbox(0, 0);
        Assert.True(box.Width >= 1 && box.Height >= 1);
        Assert.True(float.IsFinite(box.ToWorld(0, 0).X));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance, in world units, absorbs float rounding.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
