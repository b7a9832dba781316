/*
 * Plays level 9, a picture of 16 pieces on a 4 by 4 board that is solved by selecting two pieces
 * at a time to swap them. A piece's index is its home place and changeIndex the place where it
 * stands now, so the picture is complete when the two agree for all 16. A swap sets the level's
 * count to 0, a recount follows 0.1 s later, and the level is won in a frame that finds 16. The
 * helpers work out the board from the pieces themselves, so the tests can tell its true state from
 * that delayed count.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Levels;

public class Level9Tests : LevelTest
{
    private const string Level = Canvas + "/LevelHost/Level9";
    private const string Success = "感觉煤老板和皇帝是近亲啊？！";

    public Level9Tests() : base(9)
    {
    }

    /// <summary>
    /// Looked up through Gc.levelPre on each use, so the helpers follow along when a test
    /// relaunches the host or puts in another clone.
    /// </summary>
    private level9 Puzzle => Gc.levelPre!.GetComponent<level9>()!;

    private level9_btn Piece(int i) => Puzzle.jigsaw[i].SceneObject.GetComponent<level9_btn>()!;

    /// <summary>The template's board: place k is row k / 4, column k % 4 of 120 px cells from the top left.</summary>
    private static Vector3 Place(int k) => new(90 + 120 * (k % 4), 510 - 120 * (k / 4), 0);

    /// <summary>
    /// Entry i is the place where piece i stands, not the piece found at place i: a[3] == 7 means
    /// that piece 3 is at place 7.
    /// </summary>
    private int[] Arrangement()
    {
        var a = new int[16];
        for (int i = 0; i < 16; i++) a[i] = Piece(i).changeIndex;
        return a;
    }

    /// <summary>
    /// Counted straight from the pieces, so it is right at once, while Puzzle.count reads 0 until
    /// the recount lands.
    /// </summary>
    private int Correct()
    {
        int n = 0;
        for (int i = 0; i < 16; i++) if (Piece(i).index == Piece(i).changeIndex) n++;
        return n;
    }

    /// <summary>
    /// The reverse lookup of changeIndex. It throws when no piece claims the place, which would
    /// mean the board is broken.
    /// </summary>
    private level9_btn StandingAt(int place)
    {
        for (int i = 0; i < 16; i++) if (Piece(i).changeIndex == place) return Piece(i);
        throw new InvalidOperationException($"no piece stands at place {place}");
    }

    private void AssertBoardConsistent()
    {
        // Sixteen pieces with no place taken twice fill all 16 places. Each must also be drawn
        // where its changeIndex says: place 6 is row 1, column 2, at (330, 390).
        var seen = new bool[16];
        for (int i = 0; i < 16; i++)
        {
            var p = Piece(i);
            Assert.Equal(i, p.index);
            Assert.False(seen[p.changeIndex], $"two pieces stand at place {p.changeIndex}");
            seen[p.changeIndex] = true;
            Assert.Equal(Place(p.changeIndex), p.Transform.Position);
        }
    }

    /// <summary>Taps two pieces like a player; the swap happens in the frame of the second tap.</summary>
    private void Swap(level9_btn a, level9_btn b)
    {
        Host.Tap(a.SceneObject);
        // The marker proves that the first tap was taken as a selection; without it the second tap
        // would only select and swap nothing.
        Assert.True(a.imgOne!.SceneObject.Shown);
        Host.Tap(b.SceneObject);
    }

    /// <summary>Selects two pieces through their buttons within one frame, faster than two taps can be.</summary>
    private void QuickSwap(level9_btn a, level9_btn b)
    {
        a.GetComponent<Button>()!.Click();
        b.GetComponent<Button>()!.Click();
        Host.Step();
    }

    [Fact]
    public void The_shuffle_keeps_every_piece_on_a_place_of_its_own_and_the_first_count_matches()
    {
        AssertBoardConsistent();
        Assert.Equal(Correct(), Puzzle.count);
        Assert.NotEqual(16, Correct());
        Assert.Equal(gameMode.game, gameController.currentMode);
        Assert.Null(Puzzle.btnOne);
    }

    [Fact]
    public void The_same_seed_shuffles_the_same_way_and_another_seed_differently()
    {
        int[] first = Arrangement();
        Assert.Equal(first, Relaunched(1));
        Assert.NotEqual(first, Relaunched(2));
    }

    private int[] Relaunched(int seed)
    {
        // The old host goes first, and its replacement is stored in Host because the helpers read
        // the board through it. The caller must therefore have read the first arrangement already.
        Host.Dispose();
        Host = HeadlessHost.Start(options: Unlocked(9, seed, -1));
        Host.Step();
        // StartLevel counts from 0, so 8 opens level 9. No frame is stepped afterwards, as the
        // shuffle is done when the level is created.
        StartLevel(8);
        return Arrangement();
    }

    [Fact]
    public void Swapping_pieces_home_one_by_one_wins_a_tenth_of_a_second_after_the_last_swap()
    {
        int swaps = 0;
        for (int place = 0; place < 16; place++)
        {
            var there = StandingAt(place);
            if (there.index == place) continue;
            var own = Piece(place);
            // Brings the right piece to this place. Earlier places already hold their own pieces
            // and are not touched again, so 15 swaps are enough: once 15 pieces are home, the last
            // one is too.
            Swap(there, own);
            swaps++;
            Assert.Equal(place, own.changeIndex);
            Assert.False(there.imgOne!.SceneObject.Shown);
            Assert.False(own.imgTwo!.SceneObject.Shown);
            AssertBoardConsistent();
            Assert.Equal(0, Puzzle.count);
            Host.Step(2);
            Assert.Equal(0, Puzzle.count);
            Assert.Equal(gameMode.game, gameController.currentMode);
            if (Correct() < 16)
            {
                Host.Step(2);
                Assert.Equal(Correct(), Puzzle.count);
            }
        }
        Assert.InRange(swaps, 1, 15);
        // The recount lands 0.1 s (3 frames) after the swap, and the next frame step sees 16.
        Host.Step();
        Assert.Equal(16, Puzzle.count);
        Assert.Equal(gameMode.game, gameController.currentMode);
        Host.Step();
        AssertWon();
        Assert.Equal(1, Host.Audio.CountStarted("Sound/s9"));
    }

    [Fact]
    public void Selecting_one_piece_twice_leaves_it_in_place_hides_both_markers_and_recounts()
    {
        var piece = Piece(5);
        var where = piece.Transform.Position;
        int before = Puzzle.count;
        Host.Tap(piece.SceneObject);
        Assert.Same(piece, Puzzle.btnOne);
        Host.Tap(piece.SceneObject);
        Assert.Equal(where, piece.Transform.Position);
        Assert.False(piece.imgOne!.SceneObject.Shown);
        Assert.False(piece.imgTwo!.SceneObject.Shown);
        Assert.Null(Puzzle.btnOne);
        Assert.Null(Puzzle.btnTwo);
        // Selecting the same piece twice moves nothing but still clears the count, and three
        // frames later the recount restores the old value.
        Assert.Equal(0, Puzzle.count);
        Host.Step(3);
        Assert.Equal(before, Puzzle.count);
        AssertBoardConsistent();
    }

    [Fact]
    public void With_the_time_scale_at_0_swaps_still_happen_but_the_recount_waits()
    {
        var a = StandingAt(0);
        var b = StandingAt(15);
        Host.World.Time.TimeScale = 0;
        Swap(a, b);
        Assert.Equal(Place(15), a.Transform.Position);
        Assert.Equal(Place(0), b.Transform.Position);
        // Thirty frames would be ample for the recount, but its 0.1 s runs on scaled time and
        // stands still at scale 0.
        Host.Step(30);
        Assert.Equal(0, Puzzle.count);
        Host.World.Time.TimeScale = 1;
        Host.Step(3);
        Assert.Equal(Correct(), Puzzle.count);
        AssertBoardConsistent();
    }

    [Fact]
    public void A_shuffle_that_leaves_every_piece_home_wins_in_the_first_frame()
    {
        // A fresh clone, put back in order between its creation (the shuffle) and its start (the first count).
        Gc.levelPre!.Destroy();
        // Lets a frame pass after the destruction before the new clone is created.
        Host.Step();
        var clone = Host.World.Instantiate("Level/Level9", Ui.level!.Transform);
        Gc.levelPre = clone;
        var puzzle = clone.GetComponent<level9>()!;
        for (int i = 0; i < 16; i++)
        {
            var p = puzzle.jigsaw[i].SceneObject.GetComponent<level9_btn>()!;
            // Place number and position are set together, since the count goes by changeIndex
            // while the picture goes by the position.
            p.changeIndex = p.index;
            p.Transform.Position = Place(i);
        }
        Host.Step();
        Assert.Equal(16, puzzle.count);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Success, TextOf(GamePanel + "/win/txtWin"));
    }

    [Fact]
    public void Two_swaps_within_a_tenth_of_a_second_count_the_board_once()
    {
        // Solve, then undo four pairs: 8 pieces right. Two quick recounts in flight must not add up to 16.
        for (int place = 0; place < 16; place++)
        {
            var there = StandingAt(place);
            if (there.index != place) QuickSwap(there, Piece(place));
        }
        // Starts one frame after the solving swap, before its recount could find 16 and end the
        // level. Pieces 0 to 7 are then wrong and 8 to 15 right.
        for (int k = 0; k < 8; k += 2) QuickSwap(Piece(k), Piece(k + 1));
        Assert.Equal(8, Correct());
        Host.Step(5);
        Assert.Equal(8, Puzzle.count);

        // Selecting a piece with itself starts a recount without moving anything. Two overlapping
        // recounts of 8 that added up would give 16 and a false win.
        QuickSwap(Piece(12), Piece(12));
        QuickSwap(Piece(13), Piece(13));
        Host.Step(10);
        Assert.Equal(8, Puzzle.count);
        Assert.Equal(gameMode.game, gameController.currentMode);

        // Back-to-back swaps that finish the picture still win.
        QuickSwap(Piece(0), Piece(1));
        // Each pair goes home one frame after the last, so the recounts overlap again, this time
        // with a finished picture at the end.
        QuickSwap(Piece(2), Piece(3));
        QuickSwap(Piece(4), Piece(5));
        QuickSwap(Piece(6), Piece(7));
        Host.StepUntil(() => gameController.currentMode == gameMode.menu, 10, "the win after the last quick swap");
        Assert.Equal(16, Correct());
    }

    [Fact]
    public void After_the_win_pieces_can_still_be_selected_but_nothing_swaps()
    {
        for (int place = 0; place < 16; place++)
        {
            var there = StandingAt(place);
            if (there.index != place) QuickSwap(there, Piece(place));
        }
        Host.StepUntil(() => gameController.currentMode == gameMode.menu, 10, "the win");
        Swap(Piece(0), Piece(1));
        Assert.Equal(Place(0), Piece(0).Transform.Position);
        Assert.Equal(Place(1), Piece(1).Transform.Position);
        // The second marker stays up because no swap runs to hide it, which shows that the
        // selection itself was still accepted.
        Assert.True(Piece(1).imgTwo!.SceneObject.Shown);
    }
}
