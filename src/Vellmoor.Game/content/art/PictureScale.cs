using Vellmoor.Engine;
using Vellmoor.Game.RoomConfig;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The size pictures are painted at, as a share of their view pixels: what the window shows of a view, rounded up to
/// an eighth and never above 1, so a picture holds no more pixels than the screen can show of it. Its sprite is that
/// much coarser in pixels a unit and keeps its size in the world. A host that draws nothing paints at full size.
/// </summary>
public static class PictureScale
{
    public const float Step = 1 / 8f;

    /// <summary>The scale for pictures made now.</summary>
    public static float Current => HostAbilities.DrawsPictures ? For(Screen.width, Screen.height) : 1f;

    /// <summary>The scale for a window of this many pixels: the denser of its two sides against the view's world size.</summary>
    public static float For(int width, int height)
    {
        var shown = MathF.Max(width / RoomKit.ViewSize.x, height / RoomKit.ViewSize.y) / ArtPiece.PixelsPerUnit;
        return Math.Clamp(MathF.Ceiling(shown / Step - 1e-3f) * Step, Step, 1f);
    }

    /// <summary>A side of <paramref name="pixels"/> view pixels at a scale, at least one pixel.</summary>
    public static int Side(float pixels, float scale) => Math.Max(1, (int)MathF.Round(pixels * scale));
}
