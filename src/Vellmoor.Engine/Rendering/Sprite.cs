namespace Vellmoor.Engine;

/// <summary>A region of a texture with a pivot, drawn at <see cref="pixelsPerUnit"/> texture pixels per world unit.</summary>
public sealed class Sprite
{
    public string name;
    public Texture2D texture { get; private set; }
    /// <summary>Region in texture pixels, origin at the texture's top-left.</summary>
    public Rect rect { get; private set; }
    /// <summary>Pivot in 0..1 of the region, (0,0) bottom-left.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; private set; }

    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.name = name ?? texture.name;
        size = new Vector2(rect.width / this.pixelsPerUnit, rect.height / this.pixelsPerUnit);
    }

    /// <summary>
    /// A region shown at a given size in world units: a picture painted smaller than its full size keeps its place
    /// exactly, though its sides were rounded to whole pixels separately.
    /// </summary>
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, Vector2 worldSize, string? name = null)
        : this(texture, rect, pivot, worldSize.x > 0 ? rect.width / worldSize.x : 100f, name)
    {
        if (worldSize.x > 0 && worldSize.y > 0) size = worldSize;
    }

    /// <summary>
    /// Shows the whole of another texture at the same place and size in the world (the picture painted again, finer
    /// or coarser). Call it between frames, on the thread that draws.
    /// </summary>
    public void Show(Texture2D texture)
    {
        this.texture = texture;
        rect = new Rect(0, 0, texture.width, texture.height);
        pixelsPerUnit = rect.width / size.x;
    }

    /// <summary>The whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>Size in world units.</summary>
    public Vector2 size { get; }

    /// <summary>World-unit bounds relative to the pivot, before the transform.</summary>
    public Rect localBounds => new(-pivot.x * size.x, -pivot.y * size.y, size.x, size.y);

    public override string ToString() => name;
}
