namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The key is kept in the hydrant (the hint says so): open the hydrant, drag the key onto the arcade's padlock.</summary>
    public void SolveLevel11()
    {
        const string root = Levels + "/Level11";
        _host.Tap(root + "/btnHydrant");
        Assert.True(Shown(root + "/imgHydrant/key"), "level 11: the open hydrant shows the key");
        _host.Step(ReactionFrames);
        _host.Drag(_host.CenterOf(root + "/imgHydrant/key"), _host.CenterOf(root + "/padlock"), frames: 15);
        UntilSuccess(60, "level 11");
    }
}
