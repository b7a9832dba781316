using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Something lies under the book on the table (the hint says look there): push the book, open the photo, keep off the toy.</summary>
    public void SolveLevel15()
    {
        const string root = Levels + "/Level15";
        _host.Tap(root + "/btnBook");
        _host.Step(ReactionFrames);
        _host.Click(UncoveredPart(root + "/btnphoto", root + "/btnBook"));
        Assert.True(Shown(root + "/imgCH"), "level 15: the photo opens");
        UntilSuccess(90, "level 15");
    }

    /// <summary>A point of a picture that the picture lying on it leaves free: its left edge's middle, a little inside.</summary>
    private Vector2 UncoveredPart(string under, string over)
    {
        var u = _host.Find(under).Transform;
        var o = _host.Find(over).Transform;
        float left = u.Position.X - u.Size.X / 2, coverLeft = o.Position.X - o.Size.X / 2;
        Assert.True(coverLeft - left > 10, $"{under} is still covered by {over}");
        return new Vector2((left + coverLeft) / 2, u.Position.Y);
    }
}
