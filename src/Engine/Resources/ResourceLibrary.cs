using System.Diagnostics.CodeAnalysis;
using LostEmperor.Engine.Resources.Formats;
using LostEmperor.Engine.Resources.Json;
using LostEmperor.Engine.Resources.Templates;
using LostEmperor.Engine.Scene;

namespace LostEmperor.Engine.Resources;

/// <summary>
/// Loads resources by path from the asset folder, once each: templates (&lt;path&gt;.json), sprites
/// (&lt;path&gt;.svg, else .png) and sounds (&lt;path&gt;.wav, else .ogg). Paths are checked before any
/// file is touched (see <see cref="AssetPaths"/>): template text must not reach outside the folder.
/// A missing or malformed resource throws <see cref="ResourceException"/> naming the path, the file
/// and, for templates, the line. Single-threaded, like the world that uses it.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Template> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.Ordinal);

    public ResourceLibrary(string assetRoot, ComponentTypes? types = null)
    {
        Paths = new AssetPaths(assetRoot);
        Types = types ?? new ComponentTypes();
    }

    /// <summary>Full path of the asset folder.</summary>
    public string AssetRoot => Paths.Root;

    /// <summary>Where missing art found while building templates is reported; the world sets its log here.</summary>
    public Diagnostics.DevLog? Log { get; set; }

    /// <summary>The component types templates may name.</summary>
    public ComponentTypes Types { get; }

    internal AssetPaths Paths { get; }

    // ---- templates ----

    /// <summary>Loads and checks a template; throws listing every fault found, each with its line.</summary>
    public Template LoadTemplate(string path)
    {
        var template = Parse(path);
        EnsurePlan(template);
        return template;
    }

    /// <summary>Whether the template's file exists, without reading it.</summary>
    public bool HasTemplate(string path) => System.IO.File.Exists(Paths.File("template", path, ".json"));

    /// <summary>False when there is no such file; a file that exists but is faulty still throws.</summary>
    public bool TryLoadTemplate(string path, [NotNullWhen(true)] out Template? template)
    {
        template = null;
        if (!HasTemplate(path)) return false;
        template = LoadTemplate(path);
        return true;
    }

    /// <summary>Reads a template's JSON (cached) without checking its contents: prefab fields hold these until cloned.</summary>
    internal Template Parse(string path)
    {
        if (_templates.TryGetValue(path, out var cached)) return cached;
        string file = Paths.File("template", path, ".json");
        if (!System.IO.File.Exists(file))
            throw new ResourceException(path, file, 0, $"template '{path}' ({Paths.Display(file)}): no such file{ExtensionHint(path)}");
        byte[] bytes;
        try { bytes = System.IO.File.ReadAllBytes(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, file, 0, $"template '{path}' ({Paths.Display(file)}): cannot be read: {ex.Message}", ex);
        }
        JsonItem root;
        try { root = JsonItemReader.Parse(bytes); }
        catch (JsonSyntaxException ex)
        {
            throw new ResourceException(path, file, ex.Line,
                $"template '{path}' ({Paths.Display(file)}, line {ex.Line}, column {ex.Column}): {ex.Message}", ex) { Column = ex.Column };
        }
        var template = new Template(path, file, root);
        _templates[path] = template;
        return template;
    }

    /// <summary>Every fault of a template (parse or content), without throwing.</summary>
    internal IReadOnlyList<TemplateProblem> Check(string path)
    {
        Template template;
        try { template = Parse(path); }
        catch (ResourceException ex)
        {
            string display = ex.File is null ? path : Paths.Display(ex.File);
            return new[] { new TemplateProblem(path, ex.File ?? "", display, ex.Line, ex.Column, Unprefixed(ex.Message)) };
        }
        if (template.Plan is not null) return template.MissingArt;
        var plan = TemplateCompiler.Compile(this, template, out var problems);
        template.Plan = plan;
        if (plan is not null) template.MissingArt = problems;
        return problems;
    }

    /// <summary>Builds a detached tree from the template; the world attaches it and runs the creation steps.</summary>
    internal SceneObject Build(World world, Template template)
    {
        EnsurePlan(template);
        return TemplateBuilder.Build(world, template.Plan!, Paths);
    }

    private void EnsurePlan(Template template)
    {
        if (template.Plan is not null) return;
        var plan = TemplateCompiler.Compile(this, template, out var problems);
        if (plan is null) throw new ResourceException(problems);
        template.Plan = plan;
        template.MissingArt = problems;
        foreach (var missing in problems)
            Log?.Error(missing + "; the picture shows as a magenta box, the sound stays silent. Add the file or fix the path");
    }

    // ---- sprites ----

    public Sprite LoadSprite(string path)
    {
        if (_sprites.TryGetValue(path, out var cached)) return cached;
        string svg = Paths.File("sprite", path, ".svg");
        string png = Paths.File("sprite", path, ".png");
        Sprite sprite;
        if (System.IO.File.Exists(svg)) sprite = new Sprite(path, svg, SpriteFormat.Svg, ReadHeader("sprite", path, svg, SvgHeader.ReadSize));
        else if (System.IO.File.Exists(png)) sprite = new Sprite(path, png, SpriteFormat.Png, ReadHeader("sprite", path, png, PngHeader.ReadSize));
        else throw new ResourceException(path, svg, 0, $"sprite '{path}': no file {Paths.Display(svg)} or {Paths.Display(png)}{ExtensionHint(path)}") { IsMissingFile = true };
        _sprites[path] = sprite;
        return sprite;
    }

    public bool TryLoadSprite(string path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = null;
        if (!System.IO.File.Exists(Paths.File("sprite", path, ".svg")) && !System.IO.File.Exists(Paths.File("sprite", path, ".png"))) return false;
        sprite = LoadSprite(path);
        return true;
    }

    // ---- sounds ----

    public SoundClip LoadSound(string path)
    {
        if (_sounds.TryGetValue(path, out var cached)) return cached;
        string wav = Paths.File("sound", path, ".wav");
        string ogg = Paths.File("sound", path, ".ogg");
        SoundClip clip;
        if (System.IO.File.Exists(wav)) clip = new SoundClip(path, wav, ReadHeader("sound", path, wav, WavHeader.ReadDuration));
        else if (System.IO.File.Exists(ogg)) clip = new SoundClip(path, ogg, ReadHeader("sound", path, ogg, OggHeader.ReadDuration));
        else throw new ResourceException(path, wav, 0, $"sound '{path}': no file {Paths.Display(wav)} or {Paths.Display(ogg)}{ExtensionHint(path)}") { IsMissingFile = true };
        _sounds[path] = clip;
        return clip;
    }

    public bool TryLoadSound(string path, [NotNullWhen(true)] out SoundClip? clip)
    {
        clip = null;
        if (!System.IO.File.Exists(Paths.File("sound", path, ".wav")) && !System.IO.File.Exists(Paths.File("sound", path, ".ogg"))) return false;
        clip = LoadSound(path);
        return true;
    }

    // ---- helpers ----

    private T ReadHeader<T>(string kind, string path, string file, Func<string, T> read)
    {
        try
        {
            return read(file);
        }
        catch (Exception ex) when (ex is FormatException or IOException or UnauthorizedAccessException)
        {
            throw new ResourceException(path, file, 0, $"{kind} '{path}' ({Paths.Display(file)}): {ex.Message}", ex);
        }
    }

    private static string ExtensionHint(string path)
    {
        foreach (var ext in new[] { ".json", ".svg", ".png", ".wav", ".ogg" })
            if (path.EndsWith(ext, StringComparison.OrdinalIgnoreCase))
                return $"; write the path without its extension (\"{path[..^ext.Length]}\")";
        return "";
    }

    // Parse errors already start with "template 'x' (file, line n):"; a problem carries those apart.
    private static string Unprefixed(string message)
    {
        int close = message.IndexOf("): ", StringComparison.Ordinal);
        return message.StartsWith("template '", StringComparison.Ordinal) && close > 0 ? message[(close + 3)..] : message;
    }
}
