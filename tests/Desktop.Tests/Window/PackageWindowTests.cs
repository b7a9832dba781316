using System.Diagnostics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// The published folder is the game as a player gets it: started from a directory outside the
/// repository with a fresh data folder, it takes the assets inside it, shows its icon, reaches the
/// main menu and plays level 1 by real X events; its desktop-entry script installs a working entry.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class PackageWindowTests : IClassFixture<PublishedGame>
{
    private readonly XServer _x;
    private readonly PublishedGame _game;

    public PackageWindowTests(XServer x, PublishedGame game)
    {
        _x = x;
        _game = game;
    }

    [Fact]
    public void The_published_folder_runs_from_elsewhere_with_its_own_assets_and_plays_level_1()
    {
        string work = Directory.CreateDirectory(Path.Combine(_game.Root, "player-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        using var game = GameWindow.Open(_x, work, args => ProgramUnderTest.Start(_x.Display, _game.Program, work, args), "--ads", "refuse");
        string log = GameWindow.ReadShared(game.LogFile);
        Assert.Contains($"assets {Path.Combine(_game.Folder, "assets")}", log);
        // A first start (the player's picture cache empty) draws from the pictures drawn at publishing.
        Assert.Matches(@"first frame after .*\(\d+ from the picture cache, 0 SVG files parsed\)", log);
        Assert.False(Directory.Exists(Path.Combine(game.DataDir, "cache", "pictures")), _game.BakeOutput);

        // The window carries the icon: 128 × 128 pixels in _NET_WM_ICON.
        string icon = Tools.Run(_x.Display, GameWindow.Slow, "xprop", "-id", game.Id, "-notype", "32c", "_NET_WM_ICON");
        Assert.StartsWith("_NET_WM_ICON = 128, 128,", icon.Trim());

        LevelOnePlay.MenuToLevel(game);
        LevelOnePlay.TurnClockBackToWin(game);
        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL1").GetInt32());
        game.Program.Terminate();
        Assert.Equal(0, game.Program.WaitForExit(GameWindow.Slow));
        Assert.DoesNotContain(" ERROR ", GameWindow.ReadShared(game.LogFile));
    }

    [Fact]
    public void The_desktop_entry_script_in_the_published_folder_installs_an_entry_and_icon_for_the_user()
    {
        string home = Directory.CreateDirectory(Path.Combine(_game.Root, "home-" + Guid.NewGuid().ToString("N")[..8])).FullName;
        var psi = new ProcessStartInfo(Path.Combine(_game.Folder, "install-desktop-entry.sh")) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["HOME"] = home;
        // With XDG_DATA_HOME inherited, the script could install outside the temporary home;
        // without it, the files are expected under HOME/.local/share.
        psi.Environment.Remove("XDG_DATA_HOME");
        using (var p = Process.Start(psi)!)
        {
            string output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            Assert.True(p.ExitCode == 0, output);
        }
        string entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "lost-emperor.desktop"));
        Assert.Contains($"Exec=\"{_game.Program}\"", entry);
        Assert.Contains("Icon=lost-emperor", entry);
        Assert.Contains("Name=迷途皇帝", entry);
        Assert.True(File.Exists(Path.Combine(home, ".local", "share", "icons", "hicolor", "scalable", "apps", "lost-emperor.svg")));

        // The same start info is used again, so the uninstall sees the same temporary HOME.
        psi.ArgumentList.Add("--uninstall");
        using (var p = Process.Start(psi)!)
        {
            p.WaitForExit();
            Assert.Equal(0, p.ExitCode);
        }
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "lost-emperor.desktop")));
    }
}
