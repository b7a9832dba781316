using System.Text;
using LostEmperor.Desktop.Recording;

namespace LostEmperor.Desktop.Tests.Recording;

/// <summary>The recording's lines read a block at a time: split as a text reader splits them, and bounded in the file's length and in a line's.</summary>
public sealed class RecordingLinesTests
{
    private static List<string> Lines(byte[] bytes) => RecordingLines.Read(new MemoryStream(bytes), "t.rec").ToList();

    [Theory]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\r\nb\r\n", new[] { "a", "b" })]
    [InlineData("a\rb\n\nc", new[] { "a", "b", "", "c" })]
    [InlineData("\uFEFFLostEmperor-recording 1\n", new[] { "LostEmperor-recording 1" })]
    [InlineData("东莞\n", new[] { "东莞" })]
    public void Lines_split_at_every_kind_of_line_end(string text, string[] expected) =>
        Assert.Equal(expected, Lines(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void Bytes_that_are_not_utf8_and_a_line_end_across_two_blocks()
    {
        Assert.Equal(["a\uFFFDb"], Lines([(byte)'a', 0xFF, (byte)'b']));
        // The reader takes 64 KB at a time: the \r ends one block and the \n starts the next.
        string first = new('x', 64 * 1024 - 1);
        Assert.Equal([first, "b"], Lines(Encoding.ASCII.GetBytes(first + "\r\nb")));
    }

    [Fact]
    public void A_line_longer_than_any_recording_has_is_refused_with_its_number()
    {
        var bytes = Encoding.ASCII.GetBytes("# ok\n" + new string('x', RecordingReader.MaxLineChars + 1));
        var e = Assert.Throws<RecordingException>(() => Lines(bytes));
        Assert.Equal(2, e.Line);
        Assert.Contains("longer than 1048576 characters", e.Message);
    }

    [Fact]
    public void A_stream_without_end_is_refused_once_it_passes_the_largest_recording()
    {
        // A file that reports no size (or grows while read) is bounded by what is read, not by what it said.
        var endless = new EndlessBlankLines();
        var e = Assert.Throws<RecordingException>(() => RecordingLines.Read(endless, "t.rec").Count());
        Assert.Contains($"goes on past {RecordingReader.MaxBytes} bytes", e.Message);
        Assert.InRange(endless.Served, RecordingReader.MaxBytes, RecordingReader.MaxBytes + 64 * 1024);
    }

    private sealed class EndlessBlankLines : Stream
    {
        public long Served { get; private set; }

        public override int Read(byte[] buffer, int offset, int count)
        {
            buffer.AsSpan(offset, count).Fill((byte)'\n');
            Served += count;
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => Served; set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
