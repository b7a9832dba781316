/*
 * Checks how bodies move and land, using two tables of named rows and one separate test for
 * trigger contacts. For each row the theory receives only the name, looks the row up, builds a
 * fresh BodyScene, applies the row's Setup and steps the world before comparing position and
 * velocity. Setup runs before the first step, so it can freely move the body, swap its collider or
 * add objects. Rows share no scene, so their order does not matter.
 */
using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// These feed only the expected values. They have to agree with the gravity and step length the
    /// world really uses, or the motion rows fail.
    /// </summary>
    private const float G = 9.81f, Dt = 0.02f;

    /// <summary>
    /// ExpectedY is the height of the body's centre, so a 20 px body on the floor gives 110 + 10 =
    /// 120. FloorThickness grows downwards from the fixed top: at 2 px the floor spans 108 to 110,
    /// and the expected height stays the same.
    /// </summary>
    public sealed record Rest(Action<BodyScene> Setup, float FloorThickness, float ExpectedY);

    // Each body ends resting on the floor (top at y = 110) and must stay there.
    private static readonly Dictionary<string, Rest> Resting = new()
    {
        ["a box falls under the level gravity and rests on the floor"] = new(s => s.Body.Transform.Position = new Vector3(270, 150, 0), 20, 120),
        ["a circle rests on the floor"] = new(s =>
        {
            // The box has to go, because it would also come to rest at 120 and hide a circle that
            // does not collide.
            s.BodyBox.Enabled = false;
            s.Body.SceneObject.AddComponent<CircleCollider>().Radius = 10;
            s.Body.Transform.Position = new Vector3(270, 150, 0);
        }, 20, 120),
        ["a collider on a child of the body stops the body"] = new(s =>
        {
            s.BodyBox.Enabled = false;
            var child = new SceneObject(s.World, "foot", s.Body.Transform);
            // The foot's centre is 10 px below the body's and its bottom another 10, so the body
            // rests at 110 + 20 = 130.
            child.Transform.LocalPosition = new Vector3(0, -10, 0);
            child.Transform.Size = new Vector2(20, 20);
            child.AddComponent<BoxCollider>();
            s.Body.Transform.Position = new Vector3(270, 150, 0);
        }, 20, 130),
        ["strong gravity from the top of the screen does not carry it through a 2 px floor"] = new(s =>
        {
            s.Body.GravityScale = 300;
            // Whole steps would bring the centre to about 126 after 36 steps and to about 82 after
            // the next, a jump of some 44 px. The box would be above the floor before it and
            // wholly below it after, never overlapping at the end of a step.
            s.Body.Transform.Position = new Vector3(270, 910, 0); // from here whole steps would jump the floor
        }, 2, 120),
        ["thrown down at 3000 px/s, a circle does not pass a 2 px floor"] = new(s =>
        {
            s.BodyBox.Enabled = false;
            s.Body.SceneObject.AddComponent<CircleCollider>().Radius = 10;
            s.Body.Velocity = new Vector2(0, -3000);
            // At 60 px a step the centre would go from about 125 to about 65, again passing the
            // floor between two steps.
            s.Body.Transform.Position = new Vector3(270, 905, 0); // from here whole steps would jump the floor
        }, 2, 120),
    };

    /// <summary>
    /// Names are the dictionary keys, and the indexer form of the initializer lets a repeated name
    /// silently replace the earlier row.
    /// </summary>
    public static TheoryData<string> RestingNames => new(Resting.Keys);

    [Theory]
    [MemberData(nameof(RestingNames))]
    public void Falling_body_comes_to_rest_on_the_floor_and_stays_without_jitter(string name)
    {
        var row = Resting[name];
        var s = new BodyScene(row.FloorThickness);
        row.Setup(s);

        s.Frames(150); // 5 s: long enough for each row to land
        float landed = s.Position(s.Body).Y;
        float low = landed, high = landed;
        // Sampling after each frame catches a body that bounces or sinks and then returns to the
        // same height.
        for (int i = 0; i < 60; i++)
        {
            s.World.Step();
            float y = s.Position(s.Body).Y;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }

        Assert.Equal(row.ExpectedY, landed, 0.01f);
        Assert.True(high - low < 1e-3f, $"the resting body moved between {low} and {high}");
        Assert.Equal(270, s.Position(s.Body).X, 1e-3f);
        // Gravity goes on adding speed at each step, so a zero here means that the contact takes
        // it away again.
        Assert.Equal(0, s.Body.Velocity.Y, 1e-3f);
        Assert.Empty(s.Log.Lines); // solid against solid reports nothing
    }

    [Fact]
    public void A_trigger_zone_on_the_floor_reports_the_resting_body_and_the_solid_floor_still_reports_nothing()
    {
        var s = new BodyScene();
        // The zone covers y from 110 to 140 and the resting body 110 to 130, so they still overlap
        // at the end. The zone also touches the floor's top, which must not be reported.
        var zone = s.Solid("zone", new Vector2(270, 125), new Vector2(100, 30));
        zone.IsTrigger = true;
        zone.SceneObject.AddComponent<ContactRecorder>().Log = s.Log;
        s.Body.Transform.Position = new Vector3(270, 200, 0);

        s.Frames(150);

        Assert.Equal(120, s.Position(s.Body).Y, 0.01f);
        // A log line reads frame:name.event(other). Cutting through the first colon drops the
        // frame number, since the test does not fix the moment of entry.
        var begins = s.Log.Lines.Where(l => l.Contains(".begin(")).Select(l => l[(l.IndexOf(':') + 1)..]);
        Assert.Equal(["body.begin(zone)", "zone.begin(body)"], begins);
        Assert.DoesNotContain(s.Log.Lines, l => l.Contains("floor") || l.Contains(".end("));
        // The last two lines must carry the current frame, which shows that the contact is still
        // being reported, to the body first and then to the zone.
        Assert.Equal([$"{s.World.Frame}:body.persist(zone)", $"{s.World.Frame}:zone.persist(body)"], s.Log.Lines[^2..]);
    }

    /// <summary>
    /// Position and Velocity are the body's expected state after Frames calls of World.Step; a
    /// frame may hold more than one physics step.
    /// </summary>
    public sealed record Motion(Action<BodyScene> Setup, int Frames, Vector2 Position, Vector2 Velocity);

    // One frame at 30 fps is one 0.02 s step: v += g·scale·dt, then p += v·dt.
    private static readonly Dictionary<string, Motion> Motions = new()
    {
        ["dynamic: one step of gravity"] = new(_ => { }, 1,
            new(270, 500 - G * Dt * Dt), new(0, -G * Dt)),
        ["dynamic: gravity scale multiplies it"] = new(s => s.Body.GravityScale = 2, 1,
            new(270, 500 - 2 * G * Dt * Dt), new(0, -2 * G * Dt)),
        ["dynamic: the world's gravity can be changed"] = new(s => s.World.Physics.Gravity = new Vector2(0, -100), 1,
            new(270, 500 - 100 * Dt * Dt), new(0, -100 * Dt)),
        ["dynamic: scale 0 keeps its velocity"] = new(s => { s.Body.GravityScale = 0; s.Body.Velocity = new(50, 0); }, 1,
            new(271, 500), new(50, 0)),
        ["dynamic: started inside the floor, pushed out on top"] = new(s => s.Body.Transform.Position = new Vector3(270, 115, 0), 1,
            new(270, 120), Vector2.Zero),
        ["dynamic: slides into a wall and stops against it, keeping the velocity along it"] = new(s =>
        {
            s.World.Physics.Gravity = Vector2.Zero;
            s.Solid("wall", new Vector2(410, 480), new Vector2(20, 960));
            s.Body.Transform.Position = new Vector3(300, 500, 0);
            // The wall's left face is at x = 400, so the body stops with its centre at 390. At 6
            // px a step it covers the 90 px in 15 steps, and the sixteenth presses against the
            // wall and must lose the sideways speed.
            s.Body.Velocity = new(300, 30);
        }, 10, new(390, 500 + 30 * Dt * 16), new(0, 30)), // 10 frames are 16 steps
        ["dynamic: rests on another body that rests on the floor, though it moves first"] = new(s =>
        {
            s.Body.Transform.Position = new Vector3(270, 160, 0);
            // This body falls from 130 to 120, putting its top at 130, so the upper one settles at
            // 140.
            var below = s.NewBody("below", new Vector2(270, 130));
            below.Transform.Size = new Vector2(20, 20);
            below.SceneObject.AddComponent<BoxCollider>();
        }, 150, new(270, 140), Vector2.Zero),
        ["kinematic: moves by its velocity without gravity, through solids"] = new(s =>
        {
            s.Body.Kind = BodyKind.Kinematic;
            s.Body.Velocity = new(0, -50);
            // The box already reaches 5 px into the floor. A dynamic body would be pushed out to
            // 120, but this one just moves 50 · 0.02 = 1 px down.
            s.Body.Transform.Position = new Vector3(270, 115, 0);
        }, 1, new(270, 114), new(0, -50)),
        ["static: never moves"] = new(s => { s.Body.Kind = BodyKind.Static; s.Body.Velocity = new(0, -50); }, 3,
            new(270, 500), new(0, -50)),
        ["not simulated: never moves"] = new(s => s.Body.Simulated = false, 3, new(270, 500), Vector2.Zero),
        ["disabled: never moves"] = new(s => s.Body.Enabled = false, 3, new(270, 500), Vector2.Zero),
        ["hidden: never moves"] = new(s => s.Body.SceneObject.Hide(), 3, new(270, 500), Vector2.Zero),
    };

    public static TheoryData<string> MotionNames => new(Motions.Keys);

    [Theory]
    [MemberData(nameof(MotionNames))]
    public void Body_motion(string name)
    {
        var row = Motions[name];
        var s = new BodyScene();
        row.Setup(s);
        s.Frames(row.Frames);

        var p = s.Position(s.Body);
        Assert.Equal(row.Position.X, p.X, 1e-3f);
        // One step of plain gravity moves the body only 0.0039 px. The tolerance of 0.001 is still
        // fine enough to tell that from no movement, which is what moving before adding gravity
        // would give.
        Assert.Equal(row.Position.Y, p.Y, 1e-3f);
        Assert.Equal(row.Velocity.X, s.Body.Velocity.X, 1e-3f);
        Assert.Equal(row.Velocity.Y, s.Body.Velocity.Y, 1e-3f);
    }
}
