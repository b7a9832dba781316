namespace LostEmperor.Engine.Diagnostics;

/// <summary>
/// Writes log lines to a text writer (standard error, or a log file opened for appending). Safe for
/// several threads and several logs sharing it: each line goes out whole; after disposal lines are dropped.
/// </summary>
public sealed class TextWriterLogSink : ILogSink, IDisposable
{
    private readonly TextWriter _writer;
    private readonly bool _owns;
    private readonly object _gate = new();
    private bool _disposed;

    public TextWriterLogSink(TextWriter writer, bool ownsWriter = false)
    {
        _writer = writer;
        _owns = ownsWriter;
    }

    /// <summary>Appends to a file; the file is flushed after each line so a crash keeps the last words.</summary>
    public static TextWriterLogSink ForFile(string path)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
        return new TextWriterLogSink(writer, ownsWriter: true);
    }

    public void Write(LogLine line)
    {
        string text = line.ToString();
        lock (_gate)
        {
            if (!_disposed) _writer.WriteLine(text);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_disposed) return;
            _disposed = true;
            if (_owns) _writer.Dispose();
        }
    }
}
