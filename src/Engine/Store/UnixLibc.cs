using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Store;

/// <summary>
/// The few libc calls the store needs that .NET does not offer for folders: opening one, fsync and
/// flock on it. Linux and macOS differ in the library's name and in some flag values, hence two tables.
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

    public static int Open(string path, int flags) => OperatingSystem.IsLinux() ? Linux.open(path, flags) : Mac.open(path, flags);

    public static int Fsync(int fd) => OperatingSystem.IsLinux() ? Linux.fsync(fd) : Mac.fsync(fd);

    public static int Flock(int fd, int operation) => OperatingSystem.IsLinux() ? Linux.flock(fd, operation) : Mac.flock(fd, operation);

    public static int Close(int fd) => OperatingSystem.IsLinux() ? Linux.close(fd) : Mac.close(fd);

    private static class Linux
    {
        // The versioned name: a bare "libc.so" is a linker script on glibc systems and cannot be loaded.
        private const string Lib = "libc.so.6";

        [DllImport(Lib, SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport(Lib, SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport(Lib, SetLastError = true)]
        public static extern int flock(int fd, int operation);

        [DllImport(Lib, SetLastError = true)]
        public static extern int close(int fd);
    }

    private static class Mac
    {
        private const string Lib = "libc";

        [DllImport(Lib, SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport(Lib, SetLastError = true)]
        public static extern int fsync(int fd);

        [DllImport(Lib, SetLastError = true)]
        public static extern int flock(int fd, int operation);

        [DllImport(Lib, SetLastError = true)]
        public static extern int close(int fd);
    }
}
