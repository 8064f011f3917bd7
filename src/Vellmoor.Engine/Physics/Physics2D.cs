namespace Vellmoor.Engine;

/// <summary>
/// Queries against the enabled colliders of active objects, and trigger checks each physics step.
/// Masks select object layers; <see cref="DefaultRaycastLayers"/> leaves out "Ignore Raycast".
/// When several colliders answer a query, the nearest along the cast comes first, then the one with the smaller
/// world z (nearer the camera), then the one drawn in front; a zero-length cast or point query therefore names the
/// front-most collider under the point.
/// </summary>
public static class Physics2D
{
    public const int IgnoreRaycastLayer = 1 << 2;
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    public const int AllLayers = ~0;

    /// <summary>Whether queries see trigger colliders (presses always follow this too).</summary>
    public static bool queriesHitTriggers { get; set; } = true;
    /// <summary>Whether a cast that starts inside a collider reports it at distance 0.</summary>
    public static bool queriesStartInColliders { get; set; } = true;

    private static Collider2D?[] _colliders = new Collider2D?[256];
    private static int _count;
    internal static readonly ShapeBuffer QueryBuffer = new();
    private static readonly List<RaycastHit2D> Scratch = new();
    private static readonly TriggerTracker Triggers = new();

    /// <summary>Enabled colliders on active objects right now.</summary>
    public static int colliderCount => _count;

    // ---- registry ---------------------------------------------------------------------------------------

    internal static void Register(Collider2D c)
    {
        if (c.registrySlot >= 0) return;
        if (_count == _colliders.Length) Array.Resize(ref _colliders, _count * 2);
        c.registrySlot = _count;
        _colliders[_count++] = c;
    }

    internal static void Unregister(Collider2D c)
    {
        var slot = c.registrySlot;
        if (slot < 0) return;
        var last = _colliders[--_count]!;
        _colliders[slot] = last;
        last.registrySlot = slot;
        _colliders[_count] = null;
        c.registrySlot = -1;
    }

    internal static ReadOnlySpan<Collider2D?> Registered => new(_colliders, 0, _count);

    private static bool Eligible(Collider2D c, int layerMask) =>
        (queriesHitTriggers || !c.isTrigger) && (uint)c.gameObject.layer < 32 && (layerMask & (1 << c.gameObject.layer)) != 0;

    // ---- point and circle overlaps ----------------------------------------------------------------------

    /// <summary>The collider that contains the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        Raycast(point, Vector2.zero, 0, layerMask).collider;

    /// <summary>Every collider that contains the point, in query order.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        Colliders(CastAll(point, Vector2.zero, 0, 0, layerMask, Scratch));

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that contain the point; returns the count.</summary>
    public static int OverlapPointAll(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        Colliders(CastAll(point, Vector2.zero, 0, 0, layerMask, Scratch), results);

    /// <summary>A collider touching the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        CircleCast(point, radius, Vector2.zero, 0, layerMask).collider;

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        Colliders(CastAll(point, Vector2.zero, 0, MathF.Max(0, radius), layerMask, Scratch));

    public static int OverlapCircleAll(Vector2 point, float radius, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        Colliders(CastAll(point, Vector2.zero, 0, MathF.Max(0, radius), layerMask, Scratch), results);

    // ---- casts ------------------------------------------------------------------------------------------

    /// <summary>
    /// The first collider along the ray. A zero direction or a distance of 0 asks for the colliders that contain the
    /// origin; a ray that starts inside a collider hits it at distance 0 (see <see cref="queriesStartInColliders"/>).
    /// </summary>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastFirst(origin, direction, distance, 0, layerMask);

    public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, 0, layerMask, Scratch).ToArray();

    /// <summary>Fills <paramref name="results"/> (cleared first), nearest first; returns the count.</summary>
    public static int RaycastAll(Vector2 origin, Vector2 direction, List<RaycastHit2D> results, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, 0, layerMask, results).Count;

    /// <summary>Sweeps a circle; with a zero direction it is an overlap test of the circle at the origin.</summary>
    public static RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastFirst(origin, direction, distance, MathF.Max(0, radius), layerMask);

    public static RaycastHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        CastAll(origin, direction, distance, MathF.Max(0, radius), layerMask, Scratch).ToArray();

    private static RaycastHit2D CastFirst(Vector2 origin, Vector2 direction, float distance, float radius, int layerMask)
    {
        var best = default(RaycastHit2D);
        var dir = direction.normalized;
        var max = ValidDistance(distance, dir);
        var colliders = _colliders;
        for (var i = 0; i < _count; i++)
        {
            var c = colliders[i]!;
            if (!Eligible(c, layerMask) || !TryCast(c, origin, dir, max, radius, out var hit)) continue;
            if (best.collider == null || Rank(hit, best) < 0) best = hit;
        }
        return best;
    }

    private static List<RaycastHit2D> CastAll(Vector2 origin, Vector2 direction, float distance, float radius, int layerMask, List<RaycastHit2D> results)
    {
        results.Clear();
        var dir = direction.normalized;
        var max = ValidDistance(distance, dir);
        var colliders = _colliders;
        for (var i = 0; i < _count; i++)
        {
            var c = colliders[i]!;
            if (Eligible(c, layerMask) && TryCast(c, origin, dir, max, radius, out var hit)) results.Add(hit);
        }
        if (results.Count > 1) results.Sort(RankComparison);
        return results;
    }

    private static float ValidDistance(float distance, Vector2 dir) =>
        dir == Vector2.zero || float.IsNaN(distance) || distance < 0 ? 0 : distance;

    private static bool TryCast(Collider2D c, Vector2 origin, Vector2 dir, float max, float radius, out RaycastHit2D hit)
    {
        hit = default;
        var buffer = QueryBuffer;
        buffer.Clear();
        if (!c.TryPlace(buffer, out var shape)) return false;
        if (!ShapeMath.Cast(shape, buffer.points, origin, dir, max, radius, queriesStartInColliders, out var d, out var p, out var n)) return false;
        hit = new RaycastHit2D
        {
            collider = c,
            point = p,
            normal = n,
            distance = d,
            fraction = float.IsPositiveInfinity(max) || max <= 0 ? 0 : d / max,
            centroid = origin + dir * d,
        };
        return true;
    }

    private static readonly Comparison<RaycastHit2D> RankComparison = Rank;

    /// <summary>Negative when <paramref name="a"/> should come before <paramref name="b"/>.</summary>
    private static int Rank(RaycastHit2D a, RaycastHit2D b)
    {
        var c = a.distance.CompareTo(b.distance);
        if (c != 0) return c;
        c = a.collider!.transform.position.z.CompareTo(b.collider!.transform.position.z);
        if (c != 0) return c;
        return -RenderOrder.Compare(a.collider.gameObject, b.collider.gameObject);
    }

    private static Collider2D[] Colliders(List<RaycastHit2D> hits)
    {
        var arr = new Collider2D[hits.Count];
        for (var i = 0; i < arr.Length; i++) arr[i] = hits[i].collider!;
        return arr;
    }

    private static int Colliders(List<RaycastHit2D> hits, List<Collider2D> results)
    {
        results.Clear();
        for (var i = 0; i < hits.Count; i++) results.Add(hits[i].collider!);
        return results.Count;
    }

    // ---- step and reset ---------------------------------------------------------------------------------

    /// <summary>One physics step: report trigger overlaps that began or ended since the last step.</summary>
    internal static void Step() => Triggers.Step(Registered);

    internal static void ResetState()
    {
        for (var i = 0; i < _count; i++) { _colliders[i]!.registrySlot = -1; _colliders[i] = null; }
        _count = 0;
        queriesHitTriggers = true;
        queriesStartInColliders = true;
        Triggers.Clear();
        QueryBuffer.Clear();
        Scratch.Clear();
    }
}
