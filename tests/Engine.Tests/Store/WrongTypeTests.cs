/*
 * Opens a store on a hand-written settings file in which just two values, a string and an integer,
 * have types the store can return. The constructor writes the file before it opens the store, so
 * each test starts from the same content. The tests then read each key, save over the file and
 * replace keys, checking that foreign values stay in the file until their own key is set.
 */
using System.Text.Json;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>A file that is an object but holds values of other types is not damaged: those keys read as the default.</summary>
public sealed class WrongTypeTests : IDisposable
{
    /// <summary>
    /// BIG lies above int.MaxValue (2147483647) and SMALL one below int.MinValue (-2147483648).
    /// WHOLE_FLOAT and EXP both equal 20, but they are not written as plain integers and count as
    /// another type.
    /// </summary>
    private const string Content = """
        {
          "TEXT": "20",
          "NUM": 20,
          "FLOAT": 1.5,
          "WHOLE_FLOAT": 20.0,
          "EXP": 2e1,
          "BIG": 3000000000,
          "SMALL": -2147483649,
          "TRUE": true,
          "NULL": null,
          "LIST": [1, "a"],
          "OBJ": {"x": 1}
        }
        """;

    private readonly TempDataDir _dir = new();
    private readonly DevLog _log = new();
    private readonly SettingsStore _store;

    public WrongTypeTests()
    {
        File.WriteAllText(_dir.Settings, Content);
        _store = SettingsStore.Open(_dir.Path, _log);
    }

    public void Dispose()
    {
        _store.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData("TEXT", -1, "20")]
    [InlineData("NUM", 20, "?")]
    [InlineData("FLOAT", -1, "?")]
    [InlineData("WHOLE_FLOAT", -1, "?")]
    [InlineData("EXP", -1, "?")]
    [InlineData("BIG", -1, "?")]
    [InlineData("SMALL", -1, "?")]
    [InlineData("TRUE", -1, "?")]
    [InlineData("NULL", -1, "?")]
    [InlineData("LIST", -1, "?")]
    [InlineData("OBJ", -1, "?")]
    public void A_value_of_the_wrong_type_reads_as_the_default(string key, int expectedInt, string expectedString)
    {
        Assert.Equal(expectedInt, _store.GetInt(key, -1));
        Assert.Equal(expectedString, _store.GetString(key, "?"));
        // The key counts as present even when both getters fall back to their defaults, and no
        // warning is logged for it.
        Assert.True(_store.HasKey(key));
        Assert.Empty(LogLines.Problems(_log));
    }

    [Fact]
    public void Values_of_other_types_are_kept_when_the_file_is_rewritten()
    {
        // Changing one key rewrites the file, so the other ten have to be carried over.
        _store.SetInt("NUM", 21);

        using var doc = JsonDocument.Parse(File.ReadAllBytes(_dir.Settings));
        var root = doc.RootElement;
        Assert.Equal(21, root.GetProperty("NUM").GetInt32());
        Assert.Equal("1.5", root.GetProperty("FLOAT").GetRawText());
        Assert.Equal(3000000000L, root.GetProperty("BIG").GetInt64());
        Assert.Equal(JsonValueKind.True, root.GetProperty("TRUE").ValueKind);
        Assert.Equal(JsonValueKind.Null, root.GetProperty("NULL").ValueKind);
        Assert.Equal("a", root.GetProperty("LIST")[1].GetString());
        Assert.Equal(1, root.GetProperty("OBJ").GetProperty("x").GetInt32());
        // Eleven, as in Content: nothing was dropped or written twice.
        Assert.Equal(11, root.EnumerateObject().Count());
        Assert.Equal(["TEXT", "NUM"], _store.Snapshot().Keys); // only integers and strings are shown
    }

    [Fact]
    public void Setting_a_key_of_another_type_replaces_it()
    {
        _store.SetString("FLOAT", "now text");
        _store.SetInt("TEXT", 5);

        using var reopened = Reopen();
        Assert.Equal("now text", reopened.GetString("FLOAT"));
        Assert.Equal(5, reopened.GetInt("TEXT"));
        Assert.Equal("", reopened.GetString("TEXT"));
    }

    private SettingsStore Reopen()
    {
        // The folder must be free before it can be opened again; the Dispose of this class then
        // closes the same store a second time.
        _store.Dispose();
        return SettingsStore.Open(_dir.Path, new DevLog());
    }
}
