using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

/// <summary>
/// A solid floor 400 px wide whose top is at y = 110, and one dynamic body: a 20×20 box centred at
/// (270, 500). Recorders on both write into one log, so a test can show no contact was reported.
/// </summary>
public sealed class BodyScene
{
    public const float FloorTop = 110;

    public BodyScene(float floorThickness = 20)
    {
        World = Build.World();
        Floor = Solid("floor", new Vector2(270, FloorTop - floorThickness / 2), new Vector2(400, floorThickness));
        Floor.SceneObject.AddComponent<ContactRecorder>().Log = Log;
        Body = NewBody("body", new Vector2(270, 500));
        BodyBox = Body.SceneObject.AddComponent<BoxCollider>();
        Body.Transform.Size = new Vector2(20, 20);
    }

    public World World { get; }
    public EventLog Log { get; } = new();
    public BoxCollider Floor { get; }
    public RigidBody Body { get; }
    public BoxCollider BodyBox { get; }

    public Vector2 Position(RigidBody body) => new(body.Transform.Position.X, body.Transform.Position.Y);

    public RigidBody NewBody(string name, Vector2 at)
    {
        var obj = new SceneObject(World, name);
        obj.Transform.Position = new Vector3(at, 0);
        obj.AddComponent<ContactRecorder>().Log = Log;
        return obj.AddComponent<RigidBody>();
    }

    public BoxCollider Solid(string name, Vector2 center, Vector2 size)
    {
        var obj = new SceneObject(World, name);
        obj.Transform.Position = new Vector3(center, 0);
        obj.Transform.Size = size;
        return obj.AddComponent<BoxCollider>();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) World.Step();
    }
}
