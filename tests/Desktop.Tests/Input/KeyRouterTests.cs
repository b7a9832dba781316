/*
 * Feeds key presses to a `KeyRouter` and checks whether each ends up in the engine's input, in a
 * host callback or with an open overlay. The constructor joins a router to a new world and gives
 * it callbacks that only count or return a fixed text. What the router passes on is read from
 * `_world.Input` after `_world.Step()`, so the tests press, step, then assert. xUnit builds the
 * class anew for each test case, so counters and held keys start clear.
 */
using System.Numerics;
using LostEmperor.Desktop.Input;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;
using XnaKeys = Microsoft.Xna.Framework.Input.Keys;

namespace LostEmperor.Desktop.Tests.Input;

public class KeyRouterTests
{
    private readonly World _world = new(new WorldOptions());
    private readonly KeyRouter _keys;
    private int _fullscreen, _help;

    public KeyRouterTests()
    {
        _keys = new KeyRouter(_world.Input)
        {
            ToggleFullscreen = () => _fullscreen++,
            ToggleHelp = () => _help++,
            ReadClipboard = () => "粘贴的字",
        };
    }

    [Fact]
    public void Escape_is_the_back_key_once_however_long_it_is_held()
    {
        _keys.KeyDown(XnaKeys.Escape, false, false);
        _world.Step();
        Assert.True(_world.Input.BackPressed);
        _keys.KeyDown(XnaKeys.Escape, false, false); // key repeat
        _world.Step();
        Assert.False(_world.Input.BackPressed);
        // The release has to come before the next press: `KeyDown` is told nothing about repeats,
        // so a key not yet released counts as still held. No frame is needed between the two
        // calls.
        _keys.KeyUp(XnaKeys.Escape);
        _keys.KeyDown(XnaKeys.Escape, false, false);
        _world.Step();
        Assert.True(_world.Input.BackPressed);
    }

    [Fact]
    public void F2_and_F3_change_the_volume_repeating_while_held_and_never_reach_the_game()
    {
        var steps = new List<int>();
        _keys.ChangeVolume = steps.Add;
        _keys.KeyDown(XnaKeys.F2, false, false);
        _keys.KeyDown(XnaKeys.F2, false, false); // key repeat
        _keys.KeyDown(XnaKeys.F3, false, false);
        _world.Step();
        // Two F2 calls give -1 twice and F3 gives 1, so a repeat counts here, unlike with Escape
        // or F11.
        Assert.Equal(new[] { -1, -1, 1 }, steps);
        Assert.Equal("", _world.Input.TypedText);
    }

    [Fact]
    public void Backspace_repeats_while_held()
    {
        // Three presses with no release, all before one frame, must add up to 3 rather than merge
        // into one.
        for (int i = 0; i < 3; i++) _keys.KeyDown(XnaKeys.Back, false, false);
        _world.Step();
        Assert.Equal(3, _world.Input.Backspaces);
    }

    [Theory]
    [InlineData(XnaKeys.Enter, Key.Enter)]
    [InlineData(XnaKeys.Left, Key.Left)]
    [InlineData(XnaKeys.Right, Key.Right)]
    [InlineData(XnaKeys.Home, Key.Home)]
    [InlineData(XnaKeys.End, Key.End)]
    [InlineData(XnaKeys.Delete, Key.Delete)]
    public void Editing_keys_reach_the_game(XnaKeys key, Key expected)
    {
        _keys.KeyDown(key, false, false);
        _world.Step();
        // `KeyDown` is asserted in the frame of the press, `KeyHeld` after the release; the
        // router's own `IsHeld` needs no frame.
        Assert.True(_world.Input.KeyDown(expected));
        Assert.True(_keys.IsHeld(key));
        _keys.KeyUp(key);
        _world.Step();
        Assert.False(_world.Input.KeyHeld(expected));
    }

    [Fact]
    public void Host_shortcuts_stay_with_the_host()
    {
        _keys.KeyDown(XnaKeys.F11, false, false);
        _keys.KeyDown(XnaKeys.F11, false, false); // repeat: no second toggle
        _keys.KeyDown(XnaKeys.Enter, alt: true, control: false);
        _keys.KeyDown(XnaKeys.F1, false, false);
        _world.Step();
        // Fullscreen is 2: one for F11, none for its repeat, one for Alt+Enter. Help is 1, for F1.
        Assert.Equal((2, 1), (_fullscreen, _help));
        // Plain Enter does reach the game, so it is the Alt flag that keeps this one back.
        Assert.False(_world.Input.KeyDown(Key.Enter));
    }

    [Fact]
    public void Control_v_pastes_the_clipboard_as_typed_text()
    {
        _keys.KeyDown(XnaKeys.V, alt: false, control: true);
        _world.Step();
        Assert.Equal("粘贴的字", _world.Input.TypedText);
    }

    [Fact]
    public void An_open_overlay_takes_escape_first()
    {
        var overlay = new BackOverlay();
        _keys.Modal = overlay;
        _keys.KeyDown(XnaKeys.Escape, false, false);
        _world.Step();
        Assert.Equal(1, overlay.Backs);
        Assert.False(_world.Input.BackPressed);
    }

    [Fact]
    public void Losing_focus_releases_held_keys()
    {
        _keys.KeyDown(XnaKeys.Left, false, false);
        _keys.ReleaseAll();
        _world.Step();
        Assert.False(_keys.IsHeld(XnaKeys.Left));
        Assert.False(_world.Input.KeyHeld(Key.Left));
    }

    private sealed class BackOverlay : IModalOverlay
    {
        public int Backs;
        public bool IsOpen => true;
        public void PointerDown(Vector2 world) { }
        public void PointerUp(Vector2 world) { }
        /// <summary>
        /// Counts the call and answers true from the first one on, which tells the router that
        /// Escape was taken.
        /// </summary>
        public bool Back() => ++Backs > 0;
    }
}
