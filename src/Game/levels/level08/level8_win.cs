using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The third buyer, drawn in the hint picture of the in-game panel (the layout's <c>prompt_level8</c>).
/// It lives in the panel for the whole run, so it answers only while level index 7 is played. Winning
/// closes whatever the hint was opened over: the running level, or the failure panel after a wrong choice.
/// </summary>
public sealed class level8_win : LevelPart, ICreate
{
    public const int LevelIndex = 7;

    public void OnCreate()
    {
        // Layouts carry no listener bindings, so the element binds its own button.
        var button = GetComponent<Button>();
        if (button is null)
            World.Log.Error($"'{SceneObject.PathName}' carries level8_win but has no button; level 8 cannot be won. Give the node a \"button\" in tools/layout/make_game_layout.py");
        else
            button.AddListener(WinClick);
    }

    public void WinClick()
    {
        var gc = gameController.instance;
        if (gc is null || gc.level != LevelIndex) return;
        Click();
        Win();
        var gm = UIController.instance!.gm!;
        gm.promptObj?.Hide();
        gm.prompt_level8?.Hide();
        gm.fail?.Hide();
    }
}
