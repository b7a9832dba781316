using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>The notice panel: its text is layout data; it closes back to the main menu.</summary>
public sealed class protectPanel : Component, ICreate, IFrame
{
    [Required] public Button? btnClose;

    public void OnCreate() => btnClose?.AddListener(CloseClick);

    public void OnFrame()
    {
        var panel = UIController.instance?.protectPanel;
        if (SidePanels.BackKeyCloses(this, panel)) SidePanels.BackToMenu(panel);
    }

    public void CloseClick()
    {
        audController.Click();
        SidePanels.BackToMenu(UIController.instance!.protectPanel);
    }
}
