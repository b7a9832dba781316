namespace LostEmperor.Engine.Physics;

// Trigger contacts, delivered to the components of each collider's own object after the bodies moved.
// "other" is the collider on the far side; its object's tag is other.Tag.

public interface IContactBegin
{
    void OnContactBegin(Collider other);
}

public interface IContactPersist
{
    void OnContactPersist(Collider other);
}

public interface IContactEnd
{
    void OnContactEnd(Collider other);
}
