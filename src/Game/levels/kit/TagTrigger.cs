using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A trigger zone that hears only colliders with one tag (<see cref="Tags.Tri"/> unless a level says
/// otherwise) and tells its level when one enters or leaves. Contacts are not gated by the mode;
/// a level that must ignore them outside play checks <see cref="LevelPart.Playing"/> itself.
/// </summary>
public abstract class TagTrigger<TLevel> : LevelCompanion<TLevel>, IContactBegin, IContactEnd where TLevel : Component
{
    /// <summary>The tag this zone hears; every other tag is ignored.</summary>
    protected virtual string WatchedTag => Tags.Tri;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag == WatchedTag) Entered(other);
    }

    public void OnContactEnd(Collider other)
    {
        if (other.Tag == WatchedTag) Left(other);
    }

    protected abstract void Entered(Collider other);

    protected virtual void Left(Collider other) { }
}
