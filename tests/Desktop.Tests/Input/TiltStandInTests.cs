/*
 * Steps a TiltStandIn with fixed frame times and held keys, and checks how fast its X moves, where
 * it stops and when the indicator shows.
 */
using LostEmperor.Desktop.Input;

namespace LostEmperor.Desktop.Tests.Input;

public class TiltStandInTests
{
    private const float Frame = 1f / 30;

    /// <summary>
    /// Updates before it tests, so the result counts the frames needed, from 1; -1 means the tilt
    /// was not reached in 300 frames, ten seconds.
    /// </summary>
    private static int FramesUntil(TiltStandIn tilt, Func<float, bool> reached, bool left, bool right)
    {
        for (int i = 1; i <= 300; i++)
        {
            tilt.Update(Frame, left, right);
            if (reached(tilt.X)) return i;
        }
        return -1;
    }

    [Fact]
    public void Holding_right_reaches_one_g_in_about_a_third_of_a_second_and_releasing_returns_to_flat()
    {
        var tilt = new TiltStandIn();
        // The tilt moves 1 g in 0.3 s, so a frame of 1/30 s adds about 0.111 and nine frames make
        // 1; the tolerance absorbs float rounding in the sum.
        Assert.Equal(9, FramesUntil(tilt, x => x >= 1f - 1e-5f, false, true));
        tilt.Update(Frame, false, true);
        Assert.Equal(1f, tilt.X); // stays at a full tilt, never beyond
        Assert.Equal(9, FramesUntil(tilt, x => x <= 1e-5f, false, false));
        Assert.Equal(0f, tilt.X, 5);
        Assert.False(tilt.ShowsIndicator);
    }

    [Fact]
    public void Left_tilts_negative_and_both_keys_cancel_out()
    {
        var tilt = new TiltStandIn();
        FramesUntil(tilt, x => x <= -1f + 1e-5f, true, false);
        Assert.Equal(-1f, tilt.X, 5);
        Assert.True(tilt.ShowsIndicator);
        // Starts from the full left tilt, so both keys together must bring it back to flat, not
        // merely hold it.
        FramesUntil(tilt, x => MathF.Abs(x) < 1e-5f, true, true);
        Assert.Equal(0f, tilt.X, 5);
    }

    [Fact]
    public void The_indicator_shows_only_past_a_small_tilt()
    {
        var tilt = new TiltStandIn();
        tilt.Update(0.01f, false, true); // 0.033 g
        Assert.False(tilt.ShowsIndicator);
        tilt.Update(0.01f, false, true); // 0.067 g
        Assert.True(tilt.ShowsIndicator);
    }
}
