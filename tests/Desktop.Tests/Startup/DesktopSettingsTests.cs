/*
 * Saves and loads the window and sound settings in a throwaway folder and looks at both the values
 * and what is left on disk. Load is expected to return usable settings whatever stands at the
 * file's name, with trouble reported as a warning in the DevLog. Save is expected to replace what
 * is at the name without following links. xUnit makes a new instance for each test case, so the
 * folder and the log start empty every time.
 */
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Tests.Startup;

public sealed class DesktopSettingsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("le-desktop-settings-").FullName;
    private readonly DevLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void What_was_saved_comes_back_and_no_temporary_file_is_left()
    {
        var s = new DesktopSettings { WindowWidth = 600, WindowHeight = 1000, Fullscreen = true, Volume = 0.25f };
        Assert.True(s.Save(_dir, _log));
        var back = DesktopSettings.Load(_dir, _log);
        // These values all differ from the defaults, so a field that was not stored would show.
        // 0.25 is exact in binary, which lets the volume be compared without a tolerance.
        Assert.Equal((600, 1000, true, 0.25f), (back.WindowWidth, back.WindowHeight, back.Fullscreen, back.Volume));
        Assert.Equal(new[] { DesktopSettings.FileName }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    [Fact]
    public void No_file_gives_the_defaults_quietly()
    {
        var s = DesktopSettings.Load(_dir, _log);
        Assert.Equal((null, null, false, 1f), (s.WindowWidth, s.WindowHeight, s.Fullscreen, s.Volume));
        // A missing file is the normal first start, so it must not leave a warning.
        Assert.Empty(_log.Recent);
    }

    /// <summary>
    /// Two stages of damage: text that does not parse, and valid JSON whose top level is an array.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "could not be read")]
    [InlineData("[1, 2]", "expected a JSON object")]
    public void A_damaged_file_gives_the_defaults_with_a_warning_naming_it(string content, string warning)
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), content);
        var s = DesktopSettings.Load(_dir, _log);
        Assert.Null(s.WindowWidth);
        var line = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(Path.Combine(_dir, DesktopSettings.FileName), line.Message);
        Assert.Contains(warning, line.Message);
    }

    [Fact]
    public void Odd_values_are_ignored_or_clamped()
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName),
            """{ "windowWidth": 600, "windowHeight": "tall", "volume": 7, "fullscreen": "yes" }""");
        // The height is text, so the good width of 600 is dropped with it; volume 7 comes down to
        // 1, and "yes" is not a JSON boolean, so fullscreen stays false.
        var s = DesktopSettings.Load(_dir, _log);
        Assert.Null(s.WindowWidth); // half a size is no size
        Assert.Equal(1f, s.Volume);
        Assert.False(s.Fullscreen);
        s.Volume = -3;
        Assert.Equal(0f, s.Volume);
        // NaN compares false with both bounds and would slip through an ordinary clamp, so it
        // needs its own case; the result is full volume.
        s.Volume = float.NaN;
        Assert.Equal(1f, s.Volume);
    }

    /// <summary>What can be at the name that is not a small file: each would hang or flood the start.</summary>
    public static TheoryData<string, string> NotASmallFile => new()
    {
        { "pipe", "a pipe, a socket or a device" },
        { "link to /dev/zero", "a link" },
        { "folder", "a folder" },
        { "large file", "larger than" },
    };

    [Theory]
    [MemberData(nameof(NotASmallFile))]
    public async Task What_is_not_a_small_file_is_moved_aside_with_one_warning_and_the_defaults_used(string kind, string warning)
    {
        string file = Path.Combine(_dir, DesktopSettings.FileName);
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [file])) mkfifo.WaitForExit();
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(file);
                break;
            default:
                // Valid JSON padded with MaxFileBytes spaces, so size is its one defect. Its
                // volume is 0.5, and getting 1 back shows that the content was not used.
                File.WriteAllText(file, "{ \"volume\": 0.5" + new string(' ', DesktopSettings.MaxFileBytes) + "}");
                break;
        }
        // Reading a pipe or /dev/zero may never finish. Loading on another thread with a time
        // limit turns that into a TimeoutException.
        var s = await Task.Run(() => DesktopSettings.Load(_dir, _log)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.Equal((null, 1f), (s.WindowWidth, s.Volume));
        var line = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(warning, line.Message);
        // Searches entries, not files, because the thing moved aside may be a folder. It must
        // still exist under the new name, and the warning must tell the user that name.
        string aside = Assert.Single(Directory.GetFileSystemEntries(_dir, DesktopSettings.FileName + ".corrupt-*"));
        Assert.Contains(aside, line.Message);
        // The next save makes a file of its own at the name.
        Assert.True(s.Save(_dir, _log));
        Assert.Equal(1f, DesktopSettings.Load(_dir, _log).Volume);
        // Still the one warning from the first load: after the save, loading is quiet again.
        Assert.Single(_log.Recent);
    }

    /// <summary>
    /// The link is planted at the final name and at the temporary one, since writing to either by
    /// name would follow it and overwrite the victim file.
    /// </summary>
    [Theory]
    [InlineData(DesktopSettings.FileName)]
    [InlineData(DesktopSettings.FileName + ".tmp")]
    public void A_save_never_writes_through_a_planted_link(string linkName)
    {
        string victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        File.CreateSymbolicLink(Path.Combine(_dir, linkName), victim);
        Assert.True(new DesktopSettings { Volume = 0.5f }.Save(_dir, _log));
        Assert.Equal("precious", File.ReadAllText(victim));
        // No link target means that the name now holds a file of its own in place of the link.
        Assert.Null(new FileInfo(Path.Combine(_dir, DesktopSettings.FileName)).LinkTarget);
        Assert.Equal(0.5f, DesktopSettings.Load(_dir, _log).Volume);
    }
}
