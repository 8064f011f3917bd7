namespace Vellmoor.Engine;

/// <summary>A rectangle of <see cref="size"/> centred on the offset, turning and scaling with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.one;

    private protected override bool Place(in Affine2D m, ShapeBuffer buffer, out WorldShape shape)
    {
        var hx = MathF.Abs(size.x) / 2;
        var hy = MathF.Abs(size.y) / 2;
        if (hx <= 0 || hy <= 0) { shape = default; return false; }
        Span<Vector2> corners = stackalloc Vector2[4];
        corners[0] = new Vector2(-hx, -hy);
        corners[1] = new Vector2(hx, -hy);
        corners[2] = new Vector2(hx, hy);
        corners[3] = new Vector2(-hx, hy);
        return PlacePolygon(m, buffer, corners, offset, out shape);
    }
}
