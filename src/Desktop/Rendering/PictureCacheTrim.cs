namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Brings a picture cache folder down under its byte cap: the entries used longest ago go first (an
/// entry's modification time is its last use, since <see cref="PictureCache"/> writes it and touches
/// it on every read), and files a write left aside and never renamed (a run that died mid-write)
/// are removed once they are too old to be any run's write in progress. Only the folder's own files
/// named as the cache names them are looked at: other files, subfolders and links (whatever they
/// point at) are left alone, and nothing below the folder is listed. Any number of runs may trim
/// and use one folder at once: a file another run removed first is simply gone, and an entry
/// removed while a run reads it is read whole (or, where the system refuses the removal, kept).
/// </summary>
internal static class PictureCacheTrim
{
    /// <summary>A write takes well under a second: a file aside this old belongs to no live write.</summary>
    internal static readonly TimeSpan StaleAside = TimeSpan.FromMinutes(10);

    /// <param name="Removed">Entries and leftovers removed.</param>
    /// <param name="Kept">Bytes of the entries left.</param>
    /// <param name="Error">The first failure met (the trim went on past it), or null.</param>
    internal readonly record struct Outcome(int Removed, long RemovedBytes, long Kept, string? Error);

    private readonly record struct Entry(FileInfo File, long Bytes, DateTime LastUse);

    /// <summary>
    /// Trims the folder to <paramref name="target"/> bytes when it holds more than
    /// <paramref name="cap"/>; a missing folder holds nothing. Never throws for the file system.
    /// </summary>
    internal static Outcome Run(string folder, long cap, long target, DateTime nowUtc)
    {
        var entries = new List<Entry>();
        long total = 0, removedBytes = 0;
        int removed = 0;
        string? error = null;
        try
        {
            // Links are skipped by their attribute, so none is followed, counted or removed.
            var options = new EnumerationOptions { AttributesToSkip = FileAttributes.ReparsePoint, IgnoreInaccessible = false };
            foreach (var file in new DirectoryInfo(folder).EnumerateFiles("*", options))
            {
                string name = file.Name;
                if (IsEntryName(name))
                {
                    entries.Add(new Entry(file, file.Length, file.LastWriteTimeUtc));
                    total += file.Length;
                }
                else if (IsAsideName(name) && nowUtc - file.LastWriteTimeUtc > StaleAside)
                {
                    long bytes = file.Length;
                    if (TryDelete(file, ref error)) { removed++; removedBytes += bytes; }
                }
            }
        }
        catch (DirectoryNotFoundException) when (!Path.Exists(folder))
        {
            return new Outcome(0, 0, 0, null); // nothing written yet
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            // Not listed whole: trim nothing, rather than judge ages from part of the folder.
            return new Outcome(removed, removedBytes, total, e.Message);
        }

        if (total > cap)
        {
            entries.Sort(static (a, b) => a.LastUse.CompareTo(b.LastUse));
            for (int i = 0; i < entries.Count && total > target; i++)
            {
                if (!TryDelete(entries[i].File, ref error)) continue;
                total -= entries[i].Bytes;
                removedBytes += entries[i].Bytes;
                removed++;
            }
        }
        return new Outcome(removed, removedBytes, total, error);
    }

    private static bool TryDelete(FileInfo file, ref string? error)
    {
        try
        {
            file.Delete(); // a file already gone (another run's trim) is no failure
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            error ??= file.Name + ": " + e.Message;
            return false;
        }
    }

    /// <summary>An entry's name, as <see cref="PictureCache.Key"/> makes it: 32 hex digits, '-', 16 hex digits, ".px".</summary>
    internal static bool IsEntryName(ReadOnlySpan<char> name) =>
        name.Length == 32 + 1 + 16 + 3 && IsLowerHex(name[..32]) && name[32] == '-' && IsLowerHex(name.Slice(33, 16)) && name[49..].SequenceEqual(".px");

    /// <summary>A write's file aside: an entry's name, '.', a process id, ".tmp".</summary>
    internal static bool IsAsideName(ReadOnlySpan<char> name)
    {
        const int entry = 32 + 1 + 16 + 3;
        if (name.Length < entry + 1 + 1 + 4 || !IsEntryName(name[..entry]) || name[entry] != '.' || !name.EndsWith(".tmp")) return false;
        var pid = name[(entry + 1)..^4];
        foreach (char c in pid)
            if (c is < '0' or > '9') return false;
        return true;
    }

    private static bool IsLowerHex(ReadOnlySpan<char> s)
    {
        foreach (char c in s)
            if (c is not ((>= '0' and <= '9') or (>= 'a' and <= 'f'))) return false;
        return true;
    }
}
