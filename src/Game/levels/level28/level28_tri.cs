using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The red zone's trigger: tells the level whether the marker (tagged "Tri") overlaps it.</summary>
public sealed class level28_tri : FlagTrigger<level28>
{
    protected override ref bool Flag => ref Level.isEnter;
}
