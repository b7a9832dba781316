using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>The long tool leaning by the door: it follows the pointer while held and goes back to its place on every release.</summary>
public sealed class level13_moved : DragPart<level13>
{
    protected override void Dropped(PointerEvent e) => ReturnHome();
}
