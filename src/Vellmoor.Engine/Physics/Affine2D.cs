namespace Vellmoor.Engine;

/// <summary>
/// A 2D affine map (linear part and translation) from an object's local plane to the world, composed along the
/// parent chain exactly as <see cref="Transform.TransformPoint"/> does: scale, then z rotation, then translation.
/// </summary>
internal readonly struct Affine2D
{
    // | a b | x + tx
    // | c d | y + ty
    public readonly float a, b, c, d, tx, ty;

    public Affine2D(float a, float b, float c, float d, float tx, float ty)
    {
        this.a = a; this.b = b; this.c = c; this.d = d; this.tx = tx; this.ty = ty;
    }

    public static Affine2D Of(Transform t)
    {
        var local = Local(t);
        var p = t.parent;
        return p == null ? local : Of(p).Then(local);
    }

    private static Affine2D Local(Transform t)
    {
        var s = t.localScale;
        var pos = t.localPosition;
        var angle = t.localEulerAngles.z * Mathf.Deg2Rad;
        if (angle == 0) return new Affine2D(s.x, 0, 0, s.y, pos.x, pos.y);
        var (sin, cos) = MathF.SinCos(angle);
        return new Affine2D(cos * s.x, -sin * s.y, sin * s.x, cos * s.y, pos.x, pos.y);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine2D Then(in Affine2D inner) => new(
        a * inner.a + b * inner.c, a * inner.b + b * inner.d,
        c * inner.a + d * inner.c, c * inner.b + d * inner.d,
        a * inner.tx + b * inner.ty + tx, c * inner.tx + d * inner.ty + ty);

    public Vector2 Apply(Vector2 p) => new(a * p.x + b * p.y + tx, c * p.x + d * p.y + ty);

    public float determinant => a * d - b * c;
    /// <summary>How far a unit step along local x and y reaches in the world.</summary>
    public float scaleX => MathF.Sqrt(a * a + c * c);
    public float scaleY => MathF.Sqrt(b * b + d * d);
}
