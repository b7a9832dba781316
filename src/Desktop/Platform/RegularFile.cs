using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LostEmperor.Desktop.Platform;

/// <summary>
/// Opens a file named on the command line as a regular file or not at all. A plain open of a FIFO
/// waits for its other end forever, and a device such as /dev/zero reads without end; on Linux the
/// file is opened without blocking and its type is asked of the open descriptor (so nothing can be
/// swapped in between the look and the open). Elsewhere it is an ordinary open: the readers bound
/// what they read themselves.
/// </summary>
public static class RegularFile
{
    private const int O_WRONLY = 0x1;
    private const int O_CREAT = 0x40;
    private const int O_NOCTTY = 0x100;
    private const int O_TRUNC = 0x200;
    private const int O_NONBLOCK = 0x800;
    private const int O_CLOEXEC = 0x80000;
    private const int AT_EMPTY_PATH = 0x1000;
    private const uint STATX_TYPE = 0x1;
    private const int ENOENT = 2;
    private const int ENXIO = 6;
    private const int EACCES = 13;
    private const int EISDIR = 21;

    /// <summary>Opens an existing regular file for reading.</summary>
    /// <exception cref="IOException">It is missing (a <see cref="FileNotFoundException"/>), cannot be opened, or is not a regular file; the message says which without the path.</exception>
    public static FileStream OpenRead(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        return Open(path, O_NOCTTY | O_NONBLOCK | O_CLOEXEC, FileAccess.Read);
    }

    /// <summary>Creates a regular file for writing, or empties the one there.</summary>
    /// <exception cref="IOException">Something other than a regular file holds the name, or it cannot be created.</exception>
    public static FileStream Create(string path)
    {
        if (!OperatingSystem.IsLinux()) return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        return Open(path, O_WRONLY | O_CREAT | O_TRUNC | O_NOCTTY | O_NONBLOCK | O_CLOEXEC, FileAccess.Write);
    }

    private static FileStream Open(string path, int flags, FileAccess access)
    {
        int fd = Native.open(path, flags, 0x1B6); // 0666, less the umask, as any other program's new file
        if (fd < 0) throw OpenFailed(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (TypeOf(fd) is { } notRegular) throw new IOException($"it is {notRegular}, not a regular file");
            return new FileStream(handle, access, bufferSize: 0);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What the descriptor is when it is not a regular file; null for a regular file, or when the system cannot say.</summary>
    private static unsafe string? TypeOf(int fd)
    {
        // struct statx is the same on every Linux architecture: stx_mode is the 16 bits at offset 28.
        byte* buffer = stackalloc byte[256];
        try
        {
            if (Native.statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null; // a C library older than statx
        }
        int type = *(ushort*)(buffer + 28) & 0xF000;
        return type switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a pipe (FIFO)",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a plain file",
        };
    }

    private static Exception OpenFailed(string path, int errno) => errno switch
    {
        ENOENT => new FileNotFoundException($"Could not find file '{path}'.", path),
        EACCES => new UnauthorizedAccessException("permission denied"),
        EISDIR => new IOException("it is a folder, not a regular file"),
        // A FIFO opened for writing without blocking refuses while nothing reads it.
        ENXIO => new IOException("it is a pipe (FIFO) or a device with nothing behind it, not a regular file"),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno)),
    };

    private static unsafe class Native
    {
        // The versioned name: a bare "libc.so" is a linker script on glibc systems and cannot be loaded.
        [DllImport("libc.so.6", SetLastError = true)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc.so.6", SetLastError = true)]
        public static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte* buffer);
    }
}
