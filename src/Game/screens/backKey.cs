using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The desktop's Escape as players of desktop games know it, on top of what the phone's back key does
/// (the side panels and notices close themselves, and take the press): in a level it pauses, on the
/// pause panel it resumes, a hint or skip panel closes, the chooser goes back to the main menu (its
/// trial question first), the settings close (their question first), and the main menu asks whether to
/// quit. With <c>--platform android</c> none of this: the phone's main menu and levels ignore the key.
/// </summary>
public sealed class backKey : Component, IFrame
{
    public void OnFrame()
    {
        var input = World.Input;
        if (!input.BackPressed || input.BackTaken || !this.DesktopBackKey()) return;
        var ui = UIController.instance;
        if (ui is null || Notice(ui)) return;
        if (Answer(ui)) input.TakeBack();
    }

    /// <summary>A notice or a side panel is up: it answers the key itself.</summary>
    private static bool Notice(UIController ui) =>
        Shown(ui.NoAdvPanel) || Shown(ui.moreGamePanel) || Shown(ui.protectPanel)
        || Shown(ui.Transform.Find(Toast.PanelName)?.SceneObject);

    private bool Answer(UIController ui)
    {
        if (Shown(ui.quitPanel))
        {
            ui.quitPanel!.Hide();
            return true;
        }
        if (Shown(ui.settingsPanel))
        {
            ui.settingsPanel!.GetComponent<settingsPanel>()?.Back();
            return true;
        }
        if (Shown(ui.menuPanel))
        {
            var menu = ui.menuPanel!.GetComponent<menuPanel>();
            if (menu is null || !menu.CanQuit) return false;
            menu.QuitClick();
            return true;
        }
        if (Shown(ui.choseLevelPanel))
        {
            var chooser = ui.choseLevel;
            if (chooser is null) return false;
            if (Shown(chooser.tryPlay)) chooser.TryClose();
            else chooser.CloseClick();
            return true;
        }
        if (Shown(ui.gamePanel) && ui.gm is { } gm) return InLevel(gm);
        return false;
    }

    private static bool InLevel(gamePanel gm)
    {
        var open = Shown(gm.pauseObj) ? gm.pauseObj
            : Shown(gm.promptObj) ? gm.promptObj
            : Shown(gm.noPromptObj) ? gm.noPromptObj
            : Shown(gm.passLevelObj) ? gm.passLevelObj
            : Shown(gm.noPassLevelObj) ? gm.noPassLevelObj
            : null;
        if (open is not null)
        {
            gm.ObjCloseClick(open);
            return true;
        }
        // A decided level waits for its result panel; the result panels have their own buttons.
        if (gameController.currentMode != gameMode.game) return false;
        gm.PauseClick(gm.pauseObj!);
        return true;
    }

    private static bool Shown(SceneObject? o) => o is not null && o.Shown;
}
