using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The coin source over the in-game panel's coin counter: a press takes a coin out to drag (or says
/// there is none), and releasing it after it has been in the bus's coin box pays the fare.
/// </summary>
public sealed class level3_Tri : HudCoinSource<level3>
{
    protected override bool CoinInside => Level.isInsert;

    // Every press starts a new attempt: a coin must enter the box during this drag.
    protected override void Pressed() => Level.isInsert = false;

    protected override void Paid()
    {
        World.Log.Info("352");
        Level.isGetOn = true;
    }
}
