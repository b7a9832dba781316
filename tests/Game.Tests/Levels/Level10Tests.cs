/*
 * Plays level 10 with simulated taps, drags and frame steps. Tapping the bag opens it, pressing
 * the open bag takes out headphones that can be dragged to the emperor's head, and btnWalk sends
 * him along waypoints past Teacher Zhen. Wearing the headphones, or having them held over his
 * head, wins when he gets there; otherwise he fails. The bag and the walk may be started in either
 * order, so the tests cover both, along with the waypoint threshold and the pause.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level10Tests : LevelTest
{
    public Level10Tests() : base(10) { }

    private level10 L => Part<level10>();

    private Transform Emperor => In("emperor").Transform;

    /// <summary>
    /// Worked out at each read, because the head moves with the walking emperor; a stored point
    /// would soon be out of date.
    /// </summary>
    private Vector2 Head => Host.CenterOf(At("emperor/head"));

    private Vector2 Bag => Host.CenterOf(At("bagOpen"));

    private void OpenBag() => Host.Tap(At("bag"));

    private void Walk() => Host.Tap(At("btnWalk"));

    /// <summary>
    /// True after a win as well as a failure, so a test that waits on it must still check which of
    /// the two happened.
    /// </summary>
    private static bool Ended() => gameController.currentMode != gameMode.game;

    /// <summary>
    /// Leaves out Z, so objects drawn at different depths can still count as being in the same
    /// place.
    /// </summary>
    private static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y));

    [Fact]
    public void Headphones_dragged_onto_his_head_stay_worn_all_the_way_past_Teacher_Zhen_and_win()
    {
        Assert.False(Shown(At("bagOpen")));
        OpenBag();
        Assert.False(Shown(At("bag")));
        Assert.True(Shown(At("bagOpen")));

        // The press alone takes the headphones out, one frame later and before any movement.
        Host.Press(Bag).Step();
        Assert.True(L.isMove);
        Assert.True(Shown(At("headset")));
        Host.MoveTo(Head).Step(3);
        Host.Release().Step();
        // Released on the head: hidden and shown again in one frame, the contact and so the wearing hold.
        for (int i = 0; i < 10; i++)
        {
            Assert.True(L.isDeaf, $"frame {i} after the release");
            Assert.True(Shown(At("headset")));
            Host.Step();
        }
        Assert.False(Shown(At("bagOpen")));
        Assert.True(Shown(At("bagEmpty")));

        Walk();
        Host.StepUntil(() => Emperor.Position.X > 200, 200, "the emperor on the pavement");
        Assert.True(L.isDeaf);
        Assert.True(Flat(In("headset").Transform.Position, In("emperor/head").Transform.Position) < 0.01f, "the headphones walk with his head");
        Host.StepUntil(Ended, 200, "the end of the walk");
        Assert.False(Shown(At("emperor/exclamation")));
        AssertWon();
    }

    [Fact]
    public void The_solver_wins()
    {
        Player.SolveLevel10();
        AssertWon();
    }

    [Fact]
    public void Walking_without_the_headphones_fails_at_Teacher_Zhen_about_five_seconds_later_with_the_exclamation()
    {
        Walk();
        int frames = Host.StepUntil(Ended, 400, "the emperor to reach Teacher Zhen");
        // At 30 frames a second this is about 4.7 to 6.3 seconds.
        Assert.InRange(frames, 140, 190); // time to open the bag and drag, but not for ever
        Assert.True(Shown(At("emperor/exclamation")));
        // Noted at the moment of failure and compared again after AssertFailed, to show that he
        // stays where he was stopped.
        var stopped = Emperor.Position;
        AssertFailed();
        Assert.Equal(stopped, Emperor.Position);
    }

    [Fact]
    public void Sent_off_first_he_can_still_be_caught_by_a_player_who_opens_the_bag_and_drags_at_a_human_pace()
    {
        Walk();
        // Twelve frames before the bag and twelve after it stand for a player's reaction time, 0.8
        // seconds in all out of a walk of at least 140 frames.
        Host.Step(12);
        OpenBag();
        Host.Step(12);
        new Walkthrough.LevelSolver(Host).DragHeadphonesOn(Root);
        Host.StepUntil(Ended, 300, "the emperor to reach Teacher Zhen");
        AssertWon();
    }

    [Fact]
    public void Headphones_held_over_his_head_when_he_arrives_count_as_worn()
    {
        OpenBag();
        Walk();
        Host.Press(Bag).Step();
        // The condition also moves the finger: it puts it back on the head before each check, so
        // the headphones keep up with him and are not released before the level ends.
        Host.StepUntil(() =>
        {
            Host.MoveTo(Head);
            return Ended();
        }, 400, "the emperor to reach Teacher Zhen");
        Assert.True(L.isMove);
        AssertWon();
    }

    [Fact]
    public void Headphones_let_go_away_from_his_head_vanish_and_can_be_taken_out_again()
    {
        OpenBag();
        Host.Drag(Bag, new Vector2(300, 600), 8);
        Assert.False(Shown(At("headset")));
        Assert.False(L.isDeaf);
        Assert.True(Shown(At("bagOpen")));
        Host.Press(Bag).Step();
        Assert.True(Shown(At("headset")));
        // Taken out again, the headphones start at the bag and not where they were dropped.
        Assert.Equal(Bag, Host.CenterOf(At("headset")));
        Host.MoveTo(Head).Step(2);
        Host.Release().Step(2);
        Assert.True(L.isDeaf);
        Assert.True(Shown(At("bagEmpty")));
    }

    /// <summary>
    /// Columns: distance from the first waypoint, WalkIndex expected after the tap, and whether he
    /// moved.
    /// </summary>
    public static TheoryData<float, int, bool> NearTheFirstWaypoint => new()
    {
        { 9.9f, 1, false }, // within reach: on to the second waypoint, no step this frame
        { 10f, 0, true },   // exactly 10 is not there yet: one more step towards it
    };

    [Theory]
    [MemberData(nameof(NearTheFirstWaypoint))]
    public void He_counts_as_at_the_first_waypoint_only_below_ten_pixels(float distance, int index, bool moved)
    {
        var pos0 = In("walk/pos0").Transform.Position;
        // Offset along one axis, so the distance to the waypoint is the row's number itself.
        Emperor.Position = pos0 + new Vector3(0, distance, 0);
        var before = Emperor.Position;
        // The tap already includes the first frame of walking, so the checks follow without
        // another Step.
        Walk();
        Assert.Equal(index, L.WalkIndex);
        Assert.Equal(moved, Emperor.Position != before);
        // A step is 3 long: from 10 away he comes to 7, which is within reach, but the index moves
        // on no sooner than the next frame.
        if (moved) Assert.Equal(3f, Flat(before, Emperor.Position), 3);
    }

    [Fact]
    public void The_walk_waits_behind_the_pause_panel()
    {
        Walk();
        Host.Step(10);
        var at = HeldByAPause(() => Emperor.Position, 300);
        // The pause's release frame is played again.
        Assert.Equal(3f, Flat(at, Emperor.Position), 3);
    }
}
