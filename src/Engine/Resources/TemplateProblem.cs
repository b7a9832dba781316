namespace LostEmperor.Engine.Resources;

/// <summary>One fault found in a template: where it is written and what to do about it.</summary>
public sealed class TemplateProblem
{
    public TemplateProblem(string resourcePath, string file, string displayFile, int line, int column, string message, string? usedBy = null)
    {
        ResourcePath = resourcePath;
        File = file;
        DisplayFile = displayFile;
        Line = line;
        Column = column;
        Message = message;
        UsedBy = usedBy;
    }

    /// <summary>
    /// A sprite or sound file that is not there: the template is still built (the picture shows the
    /// renderer's placeholder, the sound stays silent) and the fault is logged; the validator reports it.
    /// </summary>
    public bool IsMissingArt { get; init; }

    /// <summary>Path of the template whose file holds the fault ("Prefab/level3/imgCoin").</summary>
    public string ResourcePath { get; }

    /// <summary>Full path of that file.</summary>
    public string File { get; }

    /// <summary>The file as people read it: "assets/Prefab/level3/imgCoin.json".</summary>
    public string DisplayFile { get; }

    /// <summary>1-based; 0 when the fault has no single line (a missing file).</summary>
    public int Line { get; }

    public int Column { get; }

    public string Message { get; }

    /// <summary>The template being loaded when the fault was found, when that is another one (it uses this as a prefab).</summary>
    public string? UsedBy { get; }

    public override string ToString()
    {
        string where = Line > 0 ? $"{DisplayFile}, line {Line}" + (Column > 0 ? $", column {Column}" : "") : DisplayFile;
        string used = UsedBy is null ? "" : $", used by '{UsedBy}'";
        return $"template '{ResourcePath}' ({where}{used}): {Message}";
    }
}
