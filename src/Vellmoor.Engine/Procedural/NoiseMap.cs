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
        for (var r = 0; r < _rows; r++)
            for (var c = 0; c < _cols; c++)
            {
                var px = _x0 + c * _step; var py = _y0 + r * _step;
                _v[r * _cols + c] = Noise.Fbm(px / (featureSize * stretchX), py / (featureSize * stretchY), seed, octaves);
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
}
