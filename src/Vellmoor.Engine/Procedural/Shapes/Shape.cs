namespace Vellmoor.Engine.Procedural;

/// <summary>
/// A region of the canvas described by its signed distance (pixels, negative inside). Painters turn the
/// distance into anti-aliased coverage, outlines and soft shadows, so every shape gets all three for free.
/// Coordinates are pixels with y down.
/// </summary>
public abstract class Shape
{
    /// <summary>Signed distance from the point to the edge; negative inside.</summary>
    public abstract float Distance(float x, float y);

    /// <summary>
    /// How far the distance may be off, as a factor: 1 for exact distances; more for estimates, which
    /// the painter then trusts less when it skips pixels far from an edge.
    /// </summary>
    public virtual float Slack => 1f;

    /// <summary>A box that holds every point with a negative distance.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>
    /// A stretch of the row at height y over which <see cref="Distance"/> gives the same value at every x
    /// (the flat middle of a box), so painters work it out once for the stretch; false when there is none.
    /// </summary>
    internal virtual bool Plateau(float y, out float fromX, out float toX) { fromX = toX = 0; return false; }

    /// <summary>
    /// Starts a row at height y for <see cref="RowDistance"/>: distances under <paramref name="reach"/>
    /// must come out exactly as <see cref="Distance"/> gives them; larger ones may be given as anything
    /// from <paramref name="reach"/> up to the true distance (same sign), which lets a shape leave out
    /// the parts of itself too far from the row.
    /// </summary>
    internal virtual void BeginRow(float y, float reach) { }

    /// <summary>The distance at (x, y) on the row last begun, within the bounds <see cref="BeginRow"/> sets.</summary>
    internal virtual float RowDistance(float x, float y) => Distance(x, y);

    public static Shape Rect(float x, float y, float width, float height) => new RoundedRectShape(new Rect(x, y, width, height), 0);
    public static Shape Rect(Rect r) => new RoundedRectShape(r, 0);
    public static Shape RoundedRect(float x, float y, float width, float height, float radius) => new RoundedRectShape(new Rect(x, y, width, height), radius);
    public static Shape Circle(float cx, float cy, float radius) => new EllipseShape(new Vector2(cx, cy), radius, radius);
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => new EllipseShape(new Vector2(cx, cy), rx, ry);
    public static Shape Polygon(params Vector2[] points) => new PolygonShape(points);
    /// <summary>A thick segment with round ends.</summary>
    public static Shape Line(Vector2 from, Vector2 to, float thickness) => new LineShape(from, to, thickness);
    /// <summary>A thick arc with round ends; angles in degrees, 0 along +x, growing clockwise on screen (y down).</summary>
    public static Shape Arc(float cx, float cy, float radius, float startDegrees, float sweepDegrees, float thickness)
        => new ArcShape(new Vector2(cx, cy), radius, startDegrees, sweepDegrees, thickness);

    /// <summary>The same shape moved by an offset (for shadows and repeated props).</summary>
    public Shape Offset(float dx, float dy) => new OffsetShape(this, dx, dy);
    /// <summary>The shape grown outwards by <paramref name="amount"/> pixels (shrunk when negative).</summary>
    public Shape Grow(float amount) => new GrownShape(this, amount);

    private sealed class OffsetShape(Shape inner, float dx, float dy) : Shape
    {
        public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);
        public override float Slack => inner.Slack;
        public override Rect Bounds { get { var b = inner.Bounds; return new Rect(b.x + dx, b.y + dy, b.width, b.height); } }

        internal override void BeginRow(float y, float reach) => inner.BeginRow(y - dy, reach);
        internal override float RowDistance(float x, float y) => inner.RowDistance(x - dx, y - dy);

        internal override bool Plateau(float y, out float fromX, out float toX)
        {
            var found = inner.Plateau(y - dy, out fromX, out toX);
            fromX += dx; toX += dx;
            return found;
        }
    }

    private sealed class GrownShape(Shape inner, float amount) : Shape
    {
        public override float Distance(float x, float y) => inner.Distance(x, y) - amount;
        public override float Slack => inner.Slack;
        public override Rect Bounds { get { var b = inner.Bounds; var g = MathF.Max(0, amount); return new Rect(b.x - g, b.y - g, b.width + 2 * g, b.height + 2 * g); } }

        internal override bool Plateau(float y, out float fromX, out float toX) => inner.Plateau(y, out fromX, out toX);

        // Clamped inner distances stay on the right side of the reach once moved by the amount.
        internal override void BeginRow(float y, float reach) => inner.BeginRow(y, reach + MathF.Abs(amount));
        internal override float RowDistance(float x, float y) => inner.RowDistance(x, y) - amount;
    }
}
