using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 26: the baby cries until the phone has been rocked clearly to one side and, at any later
/// time, clearly to the other; then the calm picture replaces the crying one and the level is won.
/// The two sides are remembered for the whole level, so they may come in either order and far apart.
/// </summary>
public sealed class level26 : LevelPart, ICreate, IFrame, ITiltLevel
{
    /// <summary>The calm picture that replaces the crying one.</summary>
    public const string CalmSprite = "UI/level26/bk";

    /// <summary>A side counts only strictly beyond this many g: a phone held at a slant is not rocking.</summary>
    public const float RockThreshold = 0.6f;

    [Required] public Image? imgCry;

    private bool isNoCry;
    private bool isRight;
    private bool isLeft;
    private Sprite? calm;

    public bool IsNoCry => isNoCry;

    public bool IsRight => isRight;

    public bool IsLeft => isLeft;

    public void OnCreate()
    {
        isNoCry = false;
        isRight = false;
        isLeft = false;
        // Loaded now so the frame that calms the baby loads nothing.
        calm = World.Resources.LoadSprite(CalmSprite);
    }

    public void OnFrame()
    {
        if (!Playing) return;
        float x = World.Input.Acceleration.X;
        if (x < -RockThreshold) isLeft = true;
        if (x > RockThreshold) isRight = true;
        if (isLeft && isRight)
        {
            isNoCry = true;
            imgCry!.Sprite = calm;
        }
        if (isNoCry && isLeft && isRight) Win();
    }
}
