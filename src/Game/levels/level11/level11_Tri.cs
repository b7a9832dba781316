using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The key's target: tells the level while the key (tagged "Tri") touches it.</summary>
public sealed class level11_Tri : FlagTrigger<level11>
{
    protected override ref bool Flag => ref Level.isInto;
}
