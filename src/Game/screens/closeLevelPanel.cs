using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The level chooser: a button for every level on one page strip, turned by the left and right
/// buttons or by sideways swipes of at least 200 pixels; open or locked pictures from the store;
/// locked levels open the trial panel, whose rewarded advert plays the level once without unlocking it.
/// The number of pages follows the number of levels (<see cref="AllLevels.Count"/>) and the layout's
/// <see cref="tilesPerPage"/>; the buttons reach the last page, swipes stop two pages short of it.
/// </summary>
public sealed class closeLevelPanel : Component, ICreate, IStart, IFrame, IDestroyed
{
    public const float SwipeDistance = 200f;

    [Required] public Button? btnClose;
    [Required] public Button? btnRight;
    [Required] public Button? btnLeft;
    [Required] public TextLabel[] txtlevel = Array.Empty<TextLabel>();
    [Required] public Button[] btnLevel = Array.Empty<Button>();
    [Required] public SceneObject? tryPlay;
    [Required] public Button? btnTryClose;
    [Required] public Button? btnAdv;
    [Required] public SceneObject? page;
    /// <summary>How many level buttons stand on one page of the strip (the layout places them).</summary>
    public int tilesPerPage = 4;
    public Vector3[] pagePos = Array.Empty<Vector3>();

    /// <summary>
    /// Zero-based page, kept within 0 to PageCount - 1 by the bounds checked before each change.
    /// </summary>
    private int index;
    /// <summary>
    /// True while a press seen by OnFrame awaits its release; button handlers clear it so that
    /// their own press cannot end as a swipe.
    /// </summary>
    private bool isClick;
    private Vector3 mousePos;
    private Action<string, string>? _advHandler;

    public int PageIndex => index;

    /// <summary>Pages of the strip: enough for every level, at least one.</summary>
    public int PageCount => Math.Max(1, (AllLevels.Count + PerPage - 1) / PerPage);

    /// <summary>The page a level index's button stands on.</summary>
    public int PageOf(int level) => level / PerPage;

    private int PerPage => Math.Max(1, tilesPerPage);

    /// <summary>The last page a swipe reaches: two short of the last page, which only the buttons reach.</summary>
    public int LastSwipePage => PageCount - 3;

    /// <summary>One page width: the screen height × 530 / 960.</summary>
    public static float PageStep => World.ScreenHeight * 530f / 960f;

    public void OnCreate()
    {
        isClick = false;
        index = 0;
        pagePos = new Vector3[PageCount];
        btnClose?.AddListener(CloseClick);
        for (int i = 0; i < btnLevel.Length; i++)
        {
            int level = i;
            if (i < txtlevel.Length) txtlevel[i].Text = "关卡" + (i + 1);
            btnLevel[i].AddListener(() => LevelClick(level));
        }
        ShowTiles();
        btnLeft?.AddListener(LeftClick);
        btnRight?.AddListener(RightClick);
        btnTryClose?.AddListener(TryClose);
        btnAdv?.AddListener(AdvClick);
        _advHandler = AdvCall;
        this.Adverts().RewardGranted += _advHandler;
    }

    public void OnDestroyed()
    {
        if (_advHandler is not null) this.Adverts().RewardGranted -= _advHandler;
    }

    /// <summary>Pictures every level button open or locked, and marked won or not, as the store says (at creation, and after a reset).</summary>
    public void ShowTiles()
    {
        for (int i = 0; i < btnLevel.Length; i++)
        {
            var image = btnLevel[i].GetComponent<Image>();
            if (image is not null)
                image.Sprite = World.Resources.LoadSprite(LevelTile.Picture(i, IsUnlocked(i)));
            ShowWonMark(i);
        }
    }

    public void OnStart()
    {
        var start = page!.Transform.Position;
        // Later pages lie further right on the strip, so showing one moves the strip left: at a
        // screen height of 960 the step is 530, and pagePos[2] is start minus 1060 in X.
        for (int k = 0; k < PageCount; k++) pagePos[k] = start - new Vector3(k * PageStep, 0, 0);
    }

    /// <summary>The tile's won mark (its child <see cref="WonMark"/>) shown when the store says the level was solved.</summary>
    public void ShowWonMark(int level)
    {
        if (level < 0 || level >= btnLevel.Length) return;
        var mark = btnLevel[level].Transform.Find(WonMark);
        mark?.SceneObject.SetShown(WinRecords.IsWon(World.Store, level));
    }

    /// <summary>The name of a tile's won mark.</summary>
    public const string WonMark = "won";

    /// <summary>Level 0 is always open; level i is open when the store holds exactly 1 under "LEVEL" + i.</summary>
    public bool IsUnlocked(int level) => level == 0 || World.Store.GetInt(Date.LevelKey(level)) == 1;

    public void OnFrame()
    {
        var ui = UIController.instance;
        if (ui?.choseLevelPanel is null || !ui.choseLevelPanel.Shown) return;
        var input = World.Input;
        if (input.PointerDown)
        {
            isClick = true;
            mousePos = input.PointerPosition;
        }
        if (input.PointerUp && isClick)
        {
            isClick = false;
            float x = input.PointerPosition.X;
            if (x - mousePos.X >= SwipeDistance)
            {
                if (index >= 1) index--;
            }
            else if (mousePos.X - x >= SwipeDistance)
            {
                if (index < LastSwipePage) index++;
            }
            return;
        }
        if (page is null) return;
        float t = Math.Min(1f, 3f * World.Time.DeltaTime);
        page.Transform.Position = Vector3.Lerp(page.Transform.Position, pagePos[index], t);
    }

    public void RightClick()
    {
        this.Host().SendMessage("RightClick" + index);
        audController.Click();
        isClick = false;
        if (index >= PageCount - 1) return;
        page!.Transform.Position += new Vector3(-PageStep, 0, 0);
        World.Log.Info((new Vector3(-1, 0, 0) * (World.ScreenWidth * 720f / 960f)).ToString());
        World.Log.Info(World.ScreenWidth.ToString(System.Globalization.CultureInfo.InvariantCulture));
        index++;
    }

    public void LeftClick()
    {
        this.Host().SendMessage("LeftClick" + index);
        audController.Click();
        isClick = false;
        if (index < 1) return;
        page!.Transform.Position += new Vector3(PageStep, 0, 0);
        World.Log.Info(page.Transform.Position.ToString());
        index--;
    }

    public void LevelClick(int i)
    {
        this.Host().SendMessage("LevelClick" + i);
        audController.Click();
        isClick = false;
        var gc = gameController.instance!;
        var ui = UIController.instance!;
        // Set before the lock check because AdvCall reads the level from here when a trial is
        // granted.
        gc.level = i;
        ui.gm!.Reset();
        if (!IsUnlocked(i))
        {
            tryPlay!.Show();
            return;
        }
        // On a failed clone the chooser stays up and the mode is unchanged; TryCloneLevel has
        // already told the player.
        if (ui.level!.Transform.ChildCount == 0 && !gamePanel.TryCloneLevel(World, gc.level)) return;
        ui.gamePanel!.Show();
        ui.choseLevelPanel!.Hide();
        gameController.currentMode = gameMode.game;
        ui.gm.txtLevel!.Text = gamePanel.LevelLabel(i);
        ui.gm.btnPassLevel!.SceneObject.Show();
    }

    public void AdvClick()
    {
        isClick = false;
        audController.instacnce?.audBG?.Pause();
        // The request's kind is "addcoin", yet its completion passes "AD_TRY", the only id AdvCall
        // acts on. Hosts keep one action per kind, so another "addcoin" request would replace this
        // one while it is pending.
        this.Host().RequestRewardedAdvert("addcoin", () => AdvCall("AD_TRY", ""));
    }

    public void AdvCall(string placeId, string a)
    {
        if (placeId != "AD_TRY") return;
        var gc = gameController.instance!;
        var ui = UIController.instance!;
        audController.instacnce?.audBG?.Resume();
        ui.gm!.btnPassLevel!.SceneObject.Hide();
        ui.gm.txtLevel!.Text = gamePanel.LevelLabel(gc.level);
        // Marks the run as a trial, which makes NextLevelClick return to the chooser instead of
        // advancing; a failed clone below takes the mark back.
        gc.isTest = true;
        tryPlay!.Hide();
        if (ui.level!.Transform.ChildCount == 0 && !gamePanel.TryCloneLevel(World, gc.level))
        {
            // No trial of a level that is not there: the chooser stays, as it was before the advert.
            gc.isTest = false;
            ui.gm.btnPassLevel.SceneObject.Show();
            return;
        }
        ui.choseLevelPanel!.Hide();
        ui.gamePanel!.Show();
        gameController.currentMode = gameMode.game;
    }

    public void TryClose()
    {
        this.Host().SendMessage("TryClose");
        audController.Click();
        tryPlay!.Hide();
    }

    public void CloseClick()
    {
        this.Host().SendMessage("CloseClick");
        audController.Click();
        // The press on this button must not count as the start of a swipe when the chooser opens again.
        isClick = false;
        var ui = UIController.instance!;
        ui.choseLevelPanel!.Hide();
        ui.menuPanel!.Show();
    }
}
