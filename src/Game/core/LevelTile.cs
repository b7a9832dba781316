namespace LostEmperor.Game.Core;

/// <summary>The chooser tile's picture of a level: open or locked, numbered from 1 as the tiles are.</summary>
public static class LevelTile
{
    /// <param name="level">Level index, from 0.</param>
    public static string Picture(int level, bool unlocked) => (unlocked ? "UI/levelopen/" : "UI/levelclose/") + (level + 1);
}
