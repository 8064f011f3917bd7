/*
 * Counts how often a texture runs the callback that supplies its pixels, while tests read and
 * release those pixels. Counted builds the texture and pairs it with a reader for its run count;
 * the last test passes its own faulty callback instead. Each call has its own counter, so the
 * tests share no state.
 */
namespace Vellmoor.Engine.Tests.Rendering;

/// <summary>A texture whose pixels come from a source: made on first need, once, and again after an upload let them go.</summary>
public class LazyTextureTests
{
    private static (Texture2D tex, Func<int> runs) Counted(int w = 4, int h = 3, byte fill = 7)
    {
        // Both lambdas capture this one local, so the returned reader sees runs made on pool
        // threads.
        var runs = 0;
        var tex = new Texture2D(w, h, () =>
        {
            Interlocked.Increment(ref runs);
            Thread.Sleep(20); // long enough for concurrent readers to meet inside
            return Enumerable.Repeat(fill, w * h * 4).ToArray();
        }, "Lazy");
        return (tex, () => Volatile.Read(ref runs));
    }

    [Fact]
    public void Its_size_is_known_and_nothing_is_made_until_pixels_are_read()
    {
        var (tex, runs) = Counted();
        var sprite = Sprite.Create(tex);
        Assert.Equal((4, 3), (tex.width, tex.height));
        Assert.Equal(new Vector2(0.04f, 0.03f), sprite.size);
        Assert.False(tex.HasPixels);
        Assert.False(tex.PixelsReleased);
        Assert.Equal(0, runs());
        Assert.Equal(7 / 255f, tex.GetPixel(3, 2).r, 3);
        Assert.True(tex.HasPixels);
        Assert.Equal(1, runs());
    }

    [Fact]
    public void Readers_on_many_threads_share_one_making()
    {
        var (tex, runs) = Counted();
        var read = Enumerable.Range(0, 8).Select(_ => Task.Run(() => tex.Pixels)).ToArray();
        Task.WaitAll(read);
        Assert.Equal(1, runs());
        // Equal bytes would not be enough: all eight readers must hold the very same array.
        Assert.All(read, r => Assert.Same(read[0].Result, r.Result));
    }

    [Fact]
    public void Pixels_released_after_upload_are_made_again_when_read()
    {
        var (tex, runs) = Counted();
        tex.ReleasePixelsAfterUpload = true;
        Assert.False(tex.ReleaseUploadedPixels()); // nothing made, nothing to release
        tex.MakePixels();
        Assert.True(tex.ReleaseUploadedPixels());
        Assert.True(tex.PixelsReleased);
        Assert.False(tex.HasPixels);
        // This read runs the callback a second time, which also clears PixelsReleased.
        Assert.Equal(7, tex.Pixels[0]);
        Assert.Equal(2, runs());
        Assert.False(tex.PixelsReleased);
    }

    [Fact]
    public void A_source_that_makes_the_wrong_size_fails_by_name_and_leaves_nothing_made()
    {
        // A 2x2 texture needs 2 * 2 * 4 = 16 bytes, so 3 are refused. The constructor accepts the
        // callback; the error comes with the first read.
        var wrong = new Texture2D(2, 2, () => new byte[3], "Wrong");
        Assert.Contains("Wrong", Assert.Throws<InvalidOperationException>(() => wrong.Pixels).Message);
        Assert.False(wrong.HasPixels);
    }
}
