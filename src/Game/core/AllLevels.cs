using LostEmperor.Engine.Resources;

namespace LostEmperor.Game.Core;

/// <summary>
/// How many levels the game has: as many as there are templates "Level/Level1", "Level/Level2", …
/// up to the first one missing. Nothing else states the number, so a new level is counted by its
/// template alone; the layout and emblem generators count the same files (tools/levels.py).
/// A session sets it from its asset folder before its scene is created.
/// </summary>
public static class AllLevels
{
    /// <summary>The number of levels of the running session's assets.</summary>
    public static int Count { get; private set; }

    /// <summary>The index of the last level, the one after which there is no next.</summary>
    public static int Last => Count - 1;

    /// <summary>The template of a level index: "Level/Level" + (index + 1).</summary>
    public static string TemplatePath(int level) => "Level/Level" + (level + 1);

    /// <summary>The levels in an asset folder: consecutive templates from level 1.</summary>
    public static int CountIn(ResourceLibrary resources)
    {
        int n = 0;
        while (resources.HasTemplate(TemplatePath(n))) n++;
        return n;
    }

    internal static void CountFor(ResourceLibrary resources) => Count = CountIn(resources);
}
