using System.Collections;
using LostEmperor.Engine.Timing;

namespace LostEmperor.Engine.Scene;

/// <summary>
/// Base of everything attached to a scene object. Callbacks are opt-in through small interfaces
/// (<see cref="ICreate"/>, <see cref="IStart"/>, <see cref="IFrame"/>, <see cref="IPhysicsStep"/>,
/// the contact and pointer interfaces), so a component pays only for what it uses.
///
/// Order of callbacks, as <see cref="World.Step"/> runs them each frame:
///   creation (<see cref="ICreate.OnCreate"/>) — when the object is created, hidden or not, before the
///     call that created it returns; order among siblings unspecified;
///   start (<see cref="IStart.OnStart"/>) — once, before the first frame callback, after every creation
///     step of what was created with it; only once the object acts;
///   each frame: physics steps (<see cref="IPhysicsStep"/>, then contacts), pointer events, frame
///     callbacks (<see cref="IFrame"/>) in tree order, timed routines, end-of-frame removal.
/// A callback that throws is logged with its stack; only that callback is lost.
/// </summary>
public abstract class Component
{
    internal SceneObject? SceneObjectOrNull { get; set; }

    public SceneObject SceneObject =>
        SceneObjectOrNull ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => SceneObject.Transform;

    public World World => SceneObject.World;

    /// <summary>A disabled component gets no frame, physics or pointer callbacks (colliders stop touching).</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            SceneObjectOrNull?.World.OnTreeChanged();
        }
    }

    private bool _enabled = true;

    /// <summary>Enabled, and its object acts.</summary>
    public bool Acts => _enabled && SceneObjectOrNull is { } o && o.Acts;

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    public bool IsDestroyed => SceneObjectOrNull is null || SceneObjectOrNull.IsDestroyed;

    public string Name => SceneObjectOrNull?.Name ?? "";

    public string Tag => SceneObjectOrNull?.Tag ?? "Untagged";

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    public T? GetComponentInChildren<T>() where T : class => SceneObject.GetComponentInChildren<T>();

    /// <summary>Starts a timed routine owned by this component: it runs to its first wait now, and ends with the object.</summary>
    public Routine StartRoutine(IEnumerator body) => World.Routines.Start(this, body);

    /// <summary>Engine components hook in here (colliders register, sounds play on create) before game creation steps run.</summary>
    internal virtual void EngineCreate() { }

    /// <summary>Called when the object is removed at the end of a frame.</summary>
    internal virtual void EngineDestroyed() { }

    public static bool operator ==(Component? a, Component? b)
    {
        bool aGone = a is null || a.IsDestroyed;
        bool bGone = b is null || b.IsDestroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Component? a, Component? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => $"{GetType().Name} on {SceneObjectOrNull?.PathName ?? "(detached)"}";
}
