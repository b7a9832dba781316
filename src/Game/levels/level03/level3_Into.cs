using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The bus's coin box: a dragged coin that enters it counts as inserted until the next press on the coin source.</summary>
public sealed class level3_Into : TagTrigger<level3>
{
    protected override void Entered(Collider other) => Level.isInsert = true;
}
