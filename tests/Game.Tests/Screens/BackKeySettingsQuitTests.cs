/*
 * Drives the back key, the quit question and the settings panel by simulated input, then checks
 * the panels shown, the time scale, the messages to the host and the stored data. The desktop and
 * Android classes differ in the options given to the base constructor: with the first, Escape
 * closes one layer at a time, pauses a level or asks to quit; with the second, the menu and a
 * level ignore the key. The settings class runs on a real temporary directory, so that a reset can
 * be checked in the files as well as on screen.
 */
using System.Text.Json;
using LostEmperor.Engine.Platform;
using LostEmperor.Game.Core;
using LostEmperor.Game.Platform;
using LostEmperor.Game.Screens;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Screens;

/// <summary>The desktop's Escape (a host whose Escape is the back key, not playing a phone).</summary>
public class DesktopBackKeyTests : GameTest
{
    private const string Pause = GamePanel + "/pauseObj";
    private const string Quit = Canvas + "/QuitPanel";
    private const string Settings = Canvas + "/SettingsPanel";

    public DesktopBackKeyTests() : base(new HeadlessOptions { HasBackKey = true }) { }

    /// <summary>
    /// Looked up at each use from the current host's services. Its QuitsAsked counter lets a test
    /// see a quit request without the process ending.
    /// </summary>
    private HostShell Shell => Host.World.GetService<HostShell>()!;

    [Fact]
    public void In_a_level_escape_pauses_and_on_the_pause_panel_resumes_where_it_was()
    {
        StartLevel(0);
        Host.Step(5);
        Host.Back();
        Assert.True(Shown(Pause));
        // Pausing is a time scale of 0, so resuming has to bring back 1 as well as hide the panel;
        // a level left at 0 would stay frozen.
        Assert.Equal(0f, Host.World.Time.TimeScale);
        // The message is the handler's name followed by the name of the panel it acted on, here
        // PauseClick and pauseObj.
        Assert.Equal("PauseClickpauseObj", Host.HostMessages()[^1]);
        Host.Back();
        Assert.False(Shown(Pause));
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Assert.Equal("ObjCloseClickpauseObj", Host.HostMessages()[^1]);
        Assert.Equal(gameMode.game, gameController.currentMode);
    }

    [Fact]
    public void Escape_closes_a_hud_sub_panel_and_leaves_a_decided_level_to_its_result_panel()
    {
        StartLevel(0);
        Tap(Hud + "/btnPassLevel");
        Assert.True(Shown(GamePanel + "/passLevelObj"));
        // The sub-panel takes this press, so the same key must not also open the pause panel
        // beneath it.
        Host.Back();
        Assert.False(Shown(GamePanel + "/passLevelObj"));
        Assert.False(Shown(Pause));
        Assert.Equal(1f, Host.World.Time.TimeScale);

        // Fail decides the level at once, but the result panel comes up later. The first Back
        // falls in that gap, where a pause would stop the clock; the second comes with the panel
        // already up and must not close it.
        Gc.Fail();
        Host.Back();
        Assert.False(Shown(Pause));
        Host.StepSeconds(1.2);
        Assert.True(Shown(GamePanel + "/fail"));
        Host.Back();
        Assert.True(Shown(GamePanel + "/fail"));
        Assert.False(Shown(Pause));
    }

    [Fact]
    public void On_the_menu_escape_asks_whether_to_quit_and_only_the_quit_button_of_the_question_quits()
    {
        Host.Back();
        Assert.True(Shown(Quit));
        Assert.True(Shown(Menu));
        // A second Escape answers no: it closes the question and does not confirm it. QuitsAsked
        // is still 0 after the question has been dismissed both by key and by button.
        Host.Back();
        Assert.False(Shown(Quit));
        Tap(Menu + "/btnQuit");
        Assert.True(Shown(Quit));
        Tap(Quit + "/btnQuitNo");
        Assert.False(Shown(Quit));
        Assert.Equal(0, Shell.QuitsAsked);
        Host.Back();
        Tap(Quit + "/btnQuitYes");
        Assert.Equal(1, Shell.QuitsAsked);
    }

    [Theory]
    [InlineData("btnMoreGame", "MoreGamePanel")]
    [InlineData("btnProtect", "ProtectPanel")]
    [InlineData("btnSettings", "SettingsPanel")]
    public void A_side_panel_closed_by_escape_does_not_also_open_the_quit_question(string button, string panel)
    {
        // Escape must be handled by one layer per press. If the menu also reacted to the press
        // that closed the panel, the quit question would show here.
        Tap(Menu + "/" + button);
        Host.Back();
        Assert.False(Shown(Canvas + "/" + panel));
        Assert.True(Shown(Menu));
        Assert.False(Shown(Quit));
    }

    [Fact]
    public void In_the_chooser_escape_closes_the_trial_question_then_goes_back_to_the_menu()
    {
        OpenChooser();
        Tap(Chooser + "/page/level2");
        Assert.True(Shown(Chooser + "/tryPlay"));
        // Three layers are stacked here: the trial question, the chooser and the menu. Two presses
        // peel off two of them, and the second must stop at the menu without asking to quit.
        Host.Back();
        Assert.False(Shown(Chooser + "/tryPlay"));
        Assert.True(Shown(Chooser));
        Host.Back();
        Assert.True(Shown(Menu));
        Assert.False(Shown(Quit));
    }

    [Fact]
    public void In_the_settings_escape_closes_the_reset_question_first()
    {
        Tap(Menu + "/btnSettings");
        Tap(Settings + "/btnReset");
        Assert.True(Shown(Settings + "/resetConfirm"));
        Host.Back();
        Assert.False(Shown(Settings + "/resetConfirm"));
        Assert.True(Shown(Settings));
        Host.Back();
        Assert.True(Shown(Menu));
    }
}

/// <summary>With --platform android the phone's behaviour stays: the main menu and a level ignore the back key.</summary>
public class AndroidBackKeyTests : GameTest
{
    public AndroidBackKeyTests() : base(new HeadlessOptions { Platform = PlatformId.Android }) { }

    [Fact]
    public void The_phone_has_no_quit_button_and_its_back_key_neither_asks_to_quit_nor_pauses()
    {
        Assert.False(Shown(Menu + "/btnQuit"));
        Host.Back();
        Assert.False(Shown(Canvas + "/QuitPanel"));
        StartLevel(0);
        Host.Back();
        Assert.False(Shown(GamePanel + "/pauseObj"));
        Assert.Equal(1f, Host.World.Time.TimeScale);
    }
}

/// <summary>
/// Covers the volume and full-screen controls and the reset of progress, against a settings file on
/// disk that is read back directly and through a relaunch.
/// </summary>
public class SettingsPanelTests : GameTest, IDisposable
{
    private const string Settings = Canvas + "/SettingsPanel";
    /// <summary>
    /// Static because the base constructor call below needs it, and an instance field cannot be
    /// read there.
    /// </summary>
    private static readonly string Dir = Directory.CreateTempSubdirectory("le-reset-").FullName;

    public SettingsPanelTests() : base(new HeadlessOptions { DataDir = Dir }) { }

    /// <summary>
    /// xUnit disposes the test class through this interface after each test. The host goes before
    /// its data directory, and Host is by then the relaunched one if the test replaced it.
    /// </summary>
    void IDisposable.Dispose()
    {
        Host.Dispose();
        Directory.Delete(Dir, recursive: true);
    }

    [Fact]
    public void The_volume_buttons_step_in_tenths_within_0_and_100_percent_and_reach_the_playing_music()
    {
        Tap(Menu + "/btnSettings");
        Host.Step();
        Assert.Equal("100%", TextOf(Settings + "/rowMusic/txtMusic"));
        // A press at 100% must change nothing: three steps down then give 70%. Were the volume to
        // climb to 110% unseen, they would end at 80%.
        Tap(Settings + "/rowMusic/btnMusicUp");
        for (int i = 0; i < 3; i++) Tap(Settings + "/rowMusic/btnMusicDown");
        Tap(Settings + "/rowEffects/btnEffectsDown");
        Host.Step();
        Assert.Equal(0.7f, Host.World.Mix.MusicVolume, 3);
        Assert.Equal("70%", TextOf(Settings + "/rowMusic/txtMusic"));
        Assert.Equal("90%", TextOf(Settings + "/rowEffects/txtEffects"));
        // The looping music follows at once: the backend was told its volume under the player's.
        var music = audController.instacnce!.audBG!;
        // The clip's own volume and the player's setting multiply, so the setting scales the music
        // and does not replace its level.
        Assert.Equal(music.Volume * 0.7f, Host.Audio.VolumeOf(music.Clip!.Path), 3);
        // From 70%, seven presses reach 0% and the other five must leave it there.
        for (int i = 0; i < 12; i++) Tap(Settings + "/rowMusic/btnMusicDown");
        Host.Step();
        Assert.Equal("0%", TextOf(Settings + "/rowMusic/txtMusic"));
        Tap(Settings + "/rowFullScreen/btnFullScreen");
        Host.Step();
        Assert.True(Host.World.GetService<HostShell>()!.FullScreen);
        Assert.Equal(settingsPanel.On, TextOf(Settings + "/rowFullScreen/btnFullScreen/txtFullScreen"));
    }

    [Fact]
    public void Reset_asks_first_and_then_puts_a_first_run_on_disk_in_one_save_with_the_old_progress_in_the_backup()
    {
        OpenChooser();
        StartLevel(0);
        Gc.Win();
        // A first run starts with 20 coins and this win adds none, so the 7 make the 27 expected
        // below.
        Gc.AddCoins(7);
        // Lets the delayed result panel come up; the taps after it walk back to the menu through
        // the next level's pause panel and the chooser.
        Host.StepSeconds(1.2);
        Tap(GamePanel + "/win/btnWinNextLevel");
        Tap(GamePanel + "/HUD/btnPause");
        Tap(GamePanel + "/pauseObj/btnPauseChoseLevel");
        Tap(Chooser + "/btnClose");
        Assert.Equal(1, Host.StoreInt("LEVEL1"));

        Tap(Menu + "/btnSettings");
        Tap(Settings + "/btnReset");
        Tap(Settings + "/resetConfirm/btnResetNo");
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.Equal(27, Gc.Coin);

        Tap(Settings + "/btnReset");
        // Read after the question is open, so that the difference counts the confirmed reset
        // alone. It must be one save for the backup to hold the progress from just before it.
        int saves = Host.Store.Saves;
        Tap(Settings + "/resetConfirm/btnResetYes");
        Assert.Equal(saves + 1, Host.Store.Saves);
        Assert.False(Shown(Settings + "/resetConfirm"));
        Assert.Equal(settingsPanel.Reset, TextOf(Canvas + "/ToastPanel/txtInfo"));
        Assert.Equal(20, Gc.Coin);

        // Sorting and then reversing makes the check independent of the order in the file: COIN,
        // ONEPLAY becomes ONEPLAY, COIN. Any further key left over from the old progress fails it.
        using (var now = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Dir, "settings.json"))))
            Assert.Equal(new[] { "ONEPLAY", "COIN" }, now.RootElement.EnumerateObject().Select(p => p.Name).Order().Reverse());
        using (var before = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(Dir, "settings.json.bak"))))
        {
            Assert.Equal(1, before.RootElement.GetProperty("LEVEL1").GetInt32());
            Assert.Equal(27, before.RootElement.GetProperty("COIN").GetInt32());
        }
        // The chooser shows level 2 locked again, and the next start is the same as the first one.
        Assert.Equal(LevelTile.Picture(1, unlocked: false), SpriteOf(Chooser + "/page/level2"));
        // The relaunch proves that the reset is what the next start loads, not just a change in
        // memory. The controller is therefore read through its static instance again.
        Host = Host.Relaunch();
        Host.Step();
        Assert.Equal(20, gameController.instance!.Coin);
        Assert.Equal(0, Host.StoreInt("LEVEL1"));
    }
}
