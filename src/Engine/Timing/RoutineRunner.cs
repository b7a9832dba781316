using System.Collections;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Timing;

/// <summary>
/// Resumes timed routines once per frame, after the frame callbacks. A routine started during a frame
/// runs to its first wait at once and is resumed no earlier than the next frame. A routine whose
/// owner's object has been removed ends silently; hiding the owner does not stop it.
/// </summary>
public sealed class RoutineRunner
{
    // Seconds of slack when comparing game times: 30 frames of 1/30 s are one second.
    private const double Epsilon = 1e-7;

    private readonly World _world;
    private readonly List<Routine> _running = new();
    private readonly List<Routine> _started = new();
    private bool _resuming;

    internal RoutineRunner(World world)
    {
        _world = world;
    }

    public int Count => _running.Count + _started.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (Advance(routine)) (_resuming ? _started : _running).Add(routine);
        return routine;
    }

    internal void ResumeAll()
    {
        _resuming = true;
        double now = _world.Time.Time;
        long frame = _world.Time.FrameCount;
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.IsDone) continue;
            if (r.Owner.IsDestroyed)
            {
                r.IsDone = true;
                continue;
            }
            if (r.YieldFrame >= frame) continue;
            if (!double.IsNaN(r.ResumeAt) && now + Epsilon < r.ResumeAt) continue;
            Advance(r);
        }
        _running.RemoveAll(static r => r.IsDone);
        _running.AddRange(_started);
        _started.Clear();
        _resuming = false;
    }

    /// <summary>Runs the body to its next wait; false when it finished.</summary>
    private bool Advance(Routine r)
    {
        object? yielded;
        try
        {
            if (!r.Body.MoveNext())
            {
                r.IsDone = true;
                return false;
            }
            yielded = r.Body.Current;
        }
        catch (Exception ex)
        {
            _world.Log.Error($"timed routine of {r.Owner.GetType().Name} on '{r.Owner.SceneObjectOrNull?.PathName}'", ex);
            r.IsDone = true;
            return false;
        }
        r.YieldFrame = _world.Time.FrameCount;
        r.ResumeAt = yielded is WaitSeconds w ? _world.Time.Time + w.Seconds : double.NaN;
        return true;
    }
}
