using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Tests.Physics;

/// <summary>Writes every contact callback as "frame:receiver.kind(other)" into one shared log.</summary>
public sealed class ContactRecorder : Component, IContactBegin, IContactPersist, IContactEnd
{
    public EventLog? Log;

    /// <summary>The other side of the last callback, kept to check what a handler is handed.</summary>
    public Collider? LastOther;

    public void OnContactBegin(Collider other) => Record("begin", other);

    public void OnContactPersist(Collider other) => Record("persist", other);

    public void OnContactEnd(Collider other) => Record("end", other);

    private void Record(string kind, Collider other)
    {
        LastOther = other;
        Log?.Add($"{World.Frame}:{SceneObject.Name}.{kind}({other.Name})");
    }
}

/// <summary>Runs an action in its frame callback: changes made after the frame's physics steps.</summary>
public sealed class FrameHook : Component, IFrame
{
    public Action? Run;

    public void OnFrame()
    {
        var run = Run;
        Run = null;
        run?.Invoke();
    }
}

/// <summary>A contact handler that always fails, to show the others still run.</summary>
public sealed class ThrowingContactHandler : Component, IContactBegin
{
    public void OnContactBegin(Collider other) => throw new InvalidOperationException("handler fault for the test");
}
