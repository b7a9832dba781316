namespace LostEmperor.Game.Core;

/// <summary>Whether a level is being played; level scripts act only in <see cref="game"/>.</summary>
public enum gameMode
{
    menu = 0,
    game = 1,
}
