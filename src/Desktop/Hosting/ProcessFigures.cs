using System.Diagnostics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>Figures about this process for the log: time since start, peak resident memory.</summary>
public static class ProcessFigures
{
    /// <summary>Seconds since the process started (the OS's start time, not Main's).</summary>
    public static double SecondsSinceStart()
    {
        using var p = Process.GetCurrentProcess();
        return (DateTime.Now - p.StartTime).TotalSeconds;
    }

    /// <summary>Peak resident set in MB: /proc's VmHWM on Linux, the peak working set elsewhere.</summary>
    public static double PeakResidentMegabytes()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                foreach (var line in File.ReadLines("/proc/self/status"))
                {
                    if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                    var digits = line.AsSpan(6).Trim();
                    int space = digits.IndexOf(' ');
                    if (space > 0) digits = digits[..space];
                    if (long.TryParse(digits, out long kb)) return kb / 1024.0;
                }
            }
            catch (IOException)
            {
                // Fall back to what .NET knows.
            }
        }
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / (1024.0 * 1024.0);
    }
}
