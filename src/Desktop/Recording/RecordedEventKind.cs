namespace LostEmperor.Desktop.Recording;

/// <summary>What one line of a recording does; the names are the words written in the file.</summary>
public enum RecordedEventKind : byte
{
    Move,
    Down,
    Up,
    Leave,
    KeyDown,
    KeyUp,
    Text,
    Compose,
    Tilt,
    Grant,
    Refuse,
    Notice,
    LeftStick,
    RightStick,
    PadDown,
    PadUp,
}
