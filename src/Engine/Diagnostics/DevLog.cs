using System.Text;

namespace LostEmperor.Engine.Diagnostics;

/// <summary>
/// The developer log: lines for the people who build and test the game, never shown to players.
/// Lines go to every attached sink (a file beside the store, standard error when verbose, a memory
/// ring the tests read). Writing never throws: a log that cannot be written must not stop a frame.
/// Any thread may write (the desktop's stop-signal handler runs on its own): one line at a time, each
/// whole, in the order the writers took their turns.
/// </summary>
public sealed class DevLog
{
    private readonly List<ILogSink> _sinks = new();
    private readonly List<LogLine> _recent = new();
    private int _recentLimit = 4096;
    private readonly HashSet<string> _onceKeys = new(StringComparer.Ordinal);
    private readonly object _gate = new();

    /// <summary>Frame number written with each line; the world sets it every frame.</summary>
    public long Frame { get; set; }

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    public void RemoveSink(ILogSink sink)
    {
        lock (_gate) _sinks.Remove(sink);
    }

    /// <summary>The most recent lines, oldest first, kept for tests and the desktop's crash report (read it on the frame's thread).</summary>
    public IReadOnlyList<LogLine> Recent => _recent;

    public int RecentLimit
    {
        get => _recentLimit;
        set => _recentLimit = Math.Max(16, value);
    }

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warn(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>An exception with its stack, prefixed by what was being done when it happened.</summary>
    public void Error(string context, Exception exception)
    {
        var sb = new StringBuilder(context.Length + 256);
        sb.Append(context).Append(": ").Append(exception.GetType().Name).Append(": ").Append(exception.Message);
        Write(new LogLine(Frame, LogLevel.Error, sb.ToString(), exception.StackTrace));
    }

    /// <summary>A warning written only the first time its key is seen (no audio device, missing font...).</summary>
    public void WarnOnce(string key, string message)
    {
        bool first;
        lock (_gate) first = _onceKeys.Add(key);
        if (first) Write(LogLevel.Warning, message);
    }

    public void Write(LogLevel level, string message) => Write(new LogLine(Frame, level, message));

    private void Write(LogLine line)
    {
        lock (_gate)
        {
            if (_recent.Count >= _recentLimit) _recent.RemoveRange(0, _recent.Count / 4);
            _recent.Add(line);
            for (int i = 0; i < _sinks.Count; i++)
            {
                try { _sinks[i].Write(line); }
                catch (Exception) { /* a broken sink must not break the caller */ }
            }
        }
    }

    /// <summary>True when any recent line contains the text (for tests).</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            for (int i = 0; i < _recent.Count; i++)
                if (_recent[i].Message.Contains(text, StringComparison.Ordinal) || (_recent[i].Stack?.Contains(text, StringComparison.Ordinal) ?? false)) return true;
        }
        return false;
    }

    public void ClearRecent()
    {
        lock (_gate) _recent.Clear();
    }
}

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One entry of the log. <see cref="Message"/> is one line whatever it holds; <see cref="Stack"/> (an
/// exception's stack) is written below it as continuation lines.
/// </summary>
public readonly record struct LogLine(long Frame, LogLevel Level, string Message, string? Stack = null)
{
    /// <summary>What starts every continuation line: an entry starts with '[', so none can pass for one.</summary>
    public const string ContinuationPrefix = "    | ";

    /// <summary>
    /// The entry as it is written: "[frame] LEVEL message", the message's line breaks and control
    /// characters escaped (a value inside it cannot start a line of its own), then each line of the
    /// stack after <see cref="ContinuationPrefix"/>, escaped the same way.
    /// </summary>
    public void AppendTo(StringBuilder into)
    {
        string lv = Level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        into.Append('[').Append(Frame.ToString(System.Globalization.CultureInfo.InvariantCulture).PadLeft(6)).Append("] ")
            .Append(lv.PadRight(5)).Append(' ');
        ControlText.AppendEscaped(into, Message);
        if (string.IsNullOrEmpty(Stack)) return;
        foreach (var stackLine in Stack.Split('\n'))
        {
            into.Append('\n').Append(ContinuationPrefix);
            ControlText.AppendEscaped(into, stackLine.TrimEnd('\r'));
        }
    }

    public override string ToString()
    {
        var sb = new StringBuilder(Message.Length + 16);
        AppendTo(sb);
        return sb.ToString();
    }
}

public interface ILogSink
{
    void Write(LogLine line);
}
