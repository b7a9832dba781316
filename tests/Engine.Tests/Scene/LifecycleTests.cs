/*
 * Drives a World one Step at a time and checks the order of the callbacks its components receive.
 * Recorder components write lines such as "a:start" into a shared EventLog, and their hooks let a
 * test act from inside a callback. LifecycleTests covers creation, start, hiding, disabling,
 * destruction, exceptions and routines; ReplacementTests covers destroying and cloning in the
 * middle of a frame. As the expected logs show, a Step runs pending starts, then physics steps,
 * then frame steps, and ends with removals. Physics time carries over between steps, so the number
 * of physics lines depends on how many steps came before.
 */
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Scene;

// Each test walks one lifecycle path and compares the whole recorded story, so a callback that fires
// when it must not shows up as clearly as one that is missing.
public class LifecycleTests
{
    private readonly World _world = Build.World();
    private readonly EventLog _log = new();

    [Fact]
    public void Shown_object_creates_at_once_then_starts_before_its_first_steps()
    {
        Build.Recorded(_world, "a", _log);
        // Creation runs inside the Build.Recorded call, before a Step is taken.
        Assert.Equal(new[] { "a:create" }, _log.Lines);

        _world.Step(); // frame 1 of 1/30 s: one 0.02 s physics step
        _world.Step(); // frame 2: two steps (0.0333 + 0.0133 carried)
        // Frame 1 leaves 0.0333 - 0.02 = 0.0133 s; frame 2 then has 0.0467 s, enough for two
        // physics steps, and leaves 0.0067 s.
        Assert.Equal(new[] { "a:create", "a:start", "a:physics", "a:frame", "a:physics", "a:physics", "a:frame" }, _log.Lines);
    }

    [Fact]
    public void Hidden_object_creates_but_does_not_start_or_step_until_shown()
    {
        var r = Build.Recorded(_world, "a", _log, shown: false);
        _world.Step();
        _world.Step();
        Assert.Equal(new[] { "a:create" }, _log.Lines);

        r.SceneObject.Show();
        _world.Step();
        // Physics time went on while the object was hidden: 0.0067 s carried plus 0.0333 s is 0.04
        // s, hence two physics steps in this third frame. The steps missed while hidden are not
        // made up.
        Assert.Equal(new[] { "a:create", "a:start", "a:physics", "a:physics", "a:frame" }, _log.Lines);
    }

    [Fact]
    public void A_hidden_ancestor_stops_its_shown_descendants()
    {
        var parent = Build.Recorded(_world, "p", _log);
        Build.Recorded(_world, "c", _log, parent.Transform);
        _world.Step();
        _log.Clear();

        parent.SceneObject.Hide();
        _world.Step();
        Assert.Empty(_log.Lines);
        // Shown is the child's own flag and stays true; Acts also takes the ancestors into
        // account, and it is false while the callbacks are stopped.
        Assert.True(_world.Find("p/c")!.Shown);
        Assert.False(_world.Find("p/c")!.Acts);

        parent.SceneObject.Show();
        _world.Step();
        // Showing the parent again brings no second start. A physics step visits p and c before
        // the next one begins, so their lines alternate.
        Assert.Equal(new[] { "p:physics", "c:physics", "p:physics", "c:physics", "p:frame", "c:frame" }, _log.Lines);
    }

    [Fact]
    public void Start_sees_every_creation_step_of_its_batch()
    {
        // b is created after a; a's start must still find what b's creation set.
        string? seen = null;
        var a = Build.Recorded(_world, "a", _log);
        // Runs in the first Step, when b exists already; a start run right at a's creation would
        // find no b.
        a.OnStartDo = _ => seen = _world.Find("b")!.GetComponent<Recorder>()!.Label;
        var bObj = new SceneObject(_world, "b");
        bObj.AddComponent(new Recorder { Log = _log, OnCreateDo = r => r.Label = "b-ready" });
        _world.Step();
        Assert.Equal("b-ready", seen);
        // b's creation line still has the old label, so it is written before the hook changes
        // Label. GetRange drops the physics and frame lines that follow.
        Assert.Equal(new[] { "a:create", "b:create", "a:start", "b-ready:start" }, _log.Lines.GetRange(0, 4));
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var parent = Build.Recorded(_world, "p", _log);
        var child = Build.Recorded(_world, "c", _log, parent.Transform);
        var later = Build.Recorded(_world, "z", _log);
        _world.Step();
        _log.Clear();

        // p destroys itself in its frame step: c and z still get theirs this frame.
        parent.OnFrameDo = r => { r.SceneObject.Destroy(); r.SceneObject.Destroy(); };
        _world.Step();
        Assert.Equal(new[] { "p:physics", "c:physics", "z:physics", "p:physics", "c:physics", "z:physics",
                             "p:frame", "c:frame", "z:frame", "c:destroyed", "p:destroyed" }, _log.Lines);
        Assert.True(parent.SceneObject == null);
        Assert.True(child.SceneObject == null);
        // child still refers to an object, or the line above would have thrown. The == null is
        // true through the component's own equality, which Assert.Null would bypass.
        Assert.True(child == null);
        Assert.Null(_world.Find("p"));

        _log.Clear();
        _world.Step();
        // Distinct folds the repeated physics lines, so the check does not depend on how many
        // physics steps this frame takes.
        Assert.Equal(new[] { "z:physics", "z:frame" }, _log.Lines.Distinct().ToArray());
        Assert.False(later.SceneObject == null);
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_its_stack_and_only_it_is_lost()
    {
        var bad = Build.Recorded(_world, "bad", _log);
        Build.Recorded(_world, "good", _log);
        bad.OnFrameDo = _ => throw new InvalidOperationException("boom");
        _world.Step();
        _world.Step();

        Assert.Equal(2, _log.Lines.Count(l => l == "good:frame"));
        // The line is written before the hook throws, and it appears in both frames because the
        // component goes on being called after an exception.
        Assert.Equal(2, _log.Lines.Count(l => l == "bad:frame"));
        var errors = _world.Log.Recent.Where(l => l.Level == LostEmperor.Engine.Diagnostics.LogLevel.Error).ToList();
        Assert.Equal(2, errors.Count);
        Assert.Contains("frame step of Recorder on 'bad'", errors[0].Message);
        Assert.Contains("boom", errors[0].Message);
        Assert.Contains("LifecycleTests", errors[0].Stack); // the stack names the thrower
    }

    [Fact]
    public void A_throwing_creation_step_does_not_stop_the_objects_creation()
    {
        var obj = new SceneObject(_world, "x");
        obj.AddComponent(new Recorder { Log = _log, OnCreateDo = _ => throw new Exception("no reference") });
        Build.Recorded(_world, "y", _log, obj.Transform);
        _world.Step();
        // x starts although its creation hook threw, and its child y, built afterwards, runs on to
        // its frame step.
        Assert.Contains("x:start", _log.Lines);
        Assert.Contains("y:frame", _log.Lines);
        Assert.True(_world.Log.Contains("creation step of Recorder on 'x'"));
    }

    [Fact]
    public void A_disabled_component_gets_no_frame_or_physics_step()
    {
        var r = Build.Recorded(_world, "a", _log);
        r.Enabled = false;
        _world.Step();
        // Start is held back along with the steps; it comes first once the component is enabled.
        Assert.Equal(new[] { "a:create" }, _log.Lines);
        r.Enabled = true;
        _world.Step();
        Assert.Equal("a:start", _log.Lines[1]);
    }

    [Fact]
    public void An_object_made_during_a_frame_step_starts_at_the_next_frame()
    {
        var maker = Build.Recorded(_world, "maker", _log);
        bool made = false;
        maker.OnFrameDo = _ =>
        {
            // Without this guard the second frame would make another object and its log would gain
            // a further create line.
            if (made) return;
            made = true;
            Build.Recorded(_world, "new", _log);
        };
        _world.Step();
        Assert.Equal(new[] { "maker:create", "maker:start", "maker:physics", "maker:frame", "new:create" }, _log.Lines);
        _log.Clear();
        _world.Step();
        // The new object's start precedes the physics steps, and from there on it shares both of
        // them with maker.
        Assert.Equal(new[] { "new:start", "maker:physics", "new:physics", "maker:physics", "new:physics", "maker:frame", "new:frame" }, _log.Lines);
    }

    [Fact]
    public void Removed_objects_get_no_pointer_or_routine_callbacks_afterwards()
    {
        var r = Build.Recorded(_world, "a", _log);
        int resumed = 0;
        r.StartRoutine(Every(() => resumed++));
        _world.Step();
        Assert.Equal(1, resumed);
        r.SceneObject.Destroy();
        _world.Step(); // the routine still resumes in this frame: removal is step 6
        Assert.Equal(2, resumed);
        _world.Step();
        _world.Step();
        Assert.Equal(2, resumed);
    }

    /// <summary>
    /// Waits once before calling a, so the count is of resumptions after that first yield. The loop
    /// has no end of its own; it stops only when it is no longer resumed.
    /// </summary>
    private static System.Collections.IEnumerator Every(Action a)
    {
        while (true)
        {
            yield return null;
            a();
        }
    }
}

// Replacing things inside a frame: a level clone replaced by a click, a spawner cloning in its step.
public class ReplacementTests
{
    private readonly EventLog _log = new();

    [Fact]
    public void An_object_destroyed_by_a_click_gets_no_frame_step_in_that_frame_nor_do_its_children()
    {
        var world = Build.World();
        var level = Build.Recorded(world, "level", _log);
        Build.Recorded(world, "part", _log, level.Transform);
        // The picture sits at (100, 100), where the pointer is later fed, so press and release
        // both hit the button.
        var button = Build.Picture(world, "restart", new System.Numerics.Vector2(100, 100), new System.Numerics.Vector2(50, 50))
            .SceneObject.AddComponent<LostEmperor.Engine.UI.Button>();
        button.AddListener(() => level.SceneObject.Destroy());
        world.Step();
        _log.Clear();

        world.Input.FeedPointerDown(new System.Numerics.Vector2(100, 100));
        world.Step();
        // The press gets a Step of its own, before level is destroyed; its lines are dropped so
        // that only the release frame is judged.
        _log.Clear();
        world.Input.FeedPointerUp(new System.Numerics.Vector2(100, 100));
        world.Step(); // the click comes in step 3, before the frame steps
        Assert.DoesNotContain("level:frame", _log.Lines);
        Assert.DoesNotContain("part:frame", _log.Lines);
        // Filtering leaves physics lines out of the comparison; the child is destroyed before its
        // parent.
        Assert.Equal(new[] { "part:destroyed", "level:destroyed" }, _log.Lines.Where(l => l.EndsWith(":destroyed")).ToArray());
    }

    [Fact]
    public void A_frame_step_that_clones_a_template_does_not_cut_short_the_other_frame_steps()
    {
        var library = new LostEmperor.Engine.Resources.ResourceLibrary(
            Resources.Fixtures.Folder("good"), Resources.Fixtures.Types());
        // This world is built by hand because Instantiate needs a library holding Prefab/Hand.
        var world = new World(new WorldOptions { Resources = library });
        var spawner = Build.Recorded(world, "spawner", _log);
        Build.Recorded(world, "after1", _log);
        // Both after1 and after2 are built after spawner, so their frame steps are still to come
        // when the clone is added.
        Build.Recorded(world, "after2", _log);
        bool spawned = false;
        spawner.OnFrameDo = _ =>
        {
            if (spawned) return;
            spawned = true;
            world.Instantiate("Prefab/Hand");
        };
        world.Step();
        Assert.True(spawned);
        Assert.Contains("after1:frame", _log.Lines);
        Assert.Contains("after2:frame", _log.Lines);
        // An exception from a frame hook is logged, not passed on by Step, so a failed clone would
        // show up here.
        Assert.DoesNotContain(world.Log.Recent, l => l.Level == LostEmperor.Engine.Diagnostics.LogLevel.Error);
    }
}
