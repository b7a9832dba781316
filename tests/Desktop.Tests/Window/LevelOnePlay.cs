using System.Numerics;
using static LostEmperor.Desktop.Tests.Window.LevelWindowTest;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Level 1 as a player plays it in a window, by real X events: the main menu's play button, the
/// chooser's first tile, and the clock turned back by circling the minute hand's knob with the
/// button held (a finger: the hand turns only while pressed), until the win; optionally a hint
/// bought on the way. Each screen is waited for by its colours, as a player would look; LE_SHOTS keeps
/// the screenshots (see <see cref="LevelWindowTest.Keep"/>).
/// </summary>
internal static class LevelOnePlay
{
    public static readonly Vector2 PlayButton = new(270, 350);
    private static readonly Vector2 PlayButtonSide = new(160, 350);
    private static readonly Vector2 FirstTile = new(160, 655);
    private static readonly Vector2 SecondTileEdge = new(300, 575);
    private static readonly Vector2 ClockCentre = new(270, 430);
    private const float KnobRadius = 172;
    private static readonly Vector2 HintButton = new(439, 910);
    private static readonly Vector2 HintBuy = new(270, 410);
    private static readonly Vector2 HintContinue = new(270, 235);

    /// <summary>
    /// Each screen is waited for on screen: the window draws in its own time, and a screenshot taken
    /// right after the first frame or a click can still show the frame before.
    /// </summary>
    public static void MenuToLevel(GameWindow game)
    {
        using (var menu = Keep(WaitForColour(game, PlayButtonSide, IsGreen, "the green play button"), "1-menu"))
            Assert.NotNull(menu);
        game.Click(PlayButton);
        using (var chooser = Keep(WaitForColour(game, SecondTileEdge, IsGrey, "a grey locked tile for level 2"), "2-chooser"))
            Assert.NotNull(chooser);
        game.Click(FirstTile);
        using (var level = Keep(WaitForColour(game, ClockCentre + new Vector2(0, 2), IsGold, "the gold cap of the clock"), "3-level1"))
            Assert.NotNull(level);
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

    /// <summary>
    /// Circles anticlockwise with the button held, 2° every 30 ms, until the clock has turned back
    /// three times: the hand turns only while the pressed pointer is on the knob, so it keeps just
    /// behind the mouse; should a slow machine let the mouse run ahead, the next lap picks the knob up
    /// where it stopped. The success panel comes one second of game time after the win.
    /// </summary>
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
        using (var won = Keep(WaitForColour(game, NextLevelSide, IsGreen, "the green next-level button"), "4-success"))
            Assert.NotNull(won);
    }
}
