using System.Runtime.CompilerServices;

namespace Vellmoor.Engine;

/// <summary>
/// A soft glow around a shape and a bright rim just inside its edge, made from where the shape is opaque (the
/// picture's alpha, or a collider's area) and drawn over it to show what can be pressed. Each sprite's outline is
/// made once and kept as long as the sprite lives.
/// </summary>
public static class ShapeOutline
{
    /// <summary>How far the glow reaches outside the shape, in coverage cells.</summary>
    public const int GlowCells = 6;
    /// <summary>Picture pixels per outline cell (more where the kept coverage is coarser): one glow width on small and large pictures alike.</summary>
    public const int CellPixels = 3;
    /// <summary>Collider shapes are sampled with this many cells along their longer side.</summary>
    public const int ColliderCells = 96;
    public static readonly Color Tint = new(1f, 0.9f, 0.62f, 1f);

    private static readonly ConditionalWeakTable<Sprite, Sprite> BySprite = new();
    private static readonly ConditionalWeakTable<Texture2D, Coverage> Kept = new();

    /// <summary>
    /// Keeps the coverage of a picture whose pixels are about to be let go (hosts call it before releasing them),
    /// so its outline can still be made later.
    /// </summary>
    public static void KeepCoverage(Texture2D texture)
    {
        if (!texture.PixelsReleased && !Kept.TryGetValue(texture, out _)) Kept.AddOrUpdate(texture, Coverage.Of(texture));
    }

    /// <summary>Where a sprite's picture is opaque; null when its picture can no longer be read.</summary>
    public static Coverage? CoverageOf(Texture2D texture)
    {
        if (Kept.TryGetValue(texture, out var cov)) return cov;
        if (texture.PixelsReleased) return null;
        cov = Coverage.Of(texture);
        Kept.AddOrUpdate(texture, cov);
        return cov;
    }

    /// <summary>Whether a drawn sprite is opaque at a world point (false outside it or when its picture is gone).</summary>
    public static bool OpaqueAt(SpriteRenderer renderer, Vector2 world)
    {
        var sprite = renderer.sprite;
        if (sprite == null) return false;
        var cov = CoverageOf(sprite.texture);
        if (cov == null) return false;
        var local = renderer.transform.InverseTransformPoint(new Vector3(world.x, world.y, 0));
        var lb = sprite.localBounds;
        var u = (local.x - lb.xMin) / lb.width;
        var v = (lb.yMax - local.y) / lb.height;
        if (renderer.flipX) u = 1 - u;
        if (renderer.flipY) v = 1 - v;
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return false;
        var r = sprite.rect;
        return cov[(int)((r.x + u * r.width) / cov.cellSize), (int)((r.y + v * r.height) / cov.cellSize)];
    }

    /// <summary>The outline of a sprite's own shape, placed like the sprite; null when its picture can no longer be read.</summary>
    public static Sprite? Of(Sprite sprite)
    {
        if (BySprite.TryGetValue(sprite, out var made)) return made;
        var cov = CoverageOf(sprite.texture);
        if (cov == null) return null;
        var r = sprite.rect;
        var cell = (float)Math.Max(cov.cellSize, CellPixels);
        int w = Math.Max(1, (int)MathF.Ceiling(r.width / cell)), h = Math.Max(1, (int)MathF.Ceiling(r.height / cell));
        var tex = Paint(w, h, (x, y) => cov[(int)((r.x + (x + 0.5f) * cell) / cov.cellSize), (int)((r.y + (y + 0.5f) * cell) / cov.cellSize)]
            && (x + 0.5f) * cell < r.width && (y + 0.5f) * cell < r.height, sprite.name + "_outline");
        var cellsPerUnit = sprite.pixelsPerUnit * w / r.width;
        var pivot = new Vector2((sprite.pivot.x * w + GlowCells) / (w + 2 * GlowCells), (sprite.pivot.y * h + GlowCells) / (h + 2 * GlowCells));
        made = new Sprite(tex, new Rect(0, 0, tex.width, tex.height), pivot, cellsPerUnit, tex.name);
        BySprite.AddOrUpdate(sprite, made);
        return made;
    }

    /// <summary>
    /// The outline of a collider's area as it stands now, centred on <paramref name="area"/> (its bounds), for objects
    /// with no picture of their own, sampled with <paramref name="cells"/> along the longer side (fewer cells, a wider
    /// glow). Not kept: the caller keeps it while the bounds stay the same.
    /// </summary>
    public static Sprite OfArea(Rect area, Func<Vector2, bool> inside, string name, int cells = ColliderCells)
    {
        var cov = Coverage.Sample(area, Math.Max(8, cells), inside);
        var tex = Paint(cov.width, cov.height, (x, y) => cov[x, y], name + "_outline");
        return new Sprite(tex, new Rect(0, 0, tex.width, tex.height), new Vector2(0.5f, 0.5f), cov.width / MathF.Max(area.width, 1e-4f), tex.name);
    }

    /// <summary>Glow outside the shape fading over <see cref="GlowCells"/>, a solid rim along its inner edge, clear inside.</summary>
    internal static Texture2D Paint(int w, int h, Func<int, int, bool> covered, string name)
    {
        const int pad = GlowCells;
        int tw = w + 2 * pad, th = h + 2 * pad;
        // Chamfer distances (3 straight, 4 diagonal) to the nearest covered cell, and to the nearest uncovered one.
        var outside = new int[tw * th];
        var inside = new int[tw * th];
        const int far = 1 << 20;
        for (var y = 0; y < th; y++)
            for (var x = 0; x < tw; x++)
            {
                var c = covered(x - pad, y - pad) && x >= pad && y >= pad && x < pad + w && y < pad + h;
                outside[y * tw + x] = c ? 0 : far;
                inside[y * tw + x] = c ? far : 0;
            }
        Chamfer(outside, tw, th);
        Chamfer(inside, tw, th);
        var tex = new Texture2D(tw, th, name);
        var px = tex.Pixels;
        for (var i = 0; i < tw * th; i++)
        {
            float a;
            if (outside[i] > 0)
            {
                var d = outside[i] / 3f;
                a = d > pad ? 0 : MathF.Pow(1 - d / (pad + 1), 1.6f) * 0.9f;
            }
            else a = inside[i] <= 3 ? 1f : inside[i] <= 6 ? 0.35f : 0f;
            px[i * 4] = Tint.R8;
            px[i * 4 + 1] = Tint.G8;
            px[i * 4 + 2] = Tint.B8;
            px[i * 4 + 3] = (byte)(Mathf.Clamp01(a) * 255);
        }
        tex.Apply();
        return tex;
    }

    private static void Chamfer(int[] d, int w, int h)
    {
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                var v = d[i];
                if (x > 0) v = Math.Min(v, d[i - 1] + 3);
                if (y > 0)
                {
                    v = Math.Min(v, d[i - w] + 3);
                    if (x > 0) v = Math.Min(v, d[i - w - 1] + 4);
                    if (x < w - 1) v = Math.Min(v, d[i - w + 1] + 4);
                }
                d[i] = v;
            }
        for (var y = h - 1; y >= 0; y--)
            for (var x = w - 1; x >= 0; x--)
            {
                var i = y * w + x;
                var v = d[i];
                if (x < w - 1) v = Math.Min(v, d[i + 1] + 3);
                if (y < h - 1)
                {
                    v = Math.Min(v, d[i + w] + 3);
                    if (x < w - 1) v = Math.Min(v, d[i + w + 1] + 4);
                    if (x > 0) v = Math.Min(v, d[i + w - 1] + 4);
                }
                d[i] = v;
            }
    }
}
