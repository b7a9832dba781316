namespace LostEmperor.Game.Core;

/// <summary>
/// The difficulty switch of the levels whose hint slows them down (displayed levels 2 and 28): their
/// main component, on the level's root, exposes the speed the hint sets to 1, and the failure panel's
/// hint button offers to lower the difficulty instead of a hint.
/// </summary>
public interface ILevelSpeed
{
    int speed { get; set; }
}
