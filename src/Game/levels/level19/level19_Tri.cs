using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The photo frame: the picture counts as inside for as long as the contact persists, and stops
/// counting when it ends. A begin alone does not count; the next physics step's persist does.
/// </summary>
public sealed class level19_Tri : TagTrigger<level19>, IContactPersist
{
    public void OnContactPersist(Collider other)
    {
        if (other.Tag == WatchedTag) Level.isInto = true;
    }

    protected override void Entered(Collider other) { }

    protected override void Left(Collider other) => Level.isInto = false;
}
