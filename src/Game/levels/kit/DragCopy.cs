using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A press area that hands the player a copy to drag instead of itself (a head, a person for the
/// photo): the press shows <see cref="Copy"/>, the copy follows the pointer while the level is played,
/// and the release is the level's to judge: <see cref="PlaceCopy"/> fixes it on its spot, which leaves
/// it shown, or <see cref="DropCopy"/> takes it away again. The press area itself never moves.
/// </summary>
public abstract class DragCopy<TLevel> : DragPart<TLevel> where TLevel : Component
{
    /// <summary>The picture that is shown and dragged; it starts hidden unless the template says otherwise.</summary>
    protected abstract SceneObject Copy { get; }

    public override void OnFrame()
    {
        if (Playing && isMoved) FollowPointer(Copy.Transform);
    }

    protected override void Grabbed(PointerEvent e) => Copy.Show();

    /// <summary>Ends the drag with the copy fixed at a spot's world position, still shown.</summary>
    protected void PlaceCopy(Transform spot)
    {
        isMoved = false;
        Copy.Transform.Position = spot.Position;
        Snapped();
    }

    /// <summary>Ends the drag and hides the copy where it was let go.</summary>
    protected void DropCopy()
    {
        isMoved = false;
        Copy.Hide();
    }
}
