using System.Collections;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Timing;

/// <summary>A running timed routine. It ends when its body ends, throws, or its owner's object is removed.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    public Component Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>Scaled game time at which a seconds-wait is over; NaN while waiting for a frame.</summary>
    internal double ResumeAt { get; set; } = double.NaN;

    /// <summary>The frame in which it last yielded: it never resumes in that same frame.</summary>
    internal long YieldFrame { get; set; }

    public bool IsDone { get; internal set; }
}
