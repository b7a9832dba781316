using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Store;

/// <summary>
/// fsync of a folder, so a rename inside it survives a power cut. .NET has no call for it (a folder
/// cannot be opened as a FileStream), hence the small libc import. It is a best effort: where the
/// call is missing or fails the rename is still atomic, only its durability is up to the file system.
/// Windows has no equivalent for folders through public APIs, and NTFS journals renames.
/// </summary>
internal static class DirectorySync
{
    private const int O_RDONLY = 0;
    private const int O_CLOEXEC_LINUX = 0x80000;
    private const int O_CLOEXEC_MAC = 0x1000000;

    private static bool _unavailable;

    public static bool TryFlush(string directory)
    {
        if (_unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return false;
        try
        {
            return OperatingSystem.IsLinux() ? FlushLinux(directory) : FlushMac(directory);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _unavailable = true;
            return false;
        }
    }

    private static bool FlushLinux(string directory)
    {
        int fd = Linux.open(directory, O_RDONLY | O_CLOEXEC_LINUX);
        if (fd < 0) return false;
        try { return Linux.fsync(fd) == 0; }
        finally { Linux.close(fd); }
    }

    private static bool FlushMac(string directory)
    {
        int fd = Mac.open(directory, O_RDONLY | O_CLOEXEC_MAC);
        if (fd < 0) return false;
        try { return Mac.fsync(fd) == 0; }
        finally { Mac.close(fd); }
    }

    private static class Linux
    {
        // The versioned name: a bare "libc.so" is a linker script on glibc systems and cannot be loaded.
        private const string Lib = "libc.so.6";

        [DllImport(Lib, SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport(Lib, SetLastError = true)]
        public static extern int fsync(int fd);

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
        public static extern int close(int fd);
    }
}
