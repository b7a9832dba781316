using System.Collections.Concurrent;
using System.Globalization;
using System.Runtime.InteropServices;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Desktop.Input;

/// <summary>
/// <c>--virtual-pad</c>: a game controller made with SDL's virtual-joystick API and set from lines on
/// standard input, <c>axis N VALUE</c> (SDL's axis 0 to 5, -32768 to 32767) and <c>button N 1|0</c>
/// (SDL's button 0 to 14). SDL reports it like a plugged-in pad, so everything from SDL's controller
/// events on is the real path: for trying the pad without one, and for the window tests. The lines are
/// read on a thread of their own and applied on the main thread, once a frame, before the events are
/// drained; a line of anything else is logged and skipped.
/// </summary>
public sealed class VirtualPad
{
    private const int Axes = 6, Buttons = 15;
    private readonly IntPtr _joystick;
    private readonly DevLog _log;
    private readonly ConcurrentQueue<string> _lines = new();

    private VirtualPad(IntPtr joystick, DevLog log)
    {
        _joystick = joystick;
        _log = log;
    }

    /// <summary>Attaches the controller and starts reading standard input; null (and said in the log) when SDL refuses.</summary>
    public static VirtualPad? Attach(DevLog log)
    {
        SdlNative.RegisterResolver();
        int index = SdlNative.SDL_JoystickAttachVirtual(SdlNative.SDL_JOYSTICK_TYPE_GAMECONTROLLER, Axes, Buttons, 0);
        IntPtr joystick = index < 0 ? IntPtr.Zero : SdlNative.SDL_JoystickOpen(index);
        if (joystick == IntPtr.Zero)
        {
            log.Error("--virtual-pad: SDL could not attach a virtual controller: " + Marshal.PtrToStringUTF8(SdlNative.SDL_GetError()));
            return null;
        }
        var pad = new VirtualPad(joystick, log);
        var reader = new Thread(pad.Read) { IsBackground = true, Name = "virtual-pad input" };
        reader.Start();
        log.Info("--virtual-pad: a virtual controller is attached; set it with 'axis N VALUE' and 'button N 1|0' on standard input");
        return pad;
    }

    private void Read()
    {
        try
        {
            string? line;
            while ((line = Console.In.ReadLine()) is not null) _lines.Enqueue(line);
        }
        catch (IOException)
        {
            // Standard input went away: the pad keeps its last state.
        }
    }

    /// <summary>Applies the lines read since the last frame.</summary>
    public void Poll()
    {
        while (_lines.TryDequeue(out var line))
        {
            if (!Apply(line)) _log.Warn($"--virtual-pad: '{(line.Length > 60 ? line[..60] : line)}' is not 'axis N VALUE' or 'button N 1|0'; skipped");
        }
    }

    private bool Apply(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
            || !int.TryParse(parts[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value))
            return false;
        switch (parts[0])
        {
            case "axis" when n < Axes && value is >= short.MinValue and <= short.MaxValue:
                return SdlNative.SDL_JoystickSetVirtualAxis(_joystick, n, (short)value) == 0;
            case "button" when n < Buttons && value is 0 or 1:
                return SdlNative.SDL_JoystickSetVirtualButton(_joystick, n, (byte)value) == 0;
            default:
                return false;
        }
    }
}
