namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The closing scene: tap anywhere, then watch the ending (the bow and the credits) to its end.</summary>
    public void SolveLevel36()
    {
        _host.Step(ReactionFrames);
        _host.Click(270, 400);
        UntilSuccess(60 + FinaleFrames, "level 36");
    }

    /// <summary>The last level's ending, played in full before its panel.</summary>
    public const int FinaleFrames = (int)(LostEmperor.Game.Levels.level36_Finale.After * 30) + 8 * 30;
}
