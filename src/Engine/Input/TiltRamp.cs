namespace LostEmperor.Engine.Input;

/// <summary>
/// A held tilt (the arrow keys, the shoulder buttons): x eases towards ±1 g at a steady rate, so it
/// takes <see cref="RampSeconds"/> to get there, and back to 0 when let go. A phone tilted by hand
/// does not jump either, and the levels' tilt thresholds see every value on the way.
/// </summary>
public static class TiltRamp
{
    /// <summary>Time from flat to a full tilt (and back).</summary>
    public const float RampSeconds = 0.3f;

    /// <summary>The tilt after one frame of <paramref name="dt"/> seconds with these buttons held.</summary>
    public static float Step(float x, bool left, bool right, float dt)
    {
        float target = (right ? 1f : 0f) - (left ? 1f : 0f);
        float step = dt / RampSeconds;
        if (x < target) return MathF.Min(target, x + step);
        if (x > target) return MathF.Max(target, x - step);
        return x;
    }
}
