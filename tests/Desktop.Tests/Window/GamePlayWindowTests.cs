using System.Numerics;
using System.Text.Json;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The game itself in a real window, played through real X events from a fresh data folder:
/// main menu → chooser → level 1, whose clock is turned back by following the minute hand's knob
/// with the mouse, to the success panel and the unlock in settings.json; and level 6 through the
/// tilt keys. Set LE_SHOTS=folder to keep the screenshots for a look.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class GamePlayWindowTests : LevelWindowTest
{
    public GamePlayWindowTests(XServer x) : base(x, "le-play-")
    {
    }

    [Fact]
    public void Level_1_is_played_from_the_main_menu_by_following_the_knob_and_level_2_unlocks()
    {
        using var game = GameWindow.Open(X, Work, "--ads", "refuse");

        LevelOnePlay.MenuToLevel(game);
        LevelOnePlay.TurnClockBackToWin(game);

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
        using var game = OpenLevel(6);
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
        WaitForSuccessPanel(game, "6-success");
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL6").GetInt32());
    }

    [Fact]
    public void Level_36_ends_at_a_click_anywhere()
    {
        using var game = OpenLevel(36, what: "the closing scene with its HUD");
        game.Click(new Vector2(420, 200));
        game.WaitForLog("INFO  WIN", "the win of level 36");
        WaitForSuccessPanel(game, "36-success");
        Assert.DoesNotContain("ERROR", GameWindow.ReadShared(game.LogFile));
    }

    [Fact]
    public void The_last_levels_next_level_button_returns_to_the_chooser_and_unlocks_nothing()
    {
        int last = RepoPaths.LevelCount;
        using var game = GameWindow.Open(X, Work, "--ads", "refuse", "--goto", "win:" + last);
        WaitForSuccessPanel(game, "last-success");
        game.Click(NextLevelSide);
        // The chooser, its first page: where the green button was lies the grey locked tile of level 3.
        using (var chooser = Keep(WaitForColour(game, NextLevelSide, IsGrey, "the chooser's locked tile 3"), "last-chooser"))
            Assert.NotNull(chooser);
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.False(json.RootElement.TryGetProperty("LEVEL" + last, out _));
        Assert.DoesNotContain("ERROR", GameWindow.ReadShared(game.LogFile));
    }

    private static readonly Vector2 FallenAunt = new(385, 165);
}
