using LostEmperor.Engine;
using LostEmperor.Engine.Diagnostics;
using LostEmperor.Engine.Store;
using LostEmperor.Game.Core;

namespace LostEmperor.Desktop.Monkey;

/// <summary>
/// What must hold after every frame, whatever is pressed: no error in the developer log (an exception
/// in a frame step is logged as one), coins never below zero, an unlocked level never locked again,
/// settings.json on disk always a whole, valid file holding the coins in memory, and at most one
/// level under the level host. The file is read by the store's own parser, so what the store accepts
/// (a byte order mark, say) is never reported as a fault, and what it would refuse always is.
/// </summary>
public sealed class MonkeyInvariants : ILogSink
{
    private readonly World _world;
    private readonly bool[] _unlocked = new bool[AllLevels.Count + 1];
    // Made once: the check runs after every frame, and a key made each time is 36 strings a frame.
    private readonly string[] _levelKeys = new string[AllLevels.Count + 1];
    private int _resets;
    private int _checkedSaves = -1;
    private readonly OrderedDictionary<string, StoreValue> _onDisk = new(StringComparer.Ordinal);
    private string? _firstError;

    public MonkeyInvariants(World world)
    {
        _world = world;
        for (int level = 1; level < _levelKeys.Length; level++) _levelKeys[level] = Date.LevelKey(level);
        world.Log.AddSink(this);
    }

    public void Write(LogLine line)
    {
        // The message says what broke (on one line, as the log writes it); its stack stays in the log.
        if (line.Level == LogLevel.Error) _firstError ??= ControlText.Escape(line.Message);
    }

    /// <summary>Null when everything holds, else what broke.</summary>
    public string? Check()
    {
        if (_firstError is { } error) return "an error reached the log: " + error;
        var store = _world.Store;
        int coin = store.GetInt(Date.COIN);
        if (coin < 0) return $"the store holds {coin} coins";
        if (gameController.instance is { } gc && gc.Coin < 0) return $"the game holds {gc.Coin} coins";
        // A tap at a random point may land on the settings' reset question: its unlocks go rightly.
        if (gameController.instance is { } g && g.Resets != _resets)
        {
            _resets = g.Resets;
            Array.Clear(_unlocked);
        }
        for (int level = 1; level < _unlocked.Length; level++)
        {
            bool open = store.GetInt(_levelKeys[level]) == 1;
            if (_unlocked[level] && !open) return $"level {level + 1}'s unlock key {_levelKeys[level]} was taken back";
            _unlocked[level] |= open;
        }
        if (store.Saves != _checkedSaves && store.FilePath is { } path)
        {
            _checkedSaves = store.Saves;
            if (File.Exists(path))
            {
                if (!SettingsJson.TryParse(File.ReadAllBytes(path), _onDisk, out string problem)) return $"{path} cannot be read by the store: {problem}";
                int onDisk = _onDisk.TryGetValue(Date.COIN, out var c) && c.Kind == StoreValueKind.Int ? c.Int : 0;
                if (onDisk != coin) return $"{path} holds {onDisk} coins, the store {coin}";
            }
        }
        if (UIController.instance?.level is { } host)
        {
            int levels = 0;
            var hostTransform = host.Transform;
            for (int i = 0; i < hostTransform.ChildCount; i++)
                if (!hostTransform.GetChild(i).SceneObject.IsDestroyed) levels++;
            if (levels > 1) return $"{levels} levels under the level host";
        }
        return null;
    }
}
