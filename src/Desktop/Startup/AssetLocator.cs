namespace LostEmperor.Desktop.Startup;

/// <summary>
/// Finds the assets folder: the one given, else <c>assets/</c> beside the program (an installed
/// copy), else the nearest <c>assets/</c> up the tree from the program (a build inside the repository).
/// </summary>
public static class AssetLocator
{
    /// <summary>Sub-folders of which the game's assets folder has at least one, so an unrelated "assets" folder is not taken.</summary>
    private static readonly string[] Markers = ["Layout", "fonts"];

    public static string Locate(string? given, string programDir)
    {
        if (given is not null)
        {
            string full = Path.GetFullPath(given);
            if (!Directory.Exists(full))
                throw new OptionsException($"--assets: the folder {full} does not exist; give the game's assets folder");
            return full;
        }
        for (var dir = new DirectoryInfo(Path.GetFullPath(programDir)); dir is not null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (IsAssetsFolder(candidate)) return candidate;
        }
        throw new OptionsException($"no assets folder found beside {programDir} or above it (looked for an assets folder holding Layout/ or fonts/); start the game with --assets DIR");
    }

    private static bool IsAssetsFolder(string dir)
    {
        foreach (var m in Markers)
            if (Directory.Exists(Path.Combine(dir, m))) return true;
        return false;
    }
}
