/*
 * Plays level 28 on a headless host: a marker slides along a track, and a press is judged by
 * whether the marker then overlaps a zone. Five hits win and one miss fails. The tests step frames
 * until the positions read from the scene are right, press, then check the count, the dancer's
 * pose, the logged "123" and the game mode. Positions and the level part are looked up anew on
 * use, so the same helpers serve after a restart replaces the level. Pausing gets tests of its
 * own, because a press on the pause controls is judged as well.
 */
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level28Tests : LevelTest
{
    /// <summary>
    /// Centre distance at which zone and marker stop overlapping: half of each width, so (30 + 12)
    /// / 2 = 21.
    /// </summary>
    private const float Overlap = (30 + 12) / 2f;

    public Level28Tests() : base(28) { }

    private level28 L => Part<level28>();

    private float MarkerX => Obj(At("track/marker")).Transform.LocalPosition.X;

    private float ZoneX => Obj(At("track/zone")).Transform.LocalPosition.X;

    /// <summary>
    /// Keeps 4 clear of the overlap limit of 21: inside means a distance below 17, outside one
    /// above 25, and anything between satisfies neither. A further frame's slide of 3 then gives
    /// less than 20 or more than 22, so the press that follows is still judged on the intended
    /// side.
    /// </summary>
    private void StepUntilMarker(bool inside) =>
        Host.StepUntil(() => MathF.Abs(MarkerX - ZoneX) < Overlap - 4 == inside && (inside || MathF.Abs(MarkerX - ZoneX) > Overlap + 4),
            600, inside ? "the marker inside the zone" : "the marker outside the zone");

    /// <summary>A press on the stage, away from every button.</summary>
    private void PressStage() => Host.Click(270, 600);

    /// <summary>
    /// Index of the one visible pose, or -1 for none; the assertion inside fails if two poses show
    /// together.
    /// </summary>
    private int ShownPose()
    {
        int shown = -1;
        for (int i = 0; i < 3; i++)
        {
            if (!Shown(At("dancer/pose" + i))) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    [Fact]
    public void Five_presses_in_the_zone_win_with_the_level_s_own_success_sound()
    {
        Player.SolveLevel28();
        Assert.Equal(5, L.Count);
        Assert.Equal("小翠啊！几天没见，你舞技怎么就如此娴熟了！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s28"));
        Assert.Equal(1, Host.StoreInt("LEVEL28"));
    }

    /// <summary>
    /// Press and release are stepped as separate frames, so that the state between a hit and its
    /// result can be seen.
    /// </summary>
    [Fact]
    public void Each_step_changes_the_pose_and_moves_the_zone_and_the_fifth_wins_at_the_start_of_the_next_frame()
    {
        // Pose 0 is seen only before the first hit; after that the hits alternate between 1 and 2.
        int[] poses = { 1, 2, 1, 2, 1 };
        Assert.Equal(0, ShownPose());
        for (int step = 0; step < 5; step++)
        {
            StepUntilMarker(inside: true);
            float zone = ZoneX;
            Host.Press(270, 600).Step();
            Assert.Equal(step + 1, L.Count);
            Assert.Equal(poses[step], ShownPose());
            Assert.NotEqual(zone, ZoneX);
            // Holds after the fifth hit too: the count is already 5, but the mode changes only in
            // the next frame.
            Assert.Equal(gameMode.game, gameController.currentMode);
            Host.Release().Step();
            if (step < 4) AssertPlaying();
        }
        Assert.True(Host.LogLines.Count(l => l.Message == "123") == 5);
        AssertWon();
    }

    [Fact]
    public void A_press_with_the_marker_outside_the_zone_fails()
    {
        // One hit comes first, so the count of 1 at the end shows that the miss added nothing.
        StepUntilMarker(inside: true);
        PressStage();
        StepUntilMarker(inside: false);
        PressStage();
        Assert.Equal(1, L.Count);
        Assert.True(Host.LogContains("123"));
        AssertFailed();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
        Assert.Equal("降低难度", TextOf(GamePanel + "/fail/btnFailPrompt/txtFailPrompt"));
    }

    /// <summary>
    /// From the middle, 42 moves of 3 reach 126, the first multiple of 3 past 125, and 84 more
    /// reach -126. The 200 frames therefore cover both turns.
    /// </summary>
    [Fact]
    public void The_marker_slides_3_a_frame_and_turns_once_past_125()
    {
        float min = 0, max = 0, last = MarkerX;
        for (int i = 0; i < 200; i++)
        {
            Host.Step();
            Assert.Equal(3f, MathF.Abs(MarkerX - last), 3);
            last = MarkerX;
            min = MathF.Min(min, last);
            max = MathF.Max(max, last);
        }
        Assert.Equal(-126f, min, 3);
        Assert.Equal(126f, max, 3);
        AssertPlaying();
    }

    /// <summary>
    /// The marker turns at 126 and -126, so the gaps left are 139 - 126 = 13 and 140 - 126 = 14,
    /// both under the overlap limit of 21.
    /// </summary>
    [Theory]
    [InlineData(139f)]
    [InlineData(-140f)]
    public void The_zone_at_its_farthest_places_is_still_reached_by_the_marker(float x)
    {
        var zone = Obj(At("track/zone")).Transform;
        zone.LocalPosition = zone.LocalPosition with { X = x };
        Host.StepUntil(() => L.isEnter, 200, "the marker to reach the zone");
        PressStage();
        Assert.Equal(1, L.Count);
        AssertPlaying();
    }

    [Fact]
    public void The_zone_s_new_x_is_a_whole_number_from_minus_140_to_139()
    {
        var seen = new List<float>();
        for (int round = 0; round < 20; round++)
        {
            // Four hits a round, since a fifth would win; 20 rounds collect 80 positions.
            for (int step = 0; step < 4; step++)
            {
                L.isEnter = true; // the draw is what is tested here, not the timing
                PressStage();
                seen.Add(ZoneX);
            }
            // A forced miss brings up the failure panel, whose restart button begins the next
            // round.
            L.isEnter = false;
            PressStage();
            Host.Step(31);
            Tap(GamePanel + "/fail/btnFailRestart");
        }
        // The upper bound is exclusive.
        Assert.All(seen, x => Assert.True(x == MathF.Round(x) && x >= level28.ZoneMinX && x < level28.ZoneMaxX, $"zone x {x}"));
        Assert.True(seen.Distinct().Count() > 40, "the zone lands in many places");
    }

    [Fact]
    public void Pressing_the_pause_button_outside_the_zone_fails_and_the_failure_panel_follows_once_the_pause_is_closed()
    {
        StepUntilMarker(inside: false);
        Tap(Hud + "/btnPause");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.True(Shown(GamePanel + "/pauseObj"));
        Host.Step(60);
        Assert.False(Shown(GamePanel + "/fail")); // game time stands still under the pause panel
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step(31);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal("连这个都跳不好，我看你还是别干这一行了！", TextOf(GamePanel + "/fail/txtFail"));
    }

    /// <summary>
    /// Neither the slide nor the judging of presses stops with game time, so closing the pause
    /// panel can itself score or fail.
    /// </summary>
    [Fact]
    public void While_paused_the_marker_slides_on_and_a_press_on_the_pause_panel_is_judged_too()
    {
        StepUntilMarker(inside: true);
        Tap(Hud + "/btnPause"); // in the zone: a dance step
        Assert.Equal(1, L.Count);
        Assert.Equal(0f, Host.World.Time.TimeScale);
        float x = MarkerX;
        Host.Step(10);
        Assert.Equal(30f, MathF.Abs(MarkerX - x), 3);
        // Physics stands still under the pause panel, so the press is judged by the overlap last heard.
        bool heard = L.isEnter;
        int judged = Host.LogLines.Count(l => l.Message == "123");
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Assert.Equal(judged + 1, Host.LogLines.Count(l => l.Message == "123"));
        // Both outcomes are accepted: a hit raises the count to 2 and play goes on, a miss leaves
        // it at 1 and ends the game.
        Assert.Equal(heard ? 2 : 1, L.Count);
        Assert.Equal(heard ? gameMode.game : gameMode.menu, gameController.currentMode);
    }

    [Fact]
    public void The_hint_from_the_failure_panel_slows_the_marker_to_1_a_frame_for_the_replay_and_every_restart()
    {
        StepUntilMarker(inside: false);
        PressStage();
        Host.Step(31);
        Tap(GamePanel + "/fail/btnFailPrompt");
        Assert.True(Host.GrantAdvert());
        Host.Step();
        Assert.Equal("功能改为降低游戏难度", TextOf(GamePanel + "/promptObj/prompt/txtPrompt"));
        Tap(GamePanel + "/promptObj/btnPromptContinue");
        Host.Step(2);
        AssertPlaying();
        Assert.Equal(1, L.speed);
        float x = MarkerX;
        Host.Step(10);
        Assert.Equal(10f, MathF.Abs(MarkerX - x), 3);

        // A second failure and a plain restart show that the slower speed outlives the replay the
        // hint started.
        StepUntilMarker(inside: false);
        PressStage();
        Host.Step(31);
        Tap(GamePanel + "/fail/btnFailRestart");
        Host.Step();
        Assert.Equal(1, L.speed);
        x = MarkerX;
        Host.Step(10);
        Assert.Equal(10f, MathF.Abs(MarkerX - x), 3);
        Player.SolveLevel28();
    }
}
