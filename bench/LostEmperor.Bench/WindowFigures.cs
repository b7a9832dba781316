using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace LostEmperor.Bench;

/// <summary>
/// Window figures measured in child processes under the current display: the bare MonoGame window
/// (this program with --empty-window) against the game's host showing a scene (LostEmperor.dll),
/// whose verbose log states its first frame, draw calls and peak memory.
/// </summary>
public static partial class WindowFigures
{
    public sealed record Result(string What, double FirstFrameSeconds, double PeakRssMb, int DrawCalls);

    public static Result EmptyWindow()
    {
        string self = typeof(WindowFigures).Assembly.Location;
        var output = RunChild("dotnet", new[] { self, "--empty-window" }, null);
        var m = EmptyLine().Match(output);
        if (!m.Success) throw new InvalidOperationException("the empty window printed no figures:\n" + output);
        return new Result("empty MonoGame window", Parse(m.Groups[1].Value), Parse(m.Groups[2].Value), 0);
    }

    public static Result Host(string gameDll, string assets, string scene, string? jump, int frames)
    {
        string data = Directory.CreateTempSubdirectory("lost-emperor-bench-").FullName;
        string shot = Path.Combine(data, "shot.png");
        var args = new List<string> { gameDll, "--data-dir", data, "--assets", assets, "--scene", scene,
                                      "--screenshot", shot, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--verbose" };
        if (jump is not null)
        {
            args.Add("--goto");
            args.Add(jump);
        }
        try
        {
            var output = RunChild("dotnet", args, null);
            var first = FirstFrameLine().Match(output);
            var peak = PeakLine().Matches(output);
            var shotLine = ShotLine().Match(output);
            if (!first.Success || !shotLine.Success) throw new InvalidOperationException("the host printed no figures:\n" + output);
            double rss = peak.Count > 0 ? Parse(peak[^1].Groups[1].Value) : double.NaN;
            return new Result(jump is null ? scene : scene + " → " + jump, Parse(first.Groups[1].Value), rss,
                int.Parse(shotLine.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string RunChild(string file, IEnumerable<string> args, string? dir)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dir ?? Environment.CurrentDirectory,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(true);
            throw new TimeoutException($"{file} {string.Join(' ', args)} did not finish in 2 minutes");
        }
        return stdout.Result + stderr.Result;
    }

    private static double Parse(string s) => double.Parse(s, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"FIRSTFRAME=([\d.]+) PEAKRSS_MB=([\d.]+)")]
    private static partial Regex EmptyLine();

    [GeneratedRegex(@"first frame after ([\d.]+) s")]
    private static partial Regex FirstFrameLine();

    [GeneratedRegex(@"peak RSS ([\d.]+) MB")]
    private static partial Regex PeakLine();

    [GeneratedRegex(@"after \d+ frames written to .* \((\d+) draw calls\)")]
    private static partial Regex ShotLine();
}
