/*
 * Plays level 31, a picture puzzle of nine pieces in a three by three frame, on a headless host. A
 * piece keeps its own number in index, while changeIndex names the slot it lies in now; the puzzle
 * is solved when the two agree for all nine. The tests drag pieces with a simulated finger and
 * then compare slots, positions and the board's count, which is 9 when solved. Relaunched replaces
 * the host to try other shuffle seeds, so anything wanted from the old one must be read before
 * that call.
 */
using System.Numerics;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Levels;

public class Level31Tests : LevelTest
{
    public Level31Tests() : base(31) { }

    private level31 Board => Part<level31>();

    private level31_moved Piece(int i) => Board.img[i];

    /// <summary>The template's frame: slot k is row k / 3, column k % 3 of 150 px cells from the top left.</summary>
    private static Vector3 Slot(int k) => new(120 + 150 * (k % 3), 670 - 150 * (k / 3), 0);

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Finds a piece by the slot it occupies now, not by its own number; throws if the slot is
    /// empty.
    /// </summary>
    private level31_moved LyingIn(int slot)
    {
        for (int i = 0; i < Board.img.Length; i++) if (Piece(i).changeIndex == slot) return Piece(i);
        throw new InvalidOperationException($"no piece lies in slot {slot}");
    }

    /// <summary>
    /// Entry i is the slot where piece i lies, so a solved board reads 0 to 8 in order.
    /// </summary>
    private int[] Arrangement() => Array.ConvertAll(Board.img, p => p.changeIndex);

    /// <summary>
    /// Requires that pieces keep their numbers, that no slot is held twice, and that a piece stands
    /// exactly at its slot's position. With nine pieces and nine slots, no slot can then be empty.
    /// </summary>
    private void AssertBoardConsistent()
    {
        var seen = new bool[Board.img.Length];
        for (int i = 0; i < Board.img.Length; i++)
        {
            var p = Piece(i);
            Assert.Equal(i, p.index);
            Assert.False(seen[p.changeIndex], $"two pieces lie in slot {p.changeIndex}");
            seen[p.changeIndex] = true;
            Assert.Equal(Slot(p.changeIndex), p.Transform.Position);
        }
    }

    /// <summary>Press on a piece, carry it to a point, rest there two frames and, if asked, let go.</summary>
    private void Carry(level31_moved piece, Vector2 to, bool release = true)
    {
        // Taken before the press, because the piece moves with the finger. The way is covered in
        // ten equal moves: from slot 0 at (120, 670) to slot 4 at (270, 520) each is 15 right and
        // 15 down.
        var from = Flat(piece.Transform.Position);
        Host.Press(from).Step();
        for (int i = 1; i <= 10; i++) Host.MoveTo(Vector2.Lerp(from, to, i / 10f)).Step();
        Host.Step(2);
        if (release) Host.Release(to).Step();
    }

    [Fact]
    public void Dragging_the_right_pieces_home_one_by_one_wins()
    {
        Player.SolveLevel31();
        AssertWon();
        AssertBoardConsistent();
        Assert.Equal(9, Board.count);
    }

    [Fact]
    public void The_shuffle_repeats_with_its_seed_never_starts_solved_and_logs_each_draw()
    {
        AssertBoardConsistent();
        Assert.NotEqual(9, Board.count);
        // At least one "A" + a and "B" + b pair per piece (more only if the draws left it solved).
        int draws = Host.LogLines.Count(l => l.Message.Length == 2 && (l.Message[0] == 'A' || l.Message[0] == 'B') && char.IsAsciiDigit(l.Message[1]));
        // Nine pieces with two draws each give at least 18, and the total stays even because draws
        // come in pairs.
        Assert.True(draws >= 18 && draws % 2 == 0, $"{draws} logged draws");
        var first = Arrangement();
        Assert.Equal(first, Relaunched(1));
        bool another = false;
        for (int seed = 2; seed <= 12; seed++)
        {
            var a = Relaunched(seed);
            AssertBoardConsistent();
            AssertPlaying();
            Assert.NotEqual(9, Board.count);
            another |= !a.SequenceEqual(first);
        }
        Assert.True(another, "other seeds shuffle differently");
    }

    /// <summary>
    /// Starts a new host with the given seed and an in-memory store where level 30 is marked as
    /// won, opens level 31 and returns its arrangement. StartLevel counts from zero, hence 30.
    /// </summary>
    private int[] Relaunched(int seed)
    {
        Host.Dispose();
        var store = SettingsStore.InMemory(new DevLog());
        store.SetInt("LEVEL30", 1);
        Host = HeadlessHost.Start(options: new HeadlessOptions { Seed = seed, Store = store });
        Host.Step();
        StartLevel(30);
        Host.Step();
        return Arrangement();
    }

    /// <summary>
    /// A swap must also renew the StartPos of both pieces, since that is where a failed drop
    /// returns them: the second drop sends the piece back to slot 4, not to slot 0.
    /// </summary>
    [Fact]
    public void A_piece_dropped_over_another_swaps_with_it_and_one_dropped_over_nothing_goes_back()
    {
        var p = LyingIn(0);
        var q = LyingIn(4);
        int qSlot = q.changeIndex;
        Carry(p, Flat(q.Transform.Position));
        Assert.Equal(Slot(4), p.Transform.Position);
        Assert.Equal(Slot(0), q.Transform.Position);
        Assert.Equal(4, p.changeIndex);
        Assert.Equal(0, q.changeIndex);
        Assert.Equal(p.Transform.Position, p.StartPos);
        Assert.Equal(q.Transform.Position, q.StartPos);
        Assert.False(Board.isEnter);
        Assert.False(p.IsMoved);
        AssertBoardConsistent();

        // Over the emperor, below the frame: no piece there.
        var before = Arrangement();
        // The bottom row lies at height 370, so a drop at 120 is well clear of the pieces.
        Carry(p, new Vector2(400, 120));
        Assert.Equal(Slot(4), p.Transform.Position);
        Assert.Equal(before, Arrangement());
        AssertPlaying();
    }

    [Fact]
    public void Carried_over_a_piece_and_off_it_again_the_overlap_is_cleared_and_the_piece_returns()
    {
        var p = LyingIn(0);
        var q = LyingIn(1);
        int count = Board.count;
        Carry(p, Flat(q.Transform.Position), release: false);
        Assert.True(Board.isEnter);
        Assert.Same(q, Board.eachImg);
        // While the overlap lasts the count is not renewed.
        Board.count = -1;
        // The -1 serves as a marker: it survives a frame while the overlap lasts and is replaced
        // by the real count once the piece is carried off.
        Host.Step();
        Assert.Equal(-1, Board.count);
        Host.MoveTo(270, 120).Step(3);
        Assert.False(Board.isEnter);
        Assert.Equal(count, Board.count);
        Host.Release().Step();
        Assert.Equal(Slot(0), p.Transform.Position);
        Assert.Equal(Slot(1), q.Transform.Position);
        AssertBoardConsistent();
    }

    /// <summary>
    /// The shuffle runs when the clone is created and the solved check only later, so the pieces
    /// can be put in order between the two. Slot number and position are both set, to keep them in
    /// agreement.
    /// </summary>
    [Fact]
    public void A_board_that_lies_solved_at_start_wins_within_the_first_frames()
    {
        // A fresh clone, put back in order between its creation (the shuffle) and its start.
        Gc.levelPre!.Destroy();
        Host.Step();
        var clone = Host.World.Instantiate("Level/Level31", Ui.level!.Transform);
        Gc.levelPre = clone;
        var board = clone.GetComponent<level31>()!;
        for (int i = 0; i < board.img.Length; i++)
        {
            board.img[i].changeIndex = i;
            board.img[i].Transform.Position = Slot(i);
        }
        Host.Step(3);
        Assert.Equal(gameMode.menu, gameController.currentMode);
        Assert.Equal(Date.WinText(30), TextOf(GamePanel + "/win/txtWin"));
    }
}
