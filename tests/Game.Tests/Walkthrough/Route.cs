using System.Reflection;
using LostEmperor.Testing;

namespace LostEmperor.Game.Tests.Walkthrough;

/// <summary>
/// The walkthrough's route: every level of the game in order, each played by its solver
/// <c>LevelSolver.SolveLevelN</c>, with what that does to the balance (<see cref="RouteCoinsAttribute"/>).
/// A new level joins the route with its solver file alone; a level without one is a step that fails
/// naming the file to write.
/// </summary>
public static class Route
{
    public const int HintPrice = 10;
    public const int AdvertCoins = LostEmperor.Game.Screens.gamePanel.AdvertCoins;

    public static readonly (int Level, Action<LevelSolver> Solve, int Coins)[] Levels = Make(RepoPaths.LevelCount);

    private static (int, Action<LevelSolver>, int)[] Make(int count)
    {
        var route = new (int, Action<LevelSolver>, int)[count];
        for (int n = 1; n <= count; n++)
        {
            int level = n;
            var method = typeof(LevelSolver).GetMethod("SolveLevel" + n, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            Action<LevelSolver> solve = method is null
                ? _ => throw new Xunit.Sdk.XunitException($"level {level} has no solver: add public void SolveLevel{level}() in tests/Game.Tests/Walkthrough/LevelSolver.Level{level:00}.cs")
                : method.CreateDelegate<Action<LevelSolver>>();
            route[n - 1] = (n, solve, method?.GetCustomAttribute<RouteCoinsAttribute>()?.Coins ?? 0);
        }
        return route;
    }
}
