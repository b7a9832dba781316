namespace LostEmperor.Desktop.Recording;

/// <summary>
/// How a session ended, written as the recording's last line and compared by a replay: frames run,
/// a hash of settings.json as it lay on disk, the host messages (count and hash), and a hash of the
/// screen (every picture and text drawn, where it was drawn).
/// </summary>
public sealed record RecordingEnd(long Frames, string StoreHash, int MessageCount, string MessagesHash, string ScreenHash)
{
    /// <summary>The differences from another ending, in words; empty when they match.</summary>
    public List<string> Differences(RecordingEnd other)
    {
        var d = new List<string>();
        if (Frames != other.Frames) d.Add($"frames {Frames} ≠ {other.Frames}");
        if (StoreHash != other.StoreHash) d.Add($"settings.json differs (hash {StoreHash} ≠ {other.StoreHash})");
        if (MessageCount != other.MessageCount || MessagesHash != other.MessagesHash)
            d.Add($"host messages differ ({MessageCount} messages, hash {MessagesHash} ≠ {other.MessageCount} messages, hash {other.MessagesHash})");
        if (ScreenHash != other.ScreenHash) d.Add($"the screen differs (hash {ScreenHash} ≠ {other.ScreenHash})");
        return d;
    }
}
