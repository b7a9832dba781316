namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Every answer is right in this family: press all three.</summary>
    public void SolveLevel34()
    {
        const string answers = Levels + "/Level34/answers";
        foreach (var answer in new[] { "btnA", "btnB", "btnC" })
        {
            _host.Tap($"{answers}/{answer}");
            _host.Step(ReactionFrames);
        }
        UntilSuccess(60, "level 34");
    }
}
