using System.Globalization;
using System.Numerics;
using LostEmperor.Desktop.Monkey;
using LostEmperor.Engine;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;
using LostEmperor.Game.Screens;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The screens a bake plays without a window, as a fresh player meets them, pressing the buttons a
/// player presses: the main menu and each of its panels (the settings' question too), the chooser's
/// every page with its locked tiles and the trial question, then every level running, paused, with
/// its hint and skip offers (bought with coins, or offered for an advert when the coins run out, the
/// coins flying as they do), failed and won, the notices, and at the end the chooser's pages again
/// with every level open and won. Each screen is looked at for <see cref="FramesPerScreen"/> frames,
/// long enough for its pictures' entries and the reactions of an ending.
/// </summary>
public sealed class BakeTour
{
    public const int FramesPerScreen = 45;

    /// <summary>The longest a success panel may be held back by what the level shows first.</summary>
    private const int MaxEndingFrames = 30 * 20;

    /// <summary>The longest the tour waits for a button to come to the screen.</summary>
    private const int MaxWaitFrames = 90;

    private readonly World _world;
    private readonly GameSession _game;
    private readonly LoggingHostBridge _bridge;
    private readonly BakePlan _plan;
    private bool _startScreen;

    public BakeTour(World world, GameSession game, LoggingHostBridge bridge, BakePlan plan)
    {
        _world = world;
        _game = game;
        _bridge = bridge;
        _plan = plan;
    }

    /// <summary>Plays every screen on the scene already loaded; an error text when a screen cannot be reached, else null.</summary>
    public string? Run()
    {
        var ui = UIController.instance;
        if (ui?.gm is not { } gm || ui.choseLevel is not { } chooser) return "the scene has no game registries (use the game's layout)";
        var menu = ui.menuPanel?.GetComponent<menuPanel>();

        // The start: every window size gets the menu and the chooser.
        _startScreen = true;
        Play();
        Tap(menu?.btnPlay);
        Pages(chooser);
        _startScreen = false;
        // A locked tile: the trial question.
        if (chooser.btnLevel.Length > 1 && !chooser.IsUnlocked(1))
        {
            while (chooser.PageIndex > 0) Tap(chooser.btnLeft);
            Tap(chooser.btnLevel[1]);
            Tap(chooser.btnTryClose);
        }
        Tap(chooser.btnClose);
        MenuPanels(ui, menu);

        int levels = AllLevels.CountIn(_world.Resources);
        for (int level = 1; level <= levels; level++)
        {
            if (!_world.Resources.TryLoadTemplate(gamePanel.TemplatePath(level - 1), out _)) continue;
            // Reached from the last level's success panel as a player goes on; else started as the chooser starts it.
            if (!Running(ui, level - 1) && Jump("level:" + level.ToString(CultureInfo.InvariantCulture)) is { } problem) return problem;
            Play();
            if (gameController.instance?.levelPre is { } running) _plan.LookHidden(running);
            // A level that decides itself early (a missed beat, a scripted scene, any press) has its panel up instead.
            var gc = gameController.instance!;
            if (!gc.LevelDecided)
            {
                Tap(gm.btnPause);
                Tap(gm.btnPauseClose);
            }
            if (!gc.LevelDecided) Offers(gm, level);
            if (!gc.LevelDecided) gc.Fail();
            if (!gc.LevelWon)
            {
                // Failed (or failed by itself): the hint asked for on its panel (an advert when not
                // bought), and the level played again with it.
                Play();
                Tap(gm.btnFailPrompt);
                Watch();
                Tap(gm.btnPromptContinue);
                if (gm.fail?.Shown == true) Tap(gm.btnFailRestart);
            }
            if (!gc.LevelDecided) gc.Win();
            Play();
            // An ending (the last level's) may hold the success panel back a while.
            for (int f = 0; f < MaxEndingFrames && gm.win?.Shown != true; f++) Step();
            Play();
            Tap(gm.btnWinNextLevel);
        }

        _game.ShowNoAdvertNotice();
        Play();
        Toast.Show(_world, Toast.NoLevel);
        Play();

        // Every level open and won now: the chooser's pages as a player who played them sees them
        // (the last level's success panel led there).
        if (ui.choseLevelPanel?.Shown != true)
        {
            if (Jump("level:1") is { } last) return last;
            Tap(gm.btnPause);
            Tap(gm.btnPauseChoseLevel);
        }
        _startScreen = true;
        Pages(chooser);
        return null;
    }

    /// <summary>True when the level (chooser index) is the one running, its panel up and nothing over it.</summary>
    private static bool Running(UIController ui, int level) =>
        gameController.instance is { } gc && gc.level == level && gc.levelPre is { IsDestroyed: false }
        && ui.gamePanel?.Shown == true && gameController.currentMode == gameMode.game;

    /// <summary>The chooser's pages from the first, each turned to with its arrow.</summary>
    private void Pages(closeLevelPanel chooser)
    {
        while (chooser.PageIndex > 0 && chooser.btnLeft is { } left) Tap(left);
        Play();
        for (int page = 1; page < chooser.PageCount; page++) Tap(chooser.btnRight);
    }

    private void MenuPanels(UIController ui, menuPanel? menu)
    {
        Tap(menu?.btnMoreGame);
        Tap(ui.moreGamePanel?.GetComponent<moreGamePanel>()?.btnClose);
        Tap(menu?.btnProtect);
        Tap(ui.protectPanel?.GetComponent<protectPanel>()?.btnClose);
        var settings = ui.settingsPanel?.GetComponent<settingsPanel>();
        Tap(menu?.btnSettings);
        Tap(settings?.btnReset);
        Tap(settings?.btnResetNo);
        Tap(settings?.btnClose);
        if (menu?.btnQuit is { } quit && quit.SceneObject.Shown) Tap(quit);
        else ui.quitPanel?.Show();
        Play();
        Tap(ui.quitPanel?.GetComponent<quitPanel>()?.btnQuitNo);
    }

    /// <summary>
    /// The hint and the skip, on alternate levels with no coins (each offered for an advert, which
    /// is watched: the hint, or ten coins flying in) and with enough (the hint bought, its coins
    /// flying out; the skip's price asked). How the balance got there does not show, so it is set.
    /// </summary>
    private void Offers(gamePanel gm, int level)
    {
        var gc = gameController.instance!;
        if (level % 2 == 1)
        {
            gc.AddCoins(-gc.Coin);
            Tap(gm.btnPrompt);
            Tap(gm.btnNoPromptAdv);
            Watch();
            Tap(gm.btnPromptContinue);
            Tap(gm.btnPassLevel);
            Tap(gm.btnNoPassLevelAdv);
            Watch();
        }
        else
        {
            gc.AddCoins(gamePanel.HintPrice + gamePanel.SkipPrice - gc.Coin);
            Tap(gm.btnPrompt);
            Tap(gm.btnPromptCost);
            Tap(gm.btnPromptContinue);
            Tap(gm.btnPassLevel);
        }
        CloseSubPanels(gm);
        if (level == 1)
        {
            // The HUD's own advert button, once: ten coins flying into the counter.
            Tap(gm.btnAddCoin);
            Watch();
        }
    }

    /// <summary>Closes whatever HUD panel is up over the level, as the monkey and a player do: its close button.</summary>
    private void CloseSubPanels(gamePanel gm)
    {
        if (gm.promptObj?.Shown == true) Tap(gm.btnPromptClose);
        if (gm.passLevelObj?.Shown == true) Tap(gm.btnPassLevelClose);
        if (gm.noPromptObj?.Shown == true) Tap(gm.btnNoPromptClose);
        if (gm.noPassLevelObj?.Shown == true) Tap(gm.btnNoPassLevelClose);
        if (gm.pauseObj?.Shown == true) Tap(gm.btnPauseClose);
    }

    /// <summary>The advert asked for, watched to its end.</summary>
    private void Watch()
    {
        if (_bridge.Pending.Latest is { } kind) _bridge.Grant(kind);
        Play();
    }

    private string? Jump(string screen)
    {
        _world.Time.TimeScale = 1;
        gameController.instance?.levelPre?.Destroy();
        return ScreenJump.Go(screen) is { } problem ? $"{screen}: {problem}" : null;
    }

    /// <summary>
    /// A player's tap on the button, once it is there to press (a panel may still be coming in),
    /// then what it shows, looked at. A button that never comes is told in the log: the pictures
    /// behind it are then drawn when first shown.
    /// </summary>
    private void Tap(Button? button)
    {
        if (button is null) return;
        var at = GameMonkey.Centre(button.SceneObject);
        int waited = 0;
        while (!UnderPointer(button, at))
        {
            if (++waited > MaxWaitFrames)
            {
                _world.Log.Warn($"--bake-pictures: the tour could not press '{button.SceneObject.Name}' (level {gameController.instance?.level + 1}): it is not on screen; the pictures after it are drawn when first shown");
                return;
            }
            Step();
            at = GameMonkey.Centre(button.SceneObject);
        }
        _world.Input.FeedPointerMove(at);
        _world.Input.FeedPointerDown(at);
        Step();
        _world.Input.FeedPointerUp(at);
        Play();
    }

    /// <summary>True when a press at the point reaches the button: it acts and is the topmost target there, or holds it.</summary>
    private bool UnderPointer(Button button, Vector2 at)
    {
        if (!button.SceneObject.Acts) return false;
        for (var t = _world.DrawList.Raycast(new Vector3(at, 0))?.Transform; t is not null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    private void Play()
    {
        for (int f = 0; f < FramesPerScreen; f++) Step();
    }

    private void Step()
    {
        _world.Step();
        _plan.Look(_world.BuildDrawList(), _startScreen);
    }
}
