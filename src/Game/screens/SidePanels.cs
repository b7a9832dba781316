using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>What the side panels share: closing back to the main menu, by button or by the phone's back key.</summary>
internal static class SidePanels
{
    /// <summary>Hides the panel and shows the main menu, hiding first.</summary>
    public static void BackToMenu(SceneObject? panel)
    {
        panel?.Hide();
        UIController.instance?.menuPanel?.Show();
    }

    /// <summary>The back key closes a shown side panel, on Android only (the phone's back key).</summary>
    public static bool BackKeyCloses(Component c, SceneObject? panel) =>
        panel is not null && panel.Shown && c.World.Platform == PlatformId.Android && c.World.Input.BackPressed;
}
