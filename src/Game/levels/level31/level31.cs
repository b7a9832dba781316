using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 31: a picture cut into pieces (<see cref="level31_moved"/>) lying in slots, shuffled at
/// creation by as many random pair swaps as there are pieces. A piece dragged onto another and
/// released changes places with it; every piece in its own slot wins. The count is renewed at the end
/// of each frame in which no piece is overlapped, and tested at the start of the next.
/// </summary>
public sealed class level31 : SwapBoard<level31_moved>, ICreate, IFrame
{
    [Required] public level31_moved[] img = System.Array.Empty<level31_moved>();
    public bool isEnter;
    public level31_moved? eachImg;

    public void OnCreate()
    {
        count = 0;
        pieces = img;
        // A board that came out of the draws already solved would win before the player did
        // anything, so the shuffle draws on until something is out of place.
        Shuffle(img.Length, logDraws: true, neverSolved: true);
    }

    public void OnFrame()
    {
        if (!Playing) return;
        if (count == img.Length) Win();
        if (isEnter) return;
        count = CountTrue();
    }

    /// <summary>Swaps the released piece <paramref name="p"/> (lying under the pointer) with the resting piece <paramref name="q"/>.</summary>
    internal static void Exchange(level31_moved p, level31_moved q)
    {
        // Back to its own slot first: the kit's swap exchanges the two slots' positions.
        p.Transform.Position = p.StartPos;
        PlayerSwap(p, q);
    }
}
