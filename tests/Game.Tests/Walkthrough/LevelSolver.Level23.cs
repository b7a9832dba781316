namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Something sticks out of the emperor's pocket: press it, look at the photo.</summary>
    public void SolveLevel23()
    {
        const string root = Levels + "/Level23";
        _host.Tap(root + "/pocket");
        Assert.True(Shown(root + "/reveal"), "level 23: the pocket shows its photo");
        UntilSuccess(120, "level 23");
    }
}
