/*
 * Runs the program to its end with no display and checks the exit code together with what it
 * prints or logs. The codes seen here are 0 for help, 2 for a command line that cannot be
 * honoured, 3 for a data folder already in use and 4 for no display. Since a missing display gives
 * 4, a 2 or 3 also shows that the check behind it comes before the window. xUnit creates a new
 * instance for each test case, so each one gets a data folder of its own.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>The real program's answers before any window opens: no X server is involved.</summary>
public sealed class ProgramExitTests : IDisposable
{
    /// <summary>
    /// An upper limit, not a wait: RunToEnd kills a program that runs longer and throws with its
    /// output.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    private readonly string _data = Directory.CreateTempSubdirectory("le-exit-").FullName;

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

    /// <summary>
    /// Each line is split at spaces, so "--ads sometimes" becomes two arguments and no value here
    /// may contain a space. The last case is a well-formed option whose scene cannot be loaded, and
    /// it ends with 2 as well.
    /// </summary>
    [Theory]
    [InlineData("--ads sometimes", "--ads: 'sometimes' is not allowed; use simulate, grant or refuse")]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("--scene Nowhere/Nothing", "Nowhere/Nothing")]
    public void A_bad_command_line_exits_two_and_says_what_is_wrong(string line, string message)
    {
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, [.. line.Split(' '), "--data-dir", _data]);
        using (run)
        {
            Assert.Equal(2, code);
            Assert.Contains(message, run.Stderr);
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_exits_three_before_any_window()
    {
        // The test process itself plays the first copy: it holds the store open until the method
        // ends, which is before Dispose deletes the folder.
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
        // The main file lacks its closing brace and does not parse, while the backup is whole, so
        // the start has to fall back to it.
        File.WriteAllText(Path.Combine(_data, "settings.json"), "{\"COIN\": 5");
        File.WriteAllText(Path.Combine(_data, "settings.json.bak"), "{\"ONEPLAY\": \"NO\", \"COIN\": 40}");
        var (code, run) = ProgramUnderTest.RunToEnd(null, Timeout, "--data-dir", _data, "--scene", "Showcase/Welcome");
        // Exit 4 is expected, as there is no display; the store is opened before that point, so
        // the warning is already in the log.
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
