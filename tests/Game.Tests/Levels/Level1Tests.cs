/*
 * Plays level 1 on a headless host, where a held pointer turns the clock by dragging grips on its
 * hands. Touch brings the pressed pointer onto the minute hand's tip and Follow keeps it there
 * frame by frame; tests that use both call Touch first. The checks then read the turn count, the
 * hand angles and the background's alpha, which all advance together until the count reaches its
 * winning value.
 */
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level1Tests : LevelTest
{
    private const string Tip = "clock/minuteHand/grips/gripTip";

    public Level1Tests() : base(1)
    {
    }

    private level1 Counter => Part<level1>();

    private Transform Minute => In("clock/minuteHand").Transform;

    private Transform Hour => In("clock/hourHand").Transform;

    /// <summary>Keeps the pressed pointer on the tip grip as it turns, for the given frames.</summary>
    private void Follow(int frames)
    {
        // The grip's centre is read anew before each frame because the previous step moved it; a
        // centre read once would soon lie off the grip.
        for (int i = 0; i < frames; i++) Host.MoveTo(Host.CenterOf(At(Tip))).Step();
    }

    /// <summary>The finger goes down beside the clock and slides onto the knob: the enter frame.</summary>
    private void Touch()
    {
        Host.Press(Host.CenterOf(At(Tip)) + new System.Numerics.Vector2(0, 200)).Step();
        Host.MoveTo(Host.CenterOf(At(Tip))).Step();
    }

    [Fact]
    public void Keeping_to_the_turning_knob_wins()
    {
        Player.SolveLevel1();
        Assert.Equal(level1.WinningCount, Counter.rotateCount);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        AssertWon();
    }

    [Fact]
    public void Following_the_grip_turns_both_hands_and_179_steps_do_not_win_but_the_180th_does()
    {
        // Read before Touch, since the touch itself already accounts for one turning step.
        float hour0 = Hour.Angle;
        Touch(); // enter: from the next frame on, every frame turns
        Follow(178);
        // One step from Touch and 178 from Follow make 179, at 6 each: 1074, one step short of
        // 1080.
        Assert.Equal(1074, Counter.rotateCount);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal((hour0 + 179 * 0.4f) % 360f, Hour.Angle, 1);
        Assert.Equal(1074f / 1080f, Counter.Alpha, 3);

        Follow(1);
        Assert.Equal(1080, Counter.rotateCount);
        Assert.Equal(1f, Host.Get<LostEmperor.Engine.UI.Image>(At("tunnel")).Color.A);
        AssertWon(); // in the same frame
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void A_resting_pointer_soon_falls_off_the_turning_grip()
    {
        Touch();
        Host.Step(39);
        // Between one and ten steps of 6 land before the grip has turned out from under the still
        // pointer; the 30 frames after that must add nothing.
        Assert.InRange(Counter.rotateCount, 6, 60);
        int after = Counter.rotateCount;
        Host.Step(30);
        Assert.Equal(after, Counter.rotateCount);
    }

    [Fact]
    public void A_clockwise_grip_takes_from_the_count_and_the_background_stays_invisible()
    {
        var grip = In(Tip).GetComponent<level1_min>()!;
        grip.isRight = true;
        Touch();
        Follow(20);
        Assert.True(Counter.rotateCount < 0);
        Assert.True(Counter.Alpha < 0);
        // At or below zero passes whether the image keeps the negative alpha or clamps it.
        Assert.True(Host.Get<LostEmperor.Engine.UI.Image>(At("tunnel")).Color.A <= 0);
    }

    [Fact]
    public void Time_scale_zero_does_not_stop_a_touched_grip_but_the_menu_mode_does()
    {
        Touch();
        Host.World.Time.TimeScale = 0;
        Follow(10);
        // 11 steps of 6, the same rate as at normal time scale, so turning goes by frames and not
        // by scaled time.
        Assert.Equal(66, Counter.rotateCount);
        // Restored first, so that only the menu mode can account for the hands stopping.
        Host.World.Time.TimeScale = 1;
        gameController.currentMode = gameMode.menu;
        float angle = Minute.Angle;
        Follow(10);
        Assert.Equal(66, Counter.rotateCount);
        Assert.Equal(angle, Minute.Angle);
    }

    [Fact]
    public void The_background_starts_transparent_each_time_the_level_is_cloned()
    {
        Host.Step();
        Assert.Equal(0f, Host.Get<LostEmperor.Engine.UI.Image>(At("tunnel")).Color.A);
        Assert.Equal(0, Counter.rotateCount);
    }

    [Fact]
    public void Holding_the_hour_hand_as_the_hint_says_turns_the_clock_back_at_the_minute_grips_rate()
    {
        const string ring = "clock/hourHand/grips/gripRing";
        float hour0 = Hour.Angle, minute0 = Minute.Angle;
        Host.Press(Host.CenterOf(At(ring))).Step();
        for (int i = 0; i < 10; i++) Host.MoveTo(Host.CenterOf(At(ring))).Step();
        // The steps are derived from the count, so the angle checks below hold for whichever
        // number in the range occurred: 60 gives 10.
        int steps = Counter.rotateCount / level1_min.CountStep;
        Assert.InRange(steps, 9, 11);
        Assert.Equal((hour0 + steps * level1_min.HourStep) % 360f, Hour.Angle, 1);
        Assert.Equal((minute0 + steps * level1_min.MinuteStep) % 360f, Minute.Angle, 1);
        Assert.Equal(0f, In("clock").Transform.Angle); // only the hands turn, never the face with its markers

        // Following the slow ring all the way wins, as the minute hand's grips do.
        Host.StepUntil(() => { Host.MoveTo(Host.CenterOf(At(ring))); return gameController.currentMode != gameMode.game; }, 400, "level 1: the ring to win");
        Assert.Equal(level1.WinningCount, Counter.rotateCount);
        AssertWon();
    }

    [Fact]
    public void A_mouse_hovering_over_the_knob_without_a_press_turns_nothing()
    {
        float minute = Minute.Angle;
        // Follow only moves the pointer, so without a press these 60 frames are pure hovering.
        Follow(60);
        Assert.Equal(0, Counter.rotateCount);
        Assert.Equal(minute, Minute.Angle);
        Host.Press(Host.CenterOf(At(Tip))).Step(); // pressed right on it: the touch begins there
        Follow(5);
        Assert.True(Counter.rotateCount > 0);
    }
}
