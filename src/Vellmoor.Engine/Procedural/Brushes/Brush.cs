using System.Numerics;
using System.Runtime.InteropServices;

namespace Vellmoor.Engine.Procedural;

/// <summary>The colour a shape is filled with at each pixel: flat, a gradient, or a texture.</summary>
public abstract class Brush
{
    /// <summary>Called once before a fill with the area it will be asked about (brushes precompute there).</summary>
    public virtual void Prepare(Rect area) { }

    /// <summary>Straight (not premultiplied) colour at a pixel centre.</summary>
    public abstract Color At(float x, float y);

    /// <summary>
    /// A brush prepared for one fill of <paramref name="area"/> that later calls to <see cref="Prepare"/>
    /// on this one leave alone (painters queue fills and paint them later), or null when the brush can't
    /// give one and must be prepared and used at once.
    /// </summary>
    internal virtual Brush? ForFill(Rect area) => null;

    /// <summary>
    /// Straight colours of pixels x0, x0 + 1, … of pixel row y (their centres), as <see cref="At"/> gives
    /// them. Painters fill a row at a time through this; brushes override it to share work along the row.
    /// Returns true when the whole row is one colour, which is then written to the first entry only.
    /// </summary>
    internal virtual bool Row(int y, int x0, Span<Vector4> colors)
    {
        var py = y + 0.5f;
        var dst = MemoryMarshal.Cast<Vector4, Color>(colors);
        for (var k = 0; k < dst.Length; k++) dst[k] = At(x0 + k + 0.5f, py);
        return false;
    }

    public static implicit operator Brush(Color c) => new SolidBrush(c);

    /// <summary>The colour of evenly spaced stops at position t in 0..1.</summary>
    internal static Color Stops(Color[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = PaintMath.Clamp01(t) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }

    /// <summary><see cref="Stops"/> with the stops as vectors, for row loops.</summary>
    internal static Vector4 Stops(Vector4[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = PaintMath.Clamp01(t) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Lerp(stops[i], stops[i + 1], t - i);
    }

    /// <summary><see cref="Color.Lerp"/> on vectors: the same arithmetic, so the same values.</summary>
    internal static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * PaintMath.Clamp01(t);

    internal static Vector4 ToVector(Color c) => new(c.r, c.g, c.b, c.a);
    internal static Vector4[] ToVectors(Color[] colors) => Array.ConvertAll(colors, ToVector);
}

public sealed class SolidBrush(Color color) : Brush
{
    public Color Color { get; } = color;
    public override Color At(float x, float y) => Color;
    internal override Brush ForFill(Rect area) => this;

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        colors[0] = ToVector(Color);
        return true;
    }
}
