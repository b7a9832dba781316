using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// A shape that takes part in contacts. Solid colliders stop dynamic bodies; triggers only report
/// (see <see cref="PhysicsWorld"/>). A collider registers with the world's physics when its object is
/// created, hidden or not, and leaves when the object is removed; in between it counts only while it
/// <see cref="ActsInPhysics"/>, which is decided afresh at each physics step.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>A trigger reports contacts and never stops a body.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shifts the shape in the object's local units (before its scale and rotation).</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The rigid body on this object or its nearest ancestor that has one; it moves this collider.</summary>
    public RigidBody? AttachedBody => SceneObjectOrNull?.GetComponentInParent<RigidBody>();

    /// <summary>
    /// Enabled, its object and every ancestor shown, not destroyed nor asked to be, and its body (if it
    /// has one) simulated.
    /// </summary>
    public bool ActsInPhysics => ActsWith(AttachedBody);

    /// <summary>Unique for the world's lifetime, in registration order; 0 until registered. Orders contact pairs.</summary>
    internal int PhysicsId { get; set; }

    /// <summary>Set once a warning about an unusable shape was written, so it is written once.</summary>
    internal bool ShapeWarned { get; set; }

    internal bool ActsWith(RigidBody? body)
    {
        if (!Acts) return false;
        if (body is not null && !body.Simulated) return false;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.IsDestroyPending) return false;
        return true;
    }

    /// <summary>The shape in world units, from the transforms as they are now.</summary>
    internal abstract ColliderShape ComputeShape();

    internal override void EngineCreate() => World.Physics.Register(this);

    internal override void EngineDestroyed() => World.Physics.Unregister(this);
}
