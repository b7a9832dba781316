using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Lift the broom up to the key over the door so its bristles touch it, let go, and watch the key drop onto the mat.</summary>
    public void SolveLevel13()
    {
        const string root = Levels + "/Level13";
        PokeKeyWithBroom(root);
        UntilSuccess(120, "level 13");
    }

    /// <summary>Carries the broom in about two thirds of a second until its top reaches the key, holds it there a moment, and lets go.</summary>
    internal void PokeKeyWithBroom(string root)
    {
        var broom = _host.Find(root + "/broom").Transform;
        var from = _host.CenterOf(root + "/broom");
        // The broom hangs from the pointer by its middle: its top is half its height above.
        var to = _host.CenterOf(root + "/key") - new Vector2(0, broom.Size.Y / 2 - 20);
        _host.Press(from).Step();
        const int frames = 20;
        for (int i = 1; i <= frames; i++) _host.MoveTo(Vector2.Lerp(from, to, i / (float)frames)).Step();
        _host.Step(3);
        _host.Release().Step();
    }
}
