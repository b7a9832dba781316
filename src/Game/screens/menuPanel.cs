/*
 * Wires the menu's three buttons when the component is created and turns each click into a switch
 * of panels. Each click handler reads its target from UIController at the time of the click and
 * passes it to Go, which does the switch.
 */
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>The main menu: play opens the chooser, more games and the notice open their side panels.</summary>
public sealed class menuPanel : Component, ICreate
{
    [Required] public Button? btnPlay;
    [Required] public Button? btnMoreGame;
    [Required] public Button? btnProtect;

    public void OnCreate()
    {
        btnPlay?.AddListener(PlayClick);
        btnMoreGame?.AddListener(MoreGameClick);
        btnProtect?.AddListener(ProtectClick);
    }

    public void PlayClick() => Go("PlayClick", UIController.instance!.choseLevelPanel);

    public void MoreGameClick() => Go("MoreGameClick", UIController.instance!.moreGamePanel);

    public void ProtectClick() => Go("ProtectClick", UIController.instance!.protectPanel);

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
