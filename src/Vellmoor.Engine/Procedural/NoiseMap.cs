using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Fractal noise over an area, evaluated on a coarse grid and sampled bilinearly. Noise with features of
/// many pixels is smooth between grid points, so this costs a small fraction of per-pixel evaluation and
/// keeps a full-screen textured wall well inside a frame's budget.
/// </summary>
public sealed class NoiseMap
{
    private readonly float[] _v;
    private readonly int _cols, _rows;
    private readonly float _x0, _y0, _step;

    // Row sampling over the pixel columns of the area: each grid column's weight for every pixel column is
    // fixed, so a grid row interpolated across is computed once and shared by all pixel rows between it
    // and the next grid row; a pixel row is then one lerp a pixel.
    private readonly int _pxStart, _pxCount;
    private int[]? _colIndex;
    private float[]? _colT;
    private float[] _upper = [], _lower = [];
    private int _upperRow = -1;

    /// <param name="area">Pixels covered.</param>
    /// <param name="featureSize">Size in pixels of the largest blobs (the first octave's cell).</param>
    public NoiseMap(Rect area, float featureSize, int octaves, int seed, float stretchX = 1, float stretchY = 1)
    {
        featureSize = MathF.Max(featureSize, 1);
        octaves = Math.Clamp(octaves, 1, 8);
        var finest = featureSize / (1 << (octaves - 1)) * MathF.Min(stretchX, stretchY);
        _step = Math.Clamp(finest / 3f, 1f, 16f);
        _x0 = area.x; _y0 = area.y;
        _cols = (int)MathF.Ceiling(area.width / _step) + 2;
        _rows = (int)MathF.Ceiling(area.height / _step) + 2;
        _v = new float[_cols * _rows];
        _pxStart = (int)MathF.Floor(area.xMin);
        _pxCount = Math.Max(0, (int)MathF.Ceiling(area.xMax) - _pxStart);

        var xs = new float[_cols];
        var ys = new float[_rows];
        for (var c = 0; c < _cols; c++) xs[c] = (_x0 + c * _step) / (featureSize * stretchX);
        for (var r = 0; r < _rows; r++) ys[r] = (_y0 + r * _step) / (featureSize * stretchY);
        FractalSum(xs, ys, seed, octaves, _v);
    }

    /// <summary>
    /// The same sum as <see cref="Noise.Fbm"/> at every grid point (to the bit), but with each octave's
    /// lattice hashed once into a table instead of four hashes per point and octave.
    /// </summary>
    private static void FractalSum(float[] xs, float[] ys, int seed, int octaves, float[] result)
    {
        int cols = xs.Length, rows = ys.Length;
        var ix = new int[cols]; var tx = new float[cols];
        var iy = new int[rows]; var ty = new float[rows];
        var sum = result;
        Array.Clear(sum);
        float weight = 1, total = 0, scale = 1;
        float[] lattice = [];
        for (var o = 0; o < octaves; o++)
        {
            // x times 2^o is exact in floating point, so this matches doubling x once per octave.
            Lattice(xs, scale, ix, tx);
            Lattice(ys, scale, iy, ty);
            var m = Hash.Mix((uint)(seed + o * 1013));
            int lx0 = ix[0], lw = ix[cols - 1] + 2 - lx0, ly0 = iy[0], lh = iy[rows - 1] + 2 - ly0;
            if ((long)lw * lh <= (long)cols * rows * 2)
            {
                if (lattice.Length < lw * lh) lattice = new float[lw * lh];
                for (var r = 0; r < lh; r++)
                    for (var c = 0; c < lw; c++) lattice[r * lw + c] = Hash.UnitMixed(lx0 + c, ly0 + r, m);
                for (var r = 0; r < rows; r++)
                {
                    var rowBase = (iy[r] - ly0) * lw - lx0;
                    var t = ty[r];
                    for (var c = 0; c < cols; c++)
                    {
                        var i = rowBase + ix[c];
                        float a = lattice[i], b = lattice[i + 1], cc = lattice[i + lw], d = lattice[i + lw + 1];
                        var top = a + (b - a) * tx[c];
                        var bottom = cc + (d - cc) * tx[c];
                        sum[r * cols + c] += (top + (bottom - top) * t) * weight;
                    }
                }
            }
            else
            {
                // Finer than the grid (tiny features over many octaves): hash each point directly.
                for (var r = 0; r < rows; r++)
                    for (var c = 0; c < cols; c++)
                    {
                        float a = Hash.UnitMixed(ix[c], iy[r], m), b = Hash.UnitMixed(ix[c] + 1, iy[r], m);
                        float cc = Hash.UnitMixed(ix[c], iy[r] + 1, m), d = Hash.UnitMixed(ix[c] + 1, iy[r] + 1, m);
                        var top = a + (b - a) * tx[c];
                        var bottom = cc + (d - cc) * tx[c];
                        sum[r * cols + c] += (top + (bottom - top) * ty[r]) * weight;
                    }
            }
            total += weight;
            weight *= 0.5f;
            scale *= 2f;
        }
        for (var i = 0; i < sum.Length; i++) sum[i] = total > 0 ? sum[i] / total : 0;
    }

    // Lattice cell and smoothed position in it for each coordinate at one octave.
    private static void Lattice(float[] coords, float scale, int[] cell, float[] t)
    {
        for (var i = 0; i < coords.Length; i++)
        {
            var v = coords[i] * scale;
            var f = MathF.Floor(v);
            cell[i] = (int)f;
            var u = v - f;
            t[i] = u * u * (3 - 2 * u);
        }
    }

    public float Sample(float x, float y)
    {
        var gx = Math.Clamp((x - _x0) / _step, 0, _cols - 1.001f);
        var gy = Math.Clamp((y - _y0) / _step, 0, _rows - 1.001f);
        int c = (int)gx, r = (int)gy;
        float tx = gx - c, ty = gy - r;
        var i = r * _cols + c;
        var top = _v[i] + (_v[i + 1] - _v[i]) * tx;
        var bottom = _v[i + _cols] + (_v[i + _cols + 1] - _v[i + _cols]) * tx;
        return top + (bottom - top) * ty;
    }

    /// <summary>
    /// <see cref="Sample"/> at the centres of pixels x0, x0 + 1, … of pixel row y, into <paramref name="dst"/>;
    /// the same values, far cheaper when a painter walks rows top to bottom.
    /// </summary>
    internal void SampleRow(int y, int x0, Span<float> dst)
    {
        var off = x0 - _pxStart;
        if (off < 0 || off + dst.Length > _pxCount)
        {
            for (var k = 0; k < dst.Length; k++) dst[k] = Sample(x0 + k + 0.5f, y + 0.5f);
            return;
        }
        if (_colIndex == null) BuildColumns();
        var gy = Math.Clamp((y + 0.5f - _y0) / _step, 0, _rows - 1.001f);
        var r = (int)gy;
        var ty = gy - r;
        LoadRows(r);
        var top = _upper.AsSpan(off, dst.Length);
        var bottom = _lower.AsSpan(off, dst.Length);
        var k0 = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var vt = new Vector<float>(ty);
            for (; k0 <= dst.Length - Vector<float>.Count; k0 += Vector<float>.Count)
            {
                var a = new Vector<float>(top[k0..]);
                var b = new Vector<float>(bottom[k0..]);
                (a + (b - a) * vt).CopyTo(dst[k0..]);
            }
        }
        for (var k = k0; k < dst.Length; k++) dst[k] = top[k] + (bottom[k] - top[k]) * ty;
    }

    private void BuildColumns()
    {
        _colIndex = new int[_pxCount];
        _colT = new float[_pxCount];
        for (var k = 0; k < _pxCount; k++)
        {
            var gx = Math.Clamp((_pxStart + k + 0.5f - _x0) / _step, 0, _cols - 1.001f);
            var c = (int)gx;
            _colIndex[k] = c;
            _colT[k] = gx - c;
        }
        _upper = new float[_pxCount];
        _lower = new float[_pxCount];
    }

    // Grid rows r and r + 1 interpolated across every pixel column; reuses the last pair when rows advance by one.
    private void LoadRows(int r)
    {
        if (r == _upperRow) return;
        if (r == _upperRow + 1 && _upperRow >= 0)
        {
            (_upper, _lower) = (_lower, _upper);
            InterpolateRow(r + 1, _lower);
        }
        else
        {
            InterpolateRow(r, _upper);
            InterpolateRow(r + 1, _lower);
        }
        _upperRow = r;
    }

    private void InterpolateRow(int r, float[] dst)
    {
        var idx = _colIndex!; var t = _colT!;
        var rowBase = r * _cols;
        var v = _v;
        for (var k = 0; k < dst.Length; k++)
        {
            var i = rowBase + idx[k];
            dst[k] = v[i] + (v[i + 1] - v[i]) * t[k];
        }
    }
}
