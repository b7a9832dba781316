using System.Globalization;
using System.Runtime.InteropServices;
using LostEmperor.Desktop.Input;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Tells a player who started the game from a desktop menu (no terminal to read) why it did not
/// start: a message box through SDL, which needs no window of our own. Without a display, or with
/// <see cref="DisableVariable"/> set (automated runs, which nobody would be there to click), it says
/// nothing; the reason is on standard error and in the log either way.
/// SDL shows the box from a child process of its own (a fork on X11, zenity on Wayland) that a signal
/// to the game does not reach: SIGTERM or SIGINT while the box is up ends that child, so the start
/// ends with its exit code instead of leaving a box behind with no game.
/// </summary>
internal static class StartupNotice
{
    public const string DisableVariable = "LOST_EMPEROR_NO_DIALOGS";

    private const uint SDL_MESSAGEBOX_ERROR = 0x10;
    private const int SIGKILL = 9;

    private static volatile bool _closing;
    private static readonly ManualResetEventSlim BoxGone = new(true);

    public static void Show(string text)
    {
        if (Environment.GetEnvironmentVariable(DisableVariable) is { Length: > 0 }) return;
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }
            && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not { Length: > 0 }) return;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseBox);
        using var intr = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseBox);
        BoxGone.Reset();
        try
        {
            SdlNative.RegisterResolver();
            if (!_closing) ShowSimpleMessageBox(SDL_MESSAGEBOX_ERROR, "迷途皇帝", text, IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No SDL to show it with: standard error and the log carry the reason.
        }
        finally
        {
            BoxGone.Set();
        }
    }

    private static void CloseBox(PosixSignalContext context)
    {
        // The start is already ending; it ends with its own exit code once the box is gone.
        context.Cancel = true;
        _closing = true;
        if (!OperatingSystem.IsLinux()) return;
        // SDL may be still starting the box's process, and when one way of showing it fails (zenity
        // ended) it tries the next: every process it makes is ended until the call returns.
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!BoxGone.IsSet && DateTime.UtcNow < until)
        {
            foreach (int child in LiveChildren()) kill(child, SIGKILL);
            BoxGone.Wait(50);
        }
    }

    /// <summary>The processes whose parent is this one and that have not ended yet, from /proc.</summary>
    private static List<int> LiveChildren()
    {
        var children = new List<int>();
        int self = Environment.ProcessId;
        try
        {
            foreach (var dir in Directory.EnumerateDirectories("/proc"))
            {
                if (!int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) continue;
                string stat;
                try { stat = File.ReadAllText(Path.Combine(dir, "stat")); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
                // "pid (name) state ppid ...": the name may hold spaces and parentheses; it ends at the last ')'.
                var fields = stat[(stat.LastIndexOf(')') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (fields.Length > 1 && fields[0] != "Z" && int.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out int parent) && parent == self)
                    children.Add(pid);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No /proc to look in: the box stays until it is clicked.
        }
        return children;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("SDL2", EntryPoint = "SDL_ShowSimpleMessageBox", CallingConvention = CallingConvention.Cdecl)]
    private static extern int ShowSimpleMessageBox(uint flags, [MarshalAs(UnmanagedType.LPUTF8Str)] string title,
        [MarshalAs(UnmanagedType.LPUTF8Str)] string message, IntPtr window);
}
