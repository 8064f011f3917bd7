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

    /// <summary>Paints the picture afresh at full size, bypassing the cache (benchmarks and checks).</summary>
    public Texture2D PaintNow() => new(Width, Height, PaintPixels(1f), TextureName);

    /// <summary>A texture of the picture at a scale (<see cref="PictureScale"/>) that paints it when its pixels are first needed.</summary>
    public Texture2D Lazy(float scale) => new(PictureScale.Side(Width, scale), PictureScale.Side(Height, scale), () => PaintPixels(scale), TextureName);

    /// <summary>
    /// Paints the picture in its view pixels and shrinks it to the scale: straight RGBA bytes, rows top to bottom.
    /// </summary>
    public byte[] PaintPixels(float scale)
    {
        var p = new Painter(Width, Height, Seed);
        Paint(p);
        int w = PictureScale.Side(Width, scale), h = PictureScale.Side(Height, scale);
        var px = p.ToPixels(w, h);
        if (Interactive) Ink.InteractiveRim(px, w, h, Math.Max(1, (int)MathF.Round(3 * scale)));
        return px;
    }

    public override string ToString() => $"{Scene}/{Name} {WorldSize.x:0.##}×{WorldSize.y:0.##} at ({WorldPosition.x:0.##}, {WorldPosition.y:0.##})";
}
