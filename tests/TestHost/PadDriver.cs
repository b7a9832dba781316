using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;

namespace LostEmperor.Testing;

/// <summary>
/// A thumb on the gamepad's left stick: steers the pad's finger to a target frame by frame, the way a
/// player pushes the stick towards what they look at and eases off as the finger arrives. The stick
/// is set before each frame from where the finger stands then (so a moving target is followed), at
/// full push while the target is further than a frame's travel, and with the one push that lands the
/// finger on it otherwise; at the target the stick is let go.
/// </summary>
public sealed class PadDriver
{
    private readonly InputState _input;
    private Vector2? _target;

    public PadDriver(InputState input)
    {
        _input = input;
    }

    /// <summary>The farthest the finger travels in one frame, at a full push.</summary>
    public float FrameReach => PadFinger.StickSpeed * _input.FrameSeconds;

    /// <summary>Where the finger is steered to; null: the thumb is off the stick.</summary>
    public Vector2? Target
    {
        get => _target;
        set => _target = value is { } t ? new Vector2(Math.Clamp(t.X, 0, World.ScreenWidth), Math.Clamp(t.Y, 0, World.ScreenHeight)) : null;
    }

    /// <summary>Frames of travel left before the next frame lands the finger on the target.</summary>
    public bool NeedsMoreThanOneFrame => _target is { } t && Vector2.Distance(t, _input.PadFinger.Position) > FrameReach;

    public bool OnTarget => _target is not { } t || Vector2.Distance(t, _input.PadFinger.Position) < 0.01f;

    /// <summary>Sets the stick for the coming frame.</summary>
    public void BeforeFrame()
    {
        if (_target is not { } target)
        {
            _input.FeedPadStick(PadStick.Left, Vector2.Zero);
            return;
        }
        var d = target - _input.PadFinger.Position;
        float distance = d.Length();
        if (distance < 0.01f)
        {
            _input.FeedPadStick(PadStick.Left, Vector2.Zero);
            return;
        }
        // The finger's speed is (push past the dead zone)² × the full speed: undo that for the speed wanted.
        float speed = MathF.Min(distance / _input.FrameSeconds, PadFinger.StickSpeed);
        float push = MathF.Sqrt(speed / PadFinger.StickSpeed);
        float length = PadFinger.DeadZone + push * (1f - PadFinger.DeadZone);
        _input.FeedPadStick(PadStick.Left, d / distance * length);
    }
}
