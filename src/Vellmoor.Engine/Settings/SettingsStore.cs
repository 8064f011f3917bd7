namespace Vellmoor.Engine;

/// <summary>
/// The values of the settings store and, when it is backed by a folder, their file. Changes mark the store
/// dirty; <see cref="Flush"/> (at the end of every frame) writes a dirty store in one atomic replace.
/// </summary>
internal sealed class SettingsStore : IDisposable
{
    public const string FolderInUseWarning = "Data folder is in use by another copy of the game";
    public const string WriteFailedWarning = "Settings could not be saved";
    public const string WritingAgainInfo = "Settings are being saved again";

    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, SettingValue> _values;
    private readonly SettingsFile? _file;
    private readonly DataFolderLock? _lock;
    private bool _dirty;
    private bool _writeFailing;

    private SettingsStore(SettingsFile? file, Dictionary<string, SettingValue> values, bool dirty, DataFolderLock? folderLock, bool readOnly)
    {
        _file = file;
        _values = values;
        _dirty = dirty;
        _lock = folderLock;
        IsReadOnly = readOnly;
    }

    public static SettingsStore InMemory() => new(null, new Dictionary<string, SettingValue>(StringComparer.Ordinal), false, null, false);

    /// <summary>
    /// Backs a store by the folder's file. When another copy of the game holds the folder, the store reads what
    /// that copy last saved and never writes: the two would otherwise overwrite each other's progress.
    /// <paramref name="folderHeld"/> is told which, before anything is read, so the host can open its log.
    /// </summary>
    public static SettingsStore OpenFolder(string folder, Action<bool>? folderHeld = null)
    {
        var file = new SettingsFile(folder);
        var outcome = DataFolderLock.TryTake(file.Folder, out var folderLock, out var holder);
        var inUse = outcome == DataFolderLock.Outcome.InUse;
        folderHeld?.Invoke(!inUse);
        if (inUse)
        {
            var by = holder.Length > 0 ? $" (process {holder})" : "";
            Log.Warning($"{FolderInUseWarning}{by}: {file.Folder}. This copy saves nothing there; close the other one to keep playing with saves.");
        }
        var values = file.Load(out var rewrite, readOnly: inUse);
        return new SettingsStore(file, values, rewrite && !inUse, folderLock, inUse);
    }

    /// <summary>The folder is another copy's: nothing is written.</summary>
    public bool IsReadOnly { get; }

    /// <summary>Drops the folder's lock (pending changes are written first by the caller).</summary>
    public void Dispose() => _lock?.Dispose();

    public string? FilePath => _file?.MainPath;
    public int Count { get { lock (_gate) return _values.Count; } }
    public bool IsDirty { get { lock (_gate) return _dirty; } }

    public bool TryGet(string key, out SettingValue value)
    {
        lock (_gate) return _values.TryGetValue(key, out value);
    }

    public void Set(string key, SettingValue value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    public bool Contains(string key) { lock (_gate) return _values.ContainsKey(key); }

    public void Delete(string key)
    {
        lock (_gate) { if (_values.Remove(key)) _dirty = true; }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            if (_values.Count == 0) return;
            _values.Clear();
            _dirty = true;
        }
    }

    /// <summary>Writes pending changes. Never throws: a failure is logged once and the values stay in memory.</summary>
    public void Flush()
    {
        if (_file == null || IsReadOnly) { lock (_gate) _dirty = false; return; }
        lock (_writeGate)
        {
            ReadOnlyMemory<byte> bytes;
            lock (_gate)
            {
                if (!_dirty) return;
                bytes = SettingsFormat.Write(_values);
                _dirty = false;
            }
            try
            {
                _file.Write(bytes);
                if (_writeFailing)
                {
                    _writeFailing = false;
                    Log.Info($"{WritingAgainInfo} ({_file.MainPath}).");
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Not dirty again: a folder that refuses writes would otherwise be retried every frame.
                // The next change tries again.
                if (_writeFailing) return;
                _writeFailing = true;
                Log.Warning($"{WriteFailedWarning} to {_file.Folder}: {e.Message} The game goes on; changes are kept in memory only.");
            }
        }
    }
}
