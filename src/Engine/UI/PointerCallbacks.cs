using System.Numerics;

namespace LostEmperor.Engine.UI;

/// <summary>What a pointer callback is told: where the pointer is, in world pixels.</summary>
public readonly record struct PointerEvent(Vector3 Position);

// Pointer callbacks. Down goes to the nearest handler at or above the topmost picture under the pointer;
// up goes to the handler that got the down (wherever the pointer is now); enter and exit go to every
// object on the path from the hovered picture to the root as it changes.

public interface IPointerDown
{
    void OnPointerDown(PointerEvent e);
}

public interface IPointerUp
{
    void OnPointerUp(PointerEvent e);
}

public interface IPointerEnter
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExit
{
    void OnPointerExit(PointerEvent e);
}
