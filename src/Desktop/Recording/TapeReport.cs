/*
 * Closes the tape, then reports on its replay, monkey and recording in that order, skipping those
 * the tape lacks; each line goes to standard output and to the log. The exit code starts as Ok,
 * and only a replay that differs or a monkey fault changes it. Counts are formatted with the
 * invariant culture, so the machine's locale does not alter them.
 */
using System.Globalization;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Recording;

/// <summary>Ends a session with a tape: the ending taken and written, then one line on standard output for each of replay, monkey and recording, and the exit code they call for.</summary>
public static class TapeReport
{
    public static int Finish(SessionTape tape, long frames, TextWriter stdout, DevLog log)
    {
        var inv = CultureInfo.InvariantCulture;
        // Read before Finish is called, so it tells how the session stood when it stopped,
        // whatever Finish changes.
        bool done = tape.Done;
        var (end, differences) = tape.Finish();
        int code = ExitCodes.Ok;
        if (tape.Replay is { } replay)
        {
            string line;
            // The order matters: an empty list of differences means a match only once an early
            // stop and a missing ending are ruled out. Those two cases leave the code at Ok.
            if (!done) line = string.Create(inv, $"replay of {replay.File} stopped at frame {frames} of {replay.Frames}; nothing compared");
            else if (replay.End is null) line = string.Create(inv, $"replay of {replay.File}: {frames} frames played; the recording has no ending (the session did not close cleanly), nothing compared");
            else if (differences.Count == 0) line = string.Create(inv, $"replay of {replay.File}: {frames} frames; ended the same: settings.json, {end.MessageCount} host messages, the screen");
            else
            {
                line = $"replay of {replay.File} ended differently: {string.Join("; ", differences)}";
                code = ExitCodes.ReplayDiffers;
            }
            line += $" (its data folder, with the log: {tape.DataFolder})";
            stdout.WriteLine(line);
            log.Info(line);
        }
        if (tape.Monkey is { } monkey)
        {
            string file = tape.Recorder?.Path ?? "(not recorded)";
            string line = tape.MonkeyFault is { } fault
                ? string.Create(inv, $"monkey seed {monkey.Seed} FAILED at frame {frames}: {fault}; replay it with --replay {file}")
                : string.Create(inv, $"monkey seed {monkey.Seed}: every check held; {monkey.Figures}");
            // Set after the replay's result, so a fault wins: a run with both returns MonkeyFault,
            // not ReplayDiffers.
            if (tape.MonkeyFault is not null) code = ExitCodes.MonkeyFault;
            stdout.WriteLine(line);
            if (tape.MonkeyFault is not null) log.Error(line);
            else log.Info(line);
        }
        if (tape.Recorder is { } recorder)
        {
            string line = string.Create(inv, $"recording written to {recorder.Path}: {recorder.Events} events over {frames} frames");
            stdout.WriteLine(line);
            log.Info(line);
        }
        return code;
    }
}
