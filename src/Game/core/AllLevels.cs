using System.Globalization;
using LostEmperor.Engine.Resources;

namespace LostEmperor.Game.Core;

/// <summary>
/// How many levels the game has: up to the highest N with a template "Level/LevelN". Nothing else
/// states the number, so a new level is counted by its template alone; the layout and emblem
/// generators count the same files (tools/levels.py, which refuses a gap). A template missing below
/// the highest is a level not made yet: it keeps its place, and starting it says so.
/// A session sets the count from its asset folder before its scene is created.
/// </summary>
public static class AllLevels
{
    /// <summary>The number of levels of the running session's assets.</summary>
    public static int Count { get; private set; }

    /// <summary>The index of the last level, the one after which there is no next.</summary>
    public static int Last => Count - 1;

    /// <summary>The template of a level index: "Level/Level" + (index + 1).</summary>
    public static string TemplatePath(int level) => "Level/Level" + (level + 1);

    /// <summary>The levels in an asset folder: the highest N of its templates Level/LevelN.</summary>
    public static int CountIn(ResourceLibrary resources)
    {
        string folder = Path.Combine(resources.AssetRoot, "Level");
        if (!Directory.Exists(folder)) return 0;
        int highest = 0;
        foreach (var file in Directory.EnumerateFiles(folder, "Level*.json"))
        {
            string name = Path.GetFileNameWithoutExtension(file);
            if (int.TryParse(name.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > highest
                && name == "Level" + n.ToString(CultureInfo.InvariantCulture))
                highest = n;
        }
        return highest;
    }

    internal static void CountFor(ResourceLibrary resources) => Count = CountIn(resources);
}
