using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 1's counter: net anticlockwise turning of the minute hand in degrees. The background fades
/// in with the count; three full turns (1080) win. Level 17 reuses it unchanged.
/// </summary>
public sealed class level1 : LevelPart, ICreate, IFrame
{
    public const int WinningCount = 1080;

    public int rotateCount;
    [Required] public Image? imgBack;
    public Color4 color;
    private float a;

    public float Alpha => a;

    public void OnCreate()
    {
        rotateCount = 0;
        a = 0;
        color = imgBack?.Color ?? Color4.White;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        if (rotateCount >= WinningCount) Win();
        float alpha = rotateCount / (float)WinningCount;
        color.A = alpha;
        a = alpha;
        if (imgBack is not null) imgBack.Color = new Color4(color.R, color.G, color.B, alpha);
    }
}
