using System.Collections;
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Timing;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

// Level flow of the in-game panel: pause, close, restart, next level, back to the chooser, and the
// continue routine after a hint taken on the failure panel. Every start clones the level's template
// afresh under the level host, so a level always begins from its template's state.
public sealed partial class gamePanel
{
    /// <summary>The level after which there is no next one (<see cref="AllLevels.Last"/>).</summary>
    public static int LastLevel => AllLevels.Last;

    public static string TemplatePath(int level) => AllLevels.TemplatePath(level);

    public static string LevelLabel(int level) => "关卡 " + (level + 1);

    public const string NextLevelLabel = "下一关", ChooserLabel = "选择关卡";

    /// <summary>
    /// The success panel's texts for the won level. After the last level, and after a trial, there is
    /// no next level to play: the button goes back to the chooser (<see cref="NextLevelClick"/>) and says so.
    /// </summary>
    public void SetWinTexts(int level)
    {
        txtWin!.Text = Date.WinText(level);
        txtWinNextLevel!.Text = level == LastLevel || Gc.isTest ? ChooserLabel : NextLevelLabel;
    }

    /// <summary>Clones the level's template under the level host and makes it the running level.</summary>
    internal static SceneObject CloneLevel(World world, int level)
    {
        var clone = world.Instantiate(TemplatePath(level), UIController.instance!.level!.Transform);
        gameController.instance!.levelPre = clone;
        return clone;
    }

    /// <summary>
    /// Clones the level as <see cref="CloneLevel"/> does; when its template is missing or faulty, logs
    /// why, tells the player in a short notice and returns false, so the caller stays on (or goes back
    /// to) the chooser instead of showing an empty scene under the HUD.
    /// </summary>
    internal static bool TryCloneLevel(World world, int level)
    {
        try
        {
            CloneLevel(world, level);
            return true;
        }
        catch (Engine.Resources.ResourceException e)
        {
            world.Log.Error($"level {level + 1} cannot start: {e.Message}");
            Toast.Show(world, Toast.NoLevel);
            return false;
        }
    }

    public void PauseClick(SceneObject panel)
    {
        Message("PauseClick" + panel.Name);
        audController.Click();
        World.Time.TimeScale = 0;
        panel.Show();
    }

    public void ObjCloseClick(SceneObject panel)
    {
        Message("ObjCloseClick" + panel.Name);
        audController.Click();
        World.Time.TimeScale = 1;
        panel.Hide();
    }

    public void RestartClick(SceneObject panel)
    {
        Message("RestartClick" + panel.Name);
        audController.Click();
        World.Time.TimeScale = 1;
        panel.Hide();
        Gc.levelPre?.Destroy();
        gameController.currentMode = gameMode.game;
        CloneLevel(World, Gc.level);
        if (HintBought) Date.PromptText(Gc.level);
    }

    public void ChoseLevelClick(SceneObject panel)
    {
        Message("ChoseLevelClick" + panel.Name);
        audController.Click();
        World.Time.TimeScale = 1;
        panel.Hide();
        Gc.levelPre?.Destroy();
        var ui = UIController.instance!;
        ui.choseLevelPanel!.Show();
        ui.gamePanel!.Hide();
        Reset();
        gameController.currentMode = gameMode.menu;
        // Leaving a trial through the chooser ends it: a trial mark left behind would make later wins
        // of unlocked levels unlock nothing.
        Gc.isTest = false;
    }

    public void NextLevelClick()
    {
        audController.Click();
        win!.Hide();
        Gc.levelPre?.Destroy();
        if (Gc.isTest || Gc.level == LastLevel)
        {
            ChoseLevelClick(win);
            Gc.isTest = false;
            return;
        }
        Message("level++");
        Gc.level++;
        Reset();
        if (!TryCloneLevel(World, Gc.level))
        {
            ChoseLevelClick(win);
            return;
        }
        gameController.currentMode = gameMode.game;
        txtLevel!.Text = LevelLabel(Gc.level);
    }

    /// <summary>Continues after a hint on the failure panel: the level host stays empty for one frame, then the level starts afresh.</summary>
    public IEnumerator DoWait()
    {
        Gc.levelPre?.Destroy();
        yield return Wait.Frame;
        fail!.Hide();
        gameController.currentMode = gameMode.game;
        CloneLevel(World, Gc.level);
        Date.PromptText(Gc.level);
    }

    /// <summary>The next hint of the level must be bought again.</summary>
    public void Reset()
    {
        prompt?.Hide();
        promptCostCoin?.Show();
    }
}
