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

    /// <summary>A 16-bit mono sine of the given length, written where the test can delete it.</summary>
    private static string Tone(string dir, double seconds, int rate = 22050)
    {
        int samples = (int)(seconds * rate);
        string path = Path.Combine(dir, $"tone-{seconds}.wav");
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("LIST"u8); w.Write(4); w.Write("INFO"u8); // a chunk the reader must step over
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
        return path;
    }

    /// <summary>What the game's frame loop does for streamed sounds: MonoGame's dispatcher asks for their next buffers.</summary>
    private static void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Microsoft.Xna.Framework.FrameworkDispatcher.Update();
            Thread.Sleep(20);
        }
    }

    [Fact]
    public void A_long_wav_is_streamed_from_its_file_not_held_in_memory()
    {
        var dir = Directory.CreateTempSubdirectory("streamed-wav-").FullName;
        try
        {
            // 40 s at 22 kHz: 1.7 MB of samples, over the size that streams.
            var music = Clip(Tone(dir, 40));
            _backend = new MonoGameAudioBackend(_log);
            long before = GC.GetAllocatedBytesForCurrentThread();
            int h = _backend.Play(music, 0.5f, loop: true);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.True(h > 0, string.Join('\n', _log.Recent));
            Assert.True(allocated < 400_000, $"starting the music allocated {allocated} bytes: it was read whole");
            Frames(5);
            Assert.True(_backend.IsPlaying(h));
            _backend.Pause(h);
            Assert.True(_backend.IsPaused(h));
            _backend.Resume(h);
            Assert.False(_backend.IsPaused(h));
            _backend.Stop(h);
            Assert.False(_backend.IsPlaying(h));
            Assert.Equal(0, _backend.ActiveCount);
            Assert.Empty(_log.Recent);
        }
        finally
        {
            _backend?.Dispose();
            _backend = null;
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_streamed_one_shot_ends_by_itself_and_a_streamed_loop_goes_on_past_its_end()
    {
        var dir = Directory.CreateTempSubdirectory("streamed-wav-").FullName;
        try
        {
            // Everything over 1 KB streams here, so short clips show the ends of streams quickly.
            _backend = new MonoGameAudioBackend(_log, streamAboveBytes: 1024);
            var shortTone = Clip(Tone(dir, 0.3));
            int once = _backend.Play(shortTone, 1f, loop: false);
            int looped = _backend.Play(shortTone, 1f, loop: true);
            Assert.True(once > 0 && looped > 0, string.Join('\n', _log.Recent));
            var until = DateTime.UtcNow.AddSeconds(10);
            while (_backend.IsPlaying(once) && DateTime.UtcNow < until) Frames(1);
            Assert.False(_backend.IsPlaying(once));
            Frames(40); // past the 0.3 s clip's end several times over
            Assert.True(_backend.IsPlaying(looped));
            _backend.Prune();
            Assert.Equal(1, _backend.ActiveCount);

            // A file that claims to be a WAV but is not: reported once, naming it, and silent.
            string bad = Path.Combine(dir, "bad.wav");
            File.WriteAllBytes(bad, new byte[4096]);
            var badClip = Clip(bad);
            Assert.Equal(0, _backend.Play(badClip, 1f, false));
            Assert.Equal(0, _backend.Play(badClip, 1f, false));
            var line = Assert.Single(_log.Recent);
            Assert.Contains(bad, line.Message);
        }
        finally
        {
            _backend?.Dispose();
            _backend = null;
            Directory.Delete(dir, recursive: true);
        }
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AudioCollection
{
    public const string Name = "audio device";
}
