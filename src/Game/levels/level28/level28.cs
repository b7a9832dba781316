using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 28: the green marker slides to and fro along the track; each press while it overlaps the
/// red zone (reported by <see cref="level28_tri"/>) is a dance step: the dancer changes pose and the
/// zone jumps elsewhere. Five steps win; a press with the marker outside fails. Every press on the
/// screen is judged, the in-game panel's buttons included. It sits on the template's root, where the
/// difficulty hint finds its <see cref="speed"/>.
/// </summary>
public sealed class level28 : LevelPart, ICreate, IFrame, ILevelSpeed
{
    public const int Steps = 5;

    /// <summary>The marker turns once it has passed these local x bounds.</summary>
    public const float TurnX = 125f;

    /// <summary>The zone's local x is drawn from [ZoneMinX, ZoneMaxX).</summary>
    public const int ZoneMinX = -140, ZoneMaxX = 140;

    public const int NormalSpeed = 3;

    [Required] public Image[] imgCH = System.Array.Empty<Image>();
    [Required] public Image? imgRed;
    [Required] public Image? imgGreen;

    public bool isEnter;

    /// <summary>Marker step in local units per frame; the bought hint sets it to 1.</summary>
    public int speed { get; set; }

    private int count;
    private Vector3 movedPos;
    private Vector3 redPos;
    private bool isLeft;

    public int Count => count;

    public bool IsLeft => isLeft;

    public void OnCreate()
    {
        count = 0;
        isEnter = false;
        isLeft = true;
        speed = NormalSpeed;
        movedPos = imgGreen!.Transform.LocalPosition;
        redPos = imgRed!.Transform.LocalPosition;
    }

    public void OnFrame()
    {
        if (!Playing) return;
        if (count == Steps) Win();

        // A fixed step per frame: the marker slides on while the game is paused.
        if (isLeft)
        {
            movedPos.X -= speed;
            if (movedPos.X < -TurnX) isLeft = false;
        }
        else
        {
            movedPos.X += speed;
            if (movedPos.X > TurnX) isLeft = true;
        }
        imgGreen!.Transform.LocalPosition = movedPos;

        if (!World.Input.PointerDown) return;
        World.Log.Info("123");
        if (!isEnter)
        {
            Fail();
            return;
        }
        switch (count)
        {
            case 0:
                imgCH[0].SceneObject.Hide();
                imgCH[1].SceneObject.Show();
                break;
            case 1:
            case 3:
                imgCH[1].SceneObject.Hide();
                imgCH[2].SceneObject.Show();
                break;
            case 2:
            case 4:
                imgCH[1].SceneObject.Show();
                imgCH[2].SceneObject.Hide();
                break;
        }
        redPos.X = World.Random.Range(ZoneMinX, ZoneMaxX);
        imgRed!.Transform.LocalPosition = redPos;
        count++;
    }
}
