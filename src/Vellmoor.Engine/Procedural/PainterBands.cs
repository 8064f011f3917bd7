namespace Vellmoor.Engine.Procedural;

/// <summary>
/// The painter's queue. A room picture is a few hundred drawing calls, many of them covering most of a
/// canvas of 15 MB (four floats a pixel); painted one after another, each call would stream the whole
/// canvas through memory again. Queued calls are instead painted one band of rows at a time: every call
/// paints its rows of the band while the band is still in the processor's cache, then the next band.
/// Each pixel still sees the calls in the order they were made, with the same arithmetic, so the picture
/// is the same to the bit as painting each call at once.
/// A picture that is only turned into a texture never needs the whole float canvas: its bands are painted
/// into one band-sized buffer and converted straight to bytes. The calls stay queued, so drawing more or
/// reading a pixel later paints them again into a full canvas, with the same result.
/// </summary>
public sealed partial class Painter
{
    // A band small enough to stay in a core's second-level cache alongside a brush's row buffers.
    private const int BAND_BYTES = 192 * 1024;

    private readonly int _bandRows;
    private readonly List<Pending> _pending = [];

    // The full canvas, made when first needed; until then everything drawn is in the queue.
    private float[]? _canvas;
    // Where rows are painted: the canvas, or a band buffer whose first row is picture row _targetTop.
    private float[] _target = [];
    private int _targetTop;

    private int RowStart(int y) => (y - _targetTop) * Width;

    /// <summary>One queued call: the rows it touches and how to paint a stretch of them.</summary>
    private readonly record struct Pending(int Y0, int Y1, Action<int, int> PaintRows);

    /// <summary>Queues painting of rows y0..y1 (exclusive); <paramref name="paintRows"/> is given sub-ranges top to bottom.</summary>
    private void Defer(int y0, int y1, Action<int, int> paintRows)
    {
        y0 = Math.Max(0, y0); y1 = Math.Min(Height, y1);
        if (y0 < y1) _pending.Add(new Pending(y0, y1, paintRows));
    }

    /// <summary>Paints everything queued. <paramref name="afterBand"/>, when given, then runs on every band of the whole canvas.</summary>
    private void Flush(Action<int, int>? afterBand = null)
    {
        if (_canvas == null)
        {
            _canvas = new float[Width * Height * 4];
            _target = _canvas;
            _targetTop = 0;
        }
        if (_pending.Count == 0 && afterBand == null) return;
        int top = Height, bottom = 0;
        foreach (var p in _pending) { top = Math.Min(top, p.Y0); bottom = Math.Max(bottom, p.Y1); }
        if (afterBand != null) { top = 0; bottom = Height; }
        // Taken off the queue first, so a call that fails cannot be painted twice.
        var calls = _pending.ToArray();
        _pending.Clear();
        for (var ya = top; ya < bottom; ya += _bandRows)
        {
            var yb = Math.Min(bottom, ya + _bandRows);
            foreach (var p in calls)
            {
                int a = Math.Max(ya, p.Y0), b = Math.Min(yb, p.Y1);
                if (a < b) p.PaintRows(a, b);
            }
            afterBand?.Invoke(ya, yb);
        }
    }

    /// <summary>
    /// Paints the whole queue band by band into a band buffer, handing each finished band to
    /// <paramref name="band"/>; the queue is kept (there is no canvas to keep the result in).
    /// </summary>
    private void PaintBands(Action<int, int> band)
    {
        var buffer = new float[_bandRows * Width * 4];
        try
        {
            _target = buffer;
            for (var ya = 0; ya < Height; ya += _bandRows)
            {
                var yb = Math.Min(Height, ya + _bandRows);
                _targetTop = ya;
                Array.Clear(buffer);
                foreach (var p in _pending)
                {
                    int a = Math.Max(ya, p.Y0), b = Math.Min(yb, p.Y1);
                    if (a < b) p.PaintRows(a, b);
                }
                band(ya, yb);
            }
        }
        finally
        {
            _target = [];
            _targetTop = 0;
        }
    }
}
