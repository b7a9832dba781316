using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// Catches SDL's events as they are queued, through <c>SDL_AddEventWatch</c>: every left-button press
/// and release (a quick click falls between two frames and polling the mouse once a frame would miss
/// it), mouse motion, committed text and IME pre-edit text (which MonoGame does not pass on), and the
/// window being uncovered (its picture must be presented again), and a touch screen's fingers (the
/// mouse events SDL also makes of a touch are left out, so a tap presses once). Events wait in a
/// queue until the frame drains them on the main thread.
/// </summary>
public sealed unsafe class SdlEventWatch : IDisposable
{
    // The native side holds only a function pointer: this field keeps the delegate behind it alive
    // for the life of the process, and the method is static so no instance is captured.
    private static readonly SdlNative.EventFilter Callback = OnEvent;
    private static readonly IntPtr CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);

    private readonly object _gate = new();
    private readonly Queue<HostEvent> _queue = new(256);
    private GCHandle _self;
    private bool _installed;

    /// <summary>Installs the watch on MonoGame's SDL (the game's window must exist).</summary>
    public void Install()
    {
        if (_installed) return;
        SdlNative.RegisterResolver();
        // A click that focuses the window still counts as a click, as a tap on a phone would.
        SdlNative.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        _self = GCHandle.Alloc(this);
        SdlNative.SDL_AddEventWatch(CallbackPointer, GCHandle.ToIntPtr(_self));
        _installed = true;
    }

    /// <summary>Moves the waiting events into <paramref name="into"/> (cleared first), oldest first.</summary>
    public void Drain(List<HostEvent> into)
    {
        into.Clear();
        lock (_gate)
        {
            while (_queue.Count > 0) into.Add(_queue.Dequeue());
        }
    }

    /// <summary>Queues an event as if SDL had sent it (tests, and the host's own synthetic events).</summary>
    public void Post(HostEvent e)
    {
        lock (_gate) _queue.Enqueue(e);
    }

    public void Dispose()
    {
        if (!_installed) return;
        SdlNative.SDL_DelEventWatch(CallbackPointer, GCHandle.ToIntPtr(_self));
        _self.Free();
        _installed = false;
    }

    private static int OnEvent(IntPtr userdata, IntPtr sdlEvent)
    {
        try
        {
            if (userdata == IntPtr.Zero || GCHandle.FromIntPtr(userdata).Target is not SdlEventWatch self) return 1;
            self.Read((byte*)sdlEvent);
        }
        catch (Exception)
        {
            // An exception must never unwind into SDL's C code; a lost event is the lesser harm.
        }
        return 1;
    }

    /// <summary>Queues what the game needs of one SDL event (laid out as SDL 2's <c>SDL_Event</c>).</summary>
    internal void Read(byte* e)
    {
        uint type = *(uint*)e;
        switch (type)
        {
            case SdlNative.SDL_MOUSEMOTION:
                if (FromTouch(e)) break;
                Post(new HostEvent(HostEventKind.PointerMove, *(int*)(e + SdlNative.MouseX), *(int*)(e + SdlNative.MouseY)));
                break;
            case SdlNative.SDL_MOUSEBUTTONDOWN or SdlNative.SDL_MOUSEBUTTONUP:
                if (e[SdlNative.MouseButton] != SdlNative.SDL_BUTTON_LEFT || FromTouch(e)) break;
                Post(new HostEvent(type == SdlNative.SDL_MOUSEBUTTONDOWN ? HostEventKind.PointerDown : HostEventKind.PointerUp,
                    *(int*)(e + SdlNative.MouseX), *(int*)(e + SdlNative.MouseY)));
                break;
            case SdlNative.SDL_FINGERDOWN or SdlNative.SDL_FINGERMOTION or SdlNative.SDL_FINGERUP:
                // A finger SDL made up from the mouse is the mouse, already seen as such.
                if (*(long*)(e + SdlNative.TouchId) == SdlNative.SDL_MOUSE_TOUCHID) break;
                var kind = type == SdlNative.SDL_FINGERDOWN ? HostEventKind.FingerDown
                    : type == SdlNative.SDL_FINGERUP ? HostEventKind.FingerUp : HostEventKind.FingerMove;
                Post(new HostEvent(kind, *(float*)(e + SdlNative.FingerX), *(float*)(e + SdlNative.FingerY), null, *(long*)(e + SdlNative.FingerId)));
                break;
            case SdlNative.SDL_TEXTINPUT:
                Post(new HostEvent(HostEventKind.Text, 0, 0, SdlNative.ReadUtf8(e + SdlNative.EditText, SdlNative.EditTextBytes)));
                break;
            case SdlNative.SDL_TEXTEDITING:
                Post(new HostEvent(HostEventKind.Composition, 0, 0, SdlNative.ReadUtf8(e + SdlNative.EditText, SdlNative.EditTextBytes)));
                break;
            case SdlNative.SDL_WINDOWEVENT:
                if (e[SdlNative.WindowEventId] == SdlNative.SDL_WINDOWEVENT_LEAVE) Post(new HostEvent(HostEventKind.PointerLeave, 0, 0));
                else if (e[SdlNative.WindowEventId] == SdlNative.SDL_WINDOWEVENT_EXPOSED) Post(new HostEvent(HostEventKind.Exposed, 0, 0));
                break;
        }
    }

    // The touch is read as fingers; the mouse events SDL makes of it would press twice.
    private static bool FromTouch(byte* e) => *(uint*)(e + SdlNative.MouseWhich) == SdlNative.SDL_TOUCH_MOUSEID;
}
