/*
 * Reads the fixed first 24 bytes of the file and takes the pixel size from them, without decoding
 * any image data.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace LostEmperor.Engine.Resources.Formats;

/// <summary>The pixel size of a PNG, from its signature and the IHDR chunk that must follow it.</summary>
internal static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    public static Vector2 ReadSize(string file)
    {
        // 8 bytes of signature, 4 of chunk length, 4 of chunk type, then the width at 16 and the
        // height at 20.
        Span<byte> head = stackalloc byte[24];
        using (var stream = File.OpenRead(file))
        {
            if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length)
                throw new FormatException("it is too short to be a PNG");
        }
        if (!head[..8].SequenceEqual(Signature)) throw new FormatException("it does not start with the PNG signature");
        if (head[12] != 'I' || head[13] != 'H' || head[14] != 'D' || head[15] != 'R')
            throw new FormatException("its first chunk is not IHDR");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(head[16..]);
        uint height = BinaryPrimitives.ReadUInt32BigEndian(head[20..]);
        // Vector2 holds floats, which are exact for whole numbers up to 2^24 = 16777216; 16777217
        // would round.
        if (width == 0 || height == 0 || width > 1 << 24 || height > 1 << 24)
            throw new FormatException($"its size {width} x {height} is not usable");
        return new Vector2(width, height);
    }
}
