using System.Numerics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Physics;

/// <summary>
/// Makes its object (and the colliders on it and below it) a body. A dynamic body falls with
/// <see cref="PhysicsWorld.Gravity"/> times <see cref="GravityScale"/> and stops on solid colliders;
/// the physics moves its object's world position. A body that is not <see cref="Simulated"/> takes its
/// colliders out of physics altogether; a disabled one stays still, but its colliders still count.
/// </summary>
public sealed class RigidBody : Component
{
    public BodyKind Kind { get; set; } = BodyKind.Dynamic;

    /// <summary>Multiplies the world's gravity for this body; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>False takes the body and its colliders out of physics: no motion, no contacts.</summary>
    public bool Simulated { get; set; } = true;

    /// <summary>World pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Kept because templates set it; bodies here never rotate, whatever it says.</summary>
    public bool FreezeRotation { get; set; } = true;

    internal int PhysicsId { get; set; }

    internal override void EngineCreate() => World.Physics.Register(this);

    internal override void EngineDestroyed() => World.Physics.Unregister(this);
}
