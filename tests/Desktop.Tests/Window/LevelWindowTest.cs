using System.Numerics;
using System.Text.Json;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// What a level played in a real window needs beyond its work folder on the shared X server
/// (<see cref="WindowTest"/>): the HUD and success-panel places every level shares, and the looks at the screen a player makes
/// (waiting for a colour at a point, the settings.json on disk). Set LE_SHOTS=folder to keep the
/// screenshots passed to <see cref="Keep"/> for a look.
/// </summary>
public abstract class LevelWindowTest : WindowTest
{
    // The green of the HUD's add-coin button beside its white cross (assets/Layout/Game.json), and the
    // side of the success panel's green next-level button.
    protected static readonly Vector2 AddCoinButton = new(185, 895);
    internal static readonly Vector2 NextLevelSide = new(165, 330);

    protected LevelWindowTest(XServer x, string workPrefix) : base(x, workPrefix)
    {
    }

    /// <summary>The program started straight in a level, once its HUD is on screen.</summary>
    protected GameWindow OpenLevel(int level, string ads = "refuse", string what = "the level on screen with its HUD", params string[] extra)
    {
        var game = GameWindow.Open(X, Work, ["--ads", ads, "--goto", "level:" + level, .. extra]);
        try
        {
            using (var shown = WaitForColour(game, AddCoinButton, IsGreen, what))
                Assert.NotNull(shown);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Waits for the success panel's green next-level button; keeps that screenshot as name.</summary>
    protected static void WaitForSuccessPanel(GameWindow game, string name)
    {
        using (var won = Keep(WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button"), name))
            Assert.NotNull(won);
    }

    internal static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    internal static bool IsGrey(SKColor c) => Math.Abs(c.Red - c.Blue) < 30 && c.Red > 60;

    internal static bool IsGold(SKColor c) => c.Red > 170 && c.Red > c.Blue + 60;

    /// <summary>Screenshots until the colour shows at the point; returns that screenshot.</summary>
    internal static Picture WaitForColour(GameWindow game, Vector2 world, Func<SKColor, bool> test, string what)
    {
        var (x, y) = game.OnScreen(world);
        return game.ShotWhen(shot => test(shot[x, y]), what);
    }

    /// <summary>Copies the screenshot into LE_SHOTS as name.png when that is set.</summary>
    internal static Picture Keep(Picture shot, string name)
    {
        string? keep = Environment.GetEnvironmentVariable("LE_SHOTS");
        if (!string.IsNullOrEmpty(keep))
        {
            Directory.CreateDirectory(keep);
            File.Copy(shot.File, Path.Combine(keep, name + ".png"), overwrite: true);
        }
        return shot;
    }

    /// <summary>A whole number from the game's settings.json, or missing when the key (or the file) is not there.</summary>
    protected static int StoreInt(GameWindow game, string key, int missing = 0)
    {
        string store = Path.Combine(game.DataDir, "settings.json");
        if (!File.Exists(store)) return missing;
        using var json = JsonDocument.Parse(GameWindow.ReadShared(store));
        return json.RootElement.TryGetProperty(key, out var v) ? v.GetInt32() : missing;
    }

    /// <summary>Points from one place to another in equal steps, both ends included.</summary>
    protected static List<Vector2> Line(Vector2 from, Vector2 to, int steps)
    {
        var points = new List<Vector2>();
        for (int i = 0; i <= steps; i++) points.Add(Vector2.Lerp(from, to, i / (float)steps));
        return points;
    }
}
