namespace Vellmoor.Engine;

/// <summary>
/// A closed outline through <see cref="points"/> (object units, either winding, concave allowed, the last point
/// joins the first). Fewer than three points make no shape.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f) };

    private protected override bool Place(in Affine2D m, ShapeBuffer buffer, out WorldShape shape)
    {
        if (points == null) { shape = default; return false; }
        return PlacePolygon(m, buffer, points, offset, out shape);
    }
}
