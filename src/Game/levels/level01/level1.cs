using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 1's counter: net anticlockwise turning of the minute hand in degrees. The background fades
/// in with the count; three full turns (1080) win. Level 17 reuses it unchanged.
/// </summary>
public sealed class level1 : Component, ICreate, IFrame
{
    public const int WinningCount = 1080;

    public int rotateCount;
    public Image? imgBack;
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
        if (gameController.currentMode != gameMode.game) return;
        if (rotateCount >= WinningCount) gameController.instance!.Win();
        float alpha = rotateCount / (float)WinningCount;
        color.A = alpha;
        a = alpha;
        if (imgBack is not null) imgBack.Color = new Color4(color.R, color.G, color.B, alpha);
    }
}
