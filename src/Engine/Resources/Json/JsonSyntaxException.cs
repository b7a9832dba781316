namespace LostEmperor.Engine.Resources.Json;

/// <summary>A file that is not JSON (comments and trailing commas allowed); 1-based position.</summary>
internal sealed class JsonSyntaxException : Exception
{
    public JsonSyntaxException(int line, int column, string message) : base(message)
    {
        Line = line;
        Column = column;
    }

    public int Line { get; }

    public int Column { get; }
}
