namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>As the hint says, the sun belongs in the picture: drag it into the frame, then press the shutter.</summary>
    public void SolveLevel19()
    {
        const string root = Levels + "/Level19";
        var frame = _host.CenterOf(root + "/frame");
        DragAndDrop(_host.CenterOf(root + "/sun"), frame + new System.Numerics.Vector2(70, 120));
        _host.Step(ReactionFrames);
        _host.Tap(root + "/btnPhoto");
        UntilSuccess(60, "level 19");
    }
}
