using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 8: the two buyers on offer both lose. The failure text is chosen by the in-game panel's
/// <c>isM</c>, which <see cref="Date.FailText"/> reads inside <c>Fail</c>, so each choice sets it first.
/// The winning buyer is not in the scene at all but in the hint picture (<see cref="level8_win"/>).
/// </summary>
public sealed class level8 : LevelPart, ICreate
{
    [Required] public Button? btnBeg;
    [Required] public Button? btnCricus;

    public void OnCreate()
    {
        btnBeg?.AddListener(BegClick);
        btnCricus?.AddListener(CricusClick);
    }

    // Not gated by the mode: a decision button fails again on every further press until the level goes.
    private void BegClick()
    {
        Click();
        UIController.instance!.gm!.isM = true;
        Fail();
    }

    private void CricusClick()
    {
        Click();
        UIController.instance!.gm!.isM = false;
        Fail();
    }
}
