using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The bus stop: once the fare is paid, the bus's next arrival sets the emperor walking. A bus that is
/// already inside when the fare is paid has no new arrival, so he waits for the next pass.
/// </summary>
public sealed class level3_carTri : Component, IContactBegin
{
    public const string BusTag = "car";

    public level3? level;

    public void OnContactBegin(Collider other)
    {
        if (other.Tag == BusTag && level!.isGetOn) level.isWalk = true;
    }
}
