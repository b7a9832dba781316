/*
 * Plays level 12, where the emperor walks to a door and a coin must be dragged from the counter to
 * the fare box for him to get in. A payment sets isGetCoin and lowers both the balance and its
 * stored copy, starting from 20 coins. Tapping the door starts the walk, and payment matters once
 * he is near it. Arriving unpaid shows the exclamation mark and starts a one-second timer, during
 * which paying still wins.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Levels;

public class Level12Tests : LevelTest
{
    public Level12Tests() : base(12) { }

    private level12 L => Part<level12>();

    private Transform Emperor => In("emperor").Transform;

    private Transform Door => In("door").Transform;

    private LevelSolver Hand => new(Host);

    private static bool Ended() => gameController.currentMode != gameMode.game;

    /// <summary>
    /// A coin in play hangs under the emperor, so two children mean one coin out.
    /// </summary>
    private int CoinsOut => In("emperor").Transform.ChildCount - 1; // besides the exclamation mark

    private void PayCoin() => Hand.PayAtTurnstile(Root);

    /// <summary>
    /// Returns the frames walked after the tap. It also stops when the level ends, so an early end
    /// does not use up the whole frame limit.
    /// </summary>
    private int WalkUntilExclamation()
    {
        Tap(At("door"));
        return Host.StepUntil(() => Shown(At("emperor/exclamation")) || Ended(), 400, "the emperor at the door");
    }

    [Fact]
    public void The_solver_pays_one_stored_coin_and_walks_in()
    {
        Assert.Equal(Ui.imgCoin!.Position, In("coinSource").Transform.Position);
        Player.SolveLevel12();
        // The balance in memory, the stored one and the number on screen must agree after a
        // payment.
        Assert.Equal(19, Gc.Coin);
        Assert.Equal(19, Host.StoreInt("COIN"));
        Assert.Equal("19", TextOf(Hud + "/txtCoin"));
        Assert.Equal(0, CoinsOut);
        AssertWon();
    }

    [Fact]
    public void Arriving_unpaid_shows_the_exclamation_and_fails_one_second_later_with_the_emperor_stopped()
    {
        int walked = WalkUntilExclamation();
        Assert.InRange(walked, 120, 170);
        Assert.True(Distance(Emperor, Door) < 50f);
        var stopped = Emperor.Position;
        int waited = Host.StepUntil(Ended, 60, "the failure");
        // One second is 30 frames, with one frame allowed either way.
        Assert.InRange(waited, 29, 31);
        Assert.Equal(stopped, Emperor.Position);
        Assert.Equal(20, Gc.Coin);
        AssertFailed();
    }

    [Fact]
    public void A_coin_paid_in_the_second_after_the_exclamation_still_wins()
    {
        WalkUntilExclamation();
        // Ten frames here and about 19 for the payment make 29, just inside the 30-frame timer; a
        // longer wait would let the failure come first.
        Host.Step(10);
        PayCoin(); // about 19 frames
        Assert.True(L.isGetCoin);
        Host.Step();
        Assert.Equal(19, Gc.Coin);
        AssertWon();
    }

    public static TheoryData<bool, int> Drops => new()
    {
        { true, 19 },   // on the fare box: paid
        { false, 20 },  // anywhere else: the coin vanishes and costs nothing
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_coin_pays_only_when_let_go_over_the_fare_box(bool onBox, int coins)
    {
        if (onBox) PayCoin();
        else Hand.DragCoinTo(new Vector2(120, 600));
        Assert.Equal(coins, Gc.Coin);
        Assert.Equal(coins, Host.StoreInt("COIN"));
        Assert.Equal(onBox, L.isGetCoin);
        Assert.Equal(onBox, Shown(At("paid")));
        // The children are counted a frame later, which gives the released coin time to go.
        Host.Step();
        Assert.Equal(0, CoinsOut);
        // Paying alone does not take him in, since the door has not been tapped.
        Assert.False(L.isInto);
    }

    [Fact]
    public void Paying_twice_costs_two_coins()
    {
        PayCoin();
        PayCoin();
        Assert.Equal(18, Gc.Coin);
        Assert.Equal(18, Host.StoreInt("COIN"));
    }

    [Fact]
    public void With_no_coins_the_counter_gives_none_until_an_advert_raises_the_balance()
    {
        // Empties the starting balance of 20.
        Gc.AddCoins(-20);
        PayCoin();
        Assert.True(Shown(At("txtNoCoin")));
        Assert.Equal(0, CoinsOut);
        Assert.False(L.isGetCoin);
        Host.Step(60);
        Assert.False(Shown(At("txtNoCoin"))); // the notice goes after two seconds

        Tap(Hud + "/btnAddCoin");
        Assert.True(Host.GrantAdvert());
        Host.Step();
        PayCoin();
        // The advert brought the empty balance to 10, and the coin just paid leaves 9.
        Assert.Equal(9, Gc.Coin);
        Tap(At("door"));
        Host.StepUntil(Ended, 300, "the win");
        AssertWon();
    }

    /// <summary>
    /// Columns: distance from the door, and whether he takes a step in the first frame.
    /// </summary>
    public static TheoryData<float, bool> AtTheDoor => new()
    {
        { 49.9f, false }, // arrived: no step
        { 50f, true },    // exactly 50 is not arrival: one more step of 2
    };

    [Theory]
    [MemberData(nameof(AtTheDoor))]
    public void Arrival_is_strictly_within_50_of_the_door(float distance, bool steps)
    {
        Emperor.Position = Door.Position + new Vector3(-distance, 0, 0);
        var before = Emperor.Position;
        Tap(At("door")); // two frames: the press, then the click and its frame step
        // From 50 he steps to 48, but that frame's arrival test has already been missed, so the
        // exclamation mark is not up yet.
        Assert.Equal(steps ? 2f : 0f, Distance(Emperor, before), 3);
        Assert.Equal(!steps, Shown(At("emperor/exclamation")));
    }

    [Fact]
    public void The_walk_and_the_failure_timer_wait_behind_the_pause_panel()
    {
        Tap(At("door"));
        Host.Step(10);
        // The position is passed as a function so that it can be read again during the pause; the
        // result is the place he was held at.
        var at = HeldByAPause(() => Emperor.Position, 200);
        Assert.NotEqual(at, Emperor.Position);

        Host.StepUntil(() => Shown(At("emperor/exclamation")), 300, "the exclamation");
        // Lets the failure timer get ten frames in, so the pause catches it partly run.
        Host.Step(10);
        HeldByAPause(() => L.FailTime, 100);
        Host.StepUntil(Ended, 40, "the failure after the pause");
        AssertFailed();
    }

    private static float Distance(Transform a, Transform b) => Distance(a, b.Position);

    private static float Distance(Transform a, Vector3 b) => Vector2.Distance(new(a.Position.X, a.Position.Y), new(b.X, b.Y));
}
