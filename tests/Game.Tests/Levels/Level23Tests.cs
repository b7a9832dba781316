using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level23Tests : LevelTest
{
    public Level23Tests() : base(23) { }

    private level23 Level => Part<level23>();

    [Fact]
    public void The_pocket_the_hint_points_at_holds_the_photo_and_two_seconds_after_it_shows_the_level_is_won()
    {
        Assert.False(Shown(At("reveal")));
        Player.SolveLevel23();
        Assert.True(Shown(At("reveal/picture")));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void The_win_comes_in_the_first_frame_at_two_seconds_of_game_time_after_the_press()
    {
        Tap(At("pocket")); // press, frame, release (the click), frame: one frame of the timer has run
        Assert.True(Shown(At("reveal")));
        Assert.True(Level.IsClick);
        int frames = Host.StepUntil(() => gameController.currentMode != gameMode.game, 90, "the win");
        // Not a frame before two seconds, and no more than one after (sixty 1/30 s steps may add up a hair short).
        Assert.InRange(Level.Elapsed, 2f, 2f + 1f / 30f + 1e-4f);
        Assert.InRange(frames, 59, 60); // the first frame of the timer ran inside the tap
        AssertWon();
    }

    [Fact]
    public void A_second_press_neither_restarts_the_timer_nor_wins_early()
    {
        Tap(At("pocket"));
        Host.Step(30);
        float before = Level.Elapsed;
        int clicks = Host.Audio.CountStarted("Sound/click");
        // The veil lies over the pocket now, so the second press comes as the button's own click.
        Host.Get<LostEmperor.Engine.UI.Button>(At("pocket")).Click();
        Assert.Equal(clicks + 1, Host.Audio.CountStarted("Sound/click"));
        Host.Step();
        Assert.True(Level.Elapsed > before);
        AssertPlaying();
        Host.StepUntil(() => gameController.currentMode != gameMode.game, 40, "the win, on time");
        Assert.InRange(Level.Elapsed, 2f, 2f + 1f / 30f + 1e-4f);
    }

    [Fact]
    public void A_pause_right_after_the_reveal_delays_the_win_by_its_length()
    {
        Tap(At("pocket"));
        HeldByAPause(() => Level.Elapsed, 120);
        int frames = Host.StepUntil(() => gameController.currentMode != gameMode.game, 90, "the win after the pause");
        Assert.InRange(frames, 54, 58);
        AssertWon();
    }

    [Fact]
    public void Pressing_anywhere_but_the_pocket_reveals_nothing()
    {
        foreach (var (x, y) in new[] { (270, 420), (420, 540), (120, 300), (60, 720), (480, 250) })
            Host.Click(x, y);
        Host.Step(90);
        Assert.False(Shown(At("reveal")));
        AssertPlaying();
    }
}
