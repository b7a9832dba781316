/*
 * Runs the built program as a child process with no display and checks how it ends: 0 for help, 2
 * for a bad option, path or recording, 3 for a data folder already in use, 4 when there is no
 * display. The tests go through ProgramUnderTest.RunToEnd, which returns the exit code and the
 * collected output together, and then look for the message in that output or in the log file. Two
 * of them also open the settings store in the test process, to hold the data folder or to show it
 * is free again. The cases that touch a data folder work in a temporary one owned by the test
 * instance.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>The real program's answers before any window opens: no X server is involved.</summary>
public sealed class ProgramExitTests : IDisposable
{
    /// <summary>
    /// When this runs out, RunToEnd kills the process tree and throws a TimeoutException carrying
    /// the output so far.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit builds a new instance for each test case, so no settings, log or bad.rec left by one
    /// case is seen by another.
    /// </summary>
    private readonly string _data = Directory.CreateTempSubdirectory("le-exit-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using locals have already closed the store
    /// and the child process.
    /// </summary>
    public void Dispose() => Directory.Delete(_data, recursive: true);

    [Fact]
    public void Help_lists_the_options_and_exits_zero()
    {
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--help");
        using (run)
        {
            Assert.Equal(0, code);
            foreach (var option in new[] { "--data-dir", "--ads", "--seed", "--fps", "--verbose", "--platform", "--scene", "--screenshot", "--sprite", "--window" })
                Assert.Contains(option, run.Stdout);
        }
    }

    [Theory]
    [InlineData("--ads sometimes", "--ads: 'sometimes' is not allowed; use simulate, grant or refuse")]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("--scene Nowhere/Nothing", "Nowhere/Nothing")]
    public void A_bad_command_line_exits_two_and_says_what_is_wrong(string line, string message)
    {
        // The line is cut at single spaces, so "--ads sometimes" becomes two arguments; a value
        // that itself holds a space can't be written this way.
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, [.. line.Split(' '), "--data-dir", _data]);
        using (run)
        {
            Assert.Equal(2, code);
            Assert.Contains(message, run.Stderr);
        }
    }

    /// <summary>
    /// Values that crashed with a stack trace (exit 134), hung (a FIFO, a replay past any frame it
    /// could reach) or ran out of memory (/dev/zero). Each is now one line naming the option, exit 2,
    /// well inside the timeout (a hang fails the test instead of holding up the suite).
    /// </summary>
    [Theory]
    [InlineData("empty --data-dir", "--data-dir: the path is empty")]
    [InlineData("empty --assets", "--assets: the path is empty")]
    [InlineData("empty --replay", "--replay: the path is empty")]
    [InlineData("empty --record", "--record: the path is empty")]
    [InlineData("empty --picture-cache", "--picture-cache: the path is empty")]
    [InlineData("--picture-cache on a file", "is a file, not a folder; give a folder")]
    [InlineData("--replay of a FIFO", "it is a pipe (FIFO), not a regular file")]
    [InlineData("--record into a FIFO", "it is a pipe (FIFO) or a device with nothing behind it, not a regular file")]
    [InlineData("--replay of /dev/zero", "it is a character device, not a regular file")]
    [InlineData("--replay of 200 MB", "209715200 bytes is more than the 33554432 a recording can be")]
    [InlineData("--replay past the last frame", "line 10: frame 2147483648 is past frame 2000000")]
    [InlineData("--replay of a lone surrogate", "line 7: the store's value of 'a' holds a lone UTF-16 surrogate")]
    public void A_bad_path_or_recording_is_one_line_and_exit_two(string name, string message)
    {
        string fifo = Path.Combine(_data, "pipe");
        string Recording(string store, string events)
        {
            string file = Path.Combine(_data, "bad.rec");
            File.WriteAllText(file, $"LostEmperor-recording 1\nseed 1\nfps 30\nplatform LinuxPlayer\nads refuse\nscene Layout/Game\nstore {store}\nevents\n{events}");
            return file;
        }
        // SetLength gives the file its size without writing any content. 200 × 1024 × 1024 is the
        // 209715200 in the expected message, above the limit of 33554432; a length of 1 just makes
        // an ordinary file where a folder is wanted.
        string Sparse(long length)
        {
            string file = Path.Combine(_data, "big.rec");
            using var f = File.Create(file);
            f.SetLength(length);
            return file;
        }
        string data = Path.Combine(_data, "data");
        // Only the chosen arm is evaluated, so a case creates just the pipe or file it needs. A
        // name without an arm throws, so new InlineData needs one here too.
        string[] args = name switch
        {
            "empty --data-dir" => ["--data-dir", ""],
            "empty --assets" => ["--assets", "", "--data-dir", data],
            "empty --replay" => ["--replay", "", "--headless"],
            "empty --record" => ["--record", "", "--data-dir", data],
            "empty --picture-cache" => ["--picture-cache", "", "--data-dir", data],
            "--picture-cache on a file" => ["--picture-cache", Sparse(1), "--data-dir", data],
            "--replay of a FIFO" => ["--replay", MakeFifo(fifo), "--headless"],
            "--record into a FIFO" => ["--record", MakeFifo(fifo), "--headless", "--monkey", "1", "--monkey-frames", "2", "--data-dir", data],
            "--replay of /dev/zero" => ["--replay", "/dev/zero", "--headless"],
            "--replay of 200 MB" => ["--replay", Sparse(200L * 1024 * 1024), "--headless"],
            "--replay past the last frame" => ["--replay", Recording("{}", "0 move 1 1\n2147483648 move 2 2\n"), "--headless", "--data-dir", data],
            "--replay of a lone surrogate" => ["--replay", Recording("{\"a\":\"\\ud800\"}", ""), "--headless", "--data-dir", data],
            _ => throw new ArgumentException(name),
        };
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, args);
        using (run)
        {
            Assert.Equal(2, code);
            // The collector ends each line it receives with a newline, so the last one is trimmed
            // first; a newline still inside means more than one line was printed, as a stack trace
            // would be.
            string said = run.Stderr.TrimEnd('\n');
            Assert.DoesNotContain('\n', said);
            Assert.StartsWith("LostEmperor: ", said);
            Assert.Contains(message, said);
        }
    }

    /// <summary>
    /// Nothing opens the other end of the pipe, so a program that simply opened it for reading
    /// would block. The exit code is checked because without the pipe the case would be testing a
    /// missing file instead.
    /// </summary>
    private static string MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_three_before_any_window()
    {
        // Held open by the test process until the method ends, so the folder is in use for the
        // child's whole run.
        using var first = SettingsStore.Open(_data, new DevLog());
        // No display is given: reaching for a window would end with 4, not 3.
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--data-dir", _data, "--scene", "Showcase/Welcome");
        using (run)
        {
            Assert.Equal(3, code);
            Assert.Contains("Another copy of the game is running", run.Stderr);
            Assert.Contains(_data, run.Stderr);
        }
        // Said in the log file too, not only to a terminal nobody may be reading.
        Assert.Contains("Another copy of the game is running", File.ReadAllText(Path.Combine(_data, "lost-emperor.log")));
    }

    [Fact]
    public void The_recovery_warning_of_the_start_is_in_the_log_file()
    {
        // The closing brace is missing, so this is not valid JSON, while the .bak beside it is
        // whole.
        File.WriteAllText(Path.Combine(_data, "settings.json"), "{\"COIN\": 5");
        File.WriteAllText(Path.Combine(_data, "settings.json.bak"), "{\"ONEPLAY\": \"NO\", \"COIN\": 40}");
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--data-dir", _data, "--scene", "Showcase/Welcome");
        // Exit 4 is the missing display, reached after the store was recovered; the log must hold
        // the warning even though the start then failed.
        using (run) Assert.Equal(4, code);
        string log = File.ReadAllText(Path.Combine(_data, "lost-emperor.log"));
        Assert.Contains("could not be used", log);
        Assert.Contains("settings.json.bak is good", log);
    }

    [Fact]
    public void Without_a_display_it_exits_four_and_says_how_to_get_one()
    {
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--data-dir", _data, "--scene", "Showcase/Welcome");
        using (run)
        {
            Assert.Equal(4, code);
            Assert.Contains("no display", run.Stderr);
            Assert.Contains("Xvfb", run.Stderr);
        }
        // The store opened and closed cleanly: a next start can take it.
        using var again = SettingsStore.Open(_data, new DevLog());
    }
}
