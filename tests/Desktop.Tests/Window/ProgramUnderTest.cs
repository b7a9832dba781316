using System.Diagnostics;
using System.Text;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The real program (src/Desktop's LostEmperor.dll, built in this test run's configuration) in a
/// process of its own, with its output collected and a clean way to stop it (SIGTERM, as a
/// desktop session would at logout).
/// </summary>
public sealed class ProgramUnderTest : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _stdout = new();
    private readonly StringBuilder _stderr = new();

    private ProgramUnderTest(Process process)
    {
        _process = process;
    }

    public static string ProgramDll
    {
        get
        {
            // Tests run from tests/Desktop.Tests/bin/<configuration>/<framework>/.
            var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            string configuration = framework.Parent?.Name ?? "Debug";
            string dll = Path.Combine(RepoPaths.Root, "src", "Desktop", "bin", configuration, framework.Name, "LostEmperor.dll");
            if (!File.Exists(dll))
                throw new FileNotFoundException($"the program is not built at {dll}; build src/Desktop/LostEmperor.Desktop.csproj -c {configuration}", dll);
            return dll;
        }
    }

    public int Id => _process.Id;

    public string Stdout
    {
        get { lock (_stdout) return _stdout.ToString(); }
    }

    public string Stderr
    {
        get { lock (_stderr) return _stderr.ToString(); }
    }

    public bool HasExited => _process.HasExited;

    /// <param name="display">The X display to show the window on; null removes every display variable.</param>
    public static ProgramUnderTest Start(string? display, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return Start(display, dotnet, null, [ProgramDll, .. args]);
    }

    /// <summary>
    /// Starts the program with variables of the test's own on top of the usual ones (a null value
    /// removes the variable), in a working directory of its choosing.
    /// </summary>
    public static ProgramUnderTest StartWith(string? display, IReadOnlyDictionary<string, string?> environment, string? workingDirectory, params string[] args)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        return Start(display, dotnet, workingDirectory, environment, [ProgramDll, .. args]);
    }

    /// <summary>Starts an executable (a published program) in a working directory of the test's choosing.</summary>
    public static ProgramUnderTest Start(string? display, string executable, string? workingDirectory, params string[] args) =>
        Start(display, executable, workingDirectory, null, args);

    private static ProgramUnderTest Start(string? display, string executable, string? workingDirectory, IReadOnlyDictionary<string, string?>? environment, string[] args)
    {
        var psi = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workingDirectory ?? "",
        };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null) psi.Environment["DISPLAY"] = display;
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        psi.Environment["LOST_EMPEROR_NO_DIALOGS"] = "1"; // a refused start would wait for a click on its message box
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value is null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        var process = new Process { StartInfo = psi };
        var run = new ProgramUnderTest(process);
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (run._stdout) run._stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (run._stderr) run._stderr.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return run;
    }

    /// <summary>Runs the program to its end and returns its exit code (killed and failed after the timeout).</summary>
    public static (int Code, ProgramUnderTest Run) RunToEnd(string? display, TimeSpan timeout, params string[] args)
    {
        var run = Start(display, args);
        return (run.WaitForExit(timeout), run);
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            _process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the program did not exit within {timeout.TotalSeconds:0} s\nstdout:\n{Stdout}\nstderr:\n{Stderr}");
        }
        _process.WaitForExit(); // flushes the output readers
        return _process.ExitCode;
    }

    /// <summary>Asks the program to close, as the desktop does at logout.</summary>
    public void Terminate()
    {
        if (!_process.HasExited && !Signals.Terminate(_process.Id))
            throw new InvalidOperationException($"could not send SIGTERM to {_process.Id}");
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited)
            {
                _process.Kill(entireProcessTree: true);
                _process.WaitForExit(10_000); // its window is gone before the next test looks for one
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _process.Dispose();
    }
}
