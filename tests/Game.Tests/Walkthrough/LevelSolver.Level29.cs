namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The scene has its own "next level" button: press it.</summary>
    public void SolveLevel29()
    {
        _host.Tap(Levels + "/Level29/btnNextLevel");
        UntilSuccess(60, "level 29");
    }
}
