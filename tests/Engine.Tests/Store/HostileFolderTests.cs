/*
 * Prepares a data folder with things an ordinary game would not put there, such as pipes, device
 * links, oversized files, folders and links at the store's working names, and then opens and saves
 * through SettingsStore. The checks look at the real files afterwards, including ones outside the
 * folder that must stay unchanged. The last two tests use FaultyStoreFiles instead, to count
 * writes, look at the disk just before a save and make saves fail on demand. All stores log to the
 * shared _log.
 */
using System.Diagnostics;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>
/// Odd things in the data folder: what is not a regular settings file of sane size is never read as
/// one, and the store's working names (temp, backup) are never followed into other files.
/// </summary>
public sealed class HostileFolderTests : IDisposable
{
    private readonly TempDataDir _dir = new();
    private readonly DevLog _log = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Arguments go through ArgumentList without a shell, so paths need no quoting. A non-zero exit
    /// code fails the test here, before the store is opened on a folder that was not prepared.
    /// </summary>
    private static void Run(string tool, params string[] args)
    {
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    private void WriteBackup(string json) => File.WriteAllText(_dir.Backup, json);

    public static TheoryData<string> OddFiles => new() { "fifo", "device", "outside-link", "huge" };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void What_is_not_a_sane_regular_file_is_kept_aside_and_the_backup_used(string kind)
    {
        // mkfifo and /dev/zero are needed below, so on other systems the cases return at once and
        // count as passed.
        if (!OperatingSystem.IsLinux()) return;
        string outside = Path.Combine(Path.GetTempPath(), "lost-emperor-outside-" + Guid.NewGuid().ToString("N") + ".json");
        // Each source has its own COIN: 999 outside, 5 in the huge file, 42 in the backup. The
        // value read therefore tells which file was used.
        File.WriteAllText(outside, "{\"COIN\": 999}");
        try
        {
            switch (kind)
            {
                // Opening a pipe for reading waits until someone writes to it, and nobody does
                // here.
                case "fifo": Run("mkfifo", _dir.Settings); break;
                case "device": File.CreateSymbolicLink(_dir.Settings, "/dev/zero"); break;
                case "outside-link": File.CreateSymbolicLink(_dir.Settings, outside); break;
                // The padding alone is MaxFileBytes long, so the JSON around it pushes the file
                // over the limit while it stays valid JSON.
                case "huge": File.WriteAllText(_dir.Settings, "{\"COIN\": 5, \"PAD\": \"" + new string('x', SettingsStore.MaxFileBytes) + "\"}"); break;
            }
            WriteBackup("{\"ONEPLAY\": \"NO\", \"COIN\": 42}");

            // Opened on another thread with a time limit, so a read that never ends becomes a
            // failed test and not a stuck run.
            var open = Task.Run(() => SettingsStore.Open(_dir.Path, _log));
            Assert.True(open.Wait(TimeSpan.FromSeconds(10)), "opening must not wait on a pipe or read a device without end");
            using var store = open.Result;

            Assert.Equal(42, store.GetInt("COIN"));
            Assert.Single(_dir.CorruptCopies());
            Assert.Contains(LogLines.Of(_log, LogLevel.Warning), l => l.Contains("could not be used") && l.Contains(_dir.Backup));
            Assert.Equal("{\"COIN\": 999}", File.ReadAllText(outside)); // a link's target is never written
            Assert.False(new FileInfo(_dir.Settings).LinkTarget is not null, "the settings are a file of the folder again");
        }
        finally
        {
            // This file lies outside _dir, so Dispose does not cover it.
            File.Delete(outside);
        }
    }

    [Fact]
    public void Folders_at_the_temp_and_backup_names_are_moved_aside_and_saving_works()
    {
        Directory.CreateDirectory(_dir.Temp);
        Directory.CreateDirectory(_dir.Backup);
        using (var store = SettingsStore.Open(_dir.Path, _log))
        {
            store.SetInt("COIN", 20);
            // A second save is needed to fill the backup: it holds the state before the latest
            // save, so 20 there and 21 in the settings.
            store.SetInt("COIN", 21);
        }
        Assert.Empty(LogLines.Of(_log, LogLevel.Error));
        Assert.Contains("\"COIN\": 21", File.ReadAllText(_dir.Settings));
        Assert.Contains("\"COIN\": 20", File.ReadAllText(_dir.Backup));
        Assert.False(File.Exists(_dir.Backup + ".tmp") || Directory.Exists(_dir.Backup + ".tmp"), "no staged backup left behind");
        // One for the folder at the temp name and one for the folder at the backup name.
        Assert.Equal(2, Directory.GetDirectories(_dir.Path, "*.corrupt-*").Length);
        Assert.Contains(LogLines.Of(_log, LogLevel.Warning), l => l.Contains("folder was in the place") && l.Contains(_dir.Temp));
    }

    [Theory]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.bak")]
    [InlineData("settings.json.bak.tmp")]
    public void A_planted_link_at_a_working_name_is_removed_not_followed(string name)
    {
        string victim = Path.Combine(Path.GetTempPath(), "lost-emperor-victim-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(victim, "precious");
        try
        {
            using (var store = SettingsStore.Open(_dir.Path, _log))
            {
                // The first save creates the settings file, so the saves after the link is planted
                // have an earlier file to back up. The link appears while the store is open, which
                // means a check at opening alone would not be enough.
                store.SetInt("COIN", 1);
                File.CreateSymbolicLink(Path.Combine(_dir.Path, name), victim);
                store.SetInt("COIN", 2);
                store.SetInt("COIN", 3);
            }
            // Writing through the link would have replaced this text.
            Assert.Equal("precious", File.ReadAllText(victim));
            Assert.Contains("\"COIN\": 3", File.ReadAllText(_dir.Settings));
        }
        finally
        {
            File.Delete(victim);
        }
    }

    [Fact]
    public void A_batch_lands_in_one_save_and_a_kill_before_it_keeps_none_of_it()
    {
        var files = new FaultyStoreFiles();
        using var store = SettingsStore.Open(_dir.Path, _log, files);
        store.SetInt("COIN", 100);
        int before = files.Writes;
        string? seenByAKill = null;
        files.BeforeWrite = () => seenByAKill = File.ReadAllText(_dir.Settings); // what a kill at this instant would leave

        using (store.Batch())
        {
            store.SetInt("COIN", 85);
            using (store.Batch()) store.SetInt("LEVEL1", 1); // nested scopes save with the outermost
            // The inner scope has already ended at this point, so an unchanged count shows that
            // its end did not save.
            Assert.Equal(before, files.Writes);
        }

        Assert.Equal(before + 1, files.Writes);
        // BeforeWrite ran ahead of the temp file, so the settings still held the state before the
        // batch, with neither of its two changes.
        Assert.Contains("\"COIN\": 100", seenByAKill);
        Assert.DoesNotContain("LEVEL1", seenByAKill);
        string after = File.ReadAllText(_dir.Settings);
        Assert.Contains("\"COIN\": 85", after);
        Assert.Contains("\"LEVEL1\": 1", after);
    }

    [Fact]
    public void The_player_facing_event_fires_once_when_saving_fails_and_once_when_it_works_again()
    {
        var files = new FaultyStoreFiles();
        using var store = SettingsStore.Open(_dir.Path, _log, files);
        var seen = new List<bool>();
        store.SavingChanged += seen.Add;
        store.SetInt("COIN", 1);
        files.Fault = StoreFault.DiskFull;
        // The write stops halfway with an IOException, yet SetInt must return normally: a failed
        // save shows through the event and SaveFailing, not as an exception.
        store.SetInt("COIN", 2);
        store.SetInt("COIN", 3);
        Assert.True(store.SaveFailing);
        files.Fault = StoreFault.None;
        store.SetInt("COIN", 4);
        // False means saving stopped working and true that it works again. Four saves give two
        // events: the first success and the second failure change nothing and stay silent.
        Assert.Equal(new[] { false, true }, seen);
        Assert.False(store.SaveFailing);
    }
}
