using LostEmperor.Desktop.Audio;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Keeps <c>desktop.json</c> in step with the window: written a moment after the last change (a
/// window being dragged bigger is saved once, not at every size) and at exit. Also the volume keys.
/// A screenshot run saves nothing.
/// </summary>
public sealed class SettingsKeeper
{
    private const double SaveDelaySeconds = 1.0;

    private readonly DesktopSettings _settings;
    private readonly string _dataDir;
    private readonly DevLog _log;
    private readonly MonoGameAudioBackend _audio;
    private readonly bool _saves;
    private double _changedAt = -1;

    public SettingsKeeper(DesktopSettings settings, string dataDir, DevLog log, MonoGameAudioBackend audio, bool saves)
    {
        _settings = settings;
        _dataDir = dataDir;
        _log = log;
        _audio = audio;
        _saves = saves;
    }

    /// <summary>Something to save happened at this point of the frame clock.</summary>
    public void MarkChanged(double clock) => _changedAt = clock;

    /// <summary>F2 / F3: a tenth down or up, heard at once; returns the new volume.</summary>
    public float ChangeVolume(int direction)
    {
        _settings.Volume = MathF.Round(_settings.Volume * Overlay.VolumeToast.Steps + direction) / Overlay.VolumeToast.Steps;
        _audio.SetMasterVolume(_settings.Volume);
        _log.Info($"volume {_settings.Volume:0.0}");
        return _settings.Volume;
    }

    /// <summary>Copies the window's size and full screen into the settings.</summary>
    public void Store(WindowModes window)
    {
        _settings.WindowWidth = window.WindowedSize.X;
        _settings.WindowHeight = window.WindowedSize.Y;
        _settings.Fullscreen = window.IsFullScreen;
    }

    /// <summary>Once a frame: saves when the last change has held for a moment.</summary>
    public void SaveWhenSettled(double clock, WindowModes window)
    {
        if (_changedAt < 0 || clock - _changedAt < SaveDelaySeconds || !_saves) return;
        _changedAt = -1;
        Store(window);
        _settings.Save(_dataDir, _log);
    }
}
