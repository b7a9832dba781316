using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Walkthrough;

/// <summary>
/// A player working through the levels: each method is what a person does in one level, by pointer,
/// tilt and keypad buttons only, looking at what the screen shows (a hole's shape, the calendar, where
/// the pieces lie) and never touching the game's state. Each returns once the level's success panel
/// is up, and fails at once, naming the level, if the failure panel shows instead. A level's tests
/// use its method as the winning path, and <see cref="Route"/> lists them for the walkthrough; levels
/// from 10 on keep theirs in a file of their own (<c>LevelSolver.LevelNN.cs</c>, this class is partial).
/// </summary>
public sealed partial class LevelSolver
{
    private const string Canvas = GameTest.Canvas;
    private const string Hud = GameTest.Hud;
    private const string Levels = Canvas + "/LevelHost";
    private const string Win = GameTest.GamePanel + "/win";
    private const string Fail = GameTest.GamePanel + "/fail";

    /// <summary>0.4 s: from seeing something to the press.</summary>
    private const int ReactionFrames = 12;

    private readonly HeadlessHost _host;

    public LevelSolver(HeadlessHost host) => _host = host;

    /// <summary>Turn the clock back: press on the minute hand's knob and keep the finger on it as it goes round.</summary>
    public void SolveLevel1()
    {
        const string tip = Levels + "/Level1/clock/minuteHand/grips/gripTip";
        _host.Press(_host.CenterOf(tip)).Step();
        UntilSuccess(400, "level 1", eachFrame: () => _host.MoveTo(_host.CenterOf(tip)));
        _host.Release().Step();
    }

    /// <summary>Six walls: for each, look at the hole as it comes and strike the matching pose.</summary>
    public void SolveLevel2()
    {
        const string root = Levels + "/Level2";
        for (int i = 1; i <= 6; i++)
        {
            SceneObject? wall = null;
            string pose = "";
            // A hole can be made out once the wall has grown to a quarter of its size; then a human's
            // reaction time. That leaves about a second before the wall reaches him.
            _host.StepUntil(() => (wall = ApproachingWall(root + "/walls", out pose)) is not null && wall.Transform.LocalScale.X >= 0.25f,
                200, $"level 2: wall {i} to show its hole");
            _host.Step(ReactionFrames);
            _host.Tap($"{root}/buttons/{pose}");
            _host.StepUntil(() => wall!.IsDestroyed || Shown(Fail), 400, $"level 2: wall {i} to reach the emperor");
            ThrowIfFailed($"level 2, wall {i} (pose {pose})");
        }
        UntilSuccess(90, "level 2");
    }

    /// <summary>Pay the fare: drag a coin from the HUD's coin counter into the coin box of the passing bus.</summary>
    [RouteCoins(-1)]
    public void SolveLevel3()
    {
        const string box = Levels + "/Level3/imgCar/coinBox";
        _host.StepUntil(() => _host.CenterOf(box).X > 60, 400, "level 3: the bus's coin box to come into view");
        var counter = _host.CenterOf(GameTest.Hud + "/imgCoin");
        _host.Press(counter).Step();
        for (int i = 1; i <= 12; i++) _host.MoveTo(Vector2.Lerp(counter, _host.CenterOf(box), i / 12f)).Step();
        _host.MoveTo(_host.CenterOf(box)).Step(2);
        _host.Release().Step();
        UntilSuccess(600, "level 3");
    }

    /// <summary>The scene plays itself: watch.</summary>
    public void SolveLevel4() => UntilSuccess(700, "level 4");

    /// <summary>Read the date on the wall calendar, wait for the keypad, type it and open.</summary>
    public void SolveLevel5()
    {
        const string root = Levels + "/Level5";
        const string keypad = root + "/lock";
        string page = Text(root + "/calendar/month") + Text(root + "/calendar/day");
        string code = new(page.Where(char.IsAsciiDigit).ToArray());
        Assert.Equal(4, code.Length);
        _host.StepUntil(() => Shown(keypad), 300, "level 5: the keypad to open at the door");
        foreach (char digit in code) _host.Tap($"{keypad}/btn{digit}");
        _host.Tap(keypad + "/btnOpen");
        UntilSuccess(60, "level 5");
    }

    /// <summary>Tilt the phone hard right, then hard left; once the pot has knocked her over, walk out.</summary>
    public void SolveLevel6()
    {
        const string root = Levels + "/Level6";
        _host.Tilt(1).Step(3);
        _host.Tilt(0).Step();
        _host.Tilt(-1).Step(3);
        _host.Tilt(0).Step();
        _host.StepUntil(() => Shown(root + "/auntFallen"), 300, "level 6: the pot to knock the aunt over");
        _host.Tap(root + "/emperor");
        UntilSuccess(400, "level 6");
    }

    /// <summary>Tap away six trees as each comes well into view.</summary>
    public void SolveLevel7()
    {
        const string trees = Levels + "/Level7/trees";
        for (int i = 1; i <= 6; i++)
        {
            SceneObject? tree = null;
            _host.StepUntil(() => (tree = TreeInView(trees)) is not null || Shown(Fail), 200, $"level 7: tree {i} in view");
            ThrowIfFailed($"level 7, before tree {i}");
            _host.Tap(tree!);
        }
        UntilSuccess(60, "level 7");
    }

    /// <summary>Neither buyer on offer: buy the hint and pick the buyer in its picture.</summary>
    [RouteCoins(-Route.HintPrice)]
    public void SolveLevel8()
    {
        const string prompt = GameTest.GamePanel + "/promptObj";
        _host.Tap(GameTest.Hud + "/btnPrompt");
        Assert.True(Shown(prompt + "/promptCostCoin"), "level 8: the hint panel offers the hint for coins");
        _host.Tap(prompt + "/promptCostCoin/btnPromptCost");
        Assert.True(Shown(prompt + "/prompt_level8"), "level 8: the hint shows its picture");
        _host.Tap(prompt + "/prompt_level8/level8_win");
        UntilSuccess(60, "level 8");
    }

    /// <summary>
    /// The portrait puzzle: go through the board's cells from the top left and, where a cell shows the
    /// wrong part of the picture, swap in the piece that shows the right part.
    /// </summary>
    public void SolveLevel9()
    {
        PutPiecesInOrder(Levels + "/Level9/pieces", (wanted, standing, cell, c) =>
        {
            _host.Tap(standing);
            _host.Tap(wanted);
            _host.StepUntil(() => At(wanted) == cell, 10, $"level 9: the swap into cell {c}");
            _host.Step(4); // a moment to look at the board before the next pick
        });
        UntilSuccess(60, "level 9");
    }

    // ---- looking at the screen ----

    /// <summary>A wall on its way whose hole shape is drawn, and the pose button that fits it.</summary>
    private SceneObject? ApproachingWall(string parent, out string pose)
    {
        pose = "";
        foreach (var wall in Children(parent))
        {
            if (wall.IsDestroyPending || wall.IsDestroyed) continue;
            for (int k = 1; k <= 3; k++)
            {
                var hole = wall.Transform.Find("wall" + k);
                if (hole is null || !hole.SceneObject.Shown) continue;
                pose = k switch { 1 => "btnI", 2 => "btnL", _ => "btn7" };
                return wall;
            }
        }
        return null;
    }

    private SceneObject? TreeInView(string parent)
    {
        foreach (var o in Children(parent))
            if (o.Name == "imgTree" && !o.IsDestroyPending && o.Transform.Position.X < 470) return o;
        return null;
    }

    /// <summary>Where a piece belongs: the cell whose place in the 4 × 4 grid is that of the part of the picture it shows.</summary>
    /// <summary>
    /// Goes through a cut picture's cells from the top left; where a cell shows the wrong part, swap
    /// gets the piece that shows the right part (wanted) there in place of the one lying on it
    /// (standing), given the cell and its number.
    /// </summary>
    private void PutPiecesInOrder(string board, Action<SceneObject, SceneObject, Vector2, int> swap)
    {
        var pieces = Children(board);
        var cells = pieces.Select(At).OrderByDescending(p => p.Y).ThenBy(p => p.X).ToList();
        var topLeft = cells[0];
        for (int c = 0; c < cells.Count; c++)
        {
            var cell = cells[c];
            var wanted = pieces.Single(p => Home(p, topLeft) == cell);
            if (At(wanted) == cell) continue;
            swap(wanted, pieces.Single(p => At(p) == cell), cell, c);
        }
    }

    private static Vector2 Home(SceneObject piece, Vector2 topLeft)
    {
        var part = piece.GetComponent<Image>()!.Sprite!.Source!.Value;
        int column = (int)MathF.Round(part.X / part.Width), row = (int)MathF.Round(part.Y / part.Height);
        return new Vector2(topLeft.X + column * part.Width, topLeft.Y - row * part.Height);
    }

    /// <summary>A mouse drag as a person makes it: press, a moment's hold, a steady move over half a second, a rest, release.</summary>
    private void DragAndDrop(Vector2 from, Vector2 to)
    {
        _host.MoveTo(from).Step();
        _host.Press(from).Step(2);
        const int moveFrames = 15;
        for (int i = 1; i <= moveFrames; i++) _host.MoveTo(Vector2.Lerp(from, to, i / (float)moveFrames)).Step();
        _host.Step(2);
        _host.Release(to).Step();
    }

    private static Vector2 At(SceneObject piece) => new(piece.Transform.Position.X, piece.Transform.Position.Y);

    private List<SceneObject> Children(string path)
    {
        var t = _host.Find(path).Transform;
        var list = new List<SceneObject>();
        for (int i = 0; i < t.ChildCount; i++) list.Add(t.GetChild(i).SceneObject);
        return list;
    }

    private bool Shown(string path) => _host.Find(path).Acts;

    private string Text(string path) => _host.Get<TextLabel>(path).Text;

    // ---- waiting ----

    /// <summary>Steps until the success panel shows, doing the player's action before each frame; fails early on the failure panel.</summary>
    private void UntilSuccess(int maxFrames, string level, Action? eachFrame = null)
    {
        _host.StepUntil(() =>
        {
            eachFrame?.Invoke();
            return Shown(Win) || Shown(Fail);
        }, maxFrames, level + ": the success panel");
        ThrowIfFailed(level);
    }

    private void ThrowIfFailed(string where)
    {
        if (Shown(Fail))
            throw new Xunit.Sdk.XunitException($"{where}: the failure panel showed: \"{Text(Fail + "/txtFail")}\"");
    }
}
