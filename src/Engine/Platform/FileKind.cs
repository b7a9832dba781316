using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Platform;

/// <summary>What is at a path, looked at without following a link and without opening it.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Directory,
    Link,

    /// <summary>A pipe, a socket or a device: opening one can wait forever, reading one can never end.</summary>
    Special,
}

/// <summary>
/// Tells what is at a path before the game opens it: open() on a named pipe waits for a writer that
/// never comes, and /dev/zero never ends. .NET reports a pipe and a device as a file of length 0, so
/// on Linux the kind comes from statx(2) (its buffer has one layout on every architecture). Elsewhere
/// it is judged from what .NET reports: a link, a folder, else a file of some length is regular and an
/// empty one counts as special (it cannot be told apart from a pipe there, and holds nothing to lose).
/// </summary>
public static class FileKinds
{
    public static FileKind Of(string path)
    {
        if (OperatingSystem.IsLinux() && TryStatx(path, out var kind)) return kind;
        return Judged(path);
    }

    private static FileKind Judged(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return FileKind.Link;
        if (Directory.Exists(path)) return FileKind.Directory;
        if (!info.Exists) return FileKind.Missing;
        return OperatingSystem.IsWindows() || info.Length > 0 ? FileKind.Regular : FileKind.Special;
    }

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;
    private const int ENOENT = 2, ENOTDIR = 20;

    private static bool TryStatx(string path, out FileKind kind)
    {
        kind = FileKind.Missing;
        int result;
        StatxBuffer buffer;
        try
        {
            result = statx(AtFdCwd, path, AtSymlinkNoFollow, StatxType, out buffer);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return false; // a C library older than statx: judged the portable way
        }
        if (result != 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            return errno is ENOENT or ENOTDIR;
        }
        kind = (buffer.Mode & 0xF000) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        };
        return true;
    }

    /// <summary>struct statx: 256 bytes; stx_mode is the 16-bit field at byte 28.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct StatxBuffer
    {
        [FieldOffset(28)] public ushort Mode;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out StatxBuffer buffer);
}
