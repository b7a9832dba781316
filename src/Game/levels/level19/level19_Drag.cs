using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The picture that can be put into the photo: it stays wherever it is let go.</summary>
public sealed class level19_Drag : DragPart<level19>
{
    protected override void Dropped(PointerEvent e) => isMoved = false;
}
