using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// What level 30 does to the balance as <see cref="SolveLevel30"/> plays it: two coin adverts,
    /// then the skip.
    /// </summary>
    public const int Level30Coins = 2 * gamePanel.AdvertCoins - gamePanel.SkipPrice;

    /// <summary>
    /// Every answer fails and the hint says to skip: the player, whom the earlier levels' fares and
    /// hint leave with fewer than the 15 coins a skip costs, watches two coin adverts from the HUD
    /// first (whatever the balance, so the route's coins stay the same), then skips and pays.
    /// </summary>
    [RouteCoins(Level30Coins)]
    public void SolveLevel30()
    {
        for (int i = 0; i < 2; i++)
        {
            _host.Tap(Hud + "/btnAddCoin");
            Assert.True(_host.GrantAdvert(), "level 30: a coin advert to watch");
            _host.Step();
        }
        _host.Tap(Hud + "/btnPassLevel");
        Assert.True(Shown(GameTest.GamePanel + "/passLevelObj"), "level 30: the skip panel offers the skip for coins");
        _host.Tap(GameTest.GamePanel + "/passLevelObj/btnPassLevelCost");
        UntilSuccess(60, "level 30");
    }
}
