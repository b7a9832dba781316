using LostEmperor.Engine.Resources.Json;
using LostEmperor.Engine.Resources.Templates;

namespace LostEmperor.Engine.Resources;

/// <summary>
/// A template: a tree of nodes read from assets/&lt;Path&gt;.json, cloned with
/// <see cref="World.Instantiate(Template, Scene.Transform?)"/>. It is checked in full when first
/// loaded or cloned; every clone after that reuses the checked plan. See Resources/README.md for
/// the format.
/// </summary>
public sealed class Template
{
    internal Template(string path, string file, JsonItem root)
    {
        Path = path;
        File = file;
        Root = root;
    }

    /// <summary>"Level/Level1".</summary>
    public string Path { get; }

    /// <summary>Full path of the .json file.</summary>
    public string File { get; }

    /// <summary>The file's JSON, with positions.</summary>
    internal JsonItem Root { get; }

    /// <summary>The checked, ready-to-clone form; null until first compiled.</summary>
    internal TemplatePlan? Plan { get; set; }

    /// <summary>Sprite and sound files the template names that were not there when it was built.</summary>
    internal IReadOnlyList<TemplateProblem> MissingArt { get; set; } = Array.Empty<TemplateProblem>();

    /// <summary>The root node's name as built (the file's last path part unless it names itself).</summary>
    public string RootName => Plan?.Nodes[0].Name ?? Root.Member("name")?.Value.String ?? Path[(Path.LastIndexOf('/') + 1)..];

    public override string ToString() => Path;
}
