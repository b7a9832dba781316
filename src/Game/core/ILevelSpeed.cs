namespace LostEmperor.Game.Core;

/// <summary>
/// The difficulty switch of the two levels whose hint slows them down (displayed levels 2 and 28):
/// their main components expose the speed the hint sets to 1.
/// </summary>
public interface ILevelSpeed
{
    int speed { get; set; }
}
