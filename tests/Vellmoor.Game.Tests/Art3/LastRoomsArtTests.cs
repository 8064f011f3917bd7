/*
 * Checks the pictures of the late scenes, from the bedroom to the cell, together with the final
 * comics, and writes previews of them. A table of views drives the composed-view test, while a
 * fixed list of scenes drives the check of single pieces. Two further tests guard pictures whose
 * geometry carries meaning: the match figure in the bedroom and the holes of the telephone dial.
 * Each test asks RoomArt or Scene13CellArt directly and needs no result from another test.
 */
using Vellmoor.Game.Content.Art.Rooms;
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art3;

public class LastRoomsArtTests
{
    /// <summary>
    /// Written out by hand, so a new scene is covered by the piece check only once it is added
    /// here. FinalComics has no row in Views, so its pictures are checked piece by piece and not as
    /// composed views.
    /// </summary>
    private static readonly string[] Scenes = ["Scene9Bedroom", "Scene10Kitchen", "Scene11Loft", "Scene12_Fall", "Scene13Cell", "FinalComics"];

    // Every view of the last rooms with the objects it shows in some state, for the previews.
    public static TheoryData<string, string, string[]> Views => new()
    {
        { "Scene9Bedroom", "BedroomLeft", ["WallHoleBack", "BedroomDoorBolted", "WardrobeInside", "MatchboxControl"] },
        { "Scene9Bedroom", "BedroomRight", ["PianoLidShut", "PoliceWindowRed", "SkeletonSlumped", "ClosetKeyPickup"] },
        { "Scene9Bedroom", "PianoCloseUp", ["Notebook", "KeyC", "KeyD", "KeyE", "KeyF", "KeyG", "KeyA", "KeyB"] },
        { "Scene9Bedroom", "SkeletonScare", [] },
        { "Scene9Bedroom", "MatchboxCloseUp", ["MatchboxLid", "Match1", "Match2", "Match3", "Match4", "Match5", "Match6", "Match7", "Match8", "Match9", "Match10", "Match11", "Match12", "Match13", "Match14", "Match15", "Match16", "CorrectMatch", "CorrectMatch2", "CorrectPosition"] },
        { "Scene10Kitchen", "KitchenLeft", ["Fridge", "CupboardInside", "TapePickup", "ScissorsPickup", "CupboardRightClosed", "CupboardLeftOpen", "KitchenExit"] },
        { "Scene10Kitchen", "KitchenRight", ["Stove", "MetalStickPickup", "SinkDishes"] },
        { "Scene10Kitchen", "KitchenScare", [] },
        { "Scene11Loft", "LoftStart", ["FuseZoomControl", "TallyMarks", "PartitionClosed", "TrapCrate", "CrateProp", "Beast", "HatchDown"] },
        { "Scene11Loft", "LoftLeft", ["RockingChair", "CrutchPickup"] },
        { "Scene11Loft", "FuseZoom", ["FuseCover"] },
        { "Scene11Loft", "KeypadCloseUp", ["Key1", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key0", "KeyClear", "KeyCheck", "Key1Lever", "Key2Lever", "Key3Lever", "Key4Lever", "Key5Lever", "Key6Lever", "Key7Lever", "Key8Lever", "Key9Lever", "Key0Lever", "KeyClearLever", "KeyCheckLever", "SwitchOff"] },
        { "Scene11Loft", "LoftSecond", ["StripperPickup", "WrenchPickup", "ChuckPickup", "RobotControl", "ToStartPart"] },
        { "Scene11Loft", "RobotCloseUp", ["WireBare", "Spark1", "PowerOn", "WrenchSocket", "Dial1", "Dial2", "Dial3", "Dial4", "Wrench1", "Left1", "Right1", "Left2", "Right2", "Left3", "Right3", "Left4", "Right4", "CoordA1", "CoordA2", "CoordB1", "CoordB2", "CoordC1", "CoordC2", "Blueprint", "GreenLamp"] },
        { "Scene11Loft", "FightView", ["CriminalIdle3", "Fist", "FightVignette"] },
        { "Scene12_Fall", "Fall2", ["Splinters", "Plank1", "Plank2"] },
        { "Scene13Cell", "CellCenter", ["Rebar", "Arrow13b", "MyHandsTied", "CellDoor", "ToSinkSide"] },
        { "Scene13Cell", "CellSink", ["Sink", "KnobLeft", "KnobRight", "PhoneInCage", "PhoneCage", "ToCenterSide"] },
        { "Scene13Cell", "ArmatureCloseUp", ["TiedHands", "RopeKnot", "ArmatureCutPoint"] },
        { "Scene13Cell", "TelephoneCloseUp", ["Dial", "FingerStop", "Pedal", "NumberBox"] },
        { "Scene13Cell", "WakeUp", ["EyelidTop", "EyelidBottom"] },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_paints_at_full_size_and_writes_a_preview(string scene, string view, string[] props)
    {
        var sprite = RoomArt.Sprite(scene, view)!;
        Assert.Equal((ArtPiece.ViewWidth, ArtPiece.ViewHeight), (sprite.texture.width, sprite.texture.height));
        // World units, not pixels: the line above checks the texture's own size, and this one the
        // size the sprite takes up in the scene.
        Assert.Equal(new Vector2(22.2f, 10.8f), sprite.size);
        // Asks only that each prop exists under its name, not where it sits, and does so before
        // the names are handed to Compose.
        foreach (var name in props) Assert.NotNull(RoomArt.Piece(scene, name));
        Preview.Write($"{scene}_{view}", RoomArt.Compose(scene, view, props));
    }

    /// <summary>
    /// Holds no assertion: it passes when the composition is made and written without an exception,
    /// and the picture itself is judged by eye. It uses MyHandsFree where the CellCenter row above
    /// has MyHandsTied.
    /// </summary>
    [Fact]
    public void The_escape_plays_over_the_cell_centre()
    {
        Preview.Write("Scene13Cell_Escape", RoomArt.Compose("Scene13Cell", "CellCenter", "Rebar", "MyHandsFree", "EscDoorOpen", "EscCagesBeyond", "EscLightSpill", "EscDust", "EscLockGreen", "EscRise", "EscVignette"));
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
                // Counts sampled pixels with some alpha. The loop starts at the first alpha value
                // and moves 28 values, or seven pixels of four, at a time, so a piece passes as
                // soon as one sampled pixel is not fully clear.
                var inked = 0;
                for (var i = 3; i < t.Pixels.Length; i += 4 * 7) if (t.Pixels[i] > 0) inked++;
                Assert.True(inked > 0, $"{scene}/{piece.Name} is blank");
                if (piece.Width < ArtPiece.ViewWidth) Preview.Write($"{scene}_{piece.Name}", t);
            }
        // Determinism is tested on this one piece: it is painted afresh and must equal the
        // looked-up texture value for value. The loop above checks sizes and ink only.
        var again = RoomArt.Piece("Scene11Loft", "Dial2")!.PaintNow();
        Assert.Equal(again.Pixels, RoomArt.Texture("Scene11Loft", "Dial2")!.Pixels);
        Assert.Null(RoomArt.Sprite("Scene11Loft", "NoSuchThing"));
    }

    /// <summary>
    /// Relies on the numbering of the matches: 1 to 5 form the five, 6 the minus, 7 to 11 the two,
    /// 12 and 13 the equals sign, and 14 to 16 the seven. Renumbering them would break the lookup
    /// of the minus.
    /// </summary>
    [Fact]
    public void The_matches_lie_as_five_minus_two_is_seven_and_the_spot_crosses_the_minus()
    {
        // 5 + 1 + 5 + 2 + 3 matches; the spot stands upright over the middle of the single minus match.
        var figure = Enumerable.Range(1, 16).Select(i => RoomArt.Piece("Scene9Bedroom", "Match" + i)!.Area).ToList();
        // Together with the sixteen lookups above, which would throw on a missing match, this pins
        // the run of numbers to end at 16.
        Assert.Null(RoomArt.Piece("Scene9Bedroom", "Match17"));
        // The list counts from zero while the names count from one, so index 5 is Match6.
        var minus = figure[5];
        var spot = RoomArt.Piece("Scene9Bedroom", "CorrectPosition")!.Area;
        // One upright and one flat shape with the same centre make a plus, which turns 5 - 2 = 7
        // into the true 5 + 2 = 7.
        Assert.True(spot.height > spot.width && minus.width > minus.height);
        // The centres may differ by up to 0.5 on each axis, so small shifts in the drawing do not
        // fail the test.
        Assert.Equal(minus.center.x, spot.center.x, 0.5f);
        Assert.Equal(minus.center.y, spot.center.y, 0.5f);
        // Both spare matches must have exactly the spot's width and height, with no tolerance;
        // where they lie is not checked.
        foreach (var spare in new[] { "CorrectMatch", "CorrectMatch2" })
            Assert.Equal((spot.width, spot.height), (RoomArt.Piece("Scene9Bedroom", spare)!.Area.width, RoomArt.Piece("Scene9Bedroom", spare)!.Area.height));
    }

    /// <summary>
    /// Angles run anticlockwise from 3 o'clock, 30 degrees a hole: digit 1 gives 30 and digit 9
    /// gives 270. Zero comes after nine and so counts as the tenth hole, 10 × 30 = 300, not as 0
    /// degrees.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]   // 2 o'clock
    [InlineData(2, 60)]   // 1 o'clock
    [InlineData(3, 90)]   // 12 o'clock
    [InlineData(9, 270)]  // 6 o'clock
    [InlineData(0, 300)]  // 5 o'clock, next to the finger stop at 4
    public void Dial_holes_run_anticlockwise_from_one_at_two_o_clock(int digit, float degrees) => Assert.Equal(degrees, Scene13CellArt.HoleDegrees(digit));
}
