using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace LostEmperor.Game.Platform;

/// <summary>
/// What the game told the host, kept for as long as a session may run: the last
/// <see cref="Capacity"/> entries in order (what a test or a look at a session wants), and for the
/// whole session their number and a running SHA-256 of every entry followed by a newline (what a
/// replay compares). A window left running all evening tells the host thousands of things; keeping
/// each of them grew without end. The entries' bytes wait in a small buffer and are hashed when it
/// fills or the hash is asked for: the hash is the platform's (OpenSSL here, some megabytes once
/// loaded), which a session that neither records nor replays then seldom or never loads.
/// </summary>
public sealed class HostMessageLog : IReadOnlyList<string>
{
    public const int DefaultCapacity = 256;

    private const int PendingBytes = 64 * 1024;

    private readonly string[] _ring;
    private readonly byte[] _pending = new byte[PendingBytes];
    private int _pendingLength;
    private IncrementalHash? _hash;
    private int _start;
    private int _kept;

    public HostMessageLog(int capacity = DefaultCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        _ring = new string[capacity];
    }

    public int Capacity => _ring.Length;

    /// <summary>Entries since the start of the session, including those no longer kept.</summary>
    public int Total { get; private set; }

    /// <summary>Entries kept: the last <see cref="Capacity"/> at most.</summary>
    public int Count => _kept;

    /// <summary>The i-th oldest of the entries kept.</summary>
    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)_kept) throw new ArgumentOutOfRangeException(nameof(index));
            return _ring[(_start + index) % _ring.Length];
        }
    }

    public void Add(string entry)
    {
        if (_kept < _ring.Length) _ring[(_start + _kept++) % _ring.Length] = entry;
        else
        {
            _ring[_start] = entry;
            _start = (_start + 1) % _ring.Length;
        }
        Total++;
        int bytes = Encoding.UTF8.GetByteCount(entry) + 1;
        if (_pendingLength + bytes > PendingBytes) Flush();
        if (bytes > PendingBytes)
        {
            Hasher().AppendData(Encoding.UTF8.GetBytes(entry + "\n"));
            return;
        }
        _pendingLength += Encoding.UTF8.GetBytes(entry, _pending.AsSpan(_pendingLength));
        _pending[_pendingLength++] = (byte)'\n';
    }

    /// <summary>The SHA-256 of every entry of the session, each followed by a newline, as UTF-8.</summary>
    public byte[] Hash()
    {
        Flush();
        return Hasher().GetCurrentHash();
    }

    private IncrementalHash Hasher() => _hash ??= IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    private void Flush()
    {
        if (_pendingLength == 0) return;
        Hasher().AppendData(_pending, 0, _pendingLength);
        _pendingLength = 0;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < _kept; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
