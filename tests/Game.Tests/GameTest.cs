using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Screens;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests;

/// <summary>A started game at its main menu, with short names for the layout's objects.</summary>
[Collection(GameCollection.Name)]
public abstract class GameTest : IDisposable
{
    public const string Canvas = "Game/Canvas";
    public const string Hud = Canvas + "/GamePanel/HUD";
    public const string GamePanel = Canvas + "/GamePanel";
    public const string Chooser = Canvas + "/ChoseLevelPanel";
    public const string Menu = Canvas + "/MenuPanel";

    protected GameTest(HeadlessOptions? options = null)
    {
        Host = HeadlessHost.Start(options: options);
        Host.Step();
    }

    protected HeadlessHost Host { get; set; }

    protected gameController Gc => gameController.instance!;

    protected gamePanel Gm => UIController.instance!.gm!;

    protected closeLevelPanel Choose => UIController.instance!.choseLevel!;

    protected UIController Ui => UIController.instance!;

    protected SceneObject Obj(string path) => Host.Find(path);

    protected bool Shown(string path) => Host.Find(path).Acts;

    protected void Tap(string path) => Host.Tap(path);

    /// <summary>From the main menu: play, then the tile of the level (on its page), as a player would.</summary>
    protected void OpenChooser()
    {
        Tap(Menu + "/btnPlay");
        Assert.True(Shown(Chooser));
    }

    /// <summary>Starts level index i the way the chooser does (a click on its tile), turning pages with the right button.</summary>
    protected void StartLevel(int i)
    {
        if (!Shown(Chooser)) OpenChooser();
        while (Choose.PageIndex < Choose.PageOf(i)) { Tap(Chooser + "/btnRight"); Host.Step(30); }
        while (Choose.PageIndex > Choose.PageOf(i)) { Tap(Chooser + "/btnLeft"); Host.Step(30); }
        Tap($"{Chooser}/page/level{i + 1}");
    }

    protected string SpriteOf(string path) => Host.Get<Image>(path).Sprite?.Path ?? "(none)";

    protected string TextOf(string path) => Host.Get<TextLabel>(path).Text;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Vector2 V(float x, float y) => new(x, y);
}
