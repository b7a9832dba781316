namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Not a guess: hold the probe on the belly until the monitor shows the baby (a bow: a girl), then answer A.</summary>
    public void SolveLevel25()
    {
        const string root = Levels + "/Level25";
        _host.Press(_host.CenterOf(root + "/probe")).Step();
        _host.StepUntil(() => Shown(root + "/scan"), 120, "level 25: the scan on the monitor");
        _host.Release().Step(ReactionFrames);
        Assert.Equal("A. 女孩", Text(root + "/btnA/label"));
        _host.Tap(root + "/btnA");
        UntilSuccess(60, "level 25");
    }
}
