/*
 * Checks a bounded log of host messages, which drops its oldest entries at capacity but goes on
 * counting and hashing all that was added. Two tests rebuild the expected hash on their own, as
 * SHA-256 over the UTF-8 text of the entries with a newline after each, and a third pins down
 * indexing.
 */
using System.Security.Cryptography;
using System.Text;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Tests.Platform;

public class HostMessageLogTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(11)]
    public void Keeps_the_last_entries_in_order_and_counts_and_hashes_all_of_them(int added)
    {
        var log = new HostMessageLog(capacity: 4);
        var all = new List<string>();
        for (int i = 0; i < added; i++)
        {
            string entry = i % 3 == 0 ? "message: 第" + i : "scene: " + i;
            all.Add(entry);
            log.Add(entry);
        }

        // Index 0 is the oldest kept entry: with 11 added, Skip(7) leaves entries 7 to 10. With 0
        // or 3 added nothing is dropped.
        Assert.Equal(all.Skip(Math.Max(0, added - 4)), log);
        Assert.Equal(Math.Min(added, 4), log.Count);
        if (log.Count > 0) Assert.Equal(all[^1], log[log.Count - 1]);
        Assert.Equal(added, log.Total);
        // The hash a replay compares is that of the whole session, as when every entry was kept.
        var joined = new StringBuilder();
        foreach (var e in all) joined.Append(e).Append('\n');
        Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(joined.ToString())), log.Hash());
    }

    [Fact]
    public void The_hash_covers_entries_past_its_buffer_and_one_larger_than_it()
    {
        var log = new HostMessageLog(capacity: 3);
        var joined = new StringBuilder();
        // The first entry is 90,000 bytes in UTF-8, three per character. Hashing after each Add
        // also shows that reading the hash does not end the running one.
        foreach (var entry in new[] { new string('字', 30_000), "message: a", new string('x', 70_000), "win" })
        {
            log.Add(entry);
            joined.Append(entry).Append('\n');
            Assert.Equal(SHA256.HashData(Encoding.UTF8.GetBytes(joined.ToString())), log.Hash());
        }
        Assert.Equal(4, log.Total);
    }

    [Fact]
    public void An_index_past_the_kept_entries_is_refused()
    {
        var log = new HostMessageLog(capacity: 2);
        log.Add("a");
        log.Add("b");
        log.Add("c");
        Assert.Equal("b", log[0]);
        Assert.Throws<ArgumentOutOfRangeException>(() => log[2]);
        Assert.Throws<ArgumentOutOfRangeException>(() => log[-1]);
    }
}
