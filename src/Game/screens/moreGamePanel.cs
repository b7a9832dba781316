using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Screens;

/// <summary>
/// Four of the studio's other games, each a button to its store page. Each button has two addresses,
/// one per app store; <see cref="isTap"/> picks the first. The addresses come from the store
/// configuration ("assets/config/store-pages.json") and only those are ever opened.
/// </summary>
public sealed class moreGamePanel : Component, ICreate, IFrame
{
    /// <summary>Configuration keys of the eight addresses, per button: first store, second store.</summary>
    public static readonly string[,] AddressKeys =
    {
        { "QX1.first", "QX1.second" },
        { "QX2.first", "QX2.second" },
        { "RV.first", "RV.second" },
        { "WK.first", "WK.second" },
    };

    [Required] public Button? btnClose;
    [Required] public Button? btnQX1;
    [Required] public Button? btnQX2;
    [Required] public Button? btnRV;
    [Required] public Button? btnWK;
    public bool isTap;

    public void OnCreate()
    {
        btnClose?.AddListener(CloseClick);
        btnQX1?.AddListener(QX1Click);
        btnQX2?.AddListener(QX2Click);
        btnRV?.AddListener(RVClick);
        btnWK?.AddListener(WKClick);
    }

    public void OnFrame()
    {
        var panel = UIController.instance?.moreGamePanel;
        if (SidePanels.BackKeyCloses(this, panel)) SidePanels.BackToMenu(panel);
    }

    public void QX1Click() => OpenStore(0);

    public void QX2Click() => OpenStore(1);

    public void RVClick() => OpenStore(2);

    public void WKClick() => OpenStore(3);

    public void CloseClick()
    {
        audController.Click();
        SidePanels.BackToMenu(UIController.instance!.moreGamePanel);
    }

    /// <summary>The address a button opens under the current store choice, or null when not configured.</summary>
    public string? AddressOf(int button)
    {
        var pages = World.GetService<StorePages>();
        return pages?.Get(AddressKeys[button, isTap ? 0 : 1]);
    }

    private void OpenStore(int button)
    {
        audController.Click();
        var url = AddressOf(button);
        if (url is null)
        {
            World.Log.Warn($"no store page configured for '{AddressKeys[button, isTap ? 0 : 1]}'; add it to assets/config/store-pages.json");
            return;
        }
        if (!World.RequireService<StorePageOpener>().Open(url)) Toast.Show(World, Toast.NoBrowser);
    }
}
