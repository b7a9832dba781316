using System.Diagnostics;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// A private X server for the window tests: an Xvfb on a free display number, started once for the
/// collection and stopped after it. Without Xvfb and without a DISPLAY the tests fail, and say why:
/// a window test that quietly skips would hide that the window was never tested.
/// </summary>
public sealed class XServer : IDisposable
{
    public const int Width = 1280, Height = 1024;

    private readonly Process? _xvfb;

    public XServer()
    {
        if (Tools.Find("Xvfb") is null)
        {
            Display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } d
                ? d
                : throw new InvalidOperationException("the window tests need an X server: install Xvfb (apt-get install xvfb) or set DISPLAY");
            return;
        }
        for (int n = 90; n < 400; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { ":" + n, "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            var p = Process.Start(psi)!;
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var until = DateTime.UtcNow.AddSeconds(15);
            while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && DateTime.UtcNow < until) Thread.Sleep(50);
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                // Another server took the number between the check and the start: try the next one.
                if (!p.HasExited) p.Kill();
                p.Dispose();
                continue;
            }
            _xvfb = p;
            Display = ":" + n;
            return;
        }
        throw new InvalidOperationException("no free X display number between :90 and :399 for Xvfb");
    }

    /// <summary>The DISPLAY value of the server.</summary>
    public string Display { get; }

    public void Dispose()
    {
        if (_xvfb is null) return;
        // SIGTERM lets Xvfb remove its lock file and socket.
        if (!_xvfb.HasExited && (!Signals.Terminate(_xvfb.Id) || !_xvfb.WaitForExit(5000))) _xvfb.Kill();
        _xvfb.Dispose();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class XServerCollection : ICollectionFixture<XServer>
{
    public const string Name = "X server";
}
