using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// Level 9: a portrait cut into 16 pieces, shuffled at creation by 16 random pair exchanges. Two
/// selected pieces (<see cref="level9_btn"/>) swap in the next frame step; <see cref="SwapBoard{TPiece}.count"/>
/// then reads 0 until a recount 0.1 s of game time later, so a win can only follow a settled board.
/// Sixteen correctly placed pieces win.
/// </summary>
public sealed class level9 : SwapBoard<level9_btn>, ICreate, IStart, IFrame
{
    public const int PieceCount = 16;
    public const float RecountDelay = 0.1f;

    public level9_btn? btnOne;
    public level9_btn? btnTwo;
    [Required] public Transform[] jigsaw = System.Array.Empty<Transform>();
    public int aIndex;
    public int bIndex;

    public void OnCreate()
    {
        btnOne = null;
        btnTwo = null;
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
        Shuffle(PieceCount);
    }

    // The template sets count to 0; the first count adds to it.
    public void OnStart() => count += CountInPlace();

    public void OnFrame()
    {
        if (!Playing) return;
        if (count == PieceCount) Win();
        if (btnTwo != null && btnOne != null)
        {
            var one = btnOne;
            var two = btnTwo;
            PlayerSwap(one, two);
            one.changeIndex = bIndex;
            two.changeIndex = aIndex;
            one.imgOne?.SceneObject.Hide();
            two.imgTwo?.SceneObject.Hide();
            btnOne = null;
            btnTwo = null;
            Recount(RecountDelay);
        }
    }
}
