using System.Numerics;
using SkiaSharp;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 1 as a player plays it in a window, by real X events: the main menu's play button, the
/// chooser's first tile, and the clock turned back by circling the minute hand's knob with the
/// button held (a finger: the hand turns only while pressed), until the win; optionally a hint
/// bought on the way. Each screen is waited for by its colours, as a player would look.
/// </summary>
internal static class LevelOnePlay
{
    public static readonly Vector2 PlayButton = new(270, 350);
    private static readonly Vector2 PlayButtonSide = new(160, 350);
    private static readonly Vector2 FirstTile = new(160, 655);
    private static readonly Vector2 SecondTileEdge = new(300, 575);
    private static readonly Vector2 ClockCentre = new(270, 430);
    private const float KnobRadius = 172;
    public static readonly Vector2 NextLevelSide = new(165, 330);
    private static readonly Vector2 HintButton = new(439, 910);
    private static readonly Vector2 HintBuy = new(270, 410);
    private static readonly Vector2 HintContinue = new(270, 235);

    public static void MenuToLevel(GameWindow game)
    {
        using (WaitForColour(game, PlayButtonSide, IsGreen, "the green play button")) { }
        game.Click(PlayButton);
        using (WaitForColour(game, SecondTileEdge, IsGrey, "a grey locked tile for level 2")) { }
        game.Click(FirstTile);
        using (WaitForColour(game, ClockCentre + new Vector2(0, 2), IsGold, "the gold cap of the clock")) { }
    }

    /// <summary>The HUD's hint button, the panel's buy button, then continue; waits for the log of each.</summary>
    public static void BuyHint(GameWindow game)
    {
        game.Click(HintButton);
        game.WaitForLog("host message: promptObjTrue", "the hint panel");
        GameWindow.Frames();
        game.Click(HintBuy);
        GameWindow.Frames();
        game.Click(HintContinue);
        game.WaitForLog("host message: PromptContinueClick", "the hint panel closed");
    }

    public static void TurnClockBackToWin(GameWindow game)
    {
        var lap = new List<Vector2>();
        for (float a = 0; a < 360; a += 2)
        {
            float r = a * MathF.PI / 180f;
            lap.Add(ClockCentre + KnobRadius * new Vector2(-MathF.Sin(r), MathF.Cos(r)));
        }
        for (int laps = 0; laps < 8 && !GameWindow.ReadShared(game.LogFile).Contains("INFO  WIN"); laps++)
            game.MoveAlong(lap, pauseMs: 30, pressed: true);
        game.WaitForLog("INFO  WIN", "the win of level 1");
        using (WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button")) { }
    }

    public static bool IsGreen(SKColor c) => c.Green > c.Red + 40 && c.Green > c.Blue + 40;

    private static bool IsGrey(SKColor c) => Math.Abs(c.Red - c.Blue) < 30 && c.Red > 60;

    private static bool IsGold(SKColor c) => c.Red > 170 && c.Red > c.Blue + 60;

    public static Picture WaitForColour(GameWindow game, Vector2 world, Func<SKColor, bool> test, string what)
    {
        var (x, y) = game.OnScreen(world);
        return game.ShotWhen(shot => test(shot[x, y]), what);
    }
}
