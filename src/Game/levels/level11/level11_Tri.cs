using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The key's target: tells the level while the key (tagged "Tri") touches it.</summary>
public sealed class level11_Tri : TagTrigger<level11>
{
    protected override void Entered(Collider other) => Level.isInto = true;

    protected override void Left(Collider other) => Level.isInto = false;
}
