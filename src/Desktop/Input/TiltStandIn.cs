namespace LostEmperor.Desktop.Input;

/// <summary>
/// The accelerometer on a desktop: holding left or right tilts the phone, x easing towards ∓1 g at a
/// steady rate so it takes <see cref="RampSeconds"/> to get there, and easing back to 0 when released.
/// A gamepad stick, when pushed, sets x directly (it is already an analogue tilt).
/// </summary>
public sealed class TiltStandIn
{
    /// <summary>Time from flat to a full tilt (and back).</summary>
    public const float RampSeconds = 0.3f;

    /// <summary>Stick values smaller than this are treated as the stick at rest.</summary>
    public const float StickDeadZone = 0.15f;

    /// <summary>The indicator shows while the tilt is larger than this.</summary>
    public const float IndicatorThreshold = 0.05f;

    public float X { get; private set; }

    public bool ShowsIndicator => MathF.Abs(X) > IndicatorThreshold;

    /// <summary>Advances by one frame of <paramref name="dt"/> seconds.</summary>
    /// <param name="left">A left key is held.</param>
    /// <param name="right">A right key is held.</param>
    /// <param name="stickX">The gamepad's left stick, -1..1 (0 without a gamepad).</param>
    public void Update(float dt, bool left, bool right, float stickX)
    {
        if (MathF.Abs(stickX) >= StickDeadZone)
        {
            X = Math.Clamp(stickX, -1f, 1f);
            return;
        }
        float target = (right ? 1f : 0f) - (left ? 1f : 0f);
        float step = dt / RampSeconds;
        if (X < target) X = MathF.Min(target, X + step);
        else if (X > target) X = MathF.Max(target, X - step);
    }
}
