using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// The family photo: go through the frame's cells from the top left and, where a cell shows the
    /// wrong part of the photo, drag the piece that shows the right part onto the one lying there.
    /// </summary>
    public void SolveLevel31()
    {
        PutPiecesInOrder(Levels + "/Level31/pieces", (wanted, standing, cell, c) =>
        {
            DragOnto(wanted, standing);
            Assert.True(At(wanted) == cell, $"level 31: the swap into cell {c}");
        });
        UntilSuccess(60, "level 31");
    }

    /// <summary>
    /// Presses on a piece, carries it over another at a hand's pace, lets it rest there a moment (the
    /// overlap is seen by the physics step) and lets go.
    /// </summary>
    private void DragOnto(SceneObject piece, SceneObject target)
    {
        var from = HeadlessCenter(piece);
        var to = HeadlessCenter(target);
        _host.Press(from).Step();
        for (int i = 1; i <= 10; i++) _host.MoveTo(Vector2.Lerp(from, to, i / 10f)).Step();
        _host.Step(2);
        _host.Release(to).Step();
        _host.Step(4); // a look at the board before the next move
    }

    private static Vector2 HeadlessCenter(SceneObject o) => LostEmperor.Testing.HeadlessHost.CenterOf(o);
}
