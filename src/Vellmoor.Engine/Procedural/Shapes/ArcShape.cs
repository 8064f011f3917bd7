/*
 * Measures signed distance to a round-ended arc: the constructor reduces the angles to a start and
 * a non-negative sweep and stores both end points, and Distance measures to the rim inside the
 * sweep and to the nearer end outside it.
 */
namespace Vellmoor.Engine.Procedural;

/// <summary>Part of a circle's rim, drawn with a thickness and round ends.</summary>
public sealed class ArcShape : Shape
{
    private readonly Vector2 _c;
    private readonly float _r, _half, _start, _sweep;
    private readonly Vector2 _a, _b;

    public ArcShape(Vector2 center, float radius, float startDegrees, float sweepDegrees, float thickness)
    {
        _c = center; _r = radius; _half = thickness / 2;
        // A negative sweep is the same arc walked the other way.
        if (sweepDegrees < 0) { startDegrees += sweepDegrees; sweepDegrees = -sweepDegrees; }
        _start = Mathf.Repeat360(startDegrees) * Mathf.Deg2Rad;
        _sweep = MathF.Min(sweepDegrees, 360f) * Mathf.Deg2Rad;
        _a = Point(_start); _b = Point(_start + _sweep);
    }

    private Vector2 Point(float angle) => new(_c.x + MathF.Cos(angle) * _r, _c.y + MathF.Sin(angle) * _r);

    public override Rect Bounds => new(_c.x - _r - _half, _c.y - _r - _half, 2 * (_r + _half), 2 * (_r + _half));

    public override float Distance(float x, float y)
    {
        float px = x - _c.x, py = y - _c.y;
        // Atan2 gives -180 to 180 degrees, so with a start of 270 a point at -100 yields -370 and
        // takes two turns to reach 350.
        var angle = MathF.Atan2(py, px) - _start;
        while (angle < 0) angle += 2 * MathF.PI;
        if (angle <= _sweep) return MathF.Abs(MathF.Sqrt(px * px + py * py) - _r) - _half;
        // Distance to an end point minus half the thickness gives the round cap.
        var da = MathF.Sqrt((x - _a.x) * (x - _a.x) + (y - _a.y) * (y - _a.y));
        var db = MathF.Sqrt((x - _b.x) * (x - _b.x) + (y - _b.y) * (y - _b.y));
        return MathF.Min(da, db) - _half;
    }
}
