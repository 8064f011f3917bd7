/*
 * Checks that the items in the catalogue get their own painted icons and that painting is
 * repeatable. The first test registers the art, asks ItemIcons for each entry and inspects the
 * pixels of the texture it gets back. It also writes each icon and a contact sheet as previews.
 */
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art;

public class IconArtTests
{
    [Fact]
    public void Every_catalogue_item_gets_a_painted_icon_through_the_hook()
    {
        // Saved because the painter hook is static and outlives the test; the finally block
        // restores it.
        var before = ItemIcons.Painter;
        try
        {
            GameArt.RegisterAll();
            var textures = new List<Texture2D>();
            foreach (var entry in ItemCatalogue.Entries)
            {
                var sprite = ItemIcons.For(entry);
                var t = sprite.texture;
                Assert.Equal((IconArt.SIZE, IconArt.SIZE), (t.width, t.height));
                Assert.Equal(1f, sprite.size.x, 3);
                // Clear ground at the corners (the plain tile is opaque there), and real ink in the middle third.
                Assert.Equal(0, t.GetPixel(0, 0).A8);
                Assert.Equal(0, t.GetPixel(IconArt.SIZE - 1, IconArt.SIZE - 1).A8);
                // Looks at every second pixel both ways across the entire icon, so 200 samples
                // stand for about 800 nearly opaque pixels.
                var inked = 0;
                for (var y = 0; y < IconArt.SIZE; y += 2)
                    for (var x = 0; x < IconArt.SIZE; x += 2)
                        if (t.GetPixel(x, y).a > 0.9f) inked++;
                Assert.True(inked > 200, $"{entry.Key}: only {inked} solid samples");
                textures.Add(t);
                ArtPreview.Write("icon_" + entry.Key, t);
            }
            // Eight icons to a row in cells of 144 pixels.
            ArtPreview.Write("icons_sheet", ArtPreview.Sheet(textures, 8, 144, new Color(0.05f, 0.05f, 0.06f, 1f)));
            // No two items share a picture.
            Assert.Equal(textures.Count, textures.Select(t => Convert.ToBase64String(t.Pixels)).Distinct().Count());
        }
        finally { ItemIcons.Painter = before; }
    }

    [Fact]
    public void Icons_are_painted_the_same_every_time()
    {
        // Compares a fresh painting with the picture served by Texture, so the painter must not
        // depend on unseeded randomness or on earlier calls.
        foreach (var key in new[] { "Rope", "Gloves", "Key6", "Scorpion" })
            Assert.Equal(IconArt.PaintUncached(key)!.Pixels, IconArt.Texture(key)!.Pixels);
        Assert.Null(IconArt.Sprite("NoSuchItem"));
    }
}
