using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// A grip on the hour hand: while the pointer is over it the hand (the grip's parent) turns 3° a
/// frame, and the level hears that a grip is held, so a hand swept through the range does not count.
/// </summary>
public sealed class level16_hour : HandGrip<level16>
{
    public const float Step = 3f;

    // Any grip's exit clears the flag, even with another grip still held: the level's rule, kept.
    protected override void Touched(bool touching) => Level.isMoved = touching;

    protected override void Turn() => TurnZ(Transform.Parent!, Sign * Step);
}
