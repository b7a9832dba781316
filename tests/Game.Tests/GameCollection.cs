namespace LostEmperor.Game.Tests;

/// <summary>
/// Tests that run the game share its static singletons and mode, so they never run in parallel with
/// each other: every such test class belongs to this collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "game";
}
