namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The stain lacks its top bar and its upright, faintly smeared where they were: put each stroke there.</summary>
    public void SolveLevel20()
    {
        const string root = Levels + "/Level20";
        DragAndDrop(_host.CenterOf(root + "/pieceOne"), _host.CenterOf(root + "/stain/slotOne"));
        _host.Step(ReactionFrames);
        DragAndDrop(_host.CenterOf(root + "/pieceTwo"), _host.CenterOf(root + "/stain/slotTwo"));
        UntilSuccess(60, "level 20");
    }
}
