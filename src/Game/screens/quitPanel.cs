using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>The question before quitting, over the main menu: quit closes the window, stay (or Esc) closes the question.</summary>
public sealed class quitPanel : Component, ICreate
{
    [Required] public Button? btnQuitYes;
    [Required] public Button? btnQuitNo;

    public void OnCreate()
    {
        btnQuitYes?.AddListener(QuitYesClick);
        btnQuitNo?.AddListener(QuitNoClick);
    }

    public void QuitYesClick()
    {
        this.Host().SendMessage("QuitYesClick");
        audController.Click();
        this.Shell().Quit();
    }

    public void QuitNoClick()
    {
        audController.Click();
        SceneObject.Hide();
    }
}
