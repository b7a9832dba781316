using LostEmperor.Engine.Rendering;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.UI;

/// <summary>
/// Turns the sampled pointer into events on pictures, once per frame (after physics, before the frame
/// callbacks). The topmost raycast target under the pointer is the hit; down bubbles from it to the
/// nearest object with a down handler; up goes to the object that took the down; enter and exit go to
/// each object on the touched path that joined or left it; a button clicks when the release is over the
/// same button that was pressed. Reused lists: nothing is allocated per frame.
///
/// The pointer is a finger: enter and exit happen only while it touches (from the press to the
/// release, the release frame ending the touch with exits). A mouse moved without a button held
/// touches nothing, so hovering cannot turn a clock or rub a cover; pressing and then sliding onto a
/// picture enters it. <see cref="HoveredGraphic"/> still follows a hovering mouse, for drawing effects.
/// </summary>
public sealed class PointerDispatcher
{
    private readonly World _world;
    private readonly List<SceneObject> _hovered = new();
    private readonly List<SceneObject> _path = new();
    private SceneObject? _upTarget;
    private Button? _pressedButton;

    internal PointerDispatcher(World world)
    {
        _world = world;
    }

    /// <summary>The topmost picture under the pointer this frame, or null.</summary>
    public Graphic? HoveredGraphic { get; private set; }

    public InputField? FocusedField { get; private set; }

    public void Focus(InputField? field)
    {
        if (FocusedField == field) return;
        if (FocusedField is not null) FocusedField.IsFocused = false;
        FocusedField = field;
        if (field is not null) field.IsFocused = true;
    }

    internal void Dispatch(DrawList list)
    {
        var input = _world.Input;
        var pos = input.PointerPosition;
        var evt = new PointerEvent(pos);
        var hit = input.PointerInside ? list.Raycast(pos) : null;
        HoveredGraphic = hit;

        // A lifted finger releases first and then leaves what it touched; a new touch enters, then presses.
        if (input.PointerUp)
        {
            var up = _upTarget;
            _upTarget = null;
            if (up is not null && !up.IsDestroyed) Send(up, Kind.Up, evt);
            var pressed = _pressedButton;
            _pressedButton = null;
            if (pressed is not null)
            {
                pressed.IsPressed = false;
                if (!pressed.IsDestroyed && NearestButton(hit) == pressed) pressed.Click();
            }
        }
        else if (_pressedButton is not null && (_pressedButton.IsDestroyed || !_pressedButton.Acts))
        {
            _pressedButton.IsPressed = false;
            _pressedButton = null;
        }

        // Touch: compare the path from the touched picture to the root with last frame's.
        _path.Clear();
        if (hit is not null && input.PointerHeld)
            for (var t = hit.Transform; t is not null; t = t.Parent) _path.Add(t.SceneObject);
        for (int i = 0; i < _hovered.Count; i++)
        {
            var o = _hovered[i];
            if (!_path.Contains(o) && !o.IsDestroyed) Send(o, Kind.Exit, evt);
        }
        for (int i = _path.Count - 1; i >= 0; i--)
        {
            var o = _path[i];
            if (!_hovered.Contains(o)) Send(o, Kind.Enter, evt);
        }
        _hovered.Clear();
        _hovered.AddRange(_path);

        if (input.PointerDown)
        {
            var downTarget = Nearest(hit, Kind.Down);
            if (downTarget is not null) Send(downTarget, Kind.Down, evt);
            _upTarget = Nearest(hit, Kind.Up);
            _pressedButton = NearestButton(hit);
            if (_pressedButton is not null) _pressedButton.IsPressed = true;
            Focus(hit?.SceneObject.GetComponentInParent<InputField>());
        }
    }

    private enum Kind { Down, Up, Enter, Exit }

    private static bool Handles(SceneObject o, Kind kind)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            switch (kind)
            {
                case Kind.Down when c is IPointerDown: return true;
                case Kind.Up when c is IPointerUp: return true;
            }
        }
        return false;
    }

    private static SceneObject? Nearest(Graphic? hit, Kind kind)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (Handles(t.SceneObject, kind)) return t.SceneObject;
        return null;
    }

    private static Button? NearestButton(Graphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            var b = t.SceneObject.GetComponent<Button>();
            if (b is not null && b.Enabled && b.Interactable && b.Acts) return b;
        }
        return null;
    }

    private void Send(SceneObject o, Kind kind, PointerEvent evt)
    {
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled) continue;
            try
            {
                switch (kind)
                {
                    case Kind.Down when c is IPointerDown d: d.OnPointerDown(evt); break;
                    case Kind.Up when c is IPointerUp u: u.OnPointerUp(evt); break;
                    case Kind.Enter when c is IPointerEnter en: en.OnPointerEnter(evt); break;
                    case Kind.Exit when c is IPointerExit ex: ex.OnPointerExit(evt); break;
                }
            }
            catch (Exception ex)
            {
                _world.Log.Error($"pointer {kind} of {c.GetType().Name} on '{o.PathName}'", ex);
            }
        }
    }

    /// <summary>Forgets objects that were removed, so no event reaches them.</summary>
    internal void Forget(SceneObject o)
    {
        _hovered.Remove(o);
        if (ReferenceEquals(_upTarget, o)) _upTarget = null;
        if (_pressedButton is not null && ReferenceEquals(_pressedButton.SceneObjectOrNull, o)) _pressedButton = null;
        if (FocusedField is not null && ReferenceEquals(FocusedField.SceneObjectOrNull, o)) FocusedField = null;
    }
}
