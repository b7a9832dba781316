/*
 * Tests a level where a corridor picture is dragged behind a peephole until the visitor's face
 * lies in it, and letting go there wins. The picture rests at (360, 480), and expected places are
 * that point plus the accepted drag. Limits apply to each drag separately, so a far target takes
 * several. PanView can leave the pointer down, which lets a test look at isTri before the release
 * decides the outcome. The last test checks that the tiles drawn for the corridor leave no gap in
 * the hole.
 */
using System.Numerics;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Levels;

public class Level14Tests : LevelTest
{
    public Level14Tests() : base(14) { }

    private level14 L => Part<level14>();

    /// <summary>
    /// Leaves Z out so that the place can be compared with two-dimensional points.
    /// </summary>
    private Vector2 Picture => new(In("corridor").Transform.Position.X, In("corridor").Transform.Position.Y);

    private static bool Ended() => gameController.currentMode != gameMode.game;

    private LevelSolver Hand => new(Host);

    /// <summary>From where the view is now, how far the face is from the peephole's middle.</summary>
    private Vector2 FaceToHole => Host.CenterOf(At("peephole")) - Host.CenterOf(At("corridor/visitor"));

    [Fact]
    public void The_visitor_starts_out_of_view_beyond_one_drag_and_the_solver_finds_him()
    {
        Assert.Equal(new Vector2(360, 480), Picture);
        Assert.False(L.isTri);
        // A drag reaches less than 250 across, and the further 100 asks for a clear margin beyond
        // that.
        Assert.True(Math.Abs(FaceToHole.X) > 250 + 100, "one drag cannot bring him into the peephole");
        Player.SolveLevel14();
        Assert.True(L.isTri);
        AssertWon();
    }

    [Fact]
    public void A_drag_past_the_limit_stops_the_picture_at_its_last_place_inside_it_and_the_next_drag_goes_on_from_there()
    {
        Host.Press(100, 400).Step();
        // Offsets grow by 10 a frame. The last one below 250 is 240, with the pointer at 340, and
        // the picture stays there while the pointer goes on to an offset of 400.
        for (int x = 110; x <= 500; x += 10) Host.MoveTo(x, 400).Step();
        Assert.Equal(new Vector2(360 + 240, 480), Picture); // 250 to the right is not below the limit
        Host.Release().Step();
        Assert.Equal(new Vector2(600, 480), Picture);
        // The new drag counts from where the picture stopped: 600 - 100 = 500. Were the offset
        // still taken from the first place, this would give 260.
        Hand.PanView(new Vector2(300, 400), new Vector2(-100, 0));
        Assert.Equal(new Vector2(500, 480), Picture);
        AssertPlaying();
    }

    /// <summary>
    /// Each direction has a pair of rows on either side of its limit, and the limit itself is
    /// already refused. Positive Y is up.
    /// </summary>
    public static TheoryData<float, float, bool> Moves => new()
    {
        { 249, 0, true }, { 250, 0, false }, { -249, 0, true }, { -250, 0, false },
        { 0, 199, true }, { 0, 200, false }, { 0, -299, true }, { 0, -300, false },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_drag_pans_only_less_than_250_across_200_up_and_300_down(float dx, float dy, bool pans)
    {
        var from = new Vector2(270, 420);
        Host.Press(from).Step();
        // The whole offset comes in one move, so a refused one leaves the picture at its start and
        // not at some earlier accepted place.
        Host.MoveTo(from + new Vector2(dx, dy)).Step();
        var expected = pans ? new Vector2(360 + dx, 480 + dy) : new Vector2(360, 480);
        Assert.Equal(expected, Picture);
        Host.Release().Step();
        Assert.Equal(expected, Picture);
    }

    [Fact]
    public void Holding_the_face_in_the_peephole_does_not_win_letting_go_wins_in_the_frame_of_the_release()
    {
        Hand.PanView(new Vector2(100, 480), new Vector2(240, 0));
        // Measured after the first drag, since the remaining way depends on where the picture now
        // is. Used as a drag, it brings the face to the middle of the hole.
        var way = FaceToHole;
        Hand.PanView(new Vector2(150, 480), way, release: false);
        // About a second of holding, to show that no amount of waiting replaces the release.
        Host.Step(30);
        Assert.True(L.isTri);
        AssertPlaying();
        Host.Release().Step();
        Assert.True(Ended());
        AssertWon();
    }

    [Fact]
    public void A_face_passed_over_and_left_within_one_drag_does_not_win()
    {
        Hand.PanView(new Vector2(100, 480), new Vector2(240, 0));
        var way = FaceToHole;
        Hand.PanView(new Vector2(150, 480), way, release: false);
        Assert.True(L.isTri);
        // Moves back within the same drag, so the face leaves the hole before the pointer is
        // lifted and isTri has to clear again.
        Host.MoveTo(Host.World.Input.PointerPosition.X - 200, 480).Step(2);
        Assert.False(L.isTri);
        Host.Release().Step(5);
        AssertPlaying();
    }

    [Fact]
    public void A_press_anywhere_pans_even_on_the_bare_door_below_the_peephole()
    {
        Hand.PanView(new Vector2(270, 60), new Vector2(-100, 100));
        Assert.Equal(new Vector2(260, 580), Picture);
    }

    [Fact]
    public void Presses_on_the_pause_panel_neither_pan_the_view_nor_end_the_level()
    {
        Tap(Hud + "/btnPause");
        Hand.PanView(new Vector2(270, 200), new Vector2(200, 0));
        Assert.Equal(new Vector2(360, 480), Picture);
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.Step(5);
        Assert.Equal(new Vector2(360, 480), Picture);
        // A drag begun by a press on the panel would otherwise go on moving the picture once the
        // panel is closed.
        Assert.False(L.IsDragging);
        AssertPlaying();
    }

    /// <summary>
    /// Wherever the view is panned, every point of the hole lies on a shown tile of the corridor (no
    /// gap shows the dark behind it), and only the few tiles near the hole are shown at all.
    /// </summary>
    [Fact]
    public void The_hole_always_shows_corridor_tiles_and_only_the_tiles_near_it_are_drawn()
    {
        var view = In("corridor/view").GetComponent<level14_view>()!;
        Assert.Equal(60, view.TileCount);
        var hole = Host.CenterOf(At("peephole"));
        // The view is not reset between these, so each pan starts where the one before ended. Each
        // stays under the limits of a single drag, or it would be cut short and test another place
        // than intended.
        var pans = new[] { Vector2.Zero, new Vector2(240, 0), new Vector2(-200, -150), new Vector2(120, 190), new Vector2(-240, 0) };
        foreach (var pan in pans)
        {
            if (pan != Vector2.Zero) Hand.PanView(new Vector2(270, 150), pan);
            var tiles = In("corridor/view").Transform;
            int shown = 0;
            for (int i = 0; i < tiles.ChildCount; i++)
                if (tiles.GetChild(i).SceneObject.Shown) shown++;
            // The view's own count is checked against the scene, so a wrong counter cannot hide
            // tiles left on.
            Assert.Equal(view.ShownTiles, shown);
            Assert.InRange(shown, 1, 16);
            // Samples the hole in about 48 directions at the five radii 0, 42.5, 85, 127.5 and
            // 170.
            for (float a = 0; a < MathF.Tau; a += MathF.Tau / 48)
            for (float r = 0; r <= 170; r += 42.5f)
            {
                var point = hole + r * new Vector2(MathF.Cos(a), MathF.Sin(a));
                Assert.True(OnShownTile(tiles, point), $"after panning {pan}, {point} in the hole shows no corridor");
            }
        }
    }

    /// <summary>
    /// Tests the point against each tile's rectangle, built from its middle and half its size.
    /// Edges count as inside, so a point on the seam between two tiles is covered.
    /// </summary>
    private static bool OnShownTile(Engine.Scene.Transform tiles, Vector2 point)
    {
        for (int i = 0; i < tiles.ChildCount; i++)
        {
            var tile = tiles.GetChild(i);
            var half = tile.Size / 2;
            var middle = new Vector2(tile.Position.X, tile.Position.Y);
            // A shown object whose Image is missing or disabled paints nothing, so it does not
            // count as cover.
            if (tile.SceneObject.Shown && tile.SceneObject.GetComponent<Engine.UI.Image>() is { Enabled: true }
                && point.X >= middle.X - half.X && point.X <= middle.X + half.X
                && point.Y >= middle.Y - half.Y && point.Y <= middle.Y + half.Y)
                return true;
        }
        return false;
    }
}
