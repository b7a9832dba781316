using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Remembers that the player pressed this object (an answer, a buyer), so that a
/// <see cref="Reaction"/> with <c>chosenOnly</c> plays only on the one picked. Put it only on
/// objects that already take presses (a button): a new pointer handler elsewhere would catch
/// presses meant for what lies under it.
/// </summary>
public sealed class Chosen : Component, ICreate, IPointerDown
{
    public bool Pressed { get; private set; }

    public void OnCreate() => Pressed = false;

    public void OnPointerDown(PointerEvent e) => Pressed = true;
}
