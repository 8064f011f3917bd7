using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// One named picture: its pixel size, where it sits in its view (in view pixels, top-left origin, of a
/// 2220×1080 view at 100 pixels a unit), and how it is painted in its own pixels.
/// </summary>
public sealed class ArtPiece
{
    public const float PixelsPerUnit = 100f;
    public const int ViewWidth = 2220, ViewHeight = 1080;

    public string Scene { get; }
    public string Name { get; }
    /// <summary>Placement in view pixels; its size is the texture's size.</summary>
    public Rect Area { get; }
    /// <summary>Things that react to a tap get a barely brighter rim.</summary>
    public bool Interactive { get; }
    internal Action<Painter> Paint { get; }
    internal int Seed { get; }

    internal ArtPiece(string scene, string name, Rect area, Action<Painter> paint, bool interactive)
    {
        Scene = scene; Name = name; Area = area; Paint = paint; Interactive = interactive;
        Seed = Hash.Seed(scene + "/" + name, 7);
    }

    public int Width => (int)Area.width;
    public int Height => (int)Area.height;

    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Area.width / PixelsPerUnit, Area.height / PixelsPerUnit);

    /// <summary>Centre in world units with the view's centre at the origin (y up): where a room builder places it.</summary>
    public Vector2 WorldPosition => new((Area.x + Area.width / 2 - ViewWidth / 2f) / PixelsPerUnit, (ViewHeight / 2f - Area.y - Area.height / 2) / PixelsPerUnit);

    /// <summary>The texture's name: scene and picture.</summary>
    public string TextureName => Scene + "_" + Name;

    /// <summary>Paints the picture afresh, bypassing the cache (benchmarks and checks).</summary>
    public Texture2D PaintNow() => new(Width, Height, PaintPixels(), TextureName);

    /// <summary>A texture of the picture's size that paints it when its pixels are first needed.</summary>
    public Texture2D Lazy() => new(Width, Height, PaintPixels, TextureName);

    /// <summary>Paints the picture: straight RGBA bytes, rows top to bottom.</summary>
    public byte[] PaintPixels()
    {
        var p = new Painter(Width, Height, Seed);
        Paint(p);
        var px = p.ToPixels();
        if (Interactive) Ink.InteractiveRim(px, Width, Height);
        return px;
    }

    public override string ToString() => $"{Scene}/{Name} {WorldSize.x:0.##}×{WorldSize.y:0.##} at ({WorldPosition.x:0.##}, {WorldPosition.y:0.##})";
}
