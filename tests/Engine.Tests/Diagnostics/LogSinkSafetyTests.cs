/*
 * Runs TextWriterLogSink against failing writers, hostile text and awkward files, partly by
 * handing it LogLine values and partly through a DevLog that formats into a StringWriter. The file
 * tests open the sink with ForFile inside a folder made by the constructor and removed by Dispose;
 * xUnit builds a new instance for each test case, so no case sees another's files. Where a file is
 * inspected, the sink is disposed first, so what is read is the finished log.
 */
using System.Text;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Tests.Diagnostics;

/// <summary>The log cannot hurt the game: failing disks, hostile text, endless growth, planted links.</summary>
public sealed class LogSinkSafetyTests : IDisposable
{
    /// <summary>
    /// The random last part matters because several tests use the same name, game.log, and one of
    /// them expects exactly one moved-aside entry beside it.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "lost-emperor-log-tests", Guid.NewGuid().ToString("N"));

    public LogSinkSafetyTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // Cleanup is best effort for IOException alone; another exception type would still surface
        // as a test failure.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>A writer on a full disk: every write and the final flush throw.</summary>
    private sealed class FullDiskWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// TextWriter's default string and line overloads end up in Write(char), so this one
        /// override makes non-empty writes fail whichever overload the sink uses.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device", 28);

        /// <summary>
        /// The public Dispose() calls this overload, so closing the writer fails as well, not just
        /// writing to it.
        /// </summary>
        protected override void Dispose(bool disposing) => throw new IOException("No space left on device", 28);
    }

    /// <summary>
    /// There is no assertion: an exception escaping any of the calls fails the test. They cover a
    /// failing write, a failing close, and a write that comes after the close.
    /// </summary>
    [Fact]
    public void A_full_disk_drops_lines_and_never_throws_also_at_exit()
    {
        var sink = new TextWriterLogSink(new FullDiskWriter(), ownsWriter: true);
        sink.Write(new LogLine(1, LogLevel.Info, "hello"));
        sink.Dispose();
        sink.Write(new LogLine(2, LogLevel.Info, "after the end"));
    }

    /// <summary>
    /// Line breaks, U+2028 and control characters come out as visible escapes: a real newline in
    /// the value becomes a backslash and an 'n', so the forged "[     0] ERROR" stays in the middle
    /// of its line. The last case also shows that a tab passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("/x\n[     0] ERROR forged", "/x\\n[     0] ERROR forged")]
    [InlineData("/x\r\n[     0] ERROR forged", "/x\\r\\n[     0] ERROR forged")]
    [InlineData("a\u2028[     0] ERROR forged", "a\\u2028[     0] ERROR forged")]
    [InlineData("a\0b\u001b]0;title\u0007c\u009bd\te", "a\\u0000b\\u001b]0;title\\u0007c\\u009bd\te")]
    public void A_value_inside_a_message_stays_on_its_line_and_sends_no_escape(string value, string written)
    {
        var text = new StringWriter();
        var log = new DevLog();
        log.AddSink(new TextWriterLogSink(text));
        log.Info("data folder " + value);
        // Frame was never set, so it prints as 0 padded to six places. Comparing the whole text
        // also proves that just one line ending was written, at the very end.
        Assert.Equal($"[     0] INFO  data folder {written}{Environment.NewLine}", text.ToString());
        // The ring keeps the message as it was said; only what is written is escaped.
        Assert.Equal("data folder " + value, log.Recent[0].Message);
    }

    [Fact]
    public void An_exception_stack_is_written_as_continuation_lines_that_cannot_pass_for_entries()
    {
        var text = new StringWriter();
        var log = new DevLog { Frame = 12 };
        log.AddSink(new TextWriterLogSink(text));
        // The exception has to be really thrown, because StackTrace stays null on one that was
        // only constructed, and there would be no continuation lines to check.
        try
        {
            throw new IOException("no file '/x\n[     0] ERROR forged'");
        }
        catch (IOException e)
        {
            log.Error("reading", e);
        }
        // TrimEnd removes the final line ending; otherwise the split would yield an empty last
        // line that fails the prefix check.
        var lines = text.ToString().TrimEnd().Split(Environment.NewLine);
        Assert.Equal("[    12] ERROR reading: IOException: no file '/x\\n[     0] ERROR forged'", lines[0]);
        // Assert.All passes on an empty range, so this makes sure there are stack lines to
        // examine.
        Assert.True(lines.Length > 1, text.ToString());
        Assert.All(lines[1..], l => Assert.StartsWith(LogLine.ContinuationPrefix, l));
        Assert.Contains(lines, l => l.Contains(nameof(An_exception_stack_is_written_as_continuation_lines_that_cannot_pass_for_entries)));
        Assert.Single(lines, l => l.StartsWith('['));
    }

    /// <summary>Whatever is at the log's name that is not a file: opening a pipe would wait forever.</summary>
    public static TheoryData<string> NotAFile => new() { "pipe", "folder" };

    [Theory]
    [MemberData(nameof(NotAFile))]
    public async Task What_is_not_a_file_at_the_name_is_moved_aside_and_the_log_starts_a_file(string kind)
    {
        string path = Path.Combine(_dir, "game.log");
        if (kind == "pipe") MakeFifo(path);
        else Directory.CreateDirectory(path);
        var told = new List<string>();
        // Opening a pipe that nobody reads blocks its thread, so the opening runs on a pool thread
        // and the test can give up waiting for it.
        var opening = Task.Run(() =>
        {
            using var sink = TextWriterLogSink.ForFile(path, told.Add);
            sink.Write(new LogLine(1, LogLevel.Info, "first line"));
        });
        await opening.WaitAsync(TimeSpan.FromSeconds(20)); // a TimeoutException: opening the log hung
        Assert.Contains("first line", File.ReadAllText(path));
        string aside = Assert.Single(Directory.GetFileSystemEntries(_dir, "game.log.corrupt-*"));
        // The entry set aside must still be what it was: a folder for "folder", and not a folder
        // for "pipe".
        Assert.Equal(kind == "folder", Directory.Exists(aside));
        string message = Assert.Single(told);
        Assert.Contains(path, message);
        Assert.Contains(aside, message);
    }

    /// <summary>
    /// Relies on the mkfifo command being installed. The path goes as a separate argument without a
    /// shell, so spaces in it need no quoting.
    /// </summary>
    private static void MakeFifo(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void The_file_is_rotated_at_its_limit_keeping_one_old_file()
    {
        string path = Path.Combine(_dir, "game.log");
        using (var sink = TextWriterLogSink.ForFile(path))
        {
            string filler = new('x', 1000);
            // 2500 lines of a little over 1000 characters come to more than 2.5 MB.
            for (int i = 0; i < 2500; i++) sink.Write(new LogLine(i, LogLevel.Info, filler));
        }
        // A line is about 1 KB, so 2048 leaves room for the log to run slightly past the limit.
        Assert.True(new FileInfo(path).Length <= TextWriterLogSink.RotateBytes + 2048);
        Assert.True(File.Exists(path + ".1"));
        Assert.False(File.Exists(path + ".2"));
        // The old file must be more than half full, which rules out rotating far too early.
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
        Assert.Equal("precious", File.ReadAllText(victim));
        // Reading follows links, but the victim still holds only "precious", so finding "line"
        // here proves that path is now a different file.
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
            // Joining inside the using block keeps the other thread from writing to a disposed
            // sink.
            other.Join();
        }
        var lines = File.ReadAllLines(path);
        // 2 x 2000 lines, none lost. The count also catches two entries glued together, which
        // could still end in a valid message and pass the check below. It needs the whole output,
        // some 130 KB, to stay in one file without rotation.
        Assert.Equal(4000, lines.Length);
        Assert.All(lines, l => Assert.True(l.EndsWith("signal-thread-line", StringComparison.Ordinal) || l.EndsWith("main-thread-line", StringComparison.Ordinal), l));
    }
}
