namespace LostEmperor.Desktop.Recording;

/// <summary>A recording that cannot be replayed: names the file, the line (1-based; 0 for the file as a whole) and what is wrong.</summary>
public sealed class RecordingException : Exception
{
    public RecordingException(string file, int line, string problem)
        : base(line > 0 ? $"{file}, line {line}: {problem}" : $"{file}: {problem}")
    {
        File = file;
        Line = line;
    }

    public string File { get; }

    public int Line { get; }
}
