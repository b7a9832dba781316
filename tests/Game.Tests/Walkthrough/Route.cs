namespace LostEmperor.Game.Tests.Walkthrough;

/// <summary>
/// The walkthrough's route: one line per level, in order, with what the level does to the balance
/// when played as its solver plays it (a bus fare, a bought hint). Adding a level is adding its line.
/// </summary>
public static class Route
{
    public const int HintPrice = 10;

    public static readonly (int Level, Action<LevelSolver> Solve, int Coins)[] Levels =
    {
        (1, static p => p.SolveLevel1(), 0),
        (2, static p => p.SolveLevel2(), 0),
        (3, static p => p.SolveLevel3(), -1),
        (4, static p => p.SolveLevel4(), 0),
        (5, static p => p.SolveLevel5(), 0),
        (6, static p => p.SolveLevel6(), 0),
        (7, static p => p.SolveLevel7(), 0),
        (8, static p => p.SolveLevel8(), -HintPrice),
        (9, static p => p.SolveLevel9(), 0),
        (26, static p => p.SolveLevel26(), 0),
        (27, static p => p.SolveLevel27(), 0),
        (28, static p => p.SolveLevel28(), 0),
        (29, static p => p.SolveLevel29(), 0),
        (30, static p => p.SolveLevel30(), LevelSolver.Level30Coins),
    };
}
