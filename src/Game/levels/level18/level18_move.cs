using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The grab area: holding it shows the head under the pointer, letting go hides it again; the level
/// decides in its own frame step whether that release placed it. Once placed, presses do nothing.
/// </summary>
public sealed class level18_move : DragCopy<level18>
{
    protected override SceneObject Copy => Level.imgHSHead!;

    protected override bool CanGrab => !Level.isWin;

    protected override void Grabbed(PointerEvent e)
    {
        Level.isMove = true;
        base.Grabbed(e);
    }

    protected override void Dropped(PointerEvent e)
    {
        if (Level.isWin) return;
        Level.isMove = false;
        DropCopy();
    }
}
