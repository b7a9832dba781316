using System.Diagnostics;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// Opens web addresses in the desktop's browser. Only absolute http(s) addresses with a host pass,
/// and the address travels as one argument of a process started directly (xdg-open, open, or the
/// Windows shell), never inside a shell command line: no address can become a command
/// or an option of the opener.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly DevLog _log;
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the process; tests pass a recorder. Returns false when nothing started.</param>
    public DesktopUrlOpener(DevLog log, Func<ProcessStartInfo, bool>? start = null)
    {
        _log = log;
        _start = start ?? StartProcess;
    }

    public bool Open(string url)
    {
        if (!IsAllowed(url, out string why))
        {
            _log.Warn($"address not opened: {why}");
            return false;
        }
        var psi = CreateStartInfo(url);
        try
        {
            if (!_start(psi))
            {
                _log.Warn($"address {url} not opened: {psi.FileName} did not start or found nothing to open it with; install a browser or open the address by hand");
                return false;
            }
            _log.Info($"address {url} handed to {psi.FileName}");
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _log.Warn($"address {url} not opened: {psi.FileName} could not be started ({e.Message}); install a browser or open the address by hand");
            return false;
        }
    }

    /// <summary>True for an absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool IsAllowed(string? url, out string why)
    {
        if (string.IsNullOrEmpty(url))
        {
            why = "the address is empty";
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsWhiteSpace(c) || char.IsControl(c))
            {
                why = $"'{Printable(url)}' holds a space or a control character";
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            why = $"'{url}' is not an absolute address";
            return false;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            why = $"'{url}' is a {uri.Scheme}: address; only http and https are opened";
            return false;
        }
        if (string.IsNullOrEmpty(uri.Host))
        {
            why = $"'{url}' names no host";
            return false;
        }
        why = "";
        return true;
    }

    /// <summary>The process that opens an address on this platform, with the address as its only argument.</summary>
    public static ProcessStartInfo CreateStartInfo(string url)
    {
        ProcessStartInfo psi;
        if (OperatingSystem.IsWindows())
        {
            // The shell's own "open this address" (ShellExecute); no cmd.exe and no command line is involved.
            psi = new ProcessStartInfo(url) { UseShellExecute = true };
            return psi;
        }
        psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        psi.ArgumentList.Add(url);
        return psi;
    }

    /// <summary>
    /// Starts the opener and gives it a moment: xdg-open on a machine without any browser gives up at
    /// once with a failing exit code, which the player should hear about; one still running after the
    /// moment has found something to open the address with.
    /// </summary>
    private static bool StartProcess(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi);
        if (p is null) return false;
        return !p.WaitForExit(QuickFailureMilliseconds) || p.ExitCode == 0;
    }

    private const int QuickFailureMilliseconds = 300;

    private static string Printable(string s)
    {
        var sb = new System.Text.StringBuilder(s.Length);
        foreach (char c in s) sb.Append(char.IsControl(c) ? '?' : c);
        return sb.ToString();
    }
}
