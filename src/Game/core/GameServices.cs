using LostEmperor.Engine.Scene;
using LostEmperor.Game.Platform;

namespace LostEmperor.Game.Core;

/// <summary>Short ways for game components to reach the platform services registered on their world.</summary>
public static class GameServices
{
    public static IHostBridge Host(this Component c) => c.World.RequireService<IHostBridge>();

    public static IAdvertEvents Adverts(this Component c) => c.World.RequireService<IAdvertEvents>();
}
