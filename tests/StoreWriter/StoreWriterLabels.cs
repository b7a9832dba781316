namespace LostEmperor.StoreWriter;

/// <summary>The string written with each counter value; the tests recompute it to check the pairing.</summary>
public static class StoreWriterLabels
{
    public static string For(int n) => $"第{n}次 ✓ 😀";
}
