using System.Buffers.Binary;
using Microsoft.Xna.Framework.Audio;

namespace LostEmperor.Desktop.Audio;

/// <summary>
/// A long 16-bit PCM WAV (the music) played from its file a couple of seconds at a time instead of
/// decoded whole: whole, the 32-second loop sat in memory three times over (the file's bytes, the
/// managed copy MonoGame makes and OpenAL's own); a second a buffer. A loop goes on from the file's start in the same
/// buffer, so it stays seamless. The buffers are asked for from the frame loop (MonoGame's dispatcher).
/// </summary>
public sealed class StreamedWav : IDisposable
{
    /// <summary>Files over this are streamed; the short effects stay in memory, ready at once.</summary>
    public const long DefaultStreamAboveBytes = 1L << 20;

    /// <summary>
    /// MonoGame keeps three buffers queued and OpenAL holds a copy of each: at two seconds a buffer
    /// the music held some 0.7 MB of copies. One second still leaves three queued: the start (the
    /// music begins while the window opens, before the frame loop asks for more) and the longest
    /// frame (a level drawn from its files at a new size) take well under that.
    /// </summary>
    private const double BufferSeconds = 1.0;

    /// <summary>Queued before playing, MonoGame's own target, so the start never waits for the dispatcher.</summary>
    private const int BuffersAhead = 3;

    private readonly FileStream _file;
    private readonly byte[] _buffer;
    private readonly long _dataStart;
    private readonly int _blockAlign;
    private readonly bool _loop;
    private long _dataLength;
    private long _position;
    private bool _ended;

    /// <exception cref="InvalidDataException">Not a 16-bit PCM WAV with mono or stereo sound.</exception>
    public StreamedWav(string file, bool loop)
    {
        _loop = loop;
        _file = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        try
        {
            var (rate, channels, dataStart, dataLength) = ReadHeader(_file, file);
            _dataStart = dataStart;
            _dataLength = dataLength;
            _blockAlign = channels * 2;
            int bytes = (int)(rate * BufferSeconds) * _blockAlign;
            _buffer = new byte[bytes];
            _file.Position = _dataStart;
            Instance = new DynamicSoundEffectInstance(rate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
            Instance.BufferNeeded += OnBufferNeeded;
            for (int i = 0; i < BuffersAhead; i++) Fill();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public DynamicSoundEffectInstance Instance { get; } = null!;

    private void OnBufferNeeded(object? sender, EventArgs e) => Fill();

    private void Fill()
    {
        int filled = _ended ? 0 : Read();
        if (filled > 0) Instance.SubmitBuffer(_buffer, 0, filled);
        // A one-shot ends once what was queued has played.
        else if (Instance.PendingBufferCount == 0) Instance.Stop();
    }

    /// <summary>Fills the buffer with whole samples from the file, from its start again when looping; 0 once a one-shot is read.</summary>
    private int Read()
    {
        int filled = 0;
        while (filled < _buffer.Length)
        {
            long left = _dataLength - _position;
            if (left <= 0)
            {
                if (!_loop || _dataLength == 0)
                {
                    _ended = true;
                    break;
                }
                _position = 0;
                _file.Position = _dataStart;
                continue;
            }
            int n = _file.Read(_buffer, filled, (int)Math.Min(left, _buffer.Length - filled));
            if (n <= 0)
            {
                _dataLength = _position; // the file is shorter than its header says: it ends here
                continue;
            }
            filled += n;
            _position += n;
        }
        return filled - filled % _blockAlign;
    }

    /// <summary>The sample rate, channels and where the samples are, from the RIFF chunks.</summary>
    private static (int Rate, int Channels, long DataStart, long DataLength) ReadHeader(FileStream stream, string file)
    {
        Span<byte> head = stackalloc byte[12];
        if (stream.Read(head) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            throw new InvalidDataException($"{file}: not a WAV file (no RIFF/WAVE header)");
        int rate = 0, channels = 0, bits = 0, format = 0;
        Span<byte> chunk = stackalloc byte[8];
        Span<byte> fmt = stackalloc byte[16];
        while (stream.Read(chunk) == 8)
        {
            long size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
            long next = stream.Position + size + (size & 1);
            if (chunk[..4].SequenceEqual("fmt "u8))
            {
                if (size < 16 || stream.Read(fmt) != 16) break;
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
            }
            else if (chunk[..4].SequenceEqual("data"u8))
            {
                if (format != 1 || bits != 16 || channels is not (1 or 2) || rate is < 8000 or > 192000)
                    throw new InvalidDataException($"{file}: {bits}-bit format {format}, {channels} channels at {rate} Hz; only 16-bit PCM, mono or stereo, can be streamed");
                return (rate, channels, stream.Position, Math.Min(size, stream.Length - stream.Position));
            }
            stream.Position = next;
        }
        throw new InvalidDataException($"{file}: no fmt and data chunks; save it again as a 16-bit PCM WAV");
    }

    public void Dispose()
    {
        if (Instance is not null)
        {
            Instance.BufferNeeded -= OnBufferNeeded;
            Instance.Dispose();
        }
        _file.Dispose();
    }
}
