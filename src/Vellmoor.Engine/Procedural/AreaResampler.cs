using System.Numerics;

namespace Vellmoor.Engine.Procedural;

/// <summary>
/// Shrinks premultiplied float rows, fed top to bottom, to a smaller size by area averaging: each output pixel is
/// the mean of the input area it covers, with fractional weights at its edges, so fine strokes and noise keep their
/// tone instead of flickering in and out. Finished output rows go straight to 8-bit RGBA, so only the output is held.
/// </summary>
internal sealed class AreaResampler
{
    private readonly int _inWidth, _inHeight, _outWidth, _outHeight;
    private readonly float _ry;
    // For each output column, its first input column and the weights of the input columns it covers.
    private readonly int[] _colStart, _colCount;
    private readonly float[] _colWeights;
    private readonly int _maxCols;
    private readonly Vector4[] _row;
    private readonly Vector4[] _accumulated;
    private readonly Vector4[] _spill;
    private readonly byte[] _dst;
    private int _inRow, _outRow;

    public AreaResampler(int inWidth, int inHeight, int outWidth, int outHeight, byte[] dst)
    {
        if (outWidth > inWidth || outHeight > inHeight) throw new ArgumentException("Area averaging only shrinks.");
        if (dst.Length != outWidth * outHeight * 4) throw new ArgumentException("Output buffer does not match the size.", nameof(dst));
        (_inWidth, _inHeight, _outWidth, _outHeight, _dst) = (inWidth, inHeight, outWidth, outHeight, dst);
        _ry = inHeight / (float)outHeight;
        var rx = inWidth / (float)outWidth;
        _maxCols = (int)MathF.Ceiling(rx) + 1;
        _colStart = new int[outWidth];
        _colCount = new int[outWidth];
        _colWeights = new float[outWidth * _maxCols];
        for (var x = 0; x < outWidth; x++)
        {
            float a = x * rx, b = Math.Min(inWidth, (x + 1) * rx);
            var first = (int)a;
            var n = 0;
            for (var i = first; i < b && n < _maxCols; i++, n++)
                _colWeights[x * _maxCols + n] = (Math.Min(b, i + 1) - Math.Max(a, i)) / rx;
            _colStart[x] = first;
            _colCount[x] = n;
        }
        _row = new Vector4[outWidth];
        _accumulated = new Vector4[outWidth];
        _spill = new Vector4[outWidth];
    }

    /// <summary>Takes the next input rows (a whole number of rows of the input's width).</summary>
    public void Add(ReadOnlySpan<Vector4> rows)
    {
        for (var o = 0; o + _inWidth <= rows.Length; o += _inWidth) AddRow(rows.Slice(o, _inWidth));
    }

    private void AddRow(ReadOnlySpan<Vector4> src)
    {
        for (var x = 0; x < _outWidth; x++)
        {
            var sum = Vector4.Zero;
            int s = _colStart[x], n = _colCount[x], w = x * _maxCols;
            for (var k = 0; k < n; k++) sum += src[s + k] * _colWeights[w + k];
            _row[x] = sum;
        }
        // The input row [i, i+1) against the output row's span [j*ry, (j+1)*ry): all of it, or split across two.
        var i = _inRow++;
        var end = (_outRow + 1) * _ry;
        if (i + 1 <= end + 1e-4f)
        {
            Accumulate(_accumulated, 1f / _ry);
            if (i + 1 >= end - 1e-4f || _inRow == _inHeight) Emit();
        }
        else
        {
            var inThis = (end - i) / _ry;
            Accumulate(_accumulated, inThis);
            Accumulate(_spill, 1f / _ry - inThis);
            Emit();
        }
    }

    /// <summary>Writes the last output row if rounding left it waiting for input that never comes.</summary>
    public void Finish()
    {
        while (_outRow < _outHeight) Emit();
    }

    private void Accumulate(Vector4[] into, float weight)
    {
        for (var x = 0; x < _outWidth; x++) into[x] += _row[x] * weight;
    }

    private void Emit()
    {
        if (_outRow < _outHeight)
            CanvasBytes.Convert(_accumulated, _dst.AsSpan(_outRow * _outWidth * 4, _outWidth * 4));
        _outRow++;
        _spill.CopyTo(_accumulated, 0);
        Array.Clear(_spill);
    }
}
