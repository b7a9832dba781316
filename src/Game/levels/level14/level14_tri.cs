using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The peephole's viewing area: says whether the visitor ("Tri") is in view now.</summary>
public sealed class level14_tri : TagTrigger<level14>
{
    protected override void Entered(Collider other) => Level.isTri = true;

    protected override void Left(Collider other) => Level.isTri = false;
}
