using Vellmoor.Engine.Procedural;

namespace Vellmoor.Engine.Tests.Procedural;

/// <summary>A picture painted at full size and shrunk by area averaging as it is turned into bytes.</summary>
public class PainterShrinkTests
{
    private static Color At(byte[] px, int w, int x, int y)
    {
        var i = (y * w + x) * 4;
        return Color.FromBytes(px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    /// <summary>Stripes one pixel wide, black and white: every shrunk pixel covers both equally or nearly so.</summary>
    [Theory]
    [InlineData(300, 200, 150, 100)] // halves
    [InlineData(300, 200, 225, 150)] // three quarters
    [InlineData(301, 173, 97, 61)]   // odd sizes, a ratio of about 3.1
    public void Fine_stripes_keep_their_average_tone_at_any_ratio(int w, int h, int ow, int oh)
    {
        var p = new Painter(w, h);
        p.Clear(Color.black);
        for (var x = 0; x < w; x += 2) p.Fill(Shape.Rect(x, 0, 1, h), Color.white);
        var px = p.ToPixels(ow, oh);
        Assert.Equal(ow * oh * 4, px.Length);
        for (var y = 0; y < oh; y++)
            for (var x = 0; x < ow; x++)
            {
                var c = At(px, ow, x, y);
                Assert.InRange(c.r, 0.2f, 0.8f);
                Assert.Equal(1f, c.a, 2);
            }
        // The whole picture's tone is that of the full-size one.
        var full = p.ToPixels();
        Assert.Equal(Mean(full), Mean(px), 1);
    }

    [Fact]
    public void A_half_size_pixel_is_the_mean_of_its_four_and_clear_pixels_add_no_colour()
    {
        var p = new Painter(4, 2);
        // Left pair of columns: red over clear; right pair: two opaque greys.
        p.Fill(Shape.Rect(0, 0, 1, 2), Color.red);
        p.Fill(Shape.Rect(2, 0, 2, 1), new Color(0.2f, 0.2f, 0.2f, 1));
        p.Fill(Shape.Rect(2, 1, 2, 1), new Color(0.6f, 0.6f, 0.6f, 1));
        var px = p.ToPixels(2, 1);
        var left = At(px, 2, 0, 0);
        Assert.Equal((1f, 0f, 0.5f), (left.r, left.g, MathF.Round(left.a, 2)));
        var right = At(px, 2, 1, 0);
        Assert.Equal(0.4f, right.r, 2);
    }

    [Fact]
    public void The_same_size_gives_the_unshrunk_picture_and_growing_is_refused()
    {
        var p = new Painter(40, 30, 3);
        p.Fill(Shape.Circle(20, 15, 9), Color.white, softness: 2);
        Assert.Equal(p.ToPixels(), p.ToPixels(40, 30));
        Assert.Throws<ArgumentException>(() => p.ToPixels(41, 30));
    }

    private static double Mean(byte[] px)
    {
        double sum = 0;
        for (var i = 0; i < px.Length; i += 4) sum += px[i];
        return sum / (px.Length / 4) / 255;
    }
}
