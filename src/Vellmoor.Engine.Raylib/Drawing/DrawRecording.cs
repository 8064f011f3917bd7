namespace Vellmoor.Engine.Raylib;

/// <summary>The drawing calls of one frame in order. The buffer is kept, so a steady frame allocates nothing.</summary>
internal sealed class DrawRecording
{
    private DrawCommand[] _items = new DrawCommand[512];

    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Items => new(_items, 0, Count);

    public void Clear() => Count = 0;

    public void Add(in DrawCommand command)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = command;
    }

    /// <summary>
    /// The number of leading commands this recording shares with <paramref name="other"/>: its length when one is a
    /// copy of the other, else the index of the first call that differs.
    /// </summary>
    public int SharedPrefix(DrawRecording other)
    {
        var n = Math.Min(Count, other.Count);
        var a = _items;
        var b = other._items;
        for (var i = 0; i < n; i++)
            if (!a[i].Equals(b[i])) return i;
        return n;
    }
}
