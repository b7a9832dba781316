using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The window's start on a data folder with something odd where desktop.json should be, and a refused
/// start's message box, which must go when the game is told to stop.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class OddFilesWindowTests : WindowTest
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    public OddFilesWindowTests(XServer x) : base(x, "le-odd-window-") { }

    [Theory]
    [InlineData("pipe")]
    [InlineData("link to /dev/zero")]
    public void Desktop_json_that_is_not_a_file_is_moved_aside_and_the_window_starts(string kind)
    {
        string file = Path.Combine(Work, "desktop.json");
        if (kind == "pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file]);
            mkfifo.WaitForExit();
        }
        else File.CreateSymbolicLink(file, "/dev/zero");
        string shot = Path.Combine(Work, "shot.png");
        var (code, run) = ProgramUnderTest.RunToEnd(X.Display, Timeout, "--data-dir", Work, "--scene", "Showcase/Welcome", "--screenshot", shot, "--frames", "3");
        using (run) Assert.True(code == 0, $"exit {code}\n{run.Stdout}\n{run.Stderr}");
        Assert.True(File.Exists(shot));
        string aside = Assert.Single(Directory.GetFileSystemEntries(Work, "desktop.json.corrupt-*"));
        Assert.Contains(aside, File.ReadAllText(Path.Combine(Work, "lost-emperor.log")));
    }

    [Fact]
    public void The_refusal_message_box_goes_with_the_game_on_SIGTERM()
    {
        using var first = SettingsStore.Open(Work, new DevLog());
        using var refused = ProgramUnderTest.StartWith(X.Display, new Dictionary<string, string?> { ["LOST_EMPEROR_NO_DIALOGS"] = null }, null,
            "--data-dir", Work, "--scene", "Showcase/Welcome");
        Assert.True(WaitUntil(BoxShown, TimeSpan.FromSeconds(60)), "the message box never showed\n" + refused.Stderr);
        refused.Terminate();
        Assert.True(WaitUntil(() => refused.HasExited, TimeSpan.FromSeconds(20)), "the game did not end on SIGTERM");
        Assert.True(WaitUntil(() => !BoxShown(), TimeSpan.FromSeconds(10)), "the message box outlived the game");
        // The refused start's own code (the box's process held the output open until it went).
        Assert.Equal(3, refused.WaitForExit(TimeSpan.FromSeconds(10)));
    }

    /// <summary>A top-level window with the game's title: the box (the game itself opens no window here).</summary>
    private bool BoxShown() => Tools.Run(X.Display, TimeSpan.FromSeconds(20), "xwininfo", "-root", "-children").Contains("\"迷途皇帝\"");

    private static bool WaitUntil(Func<bool> condition, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            Thread.Sleep(200);
        }
        return condition();
    }
}
