using LostEmperor.Engine.Scene;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Core;

/// <summary>Short ways for game components to reach the platform services registered on their world.</summary>
public static class GameServices
{
    public static IHostBridge Host(this Component c) => c.World.RequireService<IHostBridge>();

    public static IAdvertEvents Adverts(this Component c) => c.World.RequireService<IAdvertEvents>();

    /// <summary>The window around the game; a plain one when the host registered none.</summary>
    public static HostShell Shell(this Component c)
    {
        var shell = c.World.GetService<HostShell>();
        if (shell is null)
        {
            shell = new HostShell(c.World);
            c.World.SetService(shell);
        }
        return shell;
    }

    /// <summary>
    /// The desktop's Escape is a back key of its own (pause, resume, quit's question) on top of the
    /// phone's; with <c>--platform android</c> only the phone's behaviour is left.
    /// </summary>
    public static bool DesktopBackKey(this Component c) =>
        c.World.HasBackKey && c.World.Platform != Engine.Platform.PlatformId.Android;
}
