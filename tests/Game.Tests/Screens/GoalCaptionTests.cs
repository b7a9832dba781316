using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Hosting;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>
/// Every level tells the player what it asks: its scene shows a text of its own, or the goal caption
/// does, while the level is being played and only then; a level played by tilting asks the host to
/// show how to tilt.
/// </summary>
public class GoalCaptionTests : GameTest
{
    private const string Band = GamePanel + "/goalCaption/goal";

    [Fact]
    public void Every_level_either_asks_in_its_scene_or_shows_its_goal_while_it_runs()
    {
        var silent = new List<int>();
        for (int i = 0; i < 36; i++)
        {
            Gc.levelPre?.Destroy(); // a jump leaves the level before running
            Assert.Null(ScreenJump.Go("level:" + (i + 1)));
            Host.Step(2);
            string goal = Date.GoalText(i);
            Assert.Equal(goal, TextOf(Band + "/txtGoal"));
            Assert.True(goal.Length > 0 == Shown(Band), $"level {i + 1}: caption shown {Shown(Band)}, goal \"{goal}\"");
            if (goal.Length == 0 && !ShowsTextOfItsOwn(Gc.levelPre!)) silent.Add(i + 1);
        }
        Assert.True(silent.Count == 0, "levels that ask nothing on screen: " + string.Join(", ", silent));
        // The levels players were left without a riddle in.
        foreach (int displayed in new[] { 1, 6, 14, 16 }) Assert.NotEqual("", Date.GoalText(displayed - 1));
    }

    [Fact]
    public void The_caption_goes_with_the_result_and_comes_back_with_the_restart()
    {
        Assert.Null(ScreenJump.Go("level:1"));
        Host.Step(2);
        Assert.True(Shown(Band));
        Gc.Win();
        Host.Step(2);
        Assert.False(Shown(Band)); // the success panel is the level's word now
        Host.Step(30);
        Tap(GamePanel + "/win/btnWinRestart");
        Host.Step(2);
        Assert.True(Shown(Band));

        // A level whose scene asks for itself, after one with a caption, shows none.
        Gc.Fail();
        Host.Step(31);
        Tap(GamePanel + "/fail/btnFailChoseLevel");
        Assert.Null(ScreenJump.Go("level:9"));
        Host.Step(2);
        Assert.False(Shown(Band));
        Assert.Equal("", TextOf(Band + "/txtGoal"));
    }

    [Fact]
    public void A_level_with_its_own_text_at_the_top_moves_the_caption_to_its_anchor()
    {
        Assert.Null(ScreenJump.Go("level:1"));
        Host.Step(2);
        float top = Obj(Band).Transform.Position.Y;
        Assert.Null(ScreenJump.Go("level:22"));
        Host.Step(2);
        Assert.True(Shown(Band));
        Assert.Equal(Gc.levelPre!.Transform.Find("goalAnchor")!.Position, Obj(Band).Transform.Position);
        Assert.Null(ScreenJump.Go("level:23"));
        Host.Step(2);
        Assert.Equal(top, Obj(Band).Transform.Position.Y); // back at the top for a level without an anchor
    }

    [Fact]
    public void Only_the_levels_played_by_tilting_want_the_tilt_shown_and_only_while_they_run()
    {
        Assert.False(Gc.TiltWanted); // the menu
        for (int i = 0; i < 36; i++)
        {
            Gc.levelPre?.Destroy();
            Assert.Null(ScreenJump.Go("level:" + (i + 1)));
            Assert.True(Gc.TiltWanted == (i + 1 is 6 or 26), $"level {i + 1}");
        }
        Assert.Null(ScreenJump.Go("level:6"));
        Gc.Fail();
        Assert.False(Gc.TiltWanted); // the failure panel asks for no tilting
    }

    /// <summary>A shown label of the level with Chinese text: a question, an instruction, a sign.</summary>
    private static bool ShowsTextOfItsOwn(SceneObject level)
    {
        var labels = new List<TextLabel>();
        Collect(level.Transform, labels);
        foreach (var label in labels)
            if (label.SceneObject.Acts)
                foreach (char c in label.Text)
                    if (c is >= '\u4e00' and <= '\u9fff') return true;
        return false;
    }

    private static void Collect(Transform t, List<TextLabel> into)
    {
        t.SceneObject.GetComponents(into);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }
}
