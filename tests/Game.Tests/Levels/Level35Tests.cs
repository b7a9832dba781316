using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;

namespace LostEmperor.Game.Tests.Levels;

/// <summary>Level 35 has no components of its own: level 16's two, on level 1's clock, configured by its template.</summary>
public class Level35Tests : LevelTest
{
    public Level35Tests() : base(35) { }

    private level16 L => Part<level16>();

    private Transform Hand => In("clock/hourHand").Transform;

    private float Picture => In("clock/hourHand/picture").Transform.Angle;

    /// <summary>Points the hand's picture at an hour of the dial (12 up, 3 right).</summary>
    private void PointAt(float hour) => Hand.Angle = (135f - hour * 30f + 720f) % 360f;

    private void PullLever() => Host.Tap(At("lever"));

    [Fact]
    public void A_player_who_buys_the_hint_with_advert_coins_turns_the_hand_to_1_and_pulls_the_lever()
    {
        Assert.Equal("转到13点", Date.PromptText(34));
        int coins = Gc.Coin;
        Player.SolveLevel35();
        Assert.InRange(Picture, 326f, 334f); // pointing at the 1
        Assert.Equal(coins, Gc.Coin);        // +10 from the advert, -10 for the hint
        AssertWon();
        Assert.Equal("还是回宫吧，皇上！", TextOf(GamePanel + "/win/txtWin"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Theory]
    [InlineData(1f, true)]     // 13 o'clock
    [InlineData(0.55f, true)]  // just past half past twelve
    [InlineData(1.45f, true)]  // just before half past one
    [InlineData(12f, false)]
    [InlineData(2f, false)]
    [InlineData(9f, false)]    // where level 16's range lies on an upright hand: not here
    [InlineData(8.5f, false)]
    [InlineData(10f, false)]   // where it starts
    public void Only_a_hand_left_at_the_1_sets_the_machine(float hour, bool sets)
    {
        PointAt(hour);
        Host.Step();
        Assert.Equal(sets, L.IsT);
        PullLever();
        Assert.Equal(sets ? gameMode.menu : gameMode.game, gameController.currentMode);
    }

    [Fact]
    public void The_hand_starts_at_ten_and_the_lever_up_and_pulling_it_at_the_wrong_hour_only_moves_it()
    {
        Assert.InRange(Picture, 59f, 61f);
        Assert.True(Shown(At("lever/up")));
        PullLever();
        Assert.False(Shown(At("lever/up")));
        Host.Step(30);
        AssertPlaying();
        PullLever();
        Assert.True(Shown(At("lever/up")));
        // Set first, pulled afterwards: the other order wins as well.
        PointAt(1f);
        Host.Step();
        AssertPlaying();
        PullLever();
        AssertWon();
    }

    [Fact]
    public void The_grips_sit_on_the_pictures_tip_and_each_draws_the_hand_its_own_way()
    {
        var tip = In("clock/hourHand/gripLeft").Transform.Position;
        var centre = In("clock").Transform.Position;
        // The tip of a hand at ten lies up and to the left of the centre.
        Assert.True(tip.X < centre.X - 60 && tip.Y > centre.Y + 30, $"grip at {tip}, centre {centre}");
        float a0 = Picture;
        Host.Press(Host.CenterOf(At("clock/hourHand/gripRight"))).Step();
        Host.MoveTo(Host.CenterOf(At("clock/hourHand/gripRight"))).Step(); // clockwise: the picture's angle goes down
        Assert.True(Picture < a0, $"{Picture} after {a0}");
        Assert.True(L.isMoved);
    }
}
