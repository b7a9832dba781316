using System.Text;

namespace LostEmperor.Engine.Diagnostics;

/// <summary>
/// Writes log lines to a text writer (standard error, or a log file opened for appending). A log must
/// never hurt the game: a write that fails (full or vanished disk) is dropped, also at exit; control
/// characters are escaped so a line cannot forge others or garble a terminal; a file is rotated at
/// <see cref="RotateBytes"/> with one old file kept; lines from other threads (the stop-signal
/// handler) are serialized.
/// </summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    /// <summary>A log file is rotated to "&lt;name&gt;.1" when it passes this size.</summary>
    public const long RotateBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly bool _owns;
    private TextWriter? _writer;
    private long _bytes;
    private readonly StringBuilder _line = new(256);

    public TextWriterLogSink(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _owns = ownsWriter;
    }

    private TextWriterLogSink(string path)
    {
        _path = path;
        _owns = true;
        _writer = OpenFile(path, out _bytes);
    }

    /// <summary>
    /// Appends to a file; the file is flushed after each line so a crash keeps the last words. A link
    /// at the name is removed first, so the log never appends to another file.
    /// </summary>
    public static TextWriterLogSink ForFile(string path) => new(path);

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_writer is null) return;
            _line.Clear();
            Escape(line.ToString(), _line);
            try
            {
                _writer.WriteLine(_line);
                if (_path is null) return;
                _bytes += Encoding.UTF8.GetByteCount(_line.ToString()) + 1;
                if (_bytes > RotateBytes) Rotate();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // Dropped: nothing else can be told about a log that cannot be written.
            }
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_owns && _writer is not null)
            {
                try { _writer.Dispose(); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { /* the last flush had nowhere to go */ }
            }
            _writer = null;
        }
    }

    /// <summary>Control characters other than the line breaks of a stack trace become \uXXXX.</summary>
    public static void Escape(string text, StringBuilder into)
    {
        foreach (char c in text)
        {
            if (c == '\n' || c == '\t' || !char.IsControl(c)) into.Append(c);
            else into.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    private void Rotate()
    {
        try { _writer!.Dispose(); }
        catch (IOException) { }
        _writer = null;
        try
        {
            File.Move(_path!, _path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Could not rotate: start the file afresh rather than let it grow without end.
            try { File.Delete(_path!); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
        _writer = OpenFile(_path!, out _bytes);
    }

    private static StreamWriter OpenFile(string path, out long length)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        if (new FileInfo(path).LinkTarget is not null) File.Delete(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }
}
