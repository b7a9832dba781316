/*
 * Passes addresses to a `DesktopUrlOpener` whose start step is replaced by a delegate, so no
 * process runs. The delegate records each `ProcessStartInfo` in `_started` and answers whether the
 * start worked. Tests then compare the returned bool, the recorded starts and the lines in `_log`.
 */
using System.Diagnostics;
using LostEmperor.Desktop.Platform;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Tests.Platform;

public class DesktopUrlOpenerTests
{
    private readonly DevLog _log = new();
    private readonly List<ProcessStartInfo> _started = new();

    private DesktopUrlOpener Opener(bool starts = true) => new(_log, psi =>
    {
        _started.Add(psi);
        return starts;
    });

    /// <summary>
    /// Each row pairs an address with words its warning must contain. On Unix .NET reads a rooted
    /// path as an absolute file: address, which is why `/usr/bin/xterm` is refused for its scheme.
    /// </summary>
    [Theory]
    [InlineData("ftp://example.com/file", "ftp: address")]
    [InlineData("file:///etc/passwd", "file: address")]
    [InlineData("javascript:alert(1)", "javascript: address")]
    [InlineData("mailto:a@example.com", "mailto: address")]
    [InlineData("http://x y", "space or a control character")]
    [InlineData("https://example.com/\nrm -rf", "space or a control character")]
    [InlineData("https://example.com/\t", "space or a control character")]
    [InlineData("-flag", "not an absolute address")]
    [InlineData("--help", "not an absolute address")]
    [InlineData("example.com", "not an absolute address")]
    [InlineData("/usr/bin/xterm", "file: address")]
    [InlineData("", "empty")]
    public void Anything_but_an_absolute_web_address_is_refused_and_nothing_starts(string url, string why)
    {
        Assert.False(Opener().Open(url));
        Assert.Empty(_started);
        var line = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(why, line.Message);
    }

    [Theory]
    [InlineData("https://example.com/app?id=1&x=$(reboot)")]
    [InlineData("http://example.com")]
    [InlineData("https://例子.测试/游戏")]
    public void A_web_address_goes_to_the_opener_as_one_untouched_argument(string url)
    {
        Assert.True(Opener().Open(url));
        var psi = Assert.Single(_started);
        // Windows opens the address itself through the shell; elsewhere a named program gets it as
        // an argument.
        if (OperatingSystem.IsWindows())
        {
            Assert.Equal(url, psi.FileName);
            Assert.True(psi.UseShellExecute);
        }
        else
        {
            Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", psi.FileName);
            Assert.False(psi.UseShellExecute);
            // One `ArgumentList` entry, with no shell between, keeps `&` and `$(reboot)` as plain
            // characters. `Arguments` must stay empty, as .NET refuses to start a process with
            // both set.
            Assert.Equal(new[] { url }, psi.ArgumentList);
            Assert.Equal("", psi.Arguments);
        }
        Assert.Contains(_log.Recent, l => l.Level == LogLevel.Info && l.Message.Contains(url) && l.Message.Contains(psi.FileName));
    }

    [Fact]
    public void An_opener_that_does_not_start_or_is_missing_is_a_logged_false()
    {
        Assert.False(Opener(starts: false).Open("https://example.com"));
        // `Process.Start` throws this exception when the program is missing; it must become false,
        // not reach the caller.
        var missing = new DesktopUrlOpener(_log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));
        Assert.False(missing.Open("https://example.com"));
        Assert.Equal(2, _log.Recent.Count(l => l.Level == LogLevel.Warning));
    }
}
