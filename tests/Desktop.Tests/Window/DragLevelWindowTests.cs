using System.Numerics;
using System.Text.Json;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// Levels won by dragging, in a real window through real X pointer events from a fresh data folder:
/// level 12 with a coin pressed out of the HUD's coin counter onto the turnstile (one real coin paid,
/// kept in settings.json), and level 14 by panning the peephole's view in drags. Set LE_SHOTS=folder
/// to keep the screenshots for a look.
/// </summary>
[Collection(XServerCollection.Name)]
public sealed class DragLevelWindowTests : LevelWindowTest
{
    // Places in the HUD (assets/Layout/Game.json) and in assets/Level/Level12.json and Level14.json.
    private static readonly Vector2 CoinCounter = new(42, 910);
    private static readonly Vector2 FareBox = new(290, 308);
    private static readonly Vector2 PaidLamp = new(290, 342);
    private static readonly Vector2 Door = new(440, 300);

    public DragLevelWindowTests(XServer x) : base(x, "le-drag-")
    {
    }

    [Fact]
    public void Level_12_is_paid_with_a_coin_dragged_out_of_the_HUD_and_won_through_the_door()
    {
        using var game = OpenLevel(12);

        game.DragAlong(Line(CoinCounter, FareBox, 20), pauseMs: 40);
        using (var paid = Keep(WaitForColour(game, PaidLamp, IsGreen, "the turnstile's green lamp"), "12-paid"))
            Assert.NotNull(paid);
        game.Click(Door);
        game.WaitForLog("INFO  WIN", "the win of level 12");
        WaitForSuccessPanel(game, "12-success");

        using var json = JsonDocument.Parse(GameWindow.ReadShared(Path.Combine(game.DataDir, "settings.json")));
        Assert.Equal(19, json.RootElement.GetProperty("COIN").GetInt32());
        Assert.Equal(1, json.RootElement.GetProperty("LEVEL12").GetInt32());
    }

    [Fact]
    public void Level_14_is_won_by_panning_the_peephole_in_two_drags_and_letting_go()
    {
        using var game = OpenLevel(14);

        // Uncle Wang's face is 470 px to the left of the first view and 160 px below it: two drags.
        game.DragAlong(Line(new Vector2(100, 480), new Vector2(330, 400), 12), pauseMs: 40);
        Assert.DoesNotContain("INFO  WIN", GameWindow.ReadShared(game.LogFile));
        game.DragAlong(Line(new Vector2(100, 480), new Vector2(340, 400), 12), pauseMs: 40);
        game.WaitForLog("INFO  WIN", "the win of level 14");
        WaitForSuccessPanel(game, "14-success");
    }

}
