/*
 * Steps a World frame by frame and checks how game time, physics steps and timed routines advance
 * with it. A frame is 1/30 s of game time at the normal time scale, so waits in seconds can be
 * checked as exact frame numbers. The objects made by Build.Recorded write their callbacks to _log
 * and own the routines under test. The iterators at the end of the class are those routines; most
 * report back through a delegate or a list.
 */
using System.Collections;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Timing;

namespace LostEmperor.Engine.Tests.Timing;

public class TimeAndRoutineTests
{
    private readonly World _world = Build.World();
    private readonly EventLog _log = new();

    [Fact]
    public void Thirty_frames_are_exactly_one_second_and_physics_runs_fifty_steps()
    {
        var r = Build.Recorded(_world, "a", _log);
        for (int i = 0; i < 30; i++) _world.Step();
        Assert.Equal(1.0, _world.Time.Time, 9);
        // 50 steps over 30 frames is 5 steps for each 3 frames, so physics cannot simply run a
        // fixed number of times per frame.
        Assert.Equal(50, _log.Lines.Count(l => l == "a:physics"));
        Assert.Equal(1f / 30f, _world.Time.DeltaTime, 6);
    }

    [Fact]
    public void Time_scale_zero_freezes_game_time_and_physics_but_not_frames()
    {
        Build.Recorded(_world, "a", _log);
        _world.Step();
        _log.Clear();
        _world.Time.TimeScale = 0;
        for (int i = 0; i < 10; i++) _world.Step();
        // Still the 1/30 s of the single step taken before the freeze.
        Assert.Equal(1.0 / 30, _world.Time.Time, 9);
        Assert.Equal(0f, _world.Time.DeltaTime);
        Assert.DoesNotContain("a:physics", _log.Lines);
        Assert.Equal(10, _log.Lines.Count(l => l == "a:frame"));
    }

    [Fact]
    public void A_seconds_wait_resumes_after_exactly_that_much_game_time()
    {
        var owner = Build.Recorded(_world, "owner", _log);
        long resumedAt = -1;
        _world.Step(); // frame 1
        owner.StartRoutine(WaitThen(1f, () => resumedAt = _world.Frame));
        for (int i = 0; i < 40; i++) _world.Step();
        // Started after frame 1, the wait covers 30 frames of 1/30 s and ends in frame 31. The
        // loop goes on to frame 41, so a late resume would show up as a different number.
        Assert.Equal(31, resumedAt);
    }

    [Fact]
    public void A_paused_time_scale_holds_a_seconds_wait()
    {
        var owner = Build.Recorded(_world, "owner", _log);
        long resumedAt = -1;
        owner.StartRoutine(WaitThen(1f, () => resumedAt = _world.Frame));
        for (int i = 0; i < 15; i++) _world.Step();
        _world.Time.TimeScale = 0;
        for (int i = 0; i < 100; i++) _world.Step();
        Assert.Equal(-1, resumedAt);
        _world.Time.TimeScale = 1;
        for (int i = 0; i < 20; i++) _world.Step();
        // 15 frames before the pause, 100 that do not count and 15 after it make 130; the 30 that
        // count add up to the 1 s.
        Assert.Equal(130, resumedAt);
    }

    [Fact]
    public void A_frame_wait_resumes_in_the_next_frame_never_the_same()
    {
        var owner = Build.Recorded(_world, "owner", _log);
        var frames = new List<long>();
        owner.OnFrameDo = r =>
        {
            // The routine fills the list in the frame it starts, so later frames do not start
            // another.
            if (frames.Count == 0) r.StartRoutine(Frames(frames, 3));
        };
        for (int i = 0; i < 6; i++) _world.Step();
        Assert.Equal(new long[] { 1, 2, 3, 4 }, frames);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ends_alone()
    {
        var owner = Build.Recorded(_world, "owner", _log);
        int other = 0;
        owner.StartRoutine(Throwing());
        owner.StartRoutine(Counting(() => other++));
        for (int i = 0; i < 5; i++) _world.Step();
        Assert.Equal(5, other);
        Assert.True(_world.Log.Contains("timed routine of Recorder on 'owner'"));
        // The one left is Counting, which does not end by itself.
        Assert.Equal(1, _world.Routines.Count);
    }

    [Fact]
    public void A_routine_keeps_running_while_its_owner_is_hidden()
    {
        var owner = Build.Recorded(_world, "owner", _log);
        bool done = false;
        owner.StartRoutine(WaitThen(0.5f, () => done = true));
        owner.SceneObject.Hide();
        // 0.5 s is 15 frames; the sixteenth is a spare.
        for (int i = 0; i < 16; i++) _world.Step();
        Assert.True(done);
    }

    private static IEnumerator WaitThen(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private IEnumerator Frames(List<long> into, int waits)
    {
        into.Add(_world.Frame);
        for (int i = 0; i < waits; i++)
        {
            yield return Wait.Frame;
            into.Add(_world.Frame);
        }
    }

    private static IEnumerator Throwing()
    {
        // Yielding first moves the exception out of the StartRoutine call and into a later step.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }

    private static IEnumerator Counting(Action a)
    {
        while (true)
        {
            yield return null;
            a();
        }
    }
}
