namespace Vellmoor.Engine;

/// <summary>One thing to draw in the world: a sprite renderer or a particle emitter, with its sort keys.</summary>
public readonly struct WorldDrawItem
{
    public readonly SpriteRenderer? sprite;
    public readonly ParticleEmitter? particles;
    public readonly int layer;
    public readonly int order;
    /// <summary>Depth-first position in the loaded scenes when the list was built.</summary>
    public readonly int sequence;

    internal WorldDrawItem(SpriteRenderer? sprite, ParticleEmitter? particles, int layer, int order, int sequence)
    {
        this.sprite = sprite;
        this.particles = particles;
        this.layer = layer;
        this.order = order;
        this.sequence = sequence;
    }
}

/// <summary>
/// The visible world renderers of the loaded scenes in drawing order (back to front), rebuilt by the host before it
/// draws. The buffer is kept between rebuilds, so a steady scene allocates nothing.
/// </summary>
public sealed class WorldDrawList
{
    private WorldDrawItem[] _items = new WorldDrawItem[256];
    private int _count;
    private static readonly Comparison<WorldDrawItem> ByDrawOrder = CompareItems;

    public int Count => _count;
    public ReadOnlySpan<WorldDrawItem> Items => new(_items, 0, _count);
    public WorldDrawItem this[int index] => (uint)index < (uint)_count ? _items[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Collects enabled sprite renderers that have a sprite and enabled particle emitters that have live particles,
    /// on active objects, and sorts them by layer, order and hierarchy.
    /// </summary>
    public void Rebuild()
    {
        _count = 0;
        Collect(Runtime.ActiveScene);
        Collect(Runtime.PersistentScene);
        _items.AsSpan(0, _count).Sort(ByDrawOrder);
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Visit(roots[i]);
    }

    private void Visit(GameObject go)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        var comps = go.components;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case SpriteRenderer r when r.enabled && !r.IsDestroyed && r.sprite != null:
                    Add(new WorldDrawItem(r, null, r.sortingLayerIndex, r.sortingOrder, _count));
                    break;
                case ParticleEmitter p when p.enabled && !p.IsDestroyed && p.particleCount > 0:
                    Add(new WorldDrawItem(null, p, p.sortingLayerIndex, p.sortingOrder, _count));
                    break;
            }
        }
        var kids = go.transform.children;
        for (var i = 0; i < kids.Count; i++) Visit(kids[i].gameObject);
    }

    private void Add(in WorldDrawItem item)
    {
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count++] = item;
    }

    private static int CompareItems(WorldDrawItem a, WorldDrawItem b)
    {
        if (a.layer != b.layer) return a.layer.CompareTo(b.layer);
        if (a.order != b.order) return a.order.CompareTo(b.order);
        return a.sequence.CompareTo(b.sequence);
    }
}
