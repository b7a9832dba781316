/*
 * Puts the text log sink through bad conditions: a writer that throws, control characters, a file
 * past its size limit, a symbolic link at the log's path and two threads at once. The file tests
 * open their sink with ForFile and close it before reading the result back, so that nothing is
 * still buffered or locked.
 */
using System.Text;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Tests.Diagnostics;

/// <summary>The log cannot hurt the game: failing disks, hostile text, endless growth, planted links.</summary>
public sealed class LogSinkSafetyTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test, so each gets a folder of its own and Dispose
    /// removes only that one.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lost-emperor-log-tests", Guid.NewGuid().ToString("N"));

    public LogSinkSafetyTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A writer on a full disk: every write and the final flush throw.</summary>
    private sealed class FullDiskWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The other Write overloads of TextWriter end up in this one by default, so overriding it
        /// makes them fail too.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device", 28);

        protected override void Dispose(bool disposing) => throw new IOException("No space left on device", 28);
    }

    [Fact]
    public void A_full_disk_drops_lines_and_never_throws_also_at_exit()
    {
        // The test has no assertion: it passes when no exception escapes from a failing write, a
        // failing close or a write after the close.
        var sink = new TextWriterLogSink(new FullDiskWriter(), ownsWriter: true);
        sink.Write(new LogLine(1, LogLevel.Info, "hello"));
        sink.Dispose();
        sink.Write(new LogLine(2, LogLevel.Info, "after the end"));
    }

    [Fact]
    public void Control_characters_are_escaped_and_stack_line_breaks_kept()
    {
        var text = new StringWriter();
        var sink = new TextWriterLogSink(text);
        sink.Write(new LogLine(3, LogLevel.Warning, "a\0b\u001b[31mc\rd\nat frame"));
        string written = text.ToString();
        Assert.Contains("a\\u0000b\\u001b[31mc\\u000dd\nat frame", written);
        Assert.DoesNotContain('\0', written);
        Assert.DoesNotContain('\u001b', written);
    }

    [Fact]
    public void The_file_is_rotated_at_its_limit_keeping_one_old_file()
    {
        string path = Path.Combine(_dir, "game.log");
        using (var sink = TextWriterLogSink.ForFile(path))
        {
            string filler = new('x', 1000);
            // 2500 lines of 1000 characters make about 2.5 million, which has to pass the limit or
            // no ".1" file would appear.
            for (int i = 0; i < 2500; i++) sink.Write(new LogLine(i, LogLevel.Info, filler));
        }
        // The spare 2048 bytes leave room for a line of a little over 1000 bytes that crosses the
        // limit.
        Assert.True(new FileInfo(path).Length <= TextWriterLogSink.RotateBytes + 2048);
        Assert.True(File.Exists(path + ".1"));
        Assert.False(File.Exists(path + ".2"));
        Assert.True(new FileInfo(path + ".1").Length > TextWriterLogSink.RotateBytes / 2);
    }

    [Fact]
    public void A_planted_link_is_replaced_by_a_file_of_our_own()
    {
        string victim = Path.Combine(_dir, "victim.txt");
        File.WriteAllText(victim, "precious");
        string path = Path.Combine(_dir, "game.log");
        File.CreateSymbolicLink(path, victim);
        using (var sink = TextWriterLogSink.ForFile(path)) sink.Write(new LogLine(1, LogLevel.Info, "line"));
        // Writing through the link would have changed the victim, so its old text together with
        // the line at path shows that the link itself was replaced.
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.Contains("line", File.ReadAllText(path));
    }

    [Fact]
    public void Lines_from_another_thread_never_interleave()
    {
        string path = Path.Combine(_dir, "threads.log");
        using (var sink = TextWriterLogSink.ForFile(path))
        {
            var other = new Thread(() => { for (int i = 0; i < 2000; i++) sink.Write(new LogLine(i, LogLevel.Info, "signal-thread-line")); });
            other.Start();
            for (int i = 0; i < 2000; i++) sink.Write(new LogLine(i, LogLevel.Info, "main-thread-line"));
            // The join must come before the sink is disposed at the end of the block, or late
            // lines would be dropped and the count of 4000 missed.
            other.Join();
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(4000, lines.Length);
        Assert.All(lines, l => Assert.True(l.EndsWith("signal-thread-line", StringComparison.Ordinal) || l.EndsWith("main-thread-line", StringComparison.Ordinal), l));
    }
}
