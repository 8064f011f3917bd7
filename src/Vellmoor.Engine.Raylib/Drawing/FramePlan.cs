namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Decides how much of a frame comes from the cached picture. The cache holds the picture of the first
/// <see cref="CachedLength"/> drawing calls; it stays good while those calls repeat unchanged, and is redrawn to cover
/// the calls that have not changed for <see cref="SettleFrames"/> frames, so anything that moves every frame (dust,
/// a spinning ring, a sliding panel) and everything drawn after it is drawn live, in its place in the order, while the
/// still room behind is drawn once.
/// </summary>
internal sealed class FramePlan
{
    /// <summary>How long calls must stay unchanged before they are drawn into the cache.</summary>
    internal const int SettleFrames = 8;

    private readonly int[] _shared = new int[SettleFrames];
    private int _next;

    /// <summary>Calls the cached picture shows, or -1 when there is none.</summary>
    public int CachedLength { get; private set; } = -1;

    /// <summary>
    /// Plans a frame of <paramref name="count"/> calls whose first <paramref name="shared"/> equal the last frame's.
    /// Returns how many calls to take from the cache and whether the cache must be redrawn to hold them first.
    /// </summary>
    public (int cached, bool redraw) Next(int count, int shared)
    {
        _shared[_next] = shared;
        _next = (_next + 1) % SettleFrames;
        var settled = int.MaxValue;
        foreach (var s in _shared) settled = Math.Min(settled, s);
        settled = Math.Min(settled, count);

        var valid = CachedLength >= 0 && CachedLength <= shared;
        if (valid && CachedLength >= settled) return (CachedLength, false);
        CachedLength = settled;
        return (settled, settled > 0);
    }

    /// <summary>Forgets the cache and the history (new target size, or frames drawn around the cache).</summary>
    public void Reset()
    {
        Array.Clear(_shared);
        _next = 0;
        CachedLength = -1;
    }
}
