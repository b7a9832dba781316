using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One piece of level 9's portrait. <see cref="index"/> is the piece's own place, <see cref="changeIndex"/>
/// the place it stands on now. A click makes it the first selection, or the second once a first is
/// held (the same piece may be both); the level performs the swap.
/// </summary>
public sealed class level9_btn : Component, ICreate, IFrame
{
    public Image? imgOne;
    public Image? imgTwo;
    public level9? level;
    public int index;
    public int changeIndex;
    public bool isTrue;

    public void OnCreate()
    {
        isTrue = false;
        var button = GetComponent<Button>();
        if (button is null)
            World.Log.Error($"piece '{SceneObject.PathName}' has no button; it cannot be selected. Add \"button\" to it in assets/Level/Level9.json");
        else
            button.AddListener(Click);
    }

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game) return;
        isTrue = index == changeIndex;
    }

    // Not gated by the mode: pieces can still be picked after the win, though nothing swaps any more.
    private void Click()
    {
        audController.Click();
        if (level!.btnOne == null)
        {
            level.btnOne = this;
            imgOne?.SceneObject.Show();
            level.aIndex = changeIndex;
        }
        else
        {
            level.btnTwo = this;
            imgTwo?.SceneObject.Show();
            level.bIndex = changeIndex;
        }
    }
}
