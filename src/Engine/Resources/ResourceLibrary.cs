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

    // ---- sprites and sounds ----

    private static readonly (string Preferred, string Other) SpriteFiles = (".svg", ".png"), SoundFiles = (".wav", ".ogg");

    public Sprite LoadSprite(string path) => Load(_sprites, "sprite", path, SpriteFiles, (file, svg) => svg
        ? new Sprite(path, file, SpriteFormat.Svg, ReadHeader("sprite", path, file, SvgHeader.ReadSize))
        : new Sprite(path, file, SpriteFormat.Png, ReadHeader("sprite", path, file, PngHeader.ReadSize)));

    public bool TryLoadSprite(string path, [NotNullWhen(true)] out Sprite? sprite)
    {
        sprite = Exists("sprite", path, SpriteFiles) ? LoadSprite(path) : null;
        return sprite is not null;
    }

    public SoundClip LoadSound(string path) => Load(_sounds, "sound", path, SoundFiles, (file, wav) =>
        new SoundClip(path, file, ReadHeader<double>("sound", path, file, wav ? WavHeader.ReadDuration : OggHeader.ReadDuration)));

    public bool TryLoadSound(string path, [NotNullWhen(true)] out SoundClip? clip)
    {
        clip = Exists("sound", path, SoundFiles) ? LoadSound(path) : null;
        return clip is not null;
    }

    /// <summary>A resource read once: from its preferred file, else the other; neither there is a missing file.</summary>
    private T Load<T>(Dictionary<string, T> cache, string kind, string path, (string Preferred, string Other) extensions, Func<string, bool, T> read)
    {
        if (cache.TryGetValue(path, out var cached)) return cached;
        string preferred = Paths.File(kind, path, extensions.Preferred);
        string other = Paths.File(kind, path, extensions.Other);
        T loaded;
        if (System.IO.File.Exists(preferred)) loaded = read(preferred, true);
        else if (System.IO.File.Exists(other)) loaded = read(other, false);
        else throw new ResourceException(path, preferred, 0, $"{kind} '{path}': no file {Paths.Display(preferred)} or {Paths.Display(other)}{ExtensionHint(path)}") { IsMissingFile = true };
        cache[path] = loaded;
        return loaded;
    }

    private bool Exists(string kind, string path, (string Preferred, string Other) extensions) =>
        System.IO.File.Exists(Paths.File(kind, path, extensions.Preferred)) || System.IO.File.Exists(Paths.File(kind, path, extensions.Other));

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
