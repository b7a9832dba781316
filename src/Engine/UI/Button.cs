using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.UI;

/// <summary>
/// Clicks when pressed and released over itself (over one of its pictures) while it acts. Listeners
/// run in the order they were added; one that throws is logged and the others still run.
/// </summary>
public sealed class Button : Component
{
    private readonly List<Action> _listeners = new();

    public bool Interactable { get; set; } = true;

    /// <summary>Held down by the pointer right now (the renderer draws it 2 px lower).</summary>
    public bool IsPressed
    {
        get => _pressed;
        internal set
        {
            if (_pressed == value) return;
            _pressed = value;
            SceneObjectOrNull?.World.OnTreeChanged(); // a pressed button's pictures sink
        }
    }

    private bool _pressed;

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the click listeners, as a real click would (tests and keyboard shortcuts).</summary>
    public void Click()
    {
        for (int i = 0; i < _listeners.Count; i++)
        {
            try { _listeners[i](); }
            catch (Exception ex) { World.Log.Error($"click listener of button '{SceneObject.PathName}'", ex); }
        }
    }
}
