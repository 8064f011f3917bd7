namespace Vellmoor.Engine;

/// <summary>
/// A 2D shape on an object, placed in the world by the object's transform (position, z rotation, scale of the whole
/// parent chain). Enabled colliders on active objects take part in queries, presses and trigger checks; the object's
/// layer decides which masks see it.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int _nextId;
    internal int id = Interlocked.Increment(ref _nextId);
    internal int registrySlot = -1;

    /// <summary>A trigger reports overlaps (<see cref="ITriggerEnter2D"/>) and is hit by queries only while <see cref="Physics2D.queriesHitTriggers"/>.</summary>
    public bool isTrigger;
    /// <summary>Shift of the shape from the object's origin, in the object's own units.</summary>
    public Vector2 offset;

    /// <summary>World-space box around the shape; an empty box at the object when the shape is degenerate.</summary>
    public Rect bounds
    {
        get
        {
            var buffer = Physics2D.QueryBuffer;
            buffer.Clear();
            if (!TryPlace(buffer, out var s))
            {
                var p = transform.position;
                return new Rect(p.x, p.y, 0, 0);
            }
            return Rect.MinMax(s.xMin, s.yMin, s.xMax, s.yMax);
        }
    }

    /// <summary>Whether the world point lies in the shape (the outline counts as inside).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var buffer = Physics2D.QueryBuffer;
        buffer.Clear();
        return TryPlace(buffer, out var s) && ShapeMath.Contains(s, buffer.points, point);
    }

    /// <summary>Whether this shape and another overlap now.</summary>
    public bool IsTouching(Collider2D other)
    {
        if (other == null) return false;
        var buffer = Physics2D.QueryBuffer;
        buffer.Clear();
        return TryPlace(buffer, out var a) && other.TryPlace(buffer, out var b) && ShapeMath.Overlaps(a, b, buffer.points);
    }

    /// <summary>The shape in world space; false when scale or size collapse it to nothing.</summary>
    internal bool TryPlace(ShapeBuffer buffer, out WorldShape shape)
    {
        var m = Affine2D.Of(transform);
        if (!Place(m, buffer, out shape)) return false;
        ShapeMath.FinishBounds(ref shape, buffer.points);
        return true;
    }

    private protected abstract bool Place(in Affine2D m, ShapeBuffer buffer, out WorldShape shape);

    private protected static bool PlacePolygon(in Affine2D m, ShapeBuffer buffer, ReadOnlySpan<Vector2> local, Vector2 offset, out WorldShape shape)
    {
        shape = default;
        if (local.Length < 3 || MathF.Abs(m.determinant) < 1e-12f) return false;
        shape.start = buffer.Reserve(local.Length);
        shape.count = local.Length;
        var pts = buffer.points;
        for (var i = 0; i < local.Length; i++) pts[shape.start + i] = m.Apply(local[i] + offset);
        return true;
    }

    protected internal sealed override void OnEnable() => Physics2D.Register(this);
    protected internal sealed override void OnDisable() => Physics2D.Unregister(this);

    internal override void OnCloned()
    {
        base.OnCloned();
        id = Interlocked.Increment(ref _nextId);
        registrySlot = -1;
    }
}
