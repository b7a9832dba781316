using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The bus stop: once the fare is paid, the bus's next arrival sets the emperor walking. A bus that is
/// already inside when the fare is paid has no new arrival, so he waits for the next pass.
/// </summary>
public sealed class level3_carTri : TagTrigger<level3>
{
    protected override string WatchedTag => Tags.Car;

    protected override void Entered(Collider other)
    {
        if (Level.isGetOn) Level.isWalk = true;
    }
}
