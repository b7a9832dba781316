using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Follow the shadow through the peephole: drag the view, a hand's length at a time, until Uncle Wang's face is in the middle of it, and let go.</summary>
    public void SolveLevel14()
    {
        const string root = Levels + "/Level14";
        for (int drag = 1; drag <= 6 && !Shown(Win); drag++)
        {
            var hole = _host.CenterOf(root + "/peephole");
            var face = _host.CenterOf(root + "/corridor/visitor");
            var way = hole - face;
            if (way.Length() < 10) break;
            // A hand's length: each drag of the view goes only so far.
            way = new Vector2(Math.Clamp(way.X, -230f, 230f), Math.Clamp(way.Y, -280f, 180f));
            PanView(new Vector2(270, 480), way);
            _host.Step(ReactionFrames);
        }
        UntilSuccess(60, "level 14");
    }

    /// <summary>Presses anywhere and drags by <paramref name="by"/> over a third of a second, then lets go.</summary>
    internal void PanView(Vector2 from, Vector2 by, bool release = true)
    {
        _host.Press(from).Step();
        const int frames = 10;
        for (int i = 1; i <= frames; i++) _host.MoveTo(from + by * (i / (float)frames)).Step();
        if (release) _host.Release().Step();
    }
}
