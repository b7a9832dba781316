using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// The accelerometer on a desktop keyboard: holding left or right tilts the phone, x easing towards
/// ∓1 g (<see cref="TiltRamp"/>, the same ease as the gamepad's shoulders) and back to 0 when let go.
/// The gamepad's own tilt is the engine's (<see cref="PadTilt"/>), so it is recorded as pad input.
/// </summary>
public sealed class TiltStandIn
{
    /// <summary>The indicator shows while the tilt is larger than this.</summary>
    public const float IndicatorThreshold = 0.05f;

    public float X { get; private set; }

    /// <summary>True while a tilt of <paramref name="x"/> g is worth showing.</summary>
    public static bool Shows(float x) => MathF.Abs(x) > IndicatorThreshold;

    public bool ShowsIndicator => Shows(X);

    /// <summary>Advances by one frame of <paramref name="dt"/> seconds.</summary>
    /// <param name="left">A left key is held.</param>
    /// <param name="right">A right key is held.</param>
    public void Update(float dt, bool left, bool right) => X = TiltRamp.Step(X, left, right, dt);
}
