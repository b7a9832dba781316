using LostEmperor.Engine.Store;

namespace LostEmperor.Game.Core;

/// <summary>
/// Which levels the player has won, kept apart from the unlocks: an unlock says only that the next
/// level is open (a bought skip opens it too). The key of level index n is "WIN" followed by n in
/// decimal, as the unlock keys are written ("WIN0" … "WIN35"): 1 the level was solved, 2 it was passed
/// by a skip and never solved. A trial win records nothing, as it unlocks nothing.
/// </summary>
public static class WinRecords
{
    public const string WIN = "WIN";

    public const int Solved = 1;
    public const int Skipped = 2;

    public static string WinKey(int level) => WIN + level;

    /// <summary>The level was solved at least once (a skip alone does not count).</summary>
    public static bool IsWon(SettingsStore store, int level) => store.GetInt(WinKey(level)) == Solved;

    /// <summary>Records a level passed; a skip never takes back an earlier solution.</summary>
    public static void Record(SettingsStore store, int level, bool solved)
    {
        if (solved) store.SetInt(WinKey(level), Solved);
        else if (!IsWon(store, level)) store.SetInt(WinKey(level), Skipped);
    }

    /// <summary>
    /// A progress saved before wins were recorded has unlocks only. Each unlock of level n came from
    /// passing level n−1, and almost every pass is a solution, so those levels count as won: a returning
    /// player keeps the marks of what he did. Runs once: afterwards the store holds win keys.
    /// Returns how many levels it marked.
    /// </summary>
    public static int CarryOverOldSave(SettingsStore store)
    {
        foreach (var key in store.Keys)
            if (key.StartsWith(WIN, StringComparison.Ordinal)) return 0;
        var won = new List<int>();
        foreach (var key in store.Keys)
        {
            if (!key.StartsWith(Date.LEVEL, StringComparison.Ordinal)) continue;
            if (!int.TryParse(key.AsSpan(Date.LEVEL.Length), System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int n) || n < 1) continue;
            if (Date.LevelKey(n) != key || store.GetInt(key) != 1) continue;
            won.Add(n - 1);
        }
        if (won.Count == 0) return 0;
        using (store.Batch())
            foreach (int level in won) store.SetInt(WinKey(level), Solved);
        return won.Count;
    }
}
