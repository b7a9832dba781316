/*
 * Exercises the drag that takes a coin from the HUD's counter and pays it over a target.
 * KitCoinSource lets a test decide whether the coin is inside and which transform it hangs under,
 * and it logs the press and the payment to the fixture's KitLevel. The tests build the press area
 * with Source, set the play mode and drive the pointer through the host, where a Step follows each
 * action before its effect is read.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>Takes the coin as inside whenever the test says so.</summary>
public sealed class KitCoinSource : HudCoinSource<KitLevel>
{
    public bool inside;
    public Transform? under;

    protected override bool CoinInside => inside;

    /// <summary>
    /// With under left null the coin hangs under the press area itself, where the tests look for it
    /// by child count.
    /// </summary>
    protected override Transform CoinParent => under ?? Transform;

    protected override void Pressed() => Level.Reports.Add("press");

    protected override void Paid() => Level.Reports.Add("paid");
}

public class HudCoinSourceTests : KitTest
{
    private static readonly Vector2 Counter = new(60, 910);

    private KitCoinSource Source(out SceneObject area, out SceneObject notice)
    {
        area = Picture("coinSource", Counter, new Vector2(80, 60));
        notice = new SceneObject(Host.World, "txtNoCoin");
        var label = notice.AddComponent<TextLabel>();
        notice.Hide();
        var source = Companion<KitCoinSource>(area, Level);
        source.txtNoCoin = label;
        return source;
    }

    /// <summary>
    /// The game starts with 20 coins: a release inside leaves 19 and reports the payment, one
    /// outside leaves the 20 and reports only the press.
    /// </summary>
    public static TheoryData<bool, int, string[]> Releases => new()
    {
        { true, 19, new[] { "press", "paid" } },
        { false, 20, new[] { "press" } },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_press_takes_a_coin_that_follows_the_pointer_and_a_release_pays_it_only_inside(bool inside, int coins, string[] reports)
    {
        SetPlaying(true);
        var source = Source(out var area, out _);
        Host.Press(Counter).Step();
        Assert.True(source.IsDown);
        Assert.Equal(1, area.Transform.ChildCount);
        var coin = area.Transform.GetChild(0).SceneObject;
        // The coin's object is named after the last segment of its template's path.
        Assert.Equal(HudCoinSource<KitLevel>.CoinTemplate.Split('/')[^1], coin.Name);
        Host.MoveTo(200, 600).Step();
        Assert.Equal(new Vector2(200, 600), new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y));

        source.inside = inside;
        Host.Release().Step();
        Assert.True(coin.IsDestroyed);
        Assert.Equal(coins, Gc.Coin);
        Assert.Equal(coins, Host.StoreInt(Date.COIN));
        Assert.Equal(reports, Level.Reports);
    }

    [Fact]
    public void A_coin_dragged_under_a_figure_drawn_elsewhere_is_drawn_under_the_finger()
    {
        SetPlaying(true);
        var source = Source(out _, out _);
        var figure = Picture("figure", new Vector2(100, 300), new Vector2(150, 190));
        source.under = figure.Transform;
        Matrix3x2 Dragged()
        {
            Host.Press(Counter).Step();
            Host.MoveTo(200, 600).Step(4);
            var coin = figure.Transform.GetChild(figure.Transform.ChildCount - 1).SceneObject.GetComponent<Image>();
            // Looks the coin up in the draw list, since its own position would not show an offset
            // added by its parent's Presentation. The coin is the newest child of the figure, and
            // its matrix is copied before the release destroys it.
            foreach (ref readonly var item in Host.World.DrawList.Items)
                if (item.Graphic == coin) { var world = item.World; Host.Release().Step(); return world; }
            throw new Xunit.Sdk.XunitException("the coin is not drawn");
        }
        var plain = Dragged();
        // A walking figure drawn lower and smaller than the rules' place, as the floor has it.
        figure.Transform.Presentation = Matrix3x2.CreateScale(0.9f) * Matrix3x2.CreateTranslation(4, -50);
        var shifted = Dragged();
        // The figure's 0.9 scale and (4, -50) shift must cancel out for the coin: M31 and M32
        // compare where it is drawn, M11 its horizontal scale.
        Assert.Equal(plain.M31, shifted.M31, 2);
        Assert.Equal(plain.M32, shifted.M32, 2);
        Assert.Equal(plain.M11, shifted.M11, 3);
    }

    [Fact]
    public void Outside_play_the_coin_stays_where_it_was_taken()
    {
        SetPlaying(false);
        var source = Source(out var area, out _);
        Host.Press(Counter).Step();
        Assert.Equal(1, area.Transform.ChildCount);
        var coin = area.Transform.GetChild(0);
        var taken = coin.Position;
        Host.MoveTo(200, 600).Step(2);
        Assert.Equal(taken, coin.Position);
        Assert.True(source.IsDown);
    }

    [Fact]
    public void With_no_coins_a_press_shows_the_notice_for_two_seconds_of_play_and_takes_nothing()
    {
        SetPlaying(true);
        Gc.AddCoins(-Gc.Coin);
        var source = Source(out var area, out var notice);
        Host.Press(Counter).Step();
        Host.Release().Step();
        Assert.True(notice.Shown);
        Assert.Equal(0, area.Transform.ChildCount);
        Assert.False(source.IsDown);
        Assert.Equal(0, Gc.Coin);

        // These 90 frames outlast the notice's 60, so it would be gone if its clock ran outside
        // play. The press and release steps used 2 of the 60, leaving about 58.
        SetPlaying(false);
        Host.Step(90);
        Assert.True(notice.Shown); // the notice's clock runs only while the level is played
        SetPlaying(true);
        int frames = Host.StepUntil(() => !notice.Shown, 70, "the notice to go");
        Assert.InRange(frames, 56, 59); // two seconds in all, two frames of them already played
        Assert.Equal(new[] { "press" }, Level.Reports);
    }

    [Fact]
    public void The_press_area_is_placed_over_the_huds_coin_counter()
    {
        var area = new SceneObject(Host.World, "area");
        HudCoinSource<KitLevel>.PlaceOverCounter(area.Transform);
        Assert.Equal(Ui.imgCoin!.Position, area.Transform.Position);
    }
}
