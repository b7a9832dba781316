using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The fare box beside the door: says whether the dragged coin ("Tri") is over it now.</summary>
public sealed class level12_Into : FlagTrigger<level12>
{
    protected override ref bool Flag => ref Level.isInto;
}
