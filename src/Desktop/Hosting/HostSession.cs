using LostEmperor.Desktop.Audio;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Resources;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Hosting;

/// <summary>Everything the window runs, made before the window opens (so a locked store or a bad option never shows one).</summary>
public sealed class HostSession
{
    public required HostOptions Options { get; init; }
    public required string DataDir { get; init; }
    public required DevLog Log { get; init; }
    public required World World { get; init; }
    public required GameSession Game { get; init; }
    public required LoggingHostBridge Bridge { get; init; }
    public required MonoGameAudioBackend Audio { get; init; }
    public required DesktopSettings Settings { get; init; }
    public required DesktopShell Shell { get; init; }

    /// <summary>The replay, monkey and recorder of the session (none of them when the player just plays).</summary>
    public required Recording.SessionTape Tape { get; init; }

    /// <summary>Fonts and the SVG library, readied on a worker while the window opens.</summary>
    public required DrawingWarmUp DrawingWarmUp { get; init; }

    /// <summary>The sprite of <c>--sprite</c>, already loaded; null for a template scene.</summary>
    public Sprite? ViewerSprite { get; init; }

    /// <summary>
    /// The scene being made on a worker while SDL and the GL context start (they need the main
    /// thread); the window waits for it before it touches the world. Null when there is none.
    /// </summary>
    public Task? SceneLoading { get; init; }
}
