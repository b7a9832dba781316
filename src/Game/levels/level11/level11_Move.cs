using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The key: dragged by the pointer; released over the target it wins and stays there, anywhere else it goes back.</summary>
public sealed class level11_Move : DragPart<level11>
{
    protected override void Dropped(PointerEvent e)
    {
        if (Level.isInto)
        {
            Snapped();
            Win();
            return;
        }
        ReturnHome();
    }
}
