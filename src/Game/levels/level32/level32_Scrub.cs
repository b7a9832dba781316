using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 32's cover over the page: each time the pointer leaves it while the level is played (and not
/// paused) it fades a step, alpha 0.75, 0.6, 0.45, 0.3, 0.15 whatever it started at; after the fifth
/// exit it vanishes and the words beneath win the level.
/// </summary>
public sealed class level32_Scrub : LevelPart, ICreate, IFrame, IPointerExit
{
    public const int Exits = 5;
    public const float AlphaStep = 0.15f;

    private Color4 col;
    public int count;

    private Image? cover;

    public void OnCreate()
    {
        count = Exits;
        cover = GetComponent<Image>();
        if (cover is null)
            World.Log.Error($"level32_Scrub on '{SceneObject.PathName}' has no image to fade; add \"image\" to the cover in assets/Level/Level32.json");
        else
            col = cover.Color;
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (!Playing || Paused || cover is null) return;
        col.A = count * AlphaStep;
        cover.Color = col;
        count -= 1;
    }

    public void OnFrame()
    {
        if (!Playing || Paused || count != 0) return;
        SceneObject.Hide();
        Win();
    }
}
