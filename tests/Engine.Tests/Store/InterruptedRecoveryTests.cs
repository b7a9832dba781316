/*
 * Opens a SettingsStore on folders left by a recovery that never finished and checks that the
 * backup's values are still what the player gets. The folder states are written by hand through
 * _dir, the result is read through the store and a DevLog, and FaultyStoreFiles makes writes or
 * renames fail on demand. A store is closed before the folder is opened again, so the second open
 * sees only what reached the disk.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>
/// A recovery that could not finish (a kill, a full disk) must leave the backup's progress for the
/// next start: a start that finds no settings file but a backup reads the backup, never a first run
/// that would soon overwrite it.
/// </summary>
public sealed class InterruptedRecoveryTests : IDisposable
{
    private const string GoodBackup = """{"ONEPLAY": "NO", "COIN": 90, "LEVEL1": 1, "LEVEL2": 1, "LEVEL3": 1}""";
    /// <summary>
    /// Cut off after the 9 of 90: not valid JSON, and a COIN of 9 would betray that it had been
    /// read.
    /// </summary>
    private const string Truncated = """{"ONEPLAY": "NO", "COIN": 9""";

    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// LEVEL3 occurs only in the backup text, so finding it shows that the values came from there
    /// and not from the truncated file.
    /// </summary>
    private static void AssertBackupProgress(SettingsStore store)
    {
        Assert.Equal(90, store.GetInt("COIN"));
        Assert.Equal(1, store.GetInt("LEVEL3"));
        Assert.Equal("NO", store.GetString("ONEPLAY"));
    }

    [Fact]
    public void No_settings_file_but_a_good_backup_reads_the_backup_and_puts_the_file_back()
    {
        File.WriteAllText(_dir.Backup, GoodBackup);

        var log = new DevLog();
        using (var store = SettingsStore.Open(_dir.Path, log))
        {
            AssertBackupProgress(store);
            string warning = Assert.Single(LogLines.Problems(log));
            Assert.Contains(_dir.Settings + " is missing but its backup is there", warning);
            Assert.Contains("backup " + _dir.Backup + " is good", warning);
            Assert.True(File.Exists(_dir.Settings), "the recovered values are under the real name at once");
            // This save has to go on top of the recovered values: the second open finds 91 beside
            // the old LEVEL3, and logs no problem because the settings file is whole again.
            store.SetInt("COIN", 91);
        }

        var later = new DevLog();
        using var reopened = SettingsStore.Open(_dir.Path, later);
        Assert.Empty(LogLines.Problems(later));
        Assert.Equal(91, reopened.GetInt("COIN"));
        Assert.Equal(1, reopened.GetInt("LEVEL3"));
    }

    [Fact]
    public void No_settings_file_and_a_damaged_backup_starts_empty_with_the_backup_kept_aside()
    {
        File.WriteAllText(_dir.Backup, Truncated);

        var log = new DevLog();
        using var store = SettingsStore.Open(_dir.Path, log);

        Assert.Empty(store.Keys);
        // The damaged text survives unchanged under a corrupt-copy name, so starting empty does
        // not wipe out what was left of the old progress.
        Assert.Equal(Truncated, File.ReadAllText(Assert.Single(_dir.CorruptCopies("settings.json.bak"))));
        Assert.Contains("could not be used either", Assert.Single(LogLines.Problems(log)));
    }

    [Theory]
    [InlineData(StoreFault.DiskFull)]
    [InlineData(StoreFault.ReadOnly)]
    [InlineData(StoreFault.RenameRefused)]
    public void A_recovery_that_cannot_be_saved_says_so_and_the_next_start_still_has_the_backup(StoreFault fault)
    {
        File.WriteAllText(_dir.Settings, Truncated);
        File.WriteAllText(_dir.Backup, GoodBackup);
        // The fault is set before opening, so the recovery's own save already fails. MoveAside is
        // not affected by it, which is why the damaged file can still be set aside.
        var files = new FaultyStoreFiles { Fault = fault };

        var log = new DevLog();
        using (var store = SettingsStore.Open(_dir.Path, log, files))
        {
            AssertBackupProgress(store);
            Assert.True(store.SaveFailing, "the host reads this after opening to tell the player");
            Assert.Contains("Could not save the settings", Assert.Single(LogLines.Of(log, LogLevel.Error)));
            store.SetInt("LEVEL4", 1);
        } // the last attempt at exit fails too

        Assert.Equal(Truncated, File.ReadAllText(Assert.Single(_dir.CorruptCopies())));
        Assert.Equal(GoodBackup, File.ReadAllText(_dir.Backup));
        // DiskFull writes half of the bytes before it throws, and RenameRefused fails after a full
        // write; the temp file must be gone in both cases.
        Assert.False(File.Exists(_dir.Temp));

        // Space freed: the next start recovers from the backup; only the unsaved LEVEL4 is gone.
        using var reopened = SettingsStore.Open(_dir.Path, new DevLog());
        AssertBackupProgress(reopened);
        Assert.False(reopened.HasKey("LEVEL4"));
        Assert.False(reopened.SaveFailing);
    }

    [Fact]
    public void A_first_run_on_a_full_disk_reports_the_failing_save_from_the_first_change_on()
    {
        var files = new FaultyStoreFiles { Fault = StoreFault.DiskFull };
        using var store = SettingsStore.Open(_dir.Path, new DevLog(), files);
        var told = new List<bool>();
        store.SavingChanged += told.Add;

        store.SetString("ONEPLAY", "NO");
        store.SetInt("COIN", 20);

        Assert.True(store.SaveFailing);
        // Two failed saves give one call: the event tells a change of state, with false for saving
        // no longer working.
        Assert.Equal([false], told);
        Assert.False(File.Exists(_dir.Settings));
    }
}
