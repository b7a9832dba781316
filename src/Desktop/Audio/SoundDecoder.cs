using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace LostEmperor.Desktop.Audio;

/// <summary>
/// Turns a sound file into a MonoGame sound effect: WAV through MonoGame's own reader, OGG Vorbis
/// decoded whole with NVorbis into 16-bit PCM (the game's clips are short; the music loop is under a
/// minute, a few MB decoded, and playing from memory keeps the loop seamless).
/// </summary>
public static class SoundDecoder
{
    public static SoundEffect Load(string file)
    {
        string ext = Path.GetExtension(file);
        if (ext.Equals(".ogg", StringComparison.OrdinalIgnoreCase)) return LoadOgg(file);
        using var stream = File.OpenRead(file);
        return SoundEffect.FromStream(stream);
    }

    private static SoundEffect LoadOgg(string file)
    {
        using var reader = new VorbisReader(file);
        int channels = reader.Channels;
        if (channels is not (1 or 2))
            throw new InvalidDataException($"{file}: {channels} channels; only mono and stereo sounds can be played");
        var pcm = new List<byte>(checked((int)Math.Min(reader.TotalSamples * channels * 2, int.MaxValue)));
        var buffer = new float[4096 * channels];
        int read;
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (int i = 0; i < read; i++)
            {
                short s = (short)Math.Clamp((int)MathF.Round(buffer[i] * 32767f), short.MinValue, short.MaxValue);
                pcm.Add((byte)s);
                pcm.Add((byte)(s >> 8));
            }
        }
        if (pcm.Count == 0) throw new InvalidDataException($"{file}: the Vorbis stream holds no samples");
        return new SoundEffect(pcm.ToArray(), reader.SampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }
}
