/*
 * Plays level 32, where a cover is rubbed away by sliding the finger off it five times. The tests
 * move a simulated finger between the cover's centre and a point below it, then check the
 * remaining count, the cover's alpha and the win.
 */
using System.Numerics;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level32Tests : LevelTest
{
    public Level32Tests() : base(32) { }

    private level32_Scrub Scrub => Part<level32_Scrub>();

    private Image Cover => In("cover").GetComponent<Image>()!;

    private Vector2 On => Host.CenterOf(At("cover"));

    /// <summary>
    /// A point 220 below the cover's centre, where the finger is off it.
    /// </summary>
    private Vector2 Off => On + new Vector2(0, -220);

    /// <summary>With the finger down on the cover, slides off and back on: one exit each.</summary>
    private void Rub(int exits)
    {
        Host.Press(On).Step();
        for (int i = 0; i < exits; i++)
        {
            Host.MoveTo(Off).Step();
            if (i < exits - 1) Host.MoveTo(On).Step();
        }
        // Let go off the cover, because lifting the finger while on it would count as one more
        // exit.
        Host.Release(Off).Step();
    }

    [Fact]
    public void Rubbing_the_cover_away_wins()
    {
        Player.SolveLevel32();
        AssertWon();
        Assert.False(In("cover").Shown);
        Assert.True(In("page/txtSecret").Acts);
    }

    [Fact]
    public void Each_exit_thins_the_cover_a_step_whatever_its_colour_and_the_fifth_wins_not_the_fourth()
    {
        var start = Cover.Color;
        // Alpha is 0.15 times the count before the exit: 5 gives 0.75, 4 gives 0.6, down to 1,
        // which gives 0.15.
        float[] alphas = { 0.75f, 0.6f, 0.45f, 0.3f };
        Host.Press(On).Step();
        for (int i = 0; i < 4; i++)
        {
            Host.MoveTo(Off).Step();
            Assert.Equal(alphas[i], Cover.Color.A, 3);
            Assert.Equal((start.R, start.G, start.B), (Cover.Color.R, Cover.Color.G, Cover.Color.B));
            Host.MoveTo(On).Step(3);
        }
        Assert.Equal(1, Scrub.count);
        AssertPlaying();
        Assert.True(In("cover").Shown);
        Host.MoveTo(Off).Step();
        Assert.Equal(0.15f, Cover.Color.A, 3);
        // The fifth exit still leaves a faint cover in its own frame; hiding it takes one frame
        // more.
        Host.Step();
        Assert.False(In("cover").Shown);
        AssertWon();
    }

    [Fact]
    public void A_tap_on_the_cover_counts_as_one_exit_as_a_lifted_finger_leaves_it()
    {
        Host.Tap(At("cover"));
        Host.Step();
        Assert.Equal(4, Scrub.count);
        AssertPlaying();
    }

    /// <summary>
    /// Three exits at time scale 0 leave the count at 5 and the cover opaque, so five more are
    /// still needed afterwards.
    /// </summary>
    [Fact]
    public void Exits_while_the_game_is_paused_neither_count_nor_fade()
    {
        Host.World.Time.TimeScale = 0;
        Rub(3);
        Assert.Equal(5, Scrub.count);
        Assert.Equal(1f, Cover.Color.A);
        Host.World.Time.TimeScale = 1;
        Rub(5);
        Host.Step();
        AssertWon();
    }
}
