using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Rocks the cradle with the phone, so the player sees that the tilt reaches the scene: the cradle
/// leans the way the phone is tilted, eased so a key press swings it rather than snapping it. Only a
/// picture moves; the level's rules read the tilt themselves. Once the level has ended the cradle
/// settles back level, so the win is not frozen in a lean.
/// </summary>
public sealed class level26_Rock : LevelCompanion<level26>, IFrame
{
    /// <summary>Lean in degrees at a full tilt of 1 g.</summary>
    public float maxAngle = 14f;

    /// <summary>Share of the remaining way to the wanted lean covered each frame.</summary>
    public float ease = 0.25f;

    private float angle;

    public float Angle => angle;

    public void OnFrame()
    {
        // Tilting right (x > 0) turns the phone clockwise, a negative angle on screen.
        float wanted = Playing ? -World.Input.Acceleration.X * maxAngle : 0f;
        angle += (wanted - angle) * ease;
        Transform.LocalAngle = angle;
    }
}
