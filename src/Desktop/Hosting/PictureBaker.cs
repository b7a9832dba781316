using System.Diagnostics;
using System.Globalization;
using LostEmperor.Desktop.Monkey;
using LostEmperor.Desktop.Overlay;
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
/// <c>--bake-pictures DIR</c>, the build's last step: plays without a window every screen a
/// player reaches (<see cref="BakeTour"/>: the menu and its panels, the chooser's pages, every level
/// with its HUD panels, failed and won), the pictures a level shows only as it is played, the host's
/// overlays, and seeded monkeys pressing around inside the levels; works out from each frame's draw
/// list the pixel sizes a window's painter asks for (<see cref="BakePlan"/>) in the usual windows,
/// and writes those rasterizations into DIR in the picture cache's own format, with the list of
/// them (<see cref="PictureCache.ShippedIndexName"/>). Beside the program, DIR is the read-only
/// layer under the player's picture cache: a window draws from it without parsing SVG, a size it
/// did not foresee served by a near one it holds. Pictures it holds no near size of are still
/// drawn when first shown.
/// </summary>
public static class PictureBaker
{
    /// <summary>A window the pictures are drawn for: its letterboxed area, and whether every level is drawn or only the start's screens.</summary>
    public readonly record struct Target(int WindowWidth, int WindowHeight, bool EveryScreen)
    {
        public float RenderScale => new Letterbox(WindowWidth, WindowHeight).Width / World.ScreenWidth;
    }

    /// <summary>
    /// The 540 × 960 window, and the most common display (1920 × 1080) as the game opens on it (90 %
    /// of its height) and in full screen, get every screen; other common displays (768 to 2160 high)
    /// get the menu and the chooser's pages, windowed and full screen. About 87 MB in all.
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
        var cache = new PictureCache(Path.GetFullPath(folder), log.Warn, long.MaxValue);
        using var pictures = new VectorPictures(assets, log.Warn, cache);
        BakePlan plan;
        try
        {
            plan = Plan(assets, log, targets, pictures);
        }
        catch (BakeException e)
        {
            stderr.WriteLine($"LostEmperor: --bake-pictures: {e.Message}");
            return Startup.ExitCodes.Crashed;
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

    /// <summary>
    /// What a bake would draw, without drawing it: the screens played (<see cref="BakeTour"/>) on a
    /// store of its own (a fresh player's, in a temporary folder), and the host's overlays.
    /// </summary>
    /// <exception cref="BakeException">A screen could not be reached (the message names it).</exception>
    public static BakePlan Plan(string assets, DevLog log, IReadOnlyList<Target> targets, VectorPictures pictures)
    {
        using var fonts = FontLibrary.Load(assets, log);
        var plan = new BakePlan(targets, pictures);
        InFreshGame(assets, log, fonts, (world, game, bridge) =>
        {
            if (new BakeTour(world, game, bridge, plan).Run() is { } problem) throw new BakeException(problem);
            foreach (var host in HostPictures(bridge, log, assets, pictures))
                plan.LookHost(host.Sprite, System.Numerics.Matrix3x2.Identity, host.Left, host.Bottom, host.Width, host.Height);
        });
        // What pressing around inside the levels shows (a drawer opened, a piece dropped, a bar
        // filling, a wrong answer's face): a seeded monkey per seed, on a fresh player's store each.
        foreach (int seed in MonkeySeeds)
            Monkey(assets, log, fonts, seed, MonkeyFrames, list => plan.Look(list, startScreen: false, entries: false));
        return plan;
    }

    /// <summary>The monkeys whose runs the bake looks at, and how long each runs (its first pass enters every level).</summary>
    private static readonly int[] MonkeySeeds = [1, 2, 3, 4, 5, 6, 7, 8];
    private const int MonkeyFrames = 25_000;

    /// <summary>
    /// A seeded monkey headless for so many frames on a fresh player's game (its first pass laid out
    /// over them), each frame's draw list handed to <paramref name="look"/>; returns what it did.
    /// </summary>
    public static MonkeyFigures Monkey(string assets, DevLog log, FontLibrary fonts, int seed, int frames, Action<DrawList> look)
    {
        MonkeyFigures? figures = null;
        InFreshGame(assets, log, fonts, (world, _, bridge) =>
        {
            var monkey = new GameMonkey(world, bridge, seed, frames);
            for (int f = 0; f < frames; f++)
            {
                monkey.BeforeFrame();
                world.Step();
                look(world.BuildDrawList());
                monkey.AfterFrame();
            }
            figures = monkey.Figures;
        });
        return figures!;
    }

    /// <summary>Runs the body on the game's scene freshly loaded in a headless world, on a fresh player's store in a temporary folder.</summary>
    private static void InFreshGame(string assets, DevLog log, FontLibrary fonts, Action<World, GameSession, LoggingHostBridge> body)
    {
        string data = Directory.CreateTempSubdirectory("lost-emperor-bake-").FullName;
        try
        {
            using var store = SettingsStore.Open(data, log);
            var (world, game, bridge) = HeadlessWorld(assets, store, log);
            world.TextMeasurer = new FontTextMeasurer(fonts);
            game.LoadScene(Startup.HostOptions.DefaultScene);
            body(world, game, bridge);
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>A world and game as the window's, without one: the same services, silent, seeded.</summary>
    public static (World World, GameSession Game, LoggingHostBridge Bridge) HeadlessWorld(string assets, SettingsStore store, DevLog log)
    {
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
            // Nothing a bake or a check presses opens a browser.
            Urls = new RefusingUrlOpener(log),
        });
        var bridge = new LoggingHostBridge(log);
        return (world, new GameSession(world, bridge, new AdvertRewardEvent(log)), bridge);
    }

    /// <summary>The pictures the host draws over the scene: the tilt indicator's phone, the pad's hand, the simulated advert's.</summary>
    private static IEnumerable<HostPicture> HostPictures(LoggingHostBridge bridge, DevLog log, string assets, VectorPictures pictures)
    {
        yield return new TiltIndicator(pictures).Phone;
        yield return new PadCursor(pictures).Hand;
        foreach (var p in new AdvertPresenter(bridge, Startup.AdvertMode.Simulate, () => false, log, assets).Pictures()) yield return p;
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

