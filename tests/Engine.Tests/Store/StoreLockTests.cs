/*
 * Opens SettingsStore on a fresh temp folder and checks that another open of that folder fails
 * with StoreLockedException until the holder is disposed or killed. The rival is either a second
 * store in this process or a StoreWriter child process, whose printed line or exit code tells the
 * test how far it got. Tests that write then read settings.json directly, so they judge what
 * reached the disk rather than what a store remembers.
 */
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>Only one live game writes a data folder; a second one is told why it cannot start.</summary>
public sealed class StoreLockTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_second_store_in_the_same_process_is_refused_until_the_first_is_closed()
    {
        // Held without a using, because it must close midway: the open that follows passes only if
        // Dispose has released the folder.
        var first = SettingsStore.Open(_dir.Path, new DevLog());

        var refused = Assert.Throws<StoreLockedException>(() => SettingsStore.Open(_dir.Path, new DevLog()));
        AssertClearMessage(refused.Message);
        Assert.Equal(_dir.Path, refused.DataDirectory);

        first.Dispose();
        using var second = SettingsStore.Open(_dir.Path, new DevLog());
    }

    [Fact]
    public void A_closed_store_no_longer_writes_the_file_the_next_owner_holds()
    {
        var log = new DevLog();
        var closed = SettingsStore.Open(_dir.Path, log);
        closed.SetInt("COIN", 1);
        closed.Dispose();
        using var owner = SettingsStore.Open(_dir.Path, new DevLog());
        owner.SetInt("COIN", 2);

        // Two late writes, yet Assert.Single below accepts just one logged problem, so the closed
        // store must report the first and stay quiet after it. The file must still hold the
        // owner's 2, not 3 or 4.
        closed.SetInt("COIN", 3);
        closed.SetInt("COIN", 4);

        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_dir.Settings));
        Assert.Equal(2, doc.RootElement.GetProperty("COIN").GetInt32());
        Assert.Contains("after the settings store " + _dir.Settings + " was closed", Assert.Single(LogLines.Problems(log)));
    }

    [Fact]
    public void A_store_held_by_another_process_is_refused_and_freed_when_that_process_is_killed()
    {
        using var holder = StoreWriterProcess.Start("hold", _dir.Path);
        // Waiting for this line ensures that the child has the lock first; without it, the open
        // below could win the race and not throw.
        Assert.Equal("held", holder.ReadLine());

        var refused = Assert.Throws<StoreLockedException>(() => SettingsStore.Open(_dir.Path, new DevLog()));
        AssertClearMessage(refused.Message);

        holder.KillHard(); // SIGKILL: the operating system drops the lock with the process
        using var store = SettingsStore.Open(_dir.Path, new DevLog());
    }

    [Fact]
    public void Another_process_is_refused_while_this_one_holds_the_store()
    {
        using var store = SettingsStore.Open(_dir.Path, new DevLog());
        store.SetInt("COUNTER", 5);

        using var writer = StoreWriterProcess.Start("write", _dir.Path);
        int exitCode = writer.WaitForExit();

        Assert.Equal(3, exitCode);
        AssertClearMessage(writer.Stderr());
        // Read while the store is still open: the 5 must already be on disk, and the refused child
        // must have left it alone.
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(_dir.Settings));
        Assert.Equal(5, doc.RootElement.GetProperty("COUNTER").GetInt32());
    }

    [Fact]
    public void Removing_every_file_of_the_folder_under_a_running_game_does_not_let_a_second_copy_in()
    {
        using var holder = StoreWriterProcess.Start("hold", _dir.Path);
        Assert.Equal("held", holder.ReadLine());

        // The holder is still running here, so the refusal below shows that the lock does not
        // depend on any file in the folder staying there.
        foreach (string entry in Directory.GetFileSystemEntries(_dir.Path)) File.Delete(entry);

        AssertClearMessage(Assert.Throws<StoreLockedException>(() => SettingsStore.Open(_dir.Path, new DevLog())).Message);
    }

    [Fact]
    public void A_link_planted_at_the_old_lock_files_name_is_never_followed()
    {
        // The target does not exist, so the link dangles, and creating a file through it would
        // make the target appear.
        string outside = Path.Combine(Path.GetTempPath(), "lost-emperor-lock-target-" + Guid.NewGuid().ToString("N"));
        string link = Path.Combine(_dir.Path, SettingsStore.LockFileName);
        File.CreateSymbolicLink(link, outside);

        // The block closes the store before the checks, so they cover opening, writing and
        // closing.
        using (var store = SettingsStore.Open(_dir.Path, new DevLog()))
        {
            store.SetInt("COIN", 1);
        }

        Assert.False(File.Exists(outside), $"the game created {outside} through the link");
        Assert.Equal(outside, new FileInfo(link).LinkTarget);
    }

    private void AssertClearMessage(string message)
    {
        Assert.Contains("Another copy of the game is running", message);
        Assert.Contains(_dir.Path, message);
        Assert.Contains("Close it, or start this copy with --data-dir <other folder>", message);
    }
}
