using LostEmperor.Desktop.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Resources;
using LostEmperor.Testing;
using Microsoft.Xna.Framework.Audio;

namespace LostEmperor.Desktop.Tests.Audio;

/// <summary>
/// The real OpenAL path runs on OpenAL Soft's null driver (no sound card needed); the no-device
/// path is injected, since a machine's sound setup cannot be taken away inside one process.
/// </summary>
[Collection(AudioCollection.Name)]
public sealed class MonoGameAudioBackendTests : IDisposable
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "audio");
    private readonly DevLog _log = new();
    private MonoGameAudioBackend? _backend;

    static MonoGameAudioBackendTests()
    {
        // Before OpenAL is first loaded: from then on it keeps the driver it found.
        NativeEnvironment.Set("ALSOFT_DRIVERS", "null");
    }

    public void Dispose() => _backend?.Dispose();

    private static SoundClip Clip(string file) => new(Path.GetFileNameWithoutExtension(file), file, 0.1);

    private static SoundClip Click => Clip(Path.Combine(RepoPaths.Assets, "Sound", "click.wav"));

    [Fact]
    public void Without_a_device_everything_is_silent_with_one_warning()
    {
        _backend = new MonoGameAudioBackend(_log, () => new NoAudioHardwareException("no OpenAL device"));
        Assert.True(_backend.IsSilent);
        for (int i = 0; i < 3; i++)
        {
            int h = _backend.Play(Click, 1f, loop: i == 0);
            Assert.Equal(0, h);
            Assert.False(_backend.IsPlaying(h));
            _backend.Pause(h);
            _backend.Resume(h);
            _backend.SetVolume(h, 0.5f);
            _backend.Stop(h);
        }
        var line = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains("no audio device", line.Message);
        Assert.Contains("no OpenAL device", line.Message);
        Assert.Contains("silent", line.Message);
    }

    [Fact]
    public void A_clip_plays_pauses_resumes_and_stops_on_the_real_device()
    {
        _backend = new MonoGameAudioBackend(_log);
        Assert.False(_backend.IsSilent, string.Join('\n', _log.Recent));
        int music = _backend.Play(Click, 0.5f, loop: true);
        Assert.True(music > 0);
        Assert.True(_backend.IsPlaying(music));
        _backend.Pause(music);
        Assert.True(_backend.IsPaused(music));
        Assert.True(_backend.IsPlaying(music)); // paused mid-way still counts as playing
        _backend.Resume(music);
        Assert.False(_backend.IsPaused(music));
        _backend.SetVolume(music, 2f); // clamped, not an exception
        int click = _backend.Play(Click, 1f, loop: false);
        Assert.NotEqual(music, click);
        _backend.Stop(music);
        Assert.False(_backend.IsPlaying(music));
        Assert.Empty(_log.Recent);

        // The 0.07 s one-shot ends by itself and its instance is released; the looped clip would not.
        int loop = _backend.Play(Click, 1f, loop: true);
        var until = DateTime.UtcNow.AddSeconds(5);
        while (_backend.IsPlaying(click) && DateTime.UtcNow < until) Thread.Sleep(20);
        Assert.False(_backend.IsPlaying(click));
        Assert.True(_backend.IsPlaying(loop));
        _backend.Prune();
        Assert.Equal(1, _backend.ActiveCount);
    }

    [Fact]
    public void Ogg_vorbis_is_decoded_to_pcm()
    {
        _backend = new MonoGameAudioBackend(_log);
        Assert.False(_backend.IsSilent);
        using var effect = SoundDecoder.Load(Path.Combine(Fixtures, "tone.ogg"));
        Assert.InRange(effect.Duration.TotalSeconds, 0.24, 0.26);
        Assert.True(_backend.Play(Clip(Path.Combine(Fixtures, "tone.ogg")), 1f, false) > 0);
    }

    [Fact]
    public void A_clip_that_cannot_be_decoded_is_reported_once_and_plays_nothing()
    {
        _backend = new MonoGameAudioBackend(_log);
        var broken = Clip(Path.Combine(Fixtures, "broken.wav"));
        Assert.Equal(0, _backend.Play(broken, 1f, false));
        Assert.Equal(0, _backend.Play(broken, 1f, false));
        var line = Assert.Single(_log.Recent);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains(broken.File, line.Message);
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "audio device";
}
