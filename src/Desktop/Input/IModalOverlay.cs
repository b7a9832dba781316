using System.Numerics;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// Something the host draws over the game that takes the pointer while it is open (the advert, the
/// help panel). Points are world pixels of the virtual screen.
/// </summary>
public interface IModalOverlay
{
    bool IsOpen { get; }

    void PointerDown(Vector2 world);

    void PointerUp(Vector2 world);

    /// <summary>The back key (Escape) while open; true when the overlay used it.</summary>
    bool Back();
}
