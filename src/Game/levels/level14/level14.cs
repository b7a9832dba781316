using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 14: the view through the door's peephole. A drag anywhere on the screen pans the picture
/// behind the peephole; each drag moves it at most 250 px to either side, 200 up and 300 down from
/// where that drag began, and drags add up. Letting go while the visitor is in the peephole
/// (<see cref="level14_tri"/>) wins; the level cannot be lost.
/// </summary>
public sealed class level14 : LevelPart, ICreate, IFrame
{
    public const float StartX = 360f;
    public const float StartY = 480f;

    /// <summary>Per-drag limits, exclusive: how far the pointer may go from the drag's start and still pan.</summary>
    public const float MaxRight = 250f;
    public const float MaxLeft = -250f;
    public const float MaxUp = 200f;
    public const float MaxDown = -300f;

    [Required] public Transform? imgMove;
    public float offSetX;
    public float offSetY;
    public Vector3 startPos;
    private Vector3 upPos;
    private bool isMouseUp;
    public bool isTri;

    /// <summary>The pointer is held in a drag that pans the picture.</summary>
    public bool IsDragging => isMouseUp;

    public void OnCreate()
    {
        offSetX = StartX;
        offSetY = StartY;
        upPos = new Vector3(StartX, StartY, 0f);
        isMouseUp = false;
        isTri = false;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        var input = World.Input;
        // Behind the pause, hint or skip panel the screen's presses are the panel's: they neither pan
        // the picture nor let it win. A drag that was going on ends where it was.
        if (Paused)
        {
            if (input.PointerUp) EndDrag();
            return;
        }
        if (input.PointerDown)
        {
            isMouseUp = true;
            startPos = input.PointerPosition;
        }
        if (input.PointerHeld)
        {
            var p = input.PointerPosition;
            float dy = p.Y - startPos.Y;
            if (dy < MaxUp && dy > MaxDown) offSetY = dy + upPos.Y;
            float dx = p.X - startPos.X;
            if (dx < MaxRight && dx > MaxLeft) offSetX = dx + upPos.X;
        }
        if (input.PointerUp) EndDrag();
        if (isTri && !isMouseUp) Win();
        imgMove!.Position = new Vector3(offSetX, offSetY, 0f);
    }

    private void EndDrag()
    {
        isMouseUp = false;
        upPos.X = offSetX;
        upPos.Y = offSetY;
    }
}
