using System.Globalization;
using System.Numerics;
using LostEmperor.Desktop.Hosting;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The program's window on the test X server, driven like a player would: real X pointer and key
/// events through xdotool, screenshots of the whole X screen through ImageMagick's import. Points
/// are world pixels, mapped to the screen with the window's geometry and the letterbox.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public static readonly TimeSpan Slow = TimeSpan.FromSeconds(30);

    private readonly string _display;
    private readonly string _work;
    private int _shots;

    private GameWindow(string display, string work, ProgramUnderTest program, string dataDir)
    {
        _display = display;
        _work = work;
        Program = program;
        DataDir = dataDir;
    }

    public ProgramUnderTest Program { get; }

    public string DataDir { get; }

    public string Id { get; private set; } = "";

    public int Left { get; private set; }

    public int Top { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Letterbox Box => new(Width, Height);

    public string LogFile => Path.Combine(DataDir, "lost-emperor.log");

    /// <summary>Starts the program with a fresh data folder under <paramref name="work"/> and waits for its first frame.</summary>
    public static GameWindow Open(XServer x, string work, params string[] args) =>
        Open(x, work, all => ProgramUnderTest.Start(x.Display, all), args);

    /// <summary>The same with another way to start the program (a published copy, elsewhere).</summary>
    public static GameWindow Open(XServer x, string work, Func<string[], ProgramUnderTest> start, params string[] args)
    {
        string data = Path.Combine(work, "data");
        var program = start([.. args, "--data-dir", data, "--verbose"]);
        var w = new GameWindow(x.Display, work, program, data);
        try
        {
            // This process's window by its title: a window of an earlier test's program may still be closing.
            w.Id = Tools.Run(x.Display, Slow, "xdotool", "search", "--sync", "--all", "--pid", program.Id.ToString(CultureInfo.InvariantCulture),
                "--name", "迷途皇帝").Split('\n')[0].Trim();
            w.WaitFor(() => File.Exists(w.LogFile) && ReadShared(w.LogFile).Contains("first frame"), "the first frame");
            var values = new Dictionary<string, int>();
            foreach (var line in Tools.Run(x.Display, Slow, "xdotool", "getwindowgeometry", "--shell", w.Id).Split('\n'))
            {
                int eq = line.IndexOf('=');
                if (eq > 0 && int.TryParse(line[(eq + 1)..], CultureInfo.InvariantCulture, out int v)) values[line[..eq]] = v;
            }
            (w.Left, w.Top, w.Width, w.Height) = (values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
            return w;
        }
        catch
        {
            w.Dispose();
            throw;
        }
    }

    /// <summary>Where a world point is on the X screen.</summary>
    public (int X, int Y) OnScreen(Vector2 world)
    {
        var p = Box.ToWindow(world);
        return (Left + (int)p.X, Top + (int)p.Y);
    }

    /// <summary>A world rectangle (centre and size) as a screen rectangle.</summary>
    public (int X, int Y, int W, int H) OnScreen(Vector2 centre, Vector2 size)
    {
        var (x, y) = OnScreen(centre + new Vector2(-size.X / 2, size.Y / 2));
        return (x, y, (int)(size.X * Box.Scale), (int)(size.Y * Box.Scale));
    }

    public void Click(Vector2 world)
    {
        var p = Box.ToWindow(world);
        Tools.Run(_display, Slow, "xdotool", "mousemove", "--window", Id,
            ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>
    /// Moves the pointer through world points with a pause between them, in one xdotool run, as a
    /// hand following something on screen would; <paramref name="pressed"/> holds the button down from
    /// the first point to the last, as a finger on the glass (without it a mouse only hovers).
    /// </summary>
    public void MoveAlong(IReadOnlyList<Vector2> world, int pauseMs, bool pressed = false) =>
        PointerRun(world, pauseMs, pressed, settle: false);

    /// <summary>
    /// Presses the left button at the first world point, moves through the others with a pause between
    /// them and releases at the last, in one xdotool run: a finger dragging something across the screen.
    /// </summary>
    public void DragAlong(IReadOnlyList<Vector2> world, int pauseMs) => PointerRun(world, pauseMs, press: true, settle: true);

    /// <summary>
    /// The one xdotool run behind <see cref="MoveAlong"/> and <see cref="DragAlong"/>: a move to each
    /// point and a pause; with press, the button goes down at the first point and up after the last,
    /// and with settle one more pause follows the press and comes before the release.
    /// </summary>
    private void PointerRun(IReadOnlyList<Vector2> world, int pauseMs, bool press, bool settle)
    {
        var args = new List<string>();
        string pause = (pauseMs / 1000.0).ToString("0.000", CultureInfo.InvariantCulture);
        for (int i = 0; i < world.Count; i++)
        {
            var p = Box.ToWindow(world[i]);
            args.AddRange(new[] { "mousemove", "--window", Id,
                ((int)p.X).ToString(CultureInfo.InvariantCulture), ((int)p.Y).ToString(CultureInfo.InvariantCulture), "sleep", pause });
            if (press && i == 0)
            {
                args.AddRange(new[] { "mousedown", "1" });
                if (settle) args.AddRange(new[] { "sleep", pause });
            }
        }
        if (press)
        {
            if (settle) args.AddRange(new[] { "sleep", pause });
            args.AddRange(new[] { "mouseup", "1" });
        }
        Tools.Run(_display, TimeSpan.FromSeconds(30 + world.Count * pauseMs / 1000.0), "xdotool", args.ToArray());
    }

    /// <summary>Holds a key down for a while on the X keyboard ("Left", "Right").</summary>
    public void Hold(string key, int ms) => Tools.Run(_display, Slow, "xdotool", "keydown", "--window", Id, key,
        "sleep", (ms / 1000.0).ToString("0.000", CultureInfo.InvariantCulture), "keyup", "--window", Id, key);

    /// <summary>Waits until the developer log holds a line with the text.</summary>
    public void WaitForLog(string text, string what) => WaitFor(() => File.Exists(LogFile) && ReadShared(LogFile).Contains(text), what);

    /// <summary>
    /// Types on the X keyboard. xdotool binds each character missing from the keymap (every Chinese
    /// one) to a spare key just for that keystroke; the long delay keeps the binding in place until
    /// the program, which reads X events once a frame, has seen it.
    /// </summary>
    public void Type(string text) => Tools.Run(_display, Slow, "xdotool", "type", "--delay", "400", text);

    /// <summary>Presses and releases a key by its X name ("BackSpace", "Escape", "F1").</summary>
    public void Key(string name) => Tools.Run(_display, Slow, "xdotool", "key", "--window", Id, name);

    public Picture Screenshot()
    {
        string file = Path.Combine(_work, $"shot{++_shots}.png");
        Tools.Run(_display, Slow, "import", "-window", "root", file);
        return new Picture(file);
    }

    /// <summary>
    /// Screenshots until one passes the test and returns it: the window draws in its own time, so a
    /// screenshot right after an action can still show the frame before it.
    /// </summary>
    public Picture ShotWhen(Func<Picture, bool> test, string what)
    {
        Picture? found = null;
        WaitFor(() =>
        {
            var shot = Screenshot();
            if (test(shot))
            {
                found = shot;
                return true;
            }
            shot.Dispose();
            return false;
        }, what);
        return found!;
    }

    /// <summary>Lets a few frames pass, so what changed has been drawn.</summary>
    public static void Frames() => Thread.Sleep(300);

    public void WaitFor(Func<bool> condition, string what)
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
                // Caught mid-write or mid-rename; look again.
            }
            if (Program.HasExited) throw new InvalidOperationException($"the program exited while waiting for {what}\nstderr:\n{Program.Stderr}");
            Thread.Sleep(50);
        }
        throw new TimeoutException($"no {what} within {Slow.TotalSeconds:0} s\nstderr:\n{Program.Stderr}");
    }

    public static string ReadShared(string file)
    {
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose() => Program.Dispose();
}
