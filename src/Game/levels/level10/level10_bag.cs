using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The opened schoolbag: pressing on it takes the headphones out under the pointer, releasing lets go
/// of them (they vanish unless they are on the emperor's head, where the level then shows them worn).
/// </summary>
public sealed class level10_bag : DragPart<level10>
{
    // The bag stays where it is: the level's frame step carries the headphones, after the walk, so a
    // pair held over a walking head keeps up with it.
    public override void OnFrame() { }

    protected override void Grabbed(PointerEvent e)
    {
        Level.isMove = true;
        Level.imgHeadset!.SceneObject.Show();
    }

    protected override void Dropped(PointerEvent e)
    {
        isMoved = false;
        Level.isMove = false;
        Level.imgHeadset!.SceneObject.Hide();
    }
}
