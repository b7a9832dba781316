/*
 * Filters the recent lines of a DevLog down to the messages of one level, so that store tests can
 * assert on what was logged.
 */
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Tests.Store;

internal static class LogLines
{
    public static List<string> Of(DevLog log, LogLevel level)
    {
        var lines = new List<string>();
        foreach (var line in log.Recent)
            if (line.Level == level) lines.Add(line.Message);
        return lines;
    }

    /// <summary>Warnings and errors together: a store that opened cleanly has none.</summary>
    public static List<string> Problems(DevLog log)
    {
        var lines = Of(log, LogLevel.Warning);
        // Errors follow the warnings, so the list is not in logging order.
        lines.AddRange(Of(log, LogLevel.Error));
        return lines;
    }
}
