using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 10: Teacher Zhen waits on the emperor's way to call him over. The walk button sends him along
/// two waypoints; meanwhile the player opens the schoolbag and drags the headphones out of it onto his
/// head. When he reaches her (<see cref="level10_Tri"/>) the level is won if the headphones touch his
/// head area at that moment (<see cref="isDeaf"/>), and failed otherwise.
/// </summary>
public sealed class level10 : LevelPart, ICreate, IFrame
{
    /// <summary>Per-frame walking step in pixels.</summary>
    public const float WalkStep = 3f;

    /// <summary>The first waypoint counts as reached strictly below this distance.</summary>
    public const float ArriveDistance = 10f;

    [Required] public Button? btnBag;
    [Required] public Image? imgBag1;
    [Required] public Image? imgBag2;
    [Required] public Image? imgHeadset;
    [Required] public Image? imgHS;
    [Required] public Transform[] pos = Array.Empty<Transform>();
    [Required] public Image? imgExclamation;
    public bool isDeaf;
    public bool isMove;
    [Required] public Button? btnWalk;
    private bool isWalk;
    private int walkIndex;
    public Vector3 headPos;

    // The head area walks with the emperor; worn headphones are drawn where it is now, not where it was
    // at creation, so they stay on his head all the way (and keep their contact with it).
    private Transform? headArea;

    public bool IsWalk => isWalk;

    public int WalkIndex => walkIndex;

    public void OnCreate()
    {
        walkIndex = 0;
        isWalk = false;
        isDeaf = false;
        isMove = false;
        btnBag?.AddListener(BagClick);
        btnWalk?.AddListener(WalkClick);
    }

    /// <summary>Called by the head area's creation step.</summary>
    internal void SetHeadArea(Transform area)
    {
        headArea = area;
        headPos = area.Position;
    }

    private void BagClick()
    {
        Click();
        btnBag!.SceneObject.Hide();
        imgBag1!.SceneObject.Show();
    }

    private void WalkClick()
    {
        Click();
        isWalk = true;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        // A walk behind the pause panel could lose the level unseen: it waits for the game to resume.
        if (isWalk && !Paused) WalkStepOnce();
        if (headArea is not null) headPos = headArea.Position;

        var headset = imgHeadset!.SceneObject;
        if (isDeaf && !isMove)
        {
            headset.Show();
            headset.Transform.Position = new Vector3(headPos.X, headPos.Y, headset.Transform.Position.Z);
            imgBag1!.SceneObject.Hide();
            imgBag2!.SceneObject.Show();
        }
        else if (isMove)
        {
            var p = Pointer;
            headset.Transform.Position = new Vector3(p.X, p.Y, headset.Transform.Position.Z);
        }
    }

    private void WalkStepOnce()
    {
        var walker = imgHS!.Transform;
        if (walkIndex == 0)
        {
            if (Walk.Toward(walker, pos[0].Position, WalkStep, ArriveDistance)) walkIndex = 1;
            return;
        }
        // No arrival at the second waypoint: Teacher Zhen's area ends the walk before it.
        walker.StepTowards(pos[1].Position, WalkStep);
    }
}
