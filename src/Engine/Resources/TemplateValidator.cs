using LostEmperor.Engine.Resources.Templates;

namespace LostEmperor.Engine.Resources;

/// <summary>
/// Loads and dry-builds every template under the asset folder and lists what is wrong, each with
/// its file and line: unknown component types, unknown fields, values of the wrong type, references
/// that do not resolve, missing sprites, sounds and templates, required fields left empty, and
/// setters that throw. Every .json file is a template except those under <see cref="DefaultSkippedFolders"/>.
/// </summary>
public static class TemplateValidator
{
    /// <summary>Top-level folders whose JSON files are configuration, not templates.</summary>
    public static readonly IReadOnlyList<string> DefaultSkippedFolders = new[] { "config", "fonts" };

    public static IReadOnlyList<TemplateProblem> ValidateAll(ResourceLibrary library, IEnumerable<string>? skippedFolders = null)
    {
        var problems = new List<TemplateProblem>();
        if (!Directory.Exists(library.AssetRoot))
        {
            problems.Add(new TemplateProblem("", library.AssetRoot, library.AssetRoot, 0, 0, "the asset folder does not exist"));
            return problems;
        }
        var seen = new HashSet<(string, int, int)>();
        World? scratch = null;
        foreach (var path in TemplatePaths(library, skippedFolders))
        {
            foreach (var p in Validate(library, path, ref scratch))
                if (seen.Add((p.File, p.Line, p.Column))) problems.Add(p); // a prefab's fault is reported once, not once per user
        }
        return problems;
    }

    public static IReadOnlyList<TemplateProblem> Validate(ResourceLibrary library, string templatePath)
    {
        World? scratch = null;
        return Validate(library, templatePath, ref scratch);
    }

    /// <summary>Resource paths of every template file, sorted ("Layout/Game", "Level/Level1"...).</summary>
    public static IReadOnlyList<string> TemplatePaths(ResourceLibrary library, IEnumerable<string>? skippedFolders = null)
    {
        var skipped = new HashSet<string>(skippedFolders ?? DefaultSkippedFolders, StringComparer.OrdinalIgnoreCase);
        var paths = new List<string>();
        if (!Directory.Exists(library.AssetRoot)) return paths;
        foreach (var file in Directory.EnumerateFiles(library.AssetRoot, "*.json", SearchOption.AllDirectories))
        {
            string path = library.Paths.PathOf(file);
            int slash = path.IndexOf('/');
            if (slash > 0 && skipped.Contains(path[..slash])) continue;
            paths.Add(path);
        }
        paths.Sort(StringComparer.Ordinal);
        return paths;
    }

    private static IReadOnlyList<TemplateProblem> Validate(ResourceLibrary library, string path, ref World? scratch)
    {
        if (AssetPaths.Refusal(path) is { } why)
            return new[] { new TemplateProblem(path, path, path, 0, 0, $"this file cannot be named by a template path: {why}; rename it") };
        var problems = library.Check(path);
        if (problems.Count > 0) return problems;

        // A plan that checks out can still fail when built (a setter that throws): build it, detached,
        // in a world of its own, so nothing is created and nothing runs.
        scratch ??= new World(new WorldOptions { Resources = library });
        try
        {
            library.Build(scratch, library.Parse(path));
        }
        catch (ResourceException ex) when (ex.Problems.Count > 0)
        {
            return ex.Problems;
        }
        return problems;
    }
}
