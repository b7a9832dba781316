using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 16, bedtime: the clock counts as set once its hour hand has rested, untouched by every grip,
/// inside 90° to 120° (between the 9 and the 8 on a dial whose hand points up at 0°); it stays set.
/// Set and with the light off, the level is won, whichever came first.
/// </summary>
public sealed class level16 : LevelPart, ICreate, IFrame
{
    public const float MinAngle = 90f;
    public const float MaxAngle = 120f;

    public float a;
    [Required] public SceneObject? imgHour;
    public bool isMoved;
    private bool isT;
    private bool isLight;
    [Required] public Button? btnLight;
    [Required] public Image? imgLight;

    public bool IsT => isT;

    public bool IsLight => isLight;

    public void OnCreate()
    {
        isT = false;
        isLight = true;
        btnLight!.AddListener(LightClick);
        imgLight!.SceneObject.Show();
        isMoved = false;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        float z = imgHour!.Transform.EulerAngles.Z;
        if (!isMoved && z >= MinAngle && z <= MaxAngle) isT = true;
        if (!isLight && isT) Win();
    }

    // Acts in any mode: a frozen level still clicks its switch, it just cannot be won any more.
    private void LightClick()
    {
        Click();
        var light = imgLight!.SceneObject;
        if (light.Shown)
        {
            light.Hide();
            isLight = false;
        }
        else
        {
            light.Show();
            isLight = true;
        }
    }
}
