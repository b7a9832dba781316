using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The peephole's viewing area: says whether the visitor ("Tri") is in view now.</summary>
public sealed class level14_tri : FlagTrigger<level14>
{
    protected override ref bool Flag => ref Level.isTri;
}
