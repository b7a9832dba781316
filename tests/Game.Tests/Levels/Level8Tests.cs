/*
 * Plays the level in which two buyers both lose and the win is hidden in the hint's picture. Tests
 * open the hint from the HUD or from the failure panel, pay for it with coins or an advert, and
 * then tap the boss inside it; AssertWonFromTheHint checks the shared ending. Time stands at scale
 * 0 while the hint is open, so the win also has to set it running again. A second class starts
 * level 1 and checks that the same boss element has no effect there.
 */
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Levels;

public class Level8Tests : LevelTest
{
    private const string Level = Canvas + "/LevelHost/Level8";
    private const string Prompt = GamePanel + "/promptObj";
    private const string Picture = Prompt + "/prompt_level8";
    private const string Boss = Picture + "/level8_win";
    private const string Monkey = "从此皇帝被训练成了猴子，再也不懂人世间的人情冷暖";
    private const string Blind = "从此皇帝被人为做成了盲人，再也看不见这人世间的丑恶";
    private const string Success = "从此，皇帝被卖到了煤老板家，成了富二代！";

    public Level8Tests() : base(8)
    {
        // Gc.level counts from 0 while LevelTest takes the displayed number, so level 8 is index
        // 7.
        Assert.Equal(7, Gc.level);
    }

    /// <summary>Won from the hint picture: the hint and whatever it was opened over are closed, time runs again.</summary>
    private void AssertWonFromTheHint()
    {
        // The checks before Host.Step(30) hold in the very frame of the winning tap; only the
        // panel and its sound need the second that follows. AssertWon comes last because it steps
        // 31 more frames before comparing the text and the unlock key.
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
        AssertWon();
    }

    [Theory]
    [InlineData("btnBeg", Monkey, "btnCricus", Blind)]
    [InlineData("btnCricus", Blind, "btnBeg", Monkey)]
    public void Each_buyer_fails_with_its_own_text_and_a_restart_shows_the_new_choice(string first, string firstText, string second, string secondText)
    {
        // Sounds are compared with a starting count, so only the one caused by this choice is
        // measured.
        int fails = Host.Audio.CountStarted("Sound/fail");
        Tap(Level + "/" + first);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(firstText, TextOf(GamePanel + "/fail/txtFail"));
        // The flag follows the buyer: true after btnBeg, false after btnCricus. The two data rows
        // run the pair in both orders, so each value is seen as a first choice.
        Assert.Equal(first == "btnBeg", Gm.isM);
        Assert.Equal("给我提示", TextOf(GamePanel + "/fail/btnFailPrompt/txtFailPrompt"));
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal(fails + 1, Host.Audio.CountStarted("Sound/fail"));
        Assert.Equal(0, Host.StoreInt("LEVEL8"));

        Tap(GamePanel + "/fail/btnFailRestart");
        Host.Step();
        Assert.Equal(gameMode.game, gameController.currentMode);
        // Choosing the other buyer after the restart proves that the failure text is set anew and
        // not left over from the first run.
        Tap(Level + "/" + second);
        Assert.Equal(secondText, TextOf(GamePanel + "/fail/txtFail"));
    }

    [Fact]
    public void The_name_board_under_a_buyer_is_part_of_its_button()
    {
        // The board is a child of the button, so a tap on it has to reach the parent and give that
        // buyer's text.
        Tap(Level + "/btnCricus/plaque");
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Blind, TextOf(GamePanel + "/fail/txtFail"));
    }

    [Fact]
    public void Buying_the_hint_with_the_first_runs_coins_and_clicking_the_coal_boss_wins()
    {
        // No balance is passed to LevelTest, so the store has no coin entry and the game starts
        // with its first-run 20. The hint costs 10, which leaves 10.
        Assert.Equal(20, Gc.Coin);
        Player.SolveLevel8();
        Assert.Equal(10, Gc.Coin);
        Assert.False(Gm.isM);
        AssertWonFromTheHint();
    }

    [Fact]
    public void The_bought_hint_shows_the_coal_boss_with_the_game_held()
    {
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal(10, Gc.Coin);
        Assert.Equal("选我，我是煤老板", TextOf(Prompt + "/prompt/txtPrompt"));
        Assert.True(Shown(Boss));
        // The hint holds the game by time scale alone; the mode remains game, as AssertPlaying
        // confirms.
        Assert.Equal(0f, Host.World.Time.TimeScale);
        AssertPlaying();
    }

    [Fact]
    public void The_coal_bosss_name_board_wins_too()
    {
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        // Read after the hint is bought, so the click sounds of those two taps are not counted and
        // the board's tap must add exactly one.
        int clicks = Host.Audio.CountStarted("Sound/click");
        Tap(Boss + "/plaque");
        Assert.Equal(clicks + 1, Host.Audio.CountStarted("Sound/click"));
        AssertWonFromTheHint();
    }

    [Theory]
    [InlineData(true, "btnBeg")]
    [InlineData(false, "btnCricus")]
    public void After_a_wrong_choice_the_hint_from_the_failure_panel_still_wins(bool boughtBefore, string choice)
    {
        // The two rows reach the same picture by different payments. Bought earlier, the hint
        // opens from the failure panel without an advert and the balance ends at 10; not bought,
        // it needs a granted advert and the 20 coins stay untouched.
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
        AssertWonFromTheHint();
        Assert.Equal(boughtBefore ? 10 : 20, Gc.Coin);
    }

    [Fact]
    public void A_hint_bought_before_a_restart_still_leads_to_the_win()
    {
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Tap(Prompt + "/btnPromptContinue");
        Tap(Level + "/btnBeg");
        Host.Step(30);
        Tap(GamePanel + "/fail/btnFailRestart");
        Host.Step();
        // The purchase outlives the restart: this second opening shows the boss straight away and
        // the balance stays at 10 instead of dropping to 0.
        Tap(Hud + "/btnPrompt");
        Assert.Equal(10, Gc.Coin);
        Tap(Boss);
        AssertWonFromTheHint();
    }

}

/// <summary>The coal boss lives in the in-game panel for the whole run, so it is tried from level 1.</summary>
public class Level8BossElsewhereTests : LevelTest
{
    private const string Prompt = GamePanel + "/promptObj";
    private const string Picture = Prompt + "/prompt_level8";
    private const string Boss = Picture + "/level8_win";

    public Level8BossElsewhereTests() : base(1)
    {
    }

    [Fact]
    public void The_coal_boss_does_nothing_while_another_level_runs()
    {
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        // Level 1's hint opens the same panel but leaves the level 8 picture hidden.
        Assert.False(Host.Find(Picture).Shown);
        // Shown by force, so the element can be pressed like a player would.
        Host.Find(Picture).Show();
        int clicks = Host.Audio.CountStarted("Sound/click");
        // Pressed twice, through the pointer and directly on the button, so the check does not
        // depend on whether the tap finds its target. Neither press may sound a click, end the
        // level or close the hint.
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
