using System.Runtime.InteropServices;

namespace LostEmperor.Engine.Store;

/// <summary>
/// An advisory lock (flock) on the data folder itself, held by an open descriptor of the folder. A
/// lock on a file in the folder can be undone by deleting or replacing that file (the next start
/// creates a new one and locks it too) and a link planted at its name would be followed; the folder
/// cannot be swapped under a running game that way. The system drops the lock when the process ends
/// in any way, kill -9 included.
/// </summary>
internal sealed class FolderLock : IDisposable
{
    private int _fd;

    private FolderLock(int fd) => _fd = fd;

    /// <summary>The lock, or null when another open descriptor (this process or another) holds it.</summary>
    /// <exception cref="IOException">The folder cannot be opened or locked for another reason.</exception>
    public static FolderLock? TryTake(string directory)
    {
        int fd = UnixLibc.Open(directory, UnixLibc.O_RDONLY | UnixLibc.O_CLOEXEC);
        if (fd < 0)
        {
            int error = Marshal.GetLastPInvokeError();
            throw new IOException($"the folder could not be opened to lock it ({Marshal.GetPInvokeErrorMessage(error)})", error);
        }
        if (UnixLibc.Flock(fd, UnixLibc.LOCK_EX | UnixLibc.LOCK_NB) == 0) return new FolderLock(fd);

        int flockError = Marshal.GetLastPInvokeError();
        UnixLibc.Close(fd);
        if (flockError == UnixLibc.EWOULDBLOCK) return null;
        throw new IOException($"the folder could not be locked ({Marshal.GetPInvokeErrorMessage(flockError)})", flockError);
    }

    public void Dispose()
    {
        if (_fd < 0) return;
        // Unlocked before it is closed: a child process forked by another thread in that instant
        // holds a copy of the descriptor until it executes its program, and would keep the lock.
        UnixLibc.Flock(_fd, UnixLibc.LOCK_UN);
        UnixLibc.Close(_fd);
        _fd = -1;
    }
}
