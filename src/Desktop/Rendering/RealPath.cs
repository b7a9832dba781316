namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// A path with every symbolic link along it resolved, as the system would follow it when the file
/// is opened: a name inside the assets folder may still lead anywhere, and only where it really
/// leads tells whether it may be drawn. Parts that do not exist are kept as written.
/// </summary>
internal static class RealPath
{
    private const int MaxLinks = 40; // what the system allows before "too many levels of symbolic links"

    public static string Of(string path)
    {
        string full = Path.GetFullPath(path);
        string current = Path.GetPathRoot(full)!;
        var pending = new Stack<string>();
        Push(pending, full[current.Length..]);
        int links = 0;
        while (pending.Count > 0)
        {
            string part = pending.Pop();
            if (part.Length == 0 || part == ".") continue;
            if (part == "..")
            {
                // The folder walked so far is real already, so its parent is the real parent.
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Join(current, part);
            string? target;
            try
            {
                target = new FileInfo(next).LinkTarget;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                target = null;
            }
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"{path}: too many levels of symbolic links");
            if (Path.IsPathRooted(target))
            {
                string root = Path.GetPathRoot(target)!;
                current = Path.GetPathRoot(Path.GetFullPath(target))!;
                target = target[root.Length..];
            }
            Push(pending, target);
        }
        return current;
    }

    /// <summary>True when <paramref name="realFile"/> lies inside the folder <paramref name="realFolder"/>.</summary>
    public static bool IsInside(string realFile, string realFolder)
    {
        string prefix = Path.EndsInDirectorySeparator(realFolder) ? realFolder : realFolder + Path.DirectorySeparatorChar;
        return realFile.StartsWith(prefix, StringComparison.Ordinal);
    }

    private static void Push(Stack<string> pending, string relative)
    {
        var parts = relative.Split(Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar);
        for (int i = parts.Length - 1; i >= 0; i--) pending.Push(parts[i]);
    }
}
