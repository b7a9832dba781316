using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Startup;

/// <summary>
/// The home folder the system's user database names for the account the game runs as (getpwuid), for
/// when HOME is unset or unusable. Null on Windows, for an account without an entry (a container's
/// arbitrary user id), and when the entry names no absolute folder.
/// </summary>
internal static class AccountHome
{
    public static string? Lookup()
    {
        if (OperatingSystem.IsWindows()) return null;
        try
        {
            IntPtr entry = getpwuid(geteuid());
            if (entry == IntPtr.Zero) return null;
            IntPtr dir = Marshal.ReadIntPtr(entry, DirectoryOffset);
            string? home = dir == IntPtr.Zero ? null : Marshal.PtrToStringUTF8(dir);
            return home is { Length: > 0 } && Path.IsPathFullyQualified(home) ? home : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Where struct passwd keeps pw_dir: after pw_name, pw_passwd, pw_uid, pw_gid and pw_gecos in the
    /// GNU and musl C libraries; the BSDs (macOS among them) have pw_change and pw_class before pw_gecos.
    /// </summary>
    private static int DirectoryOffset =>
        OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 48 : 3 * IntPtr.Size + 8;

    [DllImport("libc")]
    private static extern uint geteuid();

    [DllImport("libc", SetLastError = true)]
    private static extern IntPtr getpwuid(uint uid);
}
