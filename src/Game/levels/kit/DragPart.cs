using System.Numerics;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Levels.Kit;

/// <summary>
/// A picture the player drags: a press on it starts the drag, it follows the pointer each frame while
/// the level is played, and the release is the level's to judge (<see cref="Dropped"/>): usually a
/// win when a <see cref="TagTrigger{TLevel}"/> reported it over its target, otherwise back home.
/// Presses and releases are not gated by the mode; only the following is. The picture keeps its own
/// draw depth (z) while it moves. A grab sounds the pick-up; the release of a drag sounds the drop,
/// or the snap when the level settled the picture on its spot (<see cref="SnapTo"/>, <see cref="Snapped"/>).
/// </summary>
public abstract class DragPart<TLevel> : LevelCompanion<TLevel>, ICreate, IFrame, IPointerDown, IPointerUp where TLevel : Component
{
    protected bool isMoved;
    protected Vector3 startPos;
    private Interaction? _releaseSound;

    /// <summary>Being dragged.</summary>
    public bool IsMoved => isMoved;

    /// <summary>Where the picture was at creation, and returns to.</summary>
    public Vector3 StartPos => startPos;

    public virtual void OnCreate()
    {
        isMoved = false;
        startPos = Transform.Position;
    }

    public virtual void OnFrame()
    {
        if (Playing && isMoved) FollowPointer(Transform);
    }

    public void OnPointerDown(PointerEvent e)
    {
        Pressed(e);
        if (!CanGrab) return;
        isMoved = true;
        Grabbed(e);
        audController.Play(Interaction.Pick);
    }

    public void OnPointerUp(PointerEvent e)
    {
        bool dragging = isMoved;
        _releaseSound = Interaction.Drop;
        Dropped(e);
        if (dragging && _releaseSound is { } cue) audController.Play(cue);
    }

    /// <summary>The release being judged settled the picture on its spot: it sounds the snap, not the drop.</summary>
    protected void Snapped() => _releaseSound = Interaction.Snap;

    /// <summary>The release being judged made its own sound (a swap): nothing more is played for it.</summary>
    protected void Sounded() => _releaseSound = null;

    /// <summary>Ends the drag with the picture settled at a spot (world position, its own depth kept).</summary>
    protected void SnapTo(Vector3 spot)
    {
        isMoved = false;
        Transform.Position = spot;
        Snapped();
    }

    /// <summary>Whether a press starts a drag now (a placed piece, a finished level: no).</summary>
    protected virtual bool CanGrab => true;

    /// <summary>Every press, before <see cref="CanGrab"/> is asked, whether or not it starts a drag.</summary>
    protected virtual void Pressed(PointerEvent e) { }

    protected virtual void Grabbed(PointerEvent e) { }

    protected abstract void Dropped(PointerEvent e);

    /// <summary>Ends the drag and puts the picture back where it started.</summary>
    protected void ReturnHome()
    {
        isMoved = false;
        Transform.Position = startPos;
    }

    /// <summary>Moves a picture to the pointer, keeping its draw depth.</summary>
    protected void FollowPointer(Transform picture)
    {
        var p = Pointer;
        picture.Position = new Vector3(p.X, p.Y, picture.Position.Z);
    }
}
