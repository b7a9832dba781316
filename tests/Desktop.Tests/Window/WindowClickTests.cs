using System.Numerics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window on an X server, with a fresh data folder, shows the asset
/// viewer's welcome card; a real X click (xdotool) on its button must change the label on screen
/// and land in the store, and SIGTERM must close it cleanly with the store on disk.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class WindowClickTests : WindowTest
{
    // From assets/Showcase/Welcome.json: the card at (270, 430), its label 70 px above, its button 70 px below.
    private static readonly Vector2 Button = new(270, 360);
    private static readonly Vector2 ButtonSide = new(170, 360);
    private static readonly Vector2 LabelCentre = new(270, 500);
    private static readonly Vector2 LabelSize = new(380, 80);

    public WindowClickTests(XServer x) : base(x, "le-window-")
    {
    }

    [Fact]
    public void A_real_click_changes_the_label_and_is_stored()
    {
        using var game = GameWindow.Open(X, Work, "--scene", "Showcase/Welcome", "--ads", "refuse");
        Assert.True(game.Box.Width > 100 && game.Box.Height > 100, $"window {game.Width}x{game.Height}");

        // The card must be on screen before the click, or "before" could be a frame not yet drawn.
        var (bx, by) = game.OnScreen(ButtonSide);
        using var before = game.ShotWhen(p => p[bx, by] is var c && c.Green > c.Red + 40 && c.Green > c.Blue + 40, "the welcome card on screen");
        game.Click(Button);
        string store = Path.Combine(game.DataDir, "settings.json");
        game.WaitFor(() => File.Exists(store) && GameWindow.ReadShared(store).Contains("CLICKS"), "the click in the store");
        var (lx, ly, lw, lh) = game.OnScreen(LabelCentre, LabelSize);
        // The window draws in its own time: look until the label has changed (or give up after the wait).
        using var after = game.ShotWhen(p => before.Changed(p, lx, ly, lw, lh) > 0.02, "the label to change on screen");
        Assert.True(after.DarkPixels(lx, ly, lw, lh) > 150, "the label shows no text after the click");
        double changed = before.Changed(after, lx, ly, lw, lh);
        Assert.True(changed > 0.02, $"the label did not change on screen ({changed:P1} of its pixels)");
        var (sx, sy) = game.OnScreen(ButtonSide);
        var green = after[sx, sy];
        Assert.True(green.Green > green.Red + 40 && green.Green > green.Blue + 40, $"the button is not drawn green there: {green}");

        game.Program.Terminate();
        Assert.Equal(0, game.Program.WaitForExit(GameWindow.Slow));
        Assert.Contains("SIGTERM received", GameWindow.ReadShared(game.LogFile));
        using var json = JsonDocument.Parse(File.ReadAllText(store));
        Assert.Equal(1, json.RootElement.GetProperty("CLICKS").GetInt32());
        using var desktop = JsonDocument.Parse(File.ReadAllText(Path.Combine(game.DataDir, "desktop.json")));
        Assert.Equal(game.Width, desktop.RootElement.GetProperty("windowWidth").GetInt32());
    }
}
