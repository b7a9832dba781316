using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A speech bubble (or the wrong-start mark) that goes away by itself three seconds of game time
/// after it is shown; a pause holds it. Every showing counts from 0: a frame in which the object did
/// not act means it was hidden in between. Not gated by the mode, so bubbles also clear after the win.
/// </summary>
public sealed class level27_Disappear : LevelPart, IFrame
{
    public const float ShowSeconds = 3f;

    private float t;
    private long lastFrame = -2;

    public float T => t;

    public void OnFrame()
    {
        long frame = World.Time.FrameCount;
        if (lastFrame != frame - 1) t = 0;
        lastFrame = frame;
        t += DeltaTime;
        if (t < ShowSeconds) return;
        t = 0;
        SceneObject.Hide();
    }
}
