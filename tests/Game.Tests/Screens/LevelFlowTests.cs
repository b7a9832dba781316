/*
 * Follows a level through pause, restart, win, failure, the next level and the return to the
 * chooser. The constructor starts the first level, and the tests then tap panel buttons or call
 * Gc.Win and Gc.Fail, checking the mode, the time scale, the clone under Ui.level and the last
 * message to the host. Results appear late: a win or failure starts a wait of about 30 frames, so
 * tests step the host before they touch a result panel. Several tests set Gc.level or Gc.isTest
 * directly to reach a state without playing up to it.
 */
using LostEmperor.Game.Core;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Screens;

public class LevelFlowTests : GameTest
{
    private const string Pause = GamePanel + "/pauseObj";
    private const string Prompt = GamePanel + "/promptObj";

    public LevelFlowTests()
    {
        StartLevel(0);
    }

    [Fact]
    public void Pause_freezes_time_and_closing_it_resumes()
    {
        Tap(Hud + "/btnPause");
        Assert.Equal("PauseClickpauseObj", Host.HostMessages()[^1]);
        Assert.Equal(0f, Host.World.Time.TimeScale);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.True(Shown(Pause));
        Tap(Pause + "/btnPauseClose");
        Assert.Equal("ObjCloseClickpauseObj", Host.HostMessages()[^1]);
        Assert.Equal(1f, Host.World.Time.TimeScale);
        Assert.False(Shown(Pause));
    }

    [Fact]
    public void Restart_replaces_the_clone_with_a_fresh_one_at_once()
    {
        var first = Gc.levelPre!;
        var counter = first.GetComponentInChildren<LostEmperor.Game.Levels.level1>()!;
        // A mark on the old clone: if restart merely reused it, the count would still be 500 and
        // not 0.
        counter.rotateCount = 500;
        Tap(Hud + "/btnPause");
        Tap(Pause + "/btnPauseRestart");
        Assert.Equal("RestartClickpauseObj", Host.HostMessages()[^1]);
        // The variable still holds its reference, so this comparison is the engine's own and
        // reports a destroyed object as null. Assert.Null would look at the reference alone and
        // fail.
        Assert.True(first == null);
        Assert.NotSame(first, Gc.levelPre);
        Assert.Equal(0, Gc.levelPre!.GetComponentInChildren<LostEmperor.Game.Levels.level1>()!.rotateCount);
        // Exactly one child proves that the old clone left the host in the same tap that brought
        // the new one.
        Assert.Equal(1, Ui.level!.Transform.ChildCount);
        Assert.Equal(gameMode.game, gameController.currentMode);
    }

    [Fact]
    public void The_level_choice_returns_to_the_chooser_and_ends_a_trial()
    {
        Gc.isTest = true;
        Tap(Hud + "/btnPause");
        Tap(Pause + "/btnPauseChoseLevel");
        Assert.Equal("ChoseLevelClickpauseObj", Host.HostMessages()[^1]);
        Assert.True(Shown(Chooser));
        Assert.False(Shown(GamePanel));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(0, Ui.level!.Transform.ChildCount);
        Assert.False(Gc.isTest); // a trial left through the chooser must not block later unlocks

        StartLevel(0);
        Gc.Win();
        // The win after the trial must write the unlock of the second level; a trial mark left
        // standing would have held it back.
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
    }

    [Fact]
    public void Next_level_after_a_trial_win_says_it_returns_to_the_chooser_does_and_clears_the_mark()
    {
        Gc.isTest = true;
        Gc.Win();
        Host.Step(30);
        Assert.Equal("选择关卡", TextOf(WinNextLabel)); // where the button goes, not "下一关"
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.Equal("ChoseLevelClickwin", Host.HostMessages()[^1]);
        Assert.True(Shown(Chooser));
        Assert.False(Gc.isTest);
        // The index stays at 0 because the button went to the chooser and did not move on to the
        // next level.
        Assert.Equal(0, Gc.level);

        // A level won for real afterwards has its next level again.
        StartLevel(0);
        Gc.Win();
        Host.Step(30);
        Assert.Equal("下一关", TextOf(WinNextLabel));
    }

    [Fact]
    public void Next_level_from_the_last_level_says_it_returns_to_the_chooser_and_does()
    {
        // Only the index is moved to the end; the scene running is still the first level's, which
        // is enough because the result panel decides by the index.
        Gc.level = AllLevels.Last;
        Gc.Win();
        Host.Step(30);
        Assert.Equal("选择关卡", TextOf(WinNextLabel));
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.Equal("ChoseLevelClickwin", Host.HostMessages()[^1]);
        Assert.DoesNotContain("level++", Host.HostMessages());
        Assert.True(Shown(Chooser));
        Assert.False(Shown(GamePanel));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(AllLevels.Last, Gc.level);
        // Indices run from 0 to Count - 1, so Count is the key a careless win would write for a
        // level that does not exist.
        Assert.False(Host.Store.HasKey(Date.LevelKey(AllLevels.Count)), "the last level unlocks nothing");

        // The same panel serves the level before it, which does have a next one.
        StartLevel(AllLevels.Last - 1);
        Gc.Win();
        Host.Step(30);
        Assert.Equal("下一关", TextOf(WinNextLabel));
    }

    private const string WinNextLabel = GamePanel + "/win/btnWinNextLevel/label";

    [Fact]
    public void Next_level_goes_on_to_the_following_template()
    {
        Gc.Win();
        Host.Step(30);
        Assert.Equal("下一关", TextOf(WinNextLabel));
        Tap(GamePanel + "/win/btnWinNextLevel");
        Assert.Equal("level++", Host.HostMessages()[^1]);
        Assert.Equal(1, Gc.level);
        Assert.Equal("关卡 2", TextOf(Hud + "/txtLevel"));
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal("Level2", Gc.levelPre!.Name);
        Assert.False(Host.Find(Prompt).Shown || Host.Find(GamePanel + "/win").Shown);
    }

    [Fact]
    public void Next_level_into_a_template_that_is_not_there_says_so_and_goes_back_to_the_chooser()
    {
        // Every real level has its template, so the level index is set one past the last level, whose
        // "next level" (not the last level's, which returns to the chooser) asks for a template that is not there.
        string missing = "Level/Level" + (AllLevels.Count + 2);
        // Guards the test's own premise: if such a template were ever added, the steps below would
        // pass into a playable level and prove nothing.
        Assert.False(Host.Resources.TryLoadTemplate(missing, out _), "this test needs a level whose template does not exist");
        // With 36 levels the last index is 35, so this sets 36; the button moves on to 37, and as
        // template names count from one it asks for Level38, the name built above from Count + 2.
        Gc.level = gamePanel.LastLevel + 1;
        Gc.Win();
        Host.Step(30);
        Tap(GamePanel + "/win/btnWinNextLevel");
        // Single demands exactly one logged error and hands it back for the checks on its text.
        var error = Assert.Single(Host.LoggedErrors());
        Assert.Contains(missing, error);
        Assert.Contains($"assets/{missing}.json", error);
        AssertToldAndBackInTheChooser();
        // A level that exists still plays.
        StartLevel(0);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal("Level1", Gc.levelPre!.Name);
    }

    [Theory]
    [InlineData(false)] // an open tile
    [InlineData(true)]  // trial play of a closed one, after its advert
    public void A_level_started_from_the_chooser_without_a_template_says_so_and_the_chooser_stays(bool trial)
    {
        Tap(Hud + "/btnPause");
        Tap(Pause + "/btnPauseChoseLevel");
        // Two past the last index, where no template exists for either way of starting.
        int past = gamePanel.LastLevel + 2;
        if (trial)
        {
            Gc.level = past;
            // Plays the part of the advert's completion for a trial, which starts the level held
            // in Gc.level; the trial mark must not outlive the failed start.
            Choose.AdvCall("AD_TRY", "");
            Assert.False(Gc.isTest, "no trial of a level that is not there");
        }
        else
        {
            // The mark is written first so that the chooser treats the level as open and tries to
            // start it, rather than stopping at a closed tile.
            Host.World.Store.SetInt(Date.LevelKey(past), 1);
            Choose.LevelClick(past);
        }
        Assert.Single(Host.LoggedErrors());
        AssertToldAndBackInTheChooser();
        Assert.Equal(0, Ui.level!.Transform.ChildCount);
    }

    /// <summary>
    /// Shared ending for a start that failed. Call it right after the failure, while the notice is
    /// still up; it then steps 60 frames, so time has moved on for whatever follows.
    /// </summary>
    private void AssertToldAndBackInTheChooser()
    {
        Assert.True(Shown(Chooser));
        Assert.False(Shown(GamePanel));
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.True(Shown(Canvas + "/" + Toast.PanelName));
        Assert.Equal(Toast.NoLevel, TextOf(Canvas + "/ToastPanel/txtInfo"));
        Host.Step(60);
        Assert.False(Shown(Canvas + "/ToastPanel"), "the notice closes itself");
    }

    [Fact]
    public void Restart_from_the_success_panel_replays_the_level_and_keeps_the_unlock()
    {
        Gc.Win();
        Host.Step(30);
        Tap(GamePanel + "/win/btnWinRestart");
        Assert.Equal("RestartClickwin", Host.HostMessages()[^1]);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Equal(1, Host.StoreInt("LEVEL1"));
        Assert.False(Shown(GamePanel + "/win"));
    }

    [Fact]
    public void A_result_panel_shown_late_into_a_restarted_level_disappears_at_the_next_frame()
    {
        // The win starts a routine that shows the panel after 30 frames. The restart comes at
        // frame 10 and the routine is not cancelled, so at frame 30 it opens the panel over a
        // running level, and one more step must hide it.
        Gc.Win();
        Host.Step(10);
        Gm.RestartClick(Obj(Pause));
        Host.Step(20); // the pending routine shows the panel into the running level
        Host.Step();
        Assert.False(Shown(GamePanel + "/win"));
        Assert.Equal(1, Host.Audio.CountStarted("Sound/success"));
    }

    [Fact]
    public void The_failure_hint_asks_for_an_advert_and_continue_restarts_after_an_empty_frame()
    {
        Gc.Fail();
        Host.Step(30);
        // Far more than the price of a hint, to show that the failure panel's hint goes by advert
        // and leaves the coins alone even when they would do.
        Gc.Coin = 99;
        Tap(GamePanel + "/fail/btnFailPrompt");
        Assert.True(Host.AdvertPending());
        Assert.Equal(99, Gc.Coin);
        Host.GrantAdvert();
        Host.Step();
        Assert.True(Shown(GamePanel + "/promptObj/prompt"));

        var old = Gc.levelPre;
        Tap(GamePanel + "/promptObj/btnPromptContinue");
        Assert.Equal("PromptContinueClick", Host.HostMessages()[^1]);
        // The tap's last frame ran the routine's first step; the host is empty until the next frame.
        Assert.True(old == null);
        Assert.Equal(0, Ui.level!.Transform.ChildCount);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        // The second step of the restart: the new clone arrives one frame after the old one was
        // destroyed, and the mode returns to game with it.
        Host.Step();
        Assert.Equal(1, Ui.level!.Transform.ChildCount);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.False(Shown(GamePanel + "/fail"));
    }

    [Fact]
    public void Presses_anywhere_during_the_result_wait_never_throw()
    {
        Gc.Win();
        // A grid of 11 rows and 6 columns, 66 clicks in all, pressed while the result is pending,
        // so buttons are hit in whatever state the earlier clicks left.
        for (int y = 20; y < 960; y += 90)
            for (int x = 20; x < 540; x += 100)
                Host.Click(x, y);
        // Buttons may lead on to levels whose templates are not there yet; nothing else may fail.
        Assert.DoesNotContain(Host.LoggedErrors(), e => !e.Contains("'Level/Level", StringComparison.Ordinal));
    }
}
