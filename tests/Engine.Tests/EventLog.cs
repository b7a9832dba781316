using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Engine.Tests;

/// <summary>One log that every recording component writes into, so a test compares the whole story at once.</summary>
public sealed class EventLog
{
    public List<string> Lines { get; } = new();

    public void Add(string line) => Lines.Add(line);

    public void Clear() => Lines.Clear();

    public override string ToString() => string.Join(" | ", Lines);
}

/// <summary>Records every lifecycle callback as "name:callback".</summary>
public class Recorder : Component, ICreate, IStart, IFrame, IPhysicsStep, IDestroyed
{
    public EventLog? Log;
    public string Label = "";
    public Action<Recorder>? OnCreateDo;
    public Action<Recorder>? OnStartDo;
    public Action<Recorder>? OnFrameDo;

    private string Id => Label.Length > 0 ? Label : SceneObject.Name;

    public void OnCreate()
    {
        Log?.Add(Id + ":create");
        OnCreateDo?.Invoke(this);
    }

    public void OnStart()
    {
        Log?.Add(Id + ":start");
        OnStartDo?.Invoke(this);
    }

    public void OnFrame()
    {
        Log?.Add(Id + ":frame");
        OnFrameDo?.Invoke(this);
    }

    public void OnPhysicsStep() => Log?.Add(Id + ":physics");

    public void OnDestroyed() => Log?.Add(Id + ":destroyed");
}

/// <summary>Records pointer callbacks as "name:down" etc.</summary>
public sealed class PointerRecorder : Component, IPointerDown, IPointerUp, IPointerEnter, IPointerExit
{
    public EventLog? Log;

    public void OnPointerDown(PointerEvent e) => Log?.Add(SceneObject.Name + ":down");
    public void OnPointerUp(PointerEvent e) => Log?.Add(SceneObject.Name + ":up");
    public void OnPointerEnter(PointerEvent e) => Log?.Add(SceneObject.Name + ":enter");
    public void OnPointerExit(PointerEvent e) => Log?.Add(SceneObject.Name + ":exit");
}

public static class Build
{
    public static World World() => new(new WorldOptions());

    /// <summary>An object with a recorder whose log is set before its creation step runs.</summary>
    public static Recorder Recorded(World world, string name, EventLog log, Transform? parent = null, bool shown = true)
    {
        var obj = new SceneObject(world, name, parent);
        obj.SetShown(shown);
        var r = new Recorder { Log = log };
        obj.AddComponent(r);
        return r;
    }

    /// <summary>A picture covering a rectangle, a raycast target.</summary>
    public static Image Picture(World world, string name, Vector2 center, Vector2 size, Transform? parent = null)
    {
        var obj = new SceneObject(world, name, parent);
        obj.Transform.Position = new Vector3(center, 0);
        obj.Transform.Size = size;
        return obj.AddComponent<Image>();
    }
}
