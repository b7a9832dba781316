using System.Numerics;

namespace LostEmperor.Engine.Input;

/// <summary>
/// The tilt a gamepad gives: the right stick tilts the phone as far as it is pushed (an analogue tilt
/// already), the shoulder buttons ease it fully left or right while held, as the arrow keys do.
/// Advanced once a frame by <see cref="InputState"/>.
/// </summary>
public sealed class PadTilt
{
    private Vector2 _stick;
    private bool _left, _right;
    private float _held;

    /// <summary>-1 (left) to 1 (right) g; 0 while the pad tilts nothing.</summary>
    public float X { get; private set; }

    internal void SetStick(Vector2 value) => _stick = value;

    internal void SetShoulder(PadButton button, bool down)
    {
        if (button == PadButton.LeftShoulder) _left = down;
        else if (button == PadButton.RightShoulder) _right = down;
    }

    internal void Advance(float dt)
    {
        _held = TiltRamp.Step(_held, _left, _right, dt);
        X = MathF.Abs(_stick.X) >= PadFinger.DeadZone ? Math.Clamp(_stick.X, -1f, 1f) : _held;
    }
}
