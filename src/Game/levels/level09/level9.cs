using System.Collections;
using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.Timing;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 9: a portrait cut into 16 pieces, shuffled at creation by 16 random pair exchanges. Two
/// selected pieces (<see cref="level9_btn"/>) swap in the next frame step; <see cref="count"/> then
/// reads 0 until a recount 0.1 s of game time later, so a win can only follow a settled board.
/// Sixteen correctly placed pieces win.
/// </summary>
public sealed class level9 : Component, ICreate, IStart, IFrame
{
    public const int PieceCount = 16;
    public const float RecountDelay = 0.1f;

    private static readonly WaitSeconds RecountWait = Wait.Seconds(RecountDelay);

    public int count;
    public level9_btn? btnOne;
    public level9_btn? btnTwo;
    [Required] public Transform[] jigsaw = System.Array.Empty<Transform>();
    public int aIndex;
    public int bIndex;

    private level9_btn[] pieces = System.Array.Empty<level9_btn>();

    // Only the newest swap's recount may add to the count: two swaps within 0.1 s would otherwise
    // both add the same board and double it (a false win at 8 right, or a solved board stuck at 32).
    private int judgeRound;

    public void OnCreate()
    {
        btnOne = null;
        btnTwo = null;
        judgeRound = 0;
        pieces = new level9_btn[jigsaw.Length];
        for (int i = 0; i < jigsaw.Length; i++)
        {
            var piece = jigsaw[i].SceneObject.GetComponent<level9_btn>();
            if (piece is null)
            {
                World.Log.Error($"level9 on '{SceneObject.PathName}': jigsaw[{i}] ('{jigsaw[i].SceneObject.PathName}') has no level9_btn; the puzzle cannot be shuffled. Add one in assets/Level/Level9.json");
                pieces = System.Array.Empty<level9_btn>();
                return;
            }
            pieces[i] = piece;
        }
        Shuffle();
    }

    private void Shuffle()
    {
        int n = pieces.Length;
        for (int k = 0; k < PieceCount; k++)
        {
            int a = World.Random.Range(0, n);
            int b = World.Random.Range(0, n);
            (pieces[a].changeIndex, pieces[b].changeIndex) = (pieces[b].changeIndex, pieces[a].changeIndex);
            var ta = jigsaw[a];
            var tb = jigsaw[b];
            (ta.Position, tb.Position) = (tb.Position, ta.Position);
        }
    }

    public void OnStart()
    {
        for (int i = 0; i < pieces.Length; i++)
            if (pieces[i].index == pieces[i].changeIndex) count += 1;
    }

    public void OnFrame()
    {
        if (gameController.currentMode != gameMode.game) return;
        if (count == PieceCount) gameController.instance!.Win();
        if (btnTwo != null && btnOne != null)
        {
            var one = btnOne;
            var two = btnTwo;
            (one.Transform.Position, two.Transform.Position) = (two.Transform.Position, one.Transform.Position);
            one.changeIndex = bIndex;
            two.changeIndex = aIndex;
            one.imgOne?.SceneObject.Hide();
            two.imgTwo?.SceneObject.Hide();
            count = 0;
            btnOne = null;
            btnTwo = null;
            judgeRound += 1;
            StartRoutine(JudgeCount(judgeRound));
        }
    }

    private IEnumerator JudgeCount(int round)
    {
        yield return RecountWait;
        if (round == judgeRound)
        {
            for (int i = 0; i < pieces.Length; i++)
                if (pieces[i].isTrue) count += 1;
        }
        yield return RecountWait;
    }
}
