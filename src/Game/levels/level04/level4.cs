using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 4 plays itself: the chief takes the phone, comes back and speaks, puts the phone back and
/// walks off; the caption shows and the emperor is led away; ten seconds later the level is won.
/// Timers run on game time (they stop while a panel holds the time scale at 0); the walks are fixed
/// steps per frame and go on regardless, as every per-frame move in the game does.
/// </summary>
public sealed class level4 : Component, ICreate, IFrame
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

    public Image? imgChief;
    public Image? imgCH;
    public Image? imgHS;
    public Image? imgSay;
    public Image? imgMobile;
    public TextLabel? txtScenario;
    public int index;

    private float t;
    private Vector3 chiefPos;
    private Vector3 mobilePos;

    /// <summary>Seconds spent in the current step.</summary>
    public float StepTime => t;

    public Vector3 ChiefHome => chiefPos;

    public Vector3 MobileHome => mobilePos;

    public void OnCreate()
    {
        t = 0;
        chiefPos = imgChief is null ? Vector3.Zero : imgChief.Transform.Position;
        mobilePos = imgMobile is null ? Vector3.Zero : imgMobile.Transform.Position;
    }

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game) return;
        float dt = World.Time.DeltaTime;
        switch (index)
        {
            case 1:
                t += dt;
                if (t >= CallEnds)
                {
                    imgChief!.Transform.Position = chiefPos;
                    imgMobile!.Transform.Position = chiefPos;
                    imgSay!.SceneObject.Show();
                    t = 0;
                    index = 2;
                }
                else if (t >= AsideAt)
                {
                    var chief = imgChief!.Transform;
                    chief.Position = chiefPos + new Vector3(AsideDistance, 0, 0);
                    imgMobile!.Transform.Position = chief.Position;
                }
                break;
            case 2:
                t += dt;
                if (t >= PhoneBackAt)
                {
                    t = 0;
                    imgMobile!.Transform.Position = mobilePos;
                    index = 3;
                }
                break;
            case 3:
                t += dt;
                imgChief!.Transform.Translate(new Vector3(-ChiefStep, 0, 0));
                if (t >= WalkOffTime)
                {
                    imgSay!.SceneObject.Hide();
                    imgMobile!.SceneObject.Hide();
                    t = 0;
                    txtScenario!.SceneObject.Show();
                    index = 4;
                }
                break;
            case 4:
                imgCH!.Transform.Translate(new Vector3(LeadStep, 0, 0));
                imgHS!.Transform.Translate(new Vector3(LeadStep, 0, 0));
                t += dt;
                if (t >= LeadAwayTime) gameController.instance!.Win();
                break;
            default:
                t += dt;
                if (t >= OpeningWait)
                {
                    t = 0;
                    index = 1;
                }
                break;
        }
    }
}
