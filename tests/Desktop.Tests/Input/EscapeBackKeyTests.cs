using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Input;
using LostEmperor.Desktop.Overlay;
using LostEmperor.Testing;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace LostEmperor.Desktop.Tests.Input;

/// <summary>
/// Escape on the desktop is the back key the player expects: through the window's key router it
/// closes each side panel and the no-advert notice, as the phone's back key does, whatever platform
/// the game is told; an open host overlay takes it first.
/// </summary>
[Collection(GameRuns.Name)]
public sealed class EscapeBackKeyTests : IDisposable
{
    private const string Canvas = "Game/Canvas";
    private const string Menu = Canvas + "/MenuPanel";

    private readonly HeadlessHost _game = HeadlessHost.Start(options: new HeadlessOptions { HasBackKey = DesktopHost.EscapeIsTheBackKey });
    private readonly KeyRouter _keys;

    public EscapeBackKeyTests()
    {
        _keys = new KeyRouter(_game.World.Input);
        _game.Step();
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("btnMoreGame", "MoreGamePanel")]
    [InlineData("btnProtect", "ProtectPanel")]
    public void Escape_closes_a_side_panel_back_to_the_menu(string button, string panel)
    {
        _game.Tap(Menu + "/" + button);
        Assert.True(_game.Find(Canvas + "/" + panel).Acts);
        Assert.False(_game.Find(Menu).Acts);
        PressEscape();
        Assert.False(_game.Find(Canvas + "/" + panel).Acts);
        Assert.True(_game.Find(Menu).Acts);
    }

    [Fact]
    public void Escape_closes_the_no_advert_notice()
    {
        var notice = _game.Find(Canvas + "/NoAdvPanel");
        notice.Show();
        _game.Step();
        PressEscape();
        Assert.False(notice.Shown);
    }

    [Fact]
    public void The_open_help_takes_escape_first_and_the_panel_stays()
    {
        var help = new HelpPanel();
        help.Toggle();
        _keys.Modal = help;
        _game.Tap(Menu + "/btnMoreGame");
        PressEscape();
        Assert.False(help.IsOpen);
        Assert.True(_game.Find(Canvas + "/MoreGamePanel").Acts);
        _keys.Modal = null;
        PressEscape();
        Assert.False(_game.Find(Canvas + "/MoreGamePanel").Acts);
    }

    private void PressEscape()
    {
        _keys.KeyDown(XnaKeys.Escape, false, false);
        _game.Step();
        _keys.KeyUp(XnaKeys.Escape);
        _game.Step();
    }
}
