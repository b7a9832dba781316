using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The coin source over the in-game panel's coin counter: a press takes one of the player's coins out
/// to drag (or says there is none), and releasing it over the fare box pays the entrance with it.
/// </summary>
public sealed class level12_Moved : HudCoinSource<level12>
{
    // Drawn with the emperor, the last figure of the scene, so the coin is over everything it passes.
    protected override Transform CoinParent => Level.imgHS!.Transform;

    protected override bool CoinInside => Level.isInto;

    protected override void Paid() => Level.Paid();
}
