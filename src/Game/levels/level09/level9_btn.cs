using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One piece of level 9's portrait. <see cref="index"/> is the piece's own place, <see cref="changeIndex"/>
/// the place it stands on now. A click makes it the first selection, or the second once a first is
/// held (the same piece may be both); the level performs the swap. Pieces are tapped, never dragged.
/// </summary>
public sealed class level9_btn : SwapPiece<level9>
{
    public Image? imgOne;
    public Image? imgTwo;

    public override void OnCreate()
    {
        base.OnCreate();
        isTrue = false;
        var button = GetComponent<Button>();
        if (button is null)
            World.Log.Error($"piece '{SceneObject.PathName}' has no button; it cannot be selected. Add \"button\" to it in assets/Level/Level9.json");
        else
            button.AddListener(Select);
    }

    protected override bool CanGrab => false;

    protected override void Dropped(PointerEvent e) { }

    // Not gated by the mode: pieces can still be picked after the win, though nothing swaps any more.
    private void Select()
    {
        Click();
        if (Level.btnOne == null)
        {
            Level.btnOne = this;
            imgOne?.SceneObject.Show();
            Level.aIndex = changeIndex;
        }
        else
        {
            Level.btnTwo = this;
            imgTwo?.SceneObject.Show();
            Level.bIndex = changeIndex;
        }
    }
}
