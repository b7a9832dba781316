using LostEmperor.Engine.Audio;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Randomness;
using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Store;
using LostEmperor.Engine.Timing;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine;

/// <summary>
/// The one scene and everything it runs on: the object tree, time, input, pointer events, physics,
/// timed routines, resources, the settings store, sound, the log and the random source. Hosts (the
/// desktop window, the headless test host) feed input, call <see cref="Step"/> once per frame and draw
/// <see cref="DrawList"/>. Single-threaded: everything happens on the thread that calls Step.
/// </summary>
public sealed class World
{
    /// <summary>The virtual screen, portrait, in world pixels.</summary>
    public const float ScreenWidth = 540f;
    public const float ScreenHeight = 960f;

    private readonly List<Component> _pendingStarts = new();
    private readonly List<SceneObject> _destroyQueue = new();
    // The components with frame and physics callbacks, in tree order, as of the last change of the
    // tree (an object attached, shown, hidden, reparented or asked to go; a component created, started
    // or switched): rebuilt by one walk before a phase that finds the tree changed, not every step.
    private readonly List<Component> _frameList = new();
    private readonly List<Component> _physicsList = new();
    private int _treeVersion;
    private int _actingVersion = -1;
    // What the draw list was built from: the tree and every transform as they were then.
    private int _moveVersion;
    private int _drawnTreeVersion = -1;
    private int _drawnMoveVersion = -1;
    // Separate from the callback lists: a frame or physics step that clones a template (a spawner) must
    // not have the rest of its own iteration replaced by the clone's components.
    private readonly List<Component> _attachList = new();
    private readonly Dictionary<Type, object> _services = new();
    private double _physicsAccumulator;

    /// <summary>At most this many physics steps per frame, so a slow frame cannot snowball.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    public World(WorldOptions options)
    {
        Log = options.Log ?? new DevLog();
        Time = new GameTime { FrameRate = options.FrameRate };
        Input = new InputState();
        Pointer = new PointerDispatcher(this);
        Routines = new RoutineRunner(this);
        Physics = new PhysicsWorld(this);
        Resources = options.Resources ?? new ResourceLibrary(options.AssetRoot ?? "assets");
        Resources.Log ??= Log;
        Store = options.Store ?? SettingsStore.InMemory(Log);
        Audio = options.Audio ?? new SilentAudioBackend();
        Random = new GameRandom(options.Seed);
        Platform = options.Platform;
        HasBackKey = options.HasBackKey;
        Urls = options.Urls ?? new RefusingUrlOpener(Log);
        TextMeasurer = options.TextMeasurer ?? new ApproximateTextMeasurer();
        Root = new SceneObject(this, "Scene", attach: true);
    }

    public SceneObject Root { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public PointerDispatcher Pointer { get; }

    public RoutineRunner Routines { get; }

    public PhysicsWorld Physics { get; }

    public ResourceLibrary Resources { get; }

    public SettingsStore Store { get; }

    public IAudioBackend Audio { get; set; }

    /// <summary>Multiplies every sound source's volume when it starts (the desktop's volume setting).</summary>
    public float MasterVolume { get; set; } = 1f;

    /// <summary>The player's music and effects volumes (the settings panel's).</summary>
    public SoundMix Mix { get; } = new();

    public DevLog Log { get; }

    public GameRandom Random { get; }

    public PlatformId Platform { get; set; }

    /// <summary>
    /// The host has a back key that does what the phone's back key does: a phone running Android,
    /// or a host that says so (the desktop's Escape). Other hosts' Escape is no back key.
    /// </summary>
    public bool HasBackKey
    {
        get => _hasBackKey || Platform == PlatformId.Android;
        set => _hasBackKey = value;
    }

    private bool _hasBackKey;

    public IUrlOpener Urls { get; set; }

    public ITextMeasurer TextMeasurer { get; set; }

    /// <summary>The pictures in draw order as of the last <see cref="BuildDrawList"/> (pointer raycasts use it too).</summary>
    public DrawList DrawList { get; } = new();

    public long Frame => Time.FrameCount;

    // ---- services: the game's platform bridges, reached by type ----

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} was registered with the world; the host must set it before the scene is created");

    // ---- creating ----

    /// <summary>Clones a template under a parent (the scene root by default); every creation step has run when this returns.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        var root = Resources.Build(this, template);
        root.Transform.SetParent(parent ?? Root.Transform, keepWorld: false);
        AttachTree(root);
        return root;
    }

    public SceneObject Instantiate(string templatePath, Transform? parent = null) =>
        Instantiate(Resources.LoadTemplate(templatePath), parent);

    /// <summary>Finds an object by its path from the scene root ("Canvas/gamePanel/btnPause").</summary>
    public SceneObject? Find(string path) => Root.Transform.Find(path)?.SceneObject;

    internal void Attach(SceneObject obj)
    {
        OnTreeChanged();
        obj.IsAttached = true;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (!comps[i].Created) CreateComponent(comps[i]);
    }

    /// <summary>Marks a built tree as part of the world, then runs every creation step of it.</summary>
    internal void AttachTree(SceneObject root)
    {
        OnTreeChanged();
        MarkAttached(root);
        _attachList.Clear();
        CollectAll(root, _attachList);
        // Engine components first, so a game creation step finds colliders and sounds ready.
        var batch = _attachList.ToArray();
        for (int i = 0; i < batch.Length; i++) RunEngineCreate(batch[i]);
        for (int i = 0; i < batch.Length; i++) RunCreate(batch[i]);
    }

    private static void MarkAttached(SceneObject o)
    {
        o.IsAttached = true;
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) MarkAttached(children[i].SceneObject);
    }

    private static void CollectAll(SceneObject o, List<Component> into)
    {
        into.AddRange(o.ComponentList);
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectAll(children[i].SceneObject, into);
    }

    internal void CreateComponent(Component c)
    {
        OnTreeChanged();
        RunEngineCreate(c);
        RunCreate(c);
    }

    private void RunEngineCreate(Component c)
    {
        try { c.EngineCreate(); }
        catch (Exception ex) { Log.Error($"engine creation of {c.GetType().Name} on '{c.SceneObject.PathName}'", ex); }
    }

    private void RunCreate(Component c)
    {
        if (c.Created) return;
        c.Created = true;
        if (c is ICreate create)
        {
            try { create.OnCreate(); }
            catch (Exception ex) { Log.Error($"creation step of {c.GetType().Name} on '{c.SceneObject.PathName}'", ex); }
        }
        if (c is IStart && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStarts.Add(c);
        }
    }

    // ---- removing ----

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyPending) return;
        if (ReferenceEquals(obj, Root)) throw new InvalidOperationException("the scene root cannot be destroyed");
        obj.IsDestroyPending = true;
        _destroyQueue.Add(obj);
        OnTreeChanged();
    }

    private void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        OnTreeChanged();
        for (int i = 0; i < _destroyQueue.Count; i++)
        {
            var obj = _destroyQueue[i];
            if (obj.IsDestroyed) continue;
            Remove(obj);
            obj.Transform.DetachFromParentForDestroy();
        }
        _destroyQueue.Clear();
    }

    private void Remove(SceneObject obj)
    {
        var children = obj.Transform.Children;
        for (int i = 0; i < children.Count; i++) Remove(children[i].SceneObject);
        obj.IsDestroyed = true;
        obj.IsAttached = false;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            try
            {
                c.EngineDestroyed();
                if (c is IDestroyed d) d.OnDestroyed();
            }
            catch (Exception ex)
            {
                Log.Error($"removal of {c.GetType().Name} on '{obj.Name}'", ex);
            }
        }
        Pointer.Forget(obj);
    }

    /// <summary>Something that decides which components act or which pictures are drawn has changed.</summary>
    internal void OnTreeChanged() => _treeVersion++;

    /// <summary>A transform changed: the draw list's matrices no longer hold.</summary>
    internal void OnMoved() => _moveVersion++;

    // ---- the frame ----

    /// <summary>
    /// One frame, in this order: 1 sample input; 2 physics steps of 0.02 s while the scaled frame time
    /// lasts (step callbacks, bodies move, contacts delivered); 3 pointer events; 4 frame callbacks in
    /// tree order; 5 timed routines; 6 removal of destroyed objects. The host draws afterwards.
    /// </summary>
    public void Step()
    {
        Time.BeginFrame();
        Log.Frame = Time.FrameCount;

        // 1. input
        Input.Sample();
        RunPendingStarts();

        // 2. physics
        _physicsAccumulator += (double)Time.TimeScale / Time.FrameRate;
        int steps = 0;
        while (_physicsAccumulator + 1e-9 >= GameTime.FixedStep && steps < MaxPhysicsStepsPerFrame)
        {
            _physicsAccumulator -= GameTime.FixedStep;
            steps++;
            PhysicsStep();
        }
        if (steps == MaxPhysicsStepsPerFrame && _physicsAccumulator > GameTime.FixedStep) _physicsAccumulator = 0;

        // 3. pointer events, against what is on screen now (what was drawn, unless something changed since)
        Pointer.Dispatch(BuildDrawList());

        // 4. frame callbacks
        RunPendingStarts();
        RefreshActing();
        for (int i = 0; i < _frameList.Count; i++)
        {
            var c = _frameList[i];
            if (!c.Acts) continue;
            try { ((IFrame)c).OnFrame(); }
            catch (Exception ex) { Log.Error($"frame step of {c.GetType().Name} on '{c.SceneObject.PathName}'", ex); }
        }

        // 5. timed routines
        Routines.ResumeAll();

        // 6. removal
        FlushDestroyed();
    }

    /// <summary>
    /// Brings <see cref="DrawList"/> up to date for drawing (step 7, the host's): rebuilt when the tree
    /// changed or anything moved since the last build, else the same list (a still screen walks nothing).
    /// </summary>
    public DrawList BuildDrawList()
    {
        if (_drawnTreeVersion == _treeVersion && _drawnMoveVersion == _moveVersion) return DrawList;
        DrawList.Build(Root);
        _drawnTreeVersion = _treeVersion;
        _drawnMoveVersion = _moveVersion;
        return DrawList;
    }

    private void PhysicsStep()
    {
        Time.InPhysicsStep = true;
        try
        {
            RefreshActing();
            for (int i = 0; i < _physicsList.Count; i++)
            {
                var c = _physicsList[i];
                if (!c.Acts) continue;
                try { ((IPhysicsStep)c).OnPhysicsStep(); }
                catch (Exception ex) { Log.Error($"physics step of {c.GetType().Name} on '{c.SceneObject.PathName}'", ex); }
            }
            Physics.Step(GameTime.FixedStep);
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
    }

    private void RefreshActing()
    {
        if (_actingVersion == _treeVersion) return;
        _frameList.Clear();
        _physicsList.Clear();
        CollectActing(Root);
        _actingVersion = _treeVersion;
    }

    private void CollectActing(SceneObject o)
    {
        // An object already asked to go (as a level clone replaced by a click earlier in the frame) acts
        // no more, as its colliders do not: a replaced level must not go on judging itself until removal.
        if (!o.Shown || o.IsDestroyed || o.IsDestroyPending) return;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || !c.Created || (c is IStart && !c.Started)) continue;
            if (c is IFrame) _frameList.Add(c);
            if (c is IPhysicsStep) _physicsList.Add(c);
        }
        var children = o.Transform.Children;
        for (int i = 0; i < children.Count; i++) CollectActing(children[i].SceneObject);
    }

    private void RunPendingStarts()
    {
        if (_pendingStarts.Count == 0) return;
        // Starts may create objects whose starts join the list; index loop sees them too.
        for (int i = 0; i < _pendingStarts.Count; i++)
        {
            var c = _pendingStarts[i];
            if (c.IsDestroyed || c.SceneObjectOrNull is { IsDestroyPending: true })
            {
                if (c.IsDestroyed) { _pendingStarts.RemoveAt(i--); }
                continue;
            }
            if (!c.Acts) continue;
            c.Started = true;
            OnTreeChanged();
            _pendingStarts.RemoveAt(i--);
            try { ((IStart)c).OnStart(); }
            catch (Exception ex) { Log.Error($"start step of {c.GetType().Name} on '{c.SceneObject.PathName}'", ex); }
        }
    }
}
