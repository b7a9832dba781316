namespace LostEmperor.Game.Tests.Life;

/// <summary>One way to end a level: the winning path (its solver) or one failing path, played by input.</summary>
public sealed record EndingPath(string Name, bool Wins, Action<LevelRun> Play);
