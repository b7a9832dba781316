using System.Numerics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The game played with a gamepad alone in a real window: SDL's virtual controller (the program's
/// --virtual-pad) moved and pressed like a plugged-in pad, from the main menu through the chooser's
/// second page into level 6, paused and resumed with Start, tilted both ways with the right stick
/// and won by a press of A on the emperor. No mouse or key event is sent. The session is recorded,
/// and its replay without a window ends the same: the pad's input is recorded like the mouse's.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class GamepadWindowTests : LevelWindowTest
{
    private static readonly Vector2 PlayButton = new(270, 350);
    private static readonly Vector2 PlayButtonSide = new(160, 350);
    private static readonly Vector2 NextPage = new(390, 184);
    private static readonly Vector2 SecondPageTile6 = new(380, 655);
    private static readonly Vector2 Emperor = new(100, 345);
    private static readonly Vector2 FallenAunt = new(385, 165);
    private const int SdlStart = 6, SdlRightX = 2;

    public GamepadWindowTests(XServer x) : base(x, "le-pad-")
    {
    }

    [Fact]
    public void The_virtual_pad_goes_from_the_main_menu_into_level_6_and_wins_it()
    {
        // Levels 1 to 5 are won already, so level 6 opens from its tile.
        string data = Path.Combine(Work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"),
            """{"ONEPLAY":"NO","COIN":20,"LEVEL1":1,"LEVEL2":1,"LEVEL3":1,"LEVEL4":1,"LEVEL5":1}""");
        string recording = Path.Combine(Work, "pad.rec");
        using var game = GameWindow.Open(X, Work, "--ads", "refuse", "--virtual-pad", "--record", recording);
        var thumb = new VirtualPadThumb(game);
        using var menu = WaitForColour(game, PlayButtonSide, IsGreen, "the green play button");

        var finger = thumb.SteerTo(PlayButton);
        using (var aiming = Keep(game.Screenshot(), "pad-1-menu-finger"))
        {
            // The hand hangs below the fingertip: there the menu's picture has changed.
            var (hx, hy, hw, hh) = game.OnScreen(finger + new Vector2(10, -36), new Vector2(40, 56));
            Assert.True(menu.Changed(aiming, hx, hy, hw, hh) > 0.2, "the pad's finger is drawn where it stands");
        }
        thumb.Press(0);
        game.WaitForLog("host message: PlayClick", "the chooser opened by A");
        thumb.TapAt(NextPage);
        GameWindow.Frames();
        thumb.TapAt(SecondPageTile6);
        using (var level = WaitForColour(game, AddCoinButton, IsGreen, "level 6 with its HUD"))
            Assert.NotNull(level);

        thumb.Press(SdlStart);
        game.WaitForLog("host message: PauseClickpauseObj", "the pause panel opened by Start");
        thumb.Press(SdlStart);
        game.WaitForLog("host message: ObjCloseClickpauseObj", "the pause panel closed by Start");

        using var standing = game.Screenshot();
        thumb.Axis(SdlRightX, 32767);
        Thread.Sleep(600);
        using (var tilted = Keep(game.Screenshot(), "pad-2-tilted"))
            Assert.NotNull(tilted);
        thumb.Axis(SdlRightX, -32767);
        Thread.Sleep(600);
        thumb.Axis(SdlRightX, 0);
        var (fx, fy, fw, fh) = game.OnScreen(FallenAunt, new Vector2(200, 90));
        game.WaitFor(() =>
        {
            using var now = game.Screenshot();
            return standing.Changed(now, fx, fy, fw, fh) > 0.2;
        }, "the knocked-over aunt");
        thumb.TapAt(Emperor);
        game.WaitForLog("INFO  WIN", "the win of level 6");
        WaitForSuccessPanel(game, "pad-3-success");

        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL6").GetInt32());
        string log = GameWindow.ReadShared(game.LogFile);
        Assert.DoesNotContain("ERROR", log);

        game.Program.Terminate();
        Assert.Equal(0, game.Program.WaitForExit(GameWindow.Slow));
        string written = File.ReadAllText(recording);
        Assert.Contains(" pad+ A\n", written);
        Assert.Contains(" rstick 1 0\n", written);
        Assert.DoesNotContain(" down ", written);
        var (code, replay) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(2),
            "--replay", recording, "--headless", "--data-dir", Path.Combine(Work, "replay-data"));
        Assert.True(code == 0, replay.Stdout + replay.Stderr);
        Assert.Contains("ended the same", replay.Stdout);
        Assert.Equal(1, JsonDocument.Parse(File.ReadAllText(Path.Combine(Work, "replay-data", "settings.json"))).RootElement.GetProperty("LEVEL6").GetInt32());
    }
}
