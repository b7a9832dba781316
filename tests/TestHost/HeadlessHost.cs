using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;

namespace LostEmperor.Testing;

/// <summary>
/// Runs the game (or any template) without a window, frame by frame, driven like a player would:
/// pointer, keys, tilt, typing, adverts granted or refused; and read like a tester would: the store,
/// host messages, sounds, log lines, objects and components by path. Coordinates are world pixels of
/// the 540 × 960 screen, origin bottom-left, y up. See README.md for a tour.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly HeadlessOptions _options;
    private readonly bool _ownsStore;
    private Vector2 _pointer = new(-1, -1);

    private HeadlessHost(HeadlessOptions options)
    {
        _options = options;
        Log = new DevLog();
        if (options.Store is not null)
        {
            Store = options.Store;
        }
        else
        {
            Store = options.DataDir is null ? SettingsStore.InMemory(Log) : SettingsStore.Open(options.DataDir, Log);
            _ownsStore = true;
        }
        Resources = new ResourceLibrary(options.AssetRoot ?? RepoPaths.Assets, GameSession.CreateComponentTypes());
        World? world = null;
        Audio = new RecordingAudioBackend(() => world?.Time.UnscaledTime ?? 0);
        world = new World(new WorldOptions
        {
            Resources = Resources,
            Store = Store,
            Audio = Audio,
            Log = Log,
            Seed = options.Seed,
            FrameRate = options.FrameRate,
            Platform = options.Platform,
            HasBackKey = options.HasBackKey,
        });
        World = world;
        Host = new LoggingHostBridge(Log);
        Adverts = new AdvertRewardEvent(Log);
        Session = new GameSession(World, Host, Adverts);
    }

    /// <summary>A world with the game's services but no scene: build objects by hand or load templates.</summary>
    public static HeadlessHost Empty(HeadlessOptions? options = null) => new(options ?? new HeadlessOptions());

    /// <summary>Starts the game's scene (or another template) and runs its creation steps.</summary>
    public static HeadlessHost Start(string scene = GameSession.DefaultScene, HeadlessOptions? options = null)
    {
        var host = new HeadlessHost(options ?? new HeadlessOptions());
        host.Session.LoadScene(scene);
        return host;
    }

    /// <summary>A second launch of the game on the same store, as after quitting and starting again.</summary>
    public HeadlessHost Relaunch(string scene = GameSession.DefaultScene)
    {
        var next = new HeadlessHost(new HeadlessOptions
        {
            Seed = _options.Seed,
            FrameRate = _options.FrameRate,
            Platform = _options.Platform,
            HasBackKey = _options.HasBackKey,
            AssetRoot = _options.AssetRoot,
            Store = Store,
        });
        next.Session.LoadScene(scene);
        return next;
    }

    public World World { get; }

    public GameSession Session { get; }

    public LoggingHostBridge Host { get; }

    public AdvertRewardEvent Adverts { get; }

    public RecordingAudioBackend Audio { get; }

    public SettingsStore Store { get; }

    public ResourceLibrary Resources { get; }

    public DevLog Log { get; }

    public InputState Input => World.Input;

    public long Frame => World.Frame;

    /// <summary>Called after every stepped frame, once its draw list is built (a measure watching what is drawn).</summary>
    public Action<HeadlessHost>? FrameObserver { get; set; }

    /// <summary>The frame count when an input was last fed (it takes effect in the next step); -1 before any.</summary>
    public long LastInputFrame { get; private set; } = -1;

    private void Fed() => LastInputFrame = World.Frame;

    // ---- time ----

    /// <summary>Runs frames (each also builds the draw list, as a window would draw).</summary>
    public HeadlessHost Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step();
            World.BuildDrawList();
            FrameObserver?.Invoke(this);
        }
        return this;
    }

    /// <summary>Runs as many frames as make the given unscaled seconds (rounded up).</summary>
    public HeadlessHost StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * World.Time.FrameRate - 1e-9));

    /// <summary>Steps until the condition holds; returns the frames it took. Fails with the reason after maxFrames.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 3000, string? what = null)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            Step();
        }
        throw new TimeoutException($"{what ?? "condition"} did not hold within {maxFrames} frames; last log lines:\n{TailLog(15)}");
    }

    // ---- pointer ----

    public HeadlessHost MoveTo(float x, float y) => MoveTo(new Vector2(x, y));

    /// <summary>Moves the pointer (hover enter and exit follow at the next frame).</summary>
    public HeadlessHost MoveTo(Vector2 p)
    {
        _pointer = p;
        Input.FeedPointerMove(p);
        Fed();
        return this;
    }

    public HeadlessHost Press(float x, float y) => Press(new Vector2(x, y));

    public HeadlessHost Press(Vector2 p)
    {
        _pointer = p;
        Input.FeedPointerDown(p);
        Fed();
        return this;
    }

    /// <summary>Releases where the pointer is.</summary>
    public HeadlessHost Release()
    {
        Input.FeedPointerUp(_pointer);
        Fed();
        return this;
    }

    public HeadlessHost Release(Vector2 p)
    {
        _pointer = p;
        Input.FeedPointerUp(p);
        Fed();
        return this;
    }

    /// <summary>Press, one frame, release, one frame: a full click at the point.</summary>
    public HeadlessHost Click(float x, float y) => Click(new Vector2(x, y));

    public HeadlessHost Click(Vector2 p)
    {
        Press(p).Step();
        return Release(p).Step();
    }

    /// <summary>Clicks the centre of an object's rectangle (a button, a picture).</summary>
    public HeadlessHost Tap(string path) => Click(CenterOf(path));

    public HeadlessHost Tap(SceneObject obj) => Click(CenterOf(obj));

    /// <summary>Presses at from, moves to `to` over the given frames, releases, and steps one more frame.</summary>
    public HeadlessHost Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        Press(from).Step();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, i / (float)frames)).Step();
        }
        if (release) Release(to).Step();
        return this;
    }

    /// <summary>The world position of an object's rectangle centre (pivot and size considered).</summary>
    public Vector2 CenterOf(string path) => CenterOf(Find(path));

    public static Vector2 CenterOf(SceneObject obj)
    {
        var t = obj.Transform;
        var local = new Vector2((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y);
        return Vector2.Transform(local, t.WorldMatrix);
    }

    // ---- keys, tilt, text ----

    public HeadlessHost KeyDown(Key key)
    {
        Input.FeedKeyDown(key);
        Fed();
        return this;
    }

    public HeadlessHost KeyUp(Key key)
    {
        Input.FeedKeyUp(key);
        Fed();
        return this;
    }

    /// <summary>Down, one frame, up, one frame.</summary>
    public HeadlessHost PressKey(Key key)
    {
        KeyDown(key).Step();
        return KeyUp(key).Step();
    }

    /// <summary>The phone's back key.</summary>
    public HeadlessHost Back() => PressKey(Key.Escape);

    /// <summary>Holds the phone tilted: x in units of g (-1 left, +1 right); stays until changed.</summary>
    public HeadlessHost Tilt(float x, float y = 0)
    {
        Input.FeedAcceleration(new Vector3(x, y, -1));
        Fed();
        return this;
    }

    /// <summary>Types text (as committed by a keyboard or an IME) and runs one frame.</summary>
    public HeadlessHost Type(string text)
    {
        Input.FeedText(text);
        Fed();
        return Step();
    }

    /// <summary>Shows IME pre-edit text (not yet committed) and runs one frame.</summary>
    public HeadlessHost Compose(string preedit)
    {
        Input.FeedComposition(preedit);
        Fed();
        return Step();
    }

    public HeadlessHost Backspace(int count = 1)
    {
        for (int i = 0; i < count; i++) Input.FeedKeyDown(Key.Backspace);
        Fed();
        Step();
        for (int i = 0; i < count; i++) Input.FeedKeyUp(Key.Backspace);
        return this;
    }

    // ---- adverts ----

    public bool AdvertPending(string kind = "addcoin") => Host.Pending.IsPending(kind);

    /// <summary>The advert runs to its end: the completion action runs once. False when none was pending.</summary>
    public bool GrantAdvert(string kind = "addcoin")
    {
        Fed();
        return Host.Grant(kind);
    }

    /// <summary>The advert is refused or closed early: nothing is granted.</summary>
    public bool RefuseAdvert(string kind = "addcoin") => Host.Refuse(kind);

    // ---- reading ----

    /// <summary>The texts of host messages (SendMessage only), in order.</summary>
    public List<string> HostMessages()
    {
        var list = new List<string>();
        foreach (var r in Host.Record)
            if (r.StartsWith("message: ", StringComparison.Ordinal)) list.Add(r["message: ".Length..]);
        return list;
    }

    public int StoreInt(string key) => Store.GetInt(key);

    public string StoreString(string key) => Store.GetString(key);

    /// <summary>An object by its path from the scene root; fails naming the nearest existing part.</summary>
    public SceneObject Find(string path)
    {
        var found = World.Find(path);
        if (found is not null) return found;
        var parts = path.Split('/');
        var at = World.Root.Transform;
        var walked = new List<string>();
        foreach (var part in parts)
        {
            var next = at.Find(part);
            if (next is null)
            {
                var names = new List<string>();
                for (int i = 0; i < at.ChildCount; i++) names.Add(at.GetChild(i).SceneObject.Name);
                throw new KeyNotFoundException(
                    $"no '{part}' under '{(walked.Count == 0 ? "(root)" : string.Join('/', walked))}'; its children: {string.Join(", ", names)}");
            }
            walked.Add(part);
            at = next;
        }
        throw new KeyNotFoundException("no object at " + path);
    }

    /// <summary>A component on the object at the path; fails naming what the object has.</summary>
    public T Get<T>(string path) where T : class
    {
        var obj = Find(path);
        return obj.GetComponent<T>() ?? throw new KeyNotFoundException(
            $"'{path}' has no {typeof(T).Name}; it has: {string.Join(", ", obj.Components.Select(c => c.GetType().Name))}");
    }

    public bool Exists(string path) => World.Find(path) is not null;

    public IReadOnlyList<LogLine> LogLines => Log.Recent;

    public bool LogContains(string text) => Log.Contains(text);

    /// <summary>Errors written to the log so far (a clean run has none).</summary>
    public List<string> LoggedErrors()
    {
        var list = new List<string>();
        foreach (var l in Log.Recent) if (l.Level == LogLevel.Error) list.Add(l.Message);
        return list;
    }

    public string TailLog(int lines)
    {
        var recent = Log.Recent;
        int from = Math.Max(0, recent.Count - lines);
        var sb = new System.Text.StringBuilder();
        for (int i = from; i < recent.Count; i++) sb.AppendLine(recent[i].ToString());
        return sb.ToString();
    }

    public void Dispose()
    {
        if (_ownsStore) Store.Dispose();
    }
}
