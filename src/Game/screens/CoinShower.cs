using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The coins seen moving when the economy changes the balance (an advert's reward, a hint or a skip
/// bought): a few coins fly from the middle of the screen into the HUD's counter, or out of it
/// towards the middle, one after another, and the counter bounces. A pool made once, the last
/// children of the in-game panel so they pass over its sub-panels; a new change takes the pool over.
/// Only a picture: the balance and its saving are <see cref="gameController.AddCoins"/>'s, and a coin
/// the player drags out of the counter himself (levels 3 and 12) is already seen, so it flies none.
/// </summary>
public sealed class CoinShower
{
    public const int Coins = 4;
    public const string Sprite = "UI/hud/coin";
    public const float Seconds = 0.42f;
    /// <summary>Between one coin's leaving and the next: the last lands by about 0.6 s.</summary>
    public const float Stagger = 0.05f;

    /// <summary>Where the gained coins come from and the paid ones go (the panels' middle), and each coin's offset from it.</summary>
    public static readonly Vector2 Middle = new(270, 600);
    private static readonly Vector2[] Spread = { new(-50, 10), new(30, -30), new(60, 40), new(-10, 60) };

    private readonly CoinFlight[] _flights = new CoinFlight[Coins];

    public CoinShower(World world, Transform parent)
    {
        var sprite = world.Resources.LoadSprite(Sprite);
        var root = new SceneObject(world, "coinFlights", parent);
        for (int i = 0; i < Coins; i++)
        {
            var coin = new SceneObject(world, "coin" + i, root.Transform);
            coin.Transform.Size = new Vector2(46, 46);
            coin.AddComponent<Image>().Sprite = sprite;
            var flight = coin.AddComponent<CoinFlight>();
            flight.seconds = Seconds;
            flight.arc = 90;
            _flights[i] = flight;
        }
    }

    public IReadOnlyList<CoinFlight> Flights => _flights;

    /// <summary>Shows a change of <paramref name="amount"/> coins: gained fly in, paid fly out; none for 0.</summary>
    public void Show(int amount)
    {
        if (amount == 0) return;
        int count = Math.Min(Coins, Math.Abs(amount));
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(Middle + Spread[i], 0);
            if (amount > 0) _flights[i].Into(at, i * Stagger);
            else _flights[i].OutOf(at, i * Stagger);
        }
    }
}
