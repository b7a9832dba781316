using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 36, the closing scene: the first press anywhere on the screen (read from the pointer's state,
/// so the in-game panel's buttons count too) wins it. Its win unlocks nothing, and its success panel's
/// next-level button leads back to the chooser.
/// </summary>
public sealed class level36 : LevelPart, IFrame
{
    public void OnFrame()
    {
        if (!Playing || !World.Input.PointerDown) return;
        Click();
        Win();
    }
}
