using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The spot where the head belongs: it tells the level where that is and whether the head is over it.</summary>
public sealed class level18_Tri : FlagTrigger<level18>, ICreate
{
    public void OnCreate() => Level.startPos = Transform.Position;

    protected override ref bool Flag => ref Level.isTri;
}
