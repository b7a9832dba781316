namespace LostEmperor.Game.Core;

/// <summary>
/// Coin arithmetic. Balances saturate at the 32-bit limits instead of wrapping, so adding coins can
/// never turn a huge balance negative (a wrapped balance would lock the player out of hints and skips).
/// </summary>
public static class CoinMath
{
    public static int Add(int balance, int amount)
    {
        long sum = (long)balance + amount;
        if (sum > int.MaxValue) return int.MaxValue;
        if (sum < int.MinValue) return int.MinValue;
        return (int)sum;
    }
}
