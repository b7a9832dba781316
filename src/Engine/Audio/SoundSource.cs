using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Audio;

/// <summary>
/// Plays one clip through the world's audio backend: play (from the start), pause, resume, stop,
/// loop and volume. With <see cref="PlayOnCreate"/> it starts when its object is created shown
/// (the background music). Without a sound device the backend is silent and this does nothing.
/// </summary>
public sealed class SoundSource : Component
{
    private int _handle;
    private float _volume = 1f;

    public SoundClip? Clip { get; set; }

    public bool Loop { get; set; }

    public bool PlayOnCreate { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_handle != 0) World.Audio.SetVolume(_handle, _volume);
        }
    }

    public bool IsPlaying => _handle != 0 && World.Audio.IsPlaying(_handle) && !World.Audio.IsPaused(_handle);

    public bool IsPaused => _handle != 0 && World.Audio.IsPaused(_handle);

    /// <summary>Starts the clip from its beginning (a playing one restarts).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            World.Log.WarnOnce("no-clip:" + SceneObject.PathName, $"sound source '{SceneObject.PathName}' has no clip; set \"clip\" in its template");
            return;
        }
        if (_handle != 0) World.Audio.Stop(_handle);
        _handle = World.Audio.Play(Clip, _volume * World.MasterVolume, Loop);
    }

    public void Pause()
    {
        if (_handle != 0) World.Audio.Pause(_handle);
    }

    /// <summary>Continues a paused sound; does nothing to one that is not paused.</summary>
    public void Resume()
    {
        if (_handle != 0) World.Audio.Resume(_handle);
    }

    public void Stop()
    {
        if (_handle != 0) World.Audio.Stop(_handle);
        _handle = 0;
    }

    internal override void EngineCreate()
    {
        if (PlayOnCreate && SceneObject.Acts) Play();
    }

    internal override void EngineDestroyed()
    {
        // Music on a removed object must not play on; a one-shot may finish as it would on a phone.
        if (Loop) Stop();
    }
}
