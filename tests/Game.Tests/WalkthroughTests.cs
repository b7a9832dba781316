using LostEmperor.Game.Core;
using LostEmperor.Game.Tests.Walkthrough;
using LostEmperor.Testing;
using Xunit.Abstractions;

namespace LostEmperor.Game.Tests;

/// <summary>The game played from its main menu with an empty store, by player input only.</summary>
public class WalkthroughTests : GameTest
{
    private const string Tip = Canvas + "/LevelHost/Level1/clock/minuteHand/grips/gripTip";
    private const int FirstRunCoins = 20;

    private readonly ITestOutputHelper _output;

    public WalkthroughTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void From_the_main_menu_level_1_is_played_and_level_2_is_found_unlocked()
    {
        Assert.True(Shown(Menu));
        Assert.Equal(20, Host.StoreInt("COIN"));
        Tap(Menu + "/btnPlay");
        Tap(Chooser + "/page/level1");
        Assert.Equal("关卡 1", TextOf(Hud + "/txtLevel"));

        // Turn the clock back: press on the knob and keep the finger on it as it goes round.
        Host.Press(Host.CenterOf(Tip)).Step();
        int frames = Host.StepUntil(() =>
        {
            if (Host.Exists(Tip)) Host.MoveTo(Host.CenterOf(Tip));
            return Shown(GamePanel + "/win");
        }, maxFrames: 400, what: "the success panel");
        Host.Release().Step();
        Assert.InRange(frames, 179, 240);
        Assert.Equal("时光机启动，回到过去，走着！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.Equal(20, Host.StoreInt("COIN"));

        // Back to the chooser through the panels: replay, pause, choose a level.
        Tap(GamePanel + "/win/btnWinRestart");
        Host.Step(40);
        Assert.False(Shown(GamePanel + "/win")); // the replaced clock, still wound, wins nothing on the replay
        Tap(Hud + "/btnPause");
        Tap(GamePanel + "/pauseObj/btnPauseChoseLevel");
        Assert.True(Shown(Chooser));
        Assert.Equal("UI/levelopen/2", SpriteOf(Chooser + "/page/level2"));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Empty(Host.LoggedErrors());
    }

    /// <summary>The seed decides level 2's holes and level 9's shuffle; the player reads both off the screen.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_of_the_route_is_played_in_a_row_each_through_its_success_panel_and_next_level_button(int seed)
    {
        Host.Dispose();
        Host = HeadlessHost.Start(options: new HeadlessOptions { Seed = seed });
        Host.Step();
        var player = new LevelSolver(Host);
        // The whole game: every level from 1 to the last, in order (the route has a step for each).
        var levels = Route.Levels;
        int LastLevel = AllLevels.Count;
        int coins = FirstRunCoins;

        Assert.True(Shown(Menu));
        Assert.Equal(FirstRunCoins, Host.StoreInt("COIN"));
        Tap(Menu + "/btnPlay");
        Tap(Chooser + "/page/level1");
        for (int n = 1; n <= levels.Length; n++)
        {
            Assert.Equal("关卡 " + n, TextOf(Hud + "/txtLevel"));
            bool last = n == LastLevel; // the last level unlocks nothing
            if (!last)
            {
                Assert.Equal(0, Host.StoreInt("LEVEL" + n));
                Assert.Equal("UI/levelclose/" + (n + 1), SpriteOf($"{Chooser}/page/level{n + 1}"));
            }

            long start = Host.Frame;
            Assert.Equal(n, levels[n - 1].Level);
            levels[n - 1].Solve(player);
            long frames = Host.Frame - start;
            _output.WriteLine($"level {n}: {frames} frames ({frames / 30.0:0.0} s) to its success panel");

            Assert.True(Shown(GamePanel + "/win"), $"level {n}: the success panel");
            coins += levels[n - 1].Coins;
            Assert.Equal(coins, Host.StoreInt("COIN"));
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), TextOf(Hud + "/txtCoin"));
            if (!last)
            {
                Assert.Equal(1, Host.StoreInt("LEVEL" + n));
                Assert.Equal("UI/levelopen/" + (n + 1), SpriteOf($"{Chooser}/page/level{n + 1}"));
            }
            // The last level of the route has no next level to go on to here.
            if (n < levels.Length)
            {
                Tap(GamePanel + "/win/btnWinNextLevel");
                Assert.False(Shown(GamePanel + "/win"));
                Assert.True(gameController.currentMode == gameMode.game, $"level {n + 1} is being played; last log lines:\n{Host.TailLog(10)}");
            }
        }
        Assert.True(Host.LoggedErrors().Count == 0, string.Join("\n", Host.LoggedErrors()));
    }
}
