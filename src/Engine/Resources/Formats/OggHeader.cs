/*
 * Reads only the two ends of the file: the first page gives the stream's serial number and sample
 * rate, and a backward search of the tail finds that stream's last granule position. Dividing the
 * two gives seconds, so 96000 at 48000 Hz is 2.0.
 */
using System.Buffers.Binary;

namespace LostEmperor.Engine.Resources.Formats;

/// <summary>
/// Length of an Ogg Vorbis (or Opus) file: the last page's granule position over the sample rate of
/// the first page's identification header. Opus pre-skip is ignored (a few milliseconds).
/// </summary>
internal static class OggHeader
{
    public static double ReadDuration(string file)
    {
        using var stream = File.OpenRead(file);
        var first = new byte[Math.Min(stream.Length, 4096)];
        stream.ReadExactly(first);
        if (first.Length < 28 || !first.AsSpan(0, 4).SequenceEqual("OggS"u8))
            throw new FormatException("it does not start with an Ogg page");
        uint serial = BinaryPrimitives.ReadUInt32LittleEndian(first.AsSpan(14));
        int segments = first[26];
        // The segment table, one byte per segment, follows the 27-byte page header; with one
        // segment the packet starts at 28.
        int packet = 27 + segments;
        if (packet + 16 > first.Length) throw new FormatException("its first page is cut short");
        var id = first.AsSpan(packet);
        double rate;
        if (id[0] == 1 && id[1..7].SequenceEqual("vorbis"u8))
            rate = BinaryPrimitives.ReadUInt32LittleEndian(id[12..]);
        else if (id[..8].SequenceEqual("OpusHead"u8))
            rate = 48000; // Opus granules always count 48 kHz samples
        else
            throw new FormatException("its first packet is neither a Vorbis nor an Opus header");
        if (rate <= 0) throw new FormatException("its sample rate is 0");

        // An Ogg page is at most 65307 bytes (27 + 255 + 255 * 255), so this tail can hold the
        // whole last page.
        int tailLength = (int)Math.Min(stream.Length, 65536);
        var tail = new byte[tailLength];
        stream.Position = stream.Length - tailLength;
        stream.ReadExactly(tail);
        for (int i = tailLength - 27; i >= 0; i--)
        {
            if (tail[i] != 'O' || !tail.AsSpan(i, 4).SequenceEqual("OggS"u8) || tail[i + 4] != 0) continue;
            long granule = BinaryPrimitives.ReadInt64LittleEndian(tail.AsSpan(i + 6));
            // A granule of -1 marks a page on which no packet ends; another serial belongs to a
            // different stream in the same file.
            if (granule < 0 || BinaryPrimitives.ReadUInt32LittleEndian(tail.AsSpan(i + 14)) != serial) continue;
            return granule / rate;
        }
        throw new FormatException("no complete Ogg page near its end");
    }
}
