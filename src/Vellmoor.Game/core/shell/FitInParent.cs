using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Shrinks an element (never grows it) so it stays inside its parent's rectangle, kept a margin clear of the
/// chosen edges. The canvas is as wide as the screen's shape makes it, so on a square screen a row laid out for a
/// wide one would otherwise run under the corner buttons or off the edge, and on a very wide one a tall column
/// would run off the top and bottom. Follows the window when it is resized.
/// </summary>
public sealed class FitInParent : Behaviour
{
    /// <summary>Keep clear of the left and right edges by <see cref="marginX"/>.</summary>
    public bool fitWidth = true;
    /// <summary>Keep clear of the top and bottom edges by <see cref="marginY"/>.</summary>
    public bool fitHeight;
    public float marginX, marginY;

    private RectTransform? _rt;

    /// <summary>The scale now applied (1 when the element fits as built).</summary>
    public float scale { get; private set; } = 1f;

    protected override void OnEnable() => Fit();

    protected override void LateUpdate() => Fit();

    public void Fit()
    {
        _rt ??= GetComponent<RectTransform>();
        if (_rt == null || transform.parent is not RectTransform parent) return;
        var room = parent.rect;
        var own = _rt.rect;
        var at = _rt.localPosition;
        var s = 1f;
        if (fitWidth) s = MathF.Min(s, Limit(at.x, own.xMin, own.xMax, room.xMin + marginX, room.xMax - marginX));
        if (fitHeight) s = MathF.Min(s, Limit(at.y, own.yMin, own.yMax, room.yMin + marginY, room.yMax - marginY));
        // A parent too small for any sensible size keeps the element's last scale rather than collapsing it.
        if (!(s > 0.05f) || !float.IsFinite(s)) return;
        scale = s;
        var current = transform.localScale;
        if (MathF.Abs(current.x - s) > 1e-4f || MathF.Abs(current.y - s) > 1e-4f) transform.localScale = new Vector3(s, s, current.z);
    }

    /// <summary>The largest scale about <paramref name="pivot"/> that keeps [low, high] (relative to it) inside [min, max].</summary>
    private static float Limit(float pivot, float low, float high, float min, float max)
    {
        var s = 1f;
        if (low < 0) s = MathF.Min(s, (pivot - min) / -low);
        if (high > 0) s = MathF.Min(s, (max - pivot) / high);
        return s;
    }
}
