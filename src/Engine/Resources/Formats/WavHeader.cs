/*
 * Walks the RIFF chunks in file order until it reaches data, keeping the format and byte rate from
 * the fmt chunk on the way, so fmt must come first. Other chunks are skipped by their declared
 * size, and no samples are read. For example, 352800 data bytes at 176400 bytes per second give
 * 2.0 seconds.
 */
using System.Buffers.Binary;

namespace LostEmperor.Engine.Resources.Formats;

/// <summary>Length of a RIFF/WAVE file in seconds: the data chunk's bytes over the fmt chunk's byte rate.</summary>
internal static class WavHeader
{
    public static double ReadDuration(string file)
    {
        using var stream = File.OpenRead(file);
        Span<byte> head = stackalloc byte[12];
        if (stream.ReadAtLeast(head, 12, throwOnEndOfStream: false) < 12
            || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new FormatException("it is not a RIFF/WAVE file");

        // Zero means no fmt chunk has been seen, since a fmt chunk with a rate of 0 is refused;
        // the later checks rely on this.
        uint byteRate = 0;
        ushort format = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.ReadAtLeast(chunk, 8, throwOnEndOfStream: false) == 8)
        {
            uint size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            // Worked out before the chunk's body is read, so the jump lands right however much of
            // fmt was consumed; a size of 5 moves on 6 bytes.
            long next = stream.Position + size + (size & 1); // chunks are padded to even sizes
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.ReadAtLeast(fmt, 16, throwOnEndOfStream: false) < 16)
                    throw new FormatException("its fmt chunk is too short");
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                if (byteRate == 0) throw new FormatException("its fmt chunk gives a byte rate of 0");
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (byteRate == 0) throw new FormatException("its data chunk comes before the fmt chunk");
                // 1 is PCM, 3 is IEEE float and 0xFFFE is the extensible format.
                if (format != 1 && format != 3 && format != 0xFFFE)
                    throw new FormatException($"its sample format {format} is not PCM or float; save it as 16-bit PCM");
                // Streamed writers leave the size at 0 or 0xFFFFFFFF: the data then runs to the file's end.
                long remaining = stream.Length - stream.Position;
                long bytes = size == 0 || size == uint.MaxValue || size > remaining ? remaining : size;
                return bytes / (double)byteRate;
            }
            if (next > stream.Length) break;
            stream.Position = next;
        }
        throw new FormatException(byteRate == 0 ? "it has no fmt chunk" : "it has no data chunk");
    }
}
