using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Walking in fixed steps per frame (the levels are tuned for 30 frames a second, not for seconds).
/// Distances are measured in the screen plane; a walker counts as arrived strictly below its reach.
/// </summary>
public static class Walk
{
    /// <summary>True when the walker is already within reach (no move); otherwise one step towards the target.</summary>
    public static bool Toward(Transform walker, Vector3 target, float step, float reach)
    {
        var from = walker.Position;
        if (new Vector2(target.X - from.X, target.Y - from.Y).Length() < reach) return true;
        walker.StepTowards(target, step);
        return false;
    }

    /// <summary>
    /// The reach for a walk tuned to arrive at exactly <paramref name="distance"/> as well (its points
    /// lie a whole number of steps plus that distance apart): the next float above it.
    /// </summary>
    public static float Including(float distance) => MathF.BitIncrement(distance);

    /// <summary>
    /// One frame of a walk over waypoints: reaching waypoint <paramref name="index"/> moves on to the
    /// next (without a step that frame). True once the last waypoint is reached.
    /// </summary>
    public static bool Along(Transform walker, Transform[] waypoints, ref int index, float step, float reach)
    {
        if (index >= waypoints.Length) return true;
        if (Toward(walker, waypoints[index].Position, step, reach)) index++;
        return index >= waypoints.Length;
    }
}
