using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Store;

/// <summary>
/// The few libc calls the store needs that .NET does not offer for folders: opening one, fsync and
/// flock on it. Linux and macOS differ in some flag values.
/// </summary>
internal static class UnixLibc
{
    public const int O_RDONLY = 0;
    public const int LOCK_EX = 2;
    public const int LOCK_NB = 4;
    public const int LOCK_UN = 8;

    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    /// <summary>Close-on-exec, so that a program the game starts (a browser) never inherits a folder's lock.</summary>
    public static int O_CLOEXEC => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000;

    /// <summary>flock's "held by someone else": EWOULDBLOCK is 11 on Linux, 35 on macOS.</summary>
    public static int EWOULDBLOCK => OperatingSystem.IsLinux() ? 11 : 35;

    // "libc" is found on both systems (the runtime maps it to libc.so.6 on glibc, libSystem on macOS);
    // "libc.so" would not do: on glibc systems it is a linker script.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    public static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    public static extern int Flock(int fd, int operation);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    public static extern int Close(int fd);
}
