using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>
/// A kit piece on a small fixture built in code over the running game (which supplies the coin
/// balance, the HUD and the pointer): pictures added last to the scene's root draw over every screen,
/// so the pointer reaches them first.
/// </summary>
public abstract class KitTest : GameTest
{
    protected KitTest()
    {
        Level = new SceneObject(Host.World, "KitLevel").AddComponent<KitLevel>();
    }

    protected KitLevel Level { get; }

    protected static void SetPlaying(bool playing) => gameController.currentMode = playing ? gameMode.game : gameMode.menu;

    /// <summary>A pointer target of the given size centred on a point.</summary>
    protected SceneObject Picture(string name, Vector2 at, Vector2 size)
    {
        var o = new SceneObject(Host.World, name);
        o.Transform.Position = new Vector3(at, 5);
        o.Transform.Size = size;
        o.AddComponent<Image>();
        return o;
    }

    /// <summary>Adds a companion and points it at the fixture's level, as a template's "level" would.</summary>
    protected static T Companion<T>(SceneObject on, KitLevel level) where T : LevelCompanion<KitLevel>, new()
    {
        var c = on.AddComponent<T>();
        c.level = level;
        return c;
    }
}

/// <summary>The fixtures' level: it only records what its companions report.</summary>
public sealed class KitLevel : LevelPart
{
    public readonly List<string> Reports = new();

    public bool inside;
}
