/*
 * Checks that the log keeps whole, ordered lines when two threads write at once, and that a
 * disposed sink takes no more lines while the log itself goes on recording. Both tests attach a
 * text sink over a StringWriter and compare its text with what DevLog remembers.
 */
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Tests.Diagnostics;

public class DevLogTests
{
    private const int PerThread = 20000;

    [Fact]
    public void Two_threads_writing_at_once_lose_and_garble_no_line()
    {
        // The limit of 60000 lies above the 40000 lines written, so a short Recent means lost
        // lines and not trimmed ones.
        var log = new DevLog { RecentLimit = 3 * PerThread };
        var text = new StringWriter();
        using var sink = new TextWriterLogSink(text);
        log.AddSink(sink);
        // The barrier holds each writer until both are ready, so that their loops overlap.
        var start = new Barrier(2);
        void Writer(string who)
        {
            start.SignalAndWait();
            for (int i = 0; i < PerThread; i++) log.Info($"{who} {i} end");
        }
        var other = new Thread(() => Writer("signal"));
        other.Start();
        Writer("frame");
        other.Join();

        var lines = text.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2 * PerThread, lines.Length);
        Assert.Equal(2 * PerThread, log.Recent.Count);
        foreach (var who in new[] { "frame", "signal" })
        {
            // Each writer's lines arrive whole and in its own order.
            int next = 0;
            foreach (var line in lines)
            {
                int at = line.IndexOf(" INFO  " + who + " ", StringComparison.Ordinal);
                if (at < 0) continue;
                // Comparing the rest of the line exactly catches foreign text spliced in as well
                // as a skipped or repeated number.
                Assert.Equal($" INFO  {who} {next} end", line[at..]);
                next++;
            }
            // Without this count, lines missing from the end would go unnoticed.
            Assert.Equal(PerThread, next);
        }
    }

    [Fact]
    public void A_disposed_sink_drops_the_lines_of_a_late_writer()
    {
        var log = new DevLog();
        var text = new StringWriter();
        var sink = new TextWriterLogSink(text);
        log.AddSink(sink);
        log.Info("before");
        sink.Dispose(); // the window closed while the stop signal is still being logged
        log.Info("after");
        Assert.DoesNotContain("after", text.ToString());
        Assert.Contains("before", text.ToString());
        Assert.True(log.Contains("after"));
    }
}
