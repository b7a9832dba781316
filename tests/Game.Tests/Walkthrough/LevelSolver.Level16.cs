namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// Bedtime: draw the hour hand round by its tip into the night arc between the 9 and the 8, let go
    /// of it there, then switch the light off.
    /// </summary>
    public void SolveLevel16()
    {
        const string root = Levels + "/Level16";
        const string hand = root + "/clock/hourHand";
        // The left half of the tip draws the hand anticlockwise: from two, back past twelve, to half past eight.
        _host.StepUntil(() =>
        {
            float a = _host.Find(hand).Transform.Angle;
            if (a >= 100 && a <= 110) return true;
            _host.MoveTo(_host.CenterOf(hand + "/gripLeft"));
            return false;
        }, 200, "level 16: the hour hand into the night arc");
        _host.MoveTo(_host.CenterOf(root + "/bg") + new System.Numerics.Vector2(0, -300)).Step(ReactionFrames);
        _host.Tap(root + "/btnLight");
        UntilSuccess(30, "level 16");
    }
}
