using System.Diagnostics;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The game as tools/package/publish.sh gives it, published once for the test class into a folder
/// outside the repository (from the build this test run already made, so nothing is rebuilt
/// underneath the other tests), with the pictures a start needs drawn into its pictures/ folder.
/// </summary>
public sealed class PublishedGame : IDisposable
{
    public PublishedGame()
    {
        Root = Directory.CreateTempSubdirectory("le-published-").FullName;
        Folder = Path.Combine(Root, "LostEmperor");
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string configuration = framework.Parent?.Name ?? "Release";
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "publish", Path.Combine(RepoPaths.Root, "src", "Desktop", "LostEmperor.Desktop.csproj"),
                     "-c", configuration, "--no-build", "-o", Folder, "-v", "quiet", "-nologo" })
            psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        Run(psi, "dotnet publish");
        psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(Folder, "LostEmperor.dll"), "--bake-pictures", Path.Combine(Folder, "pictures") })
            psi.ArgumentList.Add(a);
        BakeOutput = Run(psi, "--bake-pictures");
    }

    /// <summary>What the bake said (its one line).</summary>
    public string BakeOutput { get; }

    private static string Run(ProcessStartInfo psi, string what)
    {
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3))) p.Kill(entireProcessTree: true);
        if (p.ExitCode != 0) throw new InvalidOperationException($"{what} failed ({p.ExitCode}):\n{stdout.Result}\n{stderr.Result}");
        return stdout.Result + stderr.Result;
    }

    /// <summary>The temporary folder holding the published one (and anything a test puts beside it).</summary>
    public string Root { get; }

    /// <summary>The published game.</summary>
    public string Folder { get; }

    public string Program => Path.Combine(Folder, "LostEmperor");

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
