using LostEmperor.Engine.Resources.Json;

namespace LostEmperor.Engine.Resources.Templates;

/// <summary>Collects every fault of one template load, so a single pass reports them all.</summary>
internal sealed class ProblemList
{
    private readonly AssetPaths _paths;
    private readonly Template _top;

    public ProblemList(AssetPaths paths, Template top)
    {
        _paths = paths;
        _top = top;
    }

    public List<TemplateProblem> Items { get; } = new();

    public int Count => Items.Count;

    public void Add(Template where, int line, int column, string message) =>
        Items.Add(new TemplateProblem(where.Path, where.File, _paths.Display(where.File), line, column, message,
            ReferenceEquals(where, _top) || where.Path == _top.Path ? null : _top.Path));

    /// <summary>At a key (unknown keys, sections).</summary>
    public void AtKey(in Entry entry, string message) =>
        Add(entry.Origin.Template, entry.Member.Line, entry.Member.Column, message);

    /// <summary>A sprite or sound file that is not there: reported, but the template can still be built.</summary>
    public void MissingArt(Origin origin, JsonItem item, string message)
    {
        var where = origin.Template;
        Items.Add(new TemplateProblem(where.Path, where.File, _paths.Display(where.File), item.Line, item.Column, message,
            ReferenceEquals(where, _top) || where.Path == _top.Path ? null : _top.Path) { IsMissingArt = true });
    }

    /// <summary>True when every problem found is missing art (or there is none).</summary>
    public bool OnlyMissingArt
    {
        get
        {
            foreach (var p in Items) if (!p.IsMissingArt) return false;
            return true;
        }
    }

    /// <summary>At a value (wrong types, references).</summary>
    public void At(Origin origin, JsonItem item, string message) =>
        Add(origin.Template, item.Line, item.Column, message);
}
