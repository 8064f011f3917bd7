namespace Vellmoor.Engine;

/// <summary>
/// A circle of <see cref="radius"/> around the offset. Under uneven scale it stays a circle, sized by the larger
/// of the two scales, so it never shrinks away from what it covers.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override bool Place(in Affine2D m, ShapeBuffer buffer, out WorldShape shape)
    {
        shape = default;
        var r = MathF.Abs(radius) * MathF.Max(m.scaleX, m.scaleY);
        if (!(r > 0)) return false;
        shape.isCircle = true;
        shape.center = m.Apply(offset);
        shape.radius = r;
        return true;
    }
}
