/*
 * Checks the pictures that RoomArt gives for the game's scenes and writes previews for a person to
 * look at along the way. The room tests go through the nested Pictures class, which forwards
 * straight to RoomArt. The Views table feeds one test with a case per view and SceneNames feeds
 * another with a case per scene, so a failure points to its view or scene. The other tests look at
 * chosen pieces, at the interface, comics and escape pictures, and at the edges of props in five
 * scenes. No test needs a result from another.
 */
using Vellmoor.Engine;
using Vellmoor.Game.Content.Art;

namespace Vellmoor.Game.Tests.Art;

/// <summary>Every room's pictures: the views at full size with their objects, every named piece, and the see-through check.</summary>
public class RoomArtTests
{
    /// <summary>Every room's pictures by scene name.</summary>
    private static class Pictures
    {
        public static IEnumerable<string> SceneNames => RoomArt.SceneNames;
        public static IReadOnlyCollection<ArtPiece> Pieces(string scene) => RoomArt.Pieces(scene);
        public static ArtPiece? Piece(string scene, string name) => RoomArt.Piece(scene, name);
        public static Texture2D? Texture(string scene, string name) => RoomArt.Texture(scene, name);
        public static Sprite? Sprite(string scene, string name) => RoomArt.Sprite(scene, name);
        public static Texture2D Compose(string scene, string view, params string[] props) => RoomArt.Compose(scene, view, props);
        /// <summary>
        /// One prefix serves every scene, so the argument does not change the result; the caller
        /// appends the scene and piece name itself.
        /// </summary>
        public static string LogUnknown(string scene) => RoomArt.LOG_UNKNOWN;
    }

    // Every view of every room with the objects it shows in some state.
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

    /// <summary>
    /// Checks the painted background first, then each listed prop, and composes them only after all
    /// of that has passed, so a failing view writes no preview in that run. An empty prop list, as
    /// for SkeletonScare, skips the loop and leaves just the background to check.
    /// </summary>
    [Theory]
    [MemberData(nameof(Views))]
    public void Each_view_paints_at_full_size_with_its_objects_and_writes_a_preview(string scene, string view, string[] props)
    {
        // An unknown name gives null here, so a misspelt view in the table ends the case with a
        // null reference on the next line.
        var sprite = Pictures.Sprite(scene, view)!;
        Assert.Equal((ArtPiece.ViewWidth, ArtPiece.ViewHeight), (sprite.texture.width, sprite.texture.height));
        // These are world units: a frame centred on the origin reaches 11.1 to each side and 5.4
        // up and down, the same limits the position checks below use.
        Assert.Equal(new Vector2(22.2f, 10.8f), sprite.size);
        // A dark house, but not a black frame: the view has visible detail.
        var t = sprite.texture;
        float sum = 0; var n = 0;
        // Samples every seventeenth pixel both ways, at 0, 17, 34 and so on, which reads roughly
        // one pixel in 289. Each sample adds the plain mean of red, green and blue, so (0.1, 0.2,
        // 0.3) adds 0.2; alpha plays no part.
        for (var y = 0; y < t.height; y += 17) for (var x = 0; x < t.width; x += 17) { var c = t.GetPixel(x, y); sum += (c.r + c.g + c.b) / 3; n++; }
        // The limits apply to the average of the whole frame, so a few bright spots on black can
        // still come out under 0.02, while a view painted too light for a dark house goes over
        // 0.5.
        Assert.InRange(sum / n, 0.02f, 0.5f);
        foreach (var name in props)
        {
            var piece = Pictures.Piece(scene, name);
            // This has to come before WorldPosition is read, and its message names the missing
            // piece, since one case covers many props.
            Assert.True(piece != null, $"{scene}/{name} has no picture");
            // Placed inside the view with its bleed.
            Assert.InRange(piece.WorldPosition.x, -11.1f, 11.1f);
            // Only the position point is tested, not the piece's whole box, so a large prop may
            // hang over the edge of the frame and still pass.
            Assert.InRange(piece.WorldPosition.y, -5.4f, 5.4f);
        }
        ArtPreview.Write($"{scene}_{view}", Pictures.Compose(scene, view, props));
    }

    /// <summary>
    /// The names come from the registry, so a scene added to SceneNames gets its own case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Scenes() => new(Pictures.SceneNames);

    /// <summary>
    /// Goes through the scene's own list of pieces, which also takes in those that no row of Views
    /// mentions. The first failed assertion ends the case, so later pieces of the same scene stay
    /// unchecked until it passes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_named_piece_paints_at_its_size_and_is_not_blank(string scene)
    {
        foreach (var piece in Pictures.Pieces(scene))
        {
            var t = Pictures.Texture(scene, piece.Name)!;
            // The pixel size is compared with the piece's declared size, and the next check does
            // the same in world units; a sprite made at the wrong scale would pass the first and
            // fail the second.
            Assert.Equal((piece.Width, piece.Height), (t.width, t.height));
            Assert.Equal(piece.WorldSize, Pictures.Sprite(scene, piece.Name)!.size);
            var inked = 0;
            // Pixels holds four values each with alpha last, so index 3 is the first pixel's alpha
            // and a step of 28 reads every seventh pixel: 3, 31, 59. One sampled alpha above zero
            // is enough to pass, however faint it is.
            for (var i = 3; i < t.Pixels.Length; i += 4 * 7) if (t.Pixels[i] > 0) inked++;
            Assert.True(inked > 0, $"{scene}/{piece.Name} is blank");
            // Pieces as wide as a view are left out here; the views in the table get their
            // previews, with props, from the view test.
            if (piece.Width < ArtPiece.ViewWidth) ArtPreview.Write($"{scene}_{piece.Name}", t);
        }
    }

    /// <summary>
    /// Each row gives one scene and one real piece. The piece is used for the repaint check, while
    /// the unknown name is tried against the scene alone.
    /// </summary>
    [Theory]
    [InlineData("Scene1HouseEntrance", "GateClosed")]
    [InlineData("Scene6Basement", "WildGuyPicture")]
    [InlineData("Scene11Loft", "Dial2")]
    public void Pictures_are_deterministic_and_unknown_names_log_and_return_null(string scene, string name)
    {
        var piece = Pictures.Piece(scene, name)!;
        // Paints the piece again and compares it value by value with the pixels from the lookup,
        // so a painter that drew on the clock or on unseeded random numbers would fail.
        Assert.Equal(piece.PaintNow().Pixels, Pictures.Texture(scene, name)!.Pixels);
        // The lookup below misses on purpose, so console output is turned off first; the log must
        // still record the line for the last check to find it.
        Log.ToConsole = false;
        Assert.Null(Pictures.Sprite(scene, "NoSuchThing"));
        // The sprite lookup above has to run first, as it writes this line. The expected text is
        // the prefix, the scene, a slash and the name, for example ending in
        // "Scene11Loft/NoSuchThing".
        Assert.True(Log.Contains(Pictures.LogUnknown(scene) + scene + "/NoSuchThing"));
    }

    /// <summary>
    /// Apart from the lettering's width, nothing is asserted: the test passes when each picture
    /// paints and its preview is written without an exception.
    /// </summary>
    [Fact]
    public void Interface_comics_and_escape_pictures_write_previews()
    {
        foreach (var scene in new[] { InterfaceArt.SCENE, "StartComics", "FinalComics" })
            foreach (var piece in RoomArt.Pieces(scene))
                ArtPreview.Write($"{scene}_{piece.Name}", RoomArt.Texture(scene, piece.Name)!);
        // A Cyrillic line goes through the lettering, and the width check shows only that it takes
        // up room; the shapes of the letters have to be judged from the preview.
        var letters = InterfaceArt.Lettering("Он меня достал.");
        Assert.True(letters.texture.width > 200);
        ArtPreview.Write("lettering_ru", letters.texture);
        // The Views table shows CellCenter with MyHandsTied. This is the other state of the same
        // view, with MyHandsFree and the Esc pieces laid over it.
        ArtPreview.Write("Scene13Cell_Escape", RoomArt.Compose("Scene13Cell", "CellCenter", "Rebar", "MyHandsFree", "EscDoorOpen", "EscCagesBeyond", "EscLightSpill", "EscDust", "EscLockGreen", "EscRise", "EscVignette"));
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
        // Offenders are gathered and reported together at the end, so one run lists them all with
        // their four shares.
        var boxed = new List<string>();
        // Checked over the lab, cellar, vault, corridor and nursery, whose props are painted to this rule.
        foreach (var scene in new[] { "Scene5Lab", "Scene6Basement", "Scene6_1Basement", "Scene7Corridor", "Scene8ChidrensRoom" })
            foreach (var piece in Pictures.Pieces(scene))
            {
                // Hazes are matched by the start of the name, so "RibbonGlow" also exempts
                // RibbonGlow3. A new piece whose name begins with one of these words escapes the
                // check too. Full-width pieces are skipped, as they leave no room around them to
                // tint.
                if (piece.Width >= ArtPiece.ViewWidth || Hazes.Any(h => piece.Name.StartsWith(h, StringComparison.Ordinal))) continue;
                var t = Pictures.Texture(scene, piece.Name)!;
                int w = t.width, h = t.height;
                // Both limits are exclusive: alpha of 0.02 or less counts as clear and 0.75 or
                // more as solid, so 0.5 is see-through and 0.9 is not.
                bool SeeThrough(int x, int y) => t.GetPixel(x, y).a is > 0.02f and < 0.75f;
                // Only the outermost line of pixels on each side is read, and a corner pixel
                // counts for both sides it belongs to.
                float top = Share(w, i => SeeThrough(i, 0)), bottom = Share(w, i => SeeThrough(i, h - 1));
                float left = Share(h, i => SeeThrough(0, i)), right = Share(h, i => SeeThrough(w - 1, i));
                // The smaller share of each opposite pair decides, so both sides must be over
                // half. Top 0.8 with bottom 0.3 gives 0.3 and passes; top 0.6 with bottom 0.7
                // gives 0.6 and is reported. Exactly half passes.
                if (MathF.Min(top, bottom) > 0.5f || MathF.Min(left, right) > 0.5f)
                    boxed.Add($"{scene}/{piece.Name}: top {top:P0}, bottom {bottom:P0}, left {left:P0}, right {right:P0}");
            }
        Assert.True(boxed.Count == 0, "see-through boxes:\n" + string.Join("\n", boxed));
    }

    /// <summary>
    /// Gives the fraction of the indexes from 0 to n - 1 for which hit is true. It needs n above
    /// zero, since 0 out of 0 would give NaN.
    /// </summary>
    private static float Share(int n, Func<int, bool> hit)
    {
        var count = 0;
        for (var i = 0; i < n; i++) if (hit(i)) count++;
        // The cast applies to count before the division; without it 3 of 8 would give 0 instead of
        // 0.375.
        return (float)count / n;
    }
}
