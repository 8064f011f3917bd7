namespace Vellmoor.Engine;

/// <summary>A sprite (or a plain colour without one) stretched over the element's rectangle, optionally partly filled.</summary>
public class Image : Graphic, ISpriteTarget
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    /// <summary>Where a horizontal fill starts.</summary>
    public enum OriginHorizontal { Left, Right }
    /// <summary>Where a vertical fill starts.</summary>
    public enum OriginVertical { Bottom, Top }
    /// <summary>Where a radial fill starts.</summary>
    public enum Origin360 { Bottom, Right, Top, Left }

    private float _fillAmount = 1f;

    public Sprite? sprite { get; set; }
    public Type type = Type.Simple;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Start of the fill, one of <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/>.</summary>
    public int fillOrigin;
    /// <summary>Direction of a radial fill.</summary>
    public bool fillClockwise = true;
    /// <summary>Keep the sprite's proportions, fitted inside the rectangle.</summary>
    public bool preserveAspect;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount { get => _fillAmount; set => _fillAmount = float.IsNaN(value) ? 0 : Mathf.Clamp01(value); }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.rect.width, sprite.rect.height);
    }

    /// <summary>
    /// The part of the local rectangle drawn and the matching part of the sprite (0..1, y up), after
    /// preserved aspect and a horizontal or vertical fill. A radial fill keeps the whole rectangle; the host cuts it.
    /// </summary>
    internal void DrawnArea(Rect local, out Rect area, out Rect uv)
    {
        area = local;
        uv = new Rect(0, 0, 1, 1);
        if (preserveAspect && sprite != null && sprite.rect.width > 0 && sprite.rect.height > 0 && local.width > 0 && local.height > 0)
        {
            var aspect = sprite.rect.width / sprite.rect.height;
            var w = local.width; var h = local.height;
            if (w / h > aspect) w = h * aspect; else h = w / aspect;
            var pv = rectTransform.pivot;
            area = new Rect(local.x + (local.width - w) * pv.x, local.y + (local.height - h) * pv.y, w, h);
        }
        if (type != Type.Filled || fillMethod == FillMethod.Radial360) return;
        var f = _fillAmount;
        if (fillMethod == FillMethod.Horizontal)
        {
            var w = area.width * f;
            var fromRight = fillOrigin == (int)OriginHorizontal.Right;
            area = new Rect(fromRight ? area.xMax - w : area.x, area.y, w, area.height);
            uv = new Rect(fromRight ? 1 - f : 0, 0, f, 1);
        }
        else
        {
            var h = area.height * f;
            var fromTop = fillOrigin == (int)OriginVertical.Top;
            area = new Rect(area.x, fromTop ? area.yMax - h : area.y, area.width, h);
            uv = new Rect(0, fromTop ? 1 - f : 0, 1, f);
        }
    }

    /// <summary>Pixel size of the sprite, for layout.</summary>
    internal Vector2 PreferredSize => sprite == null ? Vector2.zero : new Vector2(sprite.rect.width, sprite.rect.height);
}
