using System.Runtime.InteropServices;
using LostEmperor.Desktop.Audio;
using LostEmperor.Desktop.Monkey;
using LostEmperor.Desktop.Platform;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Desktop.Recording;
using LostEmperor.Desktop.Startup;
using LostEmperor.Engine;
using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// The program from command line to exit code. Everything that can fail without a window is done
/// before one opens, in this order: options, data folder and log, the settings store (a second
/// copy of the game stops here), the assets and the scene, sound. Then the window runs until it is
/// closed, Escape-quit by the game, or the process gets SIGTERM/SIGINT (handled as a window close,
/// so the store and the desktop settings are left in order).
/// </summary>
public static class DesktopHost
{
    public static int Run(string[] args, TextWriter? stdout = null, TextWriter? stderr = null)
    {
        stdout ??= Console.Out;
        stderr ??= Console.Error;
        HostOptions options;
        string assets;
        Recording.Recording? replay = null;
        try
        {
            options = OptionParser.Parse(args);
            if (options.ShowHelp)
            {
                stdout.WriteLine(HelpText.Text);
                return ExitCodes.Ok;
            }
            assets = AssetLocator.Locate(options.AssetsDir, AppContext.BaseDirectory);
            // The cache does without a folder it cannot make, silently; a file in its place is a mistyped option.
            if (options.PictureCacheDir is { } cache && File.Exists(Path.GetFullPath(cache)))
                throw new OptionsException($"--picture-cache: {Path.GetFullPath(cache)} is a file, not a folder; give a folder for the drawn pictures");
            if (options.ReplayPath is not null)
            {
                replay = RecordingReader.Read(options.ReplayPath);
                options = ReplayStart.Apply(options, replay);
            }
        }
        catch (OptionsException e)
        {
            StandardError.Tell(stderr, e.Message);
            return ExitCodes.BadOptions;
        }
        catch (RecordingException e)
        {
            StandardError.Tell(stderr, "--replay: " + e.Message);
            return ExitCodes.BadOptions;
        }
        if (options.BakePicturesDir is { } bakeInto)
        {
            var bakeLog = new DevLog();
            bakeLog.AddSink(new PictureBaker.ProblemSink(stderr, options.Verbose));
            return PictureBaker.Run(bakeInto, assets, bakeLog, stdout, stderr);
        }

        // A recording replays its own seed; one made without --seed gets a seed of its own to write down.
        if (options.Seed is null && (options.RecordPath is not null || options.MonkeySeed is not null))
            options = options with { Seed = options.MonkeySeed ?? Random.Shared.Next() };

        string? chosenDir = options.DataDir ?? DataFolder.Default();
        if (chosenDir is null)
        {
            StandardError.Tell(stderr, DataFolder.NoHomeMessage);
            StartupNotice.Show("无法使用存档文件夹，游戏无法启动。\n\n" + DataFolder.NoHomeMessage);
            return ExitCodes.DataFolderUnusable;
        }
        string dataDir = Path.GetFullPath(chosenDir);
        var log = new DevLog();
        TextWriterLogSink? stderrSink = options.Verbose ? new TextWriterLogSink(stderr) : null;
        if (stderrSink is not null) log.AddSink(stderrSink);

        TextWriterLogSink? fileSink = null;
        string logFile = Path.Combine(dataDir, DataFolder.LogFileName);
        string? logSetAside = null;
        bool logStarted = false;
        try
        {
            // What was at the name is said at the start (below), or at once when a rotation later finds it.
            fileSink = TextWriterLogSink.ForFile(logFile, told: m =>
            {
                if (logStarted) StandardError.Tell(stderr, m);
                else logSetAside = m;
            });
            log.AddSink(fileSink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StandardError.Tell(stderr, $"the log file {logFile} cannot be opened ({e.Message}); running without it");
        }
        if (logSetAside is not null)
        {
            // Once on standard error (the verbose sink, if any, has it from the log line already).
            if (stderrSink is null) StandardError.Tell(stderr, logSetAside);
            log.Warn(logSetAside);
        }
        logStarted = true;

        // The log file is open before the store, so a recovery warning of the start lands in it too.
        SettingsStore store;
        try
        {
            store = SettingsStore.Open(dataDir, log);
        }
        catch (StoreLockedException e)
        {
            return RefuseStart(e.Message, "游戏已经在运行了，请切换到已打开的窗口。", ExitCodes.StoreLocked);
        }
        catch (StoreUnavailableException e)
        {
            return RefuseStart(e.Message, "无法使用存档文件夹，游戏无法启动。", ExitCodes.DataFolderUnusable);
        }

        int RefuseStart(string reason, string forPlayer, int code)
        {
            StandardError.Tell(stderr, reason);
            log.Error(reason);
            if (fileSink is not null)
            {
                log.RemoveSink(fileSink);
                fileSink.Dispose();
            }
            StartupNotice.Show(forPlayer + "\n\n" + reason);
            return code;
        }

        if (replay is not null) ReplayStart.FillStore(store, replay);

        try
        {
            return RunWithStore(options, assets, dataDir, log, store, stdout, stderr, replay);
        }
        finally
        {
            store.Dispose();
            log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"exit; peak RSS {ProcessFigures.PeakResidentMegabytes():0} MB"));
            if (fileSink is not null)
            {
                log.RemoveSink(fileSink);
                fileSink.Dispose();
            }
        }
    }

    private static int RunWithStore(HostOptions options, string assets, string dataDir, DevLog log, SettingsStore store, TextWriter stdout, TextWriter stderr, Recording.Recording? replay)
    {
        log.Info($"LostEmperor desktop starting: data folder {dataDir}, assets {assets}, scene {(options.SpritePath is null ? options.Scene : "sprite " + options.SpritePath)}, adverts {options.Ads.ToString().ToLowerInvariant()}, {options.FrameRate} frames/s");
        var resources = new ResourceLibrary(assets, GameSession.CreateComponentTypes()) { Log = log };
        Sprite? viewerSprite = null;
        // A window's scene template is read on a worker while the audio and the world get ready; the
        // main thread touches the resources again only once it is read.
        var templateReading = options.SpritePath is null && !options.Headless
            ? Task.Run(() => resources.LoadTemplate(options.Scene))
            : null;
        try
        {
            if (options.SpritePath is not null) viewerSprite = resources.LoadSprite(options.SpritePath);
            else if (templateReading is null) resources.LoadTemplate(options.Scene);
        }
        catch (ResourceException e)
        {
            return BadStart(e);
        }

        int BadStart(ResourceException e)
        {
            // Named after where the template came from: the option, the recording, or the game's own
            // default (then the assets folder is damaged, not the command line).
            string source = options.SpritePath is not null ? "--sprite: "
                : replay is not null ? "--replay: the recording's scene: "
                : options.Scene != HostOptions.DefaultScene ? "--scene: " : "";
            string message = source + e.Message + (source.Length > 0 ? "; give a template or picture inside the assets folder" : "; the assets folder is damaged, reinstall the game or give --assets DIR");
            StandardError.Tell(stderr, message);
            log.Error("start: " + message);
            return ExitCodes.BadOptions;
        }

        // Waits for the template; its error, if it has one, is the start's.
        ResourceException? TemplateError()
        {
            try { templateReading?.GetAwaiter().GetResult(); }
            catch (ResourceException e) { return e; }
            return null;
        }

        if (options.Headless) return RunHeadless(options, resources, dataDir, log, store, stdout, stderr, replay);

        if (!DisplayAvailable(out string why))
        {
            if (TemplateError() is { } broken) return BadStart(broken);
            StandardError.Tell(stderr, why);
            log.Error(why);
            return ExitCodes.NoDisplay;
        }

        // From here on a window opens; the drawing's libraries get ready meanwhile.
        var warmUp = DrawingWarmUp.Start(assets, log, options.PictureCacheDir is { } pictureCache ? Path.GetFullPath(pictureCache) : PictureCache.FolderFor(options.DataDir, dataDir),
            PictureCache.ShippedFolderFor(AppContext.BaseDirectory));
        NativeLocale.UseUtf8CharacterType();
        var settings = DesktopSettings.Load(dataDir, log);
        var audio = new MonoGameAudioBackend(log);
        if (StartSession(options, resources, audio, log, store, dataDir, replay, stderr) is not { } started)
        {
            audio.Dispose();
            return ExitCodes.BadOptions;
        }
        var (world, bridge, gameSession, tape) = started;
        audio.SetMasterVolume(settings.Volume);
        var shell = new DesktopShell(world, settings);
        world.SetService<HostShell>(shell);
        using var tapeInUse = tape;
        if (TemplateError() is { } error)
        {
            audio.Dispose();
            return BadStart(error);
        }
        // The scene is made on a worker while SDL and the GL context start, so the worker can go on to
        // parse its first screen's pictures; the window waits for it before its first frame.
        var sceneLoading = viewerSprite is null
            ? Task.Run(() =>
            {
                gameSession.LoadScene(options.Scene);
                warmUp.Prefetch(world.BuildDrawList());
            })
            : null;
        var session = new HostSession
        {
            Options = options,
            DataDir = dataDir,
            Log = log,
            World = world,
            Game = gameSession,
            Bridge = bridge,
            Tape = tape,
            Audio = audio,
            Settings = settings,
            Shell = shell,
            ViewerSprite = viewerSprite,
            DrawingWarmUp = warmUp,
            SceneLoading = sceneLoading,
        };

        DesktopGame? game = null;
        try
        {
            try
            {
                game = new DesktopGame(session);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                return NoDisplay(e, log, stderr);
            }

            var running = game;
            using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
            using var intr = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
            void OnSignal(PosixSignalContext context)
            {
                context.Cancel = true;
                log.Info($"{context.Signal} received; closing the window");
                running.RequestExit();
            }

            try
            {
                game.Run();
            }
            catch (Exception e) when (game.FirstFrameSeconds is null && IsDisplayFailure(e))
            {
                return NoDisplay(e, log, stderr);
            }
            if (options.ScreenshotPath is null)
            {
                game.StoreWindowSize();
                settings.Save(dataDir, log);
            }
            int tapeCode = TapeReport.Finish(tape, world.Frame, stdout, log);
            return game.FailureExitCode ?? tapeCode;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Error("the game stopped on an unexpected error", e);
            StandardError.Tell(stderr, $"the game stopped on an unexpected error: {e.GetType().Name}: {e.Message} (the stack is in {Path.Combine(dataDir, DataFolder.LogFileName)})");
            return ExitCodes.Crashed;
        }
        finally
        {
            // A window that never opened leaves the worker making the scene: it ends before the audio goes
            // (its failure, if it failed, was reported when the window took the scene, or does not matter now).
            try { sceneLoading?.Wait(); }
            catch (AggregateException) { }
            game?.Dispose();
            audio.Dispose();
        }
    }

    private static int RunHeadless(HostOptions options, ResourceLibrary resources, string dataDir, DevLog log, SettingsStore store, TextWriter stdout, TextWriter stderr, Recording.Recording? replay)
    {
        if (StartSession(options, resources, new SilentAudioBackend(), log, store, dataDir, replay, stderr) is not { } started)
            return ExitCodes.BadOptions;
        var (world, _, game, tape) = started;
        using (tape)
            return HeadlessRun.Run(world, game, tape, options.Scene, options.Goto, log, stdout, stderr);
    }

    /// <summary>
    /// What a window and <c>--headless</c> set up alike: the world on the store and the audio, the
    /// bridge, the game's session and its tape. Null, said on stderr, when --record's file cannot be written.
    /// </summary>
    private static (World World, LoggingHostBridge Bridge, GameSession Game, SessionTape Tape)? StartSession(HostOptions options, ResourceLibrary resources, IAudioBackend audio, DevLog log, SettingsStore store, string dataDir, Recording.Recording? replay, TextWriter stderr)
    {
        var world = new World(new WorldOptions
        {
            Resources = resources,
            Store = store,
            Audio = audio,
            Log = log,
            Seed = options.Seed,
            FrameRate = options.FrameRate,
            Platform = options.Platform ?? RealPlatform(),
            HasBackKey = EscapeIsTheBackKey,
            Urls = UrlOpenerFor(options, replay, log),
        });
        var bridge = new LoggingHostBridge(log);
        var game = new GameSession(world, bridge, new AdvertRewardEvent(log));
        try
        {
            return (world, bridge, game, CreateTape(options, world, bridge, game, dataDir, store, replay));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            StandardError.Tell(stderr, $"--record {options.RecordPath}: the file cannot be written ({e.Message})");
            return null;
        }
    }

    /// <summary>
    /// The tape of the session: the replay given, a monkey, and a recorder (a monkey always records,
    /// to the file given or to monkey-SEED.rec in the data folder, so a failing seed can be replayed).
    /// </summary>
    private static SessionTape CreateTape(HostOptions options, World world, LoggingHostBridge bridge, GameSession game, string dataDir, SettingsStore store, Recording.Recording? replay)
    {
        string? recordPath = options.RecordPath;
        if (recordPath is null && options.MonkeySeed is int ms)
            recordPath = Path.Combine(dataDir, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"monkey-{ms}.rec"));
        InputRecorder? recorder = null;
        if (recordPath is not null)
        {
            var snapshot = store.Snapshot();
            var values = new List<KeyValuePair<string, object>>(snapshot);
            recorder = InputRecorder.Create(recordPath, world, new RecordingStart
            {
                Seed = options.Seed ?? 0,
                FrameRate = options.FrameRate,
                Platform = world.Platform,
                Ads = options.Ads,
                Scene = options.Scene,
                Goto = options.Goto,
                Store = values,
            });
        }
        var monkey = options.MonkeySeed is int seed ? new GameMonkey(world, bridge, seed, options.MonkeyFrames) : null;
        return new SessionTape(world, bridge, game, replay, recorder, monkey, options.MonkeyFrames);
    }

    /// <summary>
    /// The browser opens only for a player: a headless run, a replay and a monkey (in a window too)
    /// open nothing and log the address they would have opened; the game hears "not opened", as on a
    /// machine without a browser.
    /// </summary>
    private static IUrlOpener UrlOpenerFor(HostOptions options, Recording.Recording? replay, DevLog log) =>
        options.Headless || replay is not null || options.MonkeySeed is not null
            ? new RefusingUrlOpener(log)
            : new DesktopUrlOpener(log);

    /// <summary>Linux needs an X server or a Wayland compositor; without one SDL cannot open a window at all.</summary>
    private static bool DisplayAvailable(out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
            !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        why = "no display: set DISPLAY (or WAYLAND_DISPLAY), or run under Xvfb, e.g. xvfb-run -a LostEmperor ...";
        return false;
    }

    private static bool IsDisplayFailure(Exception e) =>
        e is NoSuitableGraphicsDeviceException or PlatformNotSupportedException or DllNotFoundException ||
        e.Message.Contains("SDL", StringComparison.OrdinalIgnoreCase) ||
        e.Message.Contains("OpenGL", StringComparison.OrdinalIgnoreCase) ||
        e.Message.Contains("display", StringComparison.OrdinalIgnoreCase);

    private static int NoDisplay(Exception e, DevLog log, TextWriter stderr)
    {
        string message = $"no display: the window could not be opened ({e.GetType().Name}: {e.Message}); set DISPLAY to a running X server, or run under Xvfb (xvfb-run -a LostEmperor ...)";
        log.Error(message);
        StandardError.Tell(stderr, message);
        return ExitCodes.NoDisplay;
    }

    /// <summary>Escape closes what the phone's back key closes, whichever platform the game is told it runs on.</summary>
    public const bool EscapeIsTheBackKey = true;

    internal static PlatformId RealPlatform() =>
        OperatingSystem.IsWindows() ? PlatformId.WindowsPlayer
        : OperatingSystem.IsMacOS() ? PlatformId.OSXPlayer
        : PlatformId.LinuxPlayer;

    /// <summary>
    /// The window's first size: the option, else the remembered size if it still fits the display,
    /// else 90 % of the display's height at the phone's 9:16.
    /// </summary>
    public static Point InitialWindowSize(HostOptions options, DesktopSettings settings)
    {
        if (options.WindowSize is { } w) return new Point(w.Width, w.Height);
        int displayW = 1920, displayH = 1080;
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            if (mode.Width > 0 && mode.Height > 0)
            {
                displayW = mode.Width;
                displayH = mode.Height;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException or DllNotFoundException)
        {
            // No display information yet; the guess above fits common screens.
        }
        return FitWindow(displayW, displayH, settings.WindowWidth, settings.WindowHeight);
    }

    public static Point FitWindow(int displayWidth, int displayHeight, int? savedWidth, int? savedHeight)
    {
        if (savedWidth is int sw && savedHeight is int sh && sw >= OptionParser.MinWindowSide && sh >= OptionParser.MinWindowSide && sw <= displayWidth && sh <= displayHeight)
            return new Point(sw, sh);
        int h = (int)MathF.Round(displayHeight * 0.9f);
        int width = (int)MathF.Round(h * 9f / 16f);
        if (width > displayWidth * 0.9f)
        {
            width = (int)MathF.Round(displayWidth * 0.9f);
            h = (int)MathF.Round(width * 16f / 9f);
        }
        return new Point(Math.Max(OptionParser.MinWindowSide, width), Math.Max(OptionParser.MinWindowSide, h));
    }
}
