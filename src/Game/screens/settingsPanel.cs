using System.Globalization;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The settings, from the main menu: music and effects volume in tenths, full screen on and off, and
/// resetting the progress behind a question of its own. The values live with the host
/// (<see cref="Platform.HostShell"/>, the desktop's settings file), never in the game's store; the
/// labels follow them while the panel is up (F11 can change full screen meanwhile).
/// </summary>
public sealed class settingsPanel : Component, ICreate, IFrame
{
    public const int Steps = 10;

    [Required] public Button? btnClose;
    [Required] public Button? btnMusicDown, btnMusicUp, btnEffectsDown, btnEffectsUp;
    [Required] public TextLabel? txtMusic, txtEffects;
    [Required] public Button? btnFullScreen;
    [Required] public TextLabel? txtFullScreen;
    [Required] public SceneObject? rowFullScreen;
    [Required] public Button? btnReset;
    [Required] public SceneObject? resetConfirm;
    [Required] public Button? btnResetYes, btnResetNo;

    public const string Reset = "进度已清空，\n皇上从头再来！";
    public const string On = "开", Off = "关";

    private int _shownMusic = -1, _shownEffects = -1, _shownFull = -1;

    public void OnCreate()
    {
        btnClose?.AddListener(CloseClick);
        btnMusicDown?.AddListener(() => MusicStep(-1));
        btnMusicUp?.AddListener(() => MusicStep(1));
        btnEffectsDown?.AddListener(() => EffectsStep(-1));
        btnEffectsUp?.AddListener(() => EffectsStep(1));
        btnFullScreen?.AddListener(FullScreenClick);
        btnReset?.AddListener(ResetClick);
        btnResetYes?.AddListener(ResetYesClick);
        btnResetNo?.AddListener(ResetNoClick);
    }

    public void OnFrame()
    {
        if (!SceneObject.Shown) return;
        var shell = this.Shell();
        rowFullScreen?.SetShown(shell.HasFullScreen);
        Show(txtMusic, Tenths(shell.MusicVolume), ref _shownMusic);
        Show(txtEffects, Tenths(shell.EffectsVolume), ref _shownEffects);
        int full = shell.FullScreen ? 1 : 0;
        if (full != _shownFull && txtFullScreen is not null)
        {
            _shownFull = full;
            txtFullScreen.Text = full == 1 ? On : Off;
            // Green when on, grey when off: the switch reads at a glance.
            if (btnFullScreen?.GetComponent<Image>() is { } face)
                face.Sprite = World.Resources.LoadSprite(full == 1 ? "UI/button/small_green" : "UI/button/small_grey");
        }
    }

    public static int Tenths(float volume) => (int)MathF.Round(volume * Steps);

    /// <summary>"70%": rewritten only when the value changes, so no string is made per frame.</summary>
    private static void Show(TextLabel? label, int tenths, ref int shown)
    {
        if (label is null || tenths == shown) return;
        shown = tenths;
        label.Text = (tenths * Steps).ToString(CultureInfo.InvariantCulture) + "%";
    }

    public void MusicStep(int direction)
    {
        audController.Click();
        var shell = this.Shell();
        shell.MusicVolume = Step(shell.MusicVolume, direction);
    }

    public void EffectsStep(int direction)
    {
        var shell = this.Shell();
        shell.EffectsVolume = Step(shell.EffectsVolume, direction);
        // After the change, so the player hears the new loudness.
        audController.Click();
    }

    private static float Step(float volume, int direction) => Math.Clamp(Tenths(volume) + direction, 0, Steps) / (float)Steps;

    public void FullScreenClick()
    {
        audController.Click();
        var shell = this.Shell();
        if (shell.HasFullScreen) shell.FullScreen = !shell.FullScreen;
    }

    public void ResetClick()
    {
        this.Host().SendMessage("ResetClick");
        audController.Click();
        resetConfirm!.Show();
    }

    public void ResetYesClick()
    {
        this.Host().SendMessage("ResetYesClick");
        audController.Click();
        gameController.instance!.ResetProgress();
        UIController.instance!.choseLevel?.ShowTiles();
        resetConfirm!.Hide();
        Toast.Show(World, Reset);
    }

    public void ResetNoClick()
    {
        audController.Click();
        resetConfirm!.Hide();
    }

    /// <summary>Esc: the question first, then the panel.</summary>
    public void Back()
    {
        if (resetConfirm is not null && resetConfirm.Shown) resetConfirm.Hide();
        else SidePanels.BackToMenu(SceneObject);
    }

    public void CloseClick()
    {
        audController.Click();
        resetConfirm?.Hide();
        SidePanels.BackToMenu(SceneObject);
    }
}
