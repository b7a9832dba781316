namespace LostEmperor.Engine.Input;

/// <summary>
/// The gamepad's buttons the game answers, named as on the common layout (A below, B right of it).
/// A presses the finger, B is the back key, Start pauses, the shoulders tilt, the d-pad moves the finger.
/// </summary>
public enum PadButton
{
    A,
    B,
    Start,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
