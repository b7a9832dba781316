using System.Text.Json;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Platform;
using LostEmperor.Engine.Store;

namespace LostEmperor.Desktop.Startup;

/// <summary>
/// The desktop's own settings (window size, full screen, the volume of F2 / F3, and the settings
/// panel's music and effects volumes) in <c>desktop.json</c> in the data
/// folder. Kept apart from the game's settings store on purpose: the store holds the game's progress
/// in the phone's format, and a window size has no place there. A missing or damaged file gives the
/// defaults (with one warning); a failed write is logged and the game goes on. What is at the name is
/// looked at before it is opened, as the store does: only a regular file of at most
/// <see cref="MaxFileBytes"/> is read (and no more than that), and a link, a pipe, a device, a folder or
/// a file too large is moved aside as "desktop.json.corrupt-&lt;time&gt;" (a pipe would hold the start
/// forever, a link to /dev/zero would be read until memory ran out).
/// </summary>
public sealed class DesktopSettings
{
    public const string FileName = "desktop.json";

    /// <summary>The file holds four values in under a hundred bytes; anything past this is not ours.</summary>
    public const int MaxFileBytes = 4096;

    /// <summary>Saved windowed client size; null until a window has been sized.</summary>
    public int? WindowWidth { get; set; }

    public int? WindowHeight { get; set; }

    public bool Fullscreen { get; set; }

    private float _volume = 1f;

    /// <summary>Master volume, 0..1 (values outside are clamped).</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Unit(value);
    }

    private float _music = 1f, _effects = 1f;

    /// <summary>The settings panel's music volume, 0..1 (clamped), under <see cref="Volume"/>.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Unit(value);
    }

    /// <summary>The settings panel's volume of every other sound, 0..1 (clamped), under <see cref="Volume"/>.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Unit(value);
    }

    private static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;

    public static DesktopSettings Load(string dataDir, DevLog log)
    {
        string file = Path.Combine(dataDir, FileName);
        var s = new DesktopSettings();
        try
        {
            var kind = FileKinds.Of(file);
            if (kind == FileKind.Missing) return s;
            string? refused = kind != FileKind.Regular ? $"is {FileAside.Describe(kind)}, not a file"
                : new FileInfo(file).Length > MaxFileBytes ? $"is larger than the {MaxFileBytes} bytes such a file can be"
                : null;
            byte[] bytes = refused is null ? DiskStoreFiles.Instance.ReadAtMost(file, MaxFileBytes + 1) : [];
            if (refused is null && bytes.Length > MaxFileBytes) refused = $"does not end within {MaxFileBytes} bytes";
            if (refused is not null)
            {
                log.Warn($"desktop settings {file} {refused}; it was moved to {FileAside.Move(file)}; using the defaults (a new file is written on exit)");
                return s;
            }
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"desktop settings {file}: expected a JSON object; using the defaults (the file is rewritten on exit)");
                return s;
            }
            if (PositiveInt(root, "windowWidth") is int wi) s.WindowWidth = wi;
            if (PositiveInt(root, "windowHeight") is int hi) s.WindowHeight = hi;
            if (s.WindowWidth is null || s.WindowHeight is null) s.WindowWidth = s.WindowHeight = null;
            if (root.TryGetProperty("fullscreen", out var f) && f.ValueKind is JsonValueKind.True or JsonValueKind.False) s.Fullscreen = f.GetBoolean();
            if (Number(root, "volume") is float v) s.Volume = v;
            if (Number(root, "musicVolume") is float m) s.MusicVolume = m;
            if (Number(root, "effectsVolume") is float fx) s.EffectsVolume = fx;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warn($"desktop settings {file} could not be read ({e.Message}); using the defaults (the file is rewritten on exit)");
        }
        return s;
    }

    private static float? Number(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : null;

    private static int? PositiveInt(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) && n > 0 ? n : null;

    /// <summary>
    /// Writes the file atomically: a temporary file of its own, flushed to disk, renamed over the old
    /// one. Nothing is written through a link: whatever is at the temporary name is removed first and the
    /// file created anew, and the rename replaces a link at the real name, never its target.
    /// </summary>
    public bool Save(string dataDir, DevLog log)
    {
        string file = Path.Combine(dataDir, FileName);
        string temp = file + ".tmp";
        try
        {
            Directory.CreateDirectory(dataDir);
            if (FileKinds.Of(temp) is not FileKind.Missing and not FileKind.Directory) File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                {
                    json.WriteStartObject();
                    if (WindowWidth is int ww && WindowHeight is int wh)
                    {
                        json.WriteNumber("windowWidth", ww);
                        json.WriteNumber("windowHeight", wh);
                    }
                    json.WriteBoolean("fullscreen", Fullscreen);
                    json.WriteNumber("volume", Math.Round(Volume, 3));
                    json.WriteNumber("musicVolume", Math.Round(MusicVolume, 3));
                    json.WriteNumber("effectsVolume", Math.Round(EffectsVolume, 3));
                    json.WriteEndObject();
                }
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, file, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"desktop settings {file} could not be written ({e.Message}); the window size is not remembered");
            try { File.Delete(temp); } catch (Exception) { /* nothing more to do */ }
            return false;
        }
    }
}
