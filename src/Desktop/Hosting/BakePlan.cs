using System.Collections.Concurrent;
using System.Globalization;
using System.Numerics;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The rasterizations a bake makes: per window size and picture, the pixel sizes a window's painter
/// asks the picture cache for, found frame by frame from the draw lists of the screens played. The
/// painter asks for the exact size of the frame that first shows a picture, and then reuses it while
/// a wanted size stays within its reuse rule (<see cref="SpriteCache.Serves"/>). Which frame of an
/// animation comes first depends on what the window kept before (and what its atlas let go), so in
/// the first <see cref="EntryFrames"/> frames after a picture comes into view every size drawn is
/// kept; later only those the reuse rule would make. A picture lying off the screen is kept at the
/// size it would have in view (a page slid in, a view panned there draws it so).
/// <see cref="ForWindow"/> is the other side: the sizes one window asks for, with no entry frames
/// and nothing off the screen, to check a bake against a run.
/// </summary>
public sealed class BakePlan
{
    /// <summary>The frames after a picture comes into view in which every size it is drawn at is kept.</summary>
    public const int EntryFrames = 10;

    /// <summary>The sizes of one picture a window's sprite cache keeps.</summary>
    private const int WindowKeptSizes = 6;

    private readonly IReadOnlyList<PictureBaker.Target> _targets;
    private readonly VectorPictures _pictures;
    private readonly bool _bake;
    private readonly List<Job> _jobs = new();
    private readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    private readonly HashSet<string> _keys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<(int W, int H)>> _sizes = new(StringComparer.Ordinal);
    private readonly BakePlan? _baked;
    private long _frame;

    public BakePlan(IReadOnlyList<PictureBaker.Target> targets, VectorPictures pictures) : this(targets, pictures, null) { }

    private BakePlan(IReadOnlyList<PictureBaker.Target> targets, VectorPictures pictures, BakePlan? baked)
    {
        _targets = targets;
        _pictures = pictures;
        _baked = baked;
        _bake = baked is null;
    }

    /// <summary>
    /// One window's painter over the pictures of <paramref name="baked"/>, frame by frame: the sizes
    /// it would find neither baked nor standing in by a near baked size (<see cref="Keys"/>), which
    /// it would draw from their SVG.
    /// </summary>
    public static BakePlan ForWindow(PictureBaker.Target target, VectorPictures pictures, BakePlan baked) => new([target], pictures, baked);

    /// <summary>The cache keys planned (or, for a window, the sizes it would draw from their SVG).</summary>
    public IReadOnlyCollection<string> Keys => _keys;

    /// <summary>For each key, the file and pixel size it stands for (to name what a bake lacks).</summary>
    public string Describe(string key)
    {
        foreach (var job in _jobs)
            if (job.Key == key) return string.Create(CultureInfo.InvariantCulture, $"{job.Sprite.File} ({job.Sprite.Path}) at {job.W}x{job.H}");
        return key;
    }

    /// <summary>
    /// Notes the pictures of one frame's draw list; <paramref name="startScreen"/>: a screen every
    /// window size gets; <paramref name="entries"/>: the sizes of the frames after a picture comes
    /// into view are all kept (false: only those the window's reuse rule makes from what it has).
    /// </summary>
    public void Look(DrawList list, bool startScreen, bool entries = true)
    {
        _frame++;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Graphic is not Image { Sprite: { Format: SpriteFormat.Svg, IsMissing: false } sprite } image) continue;
            var t = image.Transform;
            Want(sprite, item.World, -t.Pivot.X * t.Size.X, -t.Pivot.Y * t.Size.Y, t.Size.X, t.Size.Y, image.Color, image.PreserveAspect, startScreen, entries);
        }
    }

    /// <summary>
    /// Notes, in the frame last looked at, the pictures under <paramref name="root"/> that are not
    /// drawn now, as they would be drawn if shown where they are: what a level shows only as it is
    /// played (a drawer opened, a mark, the tiles of a view panned there).
    /// </summary>
    public void LookHidden(SceneObject root) => Hidden(root, Matrix3x2.Identity, false);

    private void Hidden(SceneObject obj, Matrix3x2 parentWorld, bool hidden)
    {
        if (obj.IsDestroyed) return;
        var t = obj.Transform;
        var world = t.Presentation.IsIdentity ? t.LocalMatrix * parentWorld : t.Presentation * t.LocalMatrix * parentWorld;
        hidden |= !obj.Shown;
        foreach (var c in obj.Components)
            // Only hidden ones: a picture switched off on a shown object stands for others drawn instead (a view's tiles).
            if (hidden && c is Image { Sprite: { Format: SpriteFormat.Svg, IsMissing: false } sprite } image)
                Want(sprite, world, -t.Pivot.X * t.Size.X, -t.Pivot.Y * t.Size.Y, t.Size.X, t.Size.Y, image.Color.WithAlpha(1), image.PreserveAspect, startScreen: false, entries: true);
        var children = t.Children;
        for (int i = 0; i < children.Count; i++) Hidden(children[i].SceneObject, world, hidden);
    }

    /// <summary>
    /// Notes a picture the host draws over the scene (an overlay's), in every window size, as it is
    /// drawn: over the local rectangle at the matrix, in the frame last looked at.
    /// </summary>
    public void LookHost(Sprite sprite, in Matrix3x2 world, float left, float bottom, float width, float height) =>
        Want(sprite, world, left, bottom, width, height, Color4.White, false, startScreen: true, entries: true);

    private void Want(Sprite sprite, Matrix3x2 world, float left, float bottom, float width, float height, Color4 color, bool preserveAspect, bool startScreen, bool entries)
    {
        if (_bake && OffScreen(world, left, bottom, width, height))
        {
            // Drawn the same size once in view: moved there, its scale and turn kept.
            var centre = Vector2.Transform(new Vector2(left + width / 2, bottom + height / 2), world);
            world *= Matrix3x2.CreateTranslation(new Vector2(World.ScreenWidth / 2, World.ScreenHeight / 2) - centre);
        }
        for (int i = 0; i < _targets.Count; i++)
        {
            if (!startScreen && !_targets[i].EveryScreen) continue;
            float l = left, b = bottom, w = width, h = height;
            if (!SceneRenderer.Placement(sprite, world, ref l, ref b, ref w, ref h, color, preserveAspect,
                    _targets[i].RenderScale, out float pw, out float ph)) continue;
            var (rw, rh) = SpriteCache.RasterSize(pw, ph);
            string variant = SpriteCache.Variant(sprite);
            if (_pictures.ContentHash(sprite.File) is not { } hash) continue; // drawing other files: never cached
            string name = string.Create(CultureInfo.InvariantCulture, $"{i}|{sprite.File}|{variant}");
            if (!_slots.TryGetValue(name, out var slot)) _slots[name] = slot = new Slot();
            // Back in view after a frame without it: its entry starts again.
            if (slot.LastFrame < _frame - 1) slot.FirstFrame = _frame;
            slot.LastFrame = _frame;
            bool entry = _bake && entries && _frame - slot.FirstFrame < EntryFrames;
            if (!entry)
            {
                bool served = false;
                foreach (var kept in slot.Sizes) served |= SpriteCache.Serves(kept.W, kept.H, rw, rh);
                if (served) continue;
            }
            if (slot.Sizes.Contains((rw, rh))) continue;
            // A window keeps a few sizes of a picture, the oldest going first (SpriteCache).
            if (!_bake && slot.Sizes.Count == WindowKeptSizes) slot.Sizes.RemoveAt(0);
            slot.Sizes.Add((rw, rh));
            string key = PictureCache.Key(hash, variant, rw, rh);
            if (_bake)
            {
                if (_keys.Add(key)) Add(new Job(sprite, hash, variant, key, rw, rh));
                continue;
            }
            // The window: what the cache holds (exactly, or a near size standing in) or a miss.
            if (_baked!.Holds(key)) continue;
            if (_baked.StandIn(hash, variant, rw, rh) is { } near)
            {
                slot.Sizes[^1] = near;
                continue;
            }
            if (_keys.Add(key)) Add(new Job(sprite, hash, variant, key, rw, rh));
        }
    }

    private static bool OffScreen(in Matrix3x2 world, float left, float bottom, float width, float height)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int c = 0; c < 4; c++)
        {
            var p = Vector2.Transform(new Vector2(left + (c & 1) * width, bottom + (c >> 1) * height), world);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return maxX <= 0 || minX >= World.ScreenWidth || maxY <= 0 || minY >= World.ScreenHeight;
    }

    /// <summary>Parses the files once, then rasterizes and writes on every core; returns how many were written.</summary>
    public int Draw(DevLog log)
    {
        var files = new List<string>();
        foreach (var job in _jobs)
            if (!files.Contains(job.Sprite.File)) files.Add(job.Sprite.File);
        _pictures.Preload(files);
        int written = 0;
        var broken = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);
        Parallel.ForEach(_jobs, job =>
        {
            var picture = _pictures.Get(job.Sprite.File, out string? error);
            if (picture is null)
            {
                broken.TryAdd(job.Sprite.File, error ?? "it cannot be drawn");
                return;
            }
            var pixels = new byte[job.W * job.H * 4];
            VectorPictures.Rasterize(picture, job.Sprite.NaturalSize, job.Sprite.Source, job.W, job.H, pixels);
            _pictures.Cache.Store(job.Key, job.W, job.H, pixels);
            Interlocked.Increment(ref written);
        });
        foreach (var (file, error) in broken)
            log.Warn($"--bake-pictures: {file}: {error}; the game draws it when shown instead (and reports it there)");
        // The list a window finds a near size in; an entry that failed to be written is then drawn at first use.
        if (_pictures.Cache.Folder is { } folder)
        {
            var lines = new List<string>(_jobs.Count);
            foreach (var job in _jobs)
                if (!broken.ContainsKey(job.Sprite.File))
                    lines.Add(string.Create(CultureInfo.InvariantCulture, $"{job.Hash}\t{job.Variant}\t{job.W}\t{job.H}"));
            File.WriteAllLines(Path.Combine(folder, PictureCache.ShippedIndexName), lines);
        }
        return written;
    }

    private sealed class Slot
    {
        public readonly List<(int W, int H)> Sizes = new();
        public long FirstFrame;
        public long LastFrame = -2;
    }

    private void Add(Job job)
    {
        _jobs.Add(job);
        string name = job.Hash + "\t" + job.Variant;
        if (!_sizes.TryGetValue(name, out var sizes)) _sizes[name] = sizes = new List<(int W, int H)>();
        sizes.Add((job.W, job.H));
    }

    private bool Holds(string key) => _keys.Contains(key);

    /// <summary>As the window's cache finds it (<see cref="PictureCache.ShippedStandIn"/>): the nearest planned size serving w × h.</summary>
    private (int W, int H)? StandIn(string hash, string variant, int w, int h)
    {
        _sizes.TryGetValue(hash + "\t" + variant, out var sizes);
        return sizes is null ? null : PictureCache.Nearest(sizes, w, h, SpriteCache.Serves);
    }

    private sealed record Job(Sprite Sprite, string Hash, string Variant, string Key, int W, int H);
}
