namespace LostEmperor.Engine.Input;

/// <summary>The gamepad's two sticks: the left moves the finger, the right tilts the phone.</summary>
public enum PadStick
{
    Left,
    Right,
}
