namespace LostEmperor.Engine.Resources.Json;

/// <summary>
/// A parsed JSON value that remembers where it was written. System.Text.Json's documents forget
/// positions, and every template error must name its line, so templates are read into these instead.
/// </summary>
internal sealed class JsonItem
{
    private static readonly List<JsonMember> NoMembers = new();
    private static readonly List<JsonItem> NoItems = new();

    public JsonItem(JsonKind kind, int line, int column)
    {
        Kind = kind;
        Line = line;
        Column = column;
    }

    public JsonKind Kind { get; }

    public int Line { get; }

    public int Column { get; }

    public string? String { get; init; }

    public double Number { get; init; }

    /// <summary>Members of an object in written order (empty for other kinds).</summary>
    public List<JsonMember> Members { get; init; } = NoMembers;

    /// <summary>Items of an array (empty for other kinds).</summary>
    public List<JsonItem> Items { get; init; } = NoItems;

    public bool IsNull => Kind == JsonKind.Null;

    public JsonMember? Member(string name)
    {
        for (int i = 0; i < Members.Count; i++)
            if (Members[i].Name == name) return Members[i];
        return null;
    }

    /// <summary>What the value is, for messages: "a string \"abc\"", "a number 3", "an object"...</summary>
    public string Describe() => Kind switch
    {
        JsonKind.Object => "an object",
        JsonKind.Array => $"a list of {Items.Count}",
        JsonKind.String => String!.Length <= 40 ? $"the string \"{String}\"" : $"the string \"{String[..40]}…\"",
        JsonKind.Number => "the number " + Number.ToString(System.Globalization.CultureInfo.InvariantCulture),
        JsonKind.True => "true",
        JsonKind.False => "false",
        _ => "null",
    };
}
