namespace LostEmperor.Game.Core;

/// <summary>The sounds of the shared mechanics, played through <see cref="audController.Play"/>.</summary>
public enum Interaction
{
    /// <summary>Something dragged leaves its place.</summary>
    Pick,
    /// <summary>A dragged thing is let go where it does not belong (it falls back or stays loose).</summary>
    Drop,
    /// <summary>A dragged thing settles on its spot.</summary>
    Snap,
    /// <summary>Two pieces of a cut picture change places.</summary>
    Swap,
    /// <summary>The balance changes: a coin paid or gained.</summary>
    Coin,
    /// <summary>A keypad's key is pressed.</summary>
    Key,
    /// <summary>A move the scene refuses: a wrong code, no coin to take.</summary>
    Wrong,
}
