namespace Vellmoor.Engine;

/// <summary>Geometry of a radial fill, for hosts that draw it as a triangle fan.</summary>
public static class ImageFill
{
    /// <summary>
    /// Fills <paramref name="points"/> with a fan over a screen rectangle (x, y top-left, y down): the centre first, then
    /// the rectangle's outline from the fill's start direction, through the corners it passes, to where the fill ends.
    /// Empty when nothing shows.
    /// </summary>
    public static void RadialFan(Rect screenRect, float fillAmount, Image.Origin360 origin, bool clockwise, List<Vector2> points)
    {
        points.Clear();
        var f = Mathf.Clamp01(fillAmount);
        if (f <= 0 || screenRect.width <= 0 || screenRect.height <= 0) return;
        var centre = new Vector2(screenRect.x + screenRect.width / 2, screenRect.y + screenRect.height / 2);
        var hw = screenRect.width / 2; var hh = screenRect.height / 2;
        // Screen angles, y down: 0 points right, 90 down; increasing angles turn clockwise on screen.
        var start = origin switch { Image.Origin360.Right => 0f, Image.Origin360.Bottom => 90f, Image.Origin360.Left => 180f, _ => 270f };
        var sweep = 360f * f * (clockwise ? 1 : -1);
        points.Add(centre);
        points.Add(OnOutline(centre, hw, hh, start));
        // Corner directions lie at ±atan(hh/hw) around each axis; add every one the sweep passes.
        var cornerA = MathF.Atan2(hh, hw) * Mathf.Rad2Deg;
        Span<float> corners = stackalloc float[] { cornerA, 180 - cornerA, 180 + cornerA, 360 - cornerA };
        Span<float> passed = stackalloc float[4];
        var n = 0;
        foreach (var c0 in corners)
        {
            var along = clockwise ? Mathf.Repeat360(c0 - start) : Mathf.Repeat360(start - c0);
            if (along > 0 && along < MathF.Abs(sweep)) passed[n++] = along;
        }
        passed[..n].Sort();
        for (var i = 0; i < n; i++) points.Add(OnOutline(centre, hw, hh, start + (clockwise ? passed[i] : -passed[i])));
        points.Add(OnOutline(centre, hw, hh, start + sweep));
    }

    private static Vector2 OnOutline(Vector2 centre, float hw, float hh, float degrees)
    {
        // Double precision keeps points on the axes and corners exact enough to snap to.
        var r = degrees * Math.PI / 180;
        var (cos, sin) = ((float)Math.Cos(r), (float)Math.Sin(r));
        var tx = MathF.Abs(cos) < 1e-6f ? float.MaxValue : hw / MathF.Abs(cos);
        var ty = MathF.Abs(sin) < 1e-6f ? float.MaxValue : hh / MathF.Abs(sin);
        var t = MathF.Min(tx, ty);
        return new Vector2(centre.x + cos * t, centre.y + sin * t);
    }
}
