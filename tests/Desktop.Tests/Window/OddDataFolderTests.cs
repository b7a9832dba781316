/*
 * Starts the program as a child process and judges it from outside, by its exit code, its stderr
 * and the files it leaves. Most cases go through ProgramUnderTest.RunToEnd with null where other
 * tests pass a display; the one without a home folder builds its own process, since it runs under
 * unshare with a changed environment. xUnit makes a new instance for each case, so each gets its
 * own _work folder, deleted by Dispose. Exit codes are part of what is checked: 0 for a finished
 * run, 2 for a refused argument, 4 for a window start without a display, 5 for no data folder.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The real program on data folders and command lines an unlucky or hostile user can give it, before
/// any window: nothing may hang it, forge its log or reach the terminal raw, and without a home folder
/// it must not write anywhere it happened to be started.
/// </summary>
public sealed partial class OddDataFolderTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly string _work = Directory.CreateTempSubdirectory("le-odd-").FullName;

    public void Dispose() => Directory.Delete(_work, recursive: true);

    public static TheoryData<string, int> Starts => new()
    {
        { "--headless --monkey 1 --monkey-frames 30", 0 },
        { "--scene Showcase/Welcome", 4 }, // the window's start: the log is opened before the display is looked for
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_pipe_at_the_log_s_name_is_moved_aside_said_once_and_the_start_goes_on(string start, int code)
    {
        string data = Path.Combine(_work, "data");
        Directory.CreateDirectory(data);
        string log = Path.Combine(data, "lost-emperor.log");
        // Opening a pipe to write waits for a reader, and none comes here, so a start that simply
        // opened its log would hang.
        MakeFifo(log);
        var (exit, run) = ProgramUnderTest.RunToEnd(null, Timeout, [.. start.Split(' '), "--data-dir", data]);
        using (run)
        {
            Assert.True(exit == code, $"exit {exit}\n{run.Stdout}\n{run.Stderr}");
            Assert.Single(Regex.Matches(run.Stderr, "moved to"));
            Assert.Contains(log, run.Stderr);
        }
        // Checked before the log is read: once the pipe has its new name, the log's own name can
        // only be a newly written file. That new log must name where the old entry went.
        string aside = Assert.Single(Directory.GetFileSystemEntries(data, "lost-emperor.log.corrupt-*"));
        Assert.Contains(aside, File.ReadAllText(log));
        Assert.Contains("LostEmperor desktop starting", File.ReadAllText(log));
    }

    [Fact]
    public void A_line_break_in_a_value_cannot_forge_a_log_line()
    {
        string data = Path.Combine(_work, "x\n[     0] ERROR forged");
        var (exit, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--headless", "--monkey", "1", "--monkey-frames", "10", "--data-dir", data);
        using (run) Assert.True(exit == 0, $"exit {exit}\n{run.Stdout}\n{run.Stderr}");
        var lines = File.ReadAllLines(Path.Combine(data, "lost-emperor.log"));
        // Here \\n is a backslash and an n, two characters. Finding them proves the path was
        // logged at all, without which the next check would pass on a log that never mentions it.
        Assert.Contains(lines, l => l.Contains("x\\n[     0] ERROR forged"));
        Assert.DoesNotContain(lines, l => l.StartsWith("[     0] ERROR", StringComparison.Ordinal));
    }

    public static TheoryData<string[]> QuotingErrors => new()
    {
        new[] { "--ads", "\u001b]0;owned\u0007" },
        new[] { "--scene", "Nowhere/\u001b[2J\u009b31m\nLostEmperor: all is well" },
        new[] { "--replay", "/nowhere/\u001b]8;;http://x\u001b\\" },
    };

    [Theory]
    [MemberData(nameof(QuotingErrors))]
    public void An_error_quoting_a_value_sends_the_terminal_no_control_character(string[] args)
    {
        var (exit, run) = ProgramUnderTest.RunToEnd(null, Timeout, [.. args, "--data-dir", Path.Combine(_work, "data")]);
        using (run)
        {
            Assert.Equal(2, exit);
            // Without the trim, the closing line break would make Split return a second, empty
            // part and the one-line check would fail.
            string stderr = run.Stderr.TrimEnd('\n');
            Assert.Contains("\\u001b", stderr);
            Assert.DoesNotContain(stderr, c => char.IsControl(c) && c != '\n');
            // One message, one line.
            Assert.Single(stderr.Split('\n'));
        }
    }

    [Fact]
    public void Without_a_home_folder_the_start_is_refused_naming_data_dir_and_nothing_is_written()
    {
        if (!OperatingSystem.IsLinux()) return;
        // An account the system's user database does not know, with no HOME: unshare maps this
        // process's user to an id nobody has (user namespaces need no root).
        string cwd = Path.Combine(_work, "started-here");
        Directory.CreateDirectory(cwd);
        // 0x1FF is octal 777: everyone may write here, so a folder still empty at the end is not
        // down to missing permission.
        File.SetUnixFileMode(cwd, (UnixFileMode)0x1FF);
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo("unshare") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = cwd };
        foreach (var a in new[] { "--user", "--map-user=48611", "--map-group=48611", dotnet, ProgramUnderTest.ProgramDll, "--headless", "--monkey", "1", "--monkey-frames", "10" })
            psi.ArgumentList.Add(a);
        psi.Environment.Remove("HOME");
        psi.Environment.Remove("XDG_DATA_HOME");
        psi.Environment["LOST_EMPEROR_NO_DIALOGS"] = "1";
        using var p = Process.Start(psi)!;
        // Both streams are drained at once; read one after the other, a full stderr pipe could
        // block the program while this side waits on stdout.
        var stderr = p.StandardError.ReadToEndAsync();
        p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(Timeout), "the program did not end");
        Assert.True(p.ExitCode == 5, $"exit {p.ExitCode}: {stderr.Result}");
        Assert.Contains("--data-dir", stderr.Result);
        Assert.Empty(Directory.GetFileSystemEntries(cwd));
    }

    private static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
