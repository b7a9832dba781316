namespace LostEmperor.Testing;

/// <summary>Finds the repository's folders from a test assembly's output folder.</summary>
public static class RepoPaths
{
    /// <summary>
    /// Stays null when the search throws, so the next call searches again.
    /// </summary>
    private static string? _root;

    /// <summary>The folder holding LostEmperor.slnx.</summary>
    public static string Root => _root ??= FindRoot();

    public static string Assets => Path.Combine(Root, "assets");

    /// <summary>How many levels the repository's assets hold, counted as the game counts them.</summary>
    public static int LevelCount => _levels ??= Game.Core.AllLevels.CountIn(new Engine.Resources.ResourceLibrary(Assets));

    private static int? _levels;

    private static string FindRoot()
    {
        // Checks the starting folder first; Parent is null at the filesystem root, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LostEmperor.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException(
            $"no LostEmperor.slnx above {AppContext.BaseDirectory}; run the tests from inside the repository");
    }
}
