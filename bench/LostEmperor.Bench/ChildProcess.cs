using System.Diagnostics;
using System.Globalization;

namespace LostEmperor.Bench;

/// <summary>
/// A program under measurement in a child process: its output lines as they come, and from /proc its
/// CPU time (every thread of the process, the GL driver's included) and its peak resident memory.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();
    private readonly Stopwatch _sinceStart;

    public ChildProcess(string file, IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["LOST_EMPEROR_NO_DIALOGS"] = "1";
        _sinceStart = Stopwatch.StartNew();
        _process = Process.Start(psi)!;
        _process.OutputDataReceived += (_, e) => Add(e.Data);
        _process.ErrorDataReceived += (_, e) => Add(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output
    {
        get
        {
            lock (_lines) return string.Join('\n', _lines);
        }
    }

    /// <summary>Waits for a line containing <paramref name="text"/>; returns it with the seconds since the child was started.</summary>
    public (string Line, double Seconds) WaitFor(string text, double timeoutSeconds = 60) => WaitFor(text, 1, timeoutSeconds);

    /// <summary>Waits for the <paramref name="nth"/> line containing <paramref name="text"/> (a line the child repeats).</summary>
    public (string Line, double Seconds) WaitFor(string text, int nth, double timeoutSeconds)
    {
        var deadline = Stopwatch.StartNew();
        int seen = 0;
        int found = 0;
        while (deadline.Elapsed.TotalSeconds < timeoutSeconds)
        {
            lock (_lines)
            {
                for (; seen < _lines.Count; seen++)
                    if (_lines[seen].Contains(text, StringComparison.Ordinal) && ++found == nth) return (_lines[seen], _times[seen]);
            }
            if (_process.HasExited)
            {
                _process.WaitForExit();
                lock (_lines)
                    for (; seen < _lines.Count; seen++)
                        if (_lines[seen].Contains(text, StringComparison.Ordinal) && ++found == nth) return (_lines[seen], _times[seen]);
                throw new InvalidOperationException($"the child ended without '{text}':\n{Output}");
            }
            Thread.Sleep(2);
        }
        throw new TimeoutException($"no '{text}' after {timeoutSeconds} s:\n{Output}");
    }

    /// <summary>User plus system CPU seconds of the whole process so far.</summary>
    public double CpuSeconds()
    {
        string stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        // The command name may hold spaces; the fields after its closing parenthesis are fixed.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0; // USER_HZ is 100 on Linux
    }

    /// <summary>Peak resident memory in MB (VmHWM).</summary>
    public double PeakRssMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    /// <summary>Waits for the child to end by itself.</summary>
    public void WaitForExit(double timeoutSeconds)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds))) throw new TimeoutException("the child did not end:\n" + Output);
        _process.WaitForExit();
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit();
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }

    private readonly List<double> _times = new();

    private void Add(string? line)
    {
        if (line is null) return;
        lock (_lines)
        {
            _lines.Add(line);
            _times.Add(_sinceStart.Elapsed.TotalSeconds);
        }
    }
}
