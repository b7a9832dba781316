using LostEmperor.Engine;

namespace LostEmperor.Game.Platform;

/// <summary>
/// What the window around the game offers the settings panel and the quit button: the player's music
/// and effects volumes, full screen, and quitting. This plain form keeps the values in the world's
/// sound mix and remembers a quit asked for (the headless hosts and tests); the desktop host's own
/// keeps them in its settings file and works its window.
/// </summary>
public class HostShell
{
    private readonly World _world;

    public HostShell(World world, bool canQuit = true, bool hasFullScreen = true)
    {
        _world = world;
        CanQuit = canQuit;
        HasFullScreen = hasFullScreen;
    }

    /// <summary>The host is a program the player can quit from the game (a desktop window); a phone's app is not.</summary>
    public bool CanQuit { get; }

    /// <summary>The host has a full screen to switch.</summary>
    public bool HasFullScreen { get; }

    /// <summary>How many times the game asked to quit.</summary>
    public int QuitsAsked { get; private set; }

    public float MusicVolume
    {
        get => _world.Mix.MusicVolume;
        set
        {
            _world.Mix.MusicVolume = value;
            Changed();
        }
    }

    public float EffectsVolume
    {
        get => _world.Mix.EffectsVolume;
        set
        {
            _world.Mix.EffectsVolume = value;
            Changed();
        }
    }

    public virtual bool FullScreen { get; set; }

    /// <summary>The player confirmed quitting: the host closes once this frame is over.</summary>
    public virtual void Quit() => QuitsAsked++;

    /// <summary>A volume changed (the desktop saves it).</summary>
    protected virtual void Changed()
    {
    }
}
