using System.Globalization;
using System.Text.RegularExpressions;

namespace LostEmperor.Bench;

/// <summary>
/// Window figures measured in child processes under the current display, each program started the
/// same way: the bare MonoGame window (this program with --empty-window) and the game (its built
/// program, or ./run.sh as a player starts it), all at 540 × 960.
/// </summary>
public static partial class WindowFigures
{
    /// <summary>How to start one program under measurement.</summary>
    public sealed record Candidate(string Name, string File, IReadOnlyList<string> Args, bool TakesDataDir);

    /// <param name="Drawn">Frames presented of those updated in the figures line's ten seconds (an unchanged screen is not drawn).</param>
    public sealed record Idle(double CpuMsPerFrame, double FramesPerSecond, double BytesPerFrame, int DrawCalls, double PeakRssMb, string Drawn = "");

    public sealed record Tour(int Levels, double SlowestOpeningMs, int SlowestLevel, int AtlasPages, double AtlasMb, double ManagedHeapMb, double PeakRssMb);

    /// <summary>Seconds from starting the child to its first presented frame, as the bench's clock saw it.</summary>
    public static double FirstFrame(Candidate c)
    {
        using var data = new TempFolder(c.TakesDataDir);
        using var child = new ChildProcess(c.File, data.With(c.Args));
        return child.WaitFor("first frame after").Seconds;
    }

    /// <summary>
    /// CPU of the whole process per frame while nothing happens on screen (from 2 s after the first
    /// frame until the program's ten-second figures line), with that line's frame rate, allocation
    /// and draw calls, and the peak memory then.
    /// </summary>
    /// With <paramref name="settled"/>, over the ten seconds after the first figures line instead: a
    /// scene past what it plays as it opens (a walk by the rules), at rest.
    public static Idle IdleFigures(Candidate c, bool settled = false)
    {
        using var data = new TempFolder(c.TakesDataDir);
        using var child = new ChildProcess(c.File, data.With(c.Args));
        child.WaitFor("first frame after");
        if (settled) child.WaitFor("bytes allocated per frame", 40);
        else Thread.Sleep(2000);
        double cpu0 = child.CpuSeconds();
        var t0 = System.Diagnostics.Stopwatch.StartNew();
        var (line, _) = child.WaitFor("bytes allocated per frame", settled ? 2 : 1, 40);
        double cpu = child.CpuSeconds() - cpu0;
        double seconds = t0.Elapsed.TotalSeconds;
        double peak = child.PeakRssMb();
        var m = FiguresLine().Match(line);
        if (!m.Success) throw new InvalidOperationException("unreadable figures line: " + line);
        double fps = Parse(m.Groups[2].Value);
        var drawn = DrawnPart().Match(line);
        return new Idle(cpu * 1000 / (seconds * fps), fps, Parse(m.Groups[3].Value), int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), peak,
            drawn.Success ? drawn.Groups[1].Value + "/" + drawn.Groups[2].Value : "");
    }

    /// <summary>The game's --tour: every level opened in turn.</summary>
    /// <summary>
    /// A tour, and the chooser's pages, each left to end by itself, so the pictures they drew are
    /// all written to the cache.
    /// </summary>
    public static void FillPictureCache(Candidate c)
    {
        using (var data = new TempFolder(c.TakesDataDir))
        using (var child = new ChildProcess(c.File, data.With(new List<string>(c.Args) { "--tour" })))
        {
            child.WaitFor("tour done", 300);
            child.WaitForExit(30);
        }
        string shot = Path.Combine(Path.GetTempPath(), "lost-emperor-bench-chooser.png");
        using (var data = new TempFolder(c.TakesDataDir))
        using (var child = new ChildProcess(c.File, data.With(new List<string>(c.Args) { "--goto", "chooser", "--screenshot", shot, "--frames", "30" })))
            child.WaitForExit(60);
        File.Delete(shot);
    }

    public static Tour TourFigures(Candidate c)
    {
        using var data = new TempFolder(c.TakesDataDir);
        var args = new List<string>(c.Args) { "--tour" };
        using var child = new ChildProcess(c.File, data.With(args));
        var (line, _) = child.WaitFor("tour done", 300);
        var m = TourLine().Match(line);
        if (!m.Success) throw new InvalidOperationException("unreadable tour line: " + line);
        return new Tour(int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), Parse(m.Groups[2].Value),
            int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture),
            Parse(m.Groups[5].Value), Parse(m.Groups[6].Value), Parse(m.Groups[7].Value));
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"frame \d+: (\d+) draw calls.* ([\d.]+) frames/s, (-?\d+) bytes allocated per frame")]
    private static partial Regex FiguresLine();

    [GeneratedRegex(@"(\d+) of (\d+) frames drawn")]
    private static partial Regex DrawnPart();

    [GeneratedRegex(@"tour done: (\d+) levels, slowest opening (\d+) ms \(level (\d+)\), (\d+) atlas pages \((\d+) MB\), managed heap (\d+) MB, peak RSS (\d+) MB")]
    private static partial Regex TourLine();

    /// <summary>A fresh data folder per run, so no run sees another's progress or window settings.</summary>
    private sealed class TempFolder : IDisposable
    {
        private readonly string? _path;

        public TempFolder(bool wanted)
        {
            if (wanted) _path = Directory.CreateTempSubdirectory("lost-emperor-bench-").FullName;
        }

        public IEnumerable<string> With(IEnumerable<string> args)
        {
            var all = new List<string>(args);
            if (_path is not null)
            {
                all.Add("--data-dir");
                all.Add(_path);
            }
            return all;
        }

        public void Dispose()
        {
            if (_path is null) return;
            try { Directory.Delete(_path, recursive: true); }
            catch (IOException) { }
        }
    }
}
