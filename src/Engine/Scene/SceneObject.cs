namespace LostEmperor.Engine.Scene;

/// <summary>
/// A named node of the scene tree with a transform, a shown flag, a tag and components.
/// An object acts only while it and all its ancestors are shown and it is part of the world.
/// Destroying is deferred to the end of the frame; from then on the object compares equal to null.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _shown = true;

    /// <summary>Creates an object under a parent (or the scene root) and attaches it to the world at once.</summary>
    public SceneObject(World world, string name, Transform? parent = null)
        : this(world, name, attach: false)
    {
        Transform.SetParent(parent ?? world.Root.Transform, keepWorld: false);
        world.Attach(this);
    }

    /// <summary>Builds a detached object, for template building: components created on it wait until the tree attaches.</summary>
    internal SceneObject(World world, string name, bool attach)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
        if (attach) world.Attach(this);
    }

    public World World { get; }

    public string Name { get; set; }

    /// <summary>Compared exactly by contact handlers ("Tri", "car").</summary>
    public string Tag { get; set; } = "Untagged";

    public Transform Transform { get; }

    /// <summary>The object's own shown flag (its ancestors may still hide it).</summary>
    public bool Shown => _shown;

    /// <summary>True while this object and every ancestor is shown, and it is alive in the world.</summary>
    public bool Acts
    {
        get
        {
            if (!IsAttached || IsDestroyed) return false;
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.SceneObject._shown) return false;
            return true;
        }
    }

    /// <summary>Part of the world's tree (created, not yet removed).</summary>
    public bool IsAttached { get; internal set; }

    /// <summary>Set once the end-of-frame removal has run.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; removal happens at the end of the frame.</summary>
    public bool IsDestroyPending { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    public void SetShown(bool shown)
    {
        if (_shown == shown) return;
        _shown = shown;
        World.OnTreeChanged();
    }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    /// <summary>Asks for removal at the end of this frame, with all children. Asking twice is harmless.</summary>
    public void Destroy() => World.Destroy(this);

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c is not null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i])) return _components[i];
        return null;
    }

    /// <summary>Looks on this object, then up through its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Looks on this object, then depth-first through its descendants.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var c = GetComponent<T>();
        if (c is not null) return c;
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].SceneObject.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t) into.Add(t);
    }

    /// <summary>Adds a component; on an object already in the world its creation step runs before this returns.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type");
        var c = (Component)(Activator.CreateInstance(type)
            ?? throw new InvalidOperationException($"could not create {type.FullName}"));
        return AddComponent(c);
    }

    internal Component AddComponent(Component component)
    {
        if (component.SceneObjectOrNull is not null)
            throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.SceneObject.PathName}'");
        component.SceneObjectOrNull = this;
        _components.Add(component);
        if (IsAttached) World.CreateComponent(component);
        return component;
    }

    /// <summary>Slash-separated names from the scene root, for log lines and errors.</summary>
    public string PathName
    {
        get
        {
            var parts = new Stack<string>();
            for (var t = Transform; t is not null; t = t.Parent)
            {
                if (t.Parent is null && t.SceneObject == World.Root && parts.Count > 0) break;
                parts.Push(t.SceneObject.Name);
            }
            return string.Join('/', parts);
        }
    }

    internal void OnParentChanged()
    {
        if (IsAttached) World.OnTreeChanged();
    }

    // A destroyed object compares equal to null, so "if (levelPre != null)" asks "is it still there".
    public static bool operator ==(SceneObject? a, SceneObject? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => PathName;
}
