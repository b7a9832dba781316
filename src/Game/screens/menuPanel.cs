using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The main menu: play opens the chooser, more games and the notice open their side panels, the gear
/// opens the settings. On a desktop a quit button asks whether to quit (a phone's app has none).
/// </summary>
public sealed class menuPanel : Component, ICreate, IStart
{
    [Required] public Button? btnPlay;
    [Required] public Button? btnMoreGame;
    [Required] public Button? btnProtect;
    [Required] public Button? btnSettings;
    [Required] public Button? btnQuit;

    public void OnCreate()
    {
        btnPlay?.AddListener(PlayClick);
        btnMoreGame?.AddListener(MoreGameClick);
        btnProtect?.AddListener(ProtectClick);
        btnSettings?.AddListener(SettingsClick);
        btnQuit?.AddListener(QuitClick);
    }

    public void OnStart() => btnQuit?.SceneObject.SetShown(CanQuit);

    /// <summary>A quit button and Esc's question exist where the host can be quit and plays no phone.</summary>
    public bool CanQuit => this.Shell().CanQuit && World.Platform != PlatformId.Android;

    public void PlayClick() => Go("PlayClick", UIController.instance!.choseLevelPanel);

    public void MoreGameClick() => Go("MoreGameClick", UIController.instance!.moreGamePanel);

    public void ProtectClick() => Go("ProtectClick", UIController.instance!.protectPanel);

    public void SettingsClick() => Go("SettingsClick", UIController.instance!.settingsPanel);

    /// <summary>Opens the question over the menu; the menu stays under its veil.</summary>
    public void QuitClick()
    {
        if (!CanQuit) return;
        this.Host().SendMessage("QuitClick");
        audController.Click();
        UIController.instance!.quitPanel!.Show();
    }

    /// <summary>
    /// The target must be set in UIController: the menu is already hidden when it is shown.
    /// </summary>
    private void Go(string message, SceneObject? to)
    {
        this.Host().SendMessage(message);
        audController.Click();
        UIController.instance!.menuPanel!.Hide();
        to!.Show();
    }
}
