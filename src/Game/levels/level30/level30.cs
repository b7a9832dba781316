using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 30: every question fails, and the failure text sends the player to the in-game panel's
/// skip, the one way past. The buttons are not gated: each further press fails again until the
/// level is removed.
/// </summary>
public sealed class level30 : LevelPart, ICreate
{
    [Required] public Button[] btnQuestion = System.Array.Empty<Button>();

    public void OnCreate()
    {
        for (int i = 0; i < btnQuestion.Length; i++) btnQuestion[i].AddListener(QuestionClick);
    }

    public void QuestionClick()
    {
        Click();
        Fail();
    }
}
