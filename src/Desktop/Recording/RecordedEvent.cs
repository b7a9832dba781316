namespace LostEmperor.Desktop.Recording;

/// <summary>
/// One input event of a recording: fed before engine frame <see cref="Frame"/> runs (the number of
/// frames done when it arrived). Pointer and tilt carry numbers; keys, texts and advert kinds a word.
/// </summary>
public readonly record struct RecordedEvent(long Frame, RecordedEventKind Kind, float X = 0, float Y = 0, float Z = 0, string? Word = null);
