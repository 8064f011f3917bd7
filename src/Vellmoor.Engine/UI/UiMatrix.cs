namespace Vellmoor.Engine;

/// <summary>
/// A 2D affine map from an element's local space (canvas units, y up, origin at its pivot) to screen pixels
/// (origin top-left, y down): X = a·x + c·y + tx, Y = b·x + d·y + ty.
/// </summary>
internal struct UiMatrix
{
    public float a, b, c, d, tx, ty;

    /// <summary>A root canvas: its centre at the screen centre, one canvas unit = <paramref name="scale"/> pixels, y flipped.</summary>
    public static UiMatrix CanvasRoot(float screenWidth, float screenHeight, float scale) =>
        new() { a = scale, d = -scale, tx = screenWidth / 2, ty = screenHeight / 2 };

    /// <summary>This map followed by a child's local position, rotation (degrees about z) and scale.</summary>
    public readonly UiMatrix Then(Vector3 localPosition, float angleDegrees, Vector3 localScale)
    {
        float la, lb, lc, ld;
        if (angleDegrees == 0) { la = localScale.x; lb = 0; lc = 0; ld = localScale.y; }
        else
        {
            var r = angleDegrees * Mathf.Deg2Rad;
            var (cos, sin) = (MathF.Cos(r), MathF.Sin(r));
            la = cos * localScale.x; lb = sin * localScale.x; lc = -sin * localScale.y; ld = cos * localScale.y;
        }
        return new UiMatrix
        {
            a = a * la + c * lb,
            b = b * la + d * lb,
            c = a * lc + c * ld,
            d = b * lc + d * ld,
            tx = a * localPosition.x + c * localPosition.y + tx,
            ty = b * localPosition.x + d * localPosition.y + ty,
        };
    }

    public readonly Vector2 Apply(float x, float y) => new(a * x + c * y + tx, b * x + d * y + ty);

    /// <summary>Screen point back to local space; false when the map is degenerate (a zero scale).</summary>
    public readonly bool TryInvert(Vector2 screen, out Vector2 local)
    {
        var det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f) { local = default; return false; }
        var x = screen.x - tx;
        var y = screen.y - ty;
        local = new Vector2((d * x - c * y) / det, (-b * x + a * y) / det);
        return true;
    }

    /// <summary>Pixels per local unit along the local x and y axes.</summary>
    public readonly Vector2 Scale => new(MathF.Sqrt(a * a + b * b), MathF.Sqrt(c * c + d * d));

    /// <summary>Clockwise rotation on screen, in degrees, of the local x axis.</summary>
    public readonly float ScreenRotation => MathF.Atan2(b, a) * Mathf.Rad2Deg;
}
