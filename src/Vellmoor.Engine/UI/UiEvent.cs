namespace Vellmoor.Engine;

/// <summary>
/// A list of listeners a component raises (a button's click, a toggle's change). Listeners added or removed while it
/// is being raised take effect from the next raise; a listener that throws is reported and the rest still run.
/// </summary>
public class UiEvent : ICopiedOnInstantiate
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action listener) { ArgumentNullException.ThrowIfNull(listener); _listeners.Add(listener); _dirty = true; }
    public void RemoveListener(Action listener) { if (_listeners.Remove(listener)) _dirty = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _dirty = true; }

    /// <summary>A copy whose listeners on components of the copied tree call the copies instead.</summary>
    object ICopiedOnInstantiate.CopyForInstance(Func<object, object> remap)
    {
        var copy = (UiEvent)MemberwiseClone();
        copy.ResetListeners(_listeners.Select(l => ListenerRetarget.Retarget(l, remap)));
        return copy;
    }

    private void ResetListeners(IEnumerable<Action> listeners)
    {
        // The copy was made field by field, so its list is still the template's: give it its own.
        var own = new List<Action>(listeners);
        typeof(UiEvent).GetField(nameof(_listeners), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(this, own);
        _snapshot = Array.Empty<Action>();
        _dirty = true;
    }

    public void Invoke()
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        var run = _snapshot;
        for (var i = 0; i < run.Length; i++)
        {
            try { run[i](); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }
}

/// <summary>A listener list whose listeners receive a value (a slider's value, a toggle's state).</summary>
public class UiEvent<T> : ICopiedOnInstantiate
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) { ArgumentNullException.ThrowIfNull(listener); _listeners.Add(listener); _dirty = true; }
    public void RemoveListener(Action<T> listener) { if (_listeners.Remove(listener)) _dirty = true; }
    public void RemoveAllListeners() { _listeners.Clear(); _dirty = true; }

    object ICopiedOnInstantiate.CopyForInstance(Func<object, object> remap)
    {
        var copy = (UiEvent<T>)MemberwiseClone();
        var own = new List<Action<T>>(_listeners.Select(l => ListenerRetarget.Retarget(l, remap)));
        typeof(UiEvent<T>).GetField(nameof(_listeners), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!.SetValue(copy, own);
        copy._snapshot = Array.Empty<Action<T>>();
        copy._dirty = true;
        return copy;
    }

    public void Invoke(T value)
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        var run = _snapshot;
        for (var i = 0; i < run.Length; i++)
        {
            try { run[i](value); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }
}
