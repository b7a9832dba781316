namespace LostEmperor.Engine.Store;

internal enum StoreValueKind : byte
{
    Int,
    String,

    /// <summary>
    /// A value of a JSON type the game never writes (a float, a bool, an array...). It is kept as its
    /// raw JSON text so that a rewrite does not silently drop what someone put in the file.
    /// </summary>
    Foreign,
}

/// <summary>One value of the store: an integer, a string, or a foreign value kept as raw JSON.</summary>
internal readonly struct StoreValue : IEquatable<StoreValue>
{
    public readonly StoreValueKind Kind;
    public readonly int Int;

    /// <summary>The string value, or the raw JSON text of a foreign value.</summary>
    public readonly string? Text;

    private StoreValue(StoreValueKind kind, int number, string? text)
    {
        Kind = kind;
        Int = number;
        Text = text;
    }

    public static StoreValue FromInt(int value) => new(StoreValueKind.Int, value, null);

    public static StoreValue FromString(string value) => new(StoreValueKind.String, 0, value);

    public static StoreValue FromRawJson(string rawJson) => new(StoreValueKind.Foreign, 0, rawJson);

    public bool Equals(StoreValue other) =>
        Kind == other.Kind && Int == other.Int && string.Equals(Text, other.Text, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is StoreValue other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(Kind, Int, Text);
}
