/*
 * Puts damaged, missing or unusual settings files on disk, opens a SettingsStore over them and
 * checks three things: the values it offers, the copies it sets aside and the warnings it logs.
 * The Damage table pairs each kind of content with the reason expected in the warning, and Cases
 * runs each pair with and without a backup. Every test has its own temporary folder, removed by
 * Dispose. Stores are closed before the same folder is opened again.
 */
using System.Text;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>A damaged settings file never stops the game: it is kept aside, the backup is used when good, and one warning says so.</summary>
public sealed class CorruptFileTests : IDisposable
{
    /// <summary>
    /// COIN is 20 here and 35 or 36 in the damaged files that mention it, so the value read shows
    /// which file it came from.
    /// </summary>
    private const string GoodBackup = """{"COIN": 20, "ONEPLAY": "NO", "LEVEL1": 1}""";

    /// <summary>
    /// Serves as a key in Damage and as the mark for the one case that needs a directory instead of
    /// bytes; its byte array stays empty and is not written.
    /// </summary>
    private const string Folder = "a folder in its place";

    /// <summary>Each kind of damage, and the words of the warning that say what was wrong.</summary>
    private static readonly Dictionary<string, (byte[] Bytes, string Reason)> Damage = new()
    {
        ["empty"] = ([], "the file is empty"),
        ["only whitespace"] = ("  \n "u8.ToArray(), "not valid JSON"),
        ["truncated"] = ("""{"COIN": 35, "ONEPLAY": "Y"""u8.ToArray(), "not valid JSON"),
        ["garbage bytes"] = ([0x00, 0x13, 0x37, 0x7F, (byte)'x', 0x01, 0x00], "not valid JSON"),
        ["invalid UTF-8"] = ([.. "{\"NAME\": \""u8, 0xC3, 0x28, 0xFF, .. "\"}"u8], "not valid UTF-8"),
        ["lone surrogate escape"] = ("""{"NAME": "\ud800"}"""u8.ToArray(), "not valid Unicode"),
        ["top level array"] = ("""[{"COIN": 35}]"""u8.ToArray(), "top level is a JSON array"),
        ["top level string"] = ("\"COIN\""u8.ToArray(), "top level is a JSON string"),
        ["top level number"] = ("35"u8.ToArray(), "top level is a JSON number"),
        ["top level null"] = ("null"u8.ToArray(), "top level is a JSON null"),
        ["two objects"] = ("""{"COIN": 35} {"COIN": 36}"""u8.ToArray(), "not valid JSON"),
        [Folder] = ([], "a folder is in the place of the file"),
    };

    private readonly TempDataDir _dir = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Passes names instead of byte arrays, so a failing case can be recognised by its kind of
    /// damage. The 12 entries give 24 cases.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (string name in Damage.Keys)
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string damage, bool withBackup)
    {
        var (badBytes, reason) = Damage[damage];
        if (damage == Folder)
        {
            Directory.CreateDirectory(_dir.Settings);
            // A file inside shows that the folder is moved with its contents and not deleted or
            // recreated.
            File.WriteAllText(Path.Combine(_dir.Settings, "inside.txt"), "kept too");
        }
        else
        {
            File.WriteAllBytes(_dir.Settings, badBytes);
        }
        if (withBackup) File.WriteAllText(_dir.Backup, GoodBackup);

        var log = new DevLog();
        using (var store = SettingsStore.Open(_dir.Path, log))
        {
            // ToArray compares order as well as content: the keys must come out in the order of
            // the backup, with whole numbers as int.
            if (withBackup)
                Assert.Equal(new KeyValuePair<string, object>[] { new("COIN", 20), new("ONEPLAY", "NO"), new("LEVEL1", 1) }, store.Snapshot().ToArray());
            else
                Assert.Empty(store.Keys);

            string aside = Assert.Single(_dir.CorruptCopies());
            // The copy must match byte for byte. Comparing decoded text could hide changes to the
            // invalid UTF-8 case.
            if (damage == Folder) Assert.Equal("kept too", File.ReadAllText(Path.Combine(aside, "inside.txt")));
            else Assert.Equal(badBytes, File.ReadAllBytes(aside));

            // Single also fails on a second problem line, so the cause, the copy's path and the
            // state of the backup must share one message.
            string warning = Assert.Single(LogLines.Problems(log));
            Assert.Contains(_dir.Settings + " could not be used: ", warning);
            Assert.Contains(reason, warning);
            Assert.Contains("kept as " + aside, warning);
            Assert.Contains(withBackup ? "backup " + _dir.Backup + " is good" : "no backup", warning);

            // Leaving the using block closes this store, so the reopening below reads what reached
            // the disk and not what was in memory.
            store.SetInt("COIN", 21);
        }

        // The recovered values went back under the real name; the backup's content is untouched by the recovery.
        var laterLog = new DevLog();
        using var reopened = SettingsStore.Open(_dir.Path, laterLog);
        Assert.Empty(LogLines.Problems(laterLog));
        Assert.Equal(21, reopened.GetInt("COIN"));
        Assert.Equal(withBackup ? "NO" : "", reopened.GetString("ONEPLAY"));
        // Still one copy: the second opening found a good file and had nothing to set aside.
        Assert.Single(_dir.CorruptCopies());
    }

    [Fact]
    public void A_damaged_backup_is_kept_aside_too_and_the_game_starts_empty()
    {
        // The two files get different damage, so each copy can be traced to the file it came from.
        File.WriteAllBytes(_dir.Settings, Damage["truncated"].Bytes);
        File.WriteAllBytes(_dir.Backup, Damage["garbage bytes"].Bytes);

        var log = new DevLog();
        using var store = SettingsStore.Open(_dir.Path, log);

        Assert.Empty(store.Keys);
        Assert.Equal(Damage["truncated"].Bytes, File.ReadAllBytes(Assert.Single(_dir.CorruptCopies())));
        Assert.Equal(Damage["garbage bytes"].Bytes, File.ReadAllBytes(Assert.Single(_dir.CorruptCopies("settings.json.bak"))));
        string warning = Assert.Single(LogLines.Problems(log));
        Assert.Contains("could not be used either", warning);
        Assert.Contains("starts with empty settings", warning);
    }

    [Fact]
    public void Damage_found_twice_in_the_same_second_keeps_both_copies()
    {
        // The rounds run back to back, so the second copy needs a name of its own or it would
        // overwrite the first. The number in the text tells them apart.
        for (int i = 0; i < 2; i++)
        {
            File.WriteAllText(_dir.Settings, "{ damaged " + i, Encoding.UTF8);
            using var store = SettingsStore.Open(_dir.Path, new DevLog());
        }

        // Sorted because the order of a directory listing is not fixed. ReadAllText also drops the
        // byte order mark that Encoding.UTF8 wrote, so the plain strings match.
        var kept = _dir.CorruptCopies().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{ damaged 0", "{ damaged 1"], kept);
    }

    [Fact]
    public void A_missing_file_starts_empty_without_a_warning()
    {
        var log = new DevLog();
        using var store = SettingsStore.Open(_dir.Path, log);

        Assert.Empty(store.Keys);
        Assert.Empty(LogLines.Problems(log));
        Assert.False(File.Exists(_dir.Settings)); // nothing is written until something changes
    }

    [Fact]
    public void A_byte_order_mark_from_an_editor_is_accepted()
    {
        // The mark puts three bytes before the opening brace, which a strict JSON reader would
        // refuse; here it must count neither as damage nor as a reason to warn.
        File.WriteAllText(_dir.Settings, """{"COIN": 20}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var log = new DevLog();
        using var store = SettingsStore.Open(_dir.Path, log);

        Assert.Equal(20, store.GetInt("COIN"));
        Assert.Empty(LogLines.Problems(log));
    }
}
