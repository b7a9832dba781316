using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Rub the correction fluid: press on it and slide off and back on until it has worn away.</summary>
    public void SolveLevel32()
    {
        const string cover = Levels + "/Level32/cover";
        var on = _host.CenterOf(cover);
        var off = on + new Vector2(0, -200);
        _host.Press(on).Step();
        for (int i = 0; i < 8 && Shown(cover); i++)
        {
            _host.MoveTo(off).Step(2);
            _host.MoveTo(on).Step(2);
        }
        _host.Release(off).Step();
        UntilSuccess(60, "level 32");
    }
}
