using System.Diagnostics;

namespace LostEmperor.Engine.Tests.Store;

/// <summary>
/// The StoreWriter program (tests/StoreWriter) run as a separate process. The test project references
/// it, so its dll and runtime config sit beside the test assembly.
/// </summary>
internal sealed class StoreWriterProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly Process _process;
    private readonly Task<string> _stderr;

    private StoreWriterProcess(Process process)
    {
        _process = process;
        _stderr = process.StandardError.ReadToEndAsync();
    }

    public static StoreWriterProcess Start(string mode, string dataDir)
    {
        string dll = Path.Combine(AppContext.BaseDirectory, "LostEmperor.StoreWriter.dll");
        if (!File.Exists(dll))
            throw new FileNotFoundException($"{dll} is missing; build tests/Engine.Tests (it references tests/StoreWriter) before running these tests.", dll);

        var info = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Arguments as a list, never one command line: the folder name reaches the program unchanged.
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add(mode);
        info.ArgumentList.Add(dataDir);
        return new StoreWriterProcess(Process.Start(info) ?? throw new InvalidOperationException("dotnet did not start"));
    }

    /// <summary>The next line the program printed; fails the test with its error output if it stopped.</summary>
    public string ReadLine()
    {
        var line = _process.StandardOutput.ReadLineAsync();
        if (!line.Wait(Patience))
            throw new TimeoutException($"StoreWriter printed nothing for {Patience.TotalSeconds} s.");
        return line.Result ?? throw new InvalidOperationException(
            $"StoreWriter ended (exit code {ExitCodeAfterExit()}) before printing: {Stderr()}");
    }

    /// <summary>SIGKILL on Unix (TerminateProcess on Windows): no handler, no flush, no cleanup runs.</summary>
    public void KillHard()
    {
        _process.Kill(entireProcessTree: false);
        _process.WaitForExit();
    }

    /// <summary>The complete lines printed after the ones already read, once the process has ended.</summary>
    public string[] RemainingCompleteLines()
    {
        string rest = _process.StandardOutput.ReadToEnd();
        int end = rest.LastIndexOf('\n');
        return end < 0 ? [] : rest[..end].Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public int WaitForExit()
    {
        if (!_process.WaitForExit(Patience)) throw new TimeoutException("StoreWriter did not end.");
        return _process.ExitCode;
    }

    public void CloseInput() => _process.StandardInput.Close();

    public string Stderr()
    {
        _stderr.Wait(Patience);
        return _stderr.Result;
    }

    public void Dispose()
    {
        if (!_process.HasExited) KillHard();
        _process.Dispose();
    }

    private int ExitCodeAfterExit()
    {
        _process.WaitForExit(Patience);
        return _process.HasExited ? _process.ExitCode : -1;
    }

    private static string DotnetHost()
    {
        // The dotnet CLI tells child processes which host it is; fall back to the one running us.
        string? host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase)) return self;
        return "dotnet";
    }
}
