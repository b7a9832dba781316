namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>The photo waits for its couple: drag Erha onto its left half and Xiaoli onto its right.</summary>
    public void SolveLevel22()
    {
        const string root = Levels + "/Level22";
        var photo = _host.CenterOf(root + "/photo");
        DragAndDrop(_host.CenterOf(root + "/imgM"), photo + new System.Numerics.Vector2(-70, -20));
        _host.Step(ReactionFrames);
        DragAndDrop(_host.CenterOf(root + "/imgW"), photo + new System.Numerics.Vector2(70, -20));
        UntilSuccess(60, "level 22");
    }
}
