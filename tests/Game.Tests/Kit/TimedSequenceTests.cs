/*
 * Checks the two clocks that levels use for timed events. A TimedSequence is advanced by frame
 * time and then drained with TryNext, which hands out the index of each cue that has fallen due; a
 * GameTimer adds up time and tells whether a moment was crossed. Both get their time as arguments,
 * so the tests need no world and imitate a pause with frames of 0 s.
 */
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Tests.Kit;

public class TimedSequenceTests
{
    /// <summary>Advances frame by frame and writes down the cues taken in each frame.</summary>
    private static List<string> Play(TimedSequence sequence, params float[] frames)
    {
        var taken = new List<string>();
        foreach (float dt in frames)
        {
            sequence.Advance(dt);
            // Collects a frame's cues as joined digits: "123" means cues 1, 2 and 3 in that order,
            // and "" means none. This stays readable only with fewer than eleven cues.
            var frame = "";
            while (sequence.TryNext(out int cue)) frame += cue;
            taken.Add(frame);
        }
        return taken;
    }

    [Fact]
    public void Cues_come_in_order_several_in_one_frame_and_a_pause_holds_them()
    {
        var sequence = new TimedSequence(new[] { 0.5f, 1f, 1f, 1.2f, 3f });
        // The clock reads 0.25, 0.5, 0.5, 0.5, 1.3, 1.8, 2.8 and 3.8. Cue 0 falls due at exactly
        // 0.5 and is not repeated in the two still frames; 1.3 passes the cues at 1, 1 and 1.2
        // together.
        var taken = Play(sequence, 0.25f, 0.25f, 0f, 0f, 0.8f, 0.5f, 1f, 1f);
        Assert.Equal(new[] { "", "0", "", "", "123", "", "", "4" }, taken);
        Assert.True(sequence.Done);
        Assert.Equal(5, sequence.Taken);
    }

    [Fact]
    public void Restart_plays_the_cues_again_from_the_start()
    {
        var sequence = new TimedSequence(new[] { 1f, 2f });
        Play(sequence, 2f);
        sequence.Restart();
        Assert.Equal(0f, sequence.Time);
        Assert.False(sequence.Done);
        Assert.Equal(new[] { "", "0", "1" }, Play(sequence, 0.5f, 0.5f, 1f));
    }

    [Fact]
    public void Cue_times_out_of_order_are_refused_naming_the_cue()
    {
        // Equal times are accepted, as the two cues at 1 s above show; only a step back, here from
        // 3 to 2, is refused.
        var ex = Assert.Throws<ArgumentException>(() => new TimedSequence(new[] { 1f, 3f, 2f }));
        Assert.Contains("cue 2 at 2 s comes before cue 1 at 3 s", ex.Message);
    }

    [Fact]
    public void A_game_timer_adds_frame_time_and_is_crossed_once()
    {
        var timer = new GameTimer();
        int crossings = 0;
        for (int i = 0; i < 40; i++)
        {
            // Crossed needs the time before the tick as well as the current one, so it is saved
            // first. Of 40 frames 30 add 0.1 s, which ends at 3 s and passes 2 s once.
            float before = timer.Seconds;
            timer.Tick(i is >= 10 and < 20 ? 0f : 0.1f); // ten paused frames
            if (timer.Crossed(before, 2f)) crossings++;
        }
        Assert.Equal(1, crossings);
        Assert.Equal(3f, timer.Seconds, 3);
        timer.Reset();
        Assert.Equal(0f, timer.Seconds);
    }
}
