using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Store;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine;

/// <summary>What a host hands a new world. Anything left null gets a quiet default (in-memory store, silence).</summary>
public sealed class WorldOptions
{
    public string? AssetRoot { get; init; }
    public ResourceLibrary? Resources { get; init; }
    public SettingsStore? Store { get; init; }
    public IAudioBackend? Audio { get; init; }
    public DevLog? Log { get; init; }
    public int? Seed { get; init; }
    public int FrameRate { get; init; } = 30;
    public PlatformId Platform { get; init; } = PlatformId.LinuxPlayer;

    /// <summary>The host has a back key that acts as the phone's (the desktop's Escape); Android's goes without saying.</summary>
    public bool HasBackKey { get; init; }
    public IUrlOpener? Urls { get; init; }
    public ITextMeasurer? TextMeasurer { get; init; }
}
