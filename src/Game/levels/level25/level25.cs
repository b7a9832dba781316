using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 25: boy or girl? Holding the ultrasound probe for three seconds (<see cref="level25_Tri"/>)
/// shows the scan for four and marks it done. Answer A wins only after a scan, answer B always
/// fails. The scan's timer runs on game time, so a pause holds it.
/// </summary>
public sealed class level25 : LevelPart, ICreate, IFrame
{
    public const float ShowSeconds = 4f;

    [Required] public Button? btnA;
    [Required] public Button? btnB;
    public bool isPtompt;
    [Required] public Image? imgPrompt;

    private GameTimer t;

    /// <summary>Seconds the scan picture has been shown.</summary>
    public float ShownFor => t.Seconds;

    public void OnCreate()
    {
        t.Reset();
        btnA!.AddListener(AClick);
        btnB!.AddListener(BClick);
    }

    public void OnFrame()
    {
        if (!Playing) return;
        var scan = imgPrompt!.SceneObject;
        if (!scan.Shown) return;
        if (t.Tick(DeltaTime) >= ShowSeconds)
        {
            scan.Hide();
            t.Reset();
        }
    }

    public void AClick()
    {
        Click();
        if (isPtompt) Win();
        else Fail();
    }

    public void BClick()
    {
        Click();
        Fail();
    }
}
