/*
 * Checks that in level 36 the first press wins wherever it lands, the pause button included, and
 * that the win leads back to the level chooser with no progress stored.
 */
using System.Numerics;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Levels;

public class Level36Tests : LevelTest
{
    public Level36Tests() : base(36) { }

    [Fact]
    public void A_tap_ends_the_game_and_next_level_returns_to_the_chooser_unlocking_nothing()
    {
        Player.SolveLevel36();
        AssertWon();
        Assert.Equal(0, Host.StoreInt("LEVEL36"));
        Assert.Equal("选择关卡", TextOf(GamePanel + "/win/btnWinNextLevel/label"));
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.True(Shown(Chooser));
        Assert.False(Shown(GamePanel));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.True(Gc.levelPre == null);
        // The index counts from zero, so 35 is level 36 itself: the button did not move on to
        // another level.
        Assert.Equal(35, Gc.level);
        Assert.Empty(Host.LoggedErrors());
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
