using System.Globalization;
using System.Numerics;
using System.Text.Json;
using LostEmperor.Desktop.Hosting;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The real program in a real window on an X server, with a fresh data folder, shows the asset
/// viewer's welcome card; a real X click (xdotool) on its button must change the label on screen
/// and land in the store, and SIGTERM must close it cleanly with the store on disk.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class WindowClickTests : IDisposable
{
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(30);

    // From assets/Showcase/Welcome.json: the card at (270, 430), its label 70 px above, its button 70 px below.
    private static readonly Vector2 Button = new(270, 360);
    private static readonly Vector2 ButtonSide = new(170, 360);
    private static readonly Vector2 LabelCentre = new(270, 500);
    private static readonly Vector2 LabelSize = new(380, 80);

    private readonly XServer _x;
    private readonly string _work = Directory.CreateTempSubdirectory("le-window-").FullName;
    private readonly string _data;

    public WindowClickTests(XServer x)
    {
        _x = x;
        _data = Path.Combine(_work, "data");
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void A_real_click_changes_the_label_and_is_stored()
    {
        using var game = ProgramUnderTest.Start(_x.Display, "--data-dir", _data, "--scene", "Showcase/Welcome", "--ads", "refuse", "--verbose");
        string window = Tools.Run(_x.Display, Slow, "xdotool", "search", "--sync", "--name", "迷途皇帝").Split('\n')[0].Trim();
        string logFile = Path.Combine(_data, "lost-emperor.log");
        WaitFor(() => File.Exists(logFile) && ReadShared(logFile).Contains("first frame"), "the first frame", game);
        var (left, top, width, height) = Geometry(window);
        var box = new Letterbox(width, height);
        Assert.True(box.Width > 100 && box.Height > 100, $"window {width}x{height}");

        using var before = Screenshot("before.png");
        var click = box.ToWindow(Button);
        Tools.Run(_x.Display, Slow, "xdotool", "mousemove", "--window", window,
            ((int)click.X).ToString(CultureInfo.InvariantCulture), ((int)click.Y).ToString(CultureInfo.InvariantCulture), "click", "1");
        string store = Path.Combine(_data, "settings.json");
        WaitFor(() => File.Exists(store) && ReadShared(store).Contains("CLICKS"), "the click in the store", game);
        Thread.Sleep(300); // a few frames, so the changed label has been drawn
        using var after = Screenshot("after.png");

        // The label area, on the screenshot of the whole X screen.
        var labelTopLeft = box.ToWindow(LabelCentre + new Vector2(-LabelSize.X / 2, LabelSize.Y / 2));
        int lx = left + (int)labelTopLeft.X, ly = top + (int)labelTopLeft.Y;
        int lw = (int)(LabelSize.X * box.Scale), lh = (int)(LabelSize.Y * box.Scale);
        Assert.True(after.DarkPixels(lx, ly, lw, lh) > 150, "the label shows no text after the click");
        double changed = before.Changed(after, lx, ly, lw, lh);
        Assert.True(changed > 0.02, $"the label did not change on screen ({changed:P1} of its pixels)");
        var side = box.ToWindow(ButtonSide);
        var green = after[left + (int)side.X, top + (int)side.Y];
        Assert.True(green.Green > green.Red + 40 && green.Green > green.Blue + 40, $"the button is not drawn green there: {green}");

        game.Terminate();
        Assert.Equal(0, game.WaitForExit(Slow));
        Assert.Contains("SIGTERM received", ReadShared(logFile));
        using var json = JsonDocument.Parse(File.ReadAllText(store));
        Assert.Equal(1, json.RootElement.GetProperty("CLICKS").GetInt32());
        using var desktop = JsonDocument.Parse(File.ReadAllText(Path.Combine(_data, "desktop.json")));
        Assert.Equal(width, desktop.RootElement.GetProperty("windowWidth").GetInt32());
    }

    private (int Left, int Top, int Width, int Height) Geometry(string window)
    {
        var values = new Dictionary<string, int>();
        foreach (var line in Tools.Run(_x.Display, Slow, "xdotool", "getwindowgeometry", "--shell", window).Split('\n'))
        {
            int eq = line.IndexOf('=');
            if (eq > 0 && int.TryParse(line[(eq + 1)..], CultureInfo.InvariantCulture, out int v)) values[line[..eq]] = v;
        }
        return (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    private Picture Screenshot(string name)
    {
        string file = Path.Combine(_work, name);
        Tools.Run(_x.Display, Slow, "import", "-window", "root", file);
        return new Picture(file);
    }

    private static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static void WaitFor(Func<bool> condition, string what, ProgramUnderTest game)
    {
        var until = DateTime.UtcNow + Slow;
        while (DateTime.UtcNow < until)
        {
            try
            {
                if (condition()) return;
            }
            catch (IOException)
            {
                // Caught mid-rename; look again.
            }
            if (game.HasExited) throw new InvalidOperationException($"the program exited while waiting for {what}\nstderr:\n{game.Stderr}");
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no {what} within {Slow.TotalSeconds:0} s\nstderr:\n{game.Stderr}");
    }
}
