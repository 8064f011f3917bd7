namespace Vellmoor.Engine;

/// <summary>
/// The values of the settings store and, when it is backed by a folder, their file. Changes mark the store
/// dirty; <see cref="Flush"/> (at the end of every frame) writes a dirty store in one atomic replace.
/// </summary>
internal sealed class SettingsStore
{
    public const string WriteFailedWarning = "Settings could not be saved";
    public const string WritingAgainInfo = "Settings are being saved again";

    private readonly object _gate = new();
    private readonly object _writeGate = new();
    private readonly Dictionary<string, SettingValue> _values;
    private readonly SettingsFile? _file;
    private bool _dirty;
    private bool _writeFailing;

    private SettingsStore(SettingsFile? file, Dictionary<string, SettingValue> values, bool dirty)
    {
        _file = file;
        _values = values;
        _dirty = dirty;
    }

    public static SettingsStore InMemory() => new(null, new Dictionary<string, SettingValue>(StringComparer.Ordinal), false);

    public static SettingsStore OpenFolder(string folder)
    {
        var file = new SettingsFile(folder);
        var values = file.Load(out var rewrite);
        return new SettingsStore(file, values, rewrite);
    }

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
        if (_file == null) { lock (_gate) _dirty = false; return; }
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
