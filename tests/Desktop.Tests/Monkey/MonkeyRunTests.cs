using System.Text.RegularExpressions;
using LostEmperor.Desktop.Tests.Window;
using LostEmperor.Testing;
using Xunit.Abstractions;

namespace LostEmperor.Desktop.Tests.Monkey;

/// <summary>
/// The seeded monkey over the whole game, headless, in the real program: 100,000 frames in all over
/// four seeds, with a real data folder, every check held every frame, every level entered (through
/// the chooser's tiles and by trial play); and a fault it meets is printed with its seed and a
/// recording that replays to the same end.
/// </summary>
public sealed partial class MonkeyRunTests : IDisposable
{
    public const int FramesPerSeed = 25_000;

    private readonly ITestOutputHelper _output;
    private readonly string _work = Directory.CreateTempSubdirectory("le-monkey-").FullName;

    public MonkeyRunTests(ITestOutputHelper output)
    {
        _output = output;
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_monkey_holds_every_check_over_every_level(int seed)
    {
        string data = Path.Combine(_work, "data");
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(3),
            "--headless", "--monkey", seed.ToString(), "--monkey-frames", FramesPerSeed.ToString(), "--data-dir", data);
        using (run)
        {
            _output.WriteLine(run.Stdout);
            Assert.True(code == 0, $"exit {code}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains($"monkey seed {seed}: every check held; {FramesPerSeed} frames; levels entered {RepoPaths.LevelCount}/{RepoPaths.LevelCount};", run.Stdout);
            var entries = Entries().Match(run.Stdout);
            Assert.True(entries.Success, run.Stdout);
            Assert.True(int.Parse(entries.Groups["trial"].Value) > 0, "no level entered by trial play");
            Assert.DoesNotContain(" ERROR ", File.ReadAllText(Path.Combine(data, "lost-emperor.log")));
        }
    }

    /// <summary>
    /// One level more than the game has and a budget of 700 frames a level, less than the pressing
    /// around between two visits may take by itself (up to 800 frames): the first pass still enters
    /// every level, none of its visits given up.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void The_first_pass_fits_any_budget_and_level_count(int seed)
    {
        using var assets = ScratchAssets.WithOneMoreLevel();
        int levels = assets.AddedLevel, frames = levels * 700;
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(3),
            "--headless", "--monkey", seed.ToString(), "--monkey-frames", frames.ToString(), "--assets", assets.Root,
            "--data-dir", Path.Combine(_work, "data"));
        using (run)
        {
            _output.WriteLine(run.Stdout);
            Assert.True(code == 0, $"exit {code}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains($"levels entered {levels}/{levels};", run.Stdout);
            Assert.Contains("(0 given up)", run.Stdout);
        }
    }

    [Fact]
    public void A_fault_is_reported_with_the_seed_and_a_recording_that_replays_to_it()
    {
        // A copy of the assets with level 5's template broken: the first visit to level 5 logs an error.
        string assets = Path.Combine(_work, "assets");
        CopyTree(RepoPaths.Assets, assets);
        File.WriteAllText(Path.Combine(assets, "Level", "Level5.json"), "{ \"name\": ");
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(3),
            "--headless", "--monkey", "1", "--monkey-frames", FramesPerSeed.ToString(), "--assets", assets, "--data-dir", Path.Combine(_work, "data"));
        string recording;
        using (run)
        {
            Assert.Equal(7, code);
            var failed = Failed().Match(run.Stdout);
            Assert.True(failed.Success, run.Stdout);
            Assert.Contains("Level5", failed.Groups["fault"].Value);
            recording = failed.Groups["file"].Value;
        }
        Assert.True(File.Exists(recording), recording);
        var (replayCode, replay) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(3),
            "--replay", recording, "--headless", "--assets", assets, "--data-dir", Path.Combine(_work, "replay"));
        using (replay)
        {
            Assert.True(replayCode == 0, replay.Stdout + replay.Stderr);
            Assert.Contains("ended the same", replay.Stdout);
            Assert.Contains("Level5", File.ReadAllText(Path.Combine(_work, "replay", "lost-emperor.log")));
        }
    }

    [Fact]
    public void A_settings_file_the_store_accepts_is_no_fault_of_the_monkey()
    {
        // A byte order mark, as a Windows editor leaves it: the store reads past it.
        string data = Path.Combine(_work, "data");
        Directory.CreateDirectory(data);
        File.WriteAllBytes(Path.Combine(data, "settings.json"), [0xEF, 0xBB, 0xBF, .. "{\"ONEPLAY\": \"NO\", \"COIN\": 33}"u8]);
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(3),
            "--headless", "--monkey", "1", "--monkey-frames", "300", "--data-dir", data);
        using (run)
        {
            Assert.True(code == 0, $"exit {code}\n{run.Stdout}\n{run.Stderr}");
            Assert.Contains("every check held", run.Stdout);
        }
    }

    [Fact]
    public void A_headless_monkey_opens_no_address_and_logs_what_it_would_have_opened()
    {
        // An opener on the PATH that leaves a mark when anything asks it to open an address.
        string bin = Path.Combine(_work, "bin");
        Directory.CreateDirectory(bin);
        string mark = Path.Combine(_work, "opened");
        foreach (var opener in new[] { "xdg-open", "open" })
        {
            string script = Path.Combine(bin, opener);
            File.WriteAllText(script, $"#!/bin/sh\necho \"$@\" >> '{mark}'\n");
            File.SetUnixFileMode(script, (UnixFileMode)0x1ED);
        }
        string data = Path.Combine(_work, "data");
        // Started on the more-games panel, seed 1 presses one of its store links within 3,000 frames.
        using var run = ProgramUnderTest.StartWith(null, new Dictionary<string, string?> { ["PATH"] = bin + Path.PathSeparator + Environment.GetEnvironmentVariable("PATH") }, null,
            "--headless", "--monkey", "1", "--monkey-frames", "3000", "--goto", "more", "--data-dir", data);
        int code = run.WaitForExit(TimeSpan.FromMinutes(3));
        Assert.True(code == 0, $"exit {code}\n{run.Stdout}\n{run.Stderr}");
        Assert.False(File.Exists(mark), "an address was handed to the opener");
        Assert.Contains("open address (not opened here): https://", File.ReadAllText(Path.Combine(data, "lost-emperor.log")));
    }

    private static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    [GeneratedRegex(@"entries: (?<tile>\d+) from an open chooser tile, (?<trial>\d+) by trial play")]
    private static partial Regex Entries();

    [GeneratedRegex(@"monkey seed 1 FAILED at frame \d+: (?<fault>.*); replay it with --replay (?<file>\S+)")]
    private static partial Regex Failed();
}
