using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Levels;

public class Level8Tests : GameTest
{
    private const string Level = Canvas + "/LevelHost/Level8";
    private const string Prompt = GamePanel + "/promptObj";
    private const string Picture = Prompt + "/prompt_level8";
    private const string Boss = Picture + "/level8_win";
    private const string Monkey = "从此皇帝被训练成了猴子，再也不懂人世间的人情冷暖";
    private const string Blind = "从此皇帝被人为做成了盲人，再也看不见这人世间的丑恶";
    private const string Success = "从此，皇帝被卖到了煤老板家，成了富二代！";

    public Level8Tests() : base(Unlocked(7))
    {
    }

    /// <summary>A store in which level index <paramref name="index"/> is open, as after winning the level before.</summary>
    private static HeadlessOptions Unlocked(int index)
    {
        var store = SettingsStore.InMemory(new DevLog());
        store.SetInt("LEVEL" + index, 1);
        return new HeadlessOptions { Store = store };
    }

    private void Play()
    {
        StartLevel(7);
        Assert.Equal(7, Gc.level);
        Assert.Equal(gameMode.game, gameController.currentMode);
    }

    private void AssertWon()
    {
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Success, TextOf(GamePanel + "/win/txtWin"));
        Assert.False(Shown(Prompt));
        Assert.False(Host.Find(Picture).Shown);
        Assert.False(Shown(GamePanel + "/fail"));
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Assert.Equal(1, Host.StoreInt("LEVEL8"));
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s8"));
    }

    [Theory]
    [InlineData("btnBeg", Monkey, "btnCricus", Blind)]
    [InlineData("btnCricus", Blind, "btnBeg", Monkey)]
    public void Each_buyer_fails_with_its_own_text_and_a_restart_shows_the_new_choice(string first, string firstText, string second, string secondText)
    {
        Play();
        int fails = Host.Audio.CountStarted("Sound/fail");
        Tap(Level + "/" + first);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(firstText, TextOf(GamePanel + "/fail/txtFail"));
        Assert.Equal(first == "btnBeg", Gm.isM);
        Assert.Equal("给我提示", TextOf(GamePanel + "/fail/btnFailPrompt/txtFailPrompt"));
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal(fails + 1, Host.Audio.CountStarted("Sound/fail"));
        Assert.Equal(0, Host.StoreInt("LEVEL8"));

        Tap(GamePanel + "/fail/btnFailRestart");
        Host.Step();
        Assert.Equal(gameMode.game, gameController.currentMode);
        Tap(Level + "/" + second);
        Assert.Equal(secondText, TextOf(GamePanel + "/fail/txtFail"));
    }

    [Fact]
    public void The_name_board_under_a_buyer_is_part_of_its_button()
    {
        Play();
        Tap(Level + "/btnCricus/plaque");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Blind, TextOf(GamePanel + "/fail/txtFail"));
    }

    [Fact]
    public void Buying_the_hint_with_the_first_runs_coins_and_clicking_the_coal_boss_wins()
    {
        Play();
        Assert.Equal(20, Gc.Coin);
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal(10, Gc.Coin);
        Assert.Equal("选我，我是煤老板", TextOf(Prompt + "/prompt/txtPrompt"));
        Assert.True(Shown(Boss));
        Assert.Equal(0f, Host.World.Time.TimeScale);

        int clicks = Host.Audio.CountStarted("Sound/click");
        Tap(Boss);
        Assert.Equal(clicks + 1, Host.Audio.CountStarted("Sound/click"));
        Assert.False(Gm.isM);
        AssertWon();
    }

    [Fact]
    public void The_coal_bosss_name_board_wins_too()
    {
        Play();
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Tap(Boss + "/plaque");
        AssertWon();
    }

    [Theory]
    [InlineData(true, "btnBeg")]
    [InlineData(false, "btnCricus")]
    public void After_a_wrong_choice_the_hint_from_the_failure_panel_still_wins(bool boughtBefore, string choice)
    {
        Play();
        if (boughtBefore)
        {
            Tap(Hud + "/btnPrompt");
            Tap(Prompt + "/promptCostCoin/btnPromptCost");
            Tap(Prompt + "/btnPromptClose");
            Assert.False(Shown(Prompt));
        }
        Tap(Level + "/" + choice);
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/fail"));

        Tap(GamePanel + "/fail/btnFailPrompt");
        if (!boughtBefore)
        {
            // An unbought hint is offered on the failure panel for an advert only.
            Assert.Equal(20, Gc.Coin);
            Assert.True(Host.GrantAdvert());
        }
        Assert.True(Shown(Boss));
        Tap(Boss);
        AssertWon();
        Assert.Equal(boughtBefore ? 10 : 20, Gc.Coin);
    }

    [Fact]
    public void A_hint_bought_before_a_restart_still_leads_to_the_win()
    {
        Play();
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Tap(Prompt + "/btnPromptContinue");
        Tap(Level + "/btnBeg");
        Host.Step(30);
        Tap(GamePanel + "/fail/btnFailRestart");
        Host.Step();
        Tap(Hud + "/btnPrompt");
        Assert.Equal(10, Gc.Coin);
        Tap(Boss);
        AssertWon();
    }

    [Fact]
    public void The_coal_boss_does_nothing_while_another_level_runs()
    {
        StartLevel(0);
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.False(Host.Find(Picture).Shown);
        // Shown by force, so the element can be pressed like a player would.
        Host.Find(Picture).Show();
        int clicks = Host.Audio.CountStarted("Sound/click");
        Tap(Boss);
        Host.Get<Button>(Boss).Click();
        Assert.Equal(clicks, Host.Audio.CountStarted("Sound/click"));
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.True(Shown(Prompt));
        Assert.Equal(0, Host.StoreInt("LEVEL1"));
        Host.Step(40);
        Assert.False(Shown(GamePanel + "/win"));
    }
}
