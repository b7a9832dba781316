/*
 * Pins down what a settings store promises its callers: the same behaviour in memory and on disk,
 * exact values after a reopen, and a file that is up to date after each change. xUnit builds a new
 * instance of the class for each test case, so each case gets its own data folder through _dir.
 * Stores are declared with using inside the test and so are closed before Dispose removes the
 * folder. ReadFile parses the saved JSON directly, without going through the store under test.
 */
using System.Text;
using System.Text.Json;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    public static TheoryData<string> Kinds => new() { "disk", "memory" };

    private SettingsStore Make(string kind, DevLog log) =>
        kind == "disk" ? SettingsStore.Open(_dir.Path, log) : SettingsStore.InMemory(log);

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Disk_and_memory_stores_behave_alike(string kind)
    {
        var log = new DevLog();
        using var store = Make(kind, log);
        var changes = new List<string>();
        store.Changed += changes.Add;

        Assert.False(store.HasKey("COIN"));
        Assert.Equal(7, store.GetInt("COIN", 7));
        Assert.Equal("dflt", store.GetString("COIN", "dflt"));

        store.SetInt("COIN", 20);
        store.SetString("ONEPLAY", "NO");
        store.SetInt("LEVEL1", 1);
        store.SetInt("COIN", 25); // an update keeps the key's place
        store.SetInt("COIN", 25); // an unchanged value still notifies
        store.DeleteKey("LEVEL1");
        store.DeleteKey("NEVER");  // absent: no change, no event

        Assert.Equal(25, store.GetInt("COIN"));
        Assert.Equal("NO", store.GetString("ONEPLAY"));
        // ONEPLAY holds text, so an integer read falls back to the default, which is 0 when none
        // is passed.
        Assert.Equal(0, store.GetInt("ONEPLAY"));
        Assert.False(store.HasKey("LEVEL1"));
        Assert.Equal(["COIN", "ONEPLAY"], store.Keys);
        // Six entries for seven calls: each set adds its key, the unchanged COIN included, and so
        // does the delete of LEVEL1, but not that of NEVER.
        Assert.Equal(["COIN", "ONEPLAY", "LEVEL1", "COIN", "COIN", "LEVEL1"], changes);
        Assert.Equal(new KeyValuePair<string, object>[] { new("COIN", 25), new("ONEPLAY", "NO") }, store.Snapshot().ToArray());
        Assert.Empty(LogLines.Problems(log));
        Assert.Equal(kind == "disk" ? _dir.Settings : null, store.FilePath);
    }

    [Fact]
    public void Values_survive_a_restart_exactly_and_in_order()
    {
        // None of these three nested folders exists, so the store has to create them itself.
        string dataDir = Path.Combine(_dir.Path, "not", "there", "yet");
        string text = "第一关 \"引号\" \\ 换行\n 制表\t NUL\0 表情😀 Ω";
        using (var store = SettingsStore.Open(dataDir, new DevLog()))
        {
            store.SetInt("MAX", int.MaxValue);
            store.SetInt("MIN", int.MinValue);
            store.SetString("TEXT", text);
            store.SetString("关卡", "");
            store.SetString("LONE", "a\ud800b"); // not Unicode text: stored as U+FFFD, the same in memory and on disk
            Assert.Equal("a\uFFFDb", store.GetString("LONE"));
        }

        // A separate log, so that the check below sees only what the reopening reported.
        var log = new DevLog();
        using var reopened = SettingsStore.Open(dataDir, log);
        Assert.Equal(new KeyValuePair<string, object>[]
        {
            new("MAX", int.MaxValue), new("MIN", int.MinValue), new("TEXT", text), new("关卡", ""), new("LONE", "a\uFFFDb"),
        }, reopened.Snapshot().ToArray());
        Assert.Empty(LogLines.Problems(log));

        byte[] bytes = File.ReadAllBytes(Path.Combine(dataDir, "settings.json"));
        Assert.False(bytes.AsSpan().StartsWith(new byte[] { 0xEF, 0xBB, 0xBF }), "the file must not start with a byte order mark");
        Assert.Contains("第一关", Encoding.UTF8.GetString(bytes)); // readable, not \u-escaped
    }

    [Fact]
    public void Every_change_is_on_disk_before_the_setter_returns_and_the_previous_file_is_the_backup()
    {
        using var store = SettingsStore.Open(_dir.Path, new DevLog());

        store.SetInt("COIN", 20);
        Assert.Equal(20, ReadFile(_dir.Settings).GetProperty("COIN").GetInt32());
        Assert.False(File.Exists(_dir.Backup)); // nothing to back up before the first file

        store.SetString("ONEPLAY", "NO");
        var current = ReadFile(_dir.Settings);
        Assert.Equal("NO", current.GetProperty("ONEPLAY").GetString());
        // The backup is one save behind: it holds COIN from the first save but not the ONEPLAY
        // that the second one added.
        var backup = ReadFile(_dir.Backup);
        Assert.Equal(20, backup.GetProperty("COIN").GetInt32());
        Assert.False(backup.TryGetProperty("ONEPLAY", out _));

        store.DeleteKey("COIN");
        Assert.False(ReadFile(_dir.Settings).TryGetProperty("COIN", out _));
        Assert.False(File.Exists(_dir.Temp));
    }

    private static JsonElement ReadFile(string path)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        // The clone outlives the document, whose memory is released on return; without it the
        // caller would read from a disposed document.
        return doc.RootElement.Clone();
    }
}
