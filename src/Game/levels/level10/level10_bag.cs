using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The opened schoolbag: pressing on it takes the headphones out under the pointer, releasing lets go
/// of them. They vanish on the release; if they are on the emperor's head, the level shows them again
/// there in the same frame, worn.
/// </summary>
public sealed class level10_bag : DragCopy<level10>
{
    protected override SceneObject Copy => Level.imgHeadset!.SceneObject;

    protected override void Grabbed(PointerEvent e)
    {
        Level.isMove = true;
        base.Grabbed(e);
    }

    protected override void Dropped(PointerEvent e)
    {
        Level.isMove = false;
        DropCopy();
    }
}
