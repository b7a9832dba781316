namespace LostEmperor.Engine.Resources;

/// <summary>A sound resource: its path ("Sound/click"), the file it came from and its length.</summary>
public sealed class SoundClip
{
    public SoundClip(string path, string file, double durationSeconds)
    {
        Path = path;
        File = file;
        DurationSeconds = durationSeconds;
    }

    public string Path { get; }

    /// <summary>Full path of the .wav or .ogg file.</summary>
    public string File { get; }

    public double DurationSeconds { get; }

    /// <summary>Backend data (a decoded buffer), attached by the audio backend on first play.</summary>
    public object? BackendData { get; set; }

    public override string ToString() => Path;
}
