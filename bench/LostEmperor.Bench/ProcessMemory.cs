/*
 * Scans the kernel's status text line by line and converts the kB figure it finds to bytes.
 */
namespace LostEmperor.Bench;

/// <summary>Peak resident memory of this process, from /proc (Linux); -1 elsewhere.</summary>
public static class ProcessMemory
{
    public static long PeakRssBytes()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // For "VmHWM:    2048 kB", parts[1] is 2048 and the result 2097152.
                return long.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) * 1024;
            }
        }
        catch (IOException)
        {
        }
        // Reached after a swallowed IOException, and also when no VmHWM line exists.
        return -1;
    }
}
