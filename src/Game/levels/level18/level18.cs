using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 18: the head the player drags from the grab area is placed for good once it is let go over
/// the crying face; a second of game time later the level is won (a pause holds that second).
/// </summary>
public sealed class level18 : LevelPart, ICreate, IFrame
{
    /// <summary>Seconds between the placement and the win.</summary>
    public const float WinDelay = 1f;

    public bool isMove;
    [Required] public SceneObject? imgHSHead;
    public bool isWin;
    [Required] public SceneObject? imgCry;
    private float t;
    public bool isTri;
    public Vector3 startPos;

    /// <summary>Seconds of game time since the placement.</summary>
    public float PlacedTime => t;

    public void OnCreate()
    {
        isTri = false;
        t = 0;
        isMove = false;
        isWin = false;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        // Any contact while no pointer is held places the head: the release over the face hides the
        // head, but its contact lasts until the next physics step, so this frame still sees it.
        if (isTri && !isMove)
        {
            isWin = true;
            imgHSHead!.Show();
            imgHSHead.Transform.Position = startPos;
            imgCry!.Hide();
            isTri = false;
        }
        if (isWin)
        {
            if (t < WinDelay) t += DeltaTime;
            else Win();
        }
    }
}
