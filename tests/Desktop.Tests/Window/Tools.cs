/*
 * Finds command line tools on the PATH and runs them against a given X display, so that a test
 * sees a missing, hanging or failing tool as an exception. Run looks the tool up through Find,
 * starts it with both output pipes read in the background, and waits no longer than the timeout.
 * It returns standard output alone; standard error shows up only in the message of a failed run.
 */
using System.Diagnostics;
using System.Text;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>The X tools the window tests drive the program with: xdotool and ImageMagick's import.</summary>
public static class Tools
{
    public static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // Path.Combine with an empty entry gives the bare name, which would match a file in
            // the working directory. An unset PATH also ends up here and yields null.
            if (dir.Length == 0) continue;
            string file = Path.Combine(dir, name);
            if (File.Exists(file)) return file;
        }
        return null;
    }

    /// <summary>Runs a tool on the display; fails with its output when it fails or hangs.</summary>
    public static string Run(string display, TimeSpan timeout, string tool, params string[] args)
    {
        if (Find(tool) is null)
            throw new InvalidOperationException($"the window tests need {tool}: install it (apt-get install {(tool == "import" ? "imagemagick" : tool)})");
        var psi = new ProcessStartInfo(tool) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        psi.Environment["LC_ALL"] = "C.UTF-8";
        using var p = Process.Start(psi)!;
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) stderr.AppendLine(e.Data); };
        // Both pipes are read while the tool runs: a full pipe that nobody empties would block it
        // until the timeout.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill();
            throw new TimeoutException($"{tool} {string.Join(' ', args)} did not finish within {timeout.TotalSeconds:0} s");
        }
        // The timed wait can return before the last output events have run; this one waits for
        // both streams to end.
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed with {p.ExitCode}: {stderr}{stdout}");
        return stdout.ToString();
    }
}
