using GlobalScripts;
using Scene11Loft;
using Scene13Cell;
using Scene5Lab;
using Scene7Corridor;
using Scene8ChidrensRoom;
using Scene9Bedroom;
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;
using Vellmoor.Game.Tests.Art;

namespace Vellmoor.Game.Tests.Rooms;

/// <summary>
/// The configured rooms as their hint controllers, the painter and a player see them: each listened object at its
/// position with the component the controller hooks, every object that takes a tap or a dropped item on the screen
/// at every window shape the camera scales for, every object showing its painted picture, and each view written out
/// as a preview.
/// </summary>
public class RoomWiringTests
{
    private static readonly Type Press = typeof(OnClickSetActiveObjects), Click = typeof(OnColliderClickCheckpointChange),
        Item = typeof(OnReactWithItemCheckpointChange);

    private static readonly Type Scene = typeof(OnColliderClickLoadScene);

    // Every room with hints, in play order: a swapped pair (a view's control and its back) shows the button where the
    // room's help is hidden.
    public static TheoryData<string, string, string[], Type?[]> Wiring => new()
    {
        { "Scene1HouseEntrance", "HintButton1", new[] { "RopePickup", "MagnetPickup" }, new[] { Click, Click } },
        { "Scene2HouseMainDoor", "HintButton2", new[] { "SafeKeyPickup", "Baluster", "WindowExit" }, new[] { Click, typeof(AnimationOnClick), Scene } },
        { "Scene3Bathroom", "HintButton3", new[] { "SwabPickup", "ScotchPickup", "VantuzPickup" }, new[] { Click, Click, Click } },
        { "Scene4Hall", "HintButton4",
            new[] { "KeyRingPickup", "KeyBasisPickup", "CellarLockControl", "LockBack", "PaintingControl", "PaintingBack", "RedBoxControl", "RedBoxBack", "CellarMist" },
            new[] { Click, Click, Press, Press, Press, Press, Press, Press, typeof(GlobalCheckpointReactObject) } },
        { "Scene5Lab", "HintButton5",
            new[] { "LabNote", "BookshelfControl", "BookshelfBack", "MachineBack", "ScorpionInBookshelf", "MachineControl", "MachineToBookshelf", "BookControl", "BookBack", "Machine" },
            new[] { Click, Press, Press, Press, Click, Press, Press, Press, Press, typeof(ChemicalMachine) } },
        { "Scene6Basement", "HintButton6", new[] { "WildGuyPicture" }, new[] { Item } },
        { "Scene6_1Basement", "HintButton6_1", new[] { "DiaryBack", "DiaryControl", "PortraitHitZone", "PuzzlePaper" }, new[] { Press, Press, Item, Click } },
        { "Scene7Corridor", "HintButton7",
            new[] { "BookPedestal", "BookBack", "BookLogic", "LadderControl", "LadderBack", "Curtain", "Skeleton" },
            new[] { Press, Press, typeof(BookGameLogic), Press, Press, Item, Item } },
        { "Scene8ChidrensRoom", "HintButton8",
            new[] { "Gramophone", "DollShelf", "AlphabetBoard", "WallSpot", "ToRightArrow", "ToLeftArrow", "AlphabetControl", "AlphabetBack", "DollsControl", "DollsBack", "ChestLid" },
            new[] { null, typeof(DollsMinigame), typeof(AlphabetDoorClickCounter), Item, Click, Click, Press, Press, Press, Press, Click } },
        { "Scene9Bedroom", "HintButton9",
            new[] { "ToRightArrow", "ToLeftArrow", "PianoControl", "PianoBack", "PianoCloseUp", "WardrobeLock", "MatchboxControl", "MatchboxBack", "MatchboxTable", "MatchesGame", "Key6InBox" },
            new[] { Press, Press, Press, Press, typeof(PianoController), Item, Press, Press, Item, typeof(MatchesGameController), Click } },
        { "Scene10Kitchen", "HintButton10", new[] { "ToRightArrow", "ToLeftArrow" }, new[] { Press, Press } },
        { "Scene11Loft", "HintButton11",
            new[] { "TrapCrate", "CrateProp", "FuseCover", "LeftControl", "LeftBack", "FuseZoomControl", "LoftStart", "KeypadCloseUp", "KeypadOpen", "KeypadCloseUp",
                "ToStartPart", "ToSecondPart", "RobotControl", "RobotBack", "RobotCloseUp", "StripperFX" },
            new[] { Item, Click, Item, Press, Press, Press, null, typeof(CrutchGameController), Press, typeof(CrutchGameController),
                Click, Click, Press, Press, typeof(RobotGameStateController), typeof(StripperReaction) } },
        { "Scene13Cell", "HintButton13",
            new[] { "ToCenterSide", "ToSinkSide", "Rebar", "PhoneBack", "PhoneControl", "ArmatureBack", "TiedHands", "Sink" },
            new[] { Click, Click, Press, Press, Press, Press, typeof(HandsGameLogicController), typeof(SinkController) } },
    };

    [Theory]
    [MemberData(nameof(Wiring))]
    public void Each_listened_object_stands_at_its_position_with_the_component_the_controller_hooks(string scene, string button, string[] names, Type?[] components)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var controller = GameObject.Find(button)!.GetComponent<HintChangeController>()!;
        Assert.Same(controller.gameObject, controller.hintButton);
        Assert.Equal(names, controller.changeHintObjects.Select(o => o?.name));
        for (var i = 0; i < names.Length; i++)
            if (components[i] is { } type) Assert.True(controller.changeHintObjects[i]!.GetComponent(type) != null, $"{names[i]} has no {type.Name}");
    }

    public static TheoryData<string> AllRooms() => new(Content.Rooms.All.Select(r => r.Name));

    /// <summary>
    /// The exits a room declares, which the game prepares the next rooms from before any room is built, are the ways
    /// out its built objects hold: every door and load, and the fall's own way on to the cell.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllRooms))]
    public void The_declared_exits_are_the_ways_out_the_built_room_holds(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var root = GameObject.Find("RoomRoot")!;
        var held = root.GetComponentsInChildren<SceneLoadByName>(true).Select(l => l.sceneName)
            .Concat(root.GetComponentsInChildren<Scene12_Fall.FallSceneController>(true).Select(_ => Scene12_Fall.FallSceneController.NextScene));
        var declared = Content.Rooms.All.Single(r => r.Name == scene).Exits;
        Assert.Equal(declared.Order(StringComparer.Ordinal), held.Distinct().Order(StringComparer.Ordinal));
    }

    // Whole: every box lies inside the screen (or, for one covering the screen, reaches across it). Otherwise its
    // middle and at least ShownShare of its box are on it: a bookshelf or a door may run off the edge a little.
    public static TheoryData<string, bool> Layouts => new()
    {
        { "Scene5Lab", false }, { "Scene6Basement", false }, { "Scene6_1Basement", false }, { "Scene7Corridor", false }, { "Scene8ChidrensRoom", false },
        { "Scene9Bedroom", true }, { "Scene10Kitchen", true }, { "Scene11Loft", true }, { "Scene12_Fall", true }, { "Scene13Cell", true },
    };

    public static TheoryData<string> Scenes() => new(Layouts.Select(row => (string)row[0]));

    // 4:3 monitors, 3:2 and 16:10 laptops, 16:9, the edges of the scale bands, 2:1 and 21:9.
    private static readonly float[] Aspects = [4f / 3f, 1.5f, 1.6f, 1.65f, 1.7f, 16f / 9f, 1.85f, 1.9f, 2f, 21f / 9f];

    private const float ShownShare = 0.6f;

    /// <summary>A collider this wide or tall is a tap area over the screen (a blocker, a view-wide control, the fight's lower half, the dial's rim).</summary>
    private static readonly Vector2 Covering = new(14f, 8f);

    /// <summary>
    /// Every object that takes a tap or a dropped item, in every view of the room, lies on the screen at every window
    /// shape the camera scales for (an edge arrow counts by its own picture, before its box widens past the edge).
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Everything_a_player_taps_or_drops_on_lies_on_the_screen_at_every_shape(string scene, bool whole)
    {
        Load(scene);
        var root = GameObject.Find("RoomRoot")!;
        var scale = root.transform.lossyScale.x;
        var origin = root.transform.position;
        var off = new List<string>();
        foreach (var c in root.GetComponentsInChildren<Collider2D>(true))
        {
            var b = c.bounds;
            var widen = c.GetComponent<OnClickSetActiveObjects>() is { resizeBoxColliderOnStart: true } && c.gameObject.activeInHierarchy ? OnClickSetActiveObjects.ColliderWidening : 1f;
            var w = b.width / widen;
            var r = new Rect((b.center.x - origin.x - w / 2) / scale, (b.y - origin.y) / scale, w / scale, b.height / scale);
            var covering = r.width >= Covering.x || r.height >= Covering.y;
            foreach (var a in Aspects)
            {
                var s = ScreenScale.ForAspect(a);
                float hw = 5f * a / s, hh = 5f / s;
                var middle = MathF.Abs(r.center.x) < hw && MathF.Abs(r.center.y) < hh;
                bool inside;
                if (whole)
                    inside = r.xMin >= -hw && r.xMax <= hw && r.yMin >= -hh && r.yMax <= hh
                        || covering && (r.xMin <= -hw && r.xMax >= hw || r.yMin <= -hh && r.yMax >= hh) && middle;
                else
                {
                    var shown = MathF.Max(0, MathF.Min(r.xMax, hw) - MathF.Max(r.xMin, -hw)) * MathF.Max(0, MathF.Min(r.yMax, hh) - MathF.Max(r.yMin, -hh));
                    inside = middle && (covering || shown >= ShownShare * r.width * r.height);
                }
                if (inside) continue;
                off.Add($"{c.transform.Path()} ({r.xMin:0.##}..{r.xMax:0.##}, {r.yMin:0.##}..{r.yMax:0.##}) at {a:0.##}");
                break;
            }
        }
        Assert.True(off.Count == 0, scene + " off the screen:\n" + string.Join("\n", off));
    }

    /// <summary>
    /// A bottle or the scorpion let go over the machine lands on the first box within the drop's reach round the
    /// finger, a fixed world distance that covers more of the room on a narrow screen (the room is drawn smaller):
    /// let go over the middle of a flask or of the hollow, at every window shape, only that box is within reach.
    /// </summary>
    [Fact]
    public void A_drop_on_the_machine_reaches_only_the_flask_or_hollow_under_the_finger_at_every_shape()
    {
        var (code, output) = RoomScriptTests.Play("new-game\nwait 2\nstart Scene5Lab\nframes 2\ntap MachineControl\nframes 2\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var machine = GameObject.Find("Machine")!;
        var scale = GameObject.Find("RoomRoot")!.transform.lossyScale.x;
        var targets = machine.GetComponentsInChildren<ChemicalSlot>(true).Select(c => c.GetComponent<Collider2D>()!)
            .Append(machine.GetComponentInChildren<ScorpionSlot>(true)!.GetComponent<Collider2D>()!).ToList();
        Assert.Equal(9, targets.Count);
        var boxes = targets.Select(c => (c.name, b: new Rect(c.bounds.min.x / scale, c.bounds.min.y / scale, c.bounds.size.x / scale, c.bounds.size.y / scale))).ToList();
        var reaches = new List<string>();
        foreach (var a in Aspects)
        {
            var reach = DropProbe.Radius / ScreenScale.ForAspect(a);
            foreach (var (name, b) in boxes)
                foreach (var (other, o) in boxes)
                {
                    if (other == name) continue;
                    var dx = MathF.Max(0, MathF.Max(o.xMin - b.center.x, b.center.x - o.xMax));
                    var dy = MathF.Max(0, MathF.Max(o.yMin - b.center.y, b.center.y - o.yMax));
                    if (dx * dx + dy * dy < reach * reach) reaches.Add($"{name} reaches {other} at {a:0.##}");
                }
        }
        Assert.True(reaches.Count == 0, string.Join("\n", reaches));
    }

    /// <summary>
    /// Every object of the room shows its painted picture: none is named without one, no picture is a stand-in, and
    /// nothing that is not a tap area draws blank. Each view is written out as a preview.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_object_shows_its_painted_picture_and_each_view_is_previewed(string scene)
    {
        RoomKit.PaintOverride = true;
        var missing = new List<string>();
        void Watch(LogLine line)
        {
            if (line.Text.Contains(RoomKit.LOG_NO_PICTURE, StringComparison.Ordinal)) lock (missing) missing.Add(line.Text);
        }
        Log.LineWritten += Watch;
        try
        {
            Load(scene);
            Assert.Empty(missing);
            var renderers = GameObject.Find("RoomRoot")!.GetComponentsInChildren<SpriteRenderer>(true);
            var standIns = renderers.Where(r => r.sprite?.texture.name.EndsWith("_standin", StringComparison.Ordinal) == true).Select(r => r.transform.Path()).ToList();
            Assert.True(standIns.Count == 0, scene + " stand-ins:\n" + string.Join("\n", standIns));
            var blank = renderers.Where(r => r.sprite == null && r.GetComponent<Collider2D>() == null).Select(r => r.transform.Path()).ToList();
            Assert.True(blank.Count == 0, scene + " blank: " + string.Join(", ", blank));
            WriteViews(scene);
        }
        finally
        {
            Log.LineWritten -= Watch;
            RoomKit.PaintOverride = null;
        }
    }

    /// <summary>
    /// A room built where nothing is drawn is the room a player's window builds: the same objects, flags, sprites (by
    /// name and size in the world) and colours, and not one picture painted for it, since nothing asked for pixels.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_room_built_without_drawing_is_the_one_a_window_builds_and_paints_nothing(string scene)
    {
        Assert.Null(RoomKit.PaintOverride);
        // Painting an earlier test started on the pool must not be counted as this room's.
        PaintingAhead.WaitUntilIdle();
        Content.PictureWarmer.WaitUntilIdle();
        var madeBefore = Texture2D.MadeCount;
        Load(scene);
        var headless = Graph();
        Assert.True(Texture2D.MadeCount == madeBefore, $"{Texture2D.MadeCount - madeBefore} pictures painted in {scene} without a window");
        HostAbilities.Window();
        try
        {
            // An earlier test may have left this room painted in the cache: the window's build must paint it itself.
            Content.RoomPictures.Forget(scene);
            var madeBeforeWindow = Texture2D.MadeCount;
            Load(scene);
            Assert.True(Texture2D.MadeCount > madeBeforeWindow, "the window's build painted nothing ahead");
            Assert.Equal(Graph(), headless);
        }
        finally
        {
            PaintingAhead.WaitUntilIdle();
            HostAbilities.Windowless();
            Content.RoomPictures.Forget(scene);
        }
    }

    /// <summary>The active scene as lines: every object's path and flag, its components, and what each picture shows.</summary>
    private static List<string> Graph()
    {
        var lines = new List<string>();
        void Walk(Transform t)
        {
            var go = t.gameObject;
            lines.Add($"{t.Path()} {(go.activeSelf ? "on" : "off")} {string.Join(",", go.GetComponents<Component>().Select(c => c.GetType().Name))}");
            if (go.GetComponent<SpriteRenderer>() is { } sr) lines.Add($"  sprite {Shown(sr.sprite)} {sr.color} {sr.enabled}");
            if (go.GetComponent<Image>() is { } im) lines.Add($"  image {Shown(im.sprite)} {im.color} {im.enabled}");
            if (go.GetComponent<Text>() is { } tx) lines.Add($"  text {tx.color} {tx.enabled}");
            for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i));
        }
        foreach (var root in SceneManager.GetActiveScene().GetRootGameObjects()) Walk(root.transform);
        return lines;
    }

    // The size in the world: the window may paint coarser pictures, which must take the same place.
    private static string Shown(Sprite? s) => s == null ? "none" : $"{s.name} {s.size.x:0.00}x{s.size.y:0.00}";

    private static void Load(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
    }

    public const string PreviewFolder = "/tmp/vellmoor-rooms";

    /// <summary>
    /// Each view as the room configures it, shown alone with every object drawn in it at its place, scale and quarter
    /// turn, in drawing order, the 16:9 screen's edge marked; and once more with every hidden object of the view shown
    /// too (all its states at once), so where each later picture lands can be seen. Written for a developer to look at.
    /// </summary>
    private static void WriteViews(string scene)
    {
        var root = GameObject.Find("RoomRoot")!;
        var views = Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject)
            .Where(v => v.GetComponent<SpriteRenderer>()?.sprite is { } s && s.texture.width == ArtPiece.ViewWidth).ToList();
        var was = views.ToDictionary(v => v, v => v.activeSelf);
        foreach (var view in views)
        {
            foreach (var v in views) v.SetActive(v == view);
            ArtPreview.Write(scene + "_" + view.name, Draw(root), PreviewFolder);
            var hidden = view.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject).Where(g => !g.activeSelf).ToList();
            if (hidden.Count == 0) continue;
            foreach (var g in hidden) g.SetActive(true);
            ArtPreview.Write(scene + "_" + view.name + "_all", Draw(root), PreviewFolder);
            foreach (var g in hidden) g.SetActive(false);
        }
        foreach (var (v, active) in was) v.SetActive(active);
    }

    private static Texture2D Draw(GameObject root)
    {
        var scale = root.transform.lossyScale.x;
        var painter = new Painter(ArtPiece.ViewWidth, ArtPiece.ViewHeight);
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(false).Where(r => r.sprite != null && r.enabled).OrderBy(r => r.sortingOrder))
        {
            if (r.transform.Path().Contains("Arrows", StringComparison.Ordinal)) continue;
            var sprite = r.sprite!;
            var quarter = (int)MathF.Round(r.transform.eulerAngles.z / 90f);
            var t = Turned(sprite.texture, quarter);
            var p = r.transform.position / scale;
            var s = r.transform.lossyScale / scale;
            var size = quarter % 2 == 0 ? sprite.size : new Vector2(sprite.size.y, sprite.size.x);
            var w = size.x * ArtPiece.PixelsPerUnit * MathF.Abs(s.x);
            var h = size.y * ArtPiece.PixelsPerUnit * MathF.Abs(s.y);
            var cx = p.x * ArtPiece.PixelsPerUnit + ArtPiece.ViewWidth / 2f;
            var cy = ArtPiece.ViewHeight / 2f - p.y * ArtPiece.PixelsPerUnit;
            painter.DrawTexture(t, new Rect(cx - w / 2, cy - h / 2, w, h), r.color.a);
        }
        // The 16:9 screen's edge, so what falls in the bleed shows.
        var screen = ScreenScale.ForAspect(16f / 9f);
        float sw = 1000f * 16f / 9f / screen, sh = 1000f / screen;
        painter.Stroke(Shape.Rect((ArtPiece.ViewWidth - sw) / 2, (ArtPiece.ViewHeight - sh) / 2, sw, sh), 3, new Color(1f, 0.2f, 0.8f, 0.8f));
        return painter.ToTexture("preview");
    }

    /// <summary>The texture turned by quarter turns anticlockwise on screen, as the renderer turns a sprite by its z angle.</summary>
    private static Texture2D Turned(Texture2D t, int quarters)
    {
        quarters = ((quarters % 4) + 4) % 4;
        for (var q = 0; q < quarters; q++)
        {
            int w = t.width, h = t.height;
            var px = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
                for (var x = 0; x < w; x++)
                    Array.Copy(t.Pixels, (y * w + x) * 4, px, ((w - 1 - x) * h + y) * 4, 4);
            t = new Texture2D(h, w, px, t.name);
        }
        return t;
    }
}
