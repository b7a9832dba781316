namespace LostEmperor.Game.Core;

/// <summary>
/// A scene that plays something of its own between its ending's second and the result panel (the
/// last level's finale), on the level's root: the controller shows the panel, and plays the result
/// sound, only once <see cref="Holding"/> is false. It must end by itself as well as on a press.
/// </summary>
public interface IResultHold
{
    bool Holding { get; }
}
