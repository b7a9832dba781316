using System.Numerics;
using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

/// <summary>
/// Two trigger slots and a solid piece that a test moves between them, each with a recorder on one
/// shared log. Created in this order (which is the pair order): slot, slotB, tray, piece.
///   slot   trigger box 100×100 centred at (100, 100)
///   slotB  trigger box 100×100 centred at (250, 100)
///   tray   an empty parent at the origin, so hiding an ancestor can be tried
///   piece  solid box 40×40 under tray, starting apart at (400, 100)
/// </summary>
public sealed class ContactScene
{
    public static readonly Vector2 InSlot = new(100, 100);
    public static readonly Vector2 InSlotB = new(250, 100);
    public static readonly Vector2 Apart = new(400, 100);

    public ContactScene()
    {
        World = Build.World();
        Slot = Box("slot", InSlot, new Vector2(100, 100), trigger: true, tag: "Slot");
        SlotB = Box("slotB", InSlotB, new Vector2(100, 100), trigger: true, tag: "Slot");
        Tray = new SceneObject(World, "tray");
        Piece = Box("piece", Apart, new Vector2(40, 40), trigger: false, tag: "Piece", Tray.Transform);
        Hook = new SceneObject(World, "director").AddComponent<FrameHook>();
    }

    public World World { get; }
    public EventLog Log { get; } = new();
    public BoxCollider Slot { get; }
    public BoxCollider SlotB { get; }
    public SceneObject Tray { get; }
    public BoxCollider Piece { get; }
    public FrameHook Hook { get; }

    public ContactRecorder Recorder(Collider c) => c.GetComponent<ContactRecorder>()!;

    public void MovePiece(Vector2 to) => Piece.Transform.Position = new Vector3(to, 0);

    public BoxCollider Box(string name, Vector2 center, Vector2 size, bool trigger, string tag = "Untagged", Transform? parent = null)
    {
        var obj = new SceneObject(World, name, parent) { Tag = tag };
        obj.Transform.Position = new Vector3(center, 0);
        obj.Transform.Size = size;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = trigger;
        obj.AddComponent<ContactRecorder>().Log = Log;
        return box;
    }
}
