/*
 * Starts the game on stores with chosen contents and checks that coins and unlocks survive damaged
 * data and badly timed taps. With fills an in-memory store, Restart swaps the running host for one
 * using it, and the tests then act through the controller or by tapping the panels. The skip and
 * hint tests share a start in level 1 with 100 coins, which their expected balances depend on.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Core;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Core;

/// <summary>What the player has earned is never lost or charged twice, whatever the store holds.</summary>
public class ProgressSafetyTests : GameTest
{
    private const string SkipPanel = GamePanel + "/passLevelObj";

    private static HeadlessOptions With(Action<SettingsStore> fill)
    {
        var store = SettingsStore.InMemory(new DevLog());
        fill(store);
        return new HeadlessOptions { Store = store };
    }

    /// <summary>
    /// The store has to be filled before the start, since the balance and the mark are read then.
    /// The old host is disposed first because the game lives in static singletons, and the new one
    /// goes into Host so that the base class disposes it.
    /// </summary>
    private void Restart(Action<SettingsStore> fill)
    {
        Host.Dispose();
        Host = HeadlessHost.Start(options: With(fill));
        Host.Step();
    }

    [Theory]
    [InlineData("wrong type", 500, 500)]
    [InlineData("missing", 500, 500)]
    [InlineData("negative balance", -5, 0)]
    public void A_damaged_first_run_mark_keeps_the_balance_and_a_negative_one_reads_zero(string damage, int stored, int expected)
    {
        // "missing" matches neither branch, so the store holds a balance but no mark. An existing
        // 500 must then stay 500, neither replaced by the first-run 20 nor raised by it, and the
        // mark is put right to "NO".
        Restart(s =>
        {
            if (damage == "wrong type") s.SetInt(Date.ONEPLAY, 1);
            if (damage == "negative balance") s.SetString(Date.ONEPLAY, "NO");
            s.SetInt(Date.COIN, stored);
        });
        Assert.Equal(expected, Gc.Coin);
        Assert.Equal(expected, Host.StoreInt(Date.COIN));
        Assert.Equal("NO", Host.StoreString(Date.ONEPLAY));
    }

    [Fact]
    public void Coins_never_go_below_zero()
    {
        // With the starting 20 this takes away 27, seven more than there is.
        Gc.AddCoins(-(Gc.Coin + 7));
        Assert.Equal(0, Gc.Coin);
        Assert.Equal(0, Host.StoreInt(Date.COIN));
    }

    [Fact]
    public void A_skip_is_one_save_and_a_second_skip_before_the_panel_charges_nothing()
    {
        StartLevel1With100Coins();
        Tap(Hud + "/btnPassLevel");
        Assert.True(Shown(SkipPanel), "the skip panel offers the skip");
        // Counted after the panel is open, so that only the saves made by the purchase are
        // compared. The skip costs 15, which leaves 85.
        int saves = Host.Store.Saves;
        Tap(SkipPanel + "/btnPassLevelCost");
        Assert.Equal(saves + 1, Host.Store.Saves); // coins and unlock together
        Assert.Equal(85, Host.StoreInt(Date.COIN));
        Assert.Equal(1, Host.StoreInt("LEVEL1"));

        // Within the second before the success panel the skip can be asked for again.
        Tap(Hud + "/btnPassLevel");
        // The level is already decided, so the panel stays shut and time keeps running; a time
        // scale left at 0 would hold back the success panel awaited below.
        Assert.False(Shown(SkipPanel));
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Host.Step(31);
        Assert.Equal(85, Host.StoreInt(Date.COIN));
        Assert.Single(Host.LogLines, l => l.Message == "WIN");
        Assert.True(Shown(GamePanel + "/win"), "the success panel after its second");
    }

    [Fact]
    public void A_skip_panel_left_open_while_the_level_was_decided_charges_nothing_and_lets_the_result_come()
    {
        StartLevel1With100Coins();
        Tap(Hud + "/btnPassLevel");
        // The price is tapped only after the failure. The tap must close the panel and let game
        // time run on, or the failure panel would never appear, yet take no coins and unlock
        // nothing.
        Gc.Fail(); // the level decides itself while the panel is up
        Tap(SkipPanel + "/btnPassLevelCost");
        Assert.False(Shown(SkipPanel));
        Host.Step(31);
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.Equal(100, Host.StoreInt(Date.COIN));
        Assert.Equal(0, Host.StoreInt("LEVEL1"));
    }

    [Fact]
    public void The_hint_is_not_sold_for_a_level_already_won()
    {
        StartLevel1With100Coins();
        Gc.Win();
        Tap(Hud + "/btnPrompt");
        // Either behaviour is accepted: the offer may not open at all, or it may open and its
        // button take nothing. Only the untouched 100 coins count.
        if (Shown(GamePanel + "/promptObj/promptCostCoin")) Tap(GamePanel + "/promptObj/promptCostCoin/btnPromptCost");
        Assert.Equal(100, Host.StoreInt(Date.COIN));
    }

    /// <summary>A returning player (not the first run) with 100 coins, in level 1.</summary>
    private void StartLevel1With100Coins()
    {
        Restart(s =>
        {
            s.SetString(Date.ONEPLAY, "NO");
            s.SetInt(Date.COIN, 100);
        });
        StartLevel(0);
    }
}
