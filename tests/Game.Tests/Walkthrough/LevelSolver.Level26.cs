namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Rock the phone: hold it tilted right a moment, then left, as the arrow keys do.</summary>
    public void SolveLevel26()
    {
        _host.Tilt(1).Step(9);
        _host.Tilt(0).Step(3);
        _host.Tilt(-1).Step(9);
        _host.Tilt(0);
        UntilSuccess(60, "level 26");
    }
}
