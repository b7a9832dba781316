using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>Real files, except that writing fails the way a full or read-only disk fails while <see cref="Fault"/> is set.</summary>
internal sealed class FaultyStoreFiles : IStoreFiles
{
    private readonly IStoreFiles _disk = DiskStoreFiles.Instance;

    public StoreFault Fault { get; set; }

    /// <summary>Saves begun (temp files written), for counting how many writes an action takes.</summary>
    public int Writes { get; private set; }

    /// <summary>Runs just before each save's write (a pause or a kill point between two saves).</summary>
    public Action? BeforeWrite { get; set; }

    public string? LinkTarget(string path) => _disk.LinkTarget(path);

    public long Length(string path) => _disk.Length(path);

    public byte[] ReadAtMost(string path, int limit) => _disk.ReadAtMost(path, limit);

    public void CreateDirectory(string path) => _disk.CreateDirectory(path);

    public bool FileExists(string path) => _disk.FileExists(path);

    public bool DirectoryExists(string path) => _disk.DirectoryExists(path);

    public byte[] ReadAllBytes(string path) => _disk.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        Writes++;
        BeforeWrite?.Invoke();
        switch (Fault)
        {
            case StoreFault.DiskFull:
                // A full disk takes part of the data before it refuses the rest.
                _disk.WriteDurably(path, bytes[..(bytes.Length / 2)]);
                throw new IOException($"No space left on device : '{path}'", 28);
            case StoreFault.ReadOnly:
                throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");
            default:
                _disk.WriteDurably(path, bytes);
                break;
        }
    }

    public void ReplaceFile(string source, string destination, string? backup)
    {
        if (Fault == StoreFault.RenameRefused)
            throw new IOException($"Read-only file system : '{destination}'", 30);
        _disk.ReplaceFile(source, destination, backup);
    }

    public void MoveAside(string path, string newPath) => _disk.MoveAside(path, newPath);

    public void DeleteFile(string path) => _disk.DeleteFile(path);

    public void SyncDirectory(string path) => _disk.SyncDirectory(path);

    public IDisposable? TryLockFolder(string directory) => _disk.TryLockFolder(directory);
}
