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

    /// <summary>The back key closes a shown side panel where there is one: Android's, or a host's that acts as it (the desktop's Escape).</summary>
    public static bool BackKeyCloses(Component c, SceneObject? panel) =>
        panel is not null && panel.Shown && c.World.HasBackKey && c.World.Input.BackPressed;
}
