namespace LostEmperor.Engine.Resources;

/// <summary>
/// Turns resource paths ("Level/Level7") into files under the asset root. Paths come from template
/// text, so they are checked before touching the disk: forward slashes between plain names only —
/// no "..", ".", empty names, backslashes, drive letters or leading "/" — and the joined file must
/// still lie inside the root.
/// </summary>
internal sealed class AssetPaths
{
    private readonly string _rootWithSeparator;

    public AssetPaths(string assetRoot)
    {
        Root = Path.GetFullPath(assetRoot);
        _rootWithSeparator = Path.EndsInDirectorySeparator(Root) ? Root : Root + Path.DirectorySeparatorChar;
        RootName = Path.GetFileName(Path.TrimEndingDirectorySeparator(Root));
    }

    public string Root { get; }

    /// <summary>The root folder's own name, which starts display paths ("assets/...").</summary>
    public string RootName { get; }

    /// <summary>Why the path is refused, or null when it is a plain path inside the root.</summary>
    public static string? Refusal(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
        if (path.Contains('\\')) return "it contains a backslash; separate folders with '/'";
        if (path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains(':'))
            return "it is an absolute path; write it from the asset folder, like \"Level/Level1\"";
        foreach (var part in path.Split('/'))
        {
            if (part.Length == 0) return "it has an empty folder name (\"//\" or a trailing '/')";
            if (part == ".." || part == ".") return $"it contains '{part}'; paths stay inside the asset folder";
            foreach (char c in part)
                if (char.IsControl(c)) return "it contains a control character";
        }
        return null;
    }

    /// <summary>The full file name for path + extension; throws when the path may not be used.</summary>
    public string File(string kind, string path, string extension)
    {
        if (Refusal(path) is { } why)
            throw new ResourceException(path ?? "", null, 0, $"{kind} path '{path}' is refused: {why}");
        string full = Path.GetFullPath(Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + extension));
        if (!full.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
            throw new ResourceException(path, null, 0, $"{kind} path '{path}' is refused: it leads outside the asset folder {Root}");
        return full;
    }

    /// <summary>"assets/Level/Level7.json" for messages: short, and recognisable from the repository root.</summary>
    public string Display(string fullFile)
    {
        if (fullFile.StartsWith(_rootWithSeparator, StringComparison.Ordinal))
            return RootName + "/" + fullFile[_rootWithSeparator.Length..].Replace(Path.DirectorySeparatorChar, '/');
        return fullFile;
    }

    /// <summary>The resource path of a file under the root, without its extension.</summary>
    public string PathOf(string fullFile)
    {
        string relative = Path.GetRelativePath(Root, fullFile).Replace(Path.DirectorySeparatorChar, '/');
        return relative[..^Path.GetExtension(relative).Length];
    }
}
