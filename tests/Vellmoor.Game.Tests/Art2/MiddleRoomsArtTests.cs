using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art2;

public class MiddleRoomsArtTests
{
    private static readonly string[] Scenes = ["Scene5Lab", "Scene6Basement", "Scene6_1Basement", "Scene7Corridor", "Scene8ChidrensRoom"];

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
        var sprite = RoomArt.Sprite(scene, view)!;
        Assert.Equal((ArtPiece.ViewWidth, ArtPiece.ViewHeight), (sprite.texture.width, sprite.texture.height));
        Assert.Equal(new Vector2(22.2f, 10.8f), sprite.size);
        foreach (var name in props) Assert.NotNull(RoomArt.Piece(scene, name));
        Preview.Write($"{scene}_{view}", RoomArt.Compose(scene, view, props));
    }

    [Fact]
    public void Every_named_picture_paints_deterministically_at_its_size()
    {
        foreach (var scene in Scenes)
            foreach (var piece in RoomArt.Pieces(scene))
            {
                var t = RoomArt.Texture(scene, piece.Name)!;
                Assert.Equal((piece.Width, piece.Height), (t.width, t.height));
                Assert.Equal(piece.WorldSize, RoomArt.Sprite(scene, piece.Name)!.size);
                var inked = 0;
                for (var i = 3; i < t.Pixels.Length; i += 4 * 7) if (t.Pixels[i] > 0) inked++;
                Assert.True(inked > 0, $"{scene}/{piece.Name} is blank");
                if (piece.Width < ArtPiece.ViewWidth) Preview.Write($"{scene}_{piece.Name}", t);
            }
        var again = RoomArt.Piece("Scene6Basement", "WildGuyPicture")!.PaintNow();
        Assert.Equal(again.Pixels, RoomArt.Texture("Scene6Basement", "WildGuyPicture")!.Pixels);
    }

    // Pictures that are a soft light or a cloud all over, shown over a view for a moment: no edge of theirs shows.
    private static readonly string[] Hazes = ["RibbonGlow", "ScorpionGlow", "WhiteSmoke", "GreenSmoke", "WinPanel", "PoisonGhost", "PoisonSplash", "HitSparks", "HitDust", "ChalkPuff", "DeathFace", "PortraitHitZone"];

    /// <summary>
    /// A shading pass or a glow laid over a prop's whole box paints the room around the prop see-through dark or light,
    /// and the box's straight edges show. The picture of a thing meets its box's edges solid (cut by the frame) or
    /// clear, and at most one side's worth of soft shadow is cut there; two opposite sides both lined with see-through
    /// paint over half their length are such a box.
    /// </summary>
    [Fact]
    public void No_prop_lays_a_see_through_box_over_the_room()
    {
        var boxed = new List<string>();
        foreach (var scene in Scenes)
            foreach (var piece in RoomArt.Pieces(scene))
            {
                if (piece.Width >= ArtPiece.ViewWidth || Hazes.Any(h => piece.Name.StartsWith(h, StringComparison.Ordinal))) continue;
                var t = RoomArt.Texture(scene, piece.Name)!;
                int w = t.width, h = t.height;
                bool SeeThrough(int x, int y) => t.GetPixel(x, y).a is > 0.02f and < 0.75f;
                float top = Share(w, i => SeeThrough(i, 0)), bottom = Share(w, i => SeeThrough(i, h - 1));
                float left = Share(h, i => SeeThrough(0, i)), right = Share(h, i => SeeThrough(w - 1, i));
                if (MathF.Min(top, bottom) > 0.5f || MathF.Min(left, right) > 0.5f)
                    boxed.Add($"{scene}/{piece.Name}: top {top:P0}, bottom {bottom:P0}, left {left:P0}, right {right:P0}");
            }
        Assert.True(boxed.Count == 0, "see-through boxes:\n" + string.Join("\n", boxed));
    }

    private static float Share(int n, Func<int, bool> hit)
    {
        var count = 0;
        for (var i = 0; i < n; i++) if (hit(i)) count++;
        return (float)count / n;
    }
}
