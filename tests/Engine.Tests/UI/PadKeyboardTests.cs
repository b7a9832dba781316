/*
 * Plays pad and mouse input into a small world with one text field and checks when the on-screen
 * keyboard opens, what it types and what closes it. Input is fed first and takes effect in the
 * following World.Step, so the helpers and tests alternate the two. PadTap does this for a point
 * or a named key, and the tests read the outcome from the keyboard's scene objects and from the
 * field.
 */
using System.Numerics;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests.UI;

/// <summary>The on-screen keyboard a text field brings up for the gamepad's finger.</summary>
public class PadKeyboardTests
{
    private readonly World _world = Build.World();
    private readonly InputField _field;

    public PadKeyboardTests()
    {
        var box = Build.Picture(_world, "field", new Vector2(270, 700), new Vector2(300, 60));
        var label = new SceneObject(_world, "text", box.Transform).AddComponent<TextLabel>();
        _field = box.SceneObject.AddComponent<InputField>();
        _field.TextComponent = label;
        _world.Step();
    }

    /// <summary>
    /// Looked up by name on each use, since the keyboard may not exist yet; Up counts a missing
    /// keyboard as closed.
    /// </summary>
    private PadKeyboard? Keyboard => _world.Find(PadKeyboard.ObjectName)?.GetComponent<PadKeyboard>();

    private bool Up => Keyboard is { IsOpen: true };

    /// <summary>The finger put just beside the point (where the mouse was), nudged onto it with the d-pad, and A pressed.</summary>
    private void PadTap(Vector2 p)
    {
        // One d-pad press and release within a single step must move the finger by DPadSlowSpeed /
        // 30, so the start lies that far to the left: at a speed of 60 it would be 2 units. The
        // assert on the position stops the test here if that distance changes, before A lands in
        // the wrong place.
        _world.Input.FeedPointerMove(p - new Vector2(PadFinger.DPadSlowSpeed / 30, 0));
        _world.Step();
        _world.Input.FeedPadDown(PadButton.DPadRight);
        _world.Input.FeedPadUp(PadButton.DPadRight);
        _world.Step();
        Assert.Equal(p, _world.Input.PadFinger.Position);
        _world.Input.FeedPadDown(PadButton.A);
        _world.Step();
        _world.Input.FeedPadUp(PadButton.A);
        _world.Step();
    }

    /// <summary>
    /// The key is a path below the keyboard's object, such as "keys/d"; a key that is not in the
    /// scene fails here.
    /// </summary>
    private void PadTap(string key) => PadTap(Centre(_world.Find($"{PadKeyboard.ObjectName}/{key}")!));

    private static Vector2 Centre(SceneObject o) => Vector2.Transform(Vector2.Zero, o.Transform.WorldMatrix);

    [Fact]
    public void The_pads_finger_on_a_field_brings_it_up_and_pinyin_then_a_candidate_types_the_word()
    {
        PadTap(new Vector2(270, 700));
        Assert.True(Up);
        foreach (char c in "dong") PadTap("keys/" + c);
        Assert.Equal("dong", Keyboard!.Pinyin);
        Assert.Equal("拼音：dong", _world.Find(PadKeyboard.ObjectName + "/pinyin")!.GetComponent<TextLabel>()!.Text);
        Assert.Equal("东莞", _world.Find(PadKeyboard.ObjectName + "/candidates/word1/label")!.GetComponent<TextLabel>()!.Text);
        Assert.False(_world.Find(PadKeyboard.ObjectName + "/candidates/word4")!.Shown); // dong: 东莞, 东北, 东京
        PadTap("candidates/word1");
        Assert.Equal("东莞", _field.Text);
        Assert.Equal("", Keyboard.Pinyin);
        Assert.True(_field.IsFocused);

        // With x pending as pinyin, the first erase removes only that letter and the field keeps
        // both characters; the second finds no pinyin and shortens the field to one.
        PadTap("keys/x");
        PadTap("keys/erase"); // the letter first
        Assert.Equal("东莞", _field.Text);
        PadTap("keys/erase"); // then the field's last character
        Assert.Equal("东", _field.Text);
        PadTap("keys/close");
        Assert.False(Up);
    }

    [Fact]
    public void The_mouse_on_a_field_brings_up_no_keyboard()
    {
        _world.Input.FeedPointerDown(new Vector2(270, 700));
        _world.Input.FeedPointerUp(new Vector2(270, 700));
        // Press and release arrive in the same step, and a further step leaves time for a keyboard
        // to show up. The field does take focus, so it is the mouse, not a missed click, that
        // keeps the keyboard away.
        _world.Step();
        _world.Step();
        Assert.True(_field.IsFocused);
        Assert.False(Up);
    }

    [Fact]
    public void B_puts_it_away_and_takes_the_back_press_from_the_rest_of_the_scene()
    {
        PadTap(new Vector2(270, 700));
        bool backSeenAfter = false;
        // Added once the keyboard is up, to stand for scene code that checks the back press after
        // it.
        var later = new SceneObject(_world, "later").AddComponent<BackWatcher>();
        later.Saw = () => backSeenAfter = true;
        _world.Input.FeedPadDown(PadButton.B);
        _world.Step();
        Assert.False(Up);
        Assert.True(_world.Input.BackTaken);
        Assert.False(backSeenAfter);
    }

    [Fact]
    public void A_press_outside_and_the_field_going_away_put_it_away()
    {
        PadTap(new Vector2(270, 700));
        // This point is 200 units from the one that opened the keyboard, while the field is only
        // 60 high, so the press misses the field.
        PadTap(new Vector2(270, 900));
        Assert.False(Up);
        // Opened again so that the field's removal is tested on an open keyboard, not on one the
        // outside press had already closed.
        PadTap(new Vector2(270, 700));
        Assert.True(Up);
        _field.SceneObject.Destroy();
        _world.Step();
        _world.Step();
        Assert.False(Up);
    }

    private sealed class BackWatcher : Component, IFrame
    {
        public Action? Saw { get; set; }

        public void OnFrame()
        {
            // Reports a back press only if nothing has taken it, so Saw stays uncalled when the
            // keyboard claims B first.
            if (World.Input.BackPressed && !World.Input.BackTaken) Saw?.Invoke();
        }
    }
}
