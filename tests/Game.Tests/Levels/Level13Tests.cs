/*
 * Checks a level where a key hangs without a RigidBody until the broom touches it, then falls onto
 * the mat and wins. Climbing through the window instead starts a failure timer of about a second,
 * and some tests race the two. Poke performs the broom gesture and leaves the fall to be stepped
 * by the caller. After that a test waits for Ended, which does not tell a win from a failure, and
 * asserts the outcome.
 */
using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Core;
using LostEmperor.Game.Levels;
using LostEmperor.Game.Tests.Walkthrough;

namespace LostEmperor.Game.Tests.Levels;

public class Level13Tests : LevelTest
{
    public Level13Tests() : base(13) { }

    private level13 L => Part<level13>();

    private Transform Key => In("key").Transform;

    private Transform Broom => In("broom").Transform;

    /// <summary>
    /// Null means the key still hangs. It is looked up on each read, so a body added in the middle
    /// of a test is seen.
    /// </summary>
    private RigidBody? KeyBody => In("key").GetComponent<RigidBody>();

    private static bool Ended() => gameController.currentMode != gameMode.game;

    private void Poke() => new LevelSolver(Host).PokeKeyWithBroom(Root);

    [Fact]
    public void The_broom_knocks_the_key_down_and_it_falls_in_about_a_second_onto_the_mat_and_stops_there()
    {
        var hook = Key.Position;
        Host.Step(60);
        Assert.Equal(hook, Key.Position); // hanging: no body, no fall
        Assert.Null(KeyBody);

        Player.SolveLevel13();
        Assert.True(Shown(GamePanel + "/win"));
        Assert.Equal(20, Gc.Coin); // it costs nothing
        var body = KeyBody!;
        // The body stays on the key after the landing with its simulation switched off, which is
        // why the 30 extra frames further down must not move it.
        Assert.False(body.Simulated);
        Assert.Equal(90f, body.GravityScale);
        Assert.False(In("key").GetComponent<BoxCollider>()!.IsTrigger);
        var mat = In("mat").Transform.Position;
        // Position is the middle of the key, so half the height is taken off to get its lower
        // edge.
        float keyBottom = Key.Position.Y - Key.Size.Y / 2;
        Assert.InRange(keyBottom, mat.Y - 10, mat.Y + 12); // it lies on the mat
        // An unchanged X shows that it fell straight down, with no sideways push from the broom.
        Assert.Equal(hook.X, Key.Position.X);
        var lying = Key.Position;
        Host.Step(30);
        Assert.Equal(lying, Key.Position);
        Assert.Empty(Host.LoggedErrors());
    }

    [Fact]
    public void The_fall_is_quick_but_seen_for_about_a_second()
    {
        var from = Host.CenterOf(At("broom"));
        Host.Press(from).Step();
        // Brings the broom under the key first, so that the approach that follows is purely
        // vertical.
        Host.MoveTo(new Vector2(Key.Position.X, 300)).Step();
        // Raised slowly until it touches the key, then held still under it.
        Host.StepUntil(() =>
        {
            Host.MoveTo(new Vector2(Key.Position.X, Host.World.Input.PointerPosition.Y + 8));
            return KeyBody is not null;
        }, 60, "the broom to touch the key");
        Host.Release();
        float start = Key.Position.Y;
        int frames = Host.StepUntil(Ended, 90, "the key on the mat");
        // Falling 410 px at 883 px/s² takes sqrt(2 * 410 / 883), about 0.96 s, or 29 frames at 30
        // a second.
        Assert.InRange(frames, 27, 32); // 883 px/s² over the 410 px down to the mat
        Assert.True(start - Key.Position.Y > 400, "it fell the height of the door");
        AssertWon();
    }

    [Fact]
    public void The_broom_goes_back_to_its_place_on_every_release_touching_the_key_or_not()
    {
        var home = Broom.Position;
        // This drag ends short of the key, so the missing body below shows that the broom returns
        // without having touched anything.
        Host.Drag(Host.CenterOf(At("broom")), new Vector2(300, 300), 8);
        Assert.Equal(home, Broom.Position);
        Assert.Null(KeyBody);
        Poke();
        Assert.Equal(home, Broom.Position);
        Assert.NotNull(KeyBody);
    }

    [Fact]
    public void A_second_touch_while_the_key_falls_keeps_its_one_body_and_its_gravity()
    {
        Poke();
        var body = KeyBody!;
        // Lets the fall get under way before the broom is picked up again.
        Host.Step(2);
        var from = Host.CenterOf(At("broom"));
        Host.Press(from).Step();
        // Held right under the falling key: the broom meets it again.
        Host.StepUntil(() =>
        {
            Host.MoveTo(new Vector2(Key.Position.X, Key.Position.Y - 100));
            return Ended();
        }, 90, "the key on the mat");
        var bodies = new List<RigidBody>();
        In("key").GetComponents(bodies);
        // One entry in the list rules out a second body, and Assert.Same rules out that the first
        // was replaced.
        Assert.Single(bodies);
        Assert.Same(body, bodies[0]);
        Assert.Equal(90f, body.GravityScale);
        AssertWon();
    }

    [Fact]
    public void Clicking_the_key_only_opens_the_popup_and_its_close_button_shuts_it()
    {
        // Repeated taps must leave the popup open, so a toggle in place of a plain show would fail
        // on the second round.
        for (int i = 0; i < 3; i++)
        {
            Tap(At("key"));
            Assert.True(Shown(At("prompt")));
            Assert.Null(KeyBody);
        }
        Tap(At("prompt/btnClose"));
        Assert.False(Shown(At("prompt")));
        // Two seconds is about twice the length of the fall, so a key loosened by the taps would
        // have ended the level by now.
        Host.Step(60);
        AssertPlaying();
    }

    [Fact]
    public void Climbing_in_through_the_window_fails_a_second_later()
    {
        Tap(At("window"));
        Assert.False(Shown(At("window")));
        Assert.False(Shown(At("window/emperor")));
        Assert.True(Shown(At("windowClimb")));
        // The failure is decided at the click, while the level stays in play until the timer runs
        // out.
        Assert.True(L.IsFail);
        int frames = Host.StepUntil(Ended, 60, "the failure");
        Assert.InRange(frames, 28, 31); // the click's own frame already counted
        AssertFailed();
    }

    [Fact]
    public void The_window_timer_waits_behind_the_pause_panel()
    {
        Tap(At("window"));
        Tap(Hud + "/btnPause");
        // Three times the length of the delay, so a timer that ignored the pause would have failed
        // the level here.
        Host.Step(90);
        AssertPlaying();
        Tap(GamePanel + "/pauseObj/btnPauseClose");
        Host.StepUntil(Ended, 40, "the failure after the pause");
        AssertFailed();
    }

    [Fact]
    public void A_key_caught_within_the_second_after_the_window_click_still_wins()
    {
        Poke();
        // The fall needs about 29 frames and gets a lead of 8 or more over the window's timer of
        // about 30, so the key lands first.
        Host.Step(8);
        Tap(At("window"));
        Host.StepUntil(Ended, 60, "an ending");
        AssertWon();
    }

    [Fact]
    public void The_window_after_the_catch_changes_its_picture_and_nothing_else()
    {
        Poke();
        Host.StepUntil(Ended, 60, "the key on the mat");
        Tap(At("window")); // before the success panel covers the scene
        Assert.True(Shown(At("windowClimb")));
        // Outlasts the failure timer, so a failure started by the late click would show its panel
        // here.
        Host.Step(60);
        Assert.True(Shown(GamePanel + "/win"));
        Assert.False(Shown(GamePanel + "/fail"));
        Assert.Equal(1, Host.StoreInt("LEVEL13"));
    }
}
