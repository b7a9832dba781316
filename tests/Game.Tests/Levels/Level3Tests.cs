/*
 * Plays level 3 on a headless host: a coin dragged from the counter into the coin box on the
 * moving bus pays the fare, and the emperor then boards when the bus reaches its stop. The base
 * constructor has already started the level and run its first frame, so each test begins early in
 * the bus's first pass. Tests step frames until the bus is where they need it, drag a coin, then
 * compare the balance in memory, the stored balance and the level's flags. The balance starts at
 * 20, so 19 means one coin paid. Frame counts assume 30 frames to a second of game time.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

public class Level3Tests : LevelTest
{
    private const string Source = "coinSource";
    private const string Box = "imgCar/coinBox";
    private static readonly Vector2 CoinCounter = new(42, 910);

    public Level3Tests() : base(3)
    {
    }

    private level3 L => Part<level3>();

    private Transform Bus => In("imgCar").Transform;

    private Transform Emperor => In("emperor").Transform;

    /// <summary>
    /// Counts the children under the coin source, so 0 means that no drawn coin is left over,
    /// whether it was paid or vanished.
    /// </summary>
    private int CoinsOut => In(Source).Transform.ChildCount;

    /// <summary>
    /// Stops in the first frame at or past x, so x is a lower bound and not an exact position. The
    /// limit of 400 frames is longer than a whole pass of about 300.
    /// </summary>
    private void StepUntilBusAt(float x) => Host.StepUntil(() => Bus.Position.X >= x, 400, $"the bus to reach x {x}");

    /// <summary>Presses the coin counter and drags the coin onto the moving coin box (or, if not, to a spot in the sky).</summary>
    private void DragCoin(bool intoBox, bool thenOut = false)
    {
        // The press gets a frame of its own before the pointer moves. A whole drag takes 16
        // frames, or 19 with thenOut, and the bus may drive on meanwhile.
        Host.Press(CoinCounter).Step();
        var start = CoinCounter;
        for (int i = 1; i <= 12; i++)
        {
            // The box's centre is read again for each of the 12 moves because it travels with the
            // bus; a target taken once would be left behind.
            var target = intoBox ? Host.CenterOf(At(Box)) : new Vector2(120, 700);
            Host.MoveTo(Vector2.Lerp(start, target, i / 12f)).Step();
        }
        Host.MoveTo(intoBox ? Host.CenterOf(At(Box)) : new Vector2(120, 700)).Step(2);
        if (thenOut) Host.MoveTo(120, 700).Step(3);
        Host.Release().Step();
    }

    [Fact]
    public void Paying_the_fare_from_the_coin_counter_wins()
    {
        Player.SolveLevel3();
        Assert.True(L.isGetOn);
        Assert.Equal(19, Gc.Coin);
        Assert.Equal(0, CoinsOut);
        AssertWon();
    }

    [Fact]
    public void A_coin_dragged_out_of_the_counter_is_not_doubled_by_a_flying_one()
    {
        StepUntilBusAt(-10);
        DragCoin(intoBox: true);
        Assert.Equal(19, Gc.Coin);
        // The balance alone would not show a second coin still on its way, so the flights are
        // checked as well.
        Assert.DoesNotContain(Gm.Shower!.Flights, f => f.Flying);
    }

    [Fact]
    public void Paying_before_the_bus_arrives_walks_the_emperor_to_its_door_at_the_stop_and_wins()
    {
        Assert.Equal(Ui.imgCoin!.Position, In(Source).Transform.Position);
        StepUntilBusAt(-10);
        DragCoin(intoBox: true);
        Assert.True(L.isGetOn);
        Assert.Equal(19, Gc.Coin);
        Assert.Equal(19, Host.StoreInt("COIN"));
        Assert.True(Host.LogContains("352"));
        Assert.Equal(0, CoinsOut);

        Host.StepUntil(() => L.isWalk, 300, "the bus to reach the stop");
        // The bus moves in whole frame steps, so its arrival is checked as a window of 5 px.
        Assert.InRange(Bus.Position.X, 336f, 341f);
        float busX = Bus.Position.X;
        int walked = Host.StepUntil(() => gameController.currentMode != gameMode.game, 200, "the win");
        Assert.InRange(walked, 30, 70);
        Assert.Equal(busX, Bus.Position.X); // the bus waits
        var door = In("imgCar/door").Transform.Position;
        // Only x and y are compared; a difference in depth between door and emperor does not
        // count.
        Assert.True(Vector2.Distance(new(door.X, door.Y), new(Emperor.Position.X, Emperor.Position.Y)) <= 2f);
        AssertWon();
    }

    [Fact]
    public void The_win_comes_in_the_first_frame_within_two_pixels_of_the_door()
    {
        // Setting the flag directly skips the payment and the bus's arrival, leaving only the walk
        // to the door under test.
        L.isWalk = true;
        var door = In("imgCar/door").Transform;
        Emperor.Position = door.Position + new Vector3(0, -8.5f, 0); // 3 px steps: 5.5, 2.5, then 0.5 past it
        Host.Step(2);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal(2.5f, door.Position.Y - Emperor.Position.Y, 3);
        // This frame carries him from 2.5 px short to 0.5 px past the door. The win shows only in
        // the next frame, which finds him within 2 px and moves him no further.
        Host.Step();
        Assert.Equal(gameMode.game, gameController.currentMode);
        Host.Step();
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(-0.5f, door.Position.Y - Emperor.Position.Y, 3);
    }

    public static TheoryData<bool, bool, int> Drops => new()
    {
        { true, false, 19 },   // dropped in the box
        { true, true, 19 },    // entered the box, then dropped outside: it was in, so it pays
        { false, false, 20 },  // never near the box: it vanishes and costs nothing
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_coin_pays_once_it_has_been_in_the_box_and_otherwise_vanishes_for_nothing(bool intoBox, bool thenOut, int coins)
    {
        StepUntilBusAt(40);
        // Taken before a coin is out, so the comparison at the end shows whether the coin left a
        // collider behind.
        int colliders = Host.World.Physics.ColliderCount;
        DragCoin(intoBox, thenOut);
        Assert.Equal(coins, Gc.Coin);
        Assert.Equal(coins, Host.StoreInt("COIN"));
        // The expected balance also tells whether the fare counts as paid: 19 means yes, 20 means
        // no.
        Assert.Equal(coins < 20, L.isGetOn);
        Assert.Equal(0, CoinsOut);
        Host.Step();
        Assert.Equal(colliders, Host.World.Physics.ColliderCount); // the coin went with its collider
    }

    [Fact]
    public void Every_coin_dropped_in_the_box_costs_one_even_after_the_fare_is_paid()
    {
        StepUntilBusAt(0);
        DragCoin(intoBox: true);
        DragCoin(intoBox: true);
        Assert.Equal(18, Gc.Coin);
        Assert.Equal(18, Host.StoreInt("COIN"));
        Assert.Equal(2, Host.LogLines.Count(l => l.Message == "352"));
    }

    [Fact]
    public void With_no_coins_a_press_shows_the_notice_for_two_seconds_and_takes_out_nothing()
    {
        Gc.AddCoins(-20);
        Host.Press(CoinCounter).Step();
        Assert.True(Shown(At("txtNoCoin")));
        Assert.Equal(0, CoinsOut);
        Host.MoveTo(300, 400).Step(5);
        Host.Release().Step();
        Assert.Equal(0, Gc.Coin);
        Assert.False(L.isGetOn);
        // The press, the drag and the release have used 7 frames, so this reaches frame 58 with
        // the notice still up. Three more make 61, just past the 60 frames of two seconds.
        Host.Step(51);
        Assert.True(Shown(At("txtNoCoin")));
        Host.Step(3);
        Assert.False(Shown(At("txtNoCoin")));
    }

    [Fact]
    public void Paid_while_the_bus_stands_in_the_stop_the_emperor_waits_for_its_next_arrival()
    {
        // At 400 the bus is already beyond the 336 to 341 window in which an arrival is noticed,
        // so this payment is too late for the current pass.
        StepUntilBusAt(400);
        DragCoin(intoBox: true);
        Assert.True(L.isGetOn);
        var home = Emperor.Position;
        // Within this pass the bus drives on out of the stop and off the screen; then it starts over.
        Host.StepUntil(() => Bus.Position.X < 0, 200, "the bus to start its next pass");
        Assert.False(L.isWalk);
        Assert.Equal(home, Emperor.Position);
        Assert.Equal(L.StartPos, Bus.Position);
        int frames = Host.StepUntil(() => L.isWalk, 300, "the next arrival");
        Assert.InRange(frames, 170, 180);
        Assert.InRange(Bus.Position.X, 336f, 341f);
    }

    [Fact]
    public void A_pass_lasts_ten_seconds_of_game_time_and_a_paused_game_moves_neither_the_bus_nor_the_emperor()
    {
        int frames = Host.StepUntil(() => L.PassTime >= 10f, 400, "the end of the pass");
        Assert.InRange(frames, 298, 301); // 300 frames, the first of them run while the level was being chosen
        Assert.True(Bus.Position.X > 540 + 170 - 5); // driven off the right edge
        // The pass has reached its 10 seconds; the jump back to the start happens in the frame
        // after.
        Host.Step();
        Assert.Equal(L.StartPos, Bus.Position);

        Host.Step(30);
        Tap(Hud + "/btnPause");
        var bus = Bus.Position;
        // Set while paused, so that the walk is due but held. The first frame after the pause must
        // then move the emperor and not the bus.
        L.isWalk = true;
        var emperor = Emperor.Position;
        Host.Step(30);
        Assert.Equal(bus, Bus.Position);
        Assert.Equal(emperor, Emperor.Position);
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step();
        Assert.NotEqual(emperor, Emperor.Position);
        Assert.Equal(bus, Bus.Position); // walking, the bus waits
    }
}
