using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art;

public class RoomArtTests
{
    // Every view of rooms 1-4 with the objects shown when the room is first entered.
    public static TheoryData<string, string, string[]> Views => new()
    {
        { "Scene1HouseEntrance", "Yard", ["HouseBeyond", "GateClosed", "RopePickup", "Mailbox", "MagnetPickup", "Drain", "DrainKeyGlint"] },
        { "Scene2HouseMainDoor", "Porch", ["FrontDoor", "Window", "UpperBoards", "LowerBoards", "Baluster", "SafeKeyPickup"] },
        { "Scene3Bathroom", "Bathroom", ["BathDoor", "WindowOut", "Mirror", "ScotchPickup", "SwabPickup", "Toilet", "ToiletKeyGlint", "VantuzPickup", "GloveBox", "Bulb"] },
        { "Scene3Bathroom", "MirrorCloseUp", ["MirrorFace"] },
        { "Scene4Hall", "HallMain", ["BathroomDoor", "KeyRingPickup", "LabDoorLocked", "KeyBasisPickup", "FrontDoorInside", "PaintingControl", "RedBoxControl", "CellarDoorLocked", "CellarMist", "GrandfatherClock", "CorridorDoor"] },
        { "Scene4Hall", "LockCloseUp", ["OpenButton"] },
        { "Scene4Hall", "PaintingCloseUp", ["Painting"] },
        { "Scene4Hall", "RedBoxCloseUp", ["Lamp", "Key1", "Key2", "Key3", "Key4", "Key5Active", "Key6", "Key7", "Key8", "Key9", "Key0"] },
        { "MainMenu", "MenuBackground", [] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_paints_at_full_size_with_its_objects(string scene, string view, string[] props)
    {
        var sprite = RoomArt.Sprite(scene, view)!;
        Assert.Equal((ArtPiece.ViewWidth, ArtPiece.ViewHeight), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new Vector2(22.2f, 10.8f), sprite.size);
        // A dark house, but not a black frame: the view has visible detail.
        var t = sprite.texture;
        float sum = 0; var n = 0;
        for (var y = 0; y < t.height; y += 17) for (var x = 0; x < t.width; x += 17) { var c = t.GetPixel(x, y); sum += (c.r + c.g + c.b) / 3; n++; }
        Assert.InRange(sum / n, 0.02f, 0.5f);
        foreach (var name in props)
        {
            var piece = RoomArt.Piece(scene, name)!;
            var prop = RoomArt.Sprite(scene, name)!;
            Assert.Equal(piece.WorldSize, prop.size);
            // Placed inside the view with its bleed.
            Assert.InRange(piece.WorldPosition.x, -11.1f, 11.1f);
            Assert.InRange(piece.WorldPosition.y, -5.4f, 5.4f);
        }
        ArtPreview.Write($"{scene}_{view}", RoomArt.Compose(scene, view, props));
    }

    [Fact]
    public void Every_named_piece_paints_and_props_are_not_blank()
    {
        foreach (var scene in new[] { "Scene1HouseEntrance", "Scene2HouseMainDoor", "Scene3Bathroom", "Scene4Hall", "Interface", "StartComics", "MainMenu" })
            foreach (var piece in RoomArt.Pieces(scene))
            {
                var t = RoomArt.Texture(scene, piece.Name)!;
                Assert.Equal((piece.Width, piece.Height), (t.width, t.height));
                var inked = 0;
                for (var i = 3; i < t.Pixels.Length; i += 4 * 7) if (t.Pixels[i] > 0) inked++;
                Assert.True(inked > 0, $"{scene}/{piece.Name} is blank");
            }
    }

    [Fact]
    public void Pictures_are_deterministic_and_unknown_names_log_and_return_null()
    {
        var piece = RoomArt.Piece("Scene1HouseEntrance", "GateClosed")!;
        Assert.Equal(piece.PaintNow().Pixels, RoomArt.Texture("Scene1HouseEntrance", "GateClosed")!.Pixels);
        Log.ToConsole = false;
        Assert.Null(RoomArt.Sprite("Scene1HouseEntrance", "NoSuchThing"));
        Assert.True(Log.Contains(RoomArt.LOG_UNKNOWN + "Scene1HouseEntrance/NoSuchThing"));
    }

    [Fact]
    public void Interface_and_comics_pictures_write_previews()
    {
        foreach (var scene in new[] { InterfaceArt.SCENE, "StartComics" })
            foreach (var piece in RoomArt.Pieces(scene))
                ArtPreview.Write($"{scene}_{piece.Name}", RoomArt.Texture(scene, piece.Name)!);
        var letters = InterfaceArt.Lettering("Он меня достал.");
        Assert.True(letters.texture.width > 200);
        ArtPreview.Write("lettering_ru", letters.texture);
    }
}
