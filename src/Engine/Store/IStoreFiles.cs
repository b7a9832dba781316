namespace LostEmperor.Engine.Store;

/// <summary>
/// Every file operation of the settings store goes through here, so that tests can make one of them
/// fail the way a full or read-only disk does. <see cref="DiskStoreFiles"/> is the real thing.
/// Failures are reported by throwing <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/>,
/// as the framework's file calls do.
/// </summary>
public interface IStoreFiles
{
    void CreateDirectory(string path);

    bool FileExists(string path);

    bool DirectoryExists(string path);

    byte[] ReadAllBytes(string path);

    /// <summary>Creates or truncates the file, writes the bytes and returns only once they reached the disk (fsync).</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Puts <paramref name="source"/> in place of <paramref name="destination"/> with one rename, so a
    /// reader sees either the old file or the new one and never a mix. When the destination exists and
    /// <paramref name="backup"/> is given, the previous destination is kept there.
    /// </summary>
    void ReplaceFile(string source, string destination, string? backup);

    /// <summary>Renames a file or a folder to a name that must not exist yet.</summary>
    void MoveAside(string path, string newPath);

    void DeleteFile(string path);

    /// <summary>Flushes a folder's entries (renames) to disk where the platform allows; never throws.</summary>
    void SyncDirectory(string path);

    /// <summary>
    /// Locks the data folder for this process until the handle is disposed; the operating system
    /// drops the lock when the process ends in any way. Returns null when someone else holds it.
    /// </summary>
    IDisposable? TryLockFolder(string directory);

    /// <summary>Where a symbolic link at the path finally points (absolute), or null when it is no link.</summary>
    string? LinkTarget(string path) => null;

    /// <summary>The size the file system reports (0 for pipes and devices), or -1 when unknown.</summary>
    long Length(string path) => -1;

    /// <summary>Reads at most <paramref name="limit"/> bytes, so a file that never ends cannot fill memory.</summary>
    byte[] ReadAtMost(string path, int limit) => ReadAllBytes(path);
}
