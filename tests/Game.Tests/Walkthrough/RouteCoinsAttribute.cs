namespace LostEmperor.Game.Tests.Walkthrough;

/// <summary>What a level's solver does to the balance as it plays the level (a bus fare, a bought hint); none said is 0.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RouteCoinsAttribute(int coins) : Attribute
{
    public int Coins { get; } = coins;
}
