using LostEmperor.Engine.Resources;

namespace LostEmperor.Engine.Audio;

/// <summary>
/// What the engine's sound sources need from a sound device. The desktop host plays through MonoGame;
/// the headless host records what would have been heard. Handles are small integers owned by the
/// backend; 0 means "nothing playing".
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts the clip from its beginning and returns a handle, or 0 when nothing can play.</summary>
    int Play(SoundClip clip, float volume, bool loop);

    void Pause(int handle);

    void Resume(int handle);

    void Stop(int handle);

    void SetVolume(int handle, float volume);

    /// <summary>True while the sound is audible or paused mid-way (a finished one-shot is not).</summary>
    bool IsPlaying(int handle);

    bool IsPaused(int handle);
}
