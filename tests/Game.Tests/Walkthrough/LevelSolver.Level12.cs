using System.Numerics;

namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>Pay at the turnstile with a coin dragged out of the HUD's coin counter, then click the door.</summary>
    [RouteCoins(-1)]
    public void SolveLevel12()
    {
        const string root = Levels + "/Level12";
        PayAtTurnstile(root);
        _host.StepUntil(() => Shown(root + "/paid"), 5, "level 12: the green lamp and the welcome sign");
        _host.Step(ReactionFrames);
        _host.Tap(root + "/door");
        UntilSuccess(300, "level 12");
    }

    /// <summary>Presses the coin counter and carries the coin in about half a second onto the turnstile's slot, then lets go.</summary>
    internal void PayAtTurnstile(string root) => DragCoinTo(_host.CenterOf(root + "/turnstile/fareBox"));

    internal void DragCoinTo(Vector2 target)
    {
        var counter = _host.CenterOf(Hud + "/imgCoin");
        _host.Press(counter).Step();
        const int frames = 15;
        for (int i = 1; i <= frames; i++) _host.MoveTo(Vector2.Lerp(counter, target, i / (float)frames)).Step();
        _host.MoveTo(target).Step(2);
        _host.Release().Step();
    }
}
