/*
 * Feeds pointer events into a World and checks which scene objects receive them and in which
 * frame. Target places a picture with a PointerRecorder that writes lines such as "a:enter" to
 * _log, so the tests can compare whole sequences of events; the button tests count clicks or
 * listener calls instead. Fed events take effect when the world is stepped, which is why Press and
 * Move step it themselves. Rectangles are given by center and size: a 100 by 100 picture at (200,
 * 200) reaches from 150 to 250.
 */
using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.UI;

public class PointerTests
{
    private readonly World _world = Build.World();
    private readonly EventLog _log = new();

    /// <summary>
    /// Among siblings of equal order the one created later lies on top, so the sequence of Target
    /// calls in a test matters.
    /// </summary>
    private PointerRecorder Target(string name, Vector2 center, Vector2 size, Transform? parent = null, int order = 0)
    {
        var img = Build.Picture(_world, name, center, size, parent);
        img.Order = order;
        var r = new PointerRecorder { Log = _log };
        img.SceneObject.AddComponent(r);
        return r;
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_is_a_press_then_a_release_next_frame()
    {
        _world.Input.FeedPointerDown(new Vector2(10, 10));
        _world.Input.FeedPointerUp(new Vector2(10, 10));
        _world.Step();
        Assert.True(_world.Input.PointerDown);
        // The release is already fed but has to wait a frame, or code that polls once per frame
        // would see both at once.
        Assert.False(_world.Input.PointerUp);
        _world.Step();
        Assert.True(_world.Input.PointerUp);
        Assert.False(_world.Input.PointerHeld);
        // PointerUp holds for a single frame, so one more step clears it.
        _world.Step();
        Assert.False(_world.Input.PointerUp);
    }

    [Fact]
    public void Two_quick_clicks_in_one_frame_are_both_delivered_over_the_next_frames()
    {
        var b = Build.Picture(_world, "btn", new Vector2(100, 100), new Vector2(50, 50)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        b.AddListener(() => clicks++);
        var p = new Vector2(100, 100);
        _world.Input.FeedPointerDown(p);
        _world.Input.FeedPointerUp(p);
        _world.Input.FeedPointerDown(p);
        _world.Input.FeedPointerUp(p);
        // Four events at one per frame take four frames; the fifth step is a spare.
        for (int i = 0; i < 5; i++) _world.Step();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Topmost_picture_gets_the_press_by_order_then_later_sibling()
    {
        Target("under", new Vector2(100, 100), new Vector2(100, 100));
        Target("over", new Vector2(100, 100), new Vector2(100, 100));
        Target("layered", new Vector2(300, 100), new Vector2(100, 100), order: 5);
        Target("later", new Vector2(300, 100), new Vector2(100, 100));

        Press(100, 100);
        Press(300, 100);
        // At (100, 100) both pictures have order 0 and the later sibling wins; at (300, 100) order
        // 5 beats the later sibling. Exit follows up because lifting the finger ends the touch.
        Assert.Equal(new[] { "over:enter", "over:down", "over:up", "over:exit", "layered:enter", "layered:down", "layered:up", "layered:exit" }, _log.Lines);
    }

    [Fact]
    public void Press_bubbles_to_the_nearest_handler_and_up_goes_where_the_press_went()
    {
        var parent = Target("parent", new Vector2(200, 200), new Vector2(300, 300));
        // Lying on top, the child takes the hit at (200, 200), but the events go to its parent,
        // the nearest object up the tree that has a handler.
        var childImg = Build.Picture(_world, "child", new Vector2(200, 200), new Vector2(50, 50), parent.Transform); // no handler
        _world.Input.FeedPointerDown(new Vector2(200, 200));
        _world.Step();
        _world.Input.FeedPointerMove(new Vector2(500, 900)); // released far away: up still reaches the pressed handler
        _world.Input.FeedPointerUp(new Vector2(500, 900));
        _world.Step();
        Assert.Equal(new[] { "parent:enter", "parent:down", "parent:up", "parent:exit" }, _log.Lines);
        Assert.NotNull(childImg);
    }

    [Fact]
    public void Non_raycast_and_hidden_pictures_are_not_hit()
    {
        var below = Target("below", new Vector2(100, 100), new Vector2(100, 100));
        var glass = Build.Picture(_world, "glass", new Vector2(100, 100), new Vector2(100, 100));
        // The glass and the hidden picture are both created after "below" and cover it, so they
        // would take the press if they were not skipped.
        glass.RaycastTarget = false;
        var hidden = Target("hidden", new Vector2(100, 100), new Vector2(100, 100));
        hidden.SceneObject.Hide();
        Press(100, 100);
        Assert.Equal(new[] { "below:enter", "below:down", "below:up", "below:exit" }, _log.Lines);
    }

    [Fact]
    public void Hit_test_follows_rotation_and_scale()
    {
        var r = Target("diamond", new Vector2(200, 200), new Vector2(100, 100));
        r.Transform.LocalAngle = 45;
        // (200+65, 200) lies outside the unrotated square but inside the rotated one (half-diagonal 70.7).
        Press(265, 200);
        Assert.Contains("diamond:down", _log.Lines);
        _log.Clear();
        // The rotated square holds the points with |dx| + |dy| up to 70.7; here that sum is 45 +
        // 45 = 90.
        Press(245, 245); // the corner region of the unrotated square: outside the diamond
        Assert.DoesNotContain("diamond:down", _log.Lines);
        // Doubling the scale moves that bound to 141.4, so the same point, at 90, is now inside.
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        _log.Clear();
        Press(245, 245);
        Assert.Contains("diamond:down", _log.Lines);
    }

    [Fact]
    public void Enter_and_exit_follow_a_touching_pointer_and_hovering_touches_nothing()
    {
        var parent = Target("parent", new Vector2(200, 200), new Vector2(300, 300));
        Target("a", new Vector2(150, 200), new Vector2(50, 50), parent.Transform);
        Target("b", new Vector2(250, 200), new Vector2(50, 50), parent.Transform);
        Move(150, 200);
        Move(250, 200);
        Assert.Empty(_log.Lines.Where(l => l.EndsWith("enter") || l.EndsWith("exit"))); // a mouse without a button is no finger

        _world.Input.FeedPointerDown(new Vector2(500, 900)); // pressed elsewhere, then slid onto the pictures
        _world.Step();
        Move(150, 200);
        // Sliding from a to b stays within the parent, which spans 50 to 350, so only the children
        // change and the parent gets one enter and one exit.
        Move(250, 200);
        _world.Input.FeedPointerUp(new Vector2(250, 200)); // lifting the finger leaves everything it touched
        _world.Step();
        // Only down lines are filtered out, so this also shows that no picture gets an up for a
        // press that began elsewhere.
        Assert.Equal(new[] { "parent:enter", "a:enter", "a:exit", "b:enter", "b:exit", "parent:exit" },
            _log.Lines.Where(l => !l.EndsWith("down")).ToArray());
    }

    [Theory]
    [InlineData(100, 100, 100, 100, 1)] // released over the same button
    [InlineData(100, 100, 400, 400, 0)] // dragged off and released elsewhere
    [InlineData(400, 400, 100, 100, 0)] // pressed elsewhere, released over the button
    public void A_button_clicks_only_when_pressed_and_released_over_itself(float px, float py, float rx, float ry, int expected)
    {
        var b = Build.Picture(_world, "btn", new Vector2(100, 100), new Vector2(80, 80)).SceneObject.AddComponent<Button>();
        int clicks = 0;
        b.AddListener(() => clicks++);
        _world.Input.FeedPointerDown(new Vector2(px, py));
        _world.Step();
        // In the data above, px is 100 just for the presses that start on the button, which spans
        // 60 to 140.
        Assert.Equal(px == 100, b.IsPressed);
        _world.Input.FeedPointerMove(new Vector2(rx, ry));
        _world.Input.FeedPointerUp(new Vector2(rx, ry));
        _world.Step();
        Assert.Equal(expected, clicks);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_hidden_button_does_not_click_and_a_failing_listener_spares_the_others()
    {
        var b = Build.Picture(_world, "btn", new Vector2(100, 100), new Vector2(80, 80)).SceneObject.AddComponent<Button>();
        var calls = new List<string>();
        // The failing listener is added first, so the call of the second proves that the exception
        // did not stop the rest.
        b.AddListener(() => throw new Exception("listener broke"));
        b.AddListener(() => calls.Add("second"));
        Press(100, 100);
        Assert.Equal(new[] { "second" }, calls);
        Assert.True(_world.Log.Contains("click listener of button 'btn'"));

        b.SceneObject.Hide();
        Press(100, 100);
        // Still the one call from the first press.
        Assert.Single(calls);
    }

    /// <summary>
    /// Down and up are fed in separate steps, so a press takes two frames and its events are logged
    /// by the time this returns.
    /// </summary>
    private void Press(float x, float y)
    {
        _world.Input.FeedPointerMove(new Vector2(x, y));
        _world.Input.FeedPointerDown(new Vector2(x, y));
        _world.Step();
        _world.Input.FeedPointerUp(new Vector2(x, y));
        _world.Step();
    }

    private void Move(float x, float y)
    {
        // No button state is fed, so the same call is a hover or a drag depending on whether the
        // test has pressed before.
        _world.Input.FeedPointerMove(new Vector2(x, y));
        _world.Step();
    }
}
