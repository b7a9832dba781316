using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>SIGTERM for processes the tests started (Process.Kill sends SIGKILL, which lets nothing clean up).</summary>
internal static partial class Signals
{
    public static bool Terminate(int pid) => kill(pid, 15) == 0;

    [LibraryImport("libc", SetLastError = true)]
    private static partial int kill(int pid, int signal);
}
