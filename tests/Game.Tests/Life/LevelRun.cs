using LostEmperor.Game.Tests.Levels;
using LostEmperor.Game.Tests.Walkthrough;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Life;

/// <summary>One level started from the chooser as its tests start it, for a path to be played and watched.</summary>
public sealed class LevelRun : LevelTest
{
    public LevelRun(int displayed) : base(displayed) { }

    public new HeadlessHost Host => base.Host;

    public LevelSolver Solver => Player;

    public string Path(string relative) => At(relative);

    public bool Ended => Gc.LevelDecided;

    public bool PanelShown => Shown(GamePanel + "/win") || Shown(GamePanel + "/fail");
}
