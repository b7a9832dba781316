/*
 * Tests the idle, movement and ending animations of one figure, and a coin's flight to the
 * counter, by stepping the game and looking at what is drawn. The constructor builds the figure
 * and starts play; Add attaches a component with its fields set, Drawn and Watch observe the
 * drawing, and End wins or loses the level. The figure's components work through Presentation,
 * sprite or colour, so the tests check that Position keeps what the rules gave it. At 30 steps a
 * second, frame counts stand for durations: 15 frames are half a second.
 */
using System.Numerics;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

/// <summary>
/// The life components on a figure over the running game: they change what is drawn (the draw
/// list's matrix, the sprite), never where the rules put the figure, and idle life stays sparse.
/// </summary>
public class LifeTests : KitTest
{
    private readonly SceneObject _figure;
    private readonly Image _image;
    private readonly Sprite _open;
    private readonly Sprite _other;

    public LifeTests()
    {
        _figure = Picture("figure", new Vector2(270, 400), new Vector2(150, 190));
        // The pivot sits at the feet, so M32 of the drawn matrix is the height of the feet, and
        // the middle of the 190-high picture lies at (0, 95) from it.
        _figure.Transform.Pivot = new Vector2(0.5f, 0f);
        _image = _figure.GetComponent<Image>()!;
        _open = Host.Resources.LoadSprite("Level4/emperor");
        _other = Host.Resources.LoadSprite("Level4/emperor_joy");
        _image.Sprite = _open;
        SetPlaying(true);
    }

    private T Add<T>(Action<T>? set = null) where T : Component, new()
    {
        // A template sets the fields before the creation step: here it runs again once they are set.
        var c = _figure.AddComponent<T>();
        set?.Invoke(c);
        (c as ICreate)?.OnCreate();
        return c;
    }

    /// <summary>
    /// Reads the matrix really used for drawing, Presentation included. It throws when the figure
    /// is not in the draw list, so a caller that may have hidden the figure asks Shown first.
    /// </summary>
    private Matrix3x2 Drawn()
    {
        foreach (ref readonly var item in Host.World.DrawList.Items)
            if (item.Graphic == _image) return item.World;
        throw new Xunit.Sdk.XunitException("the figure is not drawn");
    }

    /// <summary>Steps the frames, counting those whose drawing of the figure (matrix, sprite) differs from the frame before; and the longest still run.</summary>
    private (int Changed, int LongestStill) Watch(int frames)
    {
        // This first step only sets the baseline, so Watch runs frames + 1 steps. If the drawing
        // changes at frames 10 and 25 of 30, Changed is 2 and the still runs are 9, 14 and 5, so
        // LongestStill is 14.
        Host.Step();
        var last = (Drawn(), _image.Sprite);
        int changed = 0, still = 0, longest = 0;
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            var now = (Drawn(), _image.Sprite);
            if (now != last) { changed++; still = 0; } else longest = Math.Max(longest, ++still);
            last = now;
        }
        return (changed, longest);
    }

    private void End(bool won)
    {
        Gc.levelPre = Level.SceneObject;
        if (won) Gc.Win(); else Gc.Fail();
    }

    [Fact]
    public void Idle_life_changes_the_figure_sparsely_and_never_leaves_it_still_for_two_seconds()
    {
        var closed = _other;
        Add<Blink>(b => { b.closed = closed; b.open = _open; });
        Add<Breathe>();
        var (changed, longest) = Watch(120);
        Assert.InRange(changed, 4, 40); // a few changes a second, not every frame
        Assert.InRange(longest, 1, 60);
        Assert.Equal(new Vector3(270, 400, 5), _figure.Transform.Position); // the rules' place is untouched
    }

    [Fact]
    public void A_blink_shows_the_closed_picture_briefly_and_never_over_another_pose()
    {
        // With every at 1 second and hold at 0.1, a blink lasts 3 frames, and 65 frames reach a
        // little past the blink at two seconds: three blinks make 9 closed frames, and the range
        // leaves room for rounding.
        Add<Blink>(b => { b.closed = _other; b.open = _open; b.every = 1f; b.hold = 0.1f; });
        int closedFrames = 0;
        for (int i = 0; i < 65; i++) { Host.Step(); if (_image.Sprite == _other) closedFrames++; }
        Assert.InRange(closedFrames, 7, 12); // the opening blink and two more, 3 frames each
        Assert.Equal(_open, _image.Sprite);

        var pose = Host.Resources.LoadSprite("Level4/emperor_dismay");
        _image.Sprite = pose; // the level shows another pose: no blink over it
        for (int i = 0; i < 60; i++) { Host.Step(); Assert.Equal(pose, _image.Sprite); }
    }

    [Fact]
    public void Idle_life_stops_with_the_level()
    {
        // A breath of half a second is 15 frames, so the 60 watched frames would span four breaths
        // if breathing went on after the level.
        Add<Breathe>(b => b.period = 0.5f);
        Host.Step(10);
        SetPlaying(false);
        var (changed, _) = Watch(60);
        Assert.Equal(0, changed);
    }

    [Fact]
    public void A_walk_bobs_above_the_floor_and_rocks_from_foot_to_foot_then_stands_still()
    {
        // At 3 units a frame, the 40 frames walk 120 units, six strides of 20, enough to lean to
        // both sides.
        Add<StepCycle>(w => { w.stride = 20; w.bob = 5; w.rock = 3; });
        Host.Step();
        float floor = Drawn().M32;
        var tilts = new HashSet<int>();
        float highest = 0;
        for (int i = 0; i < 40; i++)
        {
            _figure.Transform.Translate(new Vector3(3, 0, 0));
            Host.Step();
            var m = Drawn();
            float y = m.M32 - floor;
            Assert.InRange(y, -0.01f, 5.01f); // never under the floor, never floating higher than a step
            highest = Math.Max(highest, y);
            // M12 is the sine part of the rotation: its sign tells the side of the lean, and
            // values near zero are left out as upright.
            if (MathF.Abs(m.M12) > 0.01f) tilts.Add(Math.Sign(m.M12));
            Assert.Equal(270 + 3 * (i + 1), _figure.Transform.Position.X, 3); // the rules' walk is untouched
        }
        Assert.True(highest > 3, "the steps lift the figure");
        Assert.Equal(2, tilts.Count); // rocks to both sides
        Host.Step(3);
        Assert.Equal(Matrix3x2.Identity, _figure.Transform.Presentation);
    }

    [Fact]
    public void A_thing_held_by_the_finger_lifts_with_its_shadow_and_settles_when_let_go()
    {
        var shadow = new SceneObject(Host.World, "shadow");
        shadow.AddComponent<Image>();
        shadow.Transform.SetParent(_figure.Transform, keepWorld: false);
        var lift = Add<Lift>(l => l.shadow = shadow);
        Host.Step();
        Assert.False(shadow.Shown);
        Host.Press(270, 480).Step(6);
        Assert.True(lift.Held);
        Assert.True(shadow.Shown);
        Assert.True(_figure.Transform.Presentation.M32 > 10, "drawn higher");
        Host.Release().Step(15);
        Assert.False(lift.Held);
        Assert.False(shadow.Shown);
        Assert.Equal(Matrix3x2.Identity, _figure.Transform.Presentation);
    }

    [Fact]
    public void A_drop_falls_faster_and_faster_then_squashes_and_rests()
    {
        var drop = Add<Drop>();
        Host.Step();
        drop.Fall(200, 0.5f);
        var heights = new List<float>();
        // The limit of 60 frames stops the loop if Busy never clears. The fall of 0.5 seconds
        // takes about 15 frames and the squash the rest.
        while (drop.Busy && heights.Count < 60) { Host.Step(); heights.Add(_figure.Transform.Presentation.M32); }
        Assert.InRange(heights.Count, 20, 40);
        // The first height of exactly 0 marks the landing; up to there each frame's drop may not
        // fall short of the one before by 0.01 or more, a margin for rounding.
        int landed = heights.FindIndex(h => h == 0);
        for (int i = 2; i < landed; i++) Assert.True(heights[i - 1] - heights[i] > heights[i - 2] - heights[i - 1] - 0.01f, "gathers speed");
        Assert.Equal(Matrix3x2.Identity, _figure.Transform.Presentation);
    }

    [Fact]
    public void A_steady_fall_by_the_rules_is_drawn_gathering_speed_and_meets_its_place_at_the_end()
    {
        // easeOver equals the whole fall the rules make below, 50 frames of 2 units, so the drawn
        // figure lags at first and must have caught up at the last frame.
        Add<Drop>(d => { d.watch = false; d.easeOver = 100; });
        Host.Step();
        float top = Drawn().M32;
        var drawn = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            _figure.Transform.Translate(new Vector3(0, -2, 0));
            Host.Step();
            drawn.Add(top - Drawn().M32);
        }
        for (int i = 1; i < 50; i++) Assert.True(drawn[i] - drawn[i - 1] >= drawn[Math.Max(0, i - 1)] - drawn[Math.Max(0, i - 2)] - 0.01f, "gathers speed");
        Assert.True(drawn[24] < 50 - 10, "slower than the rules at first");
        Assert.Equal(100, drawn[49], 2); // where the rules put it, when they say
        Assert.Equal(400 - 100, _figure.Transform.Position.Y, 2);
    }

    public static TheoryData<bool, string> Endings => new()
    {
        { true, "hop" }, { true, "pop" }, { true, "spin" }, { true, "slide" }, { true, "wobble" }, { true, "grow" }, { true, "pulse" },
        { false, "shake" }, { false, "slump" }, { false, "fade" }, { false, "flash" },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_reaction_answers_its_ending_at_once_fills_the_second_before_the_panel_and_comes_to_rest(bool won, string move)
    {
        var face = Host.Resources.LoadSprite("Level4/emperor_surprised");
        // A second Reaction on the same figure with nothing to do: its Move must be None at the
        // end, and it must not disturb the other one.
        var other = Add<Reaction>(r => { r.win = "none"; r.fail = "none"; });
        var reaction = Add<Reaction>(r =>
        {
            r.winSprite = won ? face : null;
            r.failSprite = won ? null : face;
            r.win = won ? move : "none";
            r.fail = won ? "none" : move;
            r.slide = new Vector3(0, 300, 0);
        });
        var (before, _) = Watch(30);
        Assert.Equal(0, before); // nothing before the ending
        var start = (Drawn(), _image.Sprite);
        End(won);
        Host.Step(2);
        Assert.NotEqual(start, (_figure.Shown ? Drawn() : default, _image.Sprite));
        Assert.Equal(face, _image.Sprite);
        int changed = 0;
        // The colour is watched beside the matrix, so a move that changes only the colour still
        // counts. The 2 frames above and the 28 below make up the second before the panel.
        var last = (_figure.Shown ? Drawn() : default, _image.Color);
        for (int i = 0; i < 28; i++)
        {
            Host.Step();
            var now = (_figure.Shown ? Drawn() : default, _image.Color);
            if (now != last) changed++;
            last = now;
        }
        Assert.True(changed >= 15, $"{move}: {changed} of 28 frames changed");
        Host.Step(30);
        var rest = _figure.Transform.Presentation;
        switch (move)
        {
            // A slide stays at the 300 it was given, and fade and flash leave the figure hidden;
            // the other moves bring it back to where it stood.
            case "slide": Assert.Equal(300, rest.M32, 3); break;
            case "fade" or "flash": Assert.False(_figure.Shown); break;
            default: Assert.Equal(Matrix3x2.Identity, rest); break;
        }
        Assert.Equal(Motion.None, reaction.Move);
        Assert.Equal(Motion.None, other.Move);
    }

    [Fact]
    public void A_spin_turns_about_the_middle_of_the_picture()
    {
        Add<Reaction>(r => r.fail = "spin");
        Host.Step();
        var middle = new Vector2(0, 95); // the rectangle's middle, above the bottom pivot
        var before = Vector2.Transform(middle, Drawn());
        End(won: false);
        Host.Step(15);
        Assert.True(MathF.Abs(Drawn().M12) > 0.3f, "turned");
        // The same local point is put through the matrix before and during the turn: turning about
        // the foot would swing it aside, turning about the middle leaves it in place.
        var now = Vector2.Transform(middle, Drawn());
        Assert.True(Vector2.Distance(before, now) < 0.5f, $"the middle moved from {before} to {now}");
    }

    [Fact]
    public void A_prop_pulses_about_its_middle_when_asked_to()
    {
        Add<Reaction>(r => { r.win = "pulse"; r.aboutMiddle = true; });
        Host.Step();
        var middle = new Vector2(0, 95);
        var before = Vector2.Transform(middle, Drawn());
        End(won: true);
        // Growing from the foot pivot would lift the middle: at a scale of 1.1 it would go from 95
        // to 104.5, far over the 0.5 allowed.
        Host.Step(4);
        Assert.True(Drawn().M11 > 1.01f, "grown");
        Assert.True(Vector2.Distance(before, Vector2.Transform(middle, Drawn())) < 0.5f, "the middle stays");
    }

    [Fact]
    public void A_misspelt_move_is_logged_as_an_error_naming_the_object_and_stands_still()
    {
        Add<Reaction>(r => r.win = "hopp");
        // The text "hop," with its comma cannot match inside the quoted "hopp", so it shows that
        // the message also lists valid moves.
        Assert.Contains(Host.LoggedErrors(), e => e.Contains("figure") && e.Contains("\"hopp\"") && e.Contains("hop,"));
        End(won: true);
        Host.Step(10);
        Assert.Equal(Matrix3x2.Identity, _figure.Transform.Presentation);
    }

    [Fact]
    public void A_reaction_waits_its_delay_and_shows_and_hides_what_its_ending_lists()
    {
        var mark = Picture("mark", new Vector2(100, 100), new Vector2(20, 20));
        mark.Hide();
        var gone = Picture("gone", new Vector2(100, 200), new Vector2(20, 20));
        Add<Reaction>(r => { r.fail = "shake"; r.delay = 0.5f; r.showOnFail = new[] { mark }; r.hideOnFail = new[] { gone }; r.showOnWin = new[] { gone }; });
        Host.Step();
        End(won: false);
        // The delay of 0.5 seconds is 15 frames: at 14 nothing has changed, at 18 the lists are
        // applied and the shake has begun. The object gone is also on the winning list, which a
        // loss must not act on.
        Host.Step(14);
        Assert.False(mark.Shown);
        Assert.Equal(Matrix3x2.Identity, _figure.Transform.Presentation);
        Host.Step(4);
        Assert.True(mark.Shown);
        Assert.False(gone.Shown);
        Assert.NotEqual(Matrix3x2.Identity, _figure.Transform.Presentation);
    }

    [Fact]
    public void A_coin_flies_from_the_scene_into_the_counter_along_an_arc_and_the_counter_bounces()
    {
        var coin = Picture("coin", new Vector2(0, 0), new Vector2(40, 40));
        var flight = coin.AddComponent<CoinFlight>();
        Host.Step();
        var picture = coin.GetComponent<Image>()!;
        // The coin's picture is off before the flight and again after it, so no coin is left lying
        // on the counter.
        Assert.False(picture.Enabled);
        var from = new Vector3(270, 300, 5);
        var counter = Ui.imgCoin!.Position;
        flight.Into(from);
        float above = 0;
        for (int i = 0; i < 8; i++)
        {
            Host.Step();
            var at = coin.Transform.Position;
            // The height of the straight line from start to counter at the coin's present X, by
            // interpolation: halfway across in X it is halfway between the two Y values. What the
            // coin has above it is the arc.
            float line = from.Y + (counter.Y - from.Y) * (at.X - from.X) / (counter.X - from.X);
            above = Math.Max(above, at.Y - line);
        }
        Assert.True(above > 20, "it flies an arc, not a straight line");
        Host.Step(12);
        Assert.False(flight.Flying);
        Assert.False(picture.Enabled);
        Assert.Equal(counter, coin.Transform.Position);
        Assert.NotEqual(Matrix3x2.Identity, Ui.imgCoin.Presentation);
        Host.Step(12);
        Assert.Equal(Matrix3x2.Identity, Ui.imgCoin.Presentation);
    }
}
