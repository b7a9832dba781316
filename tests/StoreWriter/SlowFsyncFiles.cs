/*
 * Passes each file operation on to the shared disk implementation, and sleeps on the calling
 * thread only in the durable write and the directory sync. With a delay of 3, one write plus one
 * sync adds about 6 ms.
 */
using LostEmperor.Engine.Store;

namespace LostEmperor.StoreWriter;

/// <summary>The real disk with a slow fsync, so that a kill often lands in the middle of a save.</summary>
public sealed class SlowFsyncFiles : IStoreFiles
{
    private readonly IStoreFiles _disk = DiskStoreFiles.Instance;
    private readonly int _delayMs;

    /// <summary>
    /// Milliseconds per pause, handed unchecked to Thread.Sleep: 0 adds no real wait, -1 blocks for
    /// ever.
    /// </summary>
    public SlowFsyncFiles(int delayMs = 1) => _delayMs = delayMs;

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public string? LinkTarget(string path) => _disk.LinkTarget(path);

    public long Length(string path) => _disk.Length(path);

    public byte[] ReadAtMost(string path, int limit) => _disk.ReadAtMost(path, limit);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        _disk.WriteDurably(path, bytes);
        // Sleeping after the write leaves this file complete while the caller's next step is still
        // to come.
        Thread.Sleep(_delayMs);
    }

    public void ReplaceFile(string source, string destination, string? backup) => _disk.ReplaceFile(source, destination, backup);

    public void MoveAside(string path, string newPath) => _disk.MoveAside(path, newPath);

    public void DeleteFile(string path) => _disk.DeleteFile(path);

    public void SyncDirectory(string path)
    {
        // Sleeping first holds open the moment before the directory is synced.
        Thread.Sleep(_delayMs);
        _disk.SyncDirectory(path);
    }

    public IDisposable? TryLockFolder(string directory) => _disk.TryLockFolder(directory);
}
