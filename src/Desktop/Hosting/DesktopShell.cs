using LostEmperor.Desktop.Startup;
using LostEmperor.Engine;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The settings panel's and the quit button's window: the volumes go into <c>desktop.json</c> (saved a
/// moment after the last change, as the window's size is), full screen is the window's own (F11 and
/// the panel switch the same thing), and quitting closes the window after the frame. The window
/// fills in its part when it opens; before that the panel's values are the file's.
/// </summary>
public sealed class DesktopShell : HostShell
{
    private readonly DesktopSettings _settings;

    public DesktopShell(World world, DesktopSettings settings) : base(world, canQuit: true, hasFullScreen: true)
    {
        _settings = settings;
        world.Mix.MusicVolume = settings.MusicVolume;
        world.Mix.EffectsVolume = settings.EffectsVolume;
    }

    /// <summary>The window's full screen, and its switch; null until the window opens.</summary>
    public Func<bool>? IsFullScreen { get; set; }

    public Action? ToggleFullScreen { get; set; }

    /// <summary>Closes the window; null until it opens.</summary>
    public Action? Close { get; set; }

    /// <summary>A volume changed: the window's settings keeper saves it.</summary>
    public Action? SettingsChanged { get; set; }

    public override bool FullScreen
    {
        get => IsFullScreen?.Invoke() ?? _settings.Fullscreen;
        set
        {
            if (value != FullScreen) ToggleFullScreen?.Invoke();
        }
    }

    public override void Quit()
    {
        base.Quit();
        Close?.Invoke();
    }

    protected override void Changed()
    {
        _settings.MusicVolume = MusicVolume;
        _settings.EffectsVolume = EffectsVolume;
        SettingsChanged?.Invoke();
    }
}
