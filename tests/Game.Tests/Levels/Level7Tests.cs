/*
 * Plays the tree level headlessly through to either ending. The constructor has LevelTest open the
 * level and run its first frame; the tests then step frames, tap or move trees, and read the
 * outcome from the level's counter, the panels, the sounds and the host's record. Trees are looked
 * up afresh in the scene, because they come and go while frames run. Several checks rest on the
 * order within a frame: a tap raises the counter at once, but the ending waits for a later physics
 * step.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level7Tests : LevelTest
{
    private const string Trees = "trees";
    private const string WinText = "然而，可怜的皇上，最后还是被抓回去了";
    private const string FailText = "皇帝被带回了房间，这次等待他的将是皮鞭！";

    public Level7Tests() : base(7)
    {
    }

    private level7 L => Part<level7>();

    private bool Playing => gameController.currentMode == gameMode.game;

    private List<SceneObject> LiveTrees()
    {
        var list = new List<SceneObject>();
        var parent = In(Trees).Transform;
        // The parent also holds objects that are not trees, such as catchArea and hsArea, so
        // children are picked by component. Leaving out trees pending destruction keeps a test
        // from tapping or counting one that was just removed.
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var o = parent.GetChild(i).SceneObject;
            if (o.GetComponent<level7_Tree>() is not null && !o.IsDestroyPending) list.Add(o);
        }
        return list;
    }

    /// <summary>Waits for the next tree to come well into view and taps it, as a player would.</summary>
    private void TapNextTree()
    {
        // At 30 frames a second, 200 frames are about 6.7 s, well over the 2.5 s between trees, so
        // running out means that no tree came.
        Host.StepUntil(() => LiveTrees().Count > 0 && LiveTrees()[0].Transform.Position.X < 470, 200, "a tree in view");
        Host.Tap(LiveTrees()[0]);
    }

    private int WaitForTree(int trees = 1) =>
        Host.StepUntil(() => LiveTrees().Count >= trees, 200, $"{trees} tree(s)");

    [Fact]
    public void Tapping_six_trees_away_wins()
    {
        Player.SolveLevel7();
        Assert.Equal(6, L.count);
        Assert.Equal(WinText, Gm.txtWin!.Text);
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        AssertWon();
    }

    [Fact]
    public void Five_taps_do_not_win_and_the_sixth_wins_at_the_next_physics_step()
    {
        for (int i = 0; i < 5; i++) TapNextTree();
        Assert.Equal(5, L.count);
        Host.Step(30);
        Assert.True(Playing);

        TapNextTree();
        Assert.Equal(6, L.count);
        Assert.True(Playing); // the tap lands after this frame's physics steps
        Host.Step();
        Assert.False(Playing);
        Assert.Equal(WinText, Gm.txtWin!.Text);
        Assert.Equal(1, Host.StoreInt("LEVEL7"));
        Host.Step(31);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_tree_that_reaches_the_emperor_fails_even_after_five_removals(int removals)
    {
        for (int i = 0; i < removals; i++) TapNextTree();
        WaitForTree();
        var tree = LiveTrees()[0];
        int frames = Host.StepUntil(() => !Playing, 300, "the tree to reach the emperor");
        // Timed only without removals: after five taps the first live tree may already be on its
        // way, which would shorten the count.
        if (removals == 0) Assert.InRange(frames, 135, 150); // about 4.7 s to tap each tree
        Assert.Equal(FailText, Gm.txtFail!.Text);
        Assert.Contains("gameover", Host.Host.Record);

        // Everything stops where it is: no sliding, no new trees.
        var at = tree.Transform.Position;
        int count = LiveTrees().Count;
        // 100 frames are about 3.3 s, longer than the 2.5 s between trees, so a timer still
        // running would add one.
        Host.Step(100);
        Assert.Equal(at, tree.Transform.Position);
        Assert.Equal(count, LiveTrees().Count);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/fail"));
    }

    [Fact]
    public void A_tree_caught_by_the_catch_area_counts_like_a_tapped_one_up_to_the_win()
    {
        WaitForTree();
        L.count = 5;
        var tree = LiveTrees()[0];
        // With the counter preset to 5, this single catch must bring it to 6; the second step
        // below gives the win check its turn.
        tree.Transform.Position = In(Trees + "/catchArea").Transform.Position;
        Host.Step();
        Assert.Equal(6, L.count);
        Assert.True(tree.IsDestroyed);
        Host.Step();
        Assert.Equal(WinText, Gm.txtWin!.Text);
    }

    [Fact]
    public void Trees_come_every_2_5_seconds_and_a_pause_stops_both_the_timer_and_the_trees()
    {
        int first = WaitForTree();
        Assert.InRange(first, 75, 77); // 126 physics steps of 0.02 s
        Assert.Equal(0f, L.Timer);
        Host.Step(15);
        Tap(Hud + "/btnPause");
        var tree = LiveTrees()[0];
        var at = tree.Transform.Position;
        float timer = L.Timer;
        // 150 frames are 5 s, two whole tree intervals, so a timer that ignored the pause would
        // show up as extra trees.
        Host.Step(150);
        Assert.Equal(at, tree.Transform.Position);
        Assert.Equal(timer, L.Timer);
        Assert.Single(LiveTrees());

        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Assert.Equal(at + level7_Tree.Step, tree.Transform.Position); // the release frame moves once
        int rest = WaitForTree(2);
        // Adds up the unpaused frames between two trees: 15 before the pause, 2 for the two taps,
        // then the rest. The rest must therefore be 58 to 62; a timer restarted by the pause would
        // need about 75 and fail.
        Assert.InRange(15 + 2 + rest, 75, 79);
    }

    [Fact]
    public void A_tree_touching_the_emperor_in_the_step_that_wins_does_not_fail_the_won_level()
    {
        WaitForTree();
        // Makes both endings due together: the counter already stands at 6 while the tree is put
        // next to hsArea. The 40 frames outlast the second before a result panel appears, so a
        // failure after the win would be seen.
        L.count = 6;
        LiveTrees()[0].Transform.Position = In(Trees + "/hsArea").Transform.Position + new Vector3(60, 0, 0);
        Host.Step(40);
        Assert.Equal(WinText, Gm.txtWin!.Text);
        Assert.DoesNotContain("gameover", Host.Host.Record);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.False(Shown(GamePanel + "/fail"));
    }
}
