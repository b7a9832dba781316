namespace LostEmperor.Desktop.Input;

/// <summary>
/// One raw event caught from SDL, waiting for the next frame: the mouse in window points (y down), a
/// finger as a fraction of the window (0..1, y down) with SDL's finger id.
/// </summary>
public readonly record struct HostEvent(HostEventKind Kind, float X, float Y, string? Text = null, long Finger = 0);

public enum HostEventKind : byte
{
    PointerMove,
    PointerDown,
    PointerUp,

    /// <summary>The mouse left the window.</summary>
    PointerLeave,

    /// <summary>Committed text (typed keys, IME results).</summary>
    Text,

    /// <summary>IME pre-edit text; empty when the composition ended.</summary>
    Composition,

    /// <summary>The window's picture was uncovered or lost and must be presented again.</summary>
    Exposed,

    /// <summary>A finger touched, moved on or left a touch screen.</summary>
    FingerDown,
    FingerMove,
    FingerUp,
}
