using System.Runtime.InteropServices;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// Catches SDL's events as they are queued, through <c>SDL_AddEventWatch</c>: every left-button press
/// and release (a quick click falls between two frames and polling the mouse once a frame would miss
/// it), mouse motion, committed text and IME pre-edit text (which MonoGame does not pass on), and the
/// window being uncovered (its picture must be presented again). Touch
/// screens arrive here too, as the mouse events SDL makes of them. Events wait in a queue until the
/// frame drains them on the main thread.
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
            byte* e = (byte*)sdlEvent;
            uint type = *(uint*)e;
            switch (type)
            {
                case SdlNative.SDL_MOUSEMOTION:
                    self.Post(new HostEvent(HostEventKind.PointerMove, *(int*)(e + SdlNative.MouseX), *(int*)(e + SdlNative.MouseY)));
                    break;
                case SdlNative.SDL_MOUSEBUTTONDOWN or SdlNative.SDL_MOUSEBUTTONUP:
                    if (e[SdlNative.MouseButton] != SdlNative.SDL_BUTTON_LEFT) break;
                    self.Post(new HostEvent(type == SdlNative.SDL_MOUSEBUTTONDOWN ? HostEventKind.PointerDown : HostEventKind.PointerUp,
                        *(int*)(e + SdlNative.MouseX), *(int*)(e + SdlNative.MouseY)));
                    break;
                case SdlNative.SDL_TEXTINPUT:
                    self.Post(new HostEvent(HostEventKind.Text, 0, 0, SdlNative.ReadUtf8(e + SdlNative.EditText, SdlNative.EditTextBytes)));
                    break;
                case SdlNative.SDL_TEXTEDITING:
                    self.Post(new HostEvent(HostEventKind.Composition, 0, 0, SdlNative.ReadUtf8(e + SdlNative.EditText, SdlNative.EditTextBytes)));
                    break;
                case SdlNative.SDL_WINDOWEVENT:
                    if (e[SdlNative.WindowEventId] == SdlNative.SDL_WINDOWEVENT_LEAVE) self.Post(new HostEvent(HostEventKind.PointerLeave, 0, 0));
                    else if (e[SdlNative.WindowEventId] == SdlNative.SDL_WINDOWEVENT_EXPOSED) self.Post(new HostEvent(HostEventKind.Exposed, 0, 0));
                    break;
            }
        }
        catch (Exception)
        {
            // An exception must never unwind into SDL's C code; a lost event is the lesser harm.
        }
        return 1;
    }
}
