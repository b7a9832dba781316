namespace LostEmperor.Game.Tests.Walkthrough;

/// <summary>
/// The walkthrough's route: one line per level, in order, with what the level does to the balance
/// when played as its solver plays it (a bus fare, a bought hint). Adding a level is adding its line.
/// </summary>
public static class Route
{
    public const int HintPrice = 10;
    public const int AdvertCoins = LostEmperor.Game.Screens.gamePanel.AdvertCoins;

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
        (10, static p => p.SolveLevel10(), 0),
        (11, static p => p.SolveLevel11(), 0),
        (12, static p => p.SolveLevel12(), -1),
        (13, static p => p.SolveLevel13(), 0),
        (14, static p => p.SolveLevel14(), 0),
        (15, static p => p.SolveLevel15(), 0),
        (16, static p => p.SolveLevel16(), 0),
        (17, static p => p.SolveLevel17(), 0),
        (18, static p => p.SolveLevel18(), 0),
        (19, static p => p.SolveLevel19(), 0),
        (20, static p => p.SolveLevel20(), 0),
        (21, static p => p.SolveLevel21(), 0),
        (22, static p => p.SolveLevel22(), 0),
        (23, static p => p.SolveLevel23(), 0),
        (24, static p => p.SolveLevel24(), 0),
        (25, static p => p.SolveLevel25(), 0),
        (26, static p => p.SolveLevel26(), 0),
        (27, static p => p.SolveLevel27(), 0),
        (28, static p => p.SolveLevel28(), 0),
        (29, static p => p.SolveLevel29(), 0),
        (30, static p => p.SolveLevel30(), LevelSolver.Level30Coins),
        (31, static p => p.SolveLevel31(), 0),
        (32, static p => p.SolveLevel32(), 0),
        (33, static p => p.SolveLevel33(), 0),
        (34, static p => p.SolveLevel34(), 0),
        // Watches the HUD's coin advert (+10) and buys the hint with it (-10).
        (35, static p => p.SolveLevel35(), AdvertCoins - HintPrice),
        (36, static p => p.SolveLevel36(), 0),
    };
}
