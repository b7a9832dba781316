/*
 * Plays level 17, which puts level 1's clock and its level1 counter in a new scene. Following the
 * tip of the minute hand with a pressed finger turns both hands and changes rotateCount by 6 a
 * frame, up when clockwise and down when anticlockwise. The count drives the alpha of the grown
 * courtyard and the choice and size of the emperor shown. Reaching 1080, which is 180 frames or
 * three full turns, wins.
 */
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level17Tests : LevelTest
{
    private const string Tip = "clock/minuteHand/grips/gripTip";

    public Level17Tests() : base(17) { }

    private level1 Counter => Part<level1>();

    private Transform Minute => In("clock/minuteHand").Transform;

    private Transform Hour => In("clock/hourHand").Transform;

    private float Fade => Host.Get<Image>(At("grown")).Color.A;

    /// <summary>
    /// The tip moves as the hand turns, so its centre is looked up again before each step. Without
    /// a Press beforehand this is mere hovering.
    /// </summary>
    private void Follow(int frames)
    {
        for (int i = 0; i < frames; i++) Host.MoveTo(Host.CenterOf(At(Tip))).Step();
    }

    [Fact]
    public void The_clock_is_level_1s_and_its_counter_is_level_1s_own_component()
    {
        Assert.Equal("Level1/clock", SpriteOf(At("clock")));
        Assert.Equal("Level1/hand_minute", SpriteOf(At("clock/minuteHand")));
        Assert.Equal("Level1/hand_hour", SpriteOf(At("clock/hourHand")));
        Assert.IsType<level1>(Counter);
        Assert.Equal(0, Counter.rotateCount);
        Assert.Equal(0f, Fade);
    }

    [Fact]
    public void One_hundred_and_eighty_clockwise_frames_win_with_the_grown_courtyard_fully_shown()
    {
        float hour0 = Hour.Angle, minute0 = Minute.Angle;
        Host.Press(Host.CenterOf(At(Tip))).Step(); // touched from this frame on: 179 turning frames so far
        Follow(178);
        // 179 frames of 6 make 1074, one frame short of the win.
        Assert.Equal(1074, Counter.rotateCount);
        AssertPlaying();
        // Both hands turned clockwise, as level 1's grip turns them with isRight set.
        Assert.Equal(((hour0 - 179 * 0.4f) % 360f + 360f) % 360f, Hour.Angle, 1);
        // The hand has turned back 1074 degrees, two turns and 354 more, so from 0 it should read
        // 6. Adding 360 lifts the negative remainder into range.
        Assert.Equal(((minute0 - 179 * 6f) % 360f + 360f) % 360f, Minute.Angle, 1);
        Follow(1);
        Assert.Equal(1080, Counter.rotateCount);
        Assert.Equal(1f, Fade);
        AssertWon();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s17"));
    }

    [Fact]
    public void Anticlockwise_turning_counts_down_and_keeps_the_grown_courtyard_invisible()
    {
        // isRight belongs to the single grip, so both are changed to turn the same way whichever
        // one the finger touches.
        foreach (var grip in new[] { Tip, "clock/minuteHand/grips/gripMid" })
            In(grip).GetComponent<level17_min>()!.isRight = false;
        float minute0 = Minute.Angle;
        Host.Press(Host.CenterOf(At(Tip))).Step();
        Follow(20);
        Assert.True(Counter.rotateCount < 0);
        // Accepts values below zero, since the alpha may follow the count down.
        Assert.True(Fade <= 0);
        // 21 frames of 6 degrees are about 126, well under the half turn allowed here.
        Assert.True(Minute.Angle > minute0 && Minute.Angle < minute0 + 180f, "the minute hand went anticlockwise");
        AssertPlaying();
    }

    /// <summary>
    /// The count the clock has reached, and which emperor stands over the courtyards: exactly one of
    /// them at every point of the fade (the courtyards carry none of their own), the little one growing
    /// until the grown one takes over, at about the same height, halfway.
    /// </summary>
    [Theory]
    [InlineData(-120, true, 1.0f)]
    [InlineData(0, true, 1.0f)]
    [InlineData(534, true, 1.19f)]
    [InlineData(546, false, 0.86f)]
    [InlineData(1074, false, 1.0f)]
    public void One_emperor_at_a_time_grows_up_with_the_fade(int count, bool little, float scale)
    {
        // Written directly to reach any point of the fade without dragging. The rows 534 and 546
        // lie one frame's worth either side of 540, half of the winning count.
        Counter.rotateCount = count;
        Host.Step();
        Assert.Equal(little, Shown(At("little")));
        Assert.Equal(!little, Shown(At("grownUp")));
        var shown = In(little ? "little" : "grownUp").Transform;
        Assert.Equal(scale, shown.LocalScale.X, 0.02f);
        // Both axes must match, so the figure grows without being stretched.
        Assert.Equal(shown.LocalScale.X, shown.LocalScale.Y);
    }

    [Fact]
    public void A_mouse_moved_over_the_knob_without_a_press_turns_nothing()
    {
        float minute0 = Minute.Angle;
        for (int i = 0; i < 20; i++) Host.MoveTo(Host.CenterOf(At(Tip))).Step();
        Assert.Equal(0, Counter.rotateCount);
        Assert.Equal(minute0, Minute.Angle);
    }

    [Fact]
    public void The_solver_wins_by_following_the_knob()
    {
        Player.SolveLevel17();
        Assert.Equal(1080, Counter.rotateCount);
        // A win leaves the mode at menu and stores 1 for the level.
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(1, Host.StoreInt("LEVEL17"));
    }
}
