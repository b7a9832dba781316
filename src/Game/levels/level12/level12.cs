using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 12: an entrance that lets in only who pays. A coin pressed out of the HUD's coin counter and
/// dropped in the fare box (<see cref="level12_Moved"/>, <see cref="level12_Into"/>) pays; clicking
/// the door walks the emperor to it. Arriving paid wins; arriving unpaid shows the exclamation mark
/// and fails one second of game time later, unless a coin is paid in that second.
/// </summary>
public sealed class level12 : LevelPart, ICreate, IStart, IFrame
{
    /// <summary>Per-frame walking step in pixels.</summary>
    public const float WalkStep = 2f;

    /// <summary>At the door strictly below this distance.</summary>
    public const float ArriveDistance = 50f;

    /// <summary>Seconds between the exclamation and the failure.</summary>
    public const float FailSeconds = 1f;

    [Required] public Button? btnDoor;
    [Required] public SceneObject? imgExclamation;
    [Required] public SceneObject? imgHS;
    public bool isGetCoin;
    public bool isInto;
    private float t;
    public bool isWalk;
    [Required] public Transform? triCoin;

    /// <summary>Optional: a sign over the door that lights once the entrance is paid, so the door reads as the next step.</summary>
    public SceneObject? imgPaid;

    public float FailTime => t;

    public void OnCreate()
    {
        isGetCoin = false;
        isInto = false;
        t = 0;
        btnDoor?.AddListener(DoorClick);
    }

    public void OnStart() => HudCoinSource<level12>.PlaceOverCounter(triCoin!);

    private void DoorClick()
    {
        Click();
        isWalk = true;
    }

    /// <summary>A coin went into the fare box.</summary>
    internal void Paid()
    {
        isGetCoin = true;
        imgPaid?.Show();
    }

    public void OnFrame()
    {
        if (!Playing) return;
        // A walk behind the pause panel could lose the level unseen: it waits for the game to resume.
        if (isWalk && !Paused)
        {
            var walker = imgHS!.Transform;
            if (Walk.Toward(walker, btnDoor!.Transform.Position, WalkStep, ArriveDistance))
            {
                if (isGetCoin)
                {
                    Win();
                    return;
                }
                imgExclamation!.Show();
            }
        }
        if (imgExclamation!.Shown)
        {
            if (t < FailSeconds) t += DeltaTime;
            else Fail();
        }
    }
}
