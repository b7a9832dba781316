using System.Text;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// The lines of a recording, read from its stream a block at a time: memory stays at one block and
/// one line whatever the file holds. A line ends at \n, \r\n or \r, as a text reader splits them;
/// bytes that are not UTF-8 read as U+FFFD, and a byte-order mark at the start is dropped. A file
/// that goes on past <see cref="RecordingReader.MaxBytes"/> (it grew, or reported no size) or a line
/// longer than <see cref="RecordingReader.MaxLineChars"/> is refused where it happens.
/// </summary>
public static class RecordingLines
{
    private const int BlockBytes = 64 * 1024;

    public static IEnumerable<string> Read(Stream stream, string file)
    {
        var decoder = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false).GetDecoder();
        var bytes = new byte[BlockBytes];
        var chars = new char[BlockBytes + 1];
        var line = new StringBuilder();
        long total = 0;
        int number = 0;
        bool first = true;
        bool afterCr = false;
        while (true)
        {
            int n = stream.Read(bytes, 0, bytes.Length);
            total += n;
            if (total > RecordingReader.MaxBytes)
                throw new RecordingException(file, 0, $"the file goes on past {RecordingReader.MaxBytes} bytes, more than a recording can be");
            int count = decoder.GetChars(bytes, 0, n, chars, 0, flush: n == 0);
            for (int k = 0; k < count; k++)
            {
                char c = chars[k];
                if (first)
                {
                    first = false;
                    if (c == '\uFEFF') continue;
                }
                if (c == '\n' && afterCr)
                {
                    afterCr = false;
                    continue;
                }
                afterCr = c == '\r';
                if (c is '\n' or '\r')
                {
                    number++;
                    yield return line.Length == 0 ? "" : line.ToString();
                    line.Clear();
                    continue;
                }
                if (line.Length == RecordingReader.MaxLineChars)
                    throw new RecordingException(file, number + 1, $"the line is longer than {RecordingReader.MaxLineChars} characters, more than any line of a recording");
                line.Append(c);
            }
            if (n == 0) break;
        }
        if (line.Length > 0) yield return line.ToString();
    }
}
