/*
 * Taps through the settings panel of a headless game and checks that its values survive a save and
 * a load of the settings file. Start joins a game world to a DesktopShell built on the given
 * settings, and each test works in its own temporary folder, which Dispose deletes. The round trip
 * disposes its first game before starting the second, because the game's singletons are static.
 */
using LostEmperor.Desktop.Hosting;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Game.Platform;
using LostEmperor.Testing;

namespace LostEmperor.Desktop.Tests.Hosting;

/// <summary>The settings panel on the desktop's shell: its values go into desktop.json and come back at the next start.</summary>
[Collection(GameRuns.Name)]
public sealed class DesktopShellTests : IDisposable
{
    private const string Settings = "Game/Canvas/SettingsPanel";
    private readonly string _dir = Directory.CreateTempSubdirectory("le-shell-").FullName;
    private readonly DevLog _log = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static (HeadlessHost Game, DesktopShell Shell) Start(DesktopSettings settings)
    {
        var game = HeadlessHost.Start(options: new HeadlessOptions { HasBackKey = true });
        var shell = new DesktopShell(game.World, settings);
        // Registered ahead of the step below, so that frame already finds this shell as the
        // world's HostShell.
        game.World.SetService<HostShell>(shell);
        game.Step();
        return (game, shell);
    }

    [Fact]
    public void The_panel_values_are_kept_in_desktop_json_beside_the_window_size_and_come_back_after_a_restart()
    {
        var settings = DesktopSettings.Load(_dir, _log);
        settings.WindowWidth = 600;
        settings.WindowHeight = 1000;
        settings.Volume = 0.5f;
        var (game, shell) = Start(settings);
        int changes = 0;
        bool full = false;
        shell.SettingsChanged = () => changes++;
        // The window's part is played by a local flag: the shell reads and flips it through these
        // two callbacks.
        shell.IsFullScreen = () => full;
        shell.ToggleFullScreen = () => full = !full;
        using (game)
        {
            game.Tap("Game/Canvas/MenuPanel/btnSettings");
            game.Tap(Settings + "/rowMusic/btnMusicDown");
            game.Tap(Settings + "/rowMusic/btnMusicDown");
            game.Tap(Settings + "/rowEffects/btnEffectsDown");
            game.Tap(Settings + "/rowFullScreen/btnFullScreen");
            Assert.True(full);
            // Four taps but three changes: the volume presses raise SettingsChanged, the
            // full-screen press does not, so the test copies that flag into the settings itself
            // before saving.
            Assert.Equal(3, changes);
            settings.Fullscreen = full;
            Assert.True(settings.Save(_dir, _log));
        }

        var again = DesktopSettings.Load(_dir, _log);
        // Two presses of 0.1 take the music from 1 to 0.8 and one takes the effects to 0.9.
        Assert.Equal((0.8f, 0.9f, true, 0.5f, 600), (again.MusicVolume, again.EffectsVolume, again.Fullscreen, again.Volume, again.WindowWidth!.Value));
        var (next, _) = Start(again);
        using (next)
        {
            Assert.Equal((0.8f, 0.9f), (next.World.Mix.MusicVolume, next.World.Mix.EffectsVolume));
            next.Tap("Game/Canvas/MenuPanel/btnSettings");
            next.Step();
            Assert.Equal("80%", next.Get<LostEmperor.Engine.UI.TextLabel>(Settings + "/rowMusic/txtMusic").Text);
            Assert.Equal("开", next.Get<LostEmperor.Engine.UI.TextLabel>(Settings + "/rowFullScreen/btnFullScreen/txtFullScreen").Text);
        }
    }

    [Fact]
    public void A_file_from_before_the_panel_keeps_its_volume_and_plays_music_and_effects_at_full()
    {
        File.WriteAllText(Path.Combine(_dir, DesktopSettings.FileName), """{ "windowWidth": 540, "windowHeight": 960, "volume": 0.3, "musicVolume": 7 }""");
        var s = DesktopSettings.Load(_dir, _log);
        // musicVolume 7 is out of range and effectsVolume is absent: both load as 1.
        Assert.Equal((0.3f, 1f, 1f), (s.Volume, s.MusicVolume, s.EffectsVolume));
    }
}
