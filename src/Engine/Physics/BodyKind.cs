namespace LostEmperor.Engine.Physics;

/// <summary>How the physics moves a <see cref="RigidBody"/>.</summary>
public enum BodyKind
{
    /// <summary>Falls with gravity, moves by its velocity and is stopped by solid colliders.</summary>
    Dynamic,

    /// <summary>Moves by its velocity only: no gravity, nothing stops it (scripts and drags move it too).</summary>
    Kinematic,

    /// <summary>Never moved by the physics.</summary>
    Static,
}
