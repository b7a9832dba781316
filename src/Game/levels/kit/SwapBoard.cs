using System.Collections;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Timing;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// One piece of a <see cref="SwapBoard{TPiece}"/>: the slot it belongs in, the slot it lies in now, and
/// whether the two agree as its own frame step last saw it. The levels' pieces keep their own field
/// names (<c>index</c>, <c>changeIndex</c>, <c>isTrue</c>) and expose them through this.
/// </summary>
public interface ISwapPiece
{
    int Index { get; }

    int ChangeIndex { get; set; }

    bool IsTrue { get; }

    Transform Transform { get; }
}

/// <summary>
/// A picture cut into pieces that change places two at a time: the shuffle at creation, the swap of two
/// pieces' places, and the count of pieces in their own slot, at once or after a short delay. The level
/// decides how two pieces are chosen (two taps, a drag onto another piece) and when the count wins.
/// </summary>
public abstract class SwapBoard<TPiece> : LevelPart where TPiece : Component, ISwapPiece
{
    /// <summary>Pieces in their own slot, as last counted; the board is solved at <see cref="PieceTotal"/>.</summary>
    public int count;

    protected TPiece[] pieces = System.Array.Empty<TPiece>();

    // Only the newest swap's recount may add to the count: two swaps within the delay would otherwise
    // both add the same board and double it (a false win at half the pieces, or a solved board stuck
    // at twice the total).
    private int recountRound;
    private WaitSeconds? recountWait;

    protected int PieceTotal => pieces.Length;

    /// <summary>Draws <paramref name="times"/> random pairs (a piece may be drawn with itself) and swaps each.</summary>
    /// <param name="logDraws">Writes each draw to the developer log as "A" + a and "B" + b.</param>
    /// <param name="neverSolved">Goes on drawing pairs while the board still lies solved, so the player always has something to do.</param>
    protected void Shuffle(int times, bool logDraws = false, bool neverSolved = false)
    {
        int n = pieces.Length;
        if (n == 0) return;
        for (int k = 0; k < times || (neverSolved && n > 1 && CountInPlace() == n); k++)
        {
            int a = World.Random.Range(0, n);
            int b = World.Random.Range(0, n);
            if (logDraws)
            {
                World.Log.Info("A" + a);
                World.Log.Info("B" + b);
            }
            SwapPlaces(pieces[a], pieces[b]);
        }
    }

    /// <summary>Exchanges two pieces' world positions and the slots they lie in.</summary>
    protected static void SwapPlaces(TPiece a, TPiece b)
    {
        (a.ChangeIndex, b.ChangeIndex) = (b.ChangeIndex, a.ChangeIndex);
        var ta = a.Transform;
        var tb = b.Transform;
        (ta.Position, tb.Position) = (tb.Position, ta.Position);
    }

    /// <summary>The player's swap of two pieces: <see cref="SwapPlaces"/> with the swap's sound (a shuffle is silent).</summary>
    protected static void PlayerSwap(TPiece a, TPiece b)
    {
        SwapPlaces(a, b);
        audController.Play(Interaction.Swap);
    }

    /// <summary>Pieces whose slot matches their own now (the board's truth, not the pieces' last look).</summary>
    protected int CountInPlace()
    {
        int n = 0;
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i].Index == pieces[i].ChangeIndex) n++;
        return n;
    }

    /// <summary>Pieces whose own frame step last saw them in their slot.</summary>
    protected int CountTrue()
    {
        int n = 0;
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i].IsTrue) n++;
        return n;
    }

    /// <summary>
    /// Sets the count to 0 and, <paramref name="delay"/> seconds of game time later (a pause holds it),
    /// adds the pieces then seen in place, unless a newer recount has begun meanwhile.
    /// </summary>
    protected void Recount(float delay)
    {
        count = 0;
        recountRound += 1;
        if (recountWait is null || recountWait.Seconds != delay) recountWait = Wait.Seconds(delay);
        StartRoutine(JudgeCount(recountRound, recountWait));
    }

    private IEnumerator JudgeCount(int round, WaitSeconds wait)
    {
        yield return wait;
        if (round == recountRound) count += CountTrue();
        yield return wait;
    }
}
