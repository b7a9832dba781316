using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The ultrasound probe on the belly: held for three seconds of game time it completes a scan and
/// shows the scan picture. Letting go loses the time held; while the scan is on show a press starts
/// nothing. <see cref="imgProgress"/>, when the template gives one, fills from left to right while
/// the probe is held, so the player sees that holding is what it wants.
/// </summary>
public sealed class level25_Tri : LevelCompanion<level25>, ICreate, IFrame, IPointerDown, IPointerUp
{
    public const float HoldSeconds = 3f;

    /// <summary>A bar (pivot at its left edge) scaled across by the share of the hold done; hidden when not held.</summary>
    public Image? imgProgress;

    private GameTimer t;
    private bool isClick;

    public bool IsHeld => isClick;

    /// <summary>Seconds the pointer has been held on the probe.</summary>
    public float Held => t.Seconds;

    public void OnCreate()
    {
        t.Reset();
        isClick = false;
        ShowProgress();
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!Level.imgPrompt!.SceneObject.Shown) isClick = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        isClick = false;
        t.Reset();
        ShowProgress();
    }

    public void OnFrame()
    {
        if (!Playing) return;
        if (isClick) t.Tick(DeltaTime);
        if (t.Seconds >= HoldSeconds)
        {
            Level.isPtompt = true;
            Level.imgPrompt!.SceneObject.Show();
            isClick = false;
            t.Reset();
        }
        ShowProgress();
    }

    private void ShowProgress()
    {
        if (imgProgress is null) return;
        var bar = imgProgress.SceneObject;
        bar.SetShown(isClick);
        if (isClick)
        {
            var s = bar.Transform.LocalScale;
            bar.Transform.LocalScale = new System.Numerics.Vector3(MathF.Min(1f, t.Seconds / HoldSeconds), s.Y, s.Z);
        }
    }
}
