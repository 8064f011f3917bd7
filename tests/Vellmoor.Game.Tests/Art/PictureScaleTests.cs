using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art;

/// <summary>Pictures painted at the size the window shows them, and painted again finer when it grows.</summary>
public class PictureScaleTests
{
    [Theory]
    [InlineData(1280, 720, 0.75f)]   // 72 pixels a unit shown of the painted 100
    [InlineData(1920, 1080, 1f)]     // never above full size
    [InlineData(3840, 2160, 1f)]
    [InlineData(640, 360, 0.375f)]
    [InlineData(800, 600, 0.625f)]   // the denser side decides (height, here)
    [InlineData(10, 10, 0.125f)]     // never below an eighth
    public void The_scale_is_what_the_window_shows_rounded_up_to_an_eighth(int w, int h, float scale) =>
        Assert.Equal(scale, PictureScale.For(w, h));

    [Fact]
    public void A_grown_window_repaints_a_sprite_and_its_mirrored_copy_finer_in_place_at_the_same_world_size()
    {
        const string scene = SceneNames.Scene4Hall, name = "HallMain";
        var piece = RoomArt.Piece(scene, name)!;
        RoomArt.Set.Forget(scene);
        HostAbilities.Window();
        try
        {
            Screen.SetSize(1280, 720);
            Runtime.Frames(1);
            var sprite = RoomArt.Sprite(scene, name)!;
            var coarse = sprite.texture;
            var mirror = RoomArt.MirroredSprite(scene, name)!;
            Assert.Equal((1665, 810), (coarse.width, coarse.height));
            Assert.Equal(piece.WorldSize, sprite.size);

            Screen.SetSize(1920, 1080);
            Runtime.Frames(1);
            Assert.Same(coarse, sprite.texture); // the coarser picture shows until the finer one is painted
            PaintingAhead.WaitUntilIdle();
            Runtime.Frames(1);
            Assert.NotSame(coarse, sprite.texture);
            Assert.Same(sprite, RoomArt.Sprite(scene, name));
            Assert.Equal((piece.Width, piece.Height), (sprite.texture.width, sprite.texture.height));
            Assert.True(sprite.texture.HasPixels, "shown before it was painted");
            Assert.Equal(piece.WorldSize, sprite.size);
            Assert.Equal(ArtPiece.PixelsPerUnit, sprite.pixelsPerUnit);
            // A mirrored copy follows its picture.
            Assert.Equal(piece.Width, mirror.texture.width);
            Assert.Equal(sprite.texture.GetPixel(0, 5), mirror.texture.GetPixel(piece.Width - 1, 5));
        }
        finally
        {
            PaintingAhead.WaitUntilIdle();
            HostAbilities.Windowless();
            Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
            RoomArt.Set.Forget(scene);
        }
    }
}
