using System.Buffers;
using System.Text;
using LostEmperor.Engine.Diagnostics;

namespace LostEmperor.Engine.Store;

/// <summary>
/// The game's progress: integers and strings by key, kept in <c>settings.json</c> in the data folder.
/// Every change is on disk before the setter returns, written so that a crash or kill at any instant
/// leaves either the old file or the new one. A damaged file never stops the game: it is kept aside,
/// the backup is used when it is good, and one warning says what happened. A failed write never
/// reaches the caller either: the values stay in memory and the next change tries again.
/// One process at a time owns a data folder; see <see cref="StoreLockedException"/>.
/// Used from the main thread only.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    public const string FileName = "settings.json";
    public const string LockFileName = "settings.lock";

    /// <summary>A settings file larger than this is not ours (the real one is a few hundred bytes).</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private readonly DevLog _log;
    private readonly IStoreFiles? _files; // null: in memory, nothing on disk
    private readonly string? _directory;
    private readonly string? _path;
    private readonly string? _tempPath;
    private readonly string? _backupPath;
    private readonly OrderedDictionary<string, StoreValue> _entries = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new(1024);
    private IDisposable? _lock;
    private bool _unsaved;  // memory holds changes the file does not
    private bool _failing;  // the last save failed and that was logged; stays quiet until one succeeds
    private bool _savingOff; // a damaged copy could not be moved aside; saving would overwrite it
    private bool _disposed;
    private int _batchDepth; // inside Batch(): changes wait for one save at its end

    /// <summary>Raised with the key after every set or delete (for tests and debug views).</summary>
    public event Action<string>? Changed;

    /// <summary>
    /// Raised with false when saving starts to fail (the values live only in memory now) and with true
    /// when a save works again, so the player can be told; once per failing stretch.
    /// </summary>
    public event Action<bool>? SavingChanged;

    /// <summary>Saves made so far (in memory too): how many writes an action cost, for tests.</summary>
    public int Saves { get; private set; }

    /// <summary>
    /// The file on disk is behind the values in memory: the last save failed, or nothing is saved in
    /// this session because a damaged copy could not be moved aside.
    /// </summary>
    public bool SaveFailing => _failing || _savingOff;

    private SettingsStore(DevLog log, IStoreFiles? files, string? directory, IDisposable? fileLock)
    {
        _log = log;
        _files = files;
        _directory = directory;
        _lock = fileLock;
        if (directory != null)
        {
            _path = Path.Combine(directory, FileName);
            _tempPath = _path + ".tmp";
            _backupPath = _path + ".bak";
        }
    }

    /// <summary>
    /// Opens the store of a data folder (created if missing) and takes its lock for this store's
    /// lifetime.
    /// </summary>
    /// <exception cref="StoreLockedException">Another live store, in this process or another, holds the folder.</exception>
    /// <exception cref="StoreUnavailableException">The folder or its lock file cannot be created or opened.</exception>
    public static SettingsStore Open(string dataDir, DevLog log, IStoreFiles? files = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        ArgumentNullException.ThrowIfNull(log);
        files ??= DiskStoreFiles.Instance;
        string directory = Path.GetFullPath(dataDir);

        try
        {
            files.CreateDirectory(directory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            throw new StoreUnavailableException(directory, $"the folder could not be created ({e.Message})", e);
        }

        IDisposable? fileLock;
        try
        {
            fileLock = files.TryLockFolder(directory);
        }
        catch (Exception e) when (IsFileError(e))
        {
            throw new StoreUnavailableException(directory, $"the folder could not be locked for this game ({e.Message})", e);
        }
        if (fileLock == null) throw new StoreLockedException(directory);

        var store = new SettingsStore(log, files, directory, fileLock);
        try
        {
            store.Load();
        }
        catch
        {
            fileLock.Dispose();
            throw;
        }
        return store;
    }

    /// <summary>A store with the same behaviour and nothing on disk, for headless tests.</summary>
    public static SettingsStore InMemory(DevLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        return new SettingsStore(log, null, null, null);
    }

    /// <summary>The settings file (<c>&lt;dataDir&gt;/settings.json</c>); null for an in-memory store.</summary>
    public string? FilePath => _path;

    public IReadOnlyCollection<string> Keys => _entries.Keys;

    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The integer at the key; the default when the key is missing or holds another type.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var value) && value.Kind == StoreValueKind.Int ? value.Int : defaultValue;

    /// <summary>The key holds an integer (not missing, not of another type).</summary>
    public bool HasInt(string key) => _entries.TryGetValue(key, out var value) && value.Kind == StoreValueKind.Int;

    /// <summary>The string at the key; the default when the key is missing or holds another type.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _entries.TryGetValue(key, out var value) && value.Kind == StoreValueKind.String ? value.Text! : defaultValue;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Put(UnicodeText.ReplaceLoneSurrogates(key), StoreValue.FromInt(value));
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Put(UnicodeText.ReplaceLoneSurrogates(key), StoreValue.FromString(UnicodeText.ReplaceLoneSurrogates(value)));
    }

    public void DeleteKey(string key)
    {
        if (!_entries.Remove(key)) return;
        _unsaved = true;
        Save();
        Changed?.Invoke(key);
    }

    /// <summary>
    /// A copy of the integer and string values in file order. Values of other JSON types found in the
    /// file are kept on disk but left out here, as the getters treat them as absent.
    /// </summary>
    public IReadOnlyDictionary<string, object> Snapshot()
    {
        var copy = new OrderedDictionary<string, object>(_entries.Count, StringComparer.Ordinal);
        for (int i = 0; i < _entries.Count; i++)
        {
            var (key, value) = _entries.GetAt(i);
            if (value.Kind == StoreValueKind.Int) copy.Add(key, value.Int);
            else if (value.Kind == StoreValueKind.String) copy.Add(key, value.Text!);
        }
        return copy;
    }

    /// <summary>
    /// Groups changes into one save: every set inside the returned scope lands in the file together
    /// when the scope ends (a kill keeps either none of them or all). Scopes nest; the outermost saves.
    /// </summary>
    public BatchScope Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    /// <summary>The end of a <see cref="Batch"/>: saves once if anything changed.</summary>
    public readonly struct BatchScope : IDisposable
    {
        private readonly SettingsStore _store;

        internal BatchScope(SettingsStore store) => _store = store;

        public void Dispose()
        {
            if (_store is null || _store._batchDepth == 0) return;
            if (--_store._batchDepth == 0 && _store._unsaved) _store.Save();
        }
    }

    /// <summary>Makes a last attempt to save changes a failed write left in memory, then releases the lock.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        if (_unsaved) Save();
        _disposed = true;
        _lock?.Dispose();
        _lock = null;
    }

    private void Put(string key, StoreValue value)
    {
        // Writing an unchanged value again costs two fsyncs for nothing; the game sets coins and
        // flags freely. A save that failed earlier is still retried.
        if (!(_entries.TryGetValue(key, out var old) && old.Equals(value)))
        {
            _entries[key] = value;
            _unsaved = true;
        }
        if (_unsaved) Save();
        Changed?.Invoke(key);
    }

    private void Save()
    {
        if (_batchDepth > 0) return;
        if (_files == null)
        {
            _unsaved = false;
            Saves++;
            return;
        }
        if (_disposed)
        {
            _log.WarnOnce("settings-store-closed:" + _path,
                $"A setting was changed after the settings store {_path} was closed; the change was not saved.");
            return;
        }
        if (_savingOff) return;

        var failure = WriteTemp() ?? CommitTemp();
        if (failure is null) Saved();
        else SaveFailed(failure);
    }

    /// <summary>The values into <c>settings.json.tmp</c>, on the disk before this returns.</summary>
    private Exception? WriteTemp()
    {
        try
        {
            ClearOddEntry(_tempPath!);
            ClearOddEntry(_backupPath!);
            ClearOddEntry(_backupPath + ".tmp");
            SettingsJson.Write(_entries, _buffer);
            _files!.WriteDurably(_tempPath!, _buffer.WrittenSpan);
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return e;
        }
    }

    /// <summary>The written temp file in place of <c>settings.json</c>, the old one becoming the backup.</summary>
    private Exception? CommitTemp()
    {
        try
        {
            _files!.ReplaceFile(_tempPath!, _path!, _backupPath);
            _files.SyncDirectory(_directory!);
            return null;
        }
        catch (Exception e) when (IsFileError(e))
        {
            return e;
        }
    }

    private void Saved()
    {
        _unsaved = false;
        Saves++;
        if (_failing)
        {
            _failing = false;
            _log.Info($"The settings were saved to {_path} again; the changes kept in memory are on disk now.");
            SavingChanged?.Invoke(true);
        }
    }

    private void SaveFailed(Exception e)
    {
        TryDeleteTemp();
        if (_failing) return;
        _failing = true;
        _log.Error($"Could not save the settings to {_path}: {e.Message} The file on disk is left as it was; " +
                   "the changes are kept in memory and saved with the next change once writing works again. " +
                   $"Free some disk space or make {_directory} writable, or start the game with --data-dir <other folder>.");
        SavingChanged?.Invoke(false);
    }

    /// <summary>
    /// The store's own working names must hold plain files: a folder there is moved aside (and said),
    /// a link is removed (never followed), so a save neither fails for the whole run nor writes elsewhere.
    /// </summary>
    private void ClearOddEntry(string path)
    {
        if (_files!.LinkTarget(path) is not null)
        {
            _files.DeleteFile(path);
            _log.Warn($"{path} was a link; it was removed (not followed) so the settings are written to the data folder only.");
        }
        else if (_files.DirectoryExists(path))
        {
            string aside = AsideName(path);
            _files.MoveAside(path, aside);
            _log.Warn($"A folder was in the place of the store's file {path}; it was moved to {aside} so that saving can go on.");
        }
    }

    private void TryDeleteTemp()
    {
        try
        {
            if (_files!.FileExists(_tempPath!)) _files.DeleteFile(_tempPath!);
        }
        catch (Exception e) when (IsFileError(e))
        {
            // A partial temp file is harmless: it is never read, and the next save truncates it.
        }
    }

    private void Load()
    {
        var state = Inspect(_path!, out string problem);
        if (state == FileState.Good) return;

        var message = new StringBuilder(512);
        if (state == FileState.Bad)
        {
            message.Append("The settings file ").Append(_path).Append(" could not be used: ").Append(problem).Append('.');
        }
        var backupState = Inspect(_backupPath!, out string backupProblem);
        if (state == FileState.Missing)
        {
            if (backupState == FileState.Missing)
            {
                _log.Info($"No settings file at {_path} yet; starting with empty settings.");
                return;
            }
            // Saving never leaves the file missing while a backup exists, but an interrupted recovery
            // (below) or a failed one on a full disk can: the backup is the progress then, never a
            // first run that would overwrite it.
            message.Append("The settings file ").Append(_path)
                   .Append(" is missing but its backup is there (a start was stopped while recovering the settings, or the file was removed).");
        }

        bool keptAside = true;
        if (backupState == FileState.Good)
        {
            message.Append(" The backup ").Append(_backupPath)
                   .Append(" is good and is used instead (it holds the settings from before the last change).");
        }
        else if (backupState == FileState.Missing)
        {
            message.Append(" There is no backup, so the game starts with empty settings.");
        }
        else
        {
            message.Append(" The backup ").Append(_backupPath).Append(" could not be used either: ").Append(backupProblem).Append('.');
            keptAside = KeepAside(_backupPath!, "It", message);
            message.Append(" The game starts with empty settings.");
        }

        // Every step leaves a state the next start recovers from the same way: the recovered copy is
        // written and synced under the temporary name before the damaged file is moved, and with the
        // damaged file moved and the copy not yet renamed, the backup is still there to be read.
        Exception? failure = keptAside ? WriteTemp() : null;
        if (state == FileState.Bad) keptAside &= KeepAside(_path!, "The damaged copy", message);
        if (!keptAside)
        {
            _savingOff = true;
            TryDeleteTemp();
            message.Append(" Nothing will be saved in this session, so that no damaged copy is overwritten; move the damaged file out of ")
                   .Append(_directory).Append(" by hand.");
        }
        _log.Warn(message.ToString());

        _unsaved = true;
        if (_savingOff) return;
        failure ??= CommitTemp();
        if (failure is null) Saved();
        else SaveFailed(failure);
    }

    private FileState Inspect(string path, out string problem)
    {
        _entries.Clear();
        byte[] bytes;
        try
        {
            if (_files!.DirectoryExists(path))
            {
                problem = "a folder is in the place of the file";
                return FileState.Bad;
            }
            if (!_files.FileExists(path))
            {
                problem = "";
                return FileState.Missing;
            }
            string? target = _files.LinkTarget(path);
            if (target is not null && !string.Equals(Path.GetDirectoryName(target), _directory, StringComparison.Ordinal))
            {
                problem = $"it is a link to {target}, outside the data folder";
                return FileState.Bad;
            }
            long length = _files.Length(path);
            if (length == 0)
            {
                // Pipes and devices report 0 too; opening a pipe would wait forever for a writer.
                problem = "the file is empty or is not a regular file (a pipe or a device)";
                return FileState.Bad;
            }
            if (length > MaxFileBytes)
            {
                problem = $"the file is {length} bytes, larger than the {MaxFileBytes} a settings file can be";
                return FileState.Bad;
            }
            bytes = _files.ReadAtMost(path, MaxFileBytes + 1);
            if (bytes.Length > MaxFileBytes)
            {
                problem = $"the file does not end within {MaxFileBytes} bytes";
                return FileState.Bad;
            }
        }
        catch (Exception e) when (IsFileError(e))
        {
            problem = $"the file could not be read ({e.Message})";
            return FileState.Bad;
        }
        return SettingsJson.TryParse(bytes, _entries, out problem) ? FileState.Good : FileState.Bad;
    }

    private bool KeepAside(string path, string subject, StringBuilder message)
    {
        string aside = AsideName(path);
        try
        {
            _files!.MoveAside(path, aside);
            message.Append(' ').Append(subject).Append(" was kept as ").Append(aside).Append('.');
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            message.Append(' ').Append(subject).Append(" could not be moved aside to ").Append(aside)
                   .Append(" (").Append(e.Message).Append(").");
            return false;
        }
    }

    private string AsideName(string path) =>
        Platform.FileAside.NameFor(path, name => _files!.FileExists(name) || _files.DirectoryExists(name));

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException;

    private enum FileState { Missing, Good, Bad }
}
