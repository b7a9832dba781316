using System.Text;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Engine.Diagnostics;

/// <summary>
/// Writes log lines to a text writer (standard error, or a log file opened for appending). A log must
/// never hurt the game: a write that fails (full or vanished disk) is dropped, also at exit; line breaks
/// and control characters inside a message are escaped (<see cref="LogLine.AppendTo"/>) so one call is
/// one line that cannot forge others or garble a terminal; a file is rotated at
/// <see cref="RotateBytes"/> with one old file kept; lines from other threads (the stop-signal
/// handler) are serialized. Whatever is at the file's name is looked at before it is opened: a link is
/// removed, and a pipe, a device or a folder (opening a pipe would wait for a reader forever) is moved
/// aside so the log starts a file of its own.
/// </summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    /// <summary>A log file is rotated to "&lt;name&gt;.1" when it passes this size.</summary>
    public const long RotateBytes = 1024 * 1024;

    private readonly object _gate = new();
    private readonly string? _path;
    private readonly bool _owns;
    private readonly Action<string>? _told;
    private TextWriter? _writer;
    private long _bytes;
    private readonly StringBuilder _line = new(256);

    public TextWriterLogSink(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _owns = ownsWriter;
    }

    private TextWriterLogSink(string path, Action<string>? told)
    {
        _path = path;
        _owns = true;
        _told = told;
        _writer = OpenFile(path, told, out _bytes);
    }

    /// <summary>
    /// Appends to a file; the file is flushed after each line so a crash keeps the last words. A link
    /// at the name is removed first, so the log never appends to another file; anything else that is
    /// not a file is moved aside, and <paramref name="told"/> hears of it (once each time).
    /// </summary>
    /// <exception cref="IOException">The file cannot be opened, or what is at its name cannot be moved aside.</exception>
    public static TextWriterLogSink ForFile(string path, Action<string>? told = null) => new(path, told);

    public void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_writer is null) return;
            _line.Clear();
            line.AppendTo(_line);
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
        _writer = OpenFile(_path!, _told, out _bytes);
    }

    private static StreamWriter OpenFile(string path, Action<string>? told, out long length)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Link) File.Delete(path);
        else if (kind is FileKind.Directory or FileKind.Special)
        {
            string aside;
            try
            {
                aside = FileAside.Move(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{path} is {FileAside.Describe(kind)}, not a file, and could not be moved aside ({e.Message}); remove it", e);
            }
            told?.Invoke($"the log file {path} was {FileAside.Describe(kind)}, not a file; it was moved to {aside} and the log starts a new file");
        }
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        length = stream.Length;
        return new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }
}
