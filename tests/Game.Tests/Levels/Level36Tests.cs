using System.Numerics;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level36Tests : LevelTest
{
    public Level36Tests() : base(36) { }

    // What the last level's success panel does (back to the chooser, no unlock) is the flow's, for
    // whichever level is last: Screens/LevelFlowTests.
    [Fact]
    public void A_tap_ends_the_closing_scene()
    {
        Player.SolveLevel36();
        AssertWon();
    }

    /// <summary>The first press wins wherever it lands: in the scene, in a corner, on the HUD.</summary>
    [Theory]
    [InlineData(270f, 430f)]
    [InlineData(4f, 4f)]
    [InlineData(536f, 840f)]
    [InlineData(270f, 930f)]
    public void The_first_press_wins_wherever_it_lands(float x, float y)
    {
        Host.Step(10);
        AssertPlaying();
        Host.Press(new Vector2(x, y)).Step();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Release().Step();
        Host.Click(270, 430);
        Host.Click(100, 200);
        Assert.Equal(1, Host.LogLines.Count(l => l.Message == "WIN"));
        AssertWon();
    }

    /// <summary>
    /// The win's second, then the ending: the cast bows and the credits roll while the panel waits;
    /// a press skips to the panel, which then comes as a win's does (its text, its sound), or the
    /// ending plays out and the panel follows by itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_win_plays_the_finale_before_the_panel_and_a_press_skips_it(bool skip)
    {
        var finale = Part<level36_Finale>();
        Host.Step(10);
        Host.Click(270, 400);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Step(30 + 12);
        Assert.True(finale.Showing);
        Assert.True(Shown(At("credits")) && Shown(At("txtSkip")));
        Assert.False(Shown(At("txtEnd")), "the closing words give the sky to the credits");
        Assert.False(Shown(GamePanel + "/win"));
        Assert.Equal(0, Host.Audio.CountStarted("Sound/success"));
        // Bowing, he is drawn shorter than any breath makes him.
        Assert.True(Host.Find(At("cast/emperor")).Transform.Presentation.M22 < 0.95f, "the emperor bows first");
        float creditsAt = Host.Find(At("credits")).Transform.Position.Y;
        Host.Step(10);
        Assert.True(Host.Find(At("credits")).Transform.Position.Y > creditsAt, "the credits roll up");

        if (skip)
        {
            Host.Click(100, 600);
            Host.Step(3);
        }
        else
        {
            Host.StepUntil(() => Shown(GamePanel + "/win"), LostEmperor.Game.Tests.Walkthrough.LevelSolver.FinaleFrames, "the panel after the ending");
        }
        Assert.True(Shown(GamePanel + "/win"));
        Assert.False(finale.Showing);
        Assert.False(Shown(At("credits")));
        Assert.True(Shown(At("txtEnd")));
        Assert.InRange(Host.Find(At("cast/emperor")).Transform.Presentation.M22, 0.99f, 1.03f);
        Assert.Equal(1, Host.LogLines.Count(l => l.Message == "WIN"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
        AssertWon();
    }

    [Fact]
    public void A_press_on_the_pause_button_during_the_finale_skips_it_and_the_panel_waits_for_the_pause_to_close()
    {
        Host.Step(10);
        Host.Click(270, 400);
        Host.Step(45);
        Assert.True(Part<level36_Finale>().Showing);
        Tap(Hud + "/btnPause");
        Assert.True(Shown(GamePanel + "/pauseObj"));
        Assert.False(Part<level36_Finale>().Showing);
        Host.Step(40);
        Assert.False(Shown(GamePanel + "/win"));
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step(3);
        Assert.True(Shown(GamePanel + "/win"));
        AssertWon();
    }

    [Fact]
    public void A_press_on_the_pause_button_wins_too_and_the_success_panel_follows_once_the_pause_is_closed()
    {
        Host.Step(10);
        Tap(Hud + "/btnPause");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Date.WinText(35), TextOf(GamePanel + "/win/txtWin"));
        Assert.True(Shown(GamePanel + "/pauseObj"));
        Host.Step(40);
        Assert.False(Shown(GamePanel + "/win"));
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        AssertWon();
    }
}
