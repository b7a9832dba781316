using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A trigger area of level 7. On the emperor (<see cref="isHS"/>) a tree fails the level; on a catch
/// area it is removed and counted like a tapped one.
/// </summary>
public sealed class level7_Tri : TagTrigger<level7>
{
    public bool isHS;

    protected override void Entered(Collider other)
    {
        if (isHS)
        {
            // The win test runs earlier in the same physics step than contacts: a tree touching the
            // emperor in the step that has just won must not fail the level on top of it.
            if (Playing) Fail();
        }
        else
        {
            Level.count += 1;
            other.SceneObject.Destroy();
        }
    }
}
