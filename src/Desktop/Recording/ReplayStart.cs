using LostEmperor.Desktop.Startup;
using LostEmperor.Engine.Store;

namespace LostEmperor.Desktop.Recording;

/// <summary>
/// Starts a replay where its recording started: the recording's seed, frame rate, platform, advert
/// mode, scene and start screen replace the command line's, and the store begins with the recorded
/// values — in a data folder of the replay's own, so replaying a bug report never touches the
/// player's progress.
/// </summary>
public static class ReplayStart
{
    public static HostOptions Apply(HostOptions options, Recording replay)
    {
        var s = replay.Start;
        string dataDir;
        if (options.DataDir is null)
        {
            dataDir = Directory.CreateTempSubdirectory("lost-emperor-replay-").FullName;
        }
        else
        {
            dataDir = Path.GetFullPath(options.DataDir);
            if (File.Exists(Path.Combine(dataDir, SettingsStore.FileName)))
                throw new OptionsException($"--replay starts from the recording's own store, and {dataDir} already holds a {SettingsStore.FileName}; give a new folder with --data-dir, or leave it out for a temporary one");
        }
        return options with
        {
            Seed = s.Seed,
            FrameRate = s.FrameRate,
            Platform = s.Platform,
            Ads = s.Ads,
            Scene = s.Scene,
            Goto = s.Goto,
            DataDir = dataDir,
        };
    }

    /// <summary>Puts the recorded values into the replay's (empty) store, in one save.</summary>
    public static void FillStore(SettingsStore store, Recording replay)
    {
        if (replay.Start.Store.Count == 0) return;
        using var batch = store.Batch();
        foreach (var (key, value) in replay.Start.Store)
        {
            if (value is int n) store.SetInt(key, n);
            else store.SetString(key, (string)value);
        }
    }
}
