using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The game itself in a real window, played through real X events from a fresh data folder:
/// main menu → chooser → level 1, whose clock is turned back by following the minute hand's knob
/// with the mouse, to the success panel and the unlock in settings.json; and level 6 through the
/// tilt keys. Set LE_SHOTS=folder to keep the screenshots for a look.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class GamePlayWindowTests : IDisposable
{
    // Places in the layout (assets/Layout/Game.json, made by tools/layout/make_game_layout.py) and level 1.
    private static readonly Vector2 PlayButton = new(270, 350);
    private static readonly Vector2 PlayButtonSide = new(160, 350);
    private static readonly Vector2 FirstTile = new(160, 655);
    private static readonly Vector2 SecondTileEdge = new(300, 575);
    private static readonly Vector2 ClockCentre = new(270, 430);
    private const float KnobRadius = 172;
    private static readonly Vector2 NextLevelSide = new(165, 330);

    private readonly XServer _x;
    private readonly string _work = Directory.CreateTempSubdirectory("le-play-").FullName;

    public GamePlayWindowTests(XServer x)
    {
        _x = x;
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void Level_1_is_played_from_the_main_menu_by_following_the_knob_and_level_2_unlocks()
    {
        using var game = GameWindow.Open(_x, _work, "--ads", "refuse");

        // Each screen is waited for on screen: the window draws in its own time, and a screenshot taken
        // right after the first frame or a click can still show the frame before.
        using (var menu = Keep(WaitForColour(game, PlayButtonSide, IsGreen, "the green play button"), "1-menu"))
            Assert.NotNull(menu);

        game.Click(PlayButton);
        using (var chooser = Keep(WaitForColour(game, SecondTileEdge, IsGrey, "a grey locked tile for level 2"), "2-chooser"))
            Assert.NotNull(chooser);

        game.Click(FirstTile);
        using (var level = Keep(WaitForColour(game, ClockCentre + new Vector2(0, 2), IsGold, "the gold cap of the clock"), "3-level1"))
            Assert.NotNull(level);

        // Circle anticlockwise with the button held, 2° every 30 ms, until the clock has turned back
        // three times: the hand turns only while the pressed pointer is on the knob, so it keeps just behind the mouse; should a
        // slow machine let the mouse run ahead, the next lap picks the knob up where it stopped.
        var lap = new List<Vector2>();
        for (float a = 0; a < 360; a += 2)
        {
            float r = a * MathF.PI / 180f;
            lap.Add(ClockCentre + KnobRadius * new Vector2(-MathF.Sin(r), MathF.Cos(r)));
        }
        for (int laps = 0; laps < 8 && !GameWindow.ReadShared(game.LogFile).Contains("INFO  WIN"); laps++)
            game.MoveAlong(lap, pauseMs: 30, pressed: true);
        game.WaitForLog("INFO  WIN", "the win of level 1");
        // The success panel comes one second of game time after the win.
        using (var won = Keep(WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button"), "4-success"))
            Assert.NotNull(won);

        string store = Path.Combine(game.DataDir, "settings.json");
        using var json = JsonDocument.Parse(GameWindow.ReadShared(store));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL1").GetInt32());
        Assert.Equal(20, json.RootElement.GetProperty("COIN").GetInt32());
        game.Program.Terminate();
        Assert.Equal(0, game.Program.WaitForExit(GameWindow.Slow));
    }

    [Fact]
    public void Level_6_is_won_with_the_tilt_keys_and_a_click()
    {
        using var game = GameWindow.Open(_x, _work, "--ads", "refuse", "--goto", "level:6");
        using (var shown = WaitForColour(game, AddCoinButton, IsGreen, "the level on screen with its HUD"))
            Assert.NotNull(shown);
        game.Hold("Left", 600);
        using (var tilted = Keep(game.Screenshot(), "6-tilt"))
            Assert.NotNull(tilted);
        using var standing = game.Screenshot();
        game.Hold("Right", 600);
        // The pot falls on the aunt and she lies on the floor: wait until the floor there has changed.
        var (fx, fy, fw, fh) = game.OnScreen(FallenAunt, new Vector2(200, 90));
        game.WaitFor(() =>
        {
            using var now = game.Screenshot();
            return standing.Changed(now, fx, fy, fw, fh) > 0.2;
        }, "the knocked-over aunt");
        game.Click(new Vector2(100, 345)); // the emperor starts walking out
        game.WaitForLog("INFO  WIN", "the win of level 6");
        using (var won = Keep(WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button"), "6-success"))
            Assert.NotNull(won);
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL6").GetInt32());
    }

    [Fact]
    public void Level_36_ends_at_a_click_anywhere_and_its_next_level_button_returns_to_the_chooser()
    {
        using var game = GameWindow.Open(_x, _work, "--ads", "refuse", "--goto", "level:36");
        using (var shown = WaitForColour(game, AddCoinButton, IsGreen, "the closing scene with its HUD"))
            Assert.NotNull(shown);
        game.Click(new Vector2(420, 200));
        game.WaitForLog("INFO  WIN", "the win of level 36");
        using (var won = Keep(WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button"), "36-success"))
            Assert.NotNull(won);
        game.Click(NextLevelSide);
        // The chooser, its first page: where the green button was lies the grey locked tile of level 3.
        using (var chooser = Keep(WaitForColour(game, NextLevelSide, IsGrey, "the chooser's locked tile 3"), "36-chooser"))
            Assert.NotNull(chooser);
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.False(json.RootElement.TryGetProperty("LEVEL36", out _));
        Assert.DoesNotContain("ERROR", GameWindow.ReadShared(game.LogFile));
    }

    private static readonly Vector2 FallenAunt = new(385, 165);
    private static readonly Vector2 AddCoinButton = new(185, 895); // the green of the HUD's add-coin button, beside its white cross

    private static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsGrey(SKColor c) => Math.Abs(c.Red - c.Blue) < 30 && c.Red > 60;

    private static bool IsGold(SKColor c) => c.Red > 170 && c.Red > c.Blue + 60;

    /// <summary>Screenshots until the colour shows at the point; returns that screenshot.</summary>
    private static Picture WaitForColour(GameWindow game, Vector2 world, Func<SKColor, bool> test, string what)
    {
        var (x, y) = game.OnScreen(world);
        return game.ShotWhen(shot => test(shot[x, y]), what);
    }

    private static Picture Keep(Picture shot, string name)
    {
        string? keep = Environment.GetEnvironmentVariable("LE_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot.File, Path.Combine(keep, name + ".png"), overwrite: true);
        }
        return shot;
    }
}
