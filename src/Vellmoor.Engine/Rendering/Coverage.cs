namespace Vellmoor.Engine;

/// <summary>
/// Where a picture is opaque, on a coarse grid: a cell is covered when most of its sampled pixels are. Small enough
/// to keep once the picture's own pixels are gone, so its shape can still be outlined.
/// </summary>
public sealed class Coverage
{
    /// <summary>The longest side of the grid, in cells.</summary>
    public const int MaxCells = 256;

    public int width { get; }
    public int height { get; }
    /// <summary>Texture pixels per cell along each side.</summary>
    public int cellSize { get; }
    private readonly bool[] _covered;

    private Coverage(int width, int height, int cellSize, bool[] covered)
    {
        this.width = width;
        this.height = height;
        this.cellSize = cellSize;
        _covered = covered;
    }

    /// <summary>Whether the cell is covered; cells outside the grid are not. Row 0 is the top.</summary>
    public bool this[int x, int y] => (uint)x < (uint)width && (uint)y < (uint)height && _covered[y * width + x];

    public static Coverage Of(Texture2D texture)
    {
        var cell = Math.Max(1, (Math.Max(texture.width, texture.height) + MaxCells - 1) / MaxCells);
        int w = (texture.width + cell - 1) / cell, h = (texture.height + cell - 1) / cell;
        var px = texture.Pixels;
        var covered = new bool[w * h];
        // Up to 4x4 samples a cell is plenty to tell the shape and keeps a large picture cheap.
        var step = Math.Max(1, cell / 4);
        for (var cy = 0; cy < h; cy++)
            for (var cx = 0; cx < w; cx++)
            {
                int opaque = 0, seen = 0;
                int y1 = Math.Min(texture.height, (cy + 1) * cell), x1 = Math.Min(texture.width, (cx + 1) * cell);
                for (var y = cy * cell; y < y1; y += step)
                    for (var x = cx * cell; x < x1; x += step)
                    {
                        seen++;
                        if (px[(y * texture.width + x) * 4 + 3] >= 128) opaque++;
                    }
                covered[cy * w + cx] = opaque * 2 > seen;
            }
        return new Coverage(w, h, cell, covered);
    }

    /// <summary>Cells by a test on world points (a collider's shape), <paramref name="cells"/> along the longer side.</summary>
    public static Coverage Sample(Rect area, int cells, Func<Vector2, bool> inside)
    {
        var unit = MathF.Max(area.width, area.height) / cells;
        if (!(unit > 0)) return new Coverage(1, 1, 1, new[] { false });
        int w = Math.Max(1, (int)MathF.Ceiling(area.width / unit)), h = Math.Max(1, (int)MathF.Ceiling(area.height / unit));
        var covered = new bool[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
                // Row 0 is the top, as in a picture.
                covered[y * w + x] = inside(new Vector2(area.xMin + (x + 0.5f) * unit, area.yMax - (y + 0.5f) * unit));
        return new Coverage(w, h, 1, covered);
    }
}
