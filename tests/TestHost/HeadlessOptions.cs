using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Store;

namespace LostEmperor.Testing;

/// <summary>How a headless run is set up. Defaults: seed 1, 30 fps, in-memory store, the repository's assets.</summary>
public sealed class HeadlessOptions
{
    public int? Seed { get; init; } = 1;

    public int FrameRate { get; init; } = 30;

    public PlatformId Platform { get; init; } = PlatformId.LinuxPlayer;

    /// <summary>The host has a back key that acts as the phone's (as the desktop host's Escape does).</summary>
    public bool HasBackKey { get; init; }

    /// <summary>Asset folder; null = the repository's assets/.</summary>
    public string? AssetRoot { get; init; }

    /// <summary>A real store folder (settings.json on disk); null = an in-memory store.</summary>
    public string? DataDir { get; init; }

    /// <summary>
    /// Play with the gamepad: the pointer calls steer the pad's finger with its left stick and press
    /// with A, the tilt is its right stick, the back key its B (<see cref="PadDriver"/>).
    /// </summary>
    public bool Gamepad { get; init; }

    /// <summary>Reuse this store (a second run of the game on the same progress).</summary>
    public SettingsStore? Store { get; init; }
}
