using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 6: a hard tilt to each side (in either order, in any frames) shakes the pot off its shelf and
/// it drops towards the knocked-over figure's place; <see cref="level6_Tri"/> reports when it lands on
/// the standing figure. Touching any figure starts the emperor's walk over two waypoints; the end of
/// the walk wins if the figure was knocked over by then and fails otherwise.
/// </summary>
public sealed class level6 : LevelPart, ICreate, IFrame, ITiltLevel
{
    /// <summary>A tilt counts only beyond this many g: a phone merely held at an angle must not release the pot.</summary>
    public const float TiltThreshold = 0.7f;

    /// <summary>Per-frame steps of the pot and of the walk, in pixels.</summary>
    public const float FallStep = 2f;
    public const float WalkStep = 2f;

    /// <summary>A waypoint counts as reached within this distance, the distance itself included.</summary>
    public const float ArriveDistance = 10f;

    // The waypoints lie a whole number of steps plus exactly 10 px apart, and 10 px counts as there.
    private static readonly float Reach = Walk.Including(ArriveDistance);

    [Required] public Image? imgDown;
    [Required] public Button? btnCHStand;
    [Required] public Button? btnCHFall;
    [Required] public Button? btnHS;
    [Required] public Transform[] pos = System.Array.Empty<Transform>();

    private int walkIndex;
    private bool isWalk;
    private bool isFall;
    public bool isCHFall;
    private bool isRight;
    private bool isLeft;

    public int WalkIndex => walkIndex;

    public bool IsWalk => isWalk;

    public bool IsFall => isFall;

    public bool IsRight => isRight;

    public bool IsLeft => isLeft;

    public void OnCreate()
    {
        isLeft = false;
        walkIndex = 0;
        isWalk = false;
        isFall = false;
        isCHFall = false;
        isRight = false;
        btnCHFall?.AddListener(WalkClick);
        btnCHStand?.AddListener(WalkClick);
        btnHS?.AddListener(WalkClick);
    }

    private void WalkClick()
    {
        Click();
        isWalk = true;
    }

    public void OnFrame()
    {
        if (!Playing || Paused) return;

        if (!isFall)
        {
            if (World.Input.Acceleration.X > TiltThreshold) isLeft = true;
            if (World.Input.Acceleration.X < -TiltThreshold) isRight = true;
            if (isRight && isLeft) isFall = true;
        }

        if (isFall && !isCHFall)
        {
            var t = imgDown!.Transform;
            t.StepTowards(btnCHFall!.Transform.Position, FallStep);
        }

        if (isWalk) WalkOut();
    }

    // The frame after the last waypoint is reached decides.
    private void WalkOut()
    {
        if (walkIndex < pos.Length)
        {
            Walk.Along(btnHS!.Transform, pos, ref walkIndex, WalkStep, Reach);
            return;
        }
        if (isCHFall) Win();
        else Fail();
    }
}
