/*
 * Checks the two things coins buy in a level, the hint for 10 and the skip for 15, and the adverts
 * that stand in for them or add 10 coins. The constructor starts the first level, and each test
 * then taps its way through the panels and reads the balance, the visible panel, the time scale
 * and the last message to the host. An advert takes two steps: a tap asks for it, then GrantAdvert
 * or RefuseAdvert settles it. Tests that do not set Gc.Coin rely on a starting balance of 20.
 */
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Screens;

public class HintAndSkipTests : GameTest
{
    private const string Prompt = GamePanel + "/promptObj";

    public HintAndSkipTests()
    {
        StartLevel(0);
    }

    /// <summary>
    /// The two rows sit on either side of the price: 9 coins are one short and open the panel
    /// without coins, while 10 are just enough for the buying panel.
    /// </summary>
    [Theory]
    [InlineData(9, "noPromptObjTrue", "/noPromptObj")]
    [InlineData(10, "promptObjTrue", "/promptObj")]
    public void The_hint_button_opens_the_panel_the_balance_allows_and_pauses(int coins, string message, string panel)
    {
        Gc.Coin = coins;
        // Counted before the tap, so that clicks already heard while the level was started do not
        // matter.
        int clicks = Host.Audio.CountStarted("Sound/click");
        Tap(Hud + "/btnPrompt");
        Assert.True(Shown(GamePanel + panel));
        Assert.Equal(message, Host.HostMessages()[^1]);
        Assert.Equal(0f, Host.World.Time.TimeScale);
        Assert.Equal(clicks + 1, Host.Audio.CountStarted("Sound/click"));
    }

    [Fact]
    public void Buying_the_hint_costs_ten_once_and_it_survives_restarts_but_not_the_next_level()
    {
        Gc.Coin = 10;
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal(0, Gc.Coin);
        // The spent balance must reach the store as well as the running game, or a new session
        // would give the coins back.
        Assert.Equal(0, Host.StoreInt("COIN"));
        Assert.Equal("逆时针转动时针！", TextOf(Prompt + "/prompt/txtPrompt"));
        Assert.True(Shown(Prompt + "/prompt"));
        Assert.False(Shown(Prompt + "/promptCostCoin"));
        Assert.Equal("prompt_level8False", Host.HostMessages()[^1]);

        Tap(Prompt + "/btnPromptContinue");
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Assert.False(Shown(Prompt));

        Tap(Hud + "/btnPause");
        Tap(GamePanel + "/pauseObj/btnPauseRestart");
        Tap(Hud + "/btnPrompt");
        Assert.True(Shown(Prompt + "/prompt"));
        // With no coins left, a forgotten purchase would have opened noPromptObj; seeing the hint
        // again at a balance of 0 shows that it was remembered and not charged twice.
        Assert.Equal(0, Gc.Coin);
        Assert.Equal("prompt_level8False", Host.HostMessages()[^1]);

        // Reset is called directly to drop the bought hint, after which the panel must offer the
        // purchase again.
        Gm.Reset();
        Assert.False(Host.Find(Prompt + "/prompt").Shown);
        Assert.True(Host.Find(Prompt + "/promptCostCoin").Shown);
    }

    [Fact]
    public void The_eighth_levels_hint_shows_its_extra_picture()
    {
        Gc.Coin = 30;
        // The level is a zero-based index, so 7 is the eighth level. Only the index changes; the
        // scene started in the constructor stays, since the hint follows the index.
        Gc.level = 7;
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal("prompt_level8True", Host.HostMessages()[^1]);
        Assert.True(Shown(Prompt + "/prompt_level8"));
        Assert.Equal("选我，我是煤老板", TextOf(Prompt + "/prompt/txtPrompt"));
    }

    [Fact]
    public void With_14_coins_a_coin_advert_turns_the_no_coin_skip_panel_into_the_skip_panel()
    {
        // One coin short of the skip: 14 + 10 from the advert makes 24, and paying 15 leaves 9.
        Gc.Coin = 14;
        Tap(Hud + "/btnPassLevel");
        Assert.True(Shown(GamePanel + "/noPassLevelObj"));
        Assert.Equal("noPassLevelObj", Host.HostMessages()[^1]);
        Tap(GamePanel + "/noPassLevelObj/btnNoPassLevelAdv");
        Assert.Contains("pause Sound/bg", Host.Audio.Events);
        Assert.True(Host.GrantAdvert());
        Assert.Equal(24, Gc.Coin);
        Assert.Equal(24, Host.StoreInt("COIN"));
        // The music comes back with the reward, and the coins gained are heard over it.
        Assert.Equal("resume Sound/bg", Host.Audio.Events.FindLast(e => e.EndsWith(" Sound/bg", StringComparison.Ordinal)));
        Assert.Equal("play Sound/fx_coin", Host.Audio.Events[^1]);
        // The panels change places on a later frame than the reward, so a step is needed before
        // looking.
        Host.Step();
        Assert.False(Shown(GamePanel + "/noPassLevelObj"));
        Assert.True(Shown(GamePanel + "/passLevelObj"));

        Tap(GamePanel + "/passLevelObj/btnPassLevelCost");
        Assert.Equal(9, Gc.Coin);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        // LEVEL1 is the mark of the second level, as keys count from zero: a paid skip unlocks the
        // next level just as a win does.
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Host.Step(30);
        Assert.True(Shown(GamePanel + "/win"));
    }

    [Fact]
    public void From_zero_coins_two_adverts_are_needed_before_the_skip_panel_appears()
    {
        // The first advert gives 10, still under 15, so the panel without coins must stay and be
        // usable again; the second gives 20 and swaps it.
        Gc.Coin = 0;
        Tap(Hud + "/btnPassLevel");
        Tap(GamePanel + "/noPassLevelObj/btnNoPassLevelAdv");
        Host.GrantAdvert();
        Host.Step(2);
        Assert.Equal(10, Gc.Coin);
        Assert.True(Shown(GamePanel + "/noPassLevelObj"));
        Tap(GamePanel + "/noPassLevelObj/btnNoPassLevelAdv");
        Host.GrantAdvert();
        Host.Step();
        Assert.Equal(20, Gc.Coin);
        Assert.True(Shown(GamePanel + "/passLevelObj"));
    }

    [Fact]
    public void A_pay_click_without_fifteen_coins_is_only_reported()
    {
        Gc.Coin = 20;
        Tap(Hud + "/btnPassLevel");
        // The panel was opened with enough coins and the balance lowered behind it, so the pay
        // button must check the price itself and not trust that the panel is open.
        Gc.Coin = 14;
        Tap(GamePanel + "/passLevelObj/btnPassLevelCost");
        Assert.Equal("PassLevelCostClick", Host.HostMessages()[^1]);
        Assert.Equal(14, Gc.Coin);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.True(Shown(GamePanel + "/passLevelObj"));
    }

    [Fact]
    public void A_hud_coin_advert_keeps_the_level_running_and_a_refused_one_gives_nothing()
    {
        Tap(Hud + "/btnAddCoin");
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Assert.True(Host.RefuseAdvert());
        Host.Step(5);
        Assert.Equal(20, Gc.Coin);
        Assert.True(Host.Get<LostEmperor.Engine.Audio.SoundSource>("Game/Audio/audBG").IsPaused);

        Tap(Hud + "/btnAddCoin");
        Host.GrantAdvert();
        Assert.Equal(30, Gc.Coin);
        // GrantAdvert returns false when no completion is waiting, so a second grant cannot pay
        // the 10 coins again.
        Assert.False(Host.GrantAdvert()); // the completion action runs once
        Assert.Equal(30, Gc.Coin);
    }

    [Fact]
    public void The_hint_advert_from_the_no_coin_panel_gives_the_hint_without_coins()
    {
        // Three coins are under the hint's price, which leads to noPromptObj. Its advert pays with
        // the hint itself, so the balance must still be 3 at the end.
        Gc.Coin = 3;
        Tap(Hud + "/btnPrompt");
        Tap(GamePanel + "/noPromptObj/btnNoPromptAdv");
        Assert.Equal(0f, Host.World.Time.TimeScale);
        Host.GrantAdvert();
        Host.Step();
        Assert.False(Shown(GamePanel + "/noPromptObj"));
        Assert.True(Shown(Prompt + "/prompt"));
        Assert.Equal("逆时针转动时针！", TextOf(Prompt + "/prompt/txtPrompt"));
        Assert.Equal(3, Gc.Coin);
    }

    [Fact]
    public void The_reward_event_with_another_id_changes_nothing_in_game()
    {
        // Only the known reward ids may act; an unknown one must neither add coins nor open the
        // hint.
        Host.Adverts.Raise("SOMETHING_ELSE");
        Host.Step();
        Assert.Equal(20, Gc.Coin);
        Assert.False(Shown(Prompt));
    }
}
