using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 15, the coal boss's room: the book on the table is pushed aside once, which lets the photo
/// under it open; a little over a second of game time after the enlarged photo shows, the level is
/// won. Touching the boss's toy before that fails it. The television opens the shared coin popup.
/// </summary>
public sealed class level15 : LevelPart, ICreate, IFrame
{
    /// <summary>How far the book slides to the right, uncovering the photo.</summary>
    public const float BookPush = 50f;

    /// <summary>The enlarged photo is looked at for strictly longer than this before the win.</summary>
    public const float LookSeconds = 1f;

    [Required] public Button? btnTV;
    [Required] public Button? btnLook;
    [Required] public Button? btnNoLook;
    [Required] public SceneObject? imgPrompt;
    [Required] public Button? btnSex;
    [Required] public Button? btnphoto;
    [Required] public Button? btnBook;
    [Required] public Image? imgCH;
    private bool isCanClick;
    private float t;

    public bool IsCanClick => isCanClick;

    public float LookTime => t;

    public void OnCreate()
    {
        isCanClick = false;
        t = 0;
        btnBook!.AddListener(BookClick);
        btnLook!.AddListener(LookClick);
        btnphoto!.AddListener(CHClick);
        btnSex!.AddListener(SexClick);
        btnTV!.AddListener(TVClick);
        btnNoLook!.AddListener(NoLookClick);
    }

    public void OnFrame()
    {
        if (!Playing || !imgCH!.SceneObject.Shown) return;
        if (t > LookSeconds) Win();
        else t += DeltaTime;
    }

    private void BookClick()
    {
        Click();
        if (isCanClick) return;
        var book = btnBook!.Transform;
        book.Position += new Vector3(BookPush, 0f, 0f);
        isCanClick = true;
    }

    private void LookClick() => CoinPopup.AskForCoins(click: true);

    private void CHClick()
    {
        Click();
        if (isCanClick) imgCH!.SceneObject.Show();
    }

    private void SexClick()
    {
        Click();
        if (!imgCH!.SceneObject.Shown) Fail();
    }

    private void TVClick() => CoinPopup.Open(imgPrompt!);

    private void NoLookClick() => CoinPopup.Close(imgPrompt!);
}
