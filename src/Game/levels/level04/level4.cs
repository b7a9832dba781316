using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 4 plays itself: the chief takes the phone, comes back and speaks, puts the phone back and
/// walks off; the caption shows and the emperor is led away; ten seconds later the level is won.
/// Each step has its own timer on game time (it stops while a panel holds the time scale at 0) and
/// starts the next step from zero; the walks are fixed steps per frame and go on regardless, as
/// every per-frame move in the game does.
/// </summary>
public sealed class level4 : LevelPart, ICreate, IFrame
{
    public const float OpeningWait = 1f;
    public const float AsideAt = 1.5f;
    public const float CallEnds = 3f;
    public const float PhoneBackAt = 1.5f;
    public const float WalkOffTime = 3f;
    public const float LeadAwayTime = 10f;
    public const float AsideDistance = 20f;
    public const float ChiefStep = 5f;
    public const float LeadStep = 3f;

    [Required] public Image? imgChief;
    [Required] public Image? imgCH;
    [Required] public Image? imgHS;
    [Required] public Image? imgSay;
    [Required] public Image? imgMobile;
    [Required] public TextLabel? txtScenario;
    public int index;

    private GameTimer t;
    private Vector3 chiefPos;
    private Vector3 mobilePos;

    /// <summary>Seconds spent in the current step.</summary>
    public float StepTime => t.Seconds;

    public Vector3 ChiefHome => chiefPos;

    public Vector3 MobileHome => mobilePos;

    public void OnCreate()
    {
        t.Reset();
        chiefPos = imgChief is null ? Vector3.Zero : imgChief.Transform.Position;
        mobilePos = imgMobile is null ? Vector3.Zero : imgMobile.Transform.Position;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        switch (index)
        {
            case 1: Call(); break;
            case 2: PhoneBack(); break;
            case 3: WalkOff(); break;
            case 4: LeadAway(); break;
            default: Opening(); break;
        }
    }

    private void Opening()
    {
        if (t.Tick(DeltaTime) >= OpeningWait) Next(1);
    }

    // Halfway through the call the chief steps aside with the phone; at its end he is back and speaks.
    private void Call()
    {
        float s = t.Tick(DeltaTime);
        if (s >= CallEnds)
        {
            imgChief!.Transform.Position = chiefPos;
            imgMobile!.Transform.Position = chiefPos;
            imgSay!.SceneObject.Show();
            Next(2);
        }
        else if (s >= AsideAt)
        {
            var chief = imgChief!.Transform;
            chief.Position = chiefPos + new Vector3(AsideDistance, 0, 0);
            imgMobile!.Transform.Position = chief.Position;
        }
    }

    private void PhoneBack()
    {
        if (t.Tick(DeltaTime) < PhoneBackAt) return;
        imgMobile!.Transform.Position = mobilePos;
        Next(3);
    }

    private void WalkOff()
    {
        float s = t.Tick(DeltaTime);
        imgChief!.Transform.Translate(new Vector3(-ChiefStep, 0, 0));
        if (s < WalkOffTime) return;
        imgSay!.SceneObject.Hide();
        imgMobile!.SceneObject.Hide();
        txtScenario!.SceneObject.Show();
        Next(4);
    }

    private void LeadAway()
    {
        imgCH!.Transform.Translate(new Vector3(LeadStep, 0, 0));
        imgHS!.Transform.Translate(new Vector3(LeadStep, 0, 0));
        if (t.Tick(DeltaTime) >= LeadAwayTime) Win();
    }

    private void Next(int step)
    {
        t.Reset();
        index = step;
    }
}
