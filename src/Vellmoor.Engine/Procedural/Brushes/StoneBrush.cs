namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Stone blocks in staggered courses with mortar between: each block its own tint, a speckled face and a
/// soft bevel (lit from the top left), for cellars, wells and old walls.
/// </summary>
public sealed class StoneBrush(Color stone, Color mortar, float blockWidth, float blockHeight, int seed, float mortarWidth = 3f) : Brush
{
    private NoiseMap? _speckle;

    public override void Prepare(Rect area) => _speckle = new NoiseMap(area, MathF.Max(6f, blockHeight / 3f), 3, seed);

    public override Color At(float x, float y)
    {
        if (_speckle == null) Prepare(new Rect(x, y, 1, 1));
        var row = (int)MathF.Floor(y / blockHeight);
        var shift = (row & 1) * 0.5f + (Hash.Unit(row, seed) - 0.5f) * 0.3f;
        var col = (int)MathF.Floor(x / blockWidth + shift);
        var u = x / blockWidth + shift - col;          // 0..1 across the block
        var v = y / blockHeight - row;
        // Distance to the nearest joint in pixels.
        var edge = MathF.Min(MathF.Min(u, 1 - u) * blockWidth, MathF.Min(v, 1 - v) * blockHeight);
        var n = _speckle!.Sample(x, y);
        var wobble = (n - 0.5f) * 3f;
        var face = Mathf.Clamp01((edge - mortarWidth * 0.5f + wobble) / 1.5f);

        var tint = (Hash.Unit(col, row, seed) - 0.5f) * 0.25f;
        var bevel = Mathf.Clamp01(1 - edge / (mortarWidth * 3f));
        var lit = (v < 0.5f && u > 0.15f ? 0.10f : -0.12f) * bevel;
        var k = 1 + tint + (n - 0.5f) * 0.45f + lit;
        var faceColor = new Color(stone.r * k, stone.g * k, stone.b * k, stone.a);
        return Color.Lerp(mortar, faceColor, face);
    }
}
