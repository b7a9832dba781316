namespace LostEmperor.Game.Tests.Walkthrough;

public sealed partial class LevelSolver
{
    /// <summary>
    /// The time machine gives no clue of its own: watch a coin advert from the HUD (+10), buy the hint
    /// with them (-10), read "转到13点", and since the dial stops at 12, press on the hour hand's tip and draw
    /// it round to the 1, let go, and pull the lever.
    /// </summary>
    // Watches the HUD's coin advert (+10) and buys the hint with it (-10).
    [RouteCoins(Route.AdvertCoins - Route.HintPrice)]
    public void SolveLevel35()
    {
        const string root = Levels + "/Level35";
        const string hand = root + "/clock/hourHand";
        string hint = BuyHintWithAdvertCoins("level 35");
        string digits = new(hint.Where(char.IsAsciiDigit).ToArray());
        Assert.True(int.TryParse(digits, out int hour24), $"level 35: the hint \"{hint}\" names no hour");
        int hour = (hour24 + 11) % 12 + 1; // 13 o'clock is the 1 on a twelve-hour dial
        float target = (360f - hour * 30f) % 360f; // where a hand pointing at that hour lies, anticlockwise from twelve

        float start = (_host.Find(hand + "/picture").Transform.Angle - target + 540f) % 360f - 180f;
        _host.Press(_host.CenterOf(hand + (start > 0 ? "/gripRight" : "/gripLeft"))).Step();
        _host.StepUntil(() =>
        {
            float off = (_host.Find(hand + "/picture").Transform.Angle - target + 540f) % 360f - 180f;
            if (MathF.Abs(off) <= 4f) return true;
            // Ahead of the hour (anticlockwise of it): the right half of the tip draws the hand clockwise.
            _host.MoveTo(_host.CenterOf(hand + (off > 0 ? "/gripRight" : "/gripLeft")));
            return false;
        }, 200, $"level 35: the hour hand to the {hour}");
        _host.Release().Step(ReactionFrames); // let go: the hand rests untouched at the hour
        _host.Tap(root + "/lever");
        UntilSuccess(30, "level 35");
    }

    /// <summary>Watches the HUD's coin advert to the end, then buys the hint with those coins; returns its text, the hint panel closed.</summary>
    private string BuyHintWithAdvertCoins(string level)
    {
        const string prompt = GameTest.GamePanel + "/promptObj";
        _host.Tap(Hud + "/btnAddCoin");
        Assert.True(_host.GrantAdvert(), $"{level}: the coin advert runs");
        _host.Step();
        _host.Tap(Hud + "/btnPrompt");
        Assert.True(Shown(prompt + "/promptCostCoin"), $"{level}: the hint panel offers the hint for coins");
        _host.Tap(prompt + "/promptCostCoin/btnPromptCost");
        Assert.True(Shown(prompt + "/prompt"), $"{level}: the hint shows");
        string hint = Text(prompt + "/prompt/txtPrompt");
        _host.Step(ReactionFrames);
        _host.Tap(prompt + "/btnPromptContinue");
        Assert.False(Shown(prompt), $"{level}: the hint panel closes");
        return hint;
    }
}
