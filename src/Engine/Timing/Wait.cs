namespace LostEmperor.Engine.Timing;

/// <summary>
/// What a timed routine yields. <c>yield return null</c> (or <see cref="Frame"/>) waits one frame;
/// <c>yield return Wait.Seconds(1f)</c> waits seconds of scaled game time.
/// </summary>
public static class Wait
{
    public static readonly object? Frame = null;

    public static WaitSeconds Seconds(float seconds) => new(seconds);
}

public sealed class WaitSeconds
{
    public WaitSeconds(float seconds)
    {
        Seconds = seconds;
    }

    public float Seconds { get; }
}
