using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Erha cries over his looks: take the emperor's head by his face and put it on Erha's shoulders.</summary>
    public void SolveLevel18()
    {
        const string root = Levels + "/Level18";
        DragAndDrop(_host.CenterOf(root + "/emperor/grab"), _host.CenterOf(root + "/erha/imgCry"));
        UntilSuccess(60, "level 18");
    }

    /// <summary>A mouse drag as a person makes it: press, a moment's hold, a steady move over half a second, a rest, release.</summary>
    private void DragAndDrop(Vector2 from, Vector2 to)
    {
        _host.MoveTo(from).Step();
        _host.Press(from).Step(2);
        const int moveFrames = 15;
        for (int i = 1; i <= moveFrames; i++) _host.MoveTo(Vector2.Lerp(from, to, i / (float)moveFrames)).Step();
        _host.Step(2);
        _host.Release(to).Step();
    }
}
