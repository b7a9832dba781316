/*
 * Checks when contact callbacks fire, in which order and on which side, by stepping a small world
 * and comparing log lines. Table maps a name to a Case; CaseNames feeds the names to
 * Contact_story, which builds a new ContactScene, applies the setup, then alternates one change
 * with one World.Step. A change made ahead of Step is seen by that frame's physics steps, while
 * one put in the scene's Hook runs after them, so the choice decides the frame in which a callback
 * shows up. The two remaining tests cover a removed collider handed to a handler and a handler
 * that throws.
 */
using System.Numerics;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

// Each row plays a few frames on the same small scene and compares the whole recorded story, so a
// callback that fires when it must not shows up as clearly as one that is missing.
// At 30 frames per second the frames run 1, 2, 2, 1, 2, 2 ... physics steps of 0.02 s.
public class ContactTests
{
    /// <summary>
    /// Setup runs once before the first frame. Frames holds one entry per World.Step, where null
    /// means a frame that changes nothing but is still stepped, and Expected is the complete log in
    /// order.
    /// </summary>
    public sealed record Case(Action<ContactScene>? Setup, Action<ContactScene>?[] Frames, string[] Expected);

    private static readonly Action<ContactScene>? Quiet = null;

    /// <summary>
    /// In the first row the piece enters the slot ahead of frame 1, whose single step logs both
    /// begins. Frame 2 runs two steps, hence two pairs of persists; frame 3 parts them, so its
    /// first step logs the ends and its second logs nothing. The lambdas act only on the scene
    /// passed in, so the shared table carries no state between rows.
    /// </summary>
    private static readonly Dictionary<string, Case> Table = new()
    {
        ["begin, persist every step, end when parted"] = new(
            null,
            [s => s.MovePiece(ContactScene.InSlot), Quiet, s => s.MovePiece(ContactScene.Apart), Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "2:slot.persist(piece)", "2:piece.persist(slot)", "2:slot.persist(piece)", "2:piece.persist(slot)",
             "3:slot.end(piece)", "3:piece.end(slot)"]),

        ["hidden and shown again before the next step keeps the contact"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => { s.Piece.SceneObject.Hide(); s.Piece.SceneObject.Show(); }, Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "2:slot.persist(piece)", "2:piece.persist(slot)", "2:slot.persist(piece)", "2:piece.persist(slot)",
             "3:slot.persist(piece)", "3:piece.persist(slot)", "3:slot.persist(piece)", "3:piece.persist(slot)"]),

        ["hidden after a frame's steps and shown before the next frame keeps the contact"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [s => s.Hook.Run = () => s.Piece.SceneObject.Hide(), s => s.Piece.SceneObject.Show()],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "2:slot.persist(piece)", "2:piece.persist(slot)", "2:slot.persist(piece)", "2:piece.persist(slot)"]),

        ["hiding ends it at the next step, for the hidden side too; showing begins it again"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.Piece.SceneObject.Hide(), Quiet, s => s.Piece.SceneObject.Show()],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "2:slot.end(piece)", "2:piece.end(slot)",
             "4:slot.begin(piece)", "4:piece.begin(slot)"]),

        ["hiding an ancestor ends it"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.Tray.Hide(), Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)"]),

        ["destroy asked before a step ends it at that step, for both sides still there"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.Piece.SceneObject.Destroy(), Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)"]),

        ["destroyed after the steps: only the side still there hears the end"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [s => s.Hook.Run = () => s.Piece.SceneObject.Destroy(), Quiet, Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)"]),

        ["destroying the piece's ancestor ends it"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.Tray.Destroy(), Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)"]),

        ["a disabled collider ends it; enabled again, it begins again"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.Piece.Enabled = false, Quiet, s => s.Piece.Enabled = true],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)",
             "4:slot.begin(piece)", "4:piece.begin(slot)"]),

        ["a body no longer simulated ends it"] = new(
            s => { s.MovePiece(ContactScene.InSlot); s.Piece.SceneObject.AddComponent<RigidBody>().Kind = BodyKind.Static; },
            [Quiet, s => s.Piece.AttachedBody!.Simulated = false, Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)"]),

        ["an ancestor's body no longer simulated ends it"] = new(
            s => { s.MovePiece(ContactScene.InSlot); s.Tray.AddComponent<RigidBody>().Kind = BodyKind.Static; },
            [Quiet, s => s.Tray.GetComponent<RigidBody>()!.Simulated = false, Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "2:slot.end(piece)", "2:piece.end(slot)"]),

        ["leaving one slot for another in one step: the end comes before the begin"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.MovePiece(ContactScene.InSlotB)],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "2:slot.end(piece)", "2:piece.end(slot)", "2:slotB.begin(piece)", "2:piece.begin(slotB)",
             "2:slotB.persist(piece)", "2:piece.persist(slotB)"]),

        ["touching edges is no contact; the least overlap is"] = new(
            s => s.MovePiece(new Vector2(170, 100)), // piece's left edge on slot's right edge, x = 150
            [Quiet, s => s.MovePiece(new Vector2(169.5f, 100)), Quiet],
            ["2:slot.begin(piece)", "2:piece.begin(slot)", "2:slot.persist(piece)", "2:piece.persist(slot)",
             "3:slot.persist(piece)", "3:piece.persist(slot)", "3:slot.persist(piece)", "3:piece.persist(slot)"]),

        ["two triggers report without any body"] = new(
            s => { s.Piece.IsTrigger = true; s.MovePiece(ContactScene.InSlot); },
            [Quiet],
            ["1:slot.begin(piece)", "1:piece.begin(slot)"]),

        ["two solids report nothing"] = new(
            s => { s.Slot.IsTrigger = false; s.MovePiece(ContactScene.InSlot); },
            [Quiet, Quiet],
            []),

        ["colliders of one object, or of one body, never pair"] = new(
            s =>
            {
                // This collider is given no size of its own, so it takes the object's 100×100 and
                // lies exactly over slot. Slot is a trigger, so only the shared object keeps the
                // two from reporting.
                s.Slot.SceneObject.AddComponent<BoxCollider>();
                s.Piece.SceneObject.AddComponent<RigidBody>().Kind = BodyKind.Static;
                // A trigger inside the solid piece would otherwise report. Its object has no body
                // of its own, so it belongs to the body of its parent, the piece, and that
                // excludes the pair.
                s.Box("sensor", ContactScene.Apart, new Vector2(10, 10), trigger: true, parent: s.Piece.Transform);
            },
            [Quiet, Quiet],
            []),

        ["time scale zero runs no steps and keeps the contact"] = new(
            s => s.MovePiece(ContactScene.InSlot),
            [Quiet, s => s.World.Time.TimeScale = 0, Quiet, s => s.World.Time.TimeScale = 1],
            ["1:slot.begin(piece)", "1:piece.begin(slot)",
             "4:slot.persist(piece)", "4:piece.persist(slot)", "4:slot.persist(piece)", "4:piece.persist(slot)"]),
    };

    /// <summary>
    /// Only names go to the test runner, because strings can be serialized and listed as separate
    /// cases while the delegates in a Case cannot.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Table.Keys);

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void Contact_story(string name)
    {
        var c = Table[name];
        var s = new ContactScene();
        c.Setup?.Invoke(s);
        foreach (var frame in c.Frames)
        {
            // The change has to come before Step, so that the first physics step of this frame
            // already sees it. A row that sets Hook.Run here only arms it; the action runs inside
            // Step.
            frame?.Invoke(s);
            s.World.Step();
        }
        Assert.Equal(c.Expected, s.Log.Lines);
        // An exception in a contact handler is logged and does not surface from Step, so without
        // this check a row could pass despite one.
        Assert.DoesNotContain(s.World.Log.Recent, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void The_end_after_removal_hands_over_the_removed_collider_which_compares_null_and_keeps_its_tag()
    {
        var s = new ContactScene();
        s.MovePiece(ContactScene.InSlot);
        s.World.Step();
        // Destroying from the hook lets both steps of frame 2 still report persist. The piece is
        // gone by frame 3, whose first step raises the end on slot alone.
        s.Hook.Run = () => s.Piece.SceneObject.Destroy();
        s.World.Step(); // persists, then the piece is removed at the frame's end
        s.World.Step();

        var other = s.Recorder(s.Slot).LastOther;
        Assert.Same(s.Piece, other);
        // The reference is not null, as Assert.Same has just shown, but == reports a removed
        // component as equal to null. Assert.Null would test the reference and fail here.
        Assert.True(other == null);
        Assert.Equal("Piece", other!.Tag);
        Assert.Equal(0, s.World.Physics.ContactCount);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_neither_the_other_handlers_nor_the_step_stop()
    {
        var s = new ContactScene();
        // The failing handler sits before the recorder on its own object, and "bad" pairs with two colliders.
        var bad = new SceneObject(s.World, "bad");
        bad.Transform.Size = new Vector2(10, 10);
        bad.AddComponent<ThrowingContactHandler>();
        bad.AddComponent<BoxCollider>().IsTrigger = true;
        bad.AddComponent<ContactRecorder>().Log = s.Log;
        bad.Transform.Position = new Vector3(ContactScene.InSlot, 0);
        s.MovePiece(ContactScene.InSlot);

        s.World.Step();

        // Pairs come in creation order: slot with piece, slot with bad, piece with bad, each
        // reported to both sides. The two lines from bad prove that its recorder was still called
        // after the handler ahead of it threw.
        Assert.Equal(
            ["1:slot.begin(piece)", "1:piece.begin(slot)", "1:slot.begin(bad)", "1:bad.begin(slot)", "1:piece.begin(bad)", "1:bad.begin(piece)"],
            s.Log.Lines);
        var errors = s.World.Log.Recent.Where(l => l.Level == LogLevel.Error).ToList();
        // One error for each pair bad takes part in, since its handler throws again on the second
        // begin.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, e => Assert.Contains("ThrowingContactHandler on 'bad'", e.Message));
    }
}
