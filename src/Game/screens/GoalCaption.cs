using LostEmperor.Engine.Resources;
using LostEmperor.Engine.Scene;
using LostEmperor.Engine.UI;
using LostEmperor.Game.Core;

namespace LostEmperor.Game.Screens;

/// <summary>
/// The band at the top of the scene that says what a level asks (<see cref="Date.GoalText"/>), for
/// the levels whose scene shows no question of its own. Shown while the level is being played,
/// hidden once it is won or lost; it takes no presses, so the level's grips under it still work.
/// Follows the running clone rather than the ways a level starts, so no start path can forget it.
/// A level whose top holds something to read places the band elsewhere with an empty node named
/// <see cref="AnchorName"/> in its template: the band's centre goes there.
/// </summary>
public sealed class GoalCaption : Component, ICreate, IFrame
{
    public const string AnchorName = "goalAnchor";

    /// <summary>The band; hidden when there is nothing to say.</summary>
    [Required] public SceneObject? goal;

    [Required] public TextLabel? txtGoal;

    private SceneObject? _for;
    private System.Numerics.Vector3 _home;

    public void OnCreate() => _home = goal?.Transform.Position ?? default;

    public void OnFrame()
    {
        var gc = gameController.instance;
        if (goal is null || txtGoal is null || gc is null) return;
        var level = gc.levelPre;
        if (level != _for)
        {
            _for = level;
            txtGoal.Text = level is null ? "" : Date.GoalText(gc.level);
            goal.Transform.Position = level?.Transform.Find(AnchorName) is { } anchor ? anchor.Position : _home;
        }
        bool show = level is not null && gameController.currentMode == gameMode.game && txtGoal.Text.Length > 0;
        if (goal.Shown != show) goal.SetShown(show);
    }
}
