namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Orders a stretch of quads so that quads of one texture follow each other and are drawn together, without changing
/// a pixel: a quad moves back to the last group of its texture only past groups whose quads it cannot touch, so any
/// two quads that overlap keep their order.
/// </summary>
internal sealed class QuadBatcher
{
    /// <summary>How many groups back a quad looks for its texture; bounds the work on long crowded stretches.</summary>
    internal const int Lookback = 24;

    private struct Group
    {
        public uint texture;
        public QuadMode mode;
        public Bounds area;
        public int first, last;
    }

    private struct Bounds
    {
        public float x0, y0, x1, y1;
        public readonly bool Overlaps(in Bounds o) => o.x1 >= x0 && o.x0 <= x1 && o.y1 >= y0 && o.y0 <= y1;
        public void Add(in Bounds o)
        {
            x0 = MathF.Min(x0, o.x0); y0 = MathF.Min(y0, o.y0);
            x1 = MathF.Max(x1, o.x1); y1 = MathF.Max(y1, o.y1);
        }
    }

    private readonly List<Group> _groups = new();
    private Bounds[] _bounds = new Bounds[256];
    private int[] _next = new int[256];

    /// <summary>
    /// Fills <paramref name="order"/> with the indices of <c>quads[from .. to)</c> in drawing order (all of them
    /// quads that batch: no shader of their own).
    /// </summary>
    public void Order(ReadOnlySpan<DrawCommand> quads, int from, int to, List<int> order)
    {
        order.Clear();
        _groups.Clear();
        var n = to - from;
        if (_bounds.Length < n)
        {
            _bounds = new Bounds[Math.Max(n, _bounds.Length * 2)];
            _next = new int[_bounds.Length];
        }
        for (var k = 0; k < n; k++)
        {
            ref readonly var q = ref quads[from + k];
            var b = BoundsOf(q);
            _bounds[k] = b;
            _next[k] = -1;
            var target = -1;
            for (var g = _groups.Count - 1; g >= 0 && g >= _groups.Count - Lookback; g--)
            {
                var group = _groups[g];
                if (group.texture == q.gpu.Id && group.mode == q.mode) { target = g; break; }
                if (group.area.Overlaps(b) && Touches(group, b)) break;
            }
            if (target < 0) _groups.Add(new Group { texture = q.gpu.Id, mode = q.mode, area = b, first = k, last = k });
            else
            {
                var group = _groups[target];
                _next[group.last] = k;
                group.last = k;
                group.area.Add(b);
                _groups[target] = group;
            }
        }
        foreach (var group in _groups)
            for (var k = group.first; k >= 0; k = _next[k]) order.Add(from + k);
    }

    private bool Touches(in Group group, in Bounds b)
    {
        for (var k = group.first; k >= 0; k = _next[k])
            if (_bounds[k].Overlaps(b)) return true;
        return false;
    }

    /// <summary>The box a quad can cover whatever its turn: the circle through its farthest corner, a pixel wider.</summary>
    private static Bounds BoundsOf(in DrawCommand q)
    {
        float w = q.dst.Z, h = q.dst.W;
        var fx = MathF.Max(MathF.Abs(q.origin.X), MathF.Abs(w - q.origin.X));
        var fy = MathF.Max(MathF.Abs(q.origin.Y), MathF.Abs(h - q.origin.Y));
        var reach = MathF.Sqrt(fx * fx + fy * fy) + 1;
        // A quad with a position that is not a number could land anywhere: let it touch everything.
        if (!float.IsFinite(reach) || !float.IsFinite(q.dst.X) || !float.IsFinite(q.dst.Y))
            return new Bounds { x0 = float.NegativeInfinity, y0 = float.NegativeInfinity, x1 = float.PositiveInfinity, y1 = float.PositiveInfinity };
        return new Bounds { x0 = q.dst.X - reach, y0 = q.dst.Y - reach, x1 = q.dst.X + reach, y1 = q.dst.Y + reach };
    }
}
