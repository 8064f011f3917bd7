using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art2;

public class MiddleRoomsArtTests
{
    // Every view of the middle rooms with the objects it shows in some state, for the previews.
    public static TheoryData<string, string, string[]> Views => new()
    {
        { "Scene5Lab", "LabMain", ["BookshelfControl", "Jars", "MachineControl", "LabNote", "LabExit"] },
        { "Scene5Lab", "Bookshelf", ["ScorpionInBookshelf", "BookControl"] },
        { "Scene5Lab", "RecipeBook", ["RecipePage", "RibbonGlow3", "FlaskTint3"] },
        { "Scene5Lab", "Machine", ["Slot1", "Slot2", "Slot3", "Slot4", "Slot5", "Slot6", "Slot7", "Slot8", "ScorpionSlot", "ScorpionOnTable", "Lever", "GreenBottle", "OrangeBottle", "BrownBottle", "GreenSmoke"] },
        { "Scene6Basement", "CellarMain", ["StairsUp", "Chains", "IronDoor", "MeatHook", "MeatPickup", "ChoppingBlock", "ForkPickup", "Workbench", "HammerPickup", "Straw", "WildGuyPicture"] },
        { "Scene6_1Basement", "VaultMain", ["Corpse", "AmuletPickup", "PortraitFrame", "PuzzlePaper", "DiaryControl", "VaultExit"] },
        { "Scene6_1Basement", "DiaryCloseUp", ["DiaryPage"] },
        { "Scene7Corridor", "CorridorMain", ["DoorNursery", "DoorBedroomLocked", "DoorKitchenLocked", "DoorHall", "BookPedestal", "LadderControl"] },
        { "Scene7Corridor", "BookCloseUp", ["RingOuter", "RingMiddle", "RingInner", "CenterStone", "ReadingNotch"] },
        { "Scene7Corridor", "LadderView", ["BrokenLadder", "Skeleton", "CurtainOnFloor"] },
        { "Scene8ChidrensRoom", "NurseryLeft", ["Gramophone", "ToyChest", "ChestLock", "DollShelf", "QDrawing", "NurseryExit"] },
        { "Scene8ChidrensRoom", "NurseryRight", ["AlphabetBoardPic"] },
        { "Scene8ChidrensRoom", "DollsZoom", ["DollsZoomBack", "Clown", "Ballerina", "Sailor", "Nurse", "Bunny", "Slot1", "Slot2", "Slot3", "Slot4", "Slot5"] },
        { "Scene8ChidrensRoom", "AlphabetZoom", ["AlphabetBoard", "A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z"] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_paints_at_full_size_and_writes_a_preview(string scene, string view, string[] props)
    {
        var sprite = MiddleRoomsArt.Sprite(scene, view)!;
        Assert.Equal((ArtPiece.ViewWidth, ArtPiece.ViewHeight), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new Vector2(22.2f, 10.8f), sprite.size);
        foreach (var name in props) Assert.NotNull(MiddleRoomsArt.Piece(scene, name));
        Preview.Write($"{scene}_{view}", MiddleRoomsArt.Compose(scene, view, props));
    }

    [Fact]
    public void Every_named_picture_paints_deterministically_at_its_size()
    {
        foreach (var scene in MiddleRoomsArt.SceneNames)
            foreach (var piece in MiddleRoomsArt.Pieces(scene))
            {
                var t = MiddleRoomsArt.Texture(scene, piece.Name)!;
                Assert.Equal((piece.Width, piece.Height), (t.width, t.height));
                Assert.Equal(piece.WorldSize, MiddleRoomsArt.Sprite(scene, piece.Name)!.size);
                var inked = 0;
                for (var i = 3; i < t.Pixels.Length; i += 4 * 7) if (t.Pixels[i] > 0) inked++;
                Assert.True(inked > 0, $"{scene}/{piece.Name} is blank");
                if (piece.Width < ArtPiece.ViewWidth) Preview.Write($"{scene}_{piece.Name}", t);
            }
        var again = MiddleRoomsArt.Piece("Scene6Basement", "WildGuyPicture")!.PaintNow();
        Assert.Equal(again.Pixels, MiddleRoomsArt.Texture("Scene6Basement", "WildGuyPicture")!.Pixels);
    }
}
