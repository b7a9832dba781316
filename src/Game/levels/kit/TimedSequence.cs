namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// The cues of a scripted scene at fixed seconds of game time (a pause holds them): each frame add the
/// frame time, then take every cue that is due, in order. The cue times are the template's, so a
/// scene is retimed without touching code. No allocation after construction.
/// </summary>
public sealed class TimedSequence
{
    private readonly float[] _at;
    private float _time;
    private int _next;

    /// <param name="at">Cue times in seconds, ascending.</param>
    public TimedSequence(float[] at)
    {
        for (int i = 1; i < at.Length; i++)
            if (at[i] < at[i - 1]) throw new ArgumentException($"cue {i} at {at[i]} s comes before cue {i - 1} at {at[i - 1]} s; list the cue times in ascending order", nameof(at));
        _at = at;
    }

    public float Time => _time;

    /// <summary>Cues taken so far.</summary>
    public int Taken => _next;

    public bool Done => _next >= _at.Length;

    public void Advance(float deltaTime) => _time += deltaTime;

    /// <summary>The next cue whose time has come, if any; call in a loop to take several in one frame.</summary>
    public bool TryNext(out int cue)
    {
        if (_next < _at.Length && _time >= _at[_next])
        {
            cue = _next++;
            return true;
        }
        cue = -1;
        return false;
    }

    public void Restart()
    {
        _time = 0;
        _next = 0;
    }
}
