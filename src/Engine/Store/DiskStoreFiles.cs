namespace LostEmperor.Engine.Store;

/// <summary>The store's file operations on the real file system.</summary>
public sealed class DiskStoreFiles : IStoreFiles
{
    public static DiskStoreFiles Instance { get; } = new();

    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    public bool FileExists(string path) => File.Exists(path);

    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // Never write through whatever is at the name: a planted link would redirect the settings into
        // another file. Remove the old entry (a link itself, not its target) and create a new file.
        if (File.Exists(path) || LinkTarget(path) is not null) File.Delete(path);
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void ReplaceFile(string source, string destination, string? backup)
    {
        if (backup == null || !File.Exists(destination))
        {
            File.Move(source, destination, overwrite: true);
            return;
        }

        // File.Replace keeps the old file by hard link and then renames, so the destination name
        // always holds a complete file. It unlinks an existing backup first, though, which a kill
        // could catch: staging the backup under another name and renaming it over the old backup
        // keeps a complete backup at every instant too.
        string staged = backup + ".tmp";
        File.Replace(source, destination, staged, ignoreMetadataErrors: true);
        File.Move(staged, backup, overwrite: true);
    }

    public void MoveAside(string path, string newPath)
    {
        if (Directory.Exists(path)) Directory.Move(path, newPath);
        else File.Move(path, newPath, overwrite: false);
    }

    public void DeleteFile(string path) => File.Delete(path);

    public string? LinkTarget(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is null) return null;
        var final = info.ResolveLinkTarget(returnFinalTarget: true);
        return final?.FullName ?? Path.GetFullPath(info.LinkTarget, Path.GetDirectoryName(path)!);
    }

    public long Length(string path) => new FileInfo(path).Length;

    public byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        var buffer = new byte[Math.Min(limit, 64 * 1024)];
        int total = 0;
        while (total < limit)
        {
            if (total == buffer.Length) Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        Array.Resize(ref buffer, total);
        return buffer;
    }

    public void SyncDirectory(string path) => DirectorySync.TryFlush(path);

    public IDisposable? TryLockFolder(string directory)
    {
        if (UnixLibc.Available) return FolderLock.TryTake(directory);

        // Windows: a file held open without sharing cannot be deleted or replaced while it is open,
        // so the file's lock is as firm as the folder's. A link planted at its name is removed first
        // rather than followed.
        string path = Path.Combine(directory, SettingsStore.LockFileName);
        if (LinkTarget(path) is not null) File.Delete(path);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (IsHeldByOther(e))
        {
            return null;
        }
    }

    private static bool IsHeldByOther(IOException e)
    {
        int win32 = e.HResult & 0xFFFF;
        return win32 is 32 or 33; // ERROR_SHARING_VIOLATION, ERROR_LOCK_VIOLATION
    }
}
