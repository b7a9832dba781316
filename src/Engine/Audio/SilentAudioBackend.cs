using LostEmperor.Engine.Resources;

namespace LostEmperor.Engine.Audio;

/// <summary>The backend when there is no sound device: nothing plays, nothing fails.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public int Play(SoundClip clip, float volume, bool loop) => 0;
    public void Pause(int handle) { }
    public void Resume(int handle) { }
    public void Stop(int handle) { }
    public void SetVolume(int handle, float volume) { }
    public bool IsPlaying(int handle) => false;
    public bool IsPaused(int handle) => false;
}
