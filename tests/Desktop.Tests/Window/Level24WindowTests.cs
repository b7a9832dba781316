using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 24 in the real window: the place name typed on the X keyboard (Chinese through the X
/// server as xdotool sends it, then two backspaces for a slip) reaches the ticket's field, and the
/// submit button wins the level.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class Level24WindowTests : IDisposable
{
    // From assets/Level/Level24.json: the ticket at (270, 140), its field 8 px left and 30 up, submit 40 left and 64 down.
    private static readonly Vector2 Field = new(262, 170);
    private static readonly Vector2 FieldSize = new(250, 60);
    private static readonly Vector2 Submit = new(230, 76);
    private static readonly Vector2 AddCoinButton = new(185, 895);

    private readonly XServer _x;
    private readonly string _work = Directory.CreateTempSubdirectory("le-level24-").FullName;

    public Level24WindowTests(XServer x)
    {
        _x = x;
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void Dongguan_typed_on_the_keyboard_wins_level_24()
    {
        using var game = GameWindow.Open(_x, _work, "--ads", "refuse", "--goto", "level:24");
        var (hx, hy) = game.OnScreen(AddCoinButton);
        using (var shown = game.ShotWhen(p => IsGreen(p[hx, hy]), "the level on screen with its HUD"))
            Assert.NotNull(shown);
        var (fx, fy, fw, fh) = game.OnScreen(Field, FieldSize);
        using var empty = game.Screenshot();
        int before = empty.DarkPixels(fx, fy, fw, fh);

        game.Click(Field);
        GameWindow.Frames();
        game.Type("东莞ab");
        using (var typed = game.ShotWhen(p => p.DarkPixels(fx, fy, fw, fh) > before + 900, "the typed name in the ticket's field"))
            Assert.NotNull(typed);
        game.Key("BackSpace");
        game.Key("BackSpace");
        GameWindow.Frames();
        game.Click(Submit);
        game.WaitForLog("INFO  WIN", "the win of level 24");
        Assert.DoesNotContain("INFO  FAIL", GameWindow.ReadShared(game.LogFile));
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL24").GetInt32());
    }

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;
}
