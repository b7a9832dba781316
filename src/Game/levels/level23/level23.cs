using LostEmperor.Engine.Resources;
using LostEmperor.Engine.UI;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 23: the emperor's pocket hides a photo. Pressing the pocket shows the photo; two seconds of
/// game time later (a pause holds the timer) the level is won. A second press only clicks.
/// </summary>
public sealed class level23 : LevelPart, ICreate, IFrame
{
    public const float RevealSeconds = 2f;

    [Required] public Image? imgPhoto;
    [Required] public Button? btnPhotot;

    private GameTimer t;
    private bool isClick;

    /// <summary>The photo has been revealed.</summary>
    public bool IsClick => isClick;

    /// <summary>Seconds of game time since the reveal.</summary>
    public float Elapsed => t.Seconds;

    public void OnCreate()
    {
        isClick = false;
        t.Reset();
        btnPhotot!.AddListener(PhotoClick);
    }

    public void PhotoClick()
    {
        Click();
        var photo = imgPhoto!.SceneObject;
        if (photo.Shown) return;
        isClick = true;
        photo.Show();
    }

    public void OnFrame()
    {
        if (!Playing || !isClick) return;
        if (t.Tick(DeltaTime) >= RevealSeconds) Win();
    }
}
