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

    /// <summary>The source is music: the player's music volume applies to it, else the effects volume.</summary>
    public bool Music { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>What the backend is told: this source's own volume under the world's and the player's.</summary>
    private float Heard => _volume * World.MasterVolume * World.Mix.For(Music);

    internal void ApplyVolume()
    {
        if (_handle != 0) World.Audio.SetVolume(_handle, Heard);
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
        _handle = World.Audio.Play(Clip, Heard, Loop);
        if (Music) World.Mix.Playing(this);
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
        if (Music) World.Mix.Stopped(this);
    }

    internal override void EngineCreate()
    {
        if (PlayOnCreate && SceneObject.Acts) Play();
    }

    internal override void EngineDestroyed()
    {
        // Music on a removed object must not play on; a one-shot may finish as it would on a phone.
        if (Loop) Stop();
        if (Music) World.Mix.Stopped(this);
    }
}
