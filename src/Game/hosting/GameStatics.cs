namespace LostEmperor.Game.Hosting;

/// <summary>
/// The game keeps its singletons and its mode in static fields. They belong to one run: a new
/// session clears them here, so a second run in the same process (every test does this) starts clean.
/// Every static the game adds is cleared in <see cref="Reset"/>.
/// </summary>
public static class GameStatics
{
    private static readonly List<Action> Resetters = new();

    /// <summary>Lets a part of the game register how its statics are cleared.</summary>
    public static void OnReset(Action reset)
    {
        lock (Resetters) Resetters.Add(reset);
    }

    public static void Reset()
    {
        Action[] all;
        lock (Resetters) all = Resetters.ToArray();
        foreach (var reset in all) reset();
    }
}
