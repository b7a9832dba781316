using LostEmperor.Engine.Physics;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Levels.Kit;

namespace LostEmperor.Game.Levels;

/// <summary>
/// One of the two pieces: let go over its own target it snaps into its slot for good (its collider
/// off, no longer draggable); let go anywhere else it goes back to where it started.
/// </summary>
public sealed class level20_Drag : DragPart<level20>
{
    /// <summary>True on piece one, false on piece two.</summary>
    public bool isOne;

    private bool Placed => isOne ? Level.isOne : Level.isTwo;

    protected override bool CanGrab => !Placed;

    protected override void Dropped(PointerEvent e)
    {
        // Only a release that ends a drag counts: a click on a placed piece must not send it home.
        if (!isMoved) return;
        isMoved = false;
        if (Level.isEnter)
        {
            Level.isEnter = false;
            if (isOne)
            {
                SnapTo(Level.pos[0].Position);
                Level.isOne = true;
            }
            else
            {
                Level.isTwo = true;
                SnapTo(Level.pos[1].Position);
            }
            var box = GetComponent<BoxCollider>();
            if (box is not null) box.Enabled = false;
        }
        else
        {
            Transform.Position = startPos;
        }
    }
}
