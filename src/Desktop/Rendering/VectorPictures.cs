using System.Text;
using SkiaSharp;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// SVG files, one per file for the whole run (a level's pieces are often parts of one picture),
/// and the rasterizing of any part of one at any pixel size. A file is parsed only when a size of
/// it is not in the <see cref="Cache"/>; only its recorded picture is kept, the parsed document
/// behind it (many times its size in objects) is let go as soon as the picture is recorded. The
/// host's own icons are registered as SVG text under a made-up file name, parsed when first needed.
/// </summary>
public sealed class VectorPictures : IDisposable
{
    private readonly Dictionary<string, Entry> _byFile = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _registered = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string?> _contentHashes = new(StringComparer.Ordinal);
    private readonly string? _assetRoot;
    private readonly Action<string>? _warn;

    // The files hashed for the cache, read one after another into one buffer: a start hashes every
    // picture of its screen, which took a new array for each.
    private readonly object _hashGate = new();
    private byte[] _hashBuffer = Array.Empty<byte>();

    /// <param name="assetRoot">Relative references in a picture may point inside this folder only.</param>
    /// <param name="warn">Told, naming the file, of each reference a picture was not allowed to follow.</param>
    /// <param name="cache">Rasterized pictures kept between runs (none when null).</param>
    public VectorPictures(string? assetRoot = null, Action<string>? warn = null, PictureCache? cache = null)
    {
        _assetRoot = assetRoot;
        _warn = warn;
        Cache = cache ?? PictureCache.None;
    }

    public PictureCache Cache { get; }

    /// <summary>The folder pictures may be read from (null: any).</summary>
    public string? AssetRoot => _assetRoot;

    /// <summary>Files parsed so far (a figure for the log: 0 on a start served wholly by the cache).</summary>
    public int Parsed { get; private set; }

    /// <summary>Registers SVG text under a name that sprites can use as their file (parsed when first drawn).</summary>
    public void Register(string file, string svgText)
    {
        _registered[file] = svgText;
        _byFile.Remove(file);
        _contentHashes.Remove(file);
    }

    public bool IsRegistered(string file) => _registered.ContainsKey(file);

    /// <summary>
    /// Parses files not parsed yet, several at once: parsing is most of the cost of a new screen's
    /// first frame, and files are independent of each other.
    /// </summary>
    public void Preload(IReadOnlyCollection<string> files)
    {
        var todo = new List<string>();
        foreach (var f in files)
            if (!_byFile.ContainsKey(f) && !todo.Contains(f)) todo.Add(f);
        if (todo.Count == 0) return;
        var loaded = LoadAll(todo);
        for (int i = 0; i < todo.Count; i++) _byFile[todo[i]] = loaded[i];
        Parsed += todo.Count;
    }

    // Apart from Preload, so a start whose pictures are all cached never loads the parallel library.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private Entry[] LoadAll(List<string> todo)
    {
        var loaded = new Entry[todo.Count];
        Parallel.For(0, todo.Count, i => loaded[i] = Load(todo[i]));
        return loaded;
    }

    public bool IsLoaded(string file) => _byFile.ContainsKey(file);

    /// <summary>
    /// True when the file need not be parsed ahead: parsed already, or some size of it is in the
    /// cache (the size wanted most likely is too).
    /// </summary>
    public bool IsReady(string file) =>
        _byFile.ContainsKey(file) || (ContentHash(file) is { } hash && Cache.HasAny(hash));

    /// <summary>
    /// The hash of the file's content for the cache, or null when the file cannot be cached: missing,
    /// or drawing other files (those are not in the hash).
    /// </summary>
    public string? ContentHash(string file)
    {
        if (_contentHashes.TryGetValue(file, out var known)) return known;
        string? hash = null;
        try
        {
            if (_registered.TryGetValue(file, out var text)) hash = ReferencesOtherFiles(text) ? null : PictureCache.ContentHash(Encoding.UTF8.GetBytes(text));
            else if (File.Exists(file))
            {
                // Read under the same rule as for drawing: a pipe here would stall the prefetch.
                lock (_hashGate)
                {
                    int length = new PictureFileReader(_assetRoot).ReadInto(file, ref _hashBuffer, out _);
                    var bytes = _hashBuffer.AsSpan(0, length);
                    hash = ReferencesOtherFiles(Encoding.UTF8.GetString(bytes)) ? null : PictureCache.ContentHash(bytes);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or PictureRefusedException)
        {
            hash = null;
        }
        _contentHashes[file] = hash;
        return hash;
    }

    /// <summary>The picture of a file, or null with the reason (missing, unreadable, not SVG).</summary>
    public SKPicture? Get(string file, out string? error)
    {
        if (!_byFile.TryGetValue(file, out var entry))
        {
            entry = Load(file);
            _byFile[file] = entry;
            Parsed++;
        }
        error = entry.Error;
        return entry.Picture;
    }

    private Entry Load(string file)
    {
        if (_registered.TryGetValue(file, out var text))
            return SvgDocuments.FromText(text) is { } registered ? new Entry(registered, null) : new Entry(null, "the SVG text does not parse");
        var picture = SvgDocuments.FromFile(file, _assetRoot, _warn, out string? error);
        return new Entry(picture, error);
    }

    /// <summary>
    /// True when an <c>href</c> of the text names anything but a part of itself or inline data: the
    /// pixels then depend on another file, which the content hash does not cover.
    /// </summary>
    private static bool ReferencesOtherFiles(string text)
    {
        int at = 0;
        while ((at = text.IndexOf("href", at, StringComparison.Ordinal)) >= 0)
        {
            at += 4;
            int i = at;
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i >= text.Length || text[i] != '=') continue;
            i++;
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i >= text.Length || (text[i] != '"' && text[i] != '\'')) return true;
            i++;
            while (i < text.Length && char.IsWhiteSpace(text[i])) i++;
            if (i < text.Length && text[i] == '#') continue;
            if (string.CompareOrdinal(text, i, "data:", 0, 5) == 0) continue;
            return true;
        }
        return false;
    }

    /// <summary>
    /// Draws the part <paramref name="source"/> of the picture (in units of <paramref name="naturalSize"/>,
    /// y down; null = all of it) into a w × h premultiplied RGBA buffer.
    /// </summary>
    public static void Rasterize(SKPicture picture, System.Numerics.Vector2 naturalSize, Engine.Resources.RectF? source, int w, int h, Span<byte> into)
    {
        var cull = picture.CullRect;
        // The picture's own units may differ from the sprite's (viewBox versus width/height).
        float unitX = naturalSize.X > 0 ? cull.Width / naturalSize.X : 1f;
        float unitY = naturalSize.Y > 0 ? cull.Height / naturalSize.Y : 1f;
        var src = source ?? new Engine.Resources.RectF(0, 0, naturalSize.X, naturalSize.Y);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = into)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, w * 4);
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / (src.Width * unitX), h / (src.Height * unitY));
                canvas.Translate(-(cull.Left + src.X * unitX), -(cull.Top + src.Y * unitY));
                canvas.DrawPicture(picture);
                canvas.Flush();
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in _byFile.Values) e.Picture?.Dispose();
        _byFile.Clear();
    }

    private sealed record Entry(SKPicture? Picture, string? Error);
}
