using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Resources;
using Microsoft.Xna.Framework.Audio;

namespace LostEmperor.Desktop.Audio;

/// <summary>
/// The engine's sound backend on MonoGame (OpenAL underneath). Each play is its own
/// <see cref="SoundEffectInstance"/> behind an integer handle that is never reused. Without an audio
/// device (no sound card, no OpenAL, a refused device) the backend is silent for the whole run, with
/// one warning in the log: MonoGame reports a missing device once and not again, so asking it twice
/// would not help. A clip that cannot be decoded is logged once and plays nothing. A long WAV (the
/// music) is streamed from its file (<see cref="StreamedWav"/>) rather than held in memory.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend, IDisposable
{
    private readonly DevLog _log;
    private readonly Dictionary<int, SoundEffectInstance> _playing = new();
    private readonly List<int> _finished = new();
    private readonly List<SoundEffect> _effects = new();
    private readonly Dictionary<int, StreamedWav> _streams = new();
    private readonly long _streamAboveBytes;
    private int _nextHandle;

    /// <param name="openDevice">
    /// Opens the audio device; returns null when it works, or what went wrong. The default makes a
    /// tiny sound effect, which is what initialises MonoGame's audio; tests pass a failing one.
    /// </param>
    /// <param name="streamAboveBytes">WAV files larger than this are streamed from their file.</param>
    public MonoGameAudioBackend(DevLog log, Func<Exception?>? openDevice = null, long streamAboveBytes = StreamedWav.DefaultStreamAboveBytes)
    {
        _log = log;
        _streamAboveBytes = streamAboveBytes;
        var failure = (openDevice ?? OpenMonoGameDevice)();
        if (failure is not null)
        {
            IsSilent = true;
            _log.WarnOnce("audio:no-device", $"no audio device ({failure.GetType().Name}: {failure.Message}); the game runs silent");
        }
    }

    /// <summary>
    /// The volume of everything at once, 0..1, sounds already playing included (the desktop's volume
    /// setting; sound sources keep their own volumes under it).
    /// </summary>
    public void SetMasterVolume(float volume)
    {
        if (IsSilent) return;
        try { SoundEffect.MasterVolume = Clamp(volume); }
        catch (Exception e) when (e is InvalidOperationException or NoAudioHardwareException)
        {
            _log.WarnOnce("audio:master", $"the volume could not be set: {e.Message}");
        }
    }

    /// <summary>True when no device could be opened: nothing plays.</summary>
    public bool IsSilent { get; }

    public int ActiveCount => _playing.Count;

    public int Play(SoundClip clip, float volume, bool loop)
    {
        if (IsSilent) return 0;
        Prune();
        StreamedWav? stream = null;
        SoundEffectInstance instance;
        try
        {
            if (IsStreamed(clip))
            {
                stream = Stream(clip, loop);
                if (stream is null) return 0;
                instance = stream.Instance;
            }
            else
            {
                var effect = EffectOf(clip);
                if (effect is null) return 0;
                instance = effect.CreateInstance();
                instance.IsLooped = loop;
            }
            instance.Volume = Clamp(volume);
            instance.Play();
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException)
        {
            stream?.Dispose();
            _log.WarnOnce("audio:limit", $"sound '{clip.Path}' not played: {e.Message} (too many sounds at once)");
            return 0;
        }
        if (++_nextHandle <= 0) _nextHandle = 1;
        _playing[_nextHandle] = instance;
        if (stream is not null) _streams[_nextHandle] = stream;
        return _nextHandle;
    }

    public void Pause(int handle)
    {
        if (_playing.TryGetValue(handle, out var i) && i.State == SoundState.Playing) i.Pause();
    }

    public void Resume(int handle)
    {
        if (_playing.TryGetValue(handle, out var i) && i.State == SoundState.Paused) i.Resume();
    }

    public void Stop(int handle)
    {
        if (!_playing.Remove(handle, out var i)) return;
        i.Stop();
        i.Dispose();
        if (_streams.Remove(handle, out var stream)) stream.Dispose();
    }

    public void SetVolume(int handle, float volume)
    {
        if (_playing.TryGetValue(handle, out var i)) i.Volume = Clamp(volume);
    }

    public bool IsPlaying(int handle) => _playing.TryGetValue(handle, out var i) && i.State != SoundState.Stopped;

    public bool IsPaused(int handle) => _playing.TryGetValue(handle, out var i) && i.State == SoundState.Paused;

    /// <summary>Releases one-shots that have finished; the host calls it once a frame.</summary>
    public void Prune()
    {
        foreach (var (handle, instance) in _playing)
            if (instance.State == SoundState.Stopped) _finished.Add(handle);
        for (int i = 0; i < _finished.Count; i++)
        {
            if (_playing.Remove(_finished[i], out var instance)) instance.Dispose();
            if (_streams.Remove(_finished[i], out var stream)) stream.Dispose();
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (var instance in _playing.Values)
        {
            // At exit MonoGame may have let its streamed instances go already.
            if (instance.IsDisposed) continue;
            instance.Stop();
            instance.Dispose();
        }
        _playing.Clear();
        foreach (var stream in _streams.Values) stream.Dispose();
        _streams.Clear();
        foreach (var e in _effects) e.Dispose();
        _effects.Clear();
    }

    private SoundEffect? EffectOf(SoundClip clip)
    {
        switch (clip.BackendData)
        {
            case SoundEffect cached:
                return cached;
            case BrokenClip:
                return null;
        }
        try
        {
            var effect = SoundDecoder.Load(clip.File);
            _effects.Add(effect);
            clip.BackendData = effect;
            return effect;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Decoders throw many kinds of exceptions on damaged files; a bad sound must never stop the game.
            clip.BackendData = BrokenClip.Instance;
            _log.Error($"sound '{clip.Path}' ({clip.File}) cannot be played: {e.Message}; replace the file with a 16-bit PCM WAV or an Ogg Vorbis file");
            return null;
        }
    }

    /// <summary>True for a WAV long enough to stream (decided once per clip).</summary>
    private bool IsStreamed(SoundClip clip)
    {
        if (clip.BackendData is StreamedClip) return true;
        if (clip.BackendData is not null) return false;
        try
        {
            if (!clip.File.EndsWith(".wav", StringComparison.OrdinalIgnoreCase) || new FileInfo(clip.File).Length <= _streamAboveBytes) return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false; // the decoder reports it
        }
        clip.BackendData = StreamedClip.Instance;
        return true;
    }

    private StreamedWav? Stream(SoundClip clip, bool loop)
    {
        try
        {
            return new StreamedWav(clip.File, loop);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            clip.BackendData = BrokenClip.Instance;
            _log.Error($"sound '{clip.Path}' ({clip.File}) cannot be played: {e.Message}; replace the file with a 16-bit PCM WAV or an Ogg Vorbis file");
            return null;
        }
    }

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0f;

    private static Exception? OpenMonoGameDevice()
    {
        AlsaQuiet.Install();
        try
        {
            using var probe = new SoundEffect(new byte[64], 44100, AudioChannels.Mono);
            return null;
        }
        catch (Exception e)
        {
            // NoAudioHardwareException, a missing OpenAL library, a device that refuses: all mean silence.
            return e;
        }
    }

    /// <summary>Marks a clip played from its file.</summary>
    private sealed class StreamedClip
    {
        public static readonly StreamedClip Instance = new();
    }

    /// <summary>Marks a clip that failed to decode, so it is not decoded (and logged) again.</summary>
    private sealed class BrokenClip
    {
        public static readonly BrokenClip Instance = new();
    }
}
