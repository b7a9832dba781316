using System.Globalization;
using LostEmperor.Game.Core;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Hosting;

/// <summary>
/// Puts a freshly started game on a named screen, for the asset viewer's screenshots and for looking
/// at one level without playing the ones before it: "menu", "chooser", "more", "notice", "settings",
/// "quit" (the question over the menu),
/// "level:N" (displayed level N running), "win:N" and "fail:N" (level N just ended). Levels are
/// started the way the chooser starts an unlocked one, without looking at their unlock keys; a
/// "win:N" jump is a real win and unlocks the next level.
/// </summary>
public static class ScreenJump
{
    public static readonly string[] Names = { "menu", "chooser", "more", "notice", "settings", "quit", "level:N", "win:N", "fail:N" };

    /// <summary>
    /// An error text when the target names no screen, else null (checked before anything starts, so a
    /// level number is checked only for its form; <see cref="Go"/> checks it against the levels there are).
    /// </summary>
    public static string? Validate(string target)
    {
        Split(target, out string name, out string arg);
        switch (name)
        {
            case "menu" or "chooser" or "more" or "notice" or "settings" or "quit":
                return arg.Length == 0 ? null : $"'{target}': {name} takes no number";
            case "level" or "win" or "fail":
                // Only the form: how many levels there are is known once the assets are (see Go).
                return int.TryParse(arg, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1
                    ? null
                    : $"'{target}': give a displayed level from 1, e.g. {name}:1";
            default:
                return $"unknown screen '{target}'; known: {string.Join(", ", Names)}";
        }
    }

    private static void Split(string target, out string name, out string arg)
    {
        int colon = target.IndexOf(':');
        name = colon < 0 ? target : target[..colon];
        arg = colon < 0 ? "" : target[(colon + 1)..];
    }

    /// <summary>Returns an error text for an unknown target, or null when the jump was made.</summary>
    public static string? Go(string target)
    {
        if (Validate(target) is { } invalid) return invalid;
        var ui = UIController.instance;
        var gc = gameController.instance;
        if (ui is null || gc is null) return "the scene has no game registries (use the game's layout)";
        Split(target, out string name, out string arg);
        switch (name)
        {
            case "menu":
                return null;
            case "chooser":
                Show(ui, ui.choseLevelPanel);
                return null;
            case "more":
                Show(ui, ui.moreGamePanel);
                return null;
            case "notice":
                Show(ui, ui.protectPanel);
                return null;
            case "settings":
                Show(ui, ui.settingsPanel);
                return null;
            case "quit":
                // Over the main menu, where Esc or the quit button opens it.
                ui.quitPanel?.Show();
                return null;
            case "level" or "win" or "fail":
                int n = int.Parse(arg, NumberStyles.None, CultureInfo.InvariantCulture);
                if (n > AllLevels.Count) return $"'{target}': give a displayed level from 1 to {AllLevels.Count}, e.g. {name}:1";
                StartLevel(ui, gc, n - 1);
                if (name == "win") gc.Win();
                if (name == "fail") gc.Fail();
                return null;
            default:
                return null;
        }
    }

    private static void Show(UIController ui, Engine.Scene.SceneObject? panel)
    {
        ui.menuPanel?.Hide();
        panel?.Show();
    }

    private static void StartLevel(UIController ui, gameController gc, int level)
    {
        ui.menuPanel?.Hide();
        gc.level = level;
        ui.gm!.Reset();
        gamePanel.CloneLevel(gc.World, level);
        ui.gamePanel!.Show();
        gameController.currentMode = gameMode.game;
        ui.gm.txtLevel!.Text = gamePanel.LevelLabel(level);
    }
}
