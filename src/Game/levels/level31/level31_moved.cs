using LostEmperor.Engine.Physics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One piece of level 31's picture. <see cref="index"/> is the slot it belongs in, <see cref="changeIndex"/>
/// the slot it lies in. Pressed, it follows the pointer; a resting piece it is dragged over marks itself
/// as the level's <see cref="level31.eachImg"/>, and the release swaps the two or sends the piece back.
/// </summary>
public sealed class level31_moved : SwapPiece<level31>, IStart, IContactBegin, IContactEnd
{
    /// <summary>Draw order of a piece being dragged, so it passes over the resting ones.</summary>
    private const int DraggedOrder = 10;

    // The level shuffles at its creation; the slot a piece starts from is where it lies at start.
    public void OnStart() => startPos = Transform.Position;

    public void OnContactBegin(Collider other)
    {
        if (isMoved || other.Tag != Tags.Tri) return;
        Level.isEnter = true;
        Level.eachImg = this;
    }

    public void OnContactEnd(Collider other)
    {
        if (isMoved || other.Tag != Tags.Tri) return;
        Level.isEnter = false;
    }

    protected override void Grabbed(PointerEvent e) => Raise(DraggedOrder);

    protected override void Dropped(PointerEvent e)
    {
        Raise(0);
        var q = Level.eachImg;
        if (Level.isEnter && q != null && q != this)
        {
            level31.Exchange(this, q);
            Sounded();
            startPos = Transform.Position;
            q.startPos = q.Transform.Position;
            Level.isEnter = false;
        }
        else
        {
            Transform.Position = startPos;
        }
        isMoved = false;
    }

    private void Raise(int order)
    {
        if (GetComponent<Image>() is { } picture) picture.Order = order;
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i).SceneObject.GetComponent<Image>() is { } child) child.Order = order;
    }
}
