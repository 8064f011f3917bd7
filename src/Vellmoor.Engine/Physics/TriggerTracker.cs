namespace Vellmoor.Engine;

/// <summary>
/// Finds, each physics step, the collider pairs with at least one trigger that overlap, and reports a pair once when
/// it begins to overlap and once when it stops (moved apart, disabled or destroyed). Colliders on one object never
/// pair. The shapes are placed once per step into buffers kept between steps, so a steady scene allocates nothing.
/// </summary>
internal sealed class TriggerTracker
{
    private readonly struct Pair
    {
        public readonly Collider2D a, b;
        public readonly int stamp;
        public Pair(Collider2D a, Collider2D b, int stamp) { this.a = a; this.b = b; this.stamp = stamp; }
    }

    private readonly Dictionary<long, Pair> _active = new();
    private readonly List<long> _stale = new();
    private readonly List<(Collider2D a, Collider2D b)> _entered = new();
    private readonly List<(Collider2D a, Collider2D b)> _exited = new();
    private readonly ShapeBuffer _buffer = new();
    private WorldShape[] _shapes = new WorldShape[256];
    private bool[] _placed = new bool[256];
    private int _stamp;

    public void Step(ReadOnlySpan<Collider2D?> colliders)
    {
        var n = colliders.Length;
        var anyTrigger = false;
        for (var i = 0; i < n && !anyTrigger; i++) anyTrigger = colliders[i]!.isTrigger;
        if (!anyTrigger && _active.Count == 0) return;

        _stamp++;
        if (anyTrigger) FindOverlaps(colliders);
        foreach (var (key, pair) in _active)
            if (pair.stamp != _stamp)
            {
                _stale.Add(key);
                _exited.Add((pair.a, pair.b));
            }
        for (var i = 0; i < _stale.Count; i++) _active.Remove(_stale[i]);
        _stale.Clear();

        // Handlers run after the scan, so a handler that moves, disables or destroys colliders cannot upset it.
        for (var i = 0; i < _exited.Count; i++)
        {
            var (a, b) = _exited[i];
            NotifyExit(a, b);
            NotifyExit(b, a);
        }
        for (var i = 0; i < _entered.Count; i++)
        {
            var (a, b) = _entered[i];
            NotifyEnter(a, b);
            NotifyEnter(b, a);
        }
        _exited.Clear();
        _entered.Clear();
    }

    private void FindOverlaps(ReadOnlySpan<Collider2D?> colliders)
    {
        var n = colliders.Length;
        if (_shapes.Length < n)
        {
            _shapes = new WorldShape[Math.Max(n, _shapes.Length * 2)];
            _placed = new bool[_shapes.Length];
        }
        _buffer.Clear();
        for (var i = 0; i < n; i++) _placed[i] = colliders[i]!.TryPlace(_buffer, out _shapes[i]);
        var pts = _buffer.points;

        for (var i = 0; i < n; i++)
        {
            var ci = colliders[i]!;
            if (!ci.isTrigger || !_placed[i]) continue;
            for (var j = 0; j < n; j++)
            {
                if (j == i || !_placed[j]) continue;
                var cj = colliders[j]!;
                if (cj.isTrigger && j < i) continue; // two triggers: the pair is seen once, from the earlier one
                if (ReferenceEquals(ci.gameObject, cj.gameObject)) continue;
                if (!ShapeMath.Overlaps(_shapes[i], _shapes[j], pts)) continue;
                var key = ci.id < cj.id ? ((long)ci.id << 32) | (uint)cj.id : ((long)cj.id << 32) | (uint)ci.id;
                if (!_active.ContainsKey(key)) _entered.Add((ci, cj));
                _active[key] = new Pair(ci, cj, _stamp);
            }
        }
    }

    private static void NotifyEnter(Collider2D self, Collider2D other)
    {
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerEnter2D h || !Listening(comps[i])) continue;
            try { h.OnTriggerEnter2D(other); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }

    private static void NotifyExit(Collider2D self, Collider2D other)
    {
        if (self.IsDestroyed) return;
        var go = self.gameObject;
        if (go.IsDestroyed || !go.activeInHierarchy) return;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerExit2D h || !Listening(comps[i])) continue;
            try { h.OnTriggerExit2D(other); } catch (Exception e) { Runtime.ReportException(e); }
        }
    }

    /// <summary>Disabled behaviours hear nothing; plain components always do.</summary>
    private static bool Listening(Component c) => !c.IsDestroyed && (c is not Behaviour b || b.enabled);

    public void Clear()
    {
        _active.Clear();
        _stale.Clear();
        _entered.Clear();
        _exited.Clear();
        _buffer.Clear();
        _stamp = 0;
    }
}
