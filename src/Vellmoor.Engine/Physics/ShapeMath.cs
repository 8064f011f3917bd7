/*
 * Geometry behind collider queries, working on world-space shapes whose polygon corners are a
 * start/count range of an array the caller passes in. FinishBounds has to run on a shape first,
 * since Contains, OverlapsCircle, Overlaps and Cast all reject by its box before doing exact work.
 * Polygon tests then combine an inside check with a walk over the outline's edges. Cast settles a
 * start that already overlaps, then solves for the nearest touch along the path. Nothing is stored
 * between calls.
 */
namespace Vellmoor.Engine;

/// <summary>
/// Point, overlap and sweep tests between placed shapes. Polygons may be concave: containment is the even-odd rule
/// with the outline counted as inside, and sweeps test each edge as a capsule, which finds the first touch for any
/// simple outline.
/// </summary>
internal static class ShapeMath
{
    /// <summary>
    /// Serves as a length, as slack on squared distances and as a limit on cross products, so
    /// changing it shifts those tests by different amounts.
    /// </summary>
    private const float Epsilon = 1e-5f;

    /// <summary>
    /// A circle needs center and radius set beforehand; a polygon needs start and count, and gets
    /// its center written here as the middle of its box, not its centroid.
    /// </summary>
    public static void FinishBounds(ref WorldShape s, Vector2[] pts)
    {
        if (s.isCircle)
        {
            s.xMin = s.center.x - s.radius; s.xMax = s.center.x + s.radius;
            s.yMin = s.center.y - s.radius; s.yMax = s.center.y + s.radius;
            return;
        }
        // Starting from inverted extremes means an empty corner range leaves xMin above xMax, and
        // such a box fails the early rejections.
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = s.start; i < s.start + s.count; i++)
        {
            var p = pts[i];
            if (p.x < x0) x0 = p.x;
            if (p.x > x1) x1 = p.x;
            if (p.y < y0) y0 = p.y;
            if (p.y > y1) y1 = p.y;
        }
        s.xMin = x0; s.yMin = y0; s.xMax = x1; s.yMax = y1;
        s.center = new Vector2((x0 + x1) / 2, (y0 + y1) / 2);
    }

    public static bool Contains(in WorldShape s, Vector2[] pts, Vector2 p)
    {
        if (!s.BoundsContain(p, Epsilon)) return false;
        if (s.isCircle) return (p - s.center).sqrMagnitude <= s.radius * s.radius + Epsilon;
        // The crossing test can go either way for a point exactly on an edge, so the distance to
        // the outline decides those. Epsilon is squared because that distance is.
        return PolygonContains(s, pts, p) || BoundaryDistanceSq(s, pts, p) <= Epsilon * Epsilon;
    }

    private static bool PolygonContains(in WorldShape s, Vector2[] pts, Vector2 p)
    {
        var inside = false;
        var end = s.start + s.count;
        // j trails i by one and starts at the last corner, so the closing edge is visited too.
        for (int i = s.start, j = end - 1; i < end; j = i++)
        {
            var a = pts[i];
            var b = pts[j];
            // Counts edges crossed by a ray going right from p. Comparing with > on both ends
            // counts a corner at p's height once and skips level edges, so the division never
            // meets zero. For a square of corners ±0.5 and p at (0, 0), only the right edge flips
            // the flag: inside.
            if ((a.y > p.y) != (b.y > p.y) && p.x < (b.x - a.x) * (p.y - a.y) / (b.y - a.y) + a.x) inside = !inside;
        }
        return inside;
    }

    /// <summary>Squared distance from a point to the polygon's outline.</summary>
    private static float BoundaryDistanceSq(in WorldShape s, Vector2[] pts, Vector2 p)
    {
        var best = float.MaxValue;
        var end = s.start + s.count;
        for (int i = s.start, j = end - 1; i < end; j = i++)
        {
            var d = (p - ClosestOnSegment(pts[j], pts[i], p)).sqrMagnitude;
            if (d < best) best = d;
        }
        return best;
    }

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var e = b - a;
        var len = e.sqrMagnitude;
        // An edge this short is treated as a point, which avoids dividing by almost zero.
        if (len < 1e-12f) return a;
        // Clamping keeps the result on the segment: a (0, 0), b (4, 0), p (5, 3) gives 20 / 16 =
        // 1.25, cut to 1, so b is returned.
        var u = Mathf.Clamp01(Vector2.Dot(p - a, e) / len);
        return a + e * u;
    }

    /// <summary>The point of the shape nearest to p (p itself when inside).</summary>
    public static Vector2 ClosestPoint(in WorldShape s, Vector2[] pts, Vector2 p)
    {
        if (s.isCircle)
        {
            var d = p - s.center;
            var m = d.magnitude;
            return m <= s.radius ? p : s.center + d * (s.radius / m);
        }
        if (PolygonContains(s, pts, p)) return p;
        var best = p;
        var bestD = float.MaxValue;
        var end = s.start + s.count;
        for (int i = s.start, j = end - 1; i < end; j = i++)
        {
            var q = ClosestOnSegment(pts[j], pts[i], p);
            var d = (p - q).sqrMagnitude;
            if (d < bestD) { bestD = d; best = q; }
        }
        return best;
    }

    public static bool OverlapsCircle(in WorldShape s, Vector2[] pts, Vector2 c, float r)
    {
        if (c.x + r < s.xMin || c.x - r > s.xMax || c.y + r < s.yMin || c.y - r > s.yMax) return false;
        if (s.isCircle) return (c - s.center).sqrMagnitude <= (r + s.radius) * (r + s.radius) + Epsilon;
        // Either the centre lies inside, or the outline passes within r of it; the first covers a
        // small circle deep inside a large polygon.
        return PolygonContains(s, pts, c) || BoundaryDistanceSq(s, pts, c) <= r * r + Epsilon;
    }

    /// <summary>
    /// Both shapes must have their corners in the same pts array.
    /// </summary>
    public static bool Overlaps(in WorldShape x, in WorldShape y, Vector2[] pts)
    {
        if (!x.BoundsOverlap(y)) return false;
        if (x.isCircle) return OverlapsCircle(y, pts, x.center, x.radius);
        if (y.isCircle) return OverlapsCircle(x, pts, y.center, y.radius);
        // Two outlines overlap when an edge crosses an edge, or when one lies wholly inside the other.
        var xe = x.start + x.count;
        var ye = y.start + y.count;
        for (int i = x.start, j = xe - 1; i < xe; j = i++)
            for (int k = y.start, l = ye - 1; k < ye; l = k++)
                if (SegmentsIntersect(pts[j], pts[i], pts[l], pts[k])) return true;
        // With no edges crossing, an outline is wholly inside or wholly outside the other, so one
        // corner of each is enough to tell.
        return PolygonContains(y, pts, pts[x.start]) || PolygonContains(x, pts, pts[y.start]);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.x * b.y - a.y * b.x;

    private static bool SegmentsIntersect(Vector2 p1, Vector2 p2, Vector2 q1, Vector2 q2)
    {
        // Each sign tells which side of the other segment's line an endpoint is on; a true
        // crossing needs opposite signs for both pairs.
        float d1 = Cross(q2 - q1, p1 - q1), d2 = Cross(q2 - q1, p2 - q1);
        float d3 = Cross(p2 - p1, q1 - p1), d4 = Cross(p2 - p1, q2 - p1);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        // Touching ends and collinear overlaps give a cross product near zero, which the strict
        // signs above miss.
        return (MathF.Abs(d1) < Epsilon && OnSegment(q1, q2, p1)) || (MathF.Abs(d2) < Epsilon && OnSegment(q1, q2, p2))
            || (MathF.Abs(d3) < Epsilon && OnSegment(p1, p2, q1)) || (MathF.Abs(d4) < Epsilon && OnSegment(p1, p2, q2));
    }

    /// <summary>
    /// Only a box check, so it means "on the segment" just for a p already known to be near the
    /// line through a and b.
    /// </summary>
    private static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.x >= MathF.Min(a.x, b.x) - Epsilon && p.x <= MathF.Max(a.x, b.x) + Epsilon &&
        p.y >= MathF.Min(a.y, b.y) - Epsilon && p.y <= MathF.Max(a.y, b.y) + Epsilon;

    /// <summary>
    /// Sweeps a circle of radius r (0 for a ray) from origin along the unit direction dir for up to maxDistance.
    /// A start that already overlaps reports distance 0 when <paramref name="startInside"/> allows it.
    /// </summary>
    public static bool Cast(in WorldShape s, Vector2[] pts, Vector2 origin, Vector2 dir, float maxDistance, float r,
        bool startInside, out float distance, out Vector2 point, out Vector2 normal)
    {
        // These values describe a start inside the shape. They also remain after a miss, so
        // callers must check the result before reading them.
        distance = 0;
        point = origin;
        normal = -dir;
        var overlapping = r > 0 ? OverlapsCircle(s, pts, origin, r) : Contains(s, pts, origin);
        if (overlapping)
        {
            // The shape is then skipped altogether; its far side is not reported as a hit.
            if (!startInside) return false;
            if (r > 0) point = ClosestPoint(s, pts, origin);
            return true;
        }
        if (maxDistance <= 0 || dir == Vector2.zero) return false;

        // Reject early when the swept box misses the shape's box.
        var end = origin + dir * (float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance);
        // An endless cast is boxed at 1e7 units, because infinity times a zero component of dir
        // would be NaN.
        if (MathF.Max(origin.x, end.x) + r < s.xMin || MathF.Min(origin.x, end.x) - r > s.xMax ||
            MathF.Max(origin.y, end.y) + r < s.yMin || MathF.Min(origin.y, end.y) - r > s.yMax) return false;

        var best = float.PositiveInfinity;
        if (s.isCircle)
        {
            // Sweeping a circle equals casting a ray at a circle grown by r. From (0, 0) along (1,
            // 0) with r 1, a circle of radius 2 at (10, 0) gives distance 7 and point (8, 0).
            if (!RayCircle(origin, dir, s.center, s.radius + r, out best) || best > maxDistance) return false;
            distance = best;
            var c = origin + dir * best;
            normal = (c - s.center).normalized;
            point = s.center + normal * s.radius;
            return true;
        }

        var count = s.start + s.count;
        Vector2 ea = default, eb = default;
        for (int i = s.start, j = count - 1; i < count; j = i++)
        {
            var a = pts[j];
            var b = pts[i];
            float t;
            if (r <= 0)
            {
                if (!RaySegment(origin, dir, a, b, out t)) continue;
            }
            else if (!RayCapsule(origin, dir, a, b, r, out t)) continue;
            // The nearest edge is remembered because the normal and contact point are worked out
            // from it after the loop.
            if (t < best) { best = t; ea = a; eb = b; }
        }
        if (best > maxDistance) return false;
        distance = best;
        var at = origin + dir * best;
        if (r <= 0)
        {
            point = at;
            var e = eb - ea;
            normal = new Vector2(-e.y, e.x).normalized;
            // Winding is not fixed, so the perpendicular may point either way; it is turned to
            // face the incoming ray.
            if (Vector2.Dot(normal, dir) > 0) normal = -normal;
        }
        else
        {
            point = ClosestOnSegment(ea, eb, at);
            // Points from the contact to the circle's centre, so a touch on a corner gets a
            // slanted normal instead of an edge's.
            normal = (at - point).normalized;
        }
        return true;
    }

    /// <summary>
    /// Solves the quadratic with a leading coefficient of 1, so d must be of unit length.
    /// </summary>
    private static bool RayCircle(Vector2 o, Vector2 d, Vector2 c, float radius, out float t)
    {
        t = 0;
        var m = o - c;
        var b = Vector2.Dot(m, d);
        var cc = m.sqrMagnitude - radius * radius;
        // Outside the circle and heading away from it.
        if (cc > 0 && b > 0) return false;
        var disc = b * b - cc;
        if (disc < 0) return false;
        // Takes the nearer root, which is negative when the start is inside; that becomes 0.
        t = MathF.Max(0, -b - MathF.Sqrt(disc));
        return true;
    }

    private static bool RaySegment(Vector2 o, Vector2 d, Vector2 a, Vector2 b, out float t)
    {
        t = 0;
        var e = b - a;
        var denom = Cross(d, e);
        if (MathF.Abs(denom) < 1e-12f) return false; // parallel: the neighbouring edges catch the touch
        var ao = a - o;
        // Solves o + d * t = a + e * u. From (0, 0) along (1, 0) against (5, -1) to (5, 3): t = 20
        // / 4 = 5 and u = 1 / 4.
        t = Cross(ao, e) / denom;
        var u = Cross(ao, d) / denom;
        // The slack on u keeps a ray aimed at a shared corner from slipping between two edges.
        return t >= 0 && u >= -Epsilon && u <= 1 + Epsilon;
    }

    /// <summary>
    /// The points within r of an edge are bounded by two parallel sides and a round cap at each
    /// end; the smallest t among the four is the first touch. Cast has already ruled out a start
    /// inside.
    /// </summary>
    private static bool RayCapsule(Vector2 o, Vector2 d, Vector2 a, Vector2 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        var e = b - a;
        var n = new Vector2(-e.y, e.x).normalized * r;
        if (RaySegment(o, d, a + n, b + n, out var t1) && t1 < t) t = t1;
        if (RaySegment(o, d, a - n, b - n, out var t2) && t2 < t) t = t2;
        if (RayCircle(o, d, a, r, out var t3) && t3 < t) t = t3;
        if (RayCircle(o, d, b, r, out var t4) && t4 < t) t = t4;
        return !float.IsPositiveInfinity(t);
    }
}
