namespace LostEmperor.Engine.Input;

/// <summary>The keys the game and its widgets care about. Escape is the phone's back key.</summary>
public enum Key
{
    Escape,
    Backspace,
    Delete,
    Enter,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    F1,

    /// <summary>The gamepad's Start: pauses a level, and resumes it from the pause panel.</summary>
    Pause,
}
