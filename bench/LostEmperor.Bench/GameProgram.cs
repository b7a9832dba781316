namespace LostEmperor.Bench;

/// <summary>The game's built programs: the one ./run.sh starts (published ReadyToRun) and the plain build.</summary>
public static class GameProgram
{
    public static string? ReadyToRun(string root) => Existing(Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "ready-to-run", "LostEmperor.dll"));

    public static string? Plain(string root) => Existing(Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "LostEmperor.dll"));

    private static string? Existing(string path) => File.Exists(path) ? path : null;
}
