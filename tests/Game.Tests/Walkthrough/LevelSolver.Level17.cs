namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Time runs clockwise: keep the pointer on the minute hand's knob as it goes round, this time forwards.</summary>
    public void SolveLevel17()
    {
        const string tip = Levels + "/Level17/clock/minuteHand/grips/gripTip";
        UntilSuccess(400, "level 17", eachFrame: () => _host.MoveTo(_host.CenterOf(tip)));
    }
}
