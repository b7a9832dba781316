using System.Numerics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 24 in the real window: the place name typed on the X keyboard (Chinese through the X
/// server as xdotool sends it, then two backspaces for a slip) reaches the ticket's field, and the
/// submit button wins the level.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class Level24WindowTests : LevelWindowTest
{
    // From assets/Level/Level24.json: the ticket at (270, 140), its field 8 px left and 30 up, submit 40 left and 64 down.
    private static readonly Vector2 Field = new(262, 170);
    private static readonly Vector2 FieldSize = new(250, 60);
    private static readonly Vector2 Submit = new(230, 76);

    public Level24WindowTests(XServer x) : base(x, "le-level24-")
    {
    }

    [Fact]
    public void Dongguan_typed_on_the_keyboard_wins_level_24()
    {
        using var game = OpenLevel(24);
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
        // The unlock is saved just after the win is logged: wait for the file, not for the log line.
        game.WaitFor(() => StoreInt(game, "LEVEL24") == 1, "LEVEL24 saved in settings.json");
    }
}
