using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Readies the drawing's libraries on a worker thread while the window opens (SDL and the GL
/// context take a while and need the main thread): the fonts are read, and the SVG library parses
/// its first picture, the host's own tilt icon, which is most of that library's first-use cost.
/// The window takes the result when it loads its content; a failure there (no font at all) is
/// thrown at that point, as if it had happened on the main thread.
/// </summary>
public sealed class DrawingWarmUp
{
    private readonly Task<(VectorPictures Pictures, FontLibrary Fonts)> _task;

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

    /// <summary>Waits for the worker; rethrows what it threw.</summary>
    public (VectorPictures Pictures, FontLibrary Fonts) Take() => _task.GetAwaiter().GetResult();
}
