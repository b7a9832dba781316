using LostEmperor.Game.Core;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>The chooser's won marks: solved levels apart from levels only unlocked, and old saves carried over.</summary>
public class ChooserWonMarkTests : GameTest
{
    private bool Marked(int level) => Obj($"{Chooser}/page/level{level + 1}/won").Shown;

    private bool[] Marks(int count)
    {
        var m = new bool[count];
        for (int i = 0; i < count; i++) m[i] = Marked(i);
        return m;
    }

    private void Relaunch()
    {
        Host = Host.Relaunch();
        Host.Step();
    }

    [Fact]
    public void A_fresh_game_marks_nothing()
    {
        Assert.All(Marks(Choose.btnLevel.Length), Assert.False);
        Assert.DoesNotContain(Host.Store.Keys, k => k.StartsWith(WinRecords.WIN, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_from_before_the_marks_counts_every_level_it_passed_as_won_once()
    {
        // An old save: unlocks of levels 2 to 4 (indexes 1-3), a key that only looks like one, no win keys.
        foreach (var key in new[] { "LEVEL1", "LEVEL2", "LEVEL3" }) Host.Store.SetInt(key, 1);
        Host.Store.SetInt("LEVEL5", 2);
        Host.Store.SetInt("LEVEL07", 1);
        Relaunch();
        Assert.Equal(new[] { true, true, true, false, false, false, false }, Marks(7));
        Assert.Equal(1, Host.StoreInt("WIN2"));
        Assert.Equal(new[] { "WIN0", "WIN1", "WIN2" },
            Host.Store.Keys.Where(k => k.StartsWith("WIN", StringComparison.Ordinal)).Order().ToArray());
        Assert.Equal(1, Host.StoreInt("LEVEL3")); // the unlocks stay as they were

        // Once the store holds win keys, a later unlock is not taken for a win.
        Host.Store.SetInt("LEVEL4", 1);
        Relaunch();
        Assert.False(Marked(3));
        Assert.True(Choose.IsUnlocked(4));
    }

    [Fact]
    public void A_win_marks_its_tile_at_once_a_skip_opens_the_next_without_a_mark_and_a_trial_records_nothing()
    {
        StartLevel(0);
        Gc.Win();
        Assert.True(Marked(0));
        Assert.Equal(WinRecords.Solved, Host.StoreInt("WIN0"));

        Gc.level = 1;
        Gc.Win(solved: false);
        Assert.False(Marked(1));
        Assert.Equal(WinRecords.Skipped, Host.StoreInt("WIN1"));
        Assert.True(Choose.IsUnlocked(2));

        Gc.level = 0;
        Gc.Win(solved: false); // a skip of a level solved before keeps its mark
        Assert.True(Marked(0));
        Assert.Equal(WinRecords.Solved, Host.StoreInt("WIN0"));

        Gc.level = 5;
        Gc.isTest = true;
        Gc.Win();
        Assert.False(Marked(5));
        Assert.False(Host.Store.HasKey("WIN5"));

        Relaunch(); // the marks come back from the store
        Assert.Equal(new[] { true, false, false, false, false, false }, Marks(6));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(7, false)]
    public void Only_a_stored_1_marks_a_level_won(int value, bool marked)
    {
        Host.Store.SetInt("WIN10", value);
        Relaunch();
        Assert.Equal(marked, Marked(10));
    }

    [Fact]
    public void The_last_level_has_a_mark_though_it_unlocks_nothing()
    {
        int last = Choose.btnLevel.Length - 1;
        Gc.level = last;
        Gc.Win();
        Assert.True(Marked(last));
    }
}
