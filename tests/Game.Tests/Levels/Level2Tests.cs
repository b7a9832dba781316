/*
 * Plays level 2 on a headless host: walls with a hole fall towards the emperor, who must stand in
 * the matching pose when one arrives. A test usually waits for a wall, reads its shape from
 * ramSculpt, presses a pose button and waits until the wall is destroyed, which marks its
 * judgement. WaitForWall must come before anything that reads the shape, because the shape is
 * drawn in the wall's first frame, after cloning. Other tests cover the spawner's timing, the draw
 * of shapes, the hint that slows the walls, and contacts that must not be judged.
 */
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level2Tests : LevelTest
{
    private const string Prompt = GamePanel + "/promptObj";
    /// <summary>
    /// Indexed by pose number. Pose 0 is the neutral one and has no button, so PressPose takes 1 to
    /// 3.
    /// </summary>
    private static readonly string[] PoseButtons = { "", "btnI", "btnL", "btn7" };

    public Level2Tests() : base(2)
    {
    }

    private level2 L => Part<level2>();

    /// <summary>
    /// Needs a wall in play, so call it only after WaitForWall.
    /// </summary>
    private RigidBody WallBody => L.imgMask!.GetComponent<RigidBody>()!;

    /// <summary>Steps until a wall has been cloned and has drawn its shape (its start ran); returns the frames taken.</summary>
    private int WaitForWall()
    {
        int frames = Host.StepUntil(() => L.imgMask != null, 200, "a wall to be cloned");
        Host.Step();
        return frames + 1;
    }

    /// <summary>Steps until the current wall has been judged; returns the frames taken.</summary>
    private int WaitForJudgement()
    {
        // Held in a local so that the wait follows this very wall, whatever imgMask refers to by
        // the time it is destroyed.
        var wall = L.imgMask!;
        return Host.StepUntil(() => wall.IsDestroyed, 600, "the wall to reach the emperor");
    }

    private void PressPose(int sculpt) => Tap(At("buttons/" + PoseButtons[sculpt]));

    /// <summary>
    /// A pose that differs from the given one: 1 gives 2, while 2 and 3 give 1.
    /// </summary>
    private static int Other(int sculpt) => sculpt == 1 ? 2 : 1;

    /// <summary>
    /// "124" is logged once for each wall judged, so this count shows whether a contact was judged
    /// at all.
    /// </summary>
    private int Count124() => Host.LogLines.Count(l => l.Message == "124");

    [Fact]
    public void Six_walls_met_in_their_poses_win()
    {
        Player.SolveLevel2();
        // The index stops at 5 although six walls were met: the sixth wins instead of being
        // counted.
        Assert.Equal(5, L.index);
        Assert.Equal(6, Count124());
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s2"));
        AssertWon();
        Host.Step(120);
        Assert.True(L.imgMask == null); // no wall after the result
    }

    [Fact]
    public void Every_wall_met_in_its_pose_grows_to_full_size_at_the_emperor_and_counts_up_to_the_sixth()
    {
        Assert.Equal(0, L.hsSculpt);
        for (int wall = 1; wall <= 6; wall++)
        {
            WaitForWall();
            int shape = L.ramSculpt;
            PressPose(shape);
            Assert.Equal(shape, L.hsSculpt);
            // Exactly one of the four emperor figures shows, the one whose number is the pose.
            for (int p = 0; p < 4; p++) Assert.Equal(p == shape, In($"emperor/hs{p}").Shown);
            var wallObj = L.imgMask!;
            // The wall is destroyed when judged, so its scale is noted in every frame before that;
            // the last value kept is its size on arrival.
            float lastScale = 0;
            Host.StepUntil(() =>
            {
                if (!wallObj.IsDestroyed) lastScale = wallObj.Transform.LocalScale.X;
                return wallObj.IsDestroyed;
            }, 600, "the wall to reach the emperor");
            Assert.InRange(lastScale, 0.95f, 1.05f);
            if (wall < 6)
            {
                Assert.Equal(wall, L.index);
                Assert.Equal(gameMode.game, gameController.currentMode);
            }
        }
        Assert.Equal(5, L.index);
        AssertWon();
    }

    public static TheoryData<int, bool> FailingWalls => new()
    {
        { 1, false }, // never pressed: the neutral pose matches no hole
        { 1, true },
        { 4, true },
        { 6, true },  // the sixth wall fails as well as it would win
    };

    /// <summary>
    /// The walls before the failing one are met correctly, so the index ends one below its number:
    /// failing at wall 4 leaves 3. Without a wrong press the emperor stays in pose 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailingWalls))]
    public void A_wall_reaching_the_emperor_in_another_pose_fails_at_once(int failingWall, bool pressWrong)
    {
        for (int wall = 1; wall < failingWall; wall++)
        {
            WaitForWall();
            PressPose(L.ramSculpt);
            WaitForJudgement();
        }
        WaitForWall();
        if (pressWrong) PressPose(Other(L.ramSculpt));
        WaitForJudgement();
        Assert.Equal(failingWall - 1, L.index);
        Assert.Equal("皇上掉进了时空裂缝，从此再也无法回来！", TextOf(GamePanel + "/fail/txtFail"));
        AssertFailed();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/f2"));
    }

    /// <summary>
    /// Two seconds are 60 frames at 30 a second. The 120 paused frames must not count towards them,
    /// and a wall already falling must keep its height through a pause.
    /// </summary>
    [Fact]
    public void The_first_wall_comes_after_two_seconds_of_game_time_and_a_pause_holds_the_spawner_and_the_fall()
    {
        Host.Step(30);
        Tap(Hud + "/btnPause");
        Host.Step(120);
        Assert.True(L.imgMask == null);
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        int frames = Host.StepUntil(() => L.imgMask != null, 100, "a wall");
        Assert.InRange(frames, 26, 29); // the 60 frames of waiting, less those before the pause and the two taps
        Assert.Equal(0f, L.t);
        Assert.Equal(0.02f, L.imgMask!.Transform.LocalScale.X); // the clone frame leaves its scale alone
        Assert.Equal(350f, L.OffY, 1);

        Host.Step(20);
        Tap(Hud + "/btnPause");
        float y = L.imgMask!.Transform.Position.Y;
        Host.Step(60);
        Assert.Equal(y, L.imgMask!.Transform.Position.Y);
    }

    /// <summary>
    /// Sets ramSculpt to stand for the previous wall's shape, clones a wall and steps once so that
    /// its start draws the next. The value 0 stands for no wall yet.
    /// </summary>
    [Fact]
    public void Hole_shapes_never_repeat_and_the_first_wall_is_never_the_7()
    {
        gameController.currentMode = gameMode.menu; // stop the spawner; walls are cloned by hand here
        var par = L.par!;
        var seen = new Dictionary<int, HashSet<int>>();
        for (int round = 0; round < 40; round++)
        {
            // All four earlier states are tried in each of 40 rounds, so both permitted outcomes
            // of each have many chances to turn up.
            for (int previous = 0; previous <= 3; previous++)
            {
                L.ramSculpt = previous;
                var wall = Host.World.Instantiate(level2.WallTemplate, par);
                Host.Step(); // start: the draw
                if (!seen.TryGetValue(previous, out var set)) seen[previous] = set = new HashSet<int>();
                set.Add(L.ramSculpt);
                var model = wall.GetComponent<level2_mask>()!.imgModel;
                // Hole models are indexed from 0 and shapes from 1, so model k belongs to shape k
                // + 1.
                for (int k = 0; k < 3; k++) Assert.Equal(k + 1 == L.ramSculpt, model[k].Shown);
                wall.Destroy();
            }
        }
        // After shape 1, 2 or 3 the other two may follow; after 0 only 1 and 2 may, which keeps
        // the 7 (shape 3) from coming first. Sorting is needed because a set has no order of its
        // own.
        Assert.Equal(new[] { 1, 2 }, seen[0].Order());
        Assert.Equal(new[] { 2, 3 }, seen[1].Order());
        Assert.Equal(new[] { 1, 3 }, seen[2].Order());
        Assert.Equal(new[] { 1, 2 }, seen[3].Order());
    }

    /// <summary>
    /// The wall's gravity scale follows the level's speed, 7 before the hint and 1 after it. It is
    /// checked on the wall in mid-fall and again on the next one, which is cloned after the
    /// purchase.
    /// </summary>
    [Fact]
    public void A_hint_bought_mid_fall_slows_the_falling_wall_from_the_next_frame_and_every_later_wall()
    {
        WaitForWall();
        Assert.Equal(7f, WallBody.GravityScale);
        Host.Step(30);
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal(1, L.speed);
        Assert.Equal(10, Gc.Coin);
        Assert.Equal(1f, WallBody.GravityScale);
        Tap(Prompt + "/btnPromptContinue");
        PressPose(L.ramSculpt);
        WaitForJudgement();
        Assert.Equal(1, L.index);
        WaitForWall();
        Assert.Equal(1f, WallBody.GravityScale);
    }

    /// <summary>
    /// Fall time from rest goes with one over the square root of gravity. Cutting 7 to 1 makes the
    /// fall about 2.65 times as long, so some 3 seconds become about 8.
    /// </summary>
    [Fact]
    public void Walls_arrive_in_about_three_seconds_at_the_layout_speed_and_eight_after_the_hint_on_the_failure_panel()
    {
        int fast = WaitForJudgementAfterWall();
        Assert.InRange(fast / 30f, 2.8f, 3.4f);
        Host.Step(31);
        Assert.True(Shown(GamePanel + "/fail"));

        // Hint on the failure panel (granted by an advert), then continue: the level starts afresh slowed.
        Tap(GamePanel + "/fail/btnFailPrompt");
        Host.GrantAdvert();
        Host.Step();
        Tap(Prompt + "/btnPromptContinue");
        Host.Step(2);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal(1, L.speed);
        // The replay begins from the first wall; only the slower speed is carried over.
        Assert.Equal(0, L.index);
        int slow = WaitForJudgementAfterWall();
        Assert.InRange(slow / 30f, 7.5f, 8.5f);
        Assert.Empty(Host.LoggedErrors());
        Assert.DoesNotContain(Host.LogLines, l => l.Message.Contains("no area")); // a wall's collider never shrinks to nothing
    }

    /// <summary>
    /// Frames from the wall's cloning to its judgement. The 1 added is the start frame, which
    /// WaitForWall has already stepped through.
    /// </summary>
    private int WaitForJudgementAfterWall()
    {
        WaitForWall(); // the clone frame and the start frame
        return 1 + WaitForJudgement();
    }

    [Fact]
    public void The_pose_buttons_work_outside_the_game_mode_and_a_contact_not_tagged_Tri_is_ignored()
    {
        gameController.currentMode = gameMode.menu;
        PressPose(3);
        Assert.Equal(3, L.hsSculpt);
        Assert.True(In("emperor/hs3").Shown);
        Assert.False(In("emperor/hs0").Shown);
        // Back in game mode, so that the stray contact below is ignored for its missing tag and
        // not for the mode.
        gameController.currentMode = gameMode.game;

        // An untagged trigger box placed right on the gate, where a wall would be judged. It must
        // survive, log nothing and leave both mode and index as they were.
        var stray = new SceneObject(Host.World, "stray", Gc.levelPre!.Transform);
        stray.Transform.Position = In("gate").Transform.Position;
        stray.Transform.Size = new System.Numerics.Vector2(40, 40);
        stray.AddComponent<BoxCollider>().IsTrigger = true;
        Host.Step(3);
        Assert.False(stray.IsDestroyed);
        Assert.Equal(0, Count124());
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal(0, L.index);
    }

    /// <summary>
    /// The skipped level's wall keeps falling after the win. Reaching the emperor in the menu mode,
    /// it must not be judged, or a failure would follow the success.
    /// </summary>
    [Fact]
    public void Skipping_the_level_while_a_wall_falls_stays_a_win()
    {
        WaitForWall();
        Tap(Hud + "/btnPassLevel");
        Tap(GamePanel + "/passLevelObj/btnPassLevelCost");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Step(200); // the wall falls on past the emperor
        Assert.Equal(0, Count124());
        Assert.True(Shown(GamePanel + "/win"));
        Assert.False(Shown(GamePanel + "/fail"));
        Assert.Equal(0, Host.Audio.CountStarted("Sound/f2"));
    }
}
