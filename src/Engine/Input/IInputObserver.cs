using System.Numerics;

namespace LostEmperor.Engine.Input;

/// <summary>
/// Sees every raw event a host feeds into <see cref="InputState"/>, in feed order, before the frame
/// that samples it: the seam where a session's input is recorded for an exact replay.
/// </summary>
public interface IInputObserver
{
    void PointerMove(Vector2 position);
    void PointerDown(Vector2 position);
    void PointerUp(Vector2 position);
    void PointerLeave();
    void KeyDown(Key key);
    void KeyUp(Key key);
    void Text(string text);
    void Composition(string text);
    void Acceleration(Vector3 g);
    void PadStick(PadStick stick, Vector2 value);
    void PadDown(PadButton button);
    void PadUp(PadButton button);
}
