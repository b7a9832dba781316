using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The fare box beside the door: says whether the dragged coin ("Tri") is over it now.</summary>
public sealed class level12_Into : TagTrigger<level12>
{
    protected override void Entered(Collider other) => Level.isInto = true;

    protected override void Left(Collider other) => Level.isInto = false;
}
