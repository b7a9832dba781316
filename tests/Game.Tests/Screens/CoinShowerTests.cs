/*
 * Taps the game's buttons through the GameTest helpers and watches the coin pictures that fly when
 * the balance changes. Each test sets Gc.Coin, then earns or spends, and checks two things that
 * run apart: the balance, which has its final value at once, and the flights in Gm.Shower, which
 * go on for some frames. StepUntilLanded carries a test from the first state to the last.
 */
using System.Numerics;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>The coins seen flying when the economy moves the balance: a picture only.</summary>
public class CoinShowerTests : GameTest
{
    private const string Prompt = GamePanel + "/promptObj";

    public CoinShowerTests()
    {
        StartLevel(0);
    }

    private IReadOnlyList<CoinFlight> Flights => Gm.Shower!.Flights;

    /// <summary>
    /// A flight can be Flying while its image is still disabled, as a coin waiting its turn is, so
    /// both have to be asked.
    /// </summary>
    private static bool Drawn(CoinFlight f) => f.GetComponent<Image>()!.Enabled;

    /// <summary>Steps until every coin has landed, checking the balance and its saving never move meanwhile; returns the frames.</summary>
    private int StepUntilLanded(int coins)
    {
        int frames = 0;
        while (Flights.Any(f => f.Flying))
        {
            Host.Step();
            // The count rises before it is compared, so the 60th step fails the test and a flight
            // that never lands cannot hang the loop.
            Assert.True(++frames < 60, "the coins land within a second");
            Assert.Equal(coins, Gc.Coin);
            Assert.Equal(coins, Host.StoreInt("COIN"));
        }
        return frames;
    }

    [Fact]
    public void An_advert_reward_flies_coins_from_the_middle_into_the_counter_which_bounces()
    {
        Gc.Coin = 3;
        Tap(Hud + "/btnAddCoin");
        Assert.True(Host.GrantAdvert());
        Assert.Equal(13, Gc.Coin);
        Assert.All(Flights, f => Assert.True(f.Flying && f.IntoCounter));
        Assert.True(Drawn(Flights[0]), "the first coin shows at once");
        Assert.False(Drawn(Flights[^1]), "the later ones wait their turn");
        var counter = Ui.imgCoin!.Position;
        Assert.True(Vector2.Distance(new Vector2(Flights[0].Transform.Position.X, Flights[0].Transform.Position.Y), new Vector2(counter.X, counter.Y)) > 300);

        // Frames become seconds here: at 60 frames a second, the range below would allow 24 to 39
        // frames.
        float seconds = StepUntilLanded(13) / (float)Host.World.Time.FrameRate;
        Assert.InRange(seconds, 0.4f, 0.65f);
        Assert.All(Flights, f => Assert.Equal(counter, f.Transform.Position));
        Assert.All(Flights, f => Assert.False(Drawn(f)));
        // The bounce lives in Presentation and leaves Position alone; it is still under way when
        // the last coin lands and must have settled to the identity 30 frames later.
        Assert.NotEqual(Matrix3x2.Identity, Ui.imgCoin.Presentation);
        Host.Step(30);
        Assert.Equal(Matrix3x2.Identity, Ui.imgCoin.Presentation);
    }

    [Fact]
    public void Buying_the_hint_flies_coins_out_of_the_counter_over_the_paused_level()
    {
        Gc.Coin = 12;
        Tap(Hud + "/btnPrompt");
        Tap(Prompt + "/promptCostCoin/btnPromptCost");
        Assert.Equal(2, Gc.Coin);
        // Time stands still behind the panel, yet the coins must land below, so their flight
        // cannot depend on scaled time.
        Assert.Equal(0f, Host.World.Time.TimeScale);
        var counter = Ui.imgCoin!.Position;
        Assert.All(Flights, f => Assert.True(f.Flying && !f.IntoCounter));
        Assert.Equal(counter, Flights[^1].Transform.Position); // still waiting its turn
        Assert.True(Vector3.Distance(counter, Flights[0].Transform.Position) < 10, "the first has just left it");
        Host.Step();
        Assert.NotEqual(Matrix3x2.Identity, Ui.imgCoin.Presentation);

        StepUntilLanded(2);
        foreach (var f in Flights)
        {
            var at = f.Transform.Position;
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), CoinShower.Middle) < 100, "they end over the panels' middle");
            Assert.False(Drawn(f));
        }
    }

    [Fact]
    public void A_skip_flies_its_coins_out_and_the_success_panel_still_comes()
    {
        Gc.Coin = 15;
        Tap(Hud + "/btnPassLevel");
        Tap(GamePanel + "/passLevelObj/btnPassLevelCost");
        Assert.Equal(0, Gc.Coin);
        Assert.All(Flights, f => Assert.True(f.Flying && !f.IntoCounter));
        StepUntilLanded(0);
        Host.StepUntil(() => Shown(GamePanel + "/win"), 120, "the success panel");
    }

    [Fact]
    public void A_balance_that_does_not_move_flies_nothing()
    {
        // The balance is already the largest int, so the reward must leave it there instead of
        // wrapping to a negative number, and no change means no flight.
        Gc.Coin = int.MaxValue;
        Tap(Hud + "/btnAddCoin");
        Assert.True(Host.GrantAdvert());
        Assert.Equal(int.MaxValue, Gc.Coin);
        Assert.DoesNotContain(Flights, f => f.Flying);
    }
}
