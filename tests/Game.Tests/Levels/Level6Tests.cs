/*
 * Plays level 6, in which a pot must fall on the aunt before the emperor walks out. Two chains run
 * side by side. Tilts to both sides set IsLeft and IsRight, which together set IsFall, and the pot
 * reaching her sets isCHFall. A tap on a figure sets IsWalk, and the emperor follows the waypoints
 * in pos while WalkIndex counts those reached. The end of the walk decides the level: a win if she
 * has fallen by then, otherwise a failure.
 */
using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level6Tests : LevelTest
{
    // Full paths, as the theories' rows name figures.
    private const string Scene = Canvas + "/LevelHost/Level6";
    /// <summary>
    /// Attribute arguments must be compile-time constants, so these paths cannot come from At().
    /// </summary>
    private const string Emperor = Scene + "/emperor";
    private const string Stand = Scene + "/auntStand";
    private const string Fallen = Scene + "/auntFallen";
    private const string Pot = Scene + "/pot";

    public Level6Tests() : base(6)
    {
    }

    private level6 L => Part<level6>();

    private Vector3 PotAt => Obj(Pot).Transform.Position;

    private Vector3 EmperorAt => Obj(Emperor).Transform.Position;

    /// <summary>A tilt as a player makes it: over, held for a few frames, then back to flat.</summary>
    private void TiltOnce(float x, int frames = 3)
    {
        // The tilt stays as set until it is changed, so the last step runs one frame at flat; a
        // default call takes four frames in all.
        Host.Tilt(x).Step(frames);
        Host.Tilt(0).Step();
    }

    /// <summary>
    /// Returns the frames from the end of the second tilt to the hit. The pot already falls during
    /// that tilt, so the whole fall lasts slightly longer than the number returned.
    /// </summary>
    private int KnockHerDown()
    {
        TiltOnce(1);
        TiltOnce(-1);
        return Host.StepUntil(() => L.isCHFall, 300, "the pot to reach the aunt");
    }

    [Fact]
    public void Tilting_both_ways_drops_the_pot_on_her_and_walking_out_afterwards_wins()
    {
        Player.SolveLevel6();
        Assert.False(Shown(Pot));
        Assert.False(Shown(Stand));
        Assert.True(Shown(Fallen));
        // He counts as arrived within 10 px of a waypoint, so he stops near the last one rather
        // than on it.
        Assert.InRange(Vector3.Distance(EmperorAt, L.pos[1].Position), 0, 10);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        AssertWon();
    }

    [Fact]
    public void Tilted_both_ways_the_pot_drops_on_her_in_a_second_or_two()
    {
        Assert.True(Shown(Stand));
        Assert.False(Shown(Fallen));
        int falling = KnockHerDown();
        Assert.InRange(falling, 45, 90); // long enough to see it drop, short enough not to wait for it
        Assert.False(Shown(Pot));
        Assert.False(Shown(Stand));
        Assert.True(Shown(Fallen));
        AssertPlaying();
    }

    [Fact]
    public void Walking_out_while_she_still_stands_fails_when_the_walk_ends()
    {
        Tap(Emperor);
        int frames = Host.StepUntil(() => gameController.currentMode == gameMode.menu, 400, "the walk to end");
        Assert.InRange(frames, 150, 175); // about 5.4 s of walking: time to tilt after a hasty tap
        // Both waypoints, pos[0] and pos[1], have been reached.
        Assert.Equal(2, L.WalkIndex);
        Assert.True(Shown(Stand));
        Assert.Equal("皇帝被带回了房间，等待他的将是一顿暴打！", Gm.txtFail!.Text);
        AssertFailed();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
    }

    /// <summary>
    /// The walk takes at least 150 frames, while the tilts take 8 and the fall at most about 90, so
    /// she is down well before he arrives.
    /// </summary>
    [Fact]
    public void A_walk_started_before_the_tilts_still_wins_if_she_falls_before_he_arrives()
    {
        Tap(Emperor);
        TiltOnce(-1);
        TiltOnce(1);
        Host.StepUntil(() => gameController.currentMode == gameMode.menu, 400, "the walk to end");
        Assert.True(L.isCHFall);
        Assert.Equal("看来有机会逃走了！", Gm.txtWin!.Text);
    }

    /// <summary>
    /// The limit itself does not count: 0.71 each way releases the pot, 0.7 on either side does
    /// not. Two tilts to the same side do nothing, however strong.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f, true)]
    [InlineData(-1f, 1f, true)]
    [InlineData(0.71f, -0.71f, true)]
    [InlineData(0.7f, -0.7f, false)]
    [InlineData(0.7f, -1f, false)]
    [InlineData(1f, -0.7f, false)]
    [InlineData(1f, 1f, false)]
    public void Only_a_tilt_beyond_0_7_each_way_releases_the_pot(float first, float second, bool released)
    {
        var start = PotAt;
        TiltOnce(first);
        TiltOnce(second);
        // Gives a released pot a few frames to move away from its start.
        Host.Step(5);
        Assert.Equal(released, L.IsFall);
        Assert.Equal(released, PotAt != start);
    }

    [Fact]
    public void One_side_however_often_holds_the_pot_and_the_other_side_much_later_drops_it_that_frame()
    {
        var start = PotAt;
        // A positive tilt sets IsLeft, and the flag outlasts the return to flat. That is why a
        // single tilt to the other side is enough later on.
        for (int i = 0; i < 20; i++) { TiltOnce(1); Host.Step(10); }
        Assert.True(L.IsLeft);
        Assert.False(L.IsRight);
        Assert.False(L.IsFall);
        Assert.Equal(start, PotAt);

        Host.Tilt(-1).Step();
        Assert.True(L.IsFall);
        Assert.Equal(2f, Vector3.Distance(start, PotAt), 3);
    }

    /// <summary>
    /// At exactly 10 px the frame only moves the index on to 1 and he stands still. At 10.5 px he
    /// walks 2 px instead and the index stays 0, although he is then 8.5 px away.
    /// </summary>
    [Theory]
    [InlineData(10f, 1)]
    [InlineData(10.5f, 0)]
    public void The_emperor_has_reached_a_waypoint_at_a_distance_of_10(float distance, int indexAfterOneStep)
    {
        var at = L.pos[0].Position + new Vector3(distance, 0, 0);
        Obj(Emperor).Transform.Position = at;
        Tap(Emperor); // the click lands in the second frame, whose frame step walks once
        Assert.True(L.IsWalk);
        Assert.Equal(indexAfterOneStep, L.WalkIndex);
        Assert.Equal(indexAfterOneStep == 1 ? 0f : 2f, Vector3.Distance(at, EmperorAt), 3);
    }

    [Fact]
    public void A_pause_freezes_the_pot_and_the_walk_and_they_go_on_from_there()
    {
        Tap(Emperor);
        TiltOnce(1);
        TiltOnce(-1);
        Host.Step(3);
        Tap(Hud + "/btnPause");
        Assert.Equal(0f, Host.World.Time.TimeScale);
        var pot = PotAt;
        var emperor = EmperorAt;
        Host.Step(60);
        Assert.Equal(pot, PotAt);
        Assert.Equal(emperor, EmperorAt);

        Tap(GamePanel + "/pauseObj/btnPauseClose"); // the release frame runs again
        Assert.Equal(2f, Vector3.Distance(pot, PotAt), 3);
        Assert.Equal(2f, Vector3.Distance(emperor, EmperorAt), 3);
        Host.StepUntil(() => gameController.currentMode == gameMode.menu, 400, "the walk to end");
        Assert.Equal("看来有机会逃走了！", Gm.txtWin!.Text);
    }

    [Theory]
    [InlineData(Emperor, false)]
    [InlineData(Stand, false)]
    [InlineData(Fallen, true)]
    public void Each_figure_starts_the_walk_and_a_second_click_only_clicks(string figure, bool knockDownFirst)
    {
        // She has to be knocked down first, since the fallen figure is hidden until then and takes
        // no clicks.
        if (knockDownFirst)
        {
            Host.Click(Host.CenterOf(Fallen)); // hidden: nothing there to touch yet
            Assert.False(L.IsWalk);
            KnockHerDown();
        }
        // Counted only now, so that the click on the hidden figure cannot affect the difference.
        int clicks = Host.Audio.CountStarted("Sound/click");
        var start = EmperorAt;
        Tap(figure);
        Assert.True(L.IsWalk);
        Host.Step(10);
        Tap(figure);
        Assert.Equal(clicks + 2, Host.Audio.CountStarted("Sound/click"));
        Assert.Equal(0, L.WalkIndex);
        // The 13 frames are one from the first tap, whose click lands in its second frame, then
        // the 10 stepped, then two from the second tap.
        Assert.Equal(2f * 13, Vector3.Distance(start, EmperorAt), 2); // 2 px in each of 13 frames, no faster
    }

    [Fact]
    public void A_pot_that_lands_exactly_on_its_target_without_a_contact_stays_put()
    {
        // Without her collider the pot cannot touch her, so isCHFall has to stay false.
        Obj(Stand).GetComponent<Collider>()!.Enabled = false;
        var target = Obj(Fallen).Transform.Position;
        Obj(Pot).Transform.Position = target + new Vector3(0, 4, 0);
        TiltOnce(1, 1);
        // At 2 px a frame the 4 px are covered in two frames; the other two would show the pot
        // overshooting or trembling around its target.
        Host.Tilt(-1).Step(4);
        Assert.True(L.IsFall);
        Assert.False(L.isCHFall);
        Assert.Equal(target, PotAt);
    }
}
