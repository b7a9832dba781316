namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// Seconds of game time added frame by frame (so a pause, time scale 0, holds it), for timed reveals
/// and scripted scenes: <c>if (timer.Tick(DeltaTime) &gt;= 2) …</c>. A value type: no allocation.
/// </summary>
public struct GameTimer
{
    public float Seconds;

    public float Tick(float deltaTime) => Seconds += deltaTime;

    /// <summary>True once, in the frame the timer first reaches <paramref name="at"/> seconds.</summary>
    public bool Crossed(float before, float at) => before < at && Seconds >= at;

    public void Reset() => Seconds = 0;
}
