using System.Numerics;
using LostEmperor.Engine;
using LostEmperor.Engine.Input;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;
using LostEmperor.Game.Platform;
using LostEmperor.Game.Screens;

namespace LostEmperor.Desktop.Monkey;

/// <summary>
/// A seeded player who presses anything: random taps (on points and on the buttons on screen), drags,
/// holds, keys, tilts, typed and pre-edit text, and advert answers. Every few hundred frames it
/// visits a level, in a shuffled order over all the levels per pass, the way a player gets there:
/// back to the chooser through the panels, page by page, the level's tile, and for a locked one the
/// trial play and its advert. All of it enters the engine as input (and the bridge's advert answers),
/// so a recording of a monkey run replays like any other.
/// With a frame budget, the first pass is laid out over it: visit k of the pass has the k-th equal
/// share of the budget, pressing around is cut short so the visit starts with half its share still
/// ahead, and it gives up at its share's end; so every level is visited within the budget however
/// many levels there are and whatever the seed.
/// </summary>
public sealed class GameMonkey
{
    private static readonly string[] Words = ["东莞", "北京", "皇帝", "1234", "0", "abc", "门", "3", "上海", "😀", "  ", "12", "关"];
    private static readonly string[] Compositions = ["dong", "bei", "huang", "d", ""];
    private static readonly Key[] KeysPressed = [Key.Escape, Key.Enter, Key.Backspace, Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.Delete, Key.Home, Key.End, Key.Tab];

    private readonly World _world;
    private readonly LoggingHostBridge _bridge;
    /// <summary>
    /// The random choices here all come from this one generator, so adding, removing or reordering
    /// a draw changes everything the monkey does afterwards for the same seed.
    /// </summary>
    private readonly Random _random;
    /// <summary>
    /// Inputs that finish an action already begun. Level puts the phone back to flat after a tilt;
    /// it has nothing to do with the game's levels.
    /// </summary>
    private enum StepKind : byte { Move, Release, KeyUp, Level, ClearComposition }

    /// <summary>A later input of an action under way (the release of a tap, the points of a drag), then a wait of so many frames.</summary>
    private readonly record struct Step(StepKind Kind, int Wait, Vector2 At = default, Key Key = default);

    /// <summary>
    /// Holds the rest of the current action only. A new one is chosen once the queue is empty, so
    /// each press gets its release before the next press.
    /// </summary>
    private readonly Queue<Step> _plan = new();

    /// <summary>A release where the pointer is at that moment (the end of a circle).</summary>
    private static readonly Vector2 NoPoint = new(float.NaN, float.NaN);
    private readonly List<Button> _buttons = new();
    private readonly int[] _order;
    private int _orderAt;
    private readonly long _share; // frames of the budget for one visit of the first pass; 0 without a budget
    private long _visitEnds = long.MaxValue;
    private int _wait;
    private int _chaosLeft;
    private int _visitLevel = -1; // chooser index of the level being visited; -1 while pressing around
    private int _visitFrames;
    private Vector2 _pointer = new(270, 480);
    private bool _held;
    private SceneObject? _seenLevel;
    private bool _tileWasLocked;

    /// <summary>The longest a visit may take before it is given up.</summary>
    public const int MaxVisitFrames = 900;

    /// <param name="frameBudget">The frames the run will have (0: as many as it likes, as in a window).</param>
    public GameMonkey(World world, LoggingHostBridge bridge, int seed, long frameBudget = 0)
    {
        _world = world;
        _bridge = bridge;
        _random = new Random(seed);
        Seed = seed;
        _order = new int[AllLevels.Count];
        _orderAt = _order.Length;
        Figures.Levels = _order.Length;
        _share = frameBudget > 0 && _order.Length > 0 ? frameBudget / _order.Length : 0;
        _chaosLeft = UntilNextVisit(200);
    }

    /// <summary>The frames to press around before the next visit: as drawn, or fewer where the first pass's layout needs.</summary>
    private int UntilNextVisit(int drawn)
    {
        if (_share == 0 || Figures.Visits >= _order.Length) return drawn;
        long latestStart = (Figures.Visits + 1) * _share - VisitShare - _world.Frame;
        return (int)Math.Clamp(latestStart, 0, drawn);
    }

    /// <summary>What a visit of the first pass keeps of its share for getting to the level.</summary>
    private long VisitShare => Math.Min(MaxVisitFrames, _share / 2);

    public int Seed { get; }

    public MonkeyFigures Figures { get; } = new();

    /// <summary>Frames pressing around between two level visits.</summary>
    public (int Min, int Max) ChaosFrames { get; init; } = (250, 800);

    /// <summary>Feeds this frame's input; call before each engine frame.</summary>
    public void BeforeFrame()
    {
        Figures.Frames++;
        if (_visitLevel < 0) _chaosLeft--;
        // Using up a wait takes the whole frame. With _wait at 2 on leaving frame 10, frames 11
        // and 12 do nothing and frame 13 acts.
        if (_wait > 0)
        {
            _wait--;
            return;
        }
        if (_plan.Count > 0)
        {
            var step = _plan.Dequeue();
            switch (step.Kind)
            {
                case StepKind.Move: Move(step.At); break;
                // NaN does not equal itself, so NoPoint has to be recognised with IsNaN; a
                // comparison with == would fail and feed NaN to the game.
                case StepKind.Release: Release(float.IsNaN(step.At.X) ? _pointer : step.At); break;
                case StepKind.KeyUp: _world.Input.FeedKeyUp(step.Key); break;
                case StepKind.Level: _world.Input.FeedAcceleration(new Vector3(0, 0, -1)); break;
                case StepKind.ClearComposition: _world.Input.FeedComposition(""); break;
            }
            _wait = step.Wait;
            return;
        }
        if (_visitLevel >= 0) Visit();
        else if (_chaosLeft <= 0) StartVisit();
        else Chaos();
    }

    /// <summary>Notes what the frame showed; call after each engine frame.</summary>
    public void AfterFrame()
    {
        var ui = UIController.instance;
        var gc = gameController.instance;
        if (ui is null || gc is null) return;
        NoteScreen(ui);
        if (ui.level is { } host)
        {
            SceneObject? now = null;
            var hostTransform = host.Transform;
            for (int i = 0; i < hostTransform.ChildCount; i++)
                if (!hostTransform.GetChild(i).SceneObject.IsDestroyed) now = hostTransform.GetChild(i).SceneObject;
            if (now is not null && now != _seenLevel)
            {
                if (Figures.LevelsEntered.Add(gc.level + 1) && Figures.LevelsEntered.Count == _order.Length)
                    _world.Log.Info($"monkey: all {_order.Length} levels entered by frame {_world.Frame} (the first pass is done)");
                if (_visitLevel == gc.level && _tileWasLocked) Figures.EnteredByTrial++;
                else if (_visitLevel == gc.level) Figures.EnteredFromTile++;
                else Figures.EnteredOtherwise++;
                if (_visitLevel == gc.level) EndVisit(false);
            }
            _seenLevel = now;
        }
    }

    private void NoteScreen(UIController ui)
    {
        if (ui.menuPanel?.Acts == true) Figures.Screens.Add("menu");
        if (ui.choseLevelPanel?.Acts == true) Figures.Screens.Add("chooser");
        if (ui.choseLevel?.tryPlay?.Acts == true) Figures.Screens.Add("trial");
        if (ui.moreGamePanel?.Acts == true) Figures.Screens.Add("more games");
        if (ui.protectPanel?.Acts == true) Figures.Screens.Add("notice");
        if (ui.NoAdvPanel?.Acts == true) Figures.Screens.Add("no advert");
        if (ui.gm is { } gm && ui.gamePanel?.Acts == true)
        {
            // The pop-ups are looked at only while the game panel acts. One frame can add several
            // names, and the set keeps each once.
            Figures.Screens.Add("level");
            if (gm.win?.Acts == true) Figures.Screens.Add("success");
            if (gm.fail?.Acts == true) Figures.Screens.Add("failure");
            if (gm.pauseObj?.Acts == true) Figures.Screens.Add("pause");
            if (gm.promptObj?.Acts == true) Figures.Screens.Add("hint");
            if (gm.passLevelObj?.Acts == true) Figures.Screens.Add("skip");
            if (gm.noPromptObj?.Acts == true || gm.noPassLevelObj?.Acts == true) Figures.Screens.Add("advert offer");
        }
    }

    // ---- pressing around ----

    private void Chaos()
    {
        // A waiting advert is answered in about one of four choices, and then granted four times
        // in five; otherwise the monkey goes on pressing with the advert still open.
        if (_bridge.Pending.Latest is { } kind && _random.Next(4) == 0)
        {
            Answer(kind, _random.Next(5) != 0);
            return;
        }
        // Drawn before the action is known, so it uses up random numbers even for keys, texts and
        // waits. Of the 20 outcomes, 6 are plain taps, 4 button taps, 2 each drags and holds, and
        // 1 each the rest.
        var p = RandomPoint();
        switch (_random.Next(20))
        {
            case < 6:
                Tap(p);
                break;
            case < 10:
                if (RandomButton() is { } b) Tap(Centre(b.SceneObject), button: true);
                else Tap(p);
                break;
            case < 12:
                Drag(p, RandomPoint(), _random.Next(2, 25));
                break;
            case < 14:
                Hold(p, _random.Next(10, 90));
                break;
            case 14:
                // A finger going round a circle, as clocks and dials want.
                Circle(p, _random.Next(40, 180), _random.Next(20, 80), _random.Next(2) == 0);
                break;
            case 15:
                var key = KeysPressed[_random.Next(KeysPressed.Length)];
                Figures.Keys++;
                _world.Input.FeedKeyDown(key);
                _plan.Enqueue(new Step(StepKind.KeyUp, _random.Next(0, 4), Key: key));
                // No wait is set here, so the key goes up on the next frame; the 0 to 3 frames
                // drawn are the pause after that.
                break;
            case 16:
                Figures.Tilts++;
                float x = (float)(_random.NextDouble() * 2 - 1);
                _world.Input.FeedAcceleration(new Vector3(x, 0, -1));
                // The tilt lasts through this wait of 5 to 59 frames, and then the Level step
                // makes the phone flat again.
                _wait = _random.Next(5, 60);
                _plan.Enqueue(new Step(StepKind.Level, 0));
                break;
            case 17:
                Figures.Texts++;
                _world.Input.FeedText(Words[_random.Next(Words.Length)]);
                break;
            case 18:
                Figures.Compositions++;
                _world.Input.FeedComposition(Compositions[_random.Next(Compositions.Length)]);
                _plan.Enqueue(new Step(StepKind.ClearComposition, _random.Next(1, 10)));
                break;
            default:
                _wait = _random.Next(1, 30); // a player looking
                break;
        }
    }

    /// <summary>
    /// Next excludes its upper bound, so 541 and 961 let the points reach the far edges, 540 and
    /// 960.
    /// </summary>
    private Vector2 RandomPoint() => new(_random.Next(0, 541), _random.Next(0, 961));

    private void Tap(Vector2 p, bool button = false)
    {
        Figures.Taps++;
        if (button) Figures.ButtonTaps++;
        Press(p);
        int hold = _random.Next(1, 4);
        // The 1 to 5 frames here are idle time after the release; hold is the time before it. With
        // hold 2, a press on frame 10 is released on frame 13.
        _plan.Enqueue(new Step(StepKind.Release, _random.Next(1, 6), p));
        _wait = hold;
    }

    private void Drag(Vector2 from, Vector2 to, int steps)
    {
        Figures.Drags++;
        Press(from);
        for (int i = 1; i <= steps; i++)
        {
            // The cast keeps the division from being done in whole numbers. With 4 steps from x 0
            // to 100 the moves go to 25, 50, 75 and 100, one a frame, and the release follows at
            // the end point.
            var at = Vector2.Lerp(from, to, i / (float)steps);
            _plan.Enqueue(new Step(StepKind.Move, 0, at));
        }
        _plan.Enqueue(new Step(StepKind.Release, 1, to));
    }

    private void Hold(Vector2 p, int frames)
    {
        Figures.Holds++;
        Press(p);
        _wait = frames;
        _plan.Enqueue(new Step(StepKind.Release, 1, p));
    }

    private void Circle(Vector2 centre, float radius, int steps, bool clockwise)
    {
        Figures.Drags++;
        var start = centre + new Vector2(0, radius);
        Press(start);
        for (int i = 1; i <= steps; i++)
        {
            // Angle 0 is the starting point, so the last step closes the circle. With radius 100,
            // 4 steps and clockwise set, the offsets from the centre are (100, 0), (0, -100),
            // (-100, 0) and (0, 100). Points are not clipped to the screen.
            float a = (clockwise ? -1 : 1) * i * 2 * MathF.PI / steps;
            var at = centre + radius * new Vector2(-MathF.Sin(a), MathF.Cos(a));
            _plan.Enqueue(new Step(StepKind.Move, 0, at));
        }
        _plan.Enqueue(new Step(StepKind.Release, 1, NoPoint));
    }

    private void Press(Vector2 p)
    {
        _pointer = p;
        _held = true;
        // The move goes first so that the pointer is already at the point when the press arrives.
        _world.Input.FeedPointerMove(p);
        _world.Input.FeedPointerDown(p);
    }

    private void Move(Vector2 p)
    {
        _pointer = p;
        _world.Input.FeedPointerMove(p);
    }

    private void Release(Vector2 p)
    {
        _pointer = p;
        // A release is fed only for a press that is still held, so the engine gets one up for each
        // down.
        if (!_held) return;
        _held = false;
        _world.Input.FeedPointerUp(p);
    }

    private void Answer(string kind, bool grant)
    {
        if (grant)
        {
            Figures.Granted++;
            _bridge.Grant(kind);
        }
        else
        {
            Figures.Refused++;
            _bridge.Refuse(kind);
        }
    }

    /// <summary>A button a player could press now: acting, enabled, interactable, on screen.</summary>
    private Button? RandomButton()
    {
        _buttons.Clear();
        var list = _world.DrawList;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Graphic.SceneObject.GetComponent<Button>() is { Enabled: true, Interactable: true } b && !_buttons.Contains(b) && !Avoided(b))
            {
                var c = Centre(b.SceneObject);
                if (c.X >= 0 && c.X <= 540 && c.Y >= 0 && c.Y <= 960) _buttons.Add(b);
            }
        }
        return _buttons.Count == 0 ? null : _buttons[_random.Next(_buttons.Count)];
    }

    /// <summary>
    /// Quitting ends the run, a reset of the progress takes the unlocks back, and full screen would
    /// take over the display of whoever watches a monkey in the window: a monkey presses none of them.
    /// </summary>
    private static bool Avoided(Button b)
    {
        var ui = UIController.instance;
        var quit = ui?.quitPanel?.GetComponent<quitPanel>();
        var settings = ui?.settingsPanel?.GetComponent<settingsPanel>();
        return b == quit?.btnQuitYes || b == settings?.btnResetYes || b == settings?.btnFullScreen;
    }

    /// <summary>The world centre of the object's rectangle, where a finger presses it.</summary>
    public static Vector2 Centre(SceneObject obj)
    {
        var t = obj.Transform;
        var local = new Vector2((0.5f - t.Pivot.X) * t.Size.X, (0.5f - t.Pivot.Y) * t.Size.Y);
        return Vector2.Transform(local, t.WorldMatrix);
    }

    // ---- visiting a level through the chooser ----

    private void StartVisit()
    {
        if (_order.Length == 0)
        {
            EndVisit(false);
            return;
        }
        _visitEnds = _share > 0 && Figures.Visits < _order.Length ? (Figures.Visits + 1) * _share : long.MaxValue;
        if (_orderAt >= _order.Length)
        {
            for (int i = 0; i < _order.Length; i++) _order[i] = i;
            _random.Shuffle(_order);
            _orderAt = 0;
        }
        _visitLevel = _order[_orderAt++];
        _visitFrames = 0;
        _tileWasLocked = false;
        Figures.Visits++;
        if (_held) Release(_pointer);
        _world.Input.FeedAcceleration(new Vector3(0, 0, -1));
    }

    private void EndVisit(bool gaveUp)
    {
        if (gaveUp) Figures.VisitsGivenUp++;
        _visitLevel = -1;
        _chaosLeft = UntilNextVisit(_random.Next(ChaosFrames.Min, ChaosFrames.Max + 1));
    }

    /// <summary>One step towards the level's tile, from whatever is on screen; given up after a while.</summary>
    private void Visit()
    {
        if (++_visitFrames > MaxVisitFrames || _world.Frame >= _visitEnds)
        {
            EndVisit(true);
            return;
        }
        var ui = UIController.instance;
        if (ui is null)
        {
            EndVisit(true);
            return;
        }
        _wait = 4; // let the screen answer before the next step
        if (_bridge.Pending.Latest is { } kind)
        {
            Answer(kind, true);
            return;
        }
        var gm = ui.gm;
        var chooser = ui.choseLevel;
        if (ui.choseLevelPanel?.Acts == true && chooser is not null)
        {
            if (chooser.tryPlay?.Acts == true)
            {
                if (chooser.btnAdv is { } adv) TapButton(adv);
                return;
            }
            int page = Math.Min(chooser.PageOf(_visitLevel), chooser.PageCount - 1);
            if (chooser.PageIndex < page && chooser.btnRight is { } right) TapButton(right);
            else if (chooser.PageIndex > page && chooser.btnLeft is { } left) TapButton(left);
            else if (_visitLevel < chooser.btnLevel.Length)
            {
                var tile = chooser.btnLevel[_visitLevel];
                var c = Centre(tile.SceneObject);
                if (c.X < 30 || c.X > 510) return; // the page is still sliding in
                _tileWasLocked = !chooser.IsUnlocked(_visitLevel);
                TapButton(tile);
            }
            return;
        }
        if (ui.gamePanel?.Acts == true && gm is not null)
        {
            // The sub-panels open over the result panels (a hint over the failure or success panel),
            // so they are closed first: a press on a result panel's button under one reaches nothing.
            if (gm.promptObj?.Acts == true) TapButton(gm.btnPromptClose);
            else if (gm.passLevelObj?.Acts == true) TapButton(gm.btnPassLevelClose);
            else if (gm.noPromptObj?.Acts == true) TapButton(gm.btnNoPromptClose);
            else if (gm.noPassLevelObj?.Acts == true) TapButton(gm.btnNoPassLevelClose);
            else if (gm.pauseObj?.Acts == true) TapButton(gm.btnPauseChoseLevel);
            else if (gm.fail?.Acts == true) TapButton(gm.btnFailChoseLevel);
            else if (gm.win?.Acts == true) TapButton(gm.btnWinNextLevel);
            else TapButton(gm.btnPause);
            return;
        }
        if (ui.quitPanel?.Acts == true && ui.quitPanel.GetComponent<quitPanel>()?.btnQuitNo is { } stay)
        {
            TapButton(stay);
            return;
        }
        if (ui.settingsPanel?.Acts == true && ui.settingsPanel.GetComponent<settingsPanel>() is { } settings)
        {
            TapButton(settings.resetConfirm?.Acts == true ? settings.btnResetNo : settings.btnClose);
            return;
        }
        if (ui.menuPanel?.Acts == true && ui.menuPanel.GetComponent<menuPanel>()?.btnPlay is { } play)
        {
            TapButton(play);
            return;
        }
        // A side panel: its close button (the back key closes it only on a phone).
        if (ui.moreGamePanel?.Acts == true && ui.moreGamePanel.GetComponent<moreGamePanel>()?.btnClose is { } closeMore) TapButton(closeMore);
        else if (ui.protectPanel?.Acts == true && ui.protectPanel.GetComponent<protectPanel>()?.btnClose is { } closeNotice) TapButton(closeNotice);
        else
        {
            Figures.Keys++;
            _world.Input.FeedKeyDown(Key.Escape);
            _plan.Enqueue(new Step(StepKind.KeyUp, 2, Key: Key.Escape));
        }
    }

    private void TapButton(Button? b)
    {
        if (b is null) return;
        var c = Centre(b.SceneObject);
        Figures.Taps++;
        Figures.ButtonTaps++;
        Press(c);
        // Unlike Tap, the timing is fixed and draws no random numbers.
        _plan.Enqueue(new Step(StepKind.Release, 4, c));
        _wait = 1;
    }
}
