using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One of the couple, standing beside the photo: a press hands the player a copy to drag; let go on
/// the photo it takes its place there and the standing figure goes, let go elsewhere it vanishes.
/// Any press, even on a person already placed, holds the banner back until the release.
/// </summary>
public sealed class level22_move : DragCopy<level22>
{
    /// <summary>True on the man, false on the woman.</summary>
    public bool isHS;
    [Required] public Image? imgPlayer;

    protected override SceneObject Copy => imgPlayer!.SceneObject;

    private bool OnPhoto => isHS ? Level.isM : Level.isW;

    public override void OnCreate()
    {
        base.OnCreate();
        imgPlayer?.SceneObject.Hide();
    }

    protected override void Pressed(PointerEvent e) => Level.isTouch = true;

    protected override bool CanGrab => !OnPhoto;

    protected override void Dropped(PointerEvent e)
    {
        Level.isTouch = false;
        if (OnPhoto)
        {
            PlaceCopy(Level.pos[isHS ? 0 : 1]);
            (isHS ? Level.imgM : Level.imgW)!.SceneObject.Hide();
        }
        else
        {
            DropCopy();
        }
    }
}
