using System.Numerics;
using LostEmperor.Game.Core;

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
        // The button is still held when the mode is checked, so the win comes from the press and
        // not from the release.
        Host.Press(new Vector2(x, y)).Step();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Host.Release().Step();
        // Clicks after the win must not win again, hence the single WIN in the log.
        Host.Click(270, 430);
        Host.Click(100, 200);
        Assert.Equal(1, Host.LogLines.Count(l => l.Message == "WIN"));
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
        // An open pause holds the success panel back: 40 frames on it is still hidden, although
        // the game is already won.
        Host.Step(40);
        Assert.False(Shown(GamePanel + "/win"));
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        AssertWon();
    }
}
