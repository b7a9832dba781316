/*
 * Checks shuffling, swapping and the delayed count of a swap board. Board opens the base class's
 * protected members to the tests, and Piece is a minimal piece with a home index and a current
 * slot. Make lays out a solved row, a test then moves pieces, and AssertConsistent compares slot
 * numbers with positions. Random draws and time both come from the host's world, so tests reseed
 * it for repeatable shuffles and step it to let a recount fall due.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>The swap board on a hand-built row of pieces, one slot every 100 px, outside any level.</summary>
[Collection(GameCollection.Name)]
public sealed class SwapBoardTests : IDisposable
{
    private readonly HeadlessHost _host;

    public SwapBoardTests() => _host = HeadlessHost.Empty(new HeadlessOptions { Seed = 3 });

    public void Dispose() => _host.Dispose();

    public sealed class Piece : Component, ISwapPiece
    {
        public int index, changeIndex;
        public bool isTrue;
        int ISwapPiece.Index => index;
        int ISwapPiece.ChangeIndex { get => changeIndex; set => changeIndex = value; }
        bool ISwapPiece.IsTrue => isTrue;
        /// <summary>
        /// A swap changes ChangeIndex but cannot set IsTrue, which the interface only reads, so the
        /// flag stays stale until Look runs. CountInPlace gives the right number without Look.
        /// </summary>
        public void Look() => isTrue = index == changeIndex;
    }

    public sealed class Board : SwapBoard<Piece>
    {
        public Piece[] Pieces => pieces;
        public void Use(Piece[] p) => pieces = p;
        public void DoShuffle(int times, bool log = false, bool neverSolved = false) => Shuffle(times, log, neverSolved);
        public static void DoSwap(Piece a, Piece b) => SwapPlaces(a, b);
        public void DoRecount(float delay) => Recount(delay);
        public int InPlace => CountInPlace();
    }

    private static Vector3 Slot(int k) => new(100 * k, 50, 0);

    private Board Make(int n)
    {
        var root = new SceneObject(_host.World, "board");
        var board = root.AddComponent<Board>();
        var p = new Piece[n];
        for (int i = 0; i < n; i++)
        {
            var o = new SceneObject(_host.World, "p" + i, root.Transform);
            o.Transform.Position = Slot(i);
            p[i] = o.AddComponent<Piece>();
            // Home and current slot start equal, so the board begins solved and InPlace equals n.
            p[i].index = p[i].changeIndex = i;
        }
        board.Use(p);
        return board;
    }

    /// <summary>
    /// Fails if two pieces claim one slot or if a piece's position differs from its slot's. With as
    /// many slots as pieces, no duplicates also means that no slot is left empty.
    /// </summary>
    private static void AssertConsistent(Board b)
    {
        var seen = new bool[b.Pieces.Length];
        foreach (var p in b.Pieces)
        {
            Assert.False(seen[p.changeIndex], $"two pieces lie in slot {p.changeIndex}");
            seen[p.changeIndex] = true;
            Assert.Equal(Slot(p.changeIndex), p.Transform.Position);
        }
    }

    private static int[] Slots(Board b) => Array.ConvertAll(b.Pieces, p => p.changeIndex);

    [Fact]
    public void A_shuffle_moves_pieces_and_their_slots_together_and_repeats_with_the_seed()
    {
        var b = Make(9);
        b.DoShuffle(9, log: true);
        AssertConsistent(b);
        var first = Slots(b);
        int logged = 0;
        // Counts messages that start with A or B and a digit. Nine swaps logging one of each give
        // 18, and other log lines are passed over.
        foreach (var line in _host.LogLines) if (line.Message.Length > 1 && (line.Message[0] == 'A' || line.Message[0] == 'B') && char.IsAsciiDigit(line.Message[1])) logged++;
        Assert.Equal(18, logged);

        // Reseeds with the value the host was started with, so the second board draws the same
        // numbers as the first.
        _host.World.Random.Reseed(3);
        var again = Make(9);
        again.DoShuffle(9);
        Assert.Equal(first, Slots(again));
    }

    [Fact]
    public void Never_solved_goes_on_drawing_until_the_board_is_out_of_order()
    {
        // Zero draws would leave the board solved; two pieces make a solved draw likely every time.
        for (int seed = 1; seed <= 20; seed++)
        {
            _host.World.Random.Reseed(seed);
            var b = Make(2);
            // Asks for zero swaps, so whatever leaves the board unsolved comes from neverSolved
            // alone. Two pieces have just two arrangements, hence 0 in place each time.
            b.DoShuffle(0, neverSolved: true);
            AssertConsistent(b);
            Assert.Equal(0, b.InPlace);
        }
        // The control case: zero swaps without the flag leave both pieces at home.
        var plain = Make(2);
        plain.DoShuffle(0);
        Assert.Equal(2, plain.InPlace);
    }

    [Fact]
    public void Swapping_a_piece_with_itself_changes_nothing_and_two_misplaced_pieces_can_both_go_home()
    {
        var b = Make(3);
        Board.DoSwap(b.Pieces[1], b.Pieces[1]);
        AssertConsistent(b);
        Assert.Equal(3, b.InPlace);
        // Swapping the ends leaves only the middle piece at home, hence 1. The swap back names the
        // pieces in the other order and must still restore all three.
        Board.DoSwap(b.Pieces[0], b.Pieces[2]);
        Assert.Equal(1, b.InPlace);
        Board.DoSwap(b.Pieces[2], b.Pieces[0]);
        Assert.Equal(3, b.InPlace);
        AssertConsistent(b);
    }

    [Fact]
    public void A_recount_reads_0_until_its_delay_and_only_the_newest_of_two_quick_ones_adds()
    {
        var b = Make(4);
        Board.DoSwap(b.Pieces[0], b.Pieces[1]);
        foreach (var p in b.Pieces) p.Look();
        // A wrong starting value on purpose, so that reading 0 afterwards proves that Recount
        // resets the count at once.
        b.count = 4;
        b.DoRecount(0.1f);
        Assert.Equal(0, b.count);
        _host.Step(2);
        Assert.Equal(0, b.count);
        // Asked for while the first recount is still waiting. Pieces 2 and 3 are at home, so one
        // recount gives 2; if the older one added as well, the count would be 4.
        b.DoRecount(0.1f);
        _host.Step(10);
        Assert.Equal(2, b.count);
    }

    [Fact]
    public void A_pause_holds_the_recount()
    {
        var b = Make(4);
        foreach (var p in b.Pieces) p.Look();
        _host.World.Time.TimeScale = 0;
        b.DoRecount(0.1f);
        // Thirty frames are far more than the 0.1 s delay needs, so a delay running on unscaled
        // time would have counted already. After the pause four frames are enough.
        _host.Step(30);
        Assert.Equal(0, b.count);
        _host.World.Time.TimeScale = 1;
        _host.Step(4);
        Assert.Equal(4, b.count);
    }
}
