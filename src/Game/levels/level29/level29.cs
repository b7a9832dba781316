using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 29: the scene's own "next level" button wins at once. It is the level's, not the in-game
/// panel's; like every decision button it is not gated, so a further press before the level is
/// removed declares the win again.
/// </summary>
public sealed class level29 : LevelPart, ICreate
{
    [Required] public Button? btnNextLevel;

    public void OnCreate() => btnNextLevel?.AddListener(NextLevelClick);

    public void NextLevelClick()
    {
        Click();
        Win();
    }
}
