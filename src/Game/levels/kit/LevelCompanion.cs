using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A level's companion component (a press area, a trigger zone, a grip) that reports to the level's
/// main component through <see cref="level"/>, set in the template. The reference is required, so a
/// template that forgets it fails validation instead of failing at the first press.
/// </summary>
public abstract class LevelCompanion<TLevel> : LevelPart where TLevel : Component
{
    [Required]
    public TLevel? level;

    /// <summary>The level component (validated as set when the template loads).</summary>
    protected TLevel Level => level!;
}
