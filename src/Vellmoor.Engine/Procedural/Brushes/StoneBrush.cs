/*
 * Finds which block a point falls in, then shades it by its distance to the nearest joint. At and
 * Row both work out the course, its shift and the column, and pass them to Face with a speckle
 * sample and a tint hash. The speckle map must exist first: ForFill prepares it on a copy for each
 * fill.
 */
using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Stone blocks in staggered courses with mortar between: each block its own tint, a speckled face and a
/// soft bevel (lit from the top left), for cellars, wells and old walls.
/// </summary>
public sealed class StoneBrush(Color stone, Color mortar, float blockWidth, float blockHeight, int seed, float mortarWidth = 3f) : Brush
{
    private NoiseMap? _speckle;
    private float[] _speckleRow = [];

    public override void Prepare(Rect area) => _speckle = new NoiseMap(area, MathF.Max(6f, blockHeight / 3f), 3, seed);

    internal override Brush ForFill(Rect area)
    {
        var copy = new StoneBrush(stone, mortar, blockWidth, blockHeight, seed, mortarWidth);
        copy.Prepare(area);
        return copy;
    }

    public override Color At(float x, float y)
    {
        if (_speckle == null) Prepare(new Rect(x, y, 1, 1));
        var row = (int)MathF.Floor(y / blockHeight);
        var shift = Shift(row);
        // With blocks 40 wide and a shift of 0.5, x = 30 gives 1.25: column 1, a quarter of the
        // way across.
        var col = (int)MathF.Floor(x / blockWidth + shift);
        return Face(x, y, row, shift, col, _speckle!.Sample(x, y), Hash.Unit(col, row, seed));
    }

    internal override bool Row(int y, int x0, Span<Vector4> colors)
    {
        if (_speckle == null) return base.Row(y, x0, colors);
        if (_speckleRow.Length < colors.Length) _speckleRow = new float[colors.Length];
        var speckle = _speckleRow.AsSpan(0, colors.Length);
        _speckle.SampleRow(y, x0, speckle);
        var py = y + 0.5f;
        var row = (int)MathF.Floor(py / blockHeight);
        var shift = Shift(row);
        // No real column is expected to equal int.MinValue, so the first pixel hashes its tint.
        int lastCol = int.MinValue; var tint = 0f;
        for (var k = 0; k < colors.Length; k++)
        {
            var px = x0 + k + 0.5f;
            var col = (int)MathF.Floor(px / blockWidth + shift);
            // A block spans many pixels of the row: hash its tint once.
            if (col != lastCol) { lastCol = col; tint = Hash.Unit(col, row, seed); }
            colors[k] = ToVector(Face(px, py, row, shift, col, speckle[k], tint));
        }
        return false;
    }

    /// <summary>
    /// Odd courses move half a block, and each course adds its own jitter of up to 0.15 either way.
    /// </summary>
    private float Shift(int row) => (row & 1) * 0.5f + (Hash.Unit(row, seed) - 0.5f) * 0.3f;

    private Color Face(float x, float y, int row, float shift, int col, float n, float tintHash)
    {
        var u = x / blockWidth + shift - col;          // 0..1 across the block
        var v = y / blockHeight - row;
        // Distance to the nearest joint in pixels.
        var edge = MathF.Min(MathF.Min(u, 1 - u) * blockWidth, MathF.Min(v, 1 - v) * blockHeight);
        var wobble = (n - 0.5f) * 3f;
        // 0 is mortar and 1 is stone. With mortarWidth 3 and n at 0.5, the blend starts 1.5 pixels
        // from the joint and is complete at 3; speckle moves that edge by up to 1.5 pixels.
        var face = PaintMath.Clamp01((edge - mortarWidth * 0.5f + wobble) / 1.5f);

        var tint = (tintHash - 0.5f) * 0.25f;
        var bevel = PaintMath.Clamp01(1 - edge / (mortarWidth * 3f));
        // The top half is lightened except near the left end, and the rest darkened, fading out
        // three mortar widths from the joint.
        var lit = (v < 0.5f && u > 0.15f ? 0.10f : -0.12f) * bevel;
        var k = 1 + tint + (n - 0.5f) * 0.45f + lit;
        var faceColor = new Color(stone.r * k, stone.g * k, stone.b * k, stone.a);
        return Color.Lerp(mortar, faceColor, face);
    }
}
