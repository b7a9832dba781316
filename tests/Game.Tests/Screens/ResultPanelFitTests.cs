/*
 * Checks that the failure panel shrinks when a level has no failure text and returns to full size
 * for one that has. Both failures happen in one session, because the same panel object has to undo
 * its compact layout.
 */
using LostEmperor.Engine.UI;
using LostEmperor.Game.Screens;

namespace LostEmperor.Game.Tests.Screens;

public class ResultPanelFitTests : GameTest
{
    private const string Fail = GamePanel + "/fail";

    [Fact]
    public void A_level_without_a_failure_text_gets_the_small_panel_and_one_with_a_text_the_full_one_again()
    {
        var fit = Obj(Fail).GetComponent<ResultPanelFit>()!;
        // Measured before any failure, as the full layout's reference for both halves.
        float buttonY = Obj(Fail + "/btnFailRestart").Transform.LocalPosition.Y;

        // Key 4 unlocks index 4, which is level 5.
        Host.Store.SetInt("LEVEL4", 1);
        StartLevel(4); // level 5 has no failure text
        Gc.Fail();
        // The panel appears after 30 frames; one more is run before the layout is read.
        Host.Step(31);
        Assert.True(Shown(Fail));
        Assert.True(fit.IsCompact);
        Assert.False(Shown(Fail + "/txtFail"));
        Assert.Equal("UI/panel/medium", SpriteOf(Fail + "/panel"));
        Assert.True(Obj(Fail + "/btnFailRestart").Transform.LocalPosition.Y > buttonY);

        Tap(Fail + "/btnFailChoseLevel");
        Host.Store.SetInt("LEVEL1", 1);
        StartLevel(1); // level 2 has one
        Gc.Fail();
        Host.Step(31);
        Assert.False(fit.IsCompact);
        Assert.True(Shown(Fail + "/txtFail"));
        Assert.Equal("UI/panel/large", SpriteOf(Fail + "/panel"));
        Assert.Equal(buttonY, Obj(Fail + "/btnFailRestart").Transform.LocalPosition.Y, 3);
    }
}
