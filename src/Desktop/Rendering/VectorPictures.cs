using SkiaSharp;
using Svg.Skia;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// Parsed SVG files, one per file for the whole run (a level's pieces are often parts of one
/// picture), and the rasterizing of any part of one at any pixel size. Only the recorded picture
/// of a file is kept: the parsed document behind it (many times its size in objects) is let go as
/// soon as the picture is recorded. The host's own icons are
/// registered as SVG text under a made-up file name.
/// </summary>
public sealed class VectorPictures : IDisposable
{
    private readonly Dictionary<string, Entry> _byFile = new(StringComparer.Ordinal);
    private static readonly object WarnGate = new(); // files are parsed on several threads; the log is told one at a time
    private readonly string? _assetRoot;
    private readonly Action<string>? _warn;

    /// <param name="assetRoot">Relative references in a picture may point inside this folder only.</param>
    /// <param name="warn">Told, naming the file, of each reference a picture was not allowed to follow.</param>
    public VectorPictures(string? assetRoot = null, Action<string>? warn = null)
    {
        _assetRoot = assetRoot;
        _warn = warn;
    }

    /// <summary>Parses SVG text under a name that sprites can use as their file.</summary>
    public void Register(string file, string svgText)
    {
        var svg = SKSvg.CreateFromSvg(svgText);
        _byFile[file] = svg.Picture is null ? new Entry(null, "the SVG text does not parse") : new Entry(svg.Picture, null);
    }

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
        var loaded = new Entry[todo.Count];
        Parallel.For(0, todo.Count, i => loaded[i] = Load(todo[i], _assetRoot, _warn));
        for (int i = 0; i < todo.Count; i++) _byFile[todo[i]] = loaded[i];
    }

    public bool IsLoaded(string file) => _byFile.ContainsKey(file);

    /// <summary>The picture of a file, or null with the reason (missing, unreadable, not SVG).</summary>
    public SKPicture? Get(string file, out string? error)
    {
        if (!_byFile.TryGetValue(file, out var entry))
        {
            entry = Load(file, _assetRoot, _warn);
            _byFile[file] = entry;
        }
        error = entry.Error;
        return entry.Picture;
    }

    private static Entry Load(string file, string? assetRoot, Action<string>? warn)
    {
        if (!File.Exists(file)) return new Entry(null, "the file does not exist");
        try
        {
            var refused = new List<string>();
            string? filtered = SvgLinkFilter.Filter(file, File.ReadAllText(file), assetRoot, refused);
            if (refused.Count > 0)
            {
                lock (WarnGate) warn?.Invoke($"{file}: references outside the assets were not followed: {string.Join(", ", refused)}; pictures may use only their own content and files inside the assets folder.");
            }
            var svg = filtered is null ? SKSvg.CreateFromFile(file) : SKSvg.CreateFromSvg(filtered);
            if (svg.Picture is null)
            {
                svg.Dispose();
                return new Entry(null, "the file is not a drawable SVG");
            }
            // The picture lives on without its document (the document does not own it once handed
            // out: disposing the document would dispose the picture, so it is simply dropped).
            return new Entry(svg.Picture, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Xml.XmlException or InvalidOperationException or FormatException or ArgumentException)
        {
            return new Entry(null, $"the file cannot be read as SVG ({e.Message})");
        }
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
