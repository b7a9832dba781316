using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Rasterized pictures kept on disk between runs, so a start (or a level) whose pictures were all
/// drawn before reads pixels instead of parsing SVG: the SVG library and the framework code it
/// pulls in are then never loaded. An entry is the exact premultiplied RGBA a rasterization
/// produced, deflated, under a name made of the picture's content hash (the bytes of its file, so
/// an edited file is simply a new picture) and a hash of everything else that shapes the pixels:
/// the part of the picture, its natural size, the pixel size and the drawing libraries' versions.
/// A damaged, short or foreign entry is a miss (and is replaced); writing is best effort, and an
/// entry appears whole or not at all (written aside, then renamed). The folder is held under
/// <see cref="CapBytes"/> by <see cref="PictureCacheTrim"/>, on a worker, a while after the start
/// (<see cref="TrimLater"/>) and again whenever this run's writes take it over the cap: an entry's
/// modification time is its last use (a read touches it), so the pictures drawn longest ago go.
/// Under the folder may lie a read-only layer, <see cref="Shipped"/>: the pictures drawn when the
/// program was built, beside it, read when the folder lacks an entry and never written, touched
/// or trimmed, so a first start reads pixels as a later one does.
/// </summary>
public sealed class PictureCache
{
    private const uint Magic = 0x5850454C; // "LEPX"
    private const int HeaderBytes = 12;
    private static readonly string LibraryStamp = BuildLibraryStamp();

    /// <summary>
    /// The most the folder holds. Every picture of the whole game at one window size is about 7 MB,
    /// so this keeps some nine sizes (windowed, full screen, a few window sizes tried) while the
    /// old art and sizes not played any more go.
    /// </summary>
    public const long CapBytes = 64L << 20;

    /// <summary>Long enough for the start's own pictures to be read and written first.</summary>
    private static readonly TimeSpan StartTrimDelay = TimeSpan.FromSeconds(20);

    private readonly string? _folder;
    private readonly string? _shipped;
    private readonly Action<string>? _warn;
    private readonly long _cap;
    private readonly object _gate = new();
    private HashSet<string>? _contents;
    private long _bytes = -1; // the entries' bytes as last trimmed plus this run's writes; -1 until trimmed
    private int _trimQueued;
    private volatile bool _trimsAfterWrites;

    /// <param name="folder">Where entries live (made when the first is written); null keeps nothing.</param>
    /// <param name="warn">Where a trim's trouble is told (once a trim); null: nowhere.</param>
    /// <param name="capBytes">The most the folder holds once trimmed.</param>
    /// <param name="shipped">The read-only layer under the folder (the program's own pictures); null: none.</param>
    public PictureCache(string? folder, Action<string>? warn = null, long capBytes = CapBytes, string? shipped = null)
    {
        _folder = folder;
        _shipped = shipped;
        _warn = warn;
        _cap = capBytes;
    }

    /// <summary>A cache that keeps nothing (tests, tools).</summary>
    public static PictureCache None { get; } = new(null);

    public string? Folder => _folder;

    /// <summary>The read-only layer under <see cref="Folder"/>, or null.</summary>
    public string? Shipped => _shipped;

    /// <summary>Where a published program keeps the pictures drawn when it was built: beside it.</summary>
    public static string ShippedFolderFor(string programFolder) => Path.Combine(programFolder, ShippedFolderName);

    public const string ShippedFolderName = "pictures";

    /// <summary>Entries read instead of rasterizing, this run.</summary>
    public int Hits { get; private set; }

    /// <summary>
    /// The folder for a run: beside the run's own data when <c>--data-dir</c> names one (a test or a
    /// replay keeps its pictures to itself), else the user's cache folder.
    /// </summary>
    public static string FolderFor(string? dataDirOption, string dataDir, Func<string, string?>? environment = null)
    {
        if (dataDirOption is not null) return Path.Combine(dataDir, "cache", "pictures");
        environment ??= Environment.GetEnvironmentVariable;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "lost-emperor", "cache", "pictures");
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Caches", "lost-emperor", "pictures");
        string? xdg = environment("XDG_CACHE_HOME");
        string baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathFullyQualified(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.Combine(baseDir, "lost-emperor", "pictures");
    }

    /// <summary>The hash that names a picture's content (hex).</summary>
    public static string ContentHash(ReadOnlySpan<byte> content) => Convert.ToHexStringLower(XxHash128.Hash(content));

    /// <summary>True when some size of this content was kept (its document is then likely not needed).</summary>
    public bool HasAny(string contentHash)
    {
        lock (_gate) return Contents().Contains(contentHash);
    }

    /// <summary>The contents some size of which is kept: the folder is listed once, when first asked.</summary>
    private HashSet<string> Contents()
    {
        if (_contents is not null) return _contents;
        _contents = new HashSet<string>(StringComparer.Ordinal);
        List(_folder, _contents);
        List(_shipped, _contents);
        return _contents;
    }

    private static void List(string? folder, HashSet<string> into)
    {
        if (folder is null || !Directory.Exists(folder)) return;
        try
        {
            foreach (var path in Directory.EnumerateFiles(folder, "*.px"))
            {
                string name = Path.GetFileName(path);
                int dash = name.IndexOf('-', StringComparison.Ordinal);
                if (dash > 0) into.Add(name[..dash]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>The name of an entry: the content, then what else shapes its pixels.</summary>
    public static string Key(string contentHash, string variant, int w, int h)
    {
        string rest = string.Create(CultureInfo.InvariantCulture, $"{LibraryStamp}|{variant}|{w}x{h}");
        return contentHash + "-" + Convert.ToHexStringLower(XxHash64.Hash(Encoding.UTF8.GetBytes(rest)));
    }

    /// <summary>
    /// The shipped layer's list of what it holds, one entry a line: content hash, variant, width,
    /// height, tab-separated (written by the bake beside its entries).
    /// </summary>
    public const string ShippedIndexName = "sizes.tsv";

    private Dictionary<string, List<(int W, int H)>>? _shippedSizes;

    /// <summary>
    /// When neither layer holds the picture at w × h: the size of it the shipped layer holds that
    /// <paramref name="serves"/> lets stand for w × h, the nearest; else null. An animation's
    /// scale or a breath at the moment a picture first shows is any size near its rest size, and
    /// the window reuses a near size it holds anyway, so a near size drawn at publishing serves
    /// where parsing the SVG would load its whole library for one picture.
    /// </summary>
    public (int W, int H)? ShippedStandIn(string contentHash, string variant, int w, int h, Func<int, int, int, int, bool> serves)
    {
        if (_shipped is null) return null;
        List<(int W, int H)>? sizes;
        lock (_gate)
        {
            _shippedSizes ??= ReadShippedIndex(_shipped);
            if (!_shippedSizes.TryGetValue(contentHash + "\t" + variant, out sizes)) return null;
        }
        // The list names every size the layer holds: one held exactly is its own nearest.
        if (Nearest(sizes, w, h, serves) is not { } near || near == (w, h)) return null;
        // The exact size drawn on demand before, in the player's own cache, goes first.
        if (_folder is not null && File.Exists(Path.Combine(_folder, Key(contentHash, variant, w, h) + ".px"))) return null;
        return near;
    }

    /// <summary>Of the sizes, the nearest to w × h that <paramref name="serves"/> lets stand for it; null when none does.</summary>
    public static (int W, int H)? Nearest(IReadOnlyList<(int W, int H)> sizes, int w, int h, Func<int, int, int, int, bool> serves)
    {
        (int W, int H)? best = null;
        int bestMiss = int.MaxValue;
        foreach (var s in sizes)
        {
            int miss = Math.Abs(s.W - w) + Math.Abs(s.H - h);
            if (miss < bestMiss && serves(s.W, s.H, w, h))
            {
                best = s;
                bestMiss = miss;
            }
        }
        return best;
    }

    private static Dictionary<string, List<(int W, int H)>> ReadShippedIndex(string shipped)
    {
        var sizes = new Dictionary<string, List<(int W, int H)>>(StringComparer.Ordinal);
        try
        {
            foreach (string line in File.ReadLines(Path.Combine(shipped, ShippedIndexName)))
            {
                var f = line.Split('\t');
                if (f.Length != 4 || !int.TryParse(f[2], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                    || !int.TryParse(f[3], NumberStyles.None, CultureInfo.InvariantCulture, out int h)) continue;
                string name = f[0] + "\t" + f[1];
                if (!sizes.TryGetValue(name, out var list)) sizes[name] = list = new List<(int W, int H)>();
                list.Add((w, h));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // an older layer without a list: exact sizes only
        return sizes;
    }

    /// <summary>Fills <paramref name="into"/> (w × h × 4 bytes) from the entry; false on any miss.</summary>
    public bool TryLoad(string key, int w, int h, Span<byte> into)
    {
        try
        {
            using var file = Open(key, w, h, out bool own);
            if (file is null) return false;
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            inflate.ReadExactly(into[..(w * h * 4)]);
            return Finish(inflate, file, own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false; // missing, short or damaged: drawn again and written anew
        }
    }

    /// <summary>
    /// Reads the entry band by band into <paramref name="band"/>, whole rows at a time, handing each
    /// band's first row and row count to <paramref name="rows"/>: a large picture then never needs a
    /// buffer of its whole size. False as for <see cref="TryLoad"/>, when some bands may have been
    /// handed on already (the caller then draws the whole picture over them).
    /// </summary>
    public bool TryLoadBands(string key, int w, int h, byte[] band, Action<int, int> rows)
    {
        int rowBytes = w * 4, perBand = band.Length / rowBytes;
        if (perBand < 1) return false;
        try
        {
            using var file = Open(key, w, h, out bool own);
            if (file is null) return false;
            using var inflate = new ZLibStream(file, CompressionMode.Decompress);
            for (int y = 0; y < h; y += perBand)
            {
                int n = Math.Min(perBand, h - y);
                inflate.ReadExactly(band.AsSpan(0, n * rowBytes));
                rows(y, n);
            }
            return Finish(inflate, file, own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>
    /// The entry's file, past a header that names w × h: the folder's own, else the shipped layer's;
    /// null when neither holds it or it is of another size.
    /// </summary>
    private FileStream? Open(string key, int w, int h, out bool own)
    {
        own = true;
        if (_folder is not null)
        {
            try { return OpenIn(_folder, key, w, h); }
            catch (Exception e) when (_shipped is not null && e is FileNotFoundException or DirectoryNotFoundException) { }
        }
        own = false;
        return _shipped is null ? null : OpenIn(_shipped, key, w, h);
    }

    private static FileStream? OpenIn(string folder, string key, int w, int h)
    {
        var file = new FileStream(Path.Combine(folder, key + ".px"), FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
        try
        {
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            if (BinaryPrimitives.ReadUInt32LittleEndian(header) == Magic
                && BinaryPrimitives.ReadInt32LittleEndian(header[4..]) == w
                && BinaryPrimitives.ReadInt32LittleEndian(header[8..]) == h)
                return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
        file.Dispose();
        return null;
    }

    /// <summary>True when the entry ended with its pixels (then counted and marked as just used).</summary>
    private bool Finish(ZLibStream inflate, FileStream file, bool own)
    {
        if (inflate.ReadByte() != -1) return false;
        Hits++;
        // The shipped layer is not this user's to age.
        if (own) Touch(file);
        return true;
    }

    /// <summary>Keeps w × h × 4 bytes under the key; failures only cost the next run a rasterization.</summary>
    public void Store(string key, int w, int h, ReadOnlySpan<byte> rgba)
    {
        if (_folder is null) return;
        int dash = key.IndexOf('-', StringComparison.Ordinal);
        string path = Path.Combine(_folder, key + ".px");
        string aside = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + ".tmp";
        try
        {
            Directory.CreateDirectory(_folder);
            long written;
            using (var file = new FileStream(aside, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            {
                Span<byte> header = stackalloc byte[HeaderBytes];
                BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
                BinaryPrimitives.WriteInt32LittleEndian(header[4..], w);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], h);
                file.Write(header);
                using (var deflate = new ZLibStream(file, CompressionLevel.Fastest, leaveOpen: true))
                    deflate.Write(rgba[..(w * h * 4)]);
                written = file.Length;
            }
            File.Move(aside, path, overwrite: true);
            if (dash > 0)
                lock (_gate) Contents().Add(key[..dash]);
            if (_trimsAfterWrites && Volatile.Read(ref _bytes) >= 0 && Interlocked.Add(ref _bytes, written) > _cap)
                QueueTrim(TimeSpan.Zero);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(aside); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>Marks a read entry as just used (its modification time), so a trim keeps it longest.</summary>
    private static void Touch(FileStream file)
    {
        try { File.SetLastWriteTimeUtc(file.SafeFileHandle, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { } // another user's entry: it ages from its writing
    }

    /// <summary>
    /// Trims the folder on a worker a while from now, and from then on whenever this run's writes
    /// take it over the cap; the game never waits for a trim, and a trim never throws into it.
    /// </summary>
    public void TrimLater()
    {
        if (_folder is null) return;
        _trimsAfterWrites = true;
        QueueTrim(StartTrimDelay);
    }

    private void QueueTrim(TimeSpan delay)
    {
        if (Interlocked.Exchange(ref _trimQueued, 1) == 1) return;
        Task.Delay(delay).ContinueWith(_ =>
        {
            try { Trim(); }
            catch (Exception e) { _warn?.Invoke($"picture cache {_folder}: not trimmed: {e.GetType().Name}: {e.Message}"); }
            finally { Volatile.Write(ref _trimQueued, 0); }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Brings the folder under the cap now (to three quarters of it, so the next writes do not
    /// trim again at once), removing the entries used longest ago and the leftovers of writes that
    /// never finished. Trouble is told once, and the trim goes on past it.
    /// </summary>
    public void Trim()
    {
        if (_folder is null) return;
        var outcome = PictureCacheTrim.Run(_folder, _cap, _cap - _cap / 4, DateTime.UtcNow);
        // After trouble, writes no longer set off trims this run: one warning, not one a write.
        Volatile.Write(ref _bytes, outcome.Error is null ? outcome.Kept : -1);
        if (outcome.Error is { } error) _warn?.Invoke($"picture cache {_folder}: trimming: {error}");
    }

    /// <summary>
    /// The versions of the libraries that draw the pictures, as this program was built against them
    /// (read from its references, so neither library is loaded to learn it).
    /// </summary>
    private static string BuildLibraryStamp()
    {
        var stamp = new StringBuilder("px1");
        foreach (var name in typeof(PictureCache).Assembly.GetReferencedAssemblies())
            if (name.Name is { } n && (n.StartsWith("Svg", StringComparison.Ordinal) || n.StartsWith("SkiaSharp", StringComparison.Ordinal)))
                stamp.Append(';').Append(n).Append('=').Append(name.Version);
        return stamp.ToString();
    }
}
