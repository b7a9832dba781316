using System.Globalization;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using LostEmperor.Desktop.Input;
using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine;
using LostEmperor.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using XnaColor = Microsoft.Xna.Framework.Color;

using LostEmperor.Desktop.Startup;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The game's window. Each update is exactly one engine frame: input is handed over (mouse events
/// caught from SDL, keys, the tilt stand-in), the advert stand-in answers, then <see cref="World.Step"/>
/// runs. MonoGame's fixed step does not land on exact 1/30 s ticks, so frames are counted and the
/// engine keeps its own exact frame time. Each draw renders the 540 × 960 virtual screen into a
/// render target sized to the letterboxed area (so sprites and glyphs are rasterized for the pixels
/// they cover), then copies it centred into the window with black bars around it.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "迷途皇帝";

    /// <summary>A new window size must hold this long before sprites are rasterized again for it.</summary>
    private const double ResizeSettleSeconds = 0.25;

    private const double SettingsSaveDelaySeconds = 1.0;

    private readonly HostSession _session;
    private readonly Recording.SessionTape _tape;
    private readonly World _world;
    private readonly GraphicsDeviceManager _graphics;
    private readonly SdlEventWatch _events = new();
    private readonly List<HostEvent> _drained = new(64);
    private readonly List<string> _newFiles = new();
    private readonly PointerRouter _pointer;
    private readonly KeyRouter _keys;
    private readonly TiltStandIn _tilt = new();
    private readonly bool _screenshotMode;
    private readonly float _frameSeconds;

    private VectorPictures? _pictures;
    private TextureAtlas? _atlas;
    private SpriteCache? _sprites;
    private QuadBatch? _batch;
    private FontLibrary? _fonts;
    private FontTextMeasurer? _measurer;
    private SceneRenderer? _renderer;
    private SpriteBatch? _blit;
    private RenderTarget2D? _target;
    private HelpPanel? _help;
    private TiltIndicator? _tiltIndicator;
    private readonly Overlay.VolumeToast _volumeToast = new();
    private readonly Overlay.SaveToast _saveToast = new();
    private AdvertPresenter? _adverts;

    private Point _pendingTargetSize;
    private double _pendingSince;
    private double _clock;
    private double _settingsDirtySince = -1;
    private bool _applyingSize;
    private Point _windowedSize;
    private Point _windowedPosition;
    private bool? _hasWindowManager;
    private bool _coveringDisplay;
    private volatile bool _exitRequested;
    private bool _firstFrameLogged;
    private double _statsLoggedAt;
    private long _statsFrames;
    private long _statsAllocated;
    private long _updates;
    private long _statsUpdates;
    private int _checkSizeIn;

    public DesktopGame(HostSession session)
    {
        // The base constructor has started SDL, so the display's size is known here.
        var windowSize = DesktopHost.InitialWindowSize(session.Options, session.Settings);
        _session = session;
        _tape = session.Tape;
        _world = session.World;
        // Raised on the main thread, inside a frame: the toast draws from the next frame on.
        _world.Store.SavingChanged += _saveToast.Show;
        _screenshotMode = session.Options.ScreenshotPath is not null;
        _frameSeconds = 1f / session.Options.FrameRate;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowSize.X,
            PreferredBackBufferHeight = windowSize.Y,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !_screenshotMode,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        _windowedSize = windowSize;
        // A screenshot run renders its frames as fast as they come; the engine's frame time is fixed anyway.
        IsFixedTimeStep = !_screenshotMode;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / session.Options.FrameRate);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.AllowAltF4 = true;

        _pointer = new PointerRouter(_world.Input);
        _keys = new KeyRouter(_world.Input)
        {
            ToggleFullscreen = ToggleFullscreen,
            ToggleHelp = ToggleHelp,
            ChangeVolume = ChangeVolume,
            ReadClipboard = SdlNative.GetClipboardText,
        };
    }

    /// <summary>Frames the engine has run in this window.</summary>
    public long Frames { get; private set; }

    /// <summary>Draw calls of the last frame drawn (the scene and the host's overlays, not the final copy).</summary>
    public int LastFrameDrawCalls { get; private set; }

    /// <summary>Quads of the last frame drawn.</summary>
    public int LastFrameQuads { get; private set; }

    /// <summary>Set when the run should end with a failure code (the screenshot could not be written...).</summary>
    public int? FailureExitCode { get; private set; }

    private bool _abandonScreenshot;

    /// <summary>Seconds from process start to the first presented frame.</summary>
    public double? FirstFrameSeconds { get; private set; }

    /// <summary>Asks the window to close at the next frame; safe from any thread (the signal handler).</summary>
    public void RequestExit() => _exitRequested = true;

    protected override void Initialize()
    {
        _events.Install();
        X11WindowTitle.Apply(Window.Handle, WindowTitle);
        WindowIcon.Apply(Window.Handle, _world.Resources.AssetRoot, _session.Log);
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.ClientSizeChanged += OnClientSizeChanged;
        if (_session.Settings.Fullscreen && !_screenshotMode) ToggleFullscreen();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var device = GraphicsDevice;
        var log = _session.Log;
        _pictures = new VectorPictures(_world.Resources.AssetRoot, log.Warn);
        _atlas = new TextureAtlas(device);
        _batch = new QuadBatch(device);
        _atlas.BeforeReset = _batch.Flush;
        _sprites = new SpriteCache(device, _atlas, _pictures, log);
        _fonts = FontLibrary.Load(_world.Resources.AssetRoot, log);
        foreach (var system in _fonts.Systems) _atlas.Attach(system);
        log.Info($"fonts: {_fonts.Source} (em factor {_fonts.EmFactor.ToString("0.###", CultureInfo.InvariantCulture)})");
        _measurer = new FontTextMeasurer(_fonts);
        _world.TextMeasurer = _measurer;
        var text = new TextDrawer(_batch, _fonts, _measurer, device);
        _renderer = new SceneRenderer(_batch, _sprites, text, _atlas, _measurer);
        _blit = new SpriteBatch(device);
        _help = new HelpPanel();
        _tiltIndicator = new TiltIndicator(_pictures);
        _adverts = new AdvertPresenter(_session.Bridge, _tape.AnswersAdverts ? AdvertMode.Scripted : _session.Options.Ads, _tape.ShowNoAdvertNotice, log, _world.Resources.AssetRoot);

        if (_session.ViewerSprite is { } sprite) SpriteViewerScene.Build(_world, sprite);
        else
        {
            _session.Game.LoadScene(_session.Options.Scene);
            if (_session.Options.Goto is { } screen) GoTo(screen);
        }
        UpdateLetterbox();
        EnsureTarget(force: true);
    }

    /// <summary>
    /// When a frame shows several SVG files never drawn before (a new screen or level), they are
    /// parsed in parallel before drawing instead of one after another while drawing. A frame with
    /// nothing new only checks each picture's cache slot.
    /// </summary>
    private void PreloadNewPictures(DrawList list)
    {
        _newFiles.Clear();
        foreach (ref readonly var item in list.Items)
        {
            if (item.Graphic is Engine.UI.Image { Sprite: { RenderData: null, Format: Engine.Resources.SpriteFormat.Svg } sprite }
                && !_pictures!.IsLoaded(sprite.File) && !_newFiles.Contains(sprite.File))
                _newFiles.Add(sprite.File);
        }
        if (_newFiles.Count > 1) _pictures!.Preload(_newFiles);
    }

    protected override void Update(GameTime gameTime)
    {
        _clock += _frameSeconds;
        if (_exitRequested)
        {
            Exit();
            return;
        }
        _updates++;
        if (_checkSizeIn > 0 && --_checkSizeIn == 0) MatchBackBufferToWindow();
        UpdateLetterbox();
        var modal = _adverts!.IsOpen ? _adverts : _help!.IsOpen ? (IModalOverlay)_help : null;
        _pointer.Modal = modal;
        _keys.Modal = modal;
        _events.Drain(_drained);
        // A replay or a monkey is the only input while it runs.
        if (!_tape.DrivesInput) _pointer.Apply(_drained);

        bool left = _keys.IsHeld(Keys.Left) || _keys.IsHeld(Keys.A);
        bool right = _keys.IsHeld(Keys.Right) || _keys.IsHeld(Keys.D);
        var pad = GamePad.GetState(PlayerIndex.One);
        _tilt.Update(_frameSeconds, left, right, pad.IsConnected ? pad.ThumbSticks.Left.X : 0f);
        if (!_tape.DrivesInput) _world.Input.FeedAcceleration(new Vector3(_tilt.X, 0, -1));

        _adverts.Update(_frameSeconds);
        // A playing advert pauses the game, as it would on a phone.
        if (!_adverts.IsOpen)
        {
            _tape.BeforeFrame();
            _world.Step();
            Frames++;
            _tape.AfterFrame();
            if (_tape.Done) Exit();
        }
        _session.Audio.Prune();
        SaveSettingsWhenSettled();
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var device = GraphicsDevice;
        EnsureTarget(force: false);
        var renderer = _renderer!;
        var batch = _batch!;
        batch.ResetStats();
        device.SetRenderTarget(_target);
        device.Clear(XnaColor.Black);
        batch.Begin(World.ScreenWidth, World.ScreenHeight);
        var list = _world.BuildDrawList();
        PreloadNewPictures(list);
        renderer.Draw(list);
        if (_tilt.ShowsIndicator) _tiltIndicator!.Draw(renderer, _tilt.X);
        _adverts!.Draw(renderer, _measurer!);
        _help!.Draw(renderer, _measurer!);
        _volumeToast.Draw(renderer, _measurer!);
        _saveToast.Draw(renderer, _measurer!);
        batch.Flush();
        LastFrameDrawCalls = batch.DrawCalls;
        LastFrameQuads = batch.QuadCount;

        if (_screenshotMode && (_abandonScreenshot || Frames >= _session.Options.ScreenshotFrames))
        {
            device.SetRenderTarget(null);
            if (!_abandonScreenshot) SaveScreenshot();
            Exit();
            return;
        }

        device.SetRenderTarget(null);
        device.Clear(XnaColor.Black);
        var box = _pointer.Letterbox;
        _blit!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        _blit.Draw(_target, new Rectangle(box.X, box.Y, box.Width, box.Height), XnaColor.White);
        _blit.End();
        base.Draw(gameTime);
        AfterPresent();
    }

    protected override void UnloadContent()
    {
        _events.Dispose();
        _target?.Dispose();
        _blit?.Dispose();
        _batch?.Dispose();
        _sprites?.Dispose();
        _atlas?.Dispose();
        _fonts?.Dispose();
        _pictures?.Dispose();
        base.UnloadContent();
    }

    private void AfterPresent()
    {
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            FirstFrameSeconds = ProcessFigures.SecondsSinceStart();
            _session.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"first frame after {FirstFrameSeconds:0.00} s: {LastFrameDrawCalls} draw calls, {LastFrameQuads} quads, {_sprites!.Rasterizations} sprites rasterized, render target {_target!.Width}x{_target.Height}"));
            _statsLoggedAt = _clock;
            // The figures count from here: start-up's loading is not the frame loop's allocation.
            _statsFrames = Frames;
            _statsUpdates = _updates;
            _statsAllocated = GC.GetAllocatedBytesForCurrentThread();
        }
        if (_session.Options.Verbose && _clock - _statsLoggedAt >= 10)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long frames = Math.Max(1, Frames - _statsFrames);
            double fps = (_updates - _statsUpdates) / (_clock - _statsLoggedAt);
            _session.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"frame {Frames}: {LastFrameDrawCalls} draw calls, {LastFrameQuads} quads, {_atlas!.PageCount} atlas pages, peak RSS {ProcessFigures.PeakResidentMegabytes():0} MB, {fps:0.0} frames/s, {(allocated - _statsAllocated) / frames} bytes allocated per frame"));
            _statsLoggedAt = _clock;
            _statsFrames = Frames;
            _statsUpdates = _updates;
            _statsAllocated = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    private void SaveScreenshot()
    {
        string path = Path.GetFullPath(_session.Options.ScreenshotPath!);
        try
        {
            string? dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            using (var stream = File.Create(path))
                _target!.SaveAsPng(stream, _target.Width, _target.Height);
            _session.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"screenshot of '{(_session.ViewerSprite?.Path ?? _session.Options.Scene)}' after {Frames} frames written to {path} ({LastFrameDrawCalls} draw calls)"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _session.Log.Error($"screenshot {path} could not be written: {e.Message}");
            Console.Error.WriteLine($"screenshot {path} could not be written: {e.Message}");
            FailureExitCode = 1;
        }
    }

    /// <summary>
    /// Opens the asked-for screen. One that cannot open (a level not made yet) is an option that cannot
    /// be honoured: said, exit code 2, and a screenshot run ends at once instead of writing a picture
    /// of the wrong screen.
    /// </summary>
    private void GoTo(string screen)
    {
        string? problem;
        try
        {
            problem = LostEmperor.Game.Hosting.ScreenJump.Go(screen);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            _session.Log.Error($"--goto {screen}: the screen could not be opened", e);
            problem = e.Message;
        }
        if (problem is null) return;
        _session.Log.Error("--goto: " + problem);
        Console.Error.WriteLine($"LostEmperor: --goto {screen}: {problem}");
        FailureExitCode = ExitCodes.BadOptions;
        if (_screenshotMode) _abandonScreenshot = true;
    }

    /// <summary>Keeps the pointer mapping in step with the back buffer and the window.</summary>
    private void UpdateLetterbox()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var box = new Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        _pointer.Letterbox = box;
        var client = Window.ClientBounds;
        _pointer.PointScale = client.Width > 0 && client.Height > 0
            ? new Vector2(pp.BackBufferWidth / (float)client.Width, pp.BackBufferHeight / (float)client.Height)
            : Vector2.One;
    }

    /// <summary>
    /// The render target follows the letterboxed area once a new size has held for a moment (a window
    /// being dragged bigger would otherwise rasterize every sprite at every intermediate size).
    /// A screenshot is always the virtual screen at 1:1.
    /// </summary>
    private void EnsureTarget(bool force)
    {
        var box = _pointer.Letterbox;
        var wanted = _screenshotMode ? new Point((int)World.ScreenWidth, (int)World.ScreenHeight) : new Point(box.Width, box.Height);
        if (_target is not null && _target.Width == wanted.X && _target.Height == wanted.Y) return;
        if (!force && _target is not null)
        {
            if (wanted != _pendingTargetSize)
            {
                _pendingTargetSize = wanted;
                _pendingSince = _clock;
                return;
            }
            if (_clock - _pendingSince < ResizeSettleSeconds) return;
        }
        _target?.Dispose();
        _target = new RenderTarget2D(GraphicsDevice, wanted.X, wanted.Y, false, SurfaceFormat.Color, DepthFormat.None);
        _renderer!.RenderScale = wanted.X / World.ScreenWidth;
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        if (_tape.DrivesInput) return;
        var state = Keyboard.GetState();
        bool alt = state.IsKeyDown(Keys.LeftAlt) || state.IsKeyDown(Keys.RightAlt);
        bool control = state.IsKeyDown(Keys.LeftControl) || state.IsKeyDown(Keys.RightControl);
        _keys.KeyDown(e.Key, alt, control);
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        if (!_tape.DrivesInput) _keys.KeyUp(e.Key);
    }

    /// <summary>Keys released while the window is in the background are never reported: forget them.</summary>
    protected override void OnDeactivated(object sender, EventArgs args)
    {
        _keys.ReleaseAll();
        base.OnDeactivated(sender, args);
    }

    private void ToggleHelp() => _help?.Toggle();

    /// <summary>F2 / F3: a tenth down or up, heard at once, kept in desktop.json.</summary>
    private void ChangeVolume(int direction)
    {
        var settings = _session.Settings;
        settings.Volume = MathF.Round(settings.Volume * Overlay.VolumeToast.Steps + direction) / Overlay.VolumeToast.Steps;
        _session.Audio.SetMasterVolume(settings.Volume);
        _volumeToast.Show(settings.Volume);
        _session.Log.Info($"volume {settings.Volume:0.0}");
    }

    private void ToggleFullscreen()
    {
        var settings = _session.Settings;
        bool entering = !IsFullScreenNow;
        if (entering)
        {
            var client = Window.ClientBounds;
            if (client.Width > 0 && client.Height > 0) _windowedSize = new Point(client.Width, client.Height);
            _windowedPosition = Window.Position;
            _hasWindowManager ??= X11Desktop.HasWindowManager();
        }
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var size = entering ? new Point(mode.Width, mode.Height) : _windowedSize;
        _graphics.PreferredBackBufferWidth = size.X;
        _graphics.PreferredBackBufferHeight = size.Y;
        if (_hasWindowManager == false)
        {
            // Nobody to grant full screen: a borderless window over the whole display instead.
            _coveringDisplay = entering;
            Window.IsBorderless = entering;
            Window.Position = entering ? Point.Zero : _windowedPosition;
        }
        else
        {
            _graphics.IsFullScreen = entering;
        }
        _applyingSize = true;
        try { _graphics.ApplyChanges(); }
        finally { _applyingSize = false; }
        settings.Fullscreen = IsFullScreenNow;
        _settingsDirtySince = _clock;
        _checkSizeIn = 5;
    }

    private bool IsFullScreenNow => _graphics.IsFullScreen || _coveringDisplay;

    /// <summary>
    /// A few frames after switching full screen: without a window manager that honours the request
    /// (a bare X server) the window keeps its size while the back buffer took the display's, and
    /// every picture would land off-centre. Then the back buffer follows the window instead.
    /// </summary>
    private void MatchBackBufferToWindow()
    {
        var client = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (client.Width <= 0 || client.Height <= 0 || (client.Width == pp.BackBufferWidth && client.Height == pp.BackBufferHeight)) return;
        _session.Log.Warn($"the window is {client.Width}x{client.Height} after switching full screen, not {pp.BackBufferWidth}x{pp.BackBufferHeight}; the window manager did not resize it, drawing for its real size");
        _graphics.PreferredBackBufferWidth = client.Width;
        _graphics.PreferredBackBufferHeight = client.Height;
        _applyingSize = true;
        try { _graphics.ApplyChanges(); }
        finally { _applyingSize = false; }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (_applyingSize || IsFullScreenNow) return;
        var client = Window.ClientBounds;
        if (client.Width <= 0 || client.Height <= 0) return;
        _windowedSize = new Point(client.Width, client.Height);
        if (_graphics.PreferredBackBufferWidth != client.Width || _graphics.PreferredBackBufferHeight != client.Height)
        {
            _graphics.PreferredBackBufferWidth = client.Width;
            _graphics.PreferredBackBufferHeight = client.Height;
            _applyingSize = true;
            try { _graphics.ApplyChanges(); }
            finally { _applyingSize = false; }
        }
        _settingsDirtySince = _clock;
    }

    /// <summary>The window size in the desktop settings, written a moment after the last change and at exit.</summary>
    public void StoreWindowSize()
    {
        _session.Settings.WindowWidth = _windowedSize.X;
        _session.Settings.WindowHeight = _windowedSize.Y;
        _session.Settings.Fullscreen = IsFullScreenNow;
    }

    private void SaveSettingsWhenSettled()
    {
        if (_settingsDirtySince < 0 || _clock - _settingsDirtySince < SettingsSaveDelaySeconds || _screenshotMode) return;
        _settingsDirtySince = -1;
        StoreWindowSize();
        _session.Settings.Save(_session.DataDir, _session.Log);
    }
}
