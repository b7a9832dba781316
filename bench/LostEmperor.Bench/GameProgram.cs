namespace LostEmperor.Bench;

/// <summary>The game's program as ./run.sh starts it.</summary>
public static class GameProgram
{
    public static string? Find(string root)
    {
        string built = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "LostEmperor.dll");
        return File.Exists(built) ? built : null;
    }
}
