namespace LostEmperor.Desktop.Tests;

/// <summary>The game's singletons are static: the tests that run a game in this process take turns.</summary>
[CollectionDefinition(Name)]
public sealed class GameRuns
{
    public const string Name = "game runs in this process";
}
