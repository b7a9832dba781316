using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests;

/// <summary>The game played from its main menu with an empty store, by pointer input only.</summary>
public class WalkthroughTests : GameTest
{
    private const string Tip = Canvas + "/LevelHost/Level1/clock/minuteHand/grips/gripTip";

    [Fact]
    public void From_the_main_menu_level_1_is_played_and_level_2_is_found_unlocked()
    {
        Assert.True(Shown(Menu));
        Assert.Equal(20, Host.StoreInt("COIN"));
        Tap(Menu + "/btnPlay");
        Tap(Chooser + "/page/level1");
        Assert.Equal("关卡 1", TextOf(Hud + "/txtLevel"));

        // Turn the clock back: keep the pointer on the knob as it goes round.
        int frames = Host.StepUntil(() =>
        {
            if (Host.Exists(Tip)) Host.MoveTo(Host.CenterOf(Tip));
            return Shown(GamePanel + "/win");
        }, maxFrames: 400, what: "the success panel");
        Assert.InRange(frames, 180, 240);
        Assert.Equal("时光机启动，回到过去，走着！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.Equal(20, Host.StoreInt("COIN"));

        // Back to the chooser through the panels: replay, pause, choose a level.
        Tap(GamePanel + "/win/btnWinRestart");
        Tap(Hud + "/btnPause");
        Tap(GamePanel + "/pauseObj/btnPauseChoseLevel");
        Assert.True(Shown(Chooser));
        Assert.Equal("UI/levelopen/2", SpriteOf(Chooser + "/page/level2"));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Empty(Host.LoggedErrors());
    }
}
