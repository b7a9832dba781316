namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// Bedtime: press on the hour hand's tip and draw it round into the night arc between the 9 and the
    /// 8, let go of it there, then switch the light off.
    /// </summary>
    public void SolveLevel16()
    {
        const string root = Levels + "/Level16";
        const string hand = root + "/clock/hourHand";
        // The left half of the tip draws the hand anticlockwise: from two, back past twelve, to half past eight.
        _host.Press(_host.CenterOf(hand + "/gripLeft")).Step();
        _host.StepUntil(() =>
        {
            float a = _host.Find(hand).Transform.Angle;
            if (a >= 100 && a <= 110) return true;
            _host.MoveTo(_host.CenterOf(hand + "/gripLeft"));
            return false;
        }, 200, "level 16: the hour hand into the night arc");
        _host.Release().Step(ReactionFrames); // let go: the hand rests untouched in the arc
        _host.Tap(root + "/btnLight");
        UntilSuccess(30, "level 16");
    }
}
