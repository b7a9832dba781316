using System.Globalization;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;
using LostEmperor.Desktop.Input;
using LostEmperor.Desktop.Overlay;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The game's window and its frame loop. Each update is exactly one engine frame: input is handed
/// over (mouse events caught from SDL, keys, the tilt stand-in), the advert stand-in answers, then
/// <see cref="World.Step"/> runs. MonoGame's fixed step does not land on exact 1/30 s ticks, so
/// frames are counted and the engine keeps its own exact frame time. Each draw is painted by
/// <see cref="FramePainter"/>; <see cref="WindowModes"/> handles size and full screen,
/// <see cref="SettingsKeeper"/> desktop.json, <see cref="FrameFigures"/> the log's figures.
/// </summary>
public sealed class DesktopGame : Microsoft.Xna.Framework.Game
{
    public const string WindowTitle = "迷途皇帝";

    private readonly HostSession _session;
    private readonly Recording.SessionTape _tape;
    private readonly World _world;
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowModes _window;
    private readonly SettingsKeeper _settings;
    private readonly FrameFigures _figures;
    private readonly SdlEventWatch _events = new();
    private readonly List<HostEvent> _drained = new(64);
    private readonly PointerRouter _pointer;
    private readonly KeyRouter _keys;
    private readonly TextInputArea _textArea;
    private readonly TiltStandIn _tilt = new();
    private readonly bool _screenshotMode;
    private readonly float _frameSeconds;
    private readonly VolumeToast _volumeToast = new();
    private readonly SaveToast _saveToast = new();

    private FramePainter? _painter;
    private HelpPanel? _help;
    private TiltIndicator? _tiltIndicator;
    private AdvertPresenter? _adverts;
    private LevelTour? _tour;
    private readonly ScreenChangeCollector _collector = new();

    private readonly Action<FramePainter> _drawOverlays;
    private double _clock;
    private const double SettleSeconds = 1.0;
    private const double HeartbeatSeconds = 1.0;
    private double _presentUntil = SettleSeconds;
    private double _presentedAt;
    private long _drawn;
    private volatile bool _exitRequested;
    private bool _abandonScreenshot;
    private long _updates;

    public DesktopGame(HostSession session)
    {
        // The base constructor has started SDL, so the display's size is known here.
        var windowSize = DesktopHost.InitialWindowSize(session.Options, session.Settings);
        _session = session;
        _tape = session.Tape;
        _world = session.World;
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
        // A screenshot run renders its frames as fast as they come; the engine's frame time is fixed anyway.
        IsFixedTimeStep = !_screenshotMode;
        TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / session.Options.FrameRate);
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = WindowTitle;
        Window.AllowUserResizing = true;
        Window.AllowAltF4 = true;

        _window = new WindowModes(_graphics, Window, session.Log, windowSize) { Changed = OnWindowChanged };
        _settings = new SettingsKeeper(session.Settings, session.DataDir, session.Log, session.Audio, saves: !_screenshotMode);
        _figures = new FrameFigures(session.Log, session.Options.Verbose);
        _drawOverlays = DrawOverlays;
        _pointer = new PointerRouter(_world.Input);
        _keys = new KeyRouter(_world.Input)
        {
            ToggleFullscreen = ToggleFullscreen,
            ToggleHelp = ToggleHelp,
            ChangeVolume = ChangeVolume,
            ReadClipboard = SdlNative.GetClipboardText,
        };
        var shell = session.Shell;
        shell.IsFullScreen = () => _window.IsFullScreen;
        shell.ToggleFullScreen = ToggleFullscreen;
        shell.SettingsChanged = () => _settings.MarkChanged(_clock);
        // A replay's quit was the end of its recording: the tape ends the run there itself.
        shell.Close = () =>
        {
            if (_tape.DrivesInput) _session.Log.Info("quit asked by the tape; the run ends with the tape");
            else RequestExit();
        };
        var log = session.Log;
        _textArea = new TextInputArea(rect =>
        {
            SdlNative.SetTextInputRect(rect);
            log.Info(string.Create(CultureInfo.InvariantCulture, $"input method area at {rect.X},{rect.Y} size {rect.Width}x{rect.Height} (window pixels)"));
        });
    }

    /// <summary>Frames the engine has run in this window.</summary>
    public long Frames { get; private set; }

    /// <summary>Draw calls of the last frame drawn (the scene and the host's overlays, not the final copy).</summary>
    public int LastFrameDrawCalls => _painter?.LastFrameDrawCalls ?? 0;

    /// <summary>Quads of the last frame drawn.</summary>
    public int LastFrameQuads => _painter?.LastFrameQuads ?? 0;

    /// <summary>Set when the run should end with a failure code (the screenshot could not be written: a bad --screenshot).</summary>
    public int? FailureExitCode { get; private set; }

    /// <summary>Seconds from process start to the first presented frame.</summary>
    public double? FirstFrameSeconds => _figures.FirstFrameSeconds;

    /// <summary>Asks the window to close at the next frame; safe from any thread (the signal handler).</summary>
    public void RequestExit() => _exitRequested = true;

    /// <summary>The window size in the desktop settings, written a moment after the last change and at exit.</summary>
    public void StoreWindowSize() => _settings.Store(_window);

    protected override void Initialize()
    {
        _events.Install();
        X11WindowTitle.Apply(Window.Handle, WindowTitle);
        WindowIcon.Apply(Window.Handle, _world.Resources.AssetRoot, _session.Log, _session.DrawingWarmUp.Cache);
        Window.KeyDown += OnKeyDown;
        Window.KeyUp += OnKeyUp;
        Window.ClientSizeChanged += OnClientSizeChanged;
        if (_session.Settings.Fullscreen && !_screenshotMode) ToggleFullscreen();
        base.Initialize();
    }

    protected override void LoadContent()
    {
        var log = _session.Log;
        // The scene was being made on a worker while the window opened; its failure is the start's.
        _session.SceneLoading?.GetAwaiter().GetResult();
        // Raised on the main thread, inside a frame: the toast draws from the next frame on.
        _world.Store.SavingChanged += _saveToast.Show;
        // A save of the start (a recovered file, a first run's coins) failed before anyone listened.
        if (_world.Store.SaveFailing) _saveToast.Show(false);
        var (pictures, fonts) = _session.DrawingWarmUp.Take();
        _painter = new FramePainter(GraphicsDevice, pictures, fonts, log);
        _world.TextMeasurer = _painter.Measurer;
        _help = new HelpPanel();
        _tiltIndicator = new TiltIndicator(_painter.Pictures);
        _adverts = new AdvertPresenter(_session.Bridge, _tape.AnswersAdverts ? AdvertMode.Scripted : _session.Options.Ads, _tape.ShowNoAdvertNotice, log, _world.Resources.AssetRoot);

        if (_session.ViewerSprite is { } sprite) SpriteViewerScene.Build(_world, sprite);
        else
        {
            if (_session.Game.Scene is null) _session.Game.LoadScene(_session.Options.Scene);
            if (_session.Options.Goto is { } screen) GoTo(screen);
            if (_session.Options.Tour) _tour = new LevelTour(_world, log);
        }
        UpdateLetterbox();
        _painter.EnsureTarget(_pointer.Letterbox, _screenshotMode, _clock, force: true);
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
        _collector.BeforeFrame(_clock);
        _window.Tick();
        UpdateLetterbox();
        var modal = _adverts!.IsOpen ? _adverts : _help!.IsOpen ? (IModalOverlay)_help : null;
        _pointer.Modal = modal;
        _keys.Modal = modal;
        _events.Drain(_drained);
        // A replay or a monkey is the only input while it runs.
        if (!_tape.DrivesInput) _pointer.Apply(_drained);
        for (int i = 0; i < _drained.Count; i++)
            if (_drained[i].Kind == HostEventKind.Exposed) PresentForAWhile();

        bool left = _keys.IsHeld(Keys.Left) || _keys.IsHeld(Keys.A);
        bool right = _keys.IsHeld(Keys.Right) || _keys.IsHeld(Keys.D);
        var pad = GamePad.GetState(PlayerIndex.One);
        _tilt.Update(_frameSeconds, left, right, pad.IsConnected ? pad.ThumbSticks.Left.X : 0f);
        if (!_tape.DrivesInput) _world.Input.FeedAcceleration(new Vector3(_tilt.X, 0, -1));

        _adverts.Update(_frameSeconds);
        // A playing advert pauses the game, as it would on a phone.
        if (!_adverts.IsOpen)
        {
            _tour?.BeforeStep();
            _tape.BeforeFrame();
            _world.Step();
            Frames++;
            _textArea.Update(_world.Pointer.FocusedField, _pointer.Letterbox);
            _tape.AfterFrame();
            if (_tape.Done) Exit();
        }
        _session.Audio.Prune();
        _settings.SaveWhenSettled(_clock, _window);
        ComposeFrame();
        _figures.AfterFrame(_clock, Frames, _updates, _drawn, _painter!);
        base.Update(gameTime);
    }

    /// <summary>
    /// The frame is composed here, after the engine's step; when it is the picture already on screen
    /// (nothing moved, changed colour, text or visibility, no overlay changed) the draw is skipped and
    /// the window keeps showing it.
    /// </summary>
    private void ComposeFrame()
    {
        var painter = _painter!;
        painter.EnsureTarget(_pointer.Letterbox, _screenshotMode, _clock, force: false);
        bool changed = painter.Compose(_world.BuildDrawList(), _drawOverlays);
        bool present = changed || _clock < _presentUntil || _clock - _presentedAt >= HeartbeatSeconds || ScreenshotDue;
        if (!present) SuppressDraw();
    }

    /// <summary>
    /// For a moment after the window opened, changed size or was uncovered, the last picture is
    /// presented at every frame even when nothing changed: until the window system has settled, a
    /// picture presented once may never reach the screen. A still screen is also presented again
    /// once a second, in case a lost picture was never reported.
    /// </summary>
    private void PresentForAWhile() => _presentUntil = _clock + SettleSeconds;

    private bool ScreenshotDue => _screenshotMode && (_abandonScreenshot || Frames >= _session.Options.ScreenshotFrames);

    protected override void Draw(GameTime gameTime)
    {
        var painter = _painter!;
        painter.Paint(_pointer.Letterbox);
        if (ScreenshotDue)
        {
            if (!_abandonScreenshot) SaveScreenshot();
            Exit();
            return;
        }

        base.Draw(gameTime);
        _presentedAt = _clock;
        _drawn++;
        _figures.AfterPresent(painter);
        _collector.AfterFrame(painter.Rasterizations, _clock);
        if (_tour is not null) EndTourWhenDone(painter);
    }

    private void EndTourWhenDone(FramePainter painter)
    {
        _tour!.AfterPresent(painter);
        if (!_tour.Done) return;
        _tour.LogSummary(painter);
        _tour = null;
        Exit();
    }

    protected override void UnloadContent()
    {
        _events.Dispose();
        _painter?.Dispose();
        base.UnloadContent();
    }

    private void DrawOverlays(FramePainter painter)
    {
        var renderer = painter.Renderer;
        var measurer = painter.Measurer;
        // A level played by tilting keeps the indicator up with the keys that tilt, tilted or not.
        bool tiltLevel = Game.Core.gameController.instance?.TiltWanted == true;
        if (_tilt.ShowsIndicator || tiltLevel) _tiltIndicator!.Draw(renderer, measurer, _tilt.X, tiltLevel);
        _adverts!.Draw(renderer, measurer);
        _help!.Draw(renderer, measurer);
        _volumeToast.Draw(renderer, measurer);
        _saveToast.Draw(renderer, measurer);
    }

    private void SaveScreenshot()
    {
        string path = Path.GetFullPath(_session.Options.ScreenshotPath!);
        try
        {
            _painter!.SaveScreenshot(path);
            _session.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"screenshot of '{(_session.ViewerSprite?.Path ?? _session.Options.Scene)}' after {Frames} frames written to {path} ({LastFrameDrawCalls} draw calls; {_painter.CacheHits} pictures from the picture cache, {_painter.FilesParsed} SVG files parsed)"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            string problem = $"--screenshot {path}: the picture cannot be written ({e.Message}); give a .png file in a folder you can write";
            _session.Log.Error(problem);
            StandardError.Tell(Console.Error, problem);
            FailureExitCode = ExitCodes.BadOptions;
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
        StandardError.Tell(Console.Error, $"--goto {screen}: {problem}");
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

    private void ChangeVolume(int direction) => _volumeToast.Show(_settings.ChangeVolume(direction));

    private void ToggleFullscreen()
    {
        _window.ToggleFullScreen();
        _session.Settings.Fullscreen = _window.IsFullScreen;
    }

    private void OnWindowChanged()
    {
        _settings.MarkChanged(_clock);
        PresentForAWhile();
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        _window.OnClientSizeChanged();
        PresentForAWhile();
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        PresentForAWhile();
        base.OnActivated(sender, args);
    }
}
