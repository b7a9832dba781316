using System.Globalization;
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
/// so an unchanged screen costs the GPU (Mesa's threads, without one) nothing. Nothing keeps a copy of
/// the picture on screen: when the window must be shown again unchanged, the frame is drawn again from
/// its quads (a window-sized render target kept for that cost 2 MB for a redraw a second). Only a
/// screenshot draws into a render target, at 1:1. Owns the drawing machinery: SVG pictures, atlas,
/// sprite cache, fonts, quad batch and the scene renderer that the host's overlays draw with too.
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

    public FramePainter(GraphicsDevice device, VectorPictures pictures, FontLibrary fonts, DevLog log)
    {
        _device = device;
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
        return _composedDiffers;
    }

    /// <summary>
    /// Draws the frame last composed into the window's letterboxed area, whether or not it changed:
    /// the window's back buffer holds nothing once presented. A screenshot's frame goes to its render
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
                DrawComposed();
            }
            CopyToWindow(box);
            return;
        }
        _device.SetRenderTarget(null);
        // Cleared before the viewport narrows, so the bars are black too.
        _device.Clear(XnaColor.Black);
        _device.Viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        DrawComposed();
    }

    private void DrawComposed()
    {
        _composedDiffers = false;
        _batch.Draw(World.ScreenWidth, World.ScreenHeight);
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
