using System.Diagnostics;
using System.Text;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The system package as a player installs it: tools/package/make-deb.sh builds it once (the
/// self-contained ReadyToRun publish: 15 s with a warm build here, 21 s from nothing), dpkg installs
/// it, the installed launcher starts the game with a fresh data folder to a drawn main menu, and
/// dpkg removes it with nothing of it left. Needs root (tests run as root in CI) or a password-less
/// sudo; without either it fails with the reason.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class DebianPackageTests : WindowTest
{
    private const string Package = "lost-emperor";
    private static readonly TimeSpan Slow = TimeSpan.FromMinutes(5);

    public DebianPackageTests(XServer x) : base(x, "le-deb-") { }

    // A failed run must not leave the game installed on the machine.
    protected override void CleanUp()
    {
        if (Installed()) Run(Root("dpkg", "--purge", Package), TimeSpan.FromMinutes(2));
    }

    [Fact]
    public void The_package_installs_starts_to_the_main_menu_and_removes_itself_without_a_trace()
    {
        var (built, buildOut) = Run(["bash", Path.Combine(RepoPaths.Root, "tools", "package", "make-deb.sh"), "--out", Path.Combine(Work, "dist")], Slow);
        Assert.True(built == 0, buildOut);
        string deb = Assert.Single(Directory.GetFiles(Path.Combine(Work, "dist"), "lost-emperor_*_amd64.deb"));

        var (installed, installOut) = Dpkg("-i", deb);
        Assert.True(installed == 0, installOut);
        Assert.True(Installed());
        var files = Run(["dpkg-query", "-L", Package], TimeSpan.FromSeconds(30)).Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var f in new[] { "/usr/bin/lost-emperor", "/opt/lost-emperor/LostEmperor", "/opt/lost-emperor/assets/Layout/Game.json",
                     "/usr/share/applications/lost-emperor.desktop", "/usr/share/icons/hicolor/scalable/apps/lost-emperor.svg" })
            Assert.Contains(f, files);
        string entry = File.ReadAllText("/usr/share/applications/lost-emperor.desktop");
        Assert.Contains("Exec=lost-emperor", entry);
        Assert.Contains("Icon=lost-emperor", entry);

        // The launcher on the PATH, from a folder that is not the repository, with a fresh data folder.
        string data = Path.Combine(Work, "data");
        string shot = Path.Combine(Work, "menu.png");
        using (var game = ProgramUnderTest.Start(X.Display, "/usr/bin/lost-emperor", Work,
                   "--data-dir", data, "--window", "540x960", "--screenshot", shot, "--frames", "30"))
        {
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(2)) == 0, game.Stderr);
        }
        string log = File.ReadAllText(Path.Combine(data, "lost-emperor.log"));
        Assert.Contains("assets /opt/lost-emperor/assets", log);
        using (var menu = new Picture(shot))
        {
            // The play button's green face under its label, at world (270, 350) in a 1:1 screenshot.
            var green = menu[150, 960 - 350];
            Assert.True(green.Green > green.Red + 40 && green.Green > green.Blue + 40, $"no green play button at the menu's place: {green}");
            Assert.True(menu.DarkPixels(0, 0, 540, 960) > 1000, "the menu's outlines are missing");
        }

        var (removed, removeOut) = Dpkg("--purge", Package);
        Assert.True(removed == 0, removeOut);
        Assert.False(Installed());
        foreach (var f in files)
            if (f.Contains("lost-emperor", StringComparison.Ordinal)) Assert.False(File.Exists(f) || Directory.Exists(f), $"{f} was left behind");
        Assert.False(Directory.Exists("/opt/lost-emperor"));
    }

    private static bool Installed() =>
        Run(["dpkg-query", "-W", "-f", "${Status}", Package], TimeSpan.FromSeconds(30)).Output.Contains("install ok installed", StringComparison.Ordinal);

    /// <summary>dpkg as root; another dpkg on the machine (an apt-get of another test run) is waited for.</summary>
    private static (int Code, string Output) Dpkg(params string[] args)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromMinutes(3);
        while (true)
        {
            var result = Run(Root(["dpkg", .. args]), Slow);
            if (result.Code == 0 || !result.Output.Contains("lock", StringComparison.OrdinalIgnoreCase) || DateTime.UtcNow > deadline) return result;
            Thread.Sleep(2000);
        }
    }

    private static string[] Root(params string[] command) =>
        Environment.UserName == "root" ? command : ["sudo", "-n", .. command];

    private static (int Code, string Output) Run(string[] command, TimeSpan timeout)
    {
        var psi = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in command[1..]) psi.ArgumentList.Add(a);
        psi.Environment["DEBIAN_FRONTEND"] = "noninteractive";
        using var p = Process.Start(psi)!;
        var output = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            return (-1, $"{string.Join(' ', command)} did not finish within {timeout.TotalMinutes:0} min\n{output}");
        }
        p.WaitForExit();
        return (p.ExitCode, $"{string.Join(' ', command)} exited {p.ExitCode}:\n{output}");
    }
}
