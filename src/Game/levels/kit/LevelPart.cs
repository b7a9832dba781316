using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Base of every level component: the questions and endings all levels share, so each level's own
/// code says only what is particular to it. Frame rules act only while <see cref="Playing"/>; click
/// listeners are not gated (a decision button may call Win or Fail again until the level is removed).
/// </summary>
public abstract class LevelPart : Component
{
    /// <summary>The level is being played: per-frame and physics-step rules act only then.</summary>
    protected static bool Playing => gameController.currentMode == gameMode.game;

    /// <summary>The pause, hint or skip panel is up: timers stand still, per-frame steps do not.</summary>
    protected bool Paused => World.Time.TimeScale == 0;

    /// <summary>Scaled seconds of this frame (0 while paused).</summary>
    protected float DeltaTime => World.Time.DeltaTime;

    /// <summary>The primary pointer in world pixels (the layout's units are screen pixels).</summary>
    protected Vector3 Pointer => World.Input.PointerPosition;

    protected static void Win() => gameController.instance!.Win();

    protected static void Fail() => gameController.instance!.Fail();

    /// <summary>The shared click sound that buttons play first.</summary>
    protected static void Click() => audController.Click();

    /// <summary>2D distance between two world positions (z, the draw depth, never counts).</summary>
    protected static float Distance(Vector3 a, Vector3 b) => new Vector2(b.X - a.X, b.Y - a.Y).Length();
}
