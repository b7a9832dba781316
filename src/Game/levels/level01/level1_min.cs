using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A grip on the minute hand: while the pointer is over it, both hands turn (6° and 0.4° per frame)
/// and the count moves by 6. The grip turns with the hand, so the player must follow it round the dial.
/// The minute hand is the grip's grandparent.
/// </summary>
public sealed class level1_min : Component, ICreate, IFrame, IPointerEnter, IPointerExit
{
    public const float MinuteStep = 6f;
    public const float HourStep = 6f / 15f;
    public const int CountStep = 6;

    public level1? level;
    public bool isRight;
    public SceneObject? imgHour;
    private bool isTouch;

    public bool IsTouched => isTouch;

    public void OnCreate() => isTouch = false;

    public void OnPointerEnter(PointerEvent e) => isTouch = true;

    public void OnPointerExit(PointerEvent e) => isTouch = false;

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game || !isTouch) return;
        var minute = Transform.Parent!.Parent!;
        float sign = isRight ? -1f : 1f;
        var hour = imgHour!.Transform;
        var he = hour.EulerAngles;
        hour.EulerAngles = new System.Numerics.Vector3(he.X, he.Y, he.Z + sign * HourStep);
        var me = minute.EulerAngles;
        minute.EulerAngles = new System.Numerics.Vector3(me.X, me.Y, me.Z + sign * MinuteStep);
        level!.rotateCount += isRight ? -CountStep : CountStep;
    }
}
