using System.Collections;
using System.Security.Cryptography;
using System.Text;

namespace LostEmperor.Game.Platform;

/// <summary>
/// What the game told the host, kept for as long as a session may run: the last
/// <see cref="Capacity"/> entries in order (what a test or a look at a session wants), and for the
/// whole session their number and a running SHA-256 of every entry followed by a newline (what a
/// replay compares). A window left running all evening tells the host thousands of things; keeping
/// each of them grew without end.
/// </summary>
public sealed class HostMessageLog : IReadOnlyList<string>
{
    public const int DefaultCapacity = 256;

    private readonly string[] _ring;
    private readonly IncrementalHash _hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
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
        _hash.AppendData(Encoding.UTF8.GetBytes(entry + "\n"));
    }

    /// <summary>The SHA-256 of every entry of the session, each followed by a newline, as UTF-8.</summary>
    public byte[] Hash() => _hash.GetCurrentHash();

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < _kept; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
