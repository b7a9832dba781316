namespace LostEmperor.Engine.Physics;

/// <summary>Two colliders in contact, the earlier registered first, so (a, b) and (b, a) are one key.</summary>
internal readonly struct ContactPair : IEquatable<ContactPair>
{
    public ContactPair(Collider a, Collider b)
    {
        if (a.PhysicsId <= b.PhysicsId) { First = a; Second = b; }
        else { First = b; Second = a; }
    }

    public Collider First { get; }

    public Collider Second { get; }

    public bool Equals(ContactPair other) => ReferenceEquals(First, other.First) && ReferenceEquals(Second, other.Second);

    public override bool Equals(object? obj) => obj is ContactPair p && Equals(p);

    public override int GetHashCode() => HashCode.Combine(First.PhysicsId, Second.PhysicsId);
}
