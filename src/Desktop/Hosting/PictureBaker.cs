using System.Diagnostics;
using System.Globalization;
using LostEmperor.Desktop.Platform;
using LostEmperor.Desktop.Rendering;
using LostEmperor.Engine;
using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Store;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;
using LostEmperor.Game.Screens;

namespace LostEmperor.Desktop.Hosting;

/// <summary>
/// <c>--bake-pictures DIR</c>, the build's last step: plays the start's screens without a window
/// (the main menu, the chooser, every level running, failed and won, and the menu's panels, each
/// for a moment, as a fresh player meets them),
/// works out from each frame's draw list the pixel size every picture is drawn at in the usual
/// windows, exactly as the window's painter does, and writes those rasterizations into DIR in the
/// picture cache's own format. Beside the program, DIR is the read-only layer under the player's
/// picture cache, so a first start draws from it without parsing SVG. Sizes it did not foresee
/// are still drawn when first shown.
/// </summary>
public static class PictureBaker
{
    private const int FramesPerScreen = 45;

    /// <summary>The frames of a screen's start in which a window may first show it (opened at start, or from another screen).</summary>
    private const int EntryFrames = 10;

    /// <summary>A window the pictures are drawn for: its letterboxed area, and whether every level is drawn or only the start's screens.</summary>
    public readonly record struct Target(int WindowWidth, int WindowHeight, bool EveryScreen)
    {
        public float RenderScale => new Letterbox(WindowWidth, WindowHeight).Width / World.ScreenWidth;
    }

    /// <summary>
    /// The 540 × 960 window, and the most common display (1920 × 1080) as the game opens on it (90 %
    /// of its height) and in full screen, get every screen; other common displays (768 to 2160 high)
    /// get the menu and the chooser, windowed and full screen. About 55 MB in all.
    /// </summary>
    public static IReadOnlyList<Target> DefaultTargets()
    {
        var targets = new List<Target> { new(540, 960, true) };
        (int W, int H)[] displays = [(1920, 1080), (1366, 768), (1536, 864), (1440, 900), (1600, 900), (1280, 1024), (1920, 1200), (2560, 1440), (3840, 2160)];
        foreach (var (w, h) in displays)
        {
            var window = DesktopHost.FitWindow(w, h, null, null);
            bool every = h == 1080;
            Add(new Target(window.X, window.Y, every));
            Add(new Target(w, h, every));
        }
        return targets;

        void Add(Target t)
        {
            float scale = t.RenderScale;
            for (int i = 0; i < targets.Count; i++)
                if (targets[i].RenderScale == scale)
                {
                    if (t.EveryScreen && !targets[i].EveryScreen) targets[i] = t;
                    return;
                }
            targets.Add(t);
        }
    }

    public static int Run(string folder, string assets, DevLog log, TextWriter stdout, TextWriter stderr, IReadOnlyList<Target>? targets = null)
    {
        targets ??= DefaultTargets();
        var started = Stopwatch.GetTimestamp();
        string data = Directory.CreateTempSubdirectory("lost-emperor-bake-").FullName;
        try
        {
            using var store = SettingsStore.Open(data, log);
            var resources = new ResourceLibrary(assets, GameSession.CreateComponentTypes()) { Log = log };
            var world = new World(new WorldOptions
            {
                Resources = resources,
                Store = store,
                Audio = new SilentAudioBackend(),
                Log = log,
                Seed = 1,
                FrameRate = Startup.HostOptions.DefaultFrameRate,
                Platform = DesktopHost.RealPlatform(),
                HasBackKey = DesktopHost.EscapeIsTheBackKey,
                Urls = new DesktopUrlOpener(log),
            });
            var game = new GameSession(world, new LoggingHostBridge(log), new AdvertRewardEvent(log));
            using var fonts = FontLibrary.Load(assets, log);
            world.TextMeasurer = new FontTextMeasurer(fonts);
            var cache = new PictureCache(Path.GetFullPath(folder), log.Warn, long.MaxValue);
            using var pictures = new VectorPictures(assets, log.Warn, cache);
            var plan = new Plan(targets, pictures);

            game.LoadScene(Startup.HostOptions.DefaultScene);
            Play(world, plan, startScreen: true);
            foreach (string screen in Screens(resources))
            {
                gameController.instance?.levelPre?.Destroy();
                if (ScreenJump.Go(screen) is { } problem)
                {
                    stderr.WriteLine($"LostEmperor: --bake-pictures: {screen}: {problem}");
                    return Startup.ExitCodes.Crashed;
                }
                Play(world, plan, startScreen: screen == "chooser");
            }
            if (WindowIcon.Pixels(assets, WindowIcon.Size, log, cache) is null)
                log.Warn("--bake-pictures: the window icon could not be drawn; it is drawn at start instead");
            int drawn = plan.Draw(log);
            long bytes = 0;
            foreach (var f in new DirectoryInfo(folder).EnumerateFiles("*.px")) bytes += f.Length;
            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{drawn} pictures drawn for {targets.Count} window sizes into {folder} ({bytes / 1048576.0:0.0} MB) in {Stopwatch.GetElapsedTime(started).TotalSeconds:0.0} s"));
            return Startup.ExitCodes.Ok;
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The chooser, then every level that exists, in order, each also just won and just failed (a
    /// win unlocks the next level, as playing does), and the menu's side panels and notices.
    /// </summary>
    private static IEnumerable<string> Screens(ResourceLibrary resources)
    {
        yield return "chooser";
        int levels = AllLevels.CountIn(resources);
        for (int level = 1; level <= levels; level++)
        {
            if (!resources.TryLoadTemplate(gamePanel.TemplatePath(level - 1), out _)) continue;
            string n = level.ToString(CultureInfo.InvariantCulture);
            yield return "level:" + n;
            yield return "fail:" + n;
            yield return "win:" + n;
        }
        foreach (var panel in new[] { "more", "notice", "settings", "quit" }) yield return panel;
    }

    private static void Play(World world, Plan plan, bool startScreen)
    {
        for (int f = 0; f < FramesPerScreen; f++)
        {
            world.Step();
            plan.Look(world.BuildDrawList(), startScreen, f < EntryFrames);
        }
    }

    /// <summary>The rasterizations to make: per window and picture, the sizes a painter would make, found frame by frame.</summary>
    private sealed class Plan
    {
        private readonly IReadOnlyList<Target> _targets;
        private readonly VectorPictures _pictures;
        private readonly List<Job> _jobs = new();
        private readonly Dictionary<string, List<(int W, int H)>> _sizes = new(StringComparer.Ordinal);
        private readonly HashSet<string> _keys = new(StringComparer.Ordinal);

        public Plan(IReadOnlyList<Target> targets, VectorPictures pictures)
        {
            _targets = targets;
            _pictures = pictures;
        }

        public void Look(DrawList list, bool startScreen, bool entry)
        {
            foreach (ref readonly var item in list.Items)
            {
                if (item.Graphic is not Image { Sprite: { Format: SpriteFormat.Svg, IsMissing: false } sprite } image) continue;
                var t = image.Transform;
                for (int i = 0; i < _targets.Count; i++)
                {
                    if (!startScreen && !_targets[i].EveryScreen) continue;
                    float left = -t.Pivot.X * t.Size.X, bottom = -t.Pivot.Y * t.Size.Y, width = t.Size.X, height = t.Size.Y;
                    if (!SceneRenderer.Placement(sprite, item.World, ref left, ref bottom, ref width, ref height, image.Color, image.PreserveAspect,
                            _targets[i].RenderScale, out float pw, out float ph)) continue;
                    var (w, h) = SpriteCache.RasterSize(pw, ph);
                    string variant = SpriteCache.Variant(sprite);
                    if (_pictures.ContentHash(sprite.File) is not { } hash) continue; // drawing other files: never cached
                    // While the screen starts, every size a frame draws: which of them a window makes
                    // first depends on the frame it first shows. Later, as the window goes on, only
                    // the sizes its reuse rule makes (an animated scale is served by a kept size).
                    string slot = string.Create(CultureInfo.InvariantCulture, $"{i}|{sprite.File}|{variant}");
                    if (!_sizes.TryGetValue(slot, out var sizes)) _sizes[slot] = sizes = new List<(int W, int H)>();
                    if (!entry)
                    {
                        bool served = false;
                        foreach (var kept in sizes) served |= SpriteCache.Serves(kept.W, kept.H, w, h);
                        if (served) continue;
                    }
                    if (!sizes.Contains((w, h))) sizes.Add((w, h));
                    string key = PictureCache.Key(hash, variant, w, h);
                    if (_keys.Add(key)) _jobs.Add(new Job(sprite, key, w, h));
                }
            }
        }

        /// <summary>Parses the files once, then rasterizes and writes on every core; returns how many were written.</summary>
        public int Draw(DevLog log)
        {
            var files = new List<string>();
            foreach (var job in _jobs)
                if (!files.Contains(job.Sprite.File)) files.Add(job.Sprite.File);
            _pictures.Preload(files);
            int written = 0;
            var broken = new System.Collections.Concurrent.ConcurrentDictionary<string, string>(StringComparer.Ordinal);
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
            return written;
        }

        private sealed record Job(Sprite Sprite, string Key, int W, int H);
    }

    /// <summary>The bake's log on standard error: its warnings and errors, or everything with --verbose.</summary>
    public sealed class ProblemSink(TextWriter writer, bool everything) : ILogSink
    {
        public void Write(LogLine line)
        {
            if (everything || line.Level != LogLevel.Info)
                lock (writer) writer.WriteLine(line.ToString());
        }
    }
}
