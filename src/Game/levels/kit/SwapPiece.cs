using LostEmperor.Engine.Scene;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A piece of a <see cref="SwapBoard{TPiece}"/> as the levels' templates write it: <see cref="index"/>
/// is the slot it belongs in, <see cref="changeIndex"/> the slot it lies in, and each frame of play it
/// looks whether the two agree (<see cref="isTrue"/>), which the board counts. It is a drag part, so a
/// level whose pieces are dragged onto each other (31) judges the release; a level whose pieces are
/// tapped (9) refuses the grab and leaves the release alone.
/// </summary>
public abstract class SwapPiece<TLevel> : DragPart<TLevel>, ISwapPiece where TLevel : Component
{
    public int index;
    public int changeIndex;
    public bool isTrue;

    int ISwapPiece.Index => index;

    int ISwapPiece.ChangeIndex { get => changeIndex; set => changeIndex = value; }

    bool ISwapPiece.IsTrue => isTrue;

    public override void OnFrame()
    {
        if (!Playing) return;
        if (isMoved) FollowPointer(Transform);
        isTrue = index == changeIndex;
    }
}
