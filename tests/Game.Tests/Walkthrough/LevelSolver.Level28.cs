namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// Five dance steps: watch the green marker and press the stage each time it is well inside the
    /// red zone. The zone is 30 wide and the marker 12, so they overlap while their centres are less
    /// than 21 apart; the player aims a little inside that.
    /// </summary>
    public void SolveLevel28()
    {
        const string track = Levels + "/Level28/track";
        for (int step = 1; step <= 5; step++)
        {
            _host.StepUntil(() => MathF.Abs(_host.CenterOf(track + "/marker").X - _host.CenterOf(track + "/zone").X) <= 17 || Shown(Fail),
                400, $"level 28: the marker inside the red zone for step {step}");
            ThrowIfFailed($"level 28, before step {step}");
            _host.Press(270, 600).Step();
            _host.Release().Step();
            ThrowIfFailed($"level 28, step {step}");
        }
        UntilSuccess(60, "level 28");
    }
}
