namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Talk to them in turn: father, mother, father, mother, reading each bubble before the next.</summary>
    public void SolveLevel27()
    {
        const string root = Levels + "/Level27";
        for (int i = 0; i < 4; i++)
        {
            _host.Tap(root + (i % 2 == 0 ? "/father" : "/mother"));
            Assert.True(Shown($"{root}/say{i}"), $"level 27: bubble {i} after talking to the " + (i % 2 == 0 ? "father" : "mother"));
            if (i < 3) _host.Step(ReactionFrames * 3);
        }
        UntilSuccess(60, "level 27");
    }
}
