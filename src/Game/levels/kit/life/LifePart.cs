using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Base of the components that only animate: they read the level and the clock and move pictures,
/// never the rules' positions (they draw through <see cref="Transform.Presentation"/> or swap a
/// sprite), so a level's tests, timings and solver cannot see them. Idle life acts while the level
/// is played; reactions once it has ended.
/// </summary>
public abstract class LifePart : Component
{
    protected static bool Playing => gameController.currentMode == gameMode.game;

    /// <summary>The running level has been won or failed (the second before its panel, and the panel).</summary>
    protected static bool Ended => gameController.instance?.LevelDecided ?? false;

    protected static bool Won => gameController.instance?.LevelWon ?? false;

    /// <summary>Scaled seconds of this frame (0 while a panel pauses the level).</summary>
    protected float Dt => World.Time.DeltaTime;

    private Stance? _stance;

    /// <summary>How this object is drawn over where the rules put it (shared by its life components).</summary>
    protected Stance Stance => _stance ??= Stance.Of(SceneObject);

    /// <summary>Adds the object's <see cref="Stance"/> at creation, so no frame allocates it.</summary>
    protected void Prepare() => _stance ??= Stance.Of(SceneObject);

    /// <summary>True in the last <paramref name="hold"/> seconds of every <paramref name="every"/> seconds of <paramref name="clock"/>: a recurring moment of idle life.</summary>
    protected static bool Due(float clock, float every, float hold) => clock % every >= every - hold;

    /// <summary>Eased 0..1: slow at both ends.</summary>
    protected static float Smooth(float u)
    {
        u = Math.Clamp(u, 0, 1);
        return u * u * (3 - 2 * u);
    }

    /// <summary>Eased out with a small overshoot (about 10 %) before it settles at 1.</summary>
    protected static float Overshoot(float u)
    {
        u = Math.Clamp(u, 0, 1);
        const float c = 1.7f;
        float v = u - 1;
        return 1 + (c + 1) * v * v * v + c * v * v;
    }
}
