namespace Vellmoor.Engine;

/// <summary>Draws a sprite at its object's transform, tinted, in drawing order.</summary>
public class SpriteRenderer : Behaviour, ITintable, ISpriteTarget
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Higher draws later (in front) within the same sorting layer.</summary>
    public int sortingOrder;
    /// <summary>Layers draw in the order of <see cref="SortingLayers"/>; unknown names count as "Default".</summary>
    public string sortingLayerName = SortingLayers.Default;
    public bool flipX;
    public bool flipY;
    /// <summary>Name of the material the host draws with ("Default", "Blur", ...).</summary>
    public string material = Material.DefaultName;

    /// <summary>The material by name; assigning one stores its name.</summary>
    public Material sharedMaterial
    {
        get => Material.Named(material);
        set => material = value?.name ?? Material.DefaultName;
    }

    /// <summary>Index of <see cref="sortingLayerName"/> in the layer order.</summary>
    public int sortingLayerIndex => SortingLayers.IndexOf(sortingLayerName);

    /// <summary>
    /// World-space axis-aligned box around the drawn sprite (rotation and scale of the whole parent chain applied);
    /// an empty rectangle at the object's position when there is no sprite.
    /// </summary>
    public Rect bounds
    {
        get
        {
            var t = transform;
            if (sprite == null)
            {
                var p = t.position;
                return new Rect(p.x, p.y, 0, 0);
            }
            var lb = sprite.localBounds;
            // Flipping mirrors the picture about the object's origin, so the pivot mirrors with it.
            float x0 = lb.xMin, x1 = lb.xMax, y0 = lb.yMin, y1 = lb.yMax;
            if (flipX) (x0, x1) = (-x1, -x0);
            if (flipY) (y0, y1) = (-y1, -y0);
            var a = t.TransformPoint(new Vector3(x0, y0));
            var b = t.TransformPoint(new Vector3(x1, y0));
            var c = t.TransformPoint(new Vector3(x0, y1));
            var d = t.TransformPoint(new Vector3(x1, y1));
            return Rect.MinMax(
                MathF.Min(MathF.Min(a.x, b.x), MathF.Min(c.x, d.x)),
                MathF.Min(MathF.Min(a.y, b.y), MathF.Min(c.y, d.y)),
                MathF.Max(MathF.Max(a.x, b.x), MathF.Max(c.x, d.x)),
                MathF.Max(MathF.Max(a.y, b.y), MathF.Max(c.y, d.y)));
        }
    }
}

/// <summary>The ordered sorting layers; earlier names draw behind later ones.</summary>
public static class SortingLayers
{
    public const string Default = "Default";
    private static readonly List<string> Names = new() { "Background", Default, "Foreground", "Top" };

    public static int IndexOf(string? name)
    {
        var i = name == null ? -1 : Names.IndexOf(name);
        return i >= 0 ? i : Names.IndexOf(Default);
    }

    public static void Define(params string[] names)
    {
        Names.Clear();
        Names.AddRange(names);
        if (!Names.Contains(Default)) Names.Add(Default);
    }
}
