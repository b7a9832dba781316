using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 24 in the real window: the place name typed on the X keyboard (Chinese through the X
/// server as xdotool sends it, then two backspaces for a slip) reaches the ticket's field, and the
/// submit button wins the level. The input method is told the field's place in the window, so its
/// candidate window opens at the ticket.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class Level24WindowTests : LevelWindowTest
{
    // From assets/Level/Level24.json: the ticket at (270, 140), its field 8 px left and 30 up, submit 40 left and 64 down.
    private static readonly Vector2 Field = new(262, 170);
    private static readonly Vector2 FieldSize = new(250, 60);
    private static readonly Vector2 FieldPicture = new(270, 72); // the whole field, as the template sizes it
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
        game.WaitForLog("input method area at", "the field's place handed to the input method");
        var area = Regex.Match(GameWindow.ReadShared(game.LogFile), @"input method area at (\d+),(\d+) size (\d+)x(\d+)");
        int[] got = [.. area.Groups.Values.Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture))];
        // Window pixels there, screen pixels here: the window's corner apart, the same rectangle (to two pixels of rounding).
        var (px, py, pw, ph) = game.OnScreen(Field, FieldPicture);
        int[] want = [px - game.Left, py - game.Top, pw, ph];
        for (int i = 0; i < 4; i++) Assert.True(Math.Abs(got[i] - want[i]) <= 2, $"input method area {string.Join(",", got)}, field at {string.Join(",", want)}");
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
