/*
 * Makes disk writes fail on purpose through _files, whose Fault can be switched on and off while a
 * store is open. While the fault lasts, the store has to serve the new values from memory, leave
 * the existing files as they were and log the problem without throwing. Once it is cleared, the
 * next set or the closing of the store has to write what is pending. Reopen then reads the folder
 * back through a new store that has no faults injected.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>A write that fails (full disk, read-only folder) never reaches the frame loop and never damages the file.</summary>
public sealed class WriteFailureTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    private readonly FaultyStoreFiles _files = new();
    private readonly DevLog _log = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(StoreFault.DiskFull)]
    [InlineData(StoreFault.ReadOnly)]
    [InlineData(StoreFault.RenameRefused)]
    public void A_failed_write_keeps_the_old_file_and_the_new_values_until_writing_works(StoreFault fault)
    {
        using var store = SettingsStore.Open(_dir.Path, _log, _files);
        store.SetInt("COIN", 20);
        // The second save is what creates the backup file read below; after the first there is
        // only the settings file.
        store.SetString("ONEPLAY", "NO");
        byte[] before = File.ReadAllBytes(_dir.Settings);
        byte[] backupBefore = File.ReadAllBytes(_dir.Backup);

        _files.Fault = fault;
        store.SetInt("COIN", 30);
        store.SetInt("LEVEL1", 1);
        store.DeleteKey("ONEPLAY");

        Assert.Equal(30, store.GetInt("COIN"));
        Assert.Equal(1, store.GetInt("LEVEL1"));
        Assert.Equal(before, File.ReadAllBytes(_dir.Settings));
        Assert.Equal(backupBefore, File.ReadAllBytes(_dir.Backup));
        Assert.False(File.Exists(_dir.Temp), "a partly written temp file is removed");
        string error = Assert.Single(LogLines.Of(_log, LogLevel.Error)); // one error per failing stretch, not one per change
        Assert.Contains(_dir.Settings, error);
        Assert.Contains("Free some disk space or make " + _dir.Path + " writable", error);

        _files.Fault = StoreFault.None;
        // One successful save writes the whole state, so the earlier COIN and LEVEL1 and the
        // removal of ONEPLAY reach the file along with LEVEL2.
        store.SetInt("LEVEL2", 1);

        using var reopened = Reopen(store);
        Assert.Equal(new KeyValuePair<string, object>[] { new("COIN", 30), new("LEVEL1", 1), new("LEVEL2", 1) }, reopened.Snapshot().ToArray());
        Assert.Single(LogLines.Of(_log, LogLevel.Info), line => line.Contains("saved to " + _dir.Settings + " again"));
    }

    [Fact]
    public void Setting_an_unchanged_value_retries_a_failed_write()
    {
        using var store = SettingsStore.Open(_dir.Path, _log, _files);
        _files.Fault = StoreFault.DiskFull;
        store.SetInt("COIN", 30);
        _files.Fault = StoreFault.None;

        store.SetInt("COIN", 30);

        using var reopened = Reopen(store);
        Assert.Equal(30, reopened.GetInt("COIN"));
    }

    [Fact]
    public void Closing_the_store_makes_a_last_attempt_to_save()
    {
        var store = SettingsStore.Open(_dir.Path, _log, _files);
        _files.Fault = StoreFault.ReadOnly;
        store.SetInt("COIN", 30);
        _files.Fault = StoreFault.None;

        // Nothing is set after the fault is cleared, so the dispose inside Reopen is the only
        // chance left to save 30.
        using var reopened = Reopen(store);
        Assert.Equal(30, reopened.GetInt("COIN"));
    }

    [Fact]
    public void A_failing_disk_at_the_first_save_leaves_no_file_and_loses_nothing_in_memory()
    {
        // Set before opening and not cleared, so the store has to open and close under the fault
        // as well.
        _files.Fault = StoreFault.DiskFull;
        using var store = SettingsStore.Open(_dir.Path, _log, _files);
        store.SetString("NAME", "皇帝");

        Assert.Equal("皇帝", store.GetString("NAME"));
        Assert.False(File.Exists(_dir.Settings));
        Assert.Single(LogLines.Of(_log, LogLevel.Error));
    }

    private SettingsStore Reopen(SettingsStore store)
    {
        // The folder admits one open store, so the old one has to be closed first. Callers that
        // declared it with using dispose it a second time, which must not throw.
        store.Dispose();
        return SettingsStore.Open(_dir.Path, new DevLog());
    }
}
