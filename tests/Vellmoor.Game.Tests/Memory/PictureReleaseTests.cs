/*
 * Exercises pixel release on a single texture and entry removal in the shared paint cache, with
 * throwaway pictures of a few pixels. Each cache key carries a fresh Guid, so entries from other
 * tests cannot answer for it.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.Game.Tests.Memory;

/// <summary>Letting go of pictures: pixels only when asked for, clear faults after, and a failed painting not kept.</summary>
public class PictureReleaseTests
{
    [Fact]
    public void Pixels_go_only_from_a_texture_that_opted_in_and_using_them_after_fails_by_name()
    {
        var kept = new Texture2D(4, 4, "kept");
        Assert.False(kept.ReleaseUploadedPixels());
        // 64 bytes are 4 × 4 pixels at 4 bytes each, so the refused release left the buffer whole.
        Assert.Equal(64, kept.Pixels.Length);

        var drawn = new Texture2D(4, 4, "drawn") { ReleasePixelsAfterUpload = true };
        Assert.True(drawn.ReleaseUploadedPixels());
        // The second call returns false because the pixels went with the first.
        Assert.False(drawn.ReleaseUploadedPixels());
        Assert.True(drawn.PixelsReleased);
        foreach (var use in new Action[] { () => _ = drawn.Pixels, () => drawn.GetPixel(1, 1), () => drawn.SetPixel(1, 1, Color.white), drawn.Apply })
            Assert.Contains("'drawn'", Assert.Throws<InvalidOperationException>(use).Message);
    }

    [Fact]
    public void A_painting_that_throws_is_painted_again_on_the_next_request_and_a_prefix_lets_go_of_its_own_only()
    {
        var key = "PictureReleaseTests/" + Guid.NewGuid().ToString("N");
        var calls = 0;
        // Throws on call 1 and paints on call 2; the third request must come from the cache, which
        // is why calls ends at 2.
        Texture2D Paint() => ++calls == 1 ? throw new InvalidOperationException("first try") : new Texture2D(2, 2);
        Assert.Throws<InvalidOperationException>(() => PaintCache.Get(key, Paint));
        var t = PaintCache.Get(key, Paint);
        Assert.Same(t, PaintCache.Get(key, Paint));
        Assert.Equal(2, calls);

        var other = "PictureReleaseTestsOther/" + Guid.NewGuid().ToString("N");
        PaintCache.Get(other, () => new Texture2D(2, 2));
        // The trailing slash keeps this prefix from matching "PictureReleaseTestsOther/", hence a
        // count of 1.
        Assert.Equal(1, PaintCache.RemoveWhereKeyStarts("PictureReleaseTests/"));
        Assert.False(PaintCache.Contains(key));
        Assert.True(PaintCache.Contains(other));
        PaintCache.RemoveWhereKeyStarts("PictureReleaseTestsOther/");
    }
}
