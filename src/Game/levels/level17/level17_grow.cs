using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 17's emperor growing up while the autumn courtyard fades in: one figure at a time, the little
/// one swelling until, halfway through the fade, the grown one (the same size at that point) takes his
/// place and grows to his full height. It only follows the counter's fade and never changes the count.
/// </summary>
public sealed class level17_grow : LevelCompanion<level1>, IFrame
{
    /// <summary>The fade at which the grown emperor takes over.</summary>
    public const float Halfway = 0.5f;

    /// <summary>The little one's scale at the switch and the grown one's there: both then stand about
    /// 1.05 times the little picture's height (0.88 × 1.19 ≈ 1.22 × 0.86).</summary>
    public const float LittleAtHalfway = 1.19f, GrownAtHalfway = 0.86f;

    [Required] public Image? imgLittle;
    [Required] public Image? imgGrown;

    public void OnFrame()
    {
        float t = Math.Clamp(Level.Alpha, 0f, 1f);
        var little = imgLittle!.SceneObject;
        var grown = imgGrown!.SceneObject;
        if (t < Halfway)
        {
            if (grown.Shown) grown.Hide();
            if (!little.Shown) little.Show();
            float s = 1 + (LittleAtHalfway - 1) * (t / Halfway);
            little.Transform.LocalScale = new Vector3(s, s, 1);
        }
        else
        {
            if (little.Shown) little.Hide();
            if (!grown.Shown) grown.Show();
            float s = GrownAtHalfway + (1 - GrownAtHalfway) * ((t - Halfway) / (1 - Halfway));
            grown.Transform.LocalScale = new Vector3(s, s, 1);
        }
    }
}
