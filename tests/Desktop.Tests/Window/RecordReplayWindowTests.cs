using System.Text.Json;
using System.Text.RegularExpressions;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// A bug report's recording: made in the real window from a fresh data folder (level 1 played by X
/// events and won, a hint bought), then replayed without a window, which must end with the same
/// settings.json and the same host messages at the same frames.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed partial class RecordReplayWindowTests : IDisposable
{
    private readonly XServer _x;
    private readonly string _work = Directory.CreateTempSubdirectory("le-record-").FullName;

    public RecordReplayWindowTests(XServer x)
    {
        _x = x;
    }

    public void Dispose() => Directory.Delete(_work, recursive: true);

    [Fact]
    public void A_recording_of_level_1_won_with_a_hint_replays_headless_to_the_same_store_and_messages()
    {
        string recording = Path.Combine(_work, "bug.rec");
        string recordedStore, recordedLog;
        using (var game = GameWindow.Open(_x, _work, "--ads", "refuse", "--record", recording))
        {
            LevelOnePlay.MenuToLevel(game);
            LevelOnePlay.BuyHint(game);
            LevelOnePlay.TurnClockBackToWin(game);
            game.Program.Terminate();
            Assert.Equal(0, game.Program.WaitForExit(GameWindow.Slow));
            Assert.Contains("recording written to " + recording, game.Program.Stdout);
            recordedStore = File.ReadAllText(Path.Combine(game.DataDir, "settings.json"));
            recordedLog = File.ReadAllText(game.LogFile);
        }
        // Level 2 open, and the hint paid: 10 coins fewer than level 1 won without one leaves.
        using (var json = JsonDocument.Parse(recordedStore))
        {
            Assert.Equal(1, json.RootElement.GetProperty("LEVEL1").GetInt32());
            Assert.Equal(10, json.RootElement.GetProperty("COIN").GetInt32());
        }
        string[] lines = File.ReadAllLines(recording);
        Assert.StartsWith("end ", lines[^1]);
        Assert.Contains(lines, l => l.Contains(" down ", StringComparison.Ordinal));

        string replayData = Path.Combine(_work, "replay-data");
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(2),
            "--replay", recording, "--headless", "--data-dir", replayData, "--verbose");
        using (run)
        {
            Assert.True(code == 0, $"exit {code}\nstdout:\n{run.Stdout}\nstderr tail:\n{Tail(run.Stderr)}");
            Assert.Contains("ended the same: settings.json", run.Stdout);
        }
        Assert.Equal(recordedStore, File.ReadAllText(Path.Combine(replayData, "settings.json")));
        var recordedMessages = HostLines(recordedLog);
        Assert.Contains(recordedMessages, l => l.EndsWith("host message: promptObjTrue", StringComparison.Ordinal));
        Assert.Contains(recordedMessages, l => l.EndsWith("host notice: win", StringComparison.Ordinal));
        Assert.Equal(recordedMessages, HostLines(File.ReadAllText(Path.Combine(replayData, "lost-emperor.log"))));
    }

    [Fact]
    public void A_headless_recording_replays_in_the_window_frame_for_frame()
    {
        // A short monkey run, recorded without a window, played back in one: the same ending.
        string recording = Path.Combine(_work, "monkey.rec");
        var (code, run) = ProgramUnderTest.RunToEnd(null, TimeSpan.FromMinutes(1),
            "--headless", "--monkey", "5", "--monkey-frames", "300", "--record", recording, "--data-dir", Path.Combine(_work, "monkey-data"));
        using (run) Assert.True(code == 0, run.Stdout + run.Stderr);

        using var game = GameWindow.Open(_x, _work, "--replay", recording);
        Assert.Equal(0, game.Program.WaitForExit(TimeSpan.FromMinutes(1)));
        Assert.Contains($"replay of {recording}: 300 frames; ended the same", game.Program.Stdout);
    }

    /// <summary>The host's messages and notices with the frame each came in.</summary>
    private static List<string> HostLines(string log)
    {
        var found = new List<string>();
        foreach (Match m in HostLine().Matches(log)) found.Add(m.Value.TrimEnd('\r'));
        return found;
    }

    [GeneratedRegex(@"^\[ *\d+\] INFO  host (message|notice): .*$", RegexOptions.Multiline)]
    private static partial Regex HostLine();

    private static string Tail(string s) => s.Length > 3000 ? s[^3000..] : s;
}
