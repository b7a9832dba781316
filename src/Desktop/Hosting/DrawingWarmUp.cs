using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Rendering;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Readies the drawing on a worker thread while the window opens (SDL and the GL context take a
/// while and need the main thread): the fonts are read, the picture cache looks at what it holds,
/// then the pictures of the scene's first screen that the cache does not hold are parsed
/// (<see cref="Prefetch"/>), which also pays the SVG library's first-use cost off the main thread.
/// The cache's folder is trimmed to its cap on a worker a while later.
/// The window takes the result when it loads its content; a failure there (no font at all) is
/// thrown at that point, as if it had happened on the main thread.
/// </summary>
public sealed class DrawingWarmUp
{
    private Task<(VectorPictures Pictures, FontLibrary Fonts)> _task;

    private DrawingWarmUp(string assetRoot, DevLog log, string? cacheFolder, string? shippedFolder)
    {
        var cache = new PictureCache(cacheFolder, log.Warn, shipped: shippedFolder);
        cache.TrimLater();
        Cache = cache;
        _task = Task.Run(() =>
        {
            var pictures = new VectorPictures(assetRoot, log.Warn, cache);
            TiltIndicator.RegisterPicture(pictures);
            PadCursor.RegisterPicture(pictures);
            return (pictures, FontLibrary.Load(assetRoot, log));
        });
    }

    /// <summary>Rasterized pictures kept between runs (the window icon's among them).</summary>
    public PictureCache Cache { get; }

    /// <param name="cacheFolder">Where rasterized pictures are kept between runs (null: nowhere).</param>
    /// <param name="shippedFolder">The pictures drawn when the program was built, read under the cache (null: none).</param>
    public static DrawingWarmUp Start(string assetRoot, DevLog log, string? cacheFolder, string? shippedFolder = null) => new(assetRoot, log, cacheFolder, shippedFolder);

    /// <summary>
    /// Parses, on the worker after its first work, the SVG files the scene shows at start (the
    /// list's pictures never drawn yet, those off the screen left for when they come into view) that the cache holds no size of, so the first frame only
    /// rasterizes them or reads them from the cache.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        var files = new List<string>();
        SceneRenderer.NewPictureFiles(list, files);
        if (files.Count == 0) return;
        _task = _task.ContinueWith(t =>
        {
            var ready = t.GetAwaiter().GetResult();
            var todo = new List<string>();
            foreach (var f in files)
                if (!ready.Pictures.IsReady(f)) todo.Add(f);
            ready.Pictures.Preload(todo);
            return ready;
        }, TaskScheduler.Default);
    }

    /// <summary>Waits for the worker; rethrows what it threw.</summary>
    public (VectorPictures Pictures, FontLibrary Fonts) Take() => _task.GetAwaiter().GetResult();
}
