namespace GlobalScripts;

/// <summary>
/// Progress record of the shared data layer. The quest keeps its own progress in the settings store and
/// does not use this record; it is kept for the layer's other users.
/// </summary>
public sealed class PlayerProgress
{
    private Action? _saveCallback;

    public bool IsFirstLaunch { get; set; } = true;

    public void Init(Action? saveCallback) => _saveCallback = saveCallback;

    public void Save() => _saveCallback?.Invoke();

    public void SetDefaultData() { }
}
