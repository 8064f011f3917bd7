/*
 * Checks that the upload queue ignores textures while no host accepts them and doesn't keep queued
 * ones alive. The queue is static, so the test empties it at both ends and turns Accepting off
 * again for later tests.
 */
using System.Runtime.CompilerServices;
using Vellmoor.Engine;
using Xunit;

namespace Vellmoor.Engine.Tests.Rendering;

public class TextureUploadsTests
{
    [Fact]
    public void Queue_takes_textures_only_for_a_host_and_skips_ones_already_let_go()
    {
        TextureUploads.Clear();
        try
        {
            TextureUploads.Accepting = false;
            TextureUploads.Ahead(new Texture2D(4, 4, "unhosted"));
            Assert.Equal(0, TextureUploads.Pending);

            TextureUploads.Accepting = true;
            var kept = new Texture2D(4, 4, "kept");
            QueueOneThatIsLetGo();
            TextureUploads.Ahead(kept);
            for (var i = 0; i < 3; i++) { GC.Collect(); GC.WaitForPendingFinalizers(); }

            Assert.True(TextureUploads.TryTake(out var taken));
            Assert.Same(kept, taken);
            Assert.False(TextureUploads.TryTake(out _));
            GC.KeepAlive(kept);
        }
        finally
        {
            TextureUploads.Accepting = false;
            TextureUploads.Clear();
        }
    }

    /// <summary>
    /// Without inlining, no reference to this texture lingers in the test's own frame, where it
    /// could survive the forced collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void QueueOneThatIsLetGo() => TextureUploads.Ahead(new Texture2D(4, 4, "let go"));
}
