namespace LostEmperor.Desktop.Recording;

/// <summary>A recording read from its file: the start, the events in feed order, and the ending when the session closed cleanly.</summary>
public sealed record Recording(string File, RecordingStart Start, IReadOnlyList<RecordedEvent> Events, RecordingEnd? End)
{
    /// <summary>Frames a replay runs: the recorded ending's, else one second past the last event.</summary>
    public long Frames => End?.Frames ?? (Events.Count == 0 ? 0 : Events[^1].Frame + Start.FrameRate);
}
