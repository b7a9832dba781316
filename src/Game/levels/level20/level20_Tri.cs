using LostEmperor.Engine.Physics;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// The target of one piece: only that piece over it sets the level's shared entered flag, and only
/// that piece leaving it clears the flag; the other piece is ignored.
/// </summary>
public sealed class level20_Tri : TagTrigger<level20>
{
    /// <summary>True on the target of piece one, false on that of piece two.</summary>
    public bool isOne;

    private bool Matches(Collider other) => other.GetComponent<level20_Drag>() is { } piece && piece.isOne == isOne;

    protected override void Entered(Collider other)
    {
        if (!Level.isEnter && Matches(other)) Level.isEnter = true;
    }

    protected override void Left(Collider other)
    {
        if (Matches(other)) Level.isEnter = false;
    }
}
