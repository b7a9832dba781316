namespace LostEmperor.Desktop.Input;

/// <summary>One raw event caught from SDL, in window points (y down), waiting for the next frame.</summary>
public readonly record struct HostEvent(HostEventKind Kind, float X, float Y, string? Text = null);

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
}
