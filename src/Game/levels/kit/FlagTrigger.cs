using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A trigger zone that holds one flag of its level: set while a collider with the watched tag is in
/// it, cleared when one leaves. The level names its flag with <see cref="Flag"/>; the zone's name
/// stays the one the level's rules give it.
/// </summary>
public abstract class FlagTrigger<TLevel> : TagTrigger<TLevel> where TLevel : Component
{
    /// <summary>The level's flag this zone sets and clears.</summary>
    protected abstract ref bool Flag { get; }

    protected sealed override void Entered(Collider other) => Flag = true;

    protected sealed override void Left(Collider other) => Flag = false;
}
