namespace Vellmoor.Engine.Tests.Rendering;

public class ShapeOutlineTests
{
    /// <summary>
    /// An L of opaque pixels in a 120x120 picture, 40 outline cells a side: the left column and the bottom row, 10 cells
    /// thick.
    /// </summary>
    private static Sprite L()
    {
        const int n = 40 * ShapeOutline.CellPixels, thick = 10 * ShapeOutline.CellPixels;
        var tex = new Texture2D(n, n, "L");
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
                if (x < thick || y >= n - thick) tex.SetPixel(x, y, Color.white);
        return new Sprite(tex, new Rect(0, 0, n, n), new Vector2(0.5f, 0.5f), n);
    }

    // An outline cell of the L, counted from the L's own corner.
    private static float Alpha(Sprite s, int x, int y) => s.texture.GetPixel(x + ShapeOutline.GlowCells, y + ShapeOutline.GlowCells).a;

    [Fact]
    public void The_outline_follows_the_opaque_shape_not_its_box_and_lies_over_the_sprite()
    {
        var sprite = L();
        var o = ShapeOutline.Of(sprite)!;
        Assert.True(Alpha(o, 9, 5) > 0.9f);   // rim inside the edge of the column
        Assert.Equal(0, Alpha(o, 4, 5));      // deep inside the column: clear
        Assert.True(Alpha(o, 12, 5) > 0.3f);  // glow just outside the column's edge
        Assert.Equal(0, Alpha(o, 30, 10));    // the empty corner of the box stays clear
        Assert.Equal(0, o.texture.GetPixel(0, 0).a);

        // The same world size as the sprite plus the glow, centred the same way.
        var grow = 2f * ShapeOutline.GlowCells / o.pixelsPerUnit;
        Assert.Equal(sprite.size.x + grow, o.size.x, 3);
        Assert.Equal(0, o.localBounds.center.x, 3);
        Assert.Same(o, ShapeOutline.Of(sprite)); // made once per sprite
    }

    [Fact]
    public void A_picture_whose_pixels_were_let_go_is_outlined_from_the_coverage_kept_before()
    {
        var kept = L();
        kept.texture.ReleasePixelsAfterUpload = true;
        ShapeOutline.KeepCoverage(kept.texture);
        kept.texture.ReleaseUploadedPixels();
        Assert.NotNull(ShapeOutline.Of(kept));

        var lost = L();
        lost.texture.ReleasePixelsAfterUpload = true;
        lost.texture.ReleaseUploadedPixels();
        Assert.Null(ShapeOutline.Of(lost));
    }

    [Fact]
    public void An_area_outline_traces_the_shape_it_is_given()
    {
        var disc = ShapeOutline.OfArea(new Rect(-1, -1, 2, 2), p => p.magnitude <= 1, "Disc");
        int w = disc.texture.width, h = disc.texture.height, c = w / 2;
        Assert.True(disc.texture.GetPixel(c, ShapeOutline.GlowCells).a > 0.9f); // rim at the top of the disc
        Assert.Equal(0, disc.texture.GetPixel(c, h / 2).a);                          // its middle is clear
        Assert.Equal(0, disc.texture.GetPixel(ShapeOutline.GlowCells + 2, ShapeOutline.GlowCells + 2).a); // the box's corner
    }
}
