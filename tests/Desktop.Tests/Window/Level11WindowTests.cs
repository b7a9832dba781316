using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 11 in a real window through real X events, with the desktop's advert stand-in: the tree's
/// lucky bag opens the coin popup, whose advert closed early grants nothing and watched to the end
/// grants the advert coins once; then the hydrant opens and its key, dragged with the button held,
/// opens the arcade's padlock. Set LE_SHOTS=folder to keep the screenshots for a look.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class Level11WindowTests : LevelWindowTest
{
    // Places in assets/Level/Level11.json and in the coin popup (assets/Prefab/kit/coinPopup.json at 270, 430).
    private static readonly Vector2 Tree = new(120, 600);
    private static readonly Vector2 Bag = new(116, 384);
    private static readonly Vector2 WatchAdvert = new(270, 328);
    private static readonly Vector2 WatchAdvertSide = new(185, 328);
    private static readonly Vector2 ClosePopup = new(454, 544);
    private static readonly Vector2 Hydrant = new(190, 300);
    private static readonly Vector2 Key = new(194, 281);
    private static readonly Vector2 Padlock = new(446, 312);
    private static readonly Vector2 AdvertClose = new(495, 915); // the stand-in's own close button

    public Level11WindowTests(XServer x) : base(x, "le-level11-")
    {
    }

    [Fact]
    public void The_coin_popup_pays_a_watched_advert_once_and_the_hydrants_key_opens_the_padlock()
    {
        using var game = OpenLevel(11, "simulate");

        game.Click(Tree);
        GameWindow.Frames();
        game.Click(Bag);
        using (var popup = Keep(WaitForColour(game, WatchAdvertSide, IsOrange, "the popup's orange advert button"), "11-popup"))
            Assert.NotNull(popup);

        game.Click(WatchAdvert);
        game.WaitForLog("rewarded advert requested", "the advert asked for");
        GameWindow.Frames();
        game.Click(AdvertClose);
        game.WaitForLog("closed early; no reward", "the advert closed early");
        Assert.Equal(20, Coins(game));

        game.Click(WatchAdvert);
        game.WaitForLog("watched to the end", "the advert watched to its end");
        game.WaitFor(() => Coins(game) == 30, "the advert coins in settings.json");
        Thread.Sleep(1000);
        Assert.Equal(30, Coins(game));

        game.Click(ClosePopup);
        GameWindow.Frames();
        game.Click(Hydrant);
        GameWindow.Frames();
        var path = new List<Vector2>();
        for (int i = 0; i <= 20; i++) path.Add(Vector2.Lerp(Key, Padlock, i / 20f));
        for (int i = 0; i < 8; i++) path.Add(Padlock);
        game.MoveAlong(path, pauseMs: 30, pressed: true);
        game.WaitForLog("INFO  WIN", "the win of level 11");
        WaitForSuccessPanel(game, "11-success");
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL11").GetInt32());
    }

    private static int Coins(GameWindow game) => StoreInt(game, "COIN", missing: -1);

    private static bool IsOrange(SKColor c) => c.Red > 200 && c.Green > 110 && c.Green < 200 && c.Blue < 110;
}
