using System.Globalization;
using LostEmperor.Desktop.Platform;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// Paints a frame: the 540 × 960 virtual screen straight into the window's letterboxed area, with
/// black bars around it; sprites and glyphs are rasterized for the pixels they cover there. A frame
/// is composed first and the window presents it only when it differs from the frame presented last,
/// so an unchanged screen costs the GPU (Mesa's threads, without one) nothing. A frame in which a
/// little changed redraws only the box around what changed (<see cref="FrameDifference"/>), clipped
/// to it: into the back buffer where the driver tells how old its picture is (GLX_EXT_buffer_age);
/// where it does not but can present a rectangle of the back buffer without a swap
/// (GLX_MESA_copy_sub_buffer, <see cref="SubBufferPresent"/>), into the back buffer, which then keeps
/// its picture, and only that rectangle is shown; else, once a screen keeps changing, into a picture
/// of the window's size kept for it and copied into the window at each present (a still screen keeps
/// no such copy). When the window must be
/// shown again unchanged, the frame is drawn again from its quads or its kept picture. Only a
/// screenshot draws into a render target of its own, at 1:1. Owns the drawing machinery: SVG
/// pictures, atlas, sprite cache, fonts, quad batch and the scene renderer the host's overlays draw
/// with too.
/// </summary>
public sealed class FramePainter : IDisposable
{
    /// <summary>A new window size must hold this long before sprites are rasterized again for it.</summary>
    private const double ResizeSettleSeconds = 0.25;

    private readonly GraphicsDevice _device;
    private readonly VectorPictures _pictures;
    private readonly TextureAtlas _atlas;
    private readonly SpriteCache _sprites;
    private readonly QuadBatch _batch;
    private readonly FontLibrary _fonts;
    // Made for a screenshot's copy only: a window that draws straight never compiles its shader.
    private SpriteBatch? _blit;
    private readonly List<string> _newFiles = new();
    private RenderTarget2D? _screenshotTarget;
    private Point _drawSize;
    private Point _pendingTargetSize;
    private double _pendingSince;
    private bool _composedDiffers;
    private int _drawnEvictions;

    // Where each frame presented lately differed from the one before (newest first; null: not
    // known), so a back buffer holding an older picture is brought up to date by redrawing only there.
    private const int KeptDamages = 4;
    private readonly WorldBox?[] _presentedDamage = new WorldBox?[KeptDamages];
    private int _presentedDamages;
    private WorldBox? _composedDamage;
    private Letterbox _paintedBox;
    private readonly DevLog _log;

    // How a frame reaches the window, chosen at the first present: into a back buffer whose age the
    // driver tells; into a back buffer that no swap empties, showing only the rectangle that changed
    // (GLX_MESA_copy_sub_buffer, where the age is not told); else through a kept picture.
    private enum Presenting { NotChosen, ByAge, InPlace, Kept }
    private Presenting _presenting;
    private bool _inPlaceHolds;
    private Point _swappedWindow;

    /// <summary>Set (to anything) to present by whole swaps and a kept picture even where a rectangle could be presented.</summary>
    public const string WholeSwapsVariable = "LOST_EMPEROR_WHOLE_SWAPS";

    // Where the back buffer's picture is not known to stay, a screen that keeps changing is drawn
    // into a picture of the window's size kept here, only where it changed, and copied into the
    // window at each present: a copy costs less than drawing every layer again. Made once a screen
    // has changed at this many presents in a row, kept while the window keeps its size.
    private const int ChangingPresents = 3;
    private RenderTarget2D? _kept;
    private readonly RenderTargetBinding[] _keptBinding = new RenderTargetBinding[1]; // SetRenderTarget makes an array at every call
    private bool _keptHolds;
    private int _changedPresents;

    /// <summary>A redraw of a region over this share of the screen draws the whole frame instead.</summary>
    private const float WholeFrameShare = 0.6f;

    public FramePainter(GraphicsDevice device, VectorPictures pictures, FontLibrary fonts, DevLog log)
    {
        _device = device;
        _log = log;
        _pictures = pictures;
        _atlas = new TextureAtlas(device);
        _batch = new QuadBatch(device);
        _batch.TextureUsed = _atlas.Used;
        _sprites = new SpriteCache(device, _atlas, _pictures, log);
        _fonts = fonts;
        foreach (var system in _fonts.Systems) _atlas.Attach(system);
        log.Info($"fonts: {_fonts.Source} (em factor {_fonts.EmFactor.ToString("0.###", CultureInfo.InvariantCulture)})");
        Measurer = new FontTextMeasurer(_fonts);
        var text = new TextDrawer(_batch, _fonts, Measurer, device);
        Renderer = new SceneRenderer(_batch, _sprites, text, _atlas, Measurer);
    }

    public SceneRenderer Renderer { get; }

    public FontTextMeasurer Measurer { get; }

    public VectorPictures Pictures => _pictures;

    /// <summary>Draw calls of the last frame painted (the scene and the host's overlays, not the final copy).</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Quads of the last frame painted.</summary>
    public int LastFrameQuads { get; private set; }

    public int Rasterizations => _sprites.Rasterizations;

    /// <summary>Sprites read from the picture cache instead of rasterized from their SVG.</summary>
    public int CacheHits => _pictures.Cache.Hits;

    /// <summary>SVG files parsed (0 when every picture came from the cache: the SVG library was not loaded).</summary>
    public int FilesParsed => _pictures.Parsed;

    public int AtlasPages => _atlas.PageCount;

    /// <summary>How often the atlas was full and started over.</summary>
    /// <summary>Picture slots of the atlas emptied for others.</summary>
    public int AtlasEvictions => _atlas.Evictions;

    public double AtlasMegabytes => _atlas.Bytes / 1048576.0;

    /// <summary>The size sprites and glyphs are rasterized for: the letterboxed area, or 1:1 for a screenshot.</summary>
    public Point DrawSize => _drawSize;

    /// <summary>
    /// The drawing size follows the letterboxed area once a new size has held for a moment (a window
    /// being dragged bigger would otherwise rasterize every sprite at every intermediate size; until
    /// then the frame is stretched). A screenshot is always the virtual screen at 1:1.
    /// </summary>
    public void EnsureTarget(in Letterbox box, bool screenshot, double clock, bool force)
    {
        var wanted = screenshot ? new Point((int)World.ScreenWidth, (int)World.ScreenHeight) : new Point(box.Width, box.Height);
        if (_drawSize == wanted) return;
        if (!force && _drawSize != Point.Zero)
        {
            if (wanted != _pendingTargetSize)
            {
                _pendingTargetSize = wanted;
                _pendingSince = clock;
                return;
            }
            if (clock - _pendingSince < ResizeSettleSeconds) return;
        }
        _drawSize = wanted;
        _screenshotTarget?.Dispose();
        _screenshotTarget = screenshot ? new RenderTarget2D(_device, wanted.X, wanted.Y, false, SurfaceFormat.Color, DepthFormat.None) : null;
        Renderer.RenderScale = wanted.X / World.ScreenWidth;
        Invalidate();
    }

    /// <summary>
    /// Records a frame: the scene, then the host's overlays drawn by <paramref name="overlays"/>.
    /// Returns false when it is exactly the frame drawn last (same quads, same textures, same atlas,
    /// same render target): then the window may go on showing the last picture. Nothing reaches
    /// the GPU here except pictures and glyphs rasterized for the first time.
    /// </summary>
    public bool Compose(DrawList list, Action<FramePainter> overlays)
    {
        _atlas.BeginFrame();
        _batch.BeginFrame();
        PreloadNewPictures(list);
        Renderer.Draw(list);
        overlays(this);
        _batch.Flush();
        _composedDiffers = _atlas.Evictions != _drawnEvictions || !_batch.SameAsDrawn();
        // Where it differs, for a window whose picture stays between presents; not known after the
        // atlas moved pictures (a quad may then show other pixels through the same corners).
        _composedDamage = !_composedDiffers ? WorldBox.Empty
            : _atlas.Evictions == _drawnEvictions && _batch.TryDamage(out var damage) ? damage : null;
        return _composedDiffers;
    }

    /// <summary>
    /// Draws the frame last composed into the window's letterboxed area, whether or not it changed
    /// (all of it where a swap leaves the back buffer empty, else what changed in it). A screenshot's frame goes to its render
    /// target (only when it changed) and is copied into the window from there.
    /// </summary>
    public void Paint(in Letterbox box)
    {
        if (_screenshotTarget is not null)
        {
            if (_composedDiffers)
            {
                _device.SetRenderTarget(_screenshotTarget);
                _device.Clear(XnaColor.Black);
                DrawComposed(WorldBox.Empty);
            }
            CopyToWindow(box);
            return;
        }
        _device.SetRenderTarget(null);
        _changedPresents = _composedDiffers ? _changedPresents + 1 : 0;
        if (_presenting == Presenting.NotChosen) ChoosePresenting();
        if (_presenting == Presenting.InPlace)
        {
            PaintInPlace(box);
            return;
        }
        int age = _presenting == Presenting.ByAge ? BackBufferAge.Query() : 0;
        if (age == 0 && (_kept is not null || _changedPresents >= ChangingPresents))
        {
            PaintKept(box);
            return;
        }
        var clip = RedrawnRegion(box, age);
        RememberPresented(box);
        if (clip.IsEmpty) DrawWholeIntoWindow(box);
        else DrawRegionIntoWindow(box, clip);
    }

    private void DrawWholeIntoWindow(in Letterbox box)
    {
        // Cleared before the viewport narrows, so the bars are black too.
        _device.Clear(XnaColor.Black);
        _device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        DrawComposed(WorldBox.Empty);
    }

    /// <summary>Draws the frame clipped to <paramref name="clip"/>; returns that region in window pixels (y down).</summary>
    private Rectangle DrawRegionIntoWindow(in Letterbox box, WorldBox clip)
    {
        _device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        var r = ToWindow(clip, box);
        _device.ScissorRectangle = r;
        DrawComposed(clip);
        return r;
    }

    private void ChoosePresenting()
    {
        // Told at the first present, before the log's first figures are counted.
        BackBufferAge.Query();
        if (BackBufferAge.Announced)
        {
            _presenting = Presenting.ByAge;
            _log.Info("the driver tells the back buffer's age (GLX_EXT_buffer_age): frames redraw only what changed in it");
        }
        else if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(WholeSwapsVariable)) && SubBufferPresent.TryStart(_log))
        {
            _presenting = Presenting.InPlace;
            _log.Info("the driver does not tell the back buffer's age, but presents part of the window (GLX_MESA_copy_sub_buffer): frames redraw and show only what changed");
        }
        else
        {
            _presenting = Presenting.Kept;
            _log.Info("the driver does not tell the back buffer's age: a screen that keeps changing is drawn into a kept picture, only where it changed, and copied");
        }
    }

    /// <summary>
    /// The frame drawn into a back buffer that keeps the picture last presented (no swap empties
    /// it), only where it changed, and only that rectangle shown: a frame costs what changed in it.
    /// </summary>
    private void PaintInPlace(in Letterbox box)
    {
        var pp = _device.PresentationParameters;
        var window = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
        // A new window size is a new back buffer, of unknown content; so is one swapped whole. The
        // buffer only ever holds a picture at the size of the last swap.
        if (SubBufferPresent.Swapped) _inPlaceHolds = false;
        bool holds = _inPlaceHolds && window == _swappedWindow;
        if (!_composedDiffers && holds)
        {
            // Shown again as it is (the window was uncovered, or the once-a-second present).
            RememberPresented(box);
            SubBufferPresent.Ask(0, 0, window.X, window.Y, window.X, window.Y);
            LastFrameDrawCalls = 0;
            return;
        }
        var clip = holds ? RedrawnRegion(box, 1) : WorldBox.Empty;
        RememberPresented(box);
        if (clip.IsEmpty)
        {
            DrawWholeIntoWindow(box);
            if (window != _swappedWindow)
            {
                // The driver learns a window's new size at a swap only; until then a rectangle of
                // the new size may lie outside its buffer. So the first frame at a size is swapped
                // whole, the next one drawn whole again (a swap leaves the buffer empty) and kept.
                _swappedWindow = window;
                _inPlaceHolds = false;
                return;
            }
            SubBufferPresent.Ask(0, 0, window.X, window.Y, window.X, window.Y);
        }
        else
        {
            var r = DrawRegionIntoWindow(box, clip);
            SubBufferPresent.Ask(r.X, r.Y, r.Width, r.Height, window.X, window.Y);
        }
        _inPlaceHolds = true;
    }

    /// <summary>The frame brought up to date in the kept picture (where it changed), then copied into the window.</summary>
    private void PaintKept(in Letterbox box)
    {
        if (_kept is null || _kept.Width != box.Width || _kept.Height != box.Height)
        {
            _kept?.Dispose();
            _kept = new RenderTarget2D(_device, box.Width, box.Height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _log.Info($"the screen keeps changing: its picture is kept at {box.Width}x{box.Height} and redrawn where it changes");
            _keptHolds = false;
        }
        bool redraw = _composedDiffers || !_keptHolds;
        int calls = 0;
        var clip = _keptHolds ? RedrawnRegion(box, 1) : WorldBox.Empty;
        if (redraw && _keptHolds && clip.IsEmpty)
        {
            // Most of the screen changed: drawn straight into the window, as a copy would only add to it.
            _keptHolds = false;
            RememberPresented(box);
            DrawWholeIntoWindow(box);
            return;
        }
        RememberPresented(box);
        if (redraw)
        {
            _keptBinding[0] = new RenderTargetBinding(_kept);
            _device.SetRenderTargets(_keptBinding);
            if (clip.IsEmpty)
            {
                _device.Clear(XnaColor.Black);
                DrawComposed(WorldBox.Empty);
            }
            else
            {
                var r = ToWindow(clip, box);
                _device.ScissorRectangle = new Rectangle(r.X - box.X, r.Y - box.Y, r.Width, r.Height);
                DrawComposed(clip);
            }
            _keptHolds = true;
            calls = _batch.DrawCalls;
        }
        _device.SetRenderTarget(null);
        _device.Clear(XnaColor.Black);
        _device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        _batch.DrawPicture(_kept, World.ScreenWidth, World.ScreenHeight);
        LastFrameDrawCalls = calls + 1;
    }

    /// <summary>
    /// The part of the frame to draw into a back buffer that holds the picture presented
    /// <paramref name="age"/> presents ago (0: unknown), in world pixels and on whole window pixels;
    /// empty when the whole frame is drawn: the buffer's picture unknown, too old, the letterbox
    /// moved, or the change large. A frame presented again unchanged is drawn whole too (that
    /// present is for a window system that may have lost the picture).
    /// </summary>
    private WorldBox RedrawnRegion(in Letterbox box, int age)
    {
        if (age < 1 || age > _presentedDamages + 1 || !_composedDiffers || _composedDamage is not { } region
            || box.X != _paintedBox.X || box.Y != _paintedBox.Y || box.Width != _paintedBox.Width || box.Height != _paintedBox.Height)
            return WorldBox.Empty;
        for (int i = 0; i < age - 1; i++)
        {
            if (_presentedDamage[i] is not { } older) return WorldBox.Empty;
            region = region.Union(older);
        }
        if (region.IsEmpty) return WorldBox.Empty;
        // Out to whole window pixels and two more: a quad's edge is smoothed into its neighbour pixel.
        float sx = box.Width / World.ScreenWidth, sy = box.Height / World.ScreenHeight;
        float x0 = MathF.Max(0, MathF.Floor(region.Left * sx) - 2), x1 = MathF.Min(box.Width, MathF.Ceiling(region.Right * sx) + 2);
        float y0 = MathF.Max(0, MathF.Floor(region.Bottom * sy) - 2), y1 = MathF.Min(box.Height, MathF.Ceiling(region.Top * sy) + 2);
        if (x1 <= x0 || y1 <= y0 || (x1 - x0) * (y1 - y0) > WholeFrameShare * box.Width * box.Height) return WorldBox.Empty;
        return new WorldBox(x0 / sx, y0 / sy, x1 / sx, y1 / sy);
    }

    /// <summary>The window rectangle (y down) of a region on whole window pixels.</summary>
    private static Rectangle ToWindow(WorldBox r, in Letterbox box)
    {
        float sx = box.Width / World.ScreenWidth, sy = box.Height / World.ScreenHeight;
        int left = (int)MathF.Round(r.Left * sx), right = (int)MathF.Round(r.Right * sx);
        int top = box.Height - (int)MathF.Round(r.Top * sy), bottom = box.Height - (int)MathF.Round(r.Bottom * sy);
        return new Rectangle(box.X + left, box.Y + top, right - left, bottom - top);
    }

    /// <summary>Keeps where the frame about to be presented differs from the one presented before.</summary>
    private void RememberPresented(in Letterbox box)
    {
        // Shifted by hand: Array.Copy of nullable structs allocates at every call.
        for (int i = KeptDamages - 1; i > 0; i--) _presentedDamage[i] = _presentedDamage[i - 1];
        _presentedDamage[0] = _composedDamage;
        _presentedDamages = Math.Min(KeptDamages, _presentedDamages + 1);
        _paintedBox = box;
        _composedDamage = WorldBox.Empty; // presented again as it is, unless composed anew
    }

    private void DrawComposed(WorldBox clip)
    {
        _composedDiffers = false;
        _batch.Draw(World.ScreenWidth, World.ScreenHeight, clip);
        _drawnEvictions = _atlas.Evictions;
        LastFrameDrawCalls = _batch.DrawCalls;
        LastFrameQuads = _batch.QuadCount;
    }

    /// <summary>The next frame is presented whatever it holds (the window's picture was lost, or its size is new).</summary>
    public void Invalidate() => _batch.ForgetDrawn();

    private void CopyToWindow(in Letterbox box)
    {
        _device.SetRenderTarget(null);
        _device.Clear(XnaColor.Black);
        _blit ??= new SpriteBatch(_device);
        _blit.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _blit.Draw(_screenshotTarget, new Rectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        _blit.End();
    }

    /// <summary>Writes the screenshot's render target as a PNG (its folder made if missing); IO errors reach the caller.</summary>
    public void SaveScreenshot(string path)
    {
        if (_screenshotTarget is null) throw new InvalidOperationException("no screenshot target: the painter was not set up for a screenshot");
        string? dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var stream = Platform.RegularFile.Create(path);
        _screenshotTarget.SaveAsPng(stream, _screenshotTarget.Width, _screenshotTarget.Height);
    }

    public void Dispose()
    {
        _screenshotTarget?.Dispose();
        _kept?.Dispose();
        _blit?.Dispose();
        _batch.Dispose();
        _sprites.Dispose();
        _atlas.Dispose();
        _fonts.Dispose();
        _pictures.Dispose();
    }

    /// <summary>
    /// When a frame shows several SVG files never drawn before (a new screen or level) and not in the
    /// picture cache, they are parsed in parallel before drawing instead of one after another while drawing. A frame with
    /// nothing new only checks each picture's cache slot.
    /// </summary>
    private void PreloadNewPictures(DrawList list)
    {
        _newFiles.Clear();
        SceneRenderer.NewPictureFiles(list, _newFiles);
        for (int i = _newFiles.Count - 1; i >= 0; i--)
            if (_pictures.IsReady(_newFiles[i])) _newFiles.RemoveAt(i);
        if (_newFiles.Count > 1) _pictures.Preload(_newFiles);
    }
}
