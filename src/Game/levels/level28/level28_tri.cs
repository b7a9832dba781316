using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The red zone's trigger: tells the level whether the marker (tagged "Tri") overlaps it.</summary>
public sealed class level28_tri : TagTrigger<level28>
{
    protected override void Entered(Collider other) => Level.isEnter = true;

    protected override void Left(Collider other) => Level.isEnter = false;
}
