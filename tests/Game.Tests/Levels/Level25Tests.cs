/*
 * Checks a level where a probe must be held for three seconds to show a scan, after which answer A
 * wins. Probe counts the held time and drives the bar; Level keeps isPtompt, which records that a
 * scan was seen, and ShownFor, which times the scan's four seconds on screen. Answer A depends on
 * isPtompt, while answer B fails either way. Times are tested by counting frames of 1/30 second.
 */
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level25Tests : LevelTest
{
    public Level25Tests() : base(25) { }

    private level25 Level => Part<level25>();

    private level25_Tri Probe => Part<level25_Tri>();

    private bool ScanShown => Shown(At("scan"));

    /// <summary>Holds the pointer on the probe for the given frames, then lets go.</summary>
    private void Hold(int frames)
    {
        Host.Press(Host.CenterOf(At("probe"))).Step(frames);
        Host.Release().Step();
    }

    [Fact]
    public void Held_three_seconds_the_probe_shows_the_scan_and_then_answer_a_wins()
    {
        Player.SolveLevel25();
        Assert.True(Level.isPtompt);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void The_scan_comes_in_the_first_frame_at_three_seconds_held_and_hides_after_four()
    {
        Host.Press(Host.CenterOf(At("probe"))).Step();
        Assert.True(Probe.IsHeld);
        Assert.True(Shown(At("bar")));
        int frames = Host.StepUntil(() => ScanShown, 120, "the scan");
        // The 1 is the frame stepped with the press, before the counting began.
        Assert.InRange(frames + 1, 90, 91); // 3 s of 1/30 s frames (a hair more if they add up short)
        Assert.True(Level.isPtompt);
        Assert.False(Probe.IsHeld);
        Assert.False(Shown(At("bar")));
        Host.Release().Step();
        int shown = Host.StepUntil(() => !ScanShown, 150, "the scan to hide");
        // Four seconds are 120 frames; the 1 is the frame stepped with the release, and the range
        // leaves room for rounding.
        Assert.InRange(shown + 1, 119, 122);
        // The scan is already hidden, so this win shows that having seen it is enough.
        Tap(At("btnA"));
        AssertWon();
    }

    [Fact]
    public void The_bar_fills_across_while_held_and_goes_when_let_go()
    {
        Host.Press(Host.CenterOf(At("probe"))).Step(45);
        float half = In("bar").Transform.LocalScale.X;
        // 45 frames are 1.5 of the 3 seconds, so the bar's horizontal scale should be near one
        // half.
        Assert.InRange(half, 0.45f, 0.55f);
        Host.Release().Step();
        Assert.False(Shown(At("bar")));
        Assert.Equal(0f, Probe.Held);
    }

    [Fact]
    public void Two_holds_of_2_9_seconds_complete_no_scan_and_answer_a_then_fails()
    {
        // 87 frames are 2.9 seconds. Two such holds total 5.8, so a scan would appear if held time
        // carried over a release.
        Hold(87);
        Hold(87);
        Host.Step(10);
        Assert.False(ScanShown);
        Assert.False(Level.isPtompt);
        Tap(At("btnA"));
        AssertFailed();
    }

    [Fact]
    public void A_press_while_the_scan_shows_starts_no_hold()
    {
        // 95 frames pass the 90 needed and let go while the scan is still up.
        Hold(95);
        Assert.True(ScanShown);
        Host.Press(Host.CenterOf(At("probe"))).Step(30);
        Assert.False(Probe.IsHeld);
        Assert.Equal(0f, Probe.Held);
        Host.Release().Step();
        AssertPlaying();
    }

    [Fact]
    public void A_pause_holds_the_scan_timer_and_pressing_pause_lets_go_of_the_probe()
    {
        Host.Press(Host.CenterOf(At("probe"))).Step(30);
        Assert.True(Probe.Held > 0.9f);
        Host.Release().Step(); // one pointer: it leaves the probe to press pause, and the hold is lost
        Assert.Equal(0f, Probe.Held);

        Hold(95);
        Assert.True(ScanShown);
        Tap(Hud + "/btnPause");
        // Read once the pause is in effect, since the tap itself may let frames run.
        float shownFor = Level.ShownFor;
        Host.Step(200);
        Assert.True(ScanShown);
        Assert.Equal(shownFor, Level.ShownFor);
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        int frames = Host.StepUntil(() => !ScanShown, 150, "the scan to hide after the pause");
        // The time left, in frames, give or take two: with 0.5 seconds already shown, 3.5 remain,
        // so 105 frames and a range of 103 to 107.
        Assert.InRange(frames, (int)((4f - shownFor) * 30) - 2, (int)((4f - shownFor) * 30) + 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Answer_b_fails_with_or_without_a_scan(bool scanned)
    {
        if (scanned) Hold(95);
        Assert.Equal(scanned, Level.isPtompt);
        Tap(At("btnB"));
        AssertFailed();
    }

    [Fact]
    public void Answer_a_before_any_scan_fails()
    {
        Tap(At("btnA"));
        AssertFailed();
    }
}
