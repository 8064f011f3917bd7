/*
 * Builds a white square texture whose alpha falls smoothly from the centre to zero at the
 * inscribed circle.
 */
namespace Vellmoor.Engine.Raylib;

/// <summary>The soft round dot a particle without a sprite is drawn with.</summary>
internal static class ParticleDisc
{
    internal const int Size = 64;

    internal static Texture2D Create()
    {
        var t = new Texture2D(Size, Size, "ParticleDisc");
        // Texel indices run 0 to 63, so the centre is 31.5 and the dot stays symmetric.
        var c = (Size - 1) / 2f;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            var d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c)) / (Size / 2f);
            // Corners lie beyond the radius (d is about 1.39), so the clamp keeps them at zero.
            var a = Mathf.Clamp01(1 - d);
            // Smoothstep flattens the fade at both ends, leaving no hard rim; a = 0.25 gives about
            // 0.16.
            t.SetPixel(x, y, new Color(1, 1, 1, a * a * (3 - 2 * a)));
        }
        t.Apply();
        return t;
    }
}
