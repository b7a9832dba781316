using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Store;

/// <summary>
/// fsync of a folder, so a rename inside it survives a power cut. .NET has no call for it (a folder
/// cannot be opened as a FileStream), hence libc. It is a best effort: where the call is missing or
/// fails the rename is still atomic, only its durability is up to the file system. Windows has no
/// equivalent for folders through public APIs, and NTFS journals renames.
/// </summary>
internal static class DirectorySync
{
    private static bool _unavailable;

    public static bool TryFlush(string directory)
    {
        if (_unavailable || !UnixLibc.Available) return false;
        try
        {
            int fd = UnixLibc.Open(directory, UnixLibc.O_RDONLY | UnixLibc.O_CLOEXEC);
            if (fd < 0) return false;
            try { return UnixLibc.Fsync(fd) == 0; }
            finally { UnixLibc.Close(fd); }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _unavailable = true;
            return false;
        }
    }
}
