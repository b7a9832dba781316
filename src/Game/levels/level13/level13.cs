using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 13: locked out, with the spare key hanging out of reach. Clicking the key only says so in a
/// popup; climbing in through the window fails one second of game time later. The way in is the tool
/// (<see cref="level13_moved"/>): touching the key with it knocks it down (<see cref="level13_Key"/>),
/// and its landing in the catch area wins (<see cref="level13_Tri"/>).
/// </summary>
public sealed class level13 : LevelPart, ICreate, IFrame
{
    /// <summary>Seconds between the climb and the failure.</summary>
    public const float FailSeconds = 1f;

    [Required] public Button? btnKey;
    [Required] public Button? btnWindow;
    [Required] public Image? imgWindow;
    [Required] public Button? btnClose;
    [Required] public SceneObject? imgPrompt;
    private bool isFail;
    private float t;

    public bool IsFail => isFail;

    public void OnCreate()
    {
        btnKey?.AddListener(KeyClick);
        btnClose?.AddListener(CloseClick);
        btnWindow?.AddListener(WindowClick);
        t = 0;
        isFail = false;
    }

    private void KeyClick()
    {
        Click();
        imgPrompt!.Show();
    }

    private void CloseClick()
    {
        Click();
        imgPrompt!.Hide();
    }

    private void WindowClick()
    {
        Click();
        isFail = true;
        btnWindow!.SceneObject.Hide();
        imgWindow!.SceneObject.Show();
    }

    public void OnFrame()
    {
        if (!Playing || !isFail) return;
        if (t < FailSeconds) t += DeltaTime;
        else Fail();
    }
}
