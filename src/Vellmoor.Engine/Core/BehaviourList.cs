namespace Vellmoor.Engine;

/// <summary>
/// A frame-call list: additions wait until <see cref="ApplyPending"/>, removals null their slot at once and are
/// compacted at the same point, so the list is never reshaped while it is walked. Walking it allocates nothing.
/// </summary>
internal sealed class BehaviourList
{
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private readonly List<Behaviour> _pending = new();
    private int _holes;
    private readonly Func<Behaviour, int> _getSlot;
    private readonly Action<Behaviour, int> _setSlot;

    public const int NotListed = -1;
    public const int PendingSlot = -2;

    public BehaviourList(Func<Behaviour, int> getSlot, Action<Behaviour, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count;
    public Behaviour?[] Items => _items;

    public void Add(Behaviour b)
    {
        if (_getSlot(b) != NotListed) return;
        _setSlot(b, PendingSlot);
        _pending.Add(b);
    }

    public void Remove(Behaviour b)
    {
        var slot = _getSlot(b);
        if (slot >= 0)
        {
            _items[slot] = null;
            _holes++;
        }
        _setSlot(b, NotListed);
    }

    public void ApplyPending()
    {
        if (_holes > 0)
        {
            var w = 0;
            for (var r = 0; r < _count; r++)
            {
                var b = _items[r];
                if (b == null) continue;
                _items[w] = b;
                _setSlot(b, w);
                w++;
            }
            Array.Clear(_items, w, _count - w);
            _count = w;
            _holes = 0;
        }
        if (_pending.Count == 0) return;
        foreach (var b in _pending)
        {
            if (_getSlot(b) != PendingSlot) continue; // removed again before it was applied
            if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
            _items[_count] = b;
            _setSlot(b, _count);
            _count++;
        }
        _pending.Clear();
    }

    public void Clear()
    {
        for (var i = 0; i < _count; i++) if (_items[i] != null) _setSlot(_items[i]!, NotListed);
        foreach (var b in _pending) _setSlot(b, NotListed);
        Array.Clear(_items);
        _count = 0;
        _holes = 0;
        _pending.Clear();
    }
}
