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

    /// <summary>The back key closes a shown side panel where there is one: Android's, or a host's that acts as it (the desktop's Escape).
    /// A panel that closes takes the press, so the main menu it uncovers does not answer it too.</summary>
    public static bool BackKeyCloses(Component c, SceneObject? panel)
    {
        if (panel is null || !panel.Shown || !c.World.HasBackKey || !c.World.Input.BackPressed) return false;
        c.World.Input.TakeBack();
        return true;
    }
}
