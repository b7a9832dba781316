using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Open the schoolbag, drag the headphones out of it onto the emperor's head, then send him past Teacher Zhen.</summary>
    public void SolveLevel10()
    {
        const string root = Levels + "/Level10";
        _host.Tap(root + "/bag");
        _host.Step(ReactionFrames);
        DragHeadphonesOn(root);
        _host.Tap(root + "/btnWalk");
        UntilSuccess(300, "level 10");
    }

    /// <summary>Presses on the opened bag and carries the headphones over about a second onto the emperor's head, wherever he is by then, and lets go.</summary>
    internal void DragHeadphonesOn(string root)
    {
        var from = _host.CenterOf(root + "/bagOpen");
        _host.Press(from).Step();
        const int frames = 30;
        for (int i = 1; i <= frames; i++)
            _host.MoveTo(Vector2.Lerp(from, HeadOf(root), i / (float)frames)).Step();
        _host.MoveTo(HeadOf(root)).Step();
        _host.Release().Step();
    }

    /// <summary>Where the emperor's head is drawn: the upper part of his picture.</summary>
    private Vector2 HeadOf(string root) => _host.CenterOf(root + "/emperor") + new Vector2(0, 40);
}
