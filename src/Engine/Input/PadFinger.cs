using System.Numerics;

namespace LostEmperor.Engine.Input;

/// <summary>
/// The finger a gamepad moves over the screen: the left stick steers it (slow near the centre for
/// aiming, fast at full push), the d-pad nudges it (slowly at first, faster the longer it is held),
/// and it never leaves the 540 × 960 screen. It shows once the pad is used and hides when the mouse or
/// a touch moves the pointer, taking up from wherever that left it. Moved once a frame by
/// <see cref="InputState"/>, so a replay of the same pad input moves it the same.
/// </summary>
public sealed class PadFinger
{
    /// <summary>Stick values shorter than this are the stick at rest (a worn stick never quite centres).</summary>
    public const float DeadZone = 0.2f;

    /// <summary>Pixels a second at a full push of the stick: the screen's height in under a second.</summary>
    public const float StickSpeed = 1200f;

    /// <summary>The d-pad's speed when first held, and the speed it reaches after <see cref="DPadRampSeconds"/>.</summary>
    public const float DPadSlowSpeed = 240f;
    public const float DPadFastSpeed = 720f;
    public const float DPadRampSeconds = 1f;

    private Vector2 _stick;
    private bool _up, _down, _left, _right;
    // A d-pad press released before the frame sampled it still nudges the finger one frame's step.
    private bool _upTap, _downTap, _leftTap, _rightTap;
    private float _dpadHeld;

    /// <summary>In world pixels (origin bottom-left, y up); the screen's centre until first moved.</summary>
    public Vector2 Position { get; private set; } = new(World.ScreenWidth / 2, World.ScreenHeight / 2);

    /// <summary>The pad is the pointer now: the host draws the finger.</summary>
    public bool Shown { get; internal set; }

    /// <summary>The finger moved at the last sample (the stick or the d-pad is pushed).</summary>
    public bool Moving { get; private set; }

    /// <summary>The pad's A holds the pointer down.</summary>
    public bool Pressing { get; internal set; }

    internal void SetStick(Vector2 value) => _stick = value;

    internal void SetDPad(PadButton button, bool down)
    {
        switch (button)
        {
            case PadButton.DPadUp: _up = down; _upTap |= down; break;
            case PadButton.DPadDown: _down = down; _downTap |= down; break;
            case PadButton.DPadLeft: _left = down; _leftTap |= down; break;
            case PadButton.DPadRight: _right = down; _rightTap |= down; break;
        }
    }

    /// <summary>The mouse or a finger moved the pointer there: the pad takes up from that point.</summary>
    internal void Follow(Vector2 pointer)
    {
        Position = Clamp(pointer);
        Shown = false;
    }

    /// <summary>One frame of <paramref name="dt"/> seconds; true when the finger moved.</summary>
    internal bool Advance(float dt)
    {
        var velocity = StickVelocity(_stick);
        float dx = ((_right || _rightTap) ? 1f : 0f) - ((_left || _leftTap) ? 1f : 0f);
        float dy = ((_up || _upTap) ? 1f : 0f) - ((_down || _downTap) ? 1f : 0f);
        _upTap = _downTap = _leftTap = _rightTap = false;
        if (dx != 0 || dy != 0)
        {
            float ramp = MathF.Min(1f, _dpadHeld / DPadRampSeconds);
            float speed = DPadSlowSpeed + (DPadFastSpeed - DPadSlowSpeed) * ramp;
            velocity += Vector2.Normalize(new Vector2(dx, dy)) * speed;
            _dpadHeld += dt;
        }
        else
        {
            _dpadHeld = 0;
        }
        Moving = false;
        if (velocity == Vector2.Zero) return false;
        Shown = true;
        var next = Clamp(Position + velocity * dt);
        if (next == Position) return false;
        Position = next;
        Moving = true;
        return true;
    }

    /// <summary>
    /// The stick's push past the dead zone, squared: half a push is a quarter of the speed, so a
    /// small target can be aimed at and the far side of the screen is still reached quickly.
    /// </summary>
    public static Vector2 StickVelocity(Vector2 stick)
    {
        float length = stick.Length();
        if (length < DeadZone) return Vector2.Zero;
        float push = MathF.Min(1f, (length - DeadZone) / (1f - DeadZone));
        return stick / length * (push * push * StickSpeed);
    }

    private static Vector2 Clamp(Vector2 p) =>
        new(Math.Clamp(p.X, 0f, World.ScreenWidth), Math.Clamp(p.Y, 0f, World.ScreenHeight));
}
