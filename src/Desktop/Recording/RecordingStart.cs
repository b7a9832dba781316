using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Everything a replay needs to start where the recording started: the random seed, the frame rate,
/// the platform the game was told, how adverts were answered, the scene and start screen, and the
/// store's values at the first frame (ints and strings in file order).
/// </summary>
public sealed record RecordingStart
{
    public required int Seed { get; init; }
    public required int FrameRate { get; init; }
    public required PlatformId Platform { get; init; }
    public required AdvertMode Ads { get; init; }
    public required string Scene { get; init; }
    public string? Goto { get; init; }
    public required IReadOnlyList<KeyValuePair<string, object>> Store { get; init; }
}
