using System.Globalization;
using System.Numerics;
using LostEmperor.Engine.Input;

namespace LostEmperor.Desktop.Tests.Window;

/// <summary>
/// A player's thumb on the program's <c>--virtual-pad</c> (SDL's virtual controller, set through the
/// program's standard input): the stick pushed towards a point for a while and let go, then a look at
/// where the finger came to rest (the log's "pad finger at X Y"), again until it is on the point; A
/// pressed there. Wall-clock pushes, so each is short of the way and the next push corrects it.
/// </summary>
internal sealed class VirtualPadThumb
{
    private const string Rest = "pad finger at ";
    private readonly GameWindow _game;

    public VirtualPadThumb(GameWindow game) => _game = game;

    public void Axis(int axis, int value) => _game.Program.SendLine(string.Create(CultureInfo.InvariantCulture, $"axis {axis} {value}"));

    public void Button(int button, bool down) => _game.Program.SendLine(string.Create(CultureInfo.InvariantCulture, $"button {button} {(down ? 1 : 0)}"));

    /// <summary>Down, a moment, up (SDL's A is 0, B 1, Start 6).</summary>
    public void Press(int button)
    {
        Button(button, true);
        Thread.Sleep(120);
        Button(button, false);
        Thread.Sleep(120);
    }

    /// <summary>Steers the finger to within <paramref name="tolerance"/> pixels of the point and presses A.</summary>
    public void TapAt(Vector2 target, float tolerance = 14)
    {
        SteerTo(target, tolerance);
        Press(0);
    }

    public Vector2 SteerTo(Vector2 target, float tolerance = 14)
    {
        var at = FingerAtRest() ?? Push(new Vector2(1, 0), 0.4f, 150);
        for (int round = 0; round < 20; round++)
        {
            var d = target - at;
            float distance = d.Length();
            if (distance <= tolerance) return at;
            // Three quarters of the way at the speed chosen: far at a full push, near at a gentle one.
            float seconds = distance > 240 ? 0.75f * distance / PadFinger.StickSpeed : 0.2f;
            float speed = MathF.Min(PadFinger.StickSpeed, 0.75f * distance / seconds);
            float push = PadFinger.DeadZone + MathF.Sqrt(speed / PadFinger.StickSpeed) * (1 - PadFinger.DeadZone);
            at = Push(d / distance, push, (int)(seconds * 1000));
        }
        throw new TimeoutException($"the pad's finger did not reach {target} (last at {at}); log:\n{Tail()}");
    }

    /// <summary>Pushes the left stick (a world direction, y up) for a while, lets go, and returns where the finger stopped.</summary>
    private Vector2 Push(Vector2 direction, float push, int ms)
    {
        int seen = Count();
        Axis(0, (int)(direction.X * push * 32767));
        Axis(1, (int)(-direction.Y * push * 32767));
        Thread.Sleep(Math.Max(40, ms));
        Axis(0, 0);
        Axis(1, 0);
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (Count() > seen && FingerAtRest() is { } p) return p;
            Thread.Sleep(50);
        }
        return FingerAtRest() ?? throw new TimeoutException($"the pad's finger was never logged at rest; log:\n{Tail()}");
    }

    private string Log() => File.Exists(_game.LogFile) ? GameWindow.ReadShared(_game.LogFile) : "";

    private int Count()
    {
        string log = Log();
        int n = 0;
        for (int i = log.IndexOf(Rest, StringComparison.Ordinal); i >= 0; i = log.IndexOf(Rest, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    private Vector2? FingerAtRest()
    {
        string log = Log();
        int i = log.LastIndexOf(Rest, StringComparison.Ordinal);
        if (i < 0) return null;
        int end = log.IndexOf('\n', i);
        var parts = log[(i + Rest.Length)..(end < 0 ? log.Length : end)].Trim().Split(' ');
        return new Vector2(float.Parse(parts[0], CultureInfo.InvariantCulture), float.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    private string Tail()
    {
        var lines = Log().Split('\n');
        return string.Join('\n', lines[Math.Max(0, lines.Length - 15)..]);
    }
}
