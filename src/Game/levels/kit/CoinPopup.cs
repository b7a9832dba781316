using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// What the buttons around the kit's coin popup (assets/Prefab/kit/coinPopup) do, for the levels that
/// offer it: one opens it, its close button hides it, its advert button asks the in-game panel for
/// coins by advert, as the HUD's coin button does. Each level binds its own buttons and keeps its
/// handlers' names; whether the advert button clicks first is the level's rule.
/// </summary>
public static class CoinPopup
{
    public static void Open(SceneObject popup)
    {
        audController.Click();
        popup.Show();
    }

    public static void Close(SceneObject popup)
    {
        audController.Click();
        popup.Hide();
    }

    public static void AskForCoins(bool click)
    {
        if (click) audController.Click();
        UIController.instance!.gm!.CoinAddClick();
    }
}
