using System.Numerics;
using LostEmperor.Desktop.Monkey;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;
using LostEmperor.Game.Hosting;
using LostEmperor.Game.Platform;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Where a session's input comes from besides the player, and where it goes besides the game: a
/// replay feeds a recording's events before the frames they were recorded for (the window's own
/// input is ignored meanwhile); a monkey presses around; a recorder writes whatever reaches the
/// engine. The window and the headless runner call <see cref="BeforeFrame"/> and
/// <see cref="AfterFrame"/> around every engine frame, and <see cref="Finish"/> once at the end.
/// </summary>
public sealed class SessionTape : IDisposable
{
    private readonly World _world;
    private readonly LoggingHostBridge _bridge;
    private readonly GameSession _game;
    private readonly Recording? _replay;
    private readonly InputRecorder? _recorder;
    private readonly long _monkeyFrames;
    private int _next;

    public SessionTape(World world, LoggingHostBridge bridge, GameSession game, Recording? replay, InputRecorder? recorder, GameMonkey? monkey, long monkeyFrames)
    {
        _world = world;
        _bridge = bridge;
        _game = game;
        _replay = replay;
        _recorder = recorder;
        Monkey = monkey;
        _monkeyFrames = monkeyFrames;
        if (recorder is not null)
        {
            world.Input.Observer = recorder;
            bridge.AdvertAnswered += recorder.AdvertAnswered;
        }
        if (monkey is not null) Invariants = new MonkeyInvariants(world);
    }

    /// <summary>A tape that only passes the player's input through.</summary>
    public static SessionTape None(World world, LoggingHostBridge bridge, GameSession game) => new(world, bridge, game, null, null, null, 0);

    public bool Replaying => _replay is not null;

    /// <summary>The data folder the session's store lives in (a replay's own, for one).</summary>
    public string? DataFolder => _world.Store.FilePath is { } f ? Path.GetDirectoryName(f) : null;

    public Recording? Replay => _replay;

    public InputRecorder? Recorder => _recorder;

    public GameMonkey? Monkey { get; }

    public MonkeyInvariants? Invariants { get; }

    /// <summary>What the monkey found broken, once it did; the run stops then.</summary>
    public string? MonkeyFault { get; private set; }

    /// <summary>The window's pointer, keys and tilt are ignored: the replay or the monkey is the input.</summary>
    public bool DrivesInput => Replaying || Monkey is not null;

    /// <summary>Adverts are answered by the tape (the recording or the monkey), not by the window's stand-in.</summary>
    public bool AnswersAdverts => Replaying || Monkey is not null;

    /// <summary>True once the replay has run all its frames, the monkey its frames, or the monkey found a fault.</summary>
    public bool Done =>
        MonkeyFault is not null
        || (_replay is not null && _world.Frame >= _replay.Frames)
        || (Monkey is not null && _monkeyFrames > 0 && _world.Frame >= _monkeyFrames);

    public void BeforeFrame()
    {
        if (_replay is not null) Feed(_replay);
        Monkey?.BeforeFrame();
    }

    public void AfterFrame()
    {
        _recorder?.FrameDone();
        if (Monkey is null) return;
        Monkey.AfterFrame();
        MonkeyFault ??= Invariants!.Check();
    }

    /// <summary>Stops a monkey run on a fault its host saw (an exception out of a frame).</summary>
    public void Fail(string fault) => MonkeyFault ??= fault;

    /// <summary>Shows the game's no-advert notice for the window's stand-in, noting it in the recording.</summary>
    public bool ShowNoAdvertNotice()
    {
        _recorder?.NoticeShown();
        return _game.ShowNoAdvertNotice();
    }

    /// <summary>Takes the ending, writes it into the recording and, for a replay, compares it with the recorded one.</summary>
    public (RecordingEnd End, List<string> Differences) Finish()
    {
        var end = EndState.Take(_world, _bridge.Record);
        _recorder?.Finish(end);
        var differences = _replay?.End is { } recorded ? recorded.Differences(end) : new List<string>();
        return (end, differences);
    }

    public void Dispose()
    {
        _world.Input.Observer = null;
        if (_recorder is not null) _bridge.AdvertAnswered -= _recorder.AdvertAnswered;
        _recorder?.Dispose();
    }

    private void Feed(Recording replay)
    {
        var events = replay.Events;
        var input = _world.Input;
        while (_next < events.Count && events[_next].Frame <= _world.Frame)
        {
            var e = events[_next++];
            switch (e.Kind)
            {
                case RecordedEventKind.Move: input.FeedPointerMove(new Vector2(e.X, e.Y)); break;
                case RecordedEventKind.Down: input.FeedPointerDown(new Vector2(e.X, e.Y)); break;
                case RecordedEventKind.Up: input.FeedPointerUp(new Vector2(e.X, e.Y)); break;
                case RecordedEventKind.Leave: input.FeedPointerLeave(); break;
                case RecordedEventKind.KeyDown: input.FeedKeyDown(Enum.Parse<Key>(e.Word!)); break;
                case RecordedEventKind.KeyUp: input.FeedKeyUp(Enum.Parse<Key>(e.Word!)); break;
                case RecordedEventKind.Text: input.FeedText(e.Word!); break;
                case RecordedEventKind.Compose: input.FeedComposition(e.Word!); break;
                case RecordedEventKind.Tilt: input.FeedAcceleration(new Vector3(e.X, e.Y, e.Z)); break;
                case RecordedEventKind.Grant: _bridge.Grant(e.Word!); break;
                case RecordedEventKind.Refuse: _bridge.Refuse(e.Word!); break;
                case RecordedEventKind.Notice: ShowNoAdvertNotice(); break;
                case RecordedEventKind.LeftStick: input.FeedPadStick(PadStick.Left, new Vector2(e.X, e.Y)); break;
                case RecordedEventKind.RightStick: input.FeedPadStick(PadStick.Right, new Vector2(e.X, e.Y)); break;
                case RecordedEventKind.PadDown: input.FeedPadDown(Enum.Parse<PadButton>(e.Word!)); break;
                case RecordedEventKind.PadUp: input.FeedPadUp(Enum.Parse<PadButton>(e.Word!)); break;
            }
        }
    }
}
