using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A grip on a clock hand (levels 1, 16, 17 and the clock riddles): while the pointer is over it and
/// the level is played, <see cref="Turn"/> runs each frame. The grip turns with its hand, so the
/// player has to follow it round the dial. <see cref="isRight"/> is the template's: true turns clockwise.
/// </summary>
public abstract class HandGrip<TLevel> : LevelCompanion<TLevel>, ICreate, IFrame, IPointerEnter, IPointerExit where TLevel : Component
{
    public bool isRight;
    protected bool isTouch;

    public bool IsTouched => isTouch;

    /// <summary>+1 for anticlockwise (the engine's positive angle), -1 for clockwise.</summary>
    protected float Sign => isRight ? -1f : 1f;

    public virtual void OnCreate() => isTouch = false;

    public void OnPointerEnter(PointerEvent e)
    {
        isTouch = true;
        Touched(true);
    }

    public void OnPointerExit(PointerEvent e)
    {
        isTouch = false;
        Touched(false);
    }

    public void OnFrame()
    {
        if (Playing && isTouch) Turn();
    }

    protected virtual void Touched(bool touching) { }

    /// <summary>One frame of turning, per frame and not scaled by time (a pause does not stop a held grip).</summary>
    protected abstract void Turn();

    /// <summary>Turns a hand about the screen axis, rewriting its whole Euler rotation (x and y kept).</summary>
    public static void TurnZ(Transform hand, float degrees)
    {
        var e = hand.EulerAngles;
        hand.EulerAngles = new Vector3(e.X, e.Y, e.Z + degrees);
    }
}
