namespace LostEmperor.Game.Core;

/// <summary>
/// The main component of a level that is played by tilting or rocking the phone (displayed levels 6
/// and 26). The desktop host, whose tilt is a stand-in on keys and a stick, shows those controls
/// while such a level is played (<see cref="gameController.TiltWanted"/>).
/// </summary>
public interface ITiltLevel
{
}
