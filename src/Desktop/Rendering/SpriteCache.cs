using System.Globalization;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Resources;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Rendering;

/// <summary>
/// A sprite as a texture region at the size it is drawn. SVG sprites are rasterized at the drawn
/// pixel size (so strokes stay crisp at any window size) and kept, a few sizes per sprite, in the
/// atlas; a kept size is reused while it is within -10 % / +50 % of the wanted one, so an animated
/// scale does not rasterize every frame. PNG sprites are loaded once at their own resolution.
/// What is kept hangs on <see cref="Sprite.RenderData"/>, so a frame of drawing looks nothing up.
/// A sprite that cannot be drawn is reported once and draws as a magenta box.
/// </summary>
public sealed class SpriteCache : IDisposable
{
    public const int MaxRasterSide = 4096;
    private const int MaxSizesPerSprite = 6;

    private readonly GraphicsDevice _device;
    private readonly TextureAtlas _atlas;
    private readonly VectorPictures _pictures;
    private readonly DevLog _log;
    private readonly Dictionary<string, Texture2D?> _pngs = new(StringComparer.Ordinal);
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private const long MaxPendingBytes = 16L << 20;
    private Task _writes = Task.CompletedTask;
    private long _pendingBytes;

    // One buffer, grown to the largest picture, rather than the shared pool: the pool keeps several
    // arrays of every size bucket a tour of the levels touches, for minutes.
    private byte[] _pixels = Array.Empty<byte>();

    // Rows of a large picture on their way from the cache to its texture.
    private readonly byte[] _band = new byte[256 * 1024];

    public SpriteCache(GraphicsDevice device, TextureAtlas atlas, VectorPictures pictures, DevLog log)
    {
        _device = device;
        _atlas = atlas;
        _pictures = pictures;
        _log = log;
    }

    /// <summary>Sprites rasterized so far (a figure for the benchmark and the log).</summary>
    public int Rasterizations { get; private set; }

    /// <summary>The region to draw the sprite from at about w × h pixels; false when it cannot be drawn.</summary>
    public bool TryGet(Sprite sprite, float pixelWidth, float pixelHeight, out AtlasRegion region)
    {
        var data = sprite.RenderData as SpriteData;
        if (data is null)
        {
            data = new SpriteData();
            sprite.RenderData = data;
        }
        if (data.Broken)
        {
            region = default;
            return false;
        }
        if (sprite.Format == SpriteFormat.Png) return TryGetPng(sprite, data, out region);

        var (w, h) = RasterSize(pixelWidth, pixelHeight);
        int best = -1;
        float bestMiss = float.MaxValue;
        for (int i = 0; i < data.Count; i++)
        {
            ref var r = ref data.Rasters[i];
            if (!TextureAtlas.IsCurrent(r.Region)) continue;
            if (!Serves(r.Width, r.Height, w, h)) continue;
            float miss = MathF.Abs(r.Width - w) + MathF.Abs(r.Height - h);
            if (miss < bestMiss)
            {
                bestMiss = miss;
                best = i;
            }
        }
        if (best >= 0)
        {
            region = data.Rasters[best].Region;
            return true;
        }
        return Rasterize(sprite, data, w, h, out region);
    }

    /// <summary>The whole pixels a sprite drawn over about w × h pixels is rasterized at.</summary>
    public static (int Width, int Height) RasterSize(float pixelWidth, float pixelHeight) =>
        (Math.Clamp((int)MathF.Ceiling(pixelWidth - 0.01f), 1, MaxRasterSide),
         Math.Clamp((int)MathF.Ceiling(pixelHeight - 0.01f), 1, MaxRasterSide));

    /// <summary>True when a kept rasterization of rw × rh is drawn for a wanted w × h (-10 % / +50 %).</summary>
    public static bool Serves(int rw, int rh, int w, int h) =>
        rw >= w * 0.9f && rw <= w * 1.5f + 1 && rh >= h * 0.9f && rh <= h * 1.5f + 1;

    private bool Rasterize(Sprite sprite, SpriteData data, int w, int h, out AtlasRegion region)
    {
        region = default;
        var cache = _pictures.Cache;
        string? hash = _pictures.ContentHash(sprite.File);
        // A near size drawn at publishing stands in for one it did not foresee, as a kept size does.
        if (hash is not null && cache.ShippedStandIn(hash, Variant(sprite), w, h, Serves) is { } near) (w, h) = near;
        string? key = hash is not null ? PictureCache.Key(hash, Variant(sprite), w, h) : null;
        if (TextureAtlas.IsLarge(w, h))
        {
            if (!RasterizeLarge(sprite, data, key, w, h, out region)) return false;
        }
        else
        {
            int bytes = w * h * 4;
            if (_pixels.Length < bytes) _pixels = new byte[bytes];
            var pixels = _pixels.AsSpan(0, bytes);
            if (key is null || !cache.TryLoad(key, w, h, pixels))
            {
                if (!Draw(sprite, data, w, h, pixels)) return false;
                if (key is not null) StoreLater(cache, key, w, h, pixels, null);
            }
            region = _atlas.Add(_pixels, w, h);
        }
        Rasterizations++;
        // Drop sizes whose place in the atlas is gone first, then the oldest size, to make room.
        int write = 0;
        for (int i = 0; i < data.Count; i++)
            if (TextureAtlas.IsCurrent(data.Rasters[i].Region)) data.Rasters[write++] = data.Rasters[i];
        data.Count = write;
        if (data.Count == MaxSizesPerSprite)
        {
            Array.Copy(data.Rasters, 1, data.Rasters, 0, MaxSizesPerSprite - 1);
            data.Count--;
        }
        data.Rasters[data.Count++] = new Raster(w, h, region);
        return true;
    }

    /// <summary>
    /// A background or other large picture: from the cache band by band straight into its own
    /// texture, so it is never whole in memory; drawn from its file into a buffer of its own (let go
    /// afterwards, not kept as the buffer of all pictures) when the cache lacks it.
    /// </summary>
    private bool RasterizeLarge(Sprite sprite, SpriteData data, string? key, int w, int h, out AtlasRegion region)
    {
        region = _atlas.AddLarge(w, h);
        var texture = region.Texture;
        if (key is not null && _pictures.Cache.TryLoadBands(key, w, h, _band,
                (firstRow, rows) => texture.SetData(0, new Rectangle(0, firstRow, w, rows), _band, 0, rows * w * 4)))
            return true;
        var pixels = new byte[w * h * 4];
        if (!Draw(sprite, data, w, h, pixels))
        {
            _atlas.Release(region);
            region = default;
            return false;
        }
        texture.SetData(pixels);
        if (key is not null) StoreLater(_pictures.Cache, key, w, h, pixels, pixels);
        return true;
    }

    /// <summary>Draws the sprite's picture from its file; false (reported) when it cannot be drawn.</summary>
    private bool Draw(Sprite sprite, SpriteData data, int w, int h, Span<byte> pixels)
    {
        var picture = _pictures.Get(sprite.File, out string? error);
        if (picture is null)
        {
            Report(sprite, data, error ?? "the file cannot be drawn");
            return false;
        }
        VectorPictures.Rasterize(picture, sprite.NaturalSize, sprite.Source, w, h, pixels);
        return true;
    }

    /// <summary>What shapes a sprite's pixels besides its file and pixel size: the part and the units it is cut in.</summary>
    public static string Variant(Sprite sprite)
    {
        var n = sprite.NaturalSize;
        return sprite.Source is { } s
            ? string.Create(CultureInfo.InvariantCulture, $"{n.X:R},{n.Y:R}|{s.X:R},{s.Y:R},{s.Width:R},{s.Height:R}")
            : string.Create(CultureInfo.InvariantCulture, $"{n.X:R},{n.Y:R}|all");
    }

    /// <summary>
    /// Writes a new rasterization to the disk cache on a worker, one at a time, so compressing it
    /// does not lengthen the frame that needed it.
    /// </summary>
    /// <param name="owned">The pixels' own array when nothing else writes to it (kept instead of a copy).</param>
    private void StoreLater(PictureCache cache, string key, int w, int h, ReadOnlySpan<byte> pixels, byte[]? owned)
    {
        // A level opening cold queues many pictures at once; past a bound the rest are left for the
        // next run to keep, rather than holding their copies in memory.
        if (Interlocked.Read(ref _pendingBytes) + pixels.Length > MaxPendingBytes) return;
        var copy = owned ?? pixels.ToArray();
        Interlocked.Add(ref _pendingBytes, copy.Length);
        _writes = _writes.ContinueWith(_ =>
        {
            try { cache.Store(key, w, h, copy); }
            finally { Interlocked.Add(ref _pendingBytes, -copy.Length); }
        }, TaskScheduler.Default);
    }

    /// <summary>Waits (a while at most) for the cache writes still going on.</summary>
    public void FinishWrites(TimeSpan atMost) => _writes.Wait(atMost);

    private bool TryGetPng(Sprite sprite, SpriteData data, out AtlasRegion region)
    {
        region = default;
        if (data.Png is null)
        {
            if (!_pngs.TryGetValue(sprite.File, out var tex))
            {
                tex = LoadPng(sprite.File, out string? error);
                _pngs[sprite.File] = tex;
                if (tex is null)
                {
                    Report(sprite, data, error!);
                    return false;
                }
            }
            if (tex is null)
            {
                Report(sprite, data, "the PNG file cannot be read");
                return false;
            }
            var src = sprite.Source is { } s
                ? new Rectangle((int)MathF.Round(s.X), (int)MathF.Round(s.Y), Math.Max(1, (int)MathF.Round(s.Width)), Math.Max(1, (int)MathF.Round(s.Height)))
                : new Rectangle(0, 0, tex.Width, tex.Height);
            data.Png = new AtlasRegion(tex, src);
        }
        region = data.Png.Value;
        return true;
    }

    private Texture2D? LoadPng(string file, out string? error)
    {
        error = null;
        try
        {
            // The same rule as for an SVG's own file: inside the assets once links are resolved, regular.
            using var stream = File.OpenRead(new PictureFileReader(_pictures.AssetRoot).Locate(file, out _));
            return Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (PictureRefusedException e)
        {
            error = $"the picture is refused: {e.Message}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            error = File.Exists(file) ? $"the file cannot be read as PNG ({e.Message})" : "the file does not exist";
            return null;
        }
    }

    private void Report(Sprite sprite, SpriteData data, string error)
    {
        data.Broken = true;
        if (_reported.Add(sprite.File))
            _log.Error($"sprite '{sprite.Path}' cannot be drawn: {sprite.File}: {error}. A magenta box stands in for it; fix or replace the file.");
    }

    public void Dispose()
    {
        FinishWrites(TimeSpan.FromSeconds(5));
        foreach (var t in _pngs.Values) t?.Dispose();
        _pngs.Clear();
    }

    private sealed class SpriteData
    {
        public readonly Raster[] Rasters = new Raster[MaxSizesPerSprite];
        public int Count;
        public bool Broken;
        public AtlasRegion? Png;
    }

    private readonly record struct Raster(int Width, int Height, AtlasRegion Region);
}
