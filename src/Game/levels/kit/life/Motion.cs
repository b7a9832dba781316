namespace LostEmperor.Game.Levels.Kit;

/// <summary>The moves a <see cref="Reaction"/> plays, named in templates by their lower-case names.</summary>
public enum Motion
{
    /// <summary>Stays where it is (a face or a shown object may still change).</summary>
    None,
    /// <summary>Joy: two hops, squashing a little on each landing.</summary>
    Hop,
    /// <summary>Dismay: a shake of the head and body that dies away, sinking a little.</summary>
    Shake,
    /// <summary>Surprise: jumps in size with an overshoot, then a small tremble.</summary>
    Pop,
    /// <summary>Sinks and leans over, defeated.</summary>
    Slump,
    /// <summary>A full turn about its middle, eased.</summary>
    Spin,
    /// <summary>Moves by the reaction's <c>slide</c>, eased, with a little overshoot (a shutter rolls up, a keypad slides aside, someone leaves).</summary>
    Slide,
    /// <summary>Rolls up towards its top edge, as a shutter does, and stays rolled.</summary>
    Roll,
    /// <summary>Fades out.</summary>
    Fade,
    /// <summary>Shown at full strength, then fades quickly (a camera flash, a burst of light).</summary>
    Flash,
    /// <summary>Rocks about its base and settles (a cradle, a sign knocked).</summary>
    Wobble,
    /// <summary>Grows from nothing with an overshoot (something appearing: stars, a mark).</summary>
    Grow,
    /// <summary>Beats in size (a glow, a heart).</summary>
    Pulse,
}
