using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Resources;

namespace LostEmperor.Testing;

/// <summary>
/// An audio backend that plays nothing and remembers everything: which clip started in which frame,
/// pauses, resumes and stops. A one-shot counts as playing until its clip's length has passed.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly Func<double> _clock;
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next = 1;

    public RecordingAudioBackend(Func<double> unscaledClock)
    {
        _clock = unscaledClock;
    }

    /// <summary>One started sound.</summary>
    public sealed record Played(string ClipPath, double At, bool Loop);

    public List<Played> Started { get; } = new();

    /// <summary>"play X", "pause X", "resume X", "stop X" in order.</summary>
    public List<string> Events { get; } = new();

    private sealed class Voice
    {
        public required SoundClip Clip;
        public bool Loop;
        public float Volume;
        public bool Paused;
        public bool Stopped;
        public double StartedAt;
        public double PausedAt;
        public double PausedTotal;
    }

    public int Play(SoundClip clip, float volume, bool loop)
    {
        int h = _next++;
        _voices[h] = new Voice { Clip = clip, Loop = loop, Volume = volume, StartedAt = _clock() };
        Started.Add(new Played(clip.Path, _clock(), loop));
        Events.Add("play " + clip.Path);
        return h;
    }

    public void Pause(int handle)
    {
        if (!_voices.TryGetValue(handle, out var v) || v.Paused || !Alive(v)) return;
        v.Paused = true;
        v.PausedAt = _clock();
        Events.Add("pause " + v.Clip.Path);
    }

    public void Resume(int handle)
    {
        if (!_voices.TryGetValue(handle, out var v) || !v.Paused) return;
        v.Paused = false;
        v.PausedTotal += _clock() - v.PausedAt;
        Events.Add("resume " + v.Clip.Path);
    }

    public void Stop(int handle)
    {
        if (!_voices.TryGetValue(handle, out var v) || v.Stopped) return;
        v.Stopped = true;
        Events.Add("stop " + v.Clip.Path);
    }

    public void SetVolume(int handle, float volume)
    {
        if (_voices.TryGetValue(handle, out var v)) v.Volume = volume;
    }

    /// <summary>The volume the backend was last told for the newest sound of a clip still playing (NaN when none).</summary>
    public float VolumeOf(string clipPath)
    {
        float found = float.NaN;
        foreach (var v in _voices.Values)
            if (v.Clip.Path == clipPath && Alive(v)) found = v.Volume;
        return found;
    }

    public bool IsPlaying(int handle) => _voices.TryGetValue(handle, out var v) && Alive(v);

    public bool IsPaused(int handle) => _voices.TryGetValue(handle, out var v) && v.Paused && Alive(v);

    private bool Alive(Voice v)
    {
        if (v.Stopped) return false;
        if (v.Loop || v.Paused) return true;
        return _clock() - v.StartedAt - v.PausedTotal < Math.Max(v.Clip.DurationSeconds, 1e-6);
    }

    /// <summary>How many times a clip (by path) was started.</summary>
    public int CountStarted(string clipPath)
    {
        int n = 0;
        foreach (var p in Started) if (p.ClipPath == clipPath) n++;
        return n;
    }
}
