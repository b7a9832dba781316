namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Time runs clockwise: press on the minute hand's knob and keep the finger on it as it goes round, this time forwards.</summary>
    public void SolveLevel17()
    {
        const string tip = Levels + "/Level17/clock/minuteHand/grips/gripTip";
        _host.Press(_host.CenterOf(tip)).Step();
        UntilSuccess(400, "level 17", eachFrame: () => _host.MoveTo(_host.CenterOf(tip)));
        _host.Release().Step();
    }
}
