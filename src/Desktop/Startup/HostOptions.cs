using LostEmperor.Engine.Platform;

namespace LostEmperor.Desktop.Startup;

/// <summary>The parsed command line. Null means "not given": the host picks the default then.</summary>
public sealed record HostOptions
{
    public const string DefaultScene = "Layout/Game";
    public const int DefaultFrameRate = 30;
    public const int DefaultScreenshotFrames = 30;

    public bool ShowHelp { get; init; }

    /// <summary>The data folder (store, log, desktop settings); null = the per-user default.</summary>
    public string? DataDir { get; init; }

    /// <summary>Where drawn pictures are kept between runs; null = beside the data or in the user's cache folder.</summary>
    public string? PictureCacheDir { get; init; }

    public AdvertMode Ads { get; init; } = AdvertMode.Simulate;

    public int? Seed { get; init; }

    public int FrameRate { get; init; } = DefaultFrameRate;

    public bool Verbose { get; init; }

    /// <summary>The platform the game is told it runs on; null = the real one.</summary>
    public PlatformId? Platform { get; init; }

    /// <summary>The template shown: the game's layout, a screen or a level.</summary>
    public string Scene { get; init; } = DefaultScene;

    /// <summary>A screen of the game to open at start ("chooser", "level:3", "win:3"...); null = the main menu.</summary>
    public string? Goto { get; init; }

    /// <summary>The assets folder; null = found beside the program or up the tree.</summary>
    public string? AssetsDir { get; init; }

    /// <summary>Render to this PNG after <see cref="ScreenshotFrames"/> frames and exit.</summary>
    public string? ScreenshotPath { get; init; }

    public int ScreenshotFrames { get; init; } = DefaultScreenshotFrames;

    /// <summary>Show one sprite centred instead of a template (the asset viewer).</summary>
    public string? SpritePath { get; init; }

    /// <summary>Open every level in turn, log the figures of each opening, then exit (for measuring).</summary>
    public bool Tour { get; init; }

    /// <summary>Attach SDL's virtual game controller, set from lines on standard input (<c>Input/VirtualPad</c>).</summary>
    public bool VirtualPad { get; init; }

    /// <summary>Draw the pictures a start needs into this folder without a window, then exit (the build's step).</summary>
    public string? BakePicturesDir { get; init; }

    /// <summary>Window client size in pixels; null = the saved size or one that fits the display.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Write every input event of the session to this file (a recording for a bug report).</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this recording back instead of the player's input.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Run without a window (a replay or a monkey).</summary>
    public bool Headless { get; init; }

    /// <summary>Let a seeded monkey press around the whole game.</summary>
    public int? MonkeySeed { get; init; }

    /// <summary>Engine frames the monkey runs before the program ends; 0 = until the window is closed.</summary>
    public long MonkeyFrames { get; init; }

    public const long DefaultHeadlessMonkeyFrames = 100_000;
}
