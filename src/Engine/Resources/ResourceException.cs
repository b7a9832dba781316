namespace LostEmperor.Engine.Resources;

/// <summary>
/// A resource that is missing, malformed or asked for by a path outside the asset folder. The message
/// names the resource path, the file and, for templates, the line; for a template with several
/// faults, <see cref="Problems"/> holds them all and the message lists them.
/// </summary>
public sealed class ResourceException : Exception
{
    public ResourceException(string resourcePath, string? file, int line, string message, Exception? inner = null)
        : base(message, inner)
    {
        ResourcePath = resourcePath;
        File = file;
        Line = line;
        Problems = Array.Empty<TemplateProblem>();
    }

    internal ResourceException(IReadOnlyList<TemplateProblem> problems, Exception? inner = null)
        : base(Describe(problems), inner)
    {
        var first = problems[0];
        ResourcePath = first.ResourcePath;
        File = first.File;
        Line = first.Line;
        Column = first.Column;
        Problems = problems;
    }

    /// <summary>The path asked for ("Level/Level7"), as written.</summary>
    public string ResourcePath { get; }

    /// <summary>Full path of the file at fault (or the file looked for); null when the path itself is refused.</summary>
    public string? File { get; }

    /// <summary>1-based line of the fault in a template; 0 when not about a line.</summary>
    public int Line { get; }

    public int Column { get; internal init; }

    /// <summary>The resource's file does not exist (as opposed to a file that is there but broken).</summary>
    public bool IsMissingFile { get; internal init; }

    public IReadOnlyList<TemplateProblem> Problems { get; }

    private static string Describe(IReadOnlyList<TemplateProblem> problems)
    {
        if (problems.Count == 1) return problems[0].ToString();
        const int shown = 12;
        var sb = new System.Text.StringBuilder();
        sb.Append(problems[0]).Append($" (and {problems.Count - 1} more problem{(problems.Count == 2 ? "" : "s")}:");
        for (int i = 1; i < problems.Count && i <= shown; i++) sb.Append("\n  ").Append(problems[i]);
        if (problems.Count > shown + 1) sb.Append($"\n  … {problems.Count - shown - 1} more");
        sb.Append(')');
        return sb.ToString();
    }
}
