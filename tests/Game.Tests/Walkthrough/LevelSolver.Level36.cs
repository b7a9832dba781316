/*
 * Plays level 36 with one click, then waits for the success panel.
 */
namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The closing scene: tap anywhere.</summary>
    public void SolveLevel36()
    {
        _host.Step(ReactionFrames);
        _host.Click(270, 400);
        // 60 frames are two seconds, as 12 are 0.4.
        UntilSuccess(60, "level 36");
    }
}
