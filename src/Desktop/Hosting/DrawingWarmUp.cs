using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.UI;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Readies the drawing's libraries on a worker thread while the window opens (SDL and the GL
/// context take a while and need the main thread): the fonts are read, and the SVG library parses
/// its first picture, the host's own tilt icon, which is most of that library's first-use cost;
/// then the pictures of the scene's first screen are parsed (<see cref="Prefetch"/>).
/// The window takes the result when it loads its content; a failure there (no font at all) is
/// thrown at that point, as if it had happened on the main thread.
/// </summary>
public sealed class DrawingWarmUp
{
    private Task<(VectorPictures Pictures, FontLibrary Fonts)> _task;

    private DrawingWarmUp(string assetRoot, DevLog log)
    {
        _task = Task.Run(() =>
        {
            var pictures = new VectorPictures(assetRoot, log.Warn);
            TiltIndicator.RegisterPicture(pictures);
            return (pictures, FontLibrary.Load(assetRoot, log));
        });
    }

    public static DrawingWarmUp Start(string assetRoot, DevLog log) => new(assetRoot, log);

    /// <summary>
    /// Parses, on the worker after its first work, the SVG files the scene shows at start (the
    /// list's pictures never drawn yet), so the first frame only rasterizes them.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        var files = new List<string>();
        foreach (ref readonly var item in list.Items)
            if (item.Graphic is Image { Sprite: { RenderData: null, Format: SpriteFormat.Svg } sprite } && !files.Contains(sprite.File))
                files.Add(sprite.File);
        if (files.Count == 0) return;
        _task = _task.ContinueWith(t =>
        {
            var ready = t.GetAwaiter().GetResult();
            ready.Pictures.Preload(files);
            return ready;
        }, TaskScheduler.Default);
    }

    /// <summary>Waits for the worker; rethrows what it threw.</summary>
    public (VectorPictures Pictures, FontLibrary Fonts) Take() => _task.GetAwaiter().GetResult();
}
