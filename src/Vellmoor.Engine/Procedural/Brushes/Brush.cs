namespace Vellmoor.Engine.Procedural;

/// <summary>The colour a shape is filled with at each pixel: flat, a gradient, or a texture.</summary>
public abstract class Brush
{
    /// <summary>Called once before a fill with the area it will be asked about (brushes precompute there).</summary>
    public virtual void Prepare(Rect area) { }

    /// <summary>Straight (not premultiplied) colour at a pixel centre.</summary>
    public abstract Color At(float x, float y);

    public static implicit operator Brush(Color c) => new SolidBrush(c);

    /// <summary>The colour of evenly spaced stops at position t in 0..1.</summary>
    internal static Color Stops(Color[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = Mathf.Clamp01(t) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return Color.Lerp(stops[i], stops[i + 1], t - i);
    }
}

public sealed class SolidBrush(Color color) : Brush
{
    public Color Color { get; } = color;
    public override Color At(float x, float y) => Color;
}
