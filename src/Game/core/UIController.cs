using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Core;

/// <summary>
/// The registry of screens: the panel roots, the level host, the in-game panel and chooser components
/// (found on its own object) and the coin icon. Sends the host's scene-load notice at creation.
/// </summary>
public sealed class UIController : Component, ICreate
{
    public static UIController? instance;

    static UIController()
    {
        GameStatics.OnReset(static () => instance = null);
    }

    [Required] public SceneObject? gamePanel;
    [Required] public SceneObject? menuPanel;
    [Required] public SceneObject? protectPanel;
    [Required] public SceneObject? moreGamePanel;
    [Required] public SceneObject? choseLevelPanel;
    [Required] public SceneObject? NoAdvPanel;
    [Required] public SceneObject? settingsPanel;
    [Required] public SceneObject? quitPanel;
    [Required] public SceneObject? level;
    [Required] public Transform? imgCoin;

    public gamePanel? gm;
    public closeLevelPanel? choseLevel;

    public void OnCreate()
    {
        this.Host().SceneLoaded("game");
        if (instance is null)
        {
            instance = this;
        }
        else
        {
            SceneObject.Destroy();
            return;
        }
        gm = GetComponent<gamePanel>();
        choseLevel = GetComponent<closeLevelPanel>();
    }
}
