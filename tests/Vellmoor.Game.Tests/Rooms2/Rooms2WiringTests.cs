using GlobalScripts;
using Scene5Lab;
using Scene7Corridor;
using Scene8ChidrensRoom;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Procedural;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;
using Vellmoor.Game.Tests.Rooms1;

namespace Vellmoor.Game.Tests.Rooms2;

/// <summary>
/// The configured middle rooms as their hint controllers and the painter see them: each listened object at its
/// position with the component the controller hooks, and every picture the rooms name painted.
/// </summary>
public class Rooms2WiringTests
{
    private static readonly Type Press = typeof(OnClickSetActiveObjects), Click = typeof(OnColliderClickCheckpointChange),
        Item = typeof(OnReactWithItemCheckpointChange);

    public static TheoryData<string, string, string[], Type?[]> Wiring => new()
    {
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

    public static readonly string[] Scenes = ["Scene5Lab", "Scene6Basement", "Scene6_1Basement", "Scene7Corridor", "Scene8ChidrensRoom"];

    // 4:3 monitors, 3:2 and 16:10 laptops, 16:9, the edges of the scale bands, 2:1 and 21:9.
    private static readonly float[] Aspects = [4f / 3f, 1.5f, 1.6f, 1.65f, 1.7f, 16f / 9f, 1.85f, 1.9f, 2f, 21f / 9f];

    private const float ShownShare = 0.6f;

    /// <summary>A collider this wide or tall is a tap area over the screen (a blocker, a view-wide control).</summary>
    private static readonly Vector2 Covering = new(14f, 8f);

    public static TheoryData<string> SceneData() => new(Scenes);

    /// <summary>
    /// Every object that takes a tap or a dropped item, in every view of the room, lies on the screen at every window
    /// shape the camera scales for: its middle and at least <see cref="ShownShare"/> of its box (a bookshelf or a door
    /// may run off the edge a little; an edge arrow counts by its own picture, before its box widens past the edge).
    /// </summary>
    [Theory]
    [MemberData(nameof(SceneData))]
    public void Everything_a_player_taps_or_drops_on_lies_on_the_screen_at_every_shape(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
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
                var shown = MathF.Max(0, MathF.Min(r.xMax, hw) - MathF.Max(r.xMin, -hw)) * MathF.Max(0, MathF.Min(r.yMax, hh) - MathF.Max(r.yMin, -hh));
                var inside = middle && (covering || shown >= ShownShare * r.width * r.height);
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

    [Fact]
    public void Every_picture_the_middle_rooms_name_is_painted()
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
            foreach (var scene in Scenes)
            {
                var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\n");
                Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
                Assert.Empty(missing);
                WriteViews(scene);
                var blank = GameObject.Find("RoomRoot")!.GetComponentsInChildren<SpriteRenderer>(true)
                    .Where(r => r.sprite == null && r.GetComponent<Collider2D>() == null).Select(r => r.transform.Path()).ToList();
                Assert.True(blank.Count == 0, scene + ": " + string.Join(", ", blank));
            }
        }
        finally
        {
            Log.LineWritten -= Watch;
            RoomKit.PaintOverride = null;
        }
    }

    public const string PreviewFolder = "/tmp/vellmoor-rooms2";

    /// <summary>
    /// Each view as the room configures it, shown alone: its background and every object drawn in it (or on the
    /// room level, like the doll shelf) at its place and scale, in drawing order, written for a developer to look at.
    /// </summary>
    private static void WriteViews(string scene)
    {
        var root = GameObject.Find("RoomRoot")!;
        var views = Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject)
            .Where(v => RoomArt.Piece(scene, v.name) is { } p && p.Width == ArtPiece.ViewWidth).ToList();
        var was = views.ToDictionary(v => v, v => v.activeSelf);
        foreach (var view in views)
        {
            foreach (var v in views) v.SetActive(v == view);
            var painter = new Painter(ArtPiece.ViewWidth, ArtPiece.ViewHeight);
            foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(false).Where(r => r.sprite != null && r.enabled).OrderBy(r => r.sortingOrder))
            {
                if (r.transform.Path().Contains("Arrows", StringComparison.Ordinal)) continue;
                var t = r.sprite!.texture;
                var p = r.transform.position;
                var s = r.transform.lossyScale;
                var w = t.width * MathF.Abs(s.x);
                var h = t.height * MathF.Abs(s.y);
                var cx = p.x * ArtPiece.PixelsPerUnit + ArtPiece.ViewWidth / 2f;
                var cy = ArtPiece.ViewHeight / 2f - p.y * ArtPiece.PixelsPerUnit;
                painter.DrawTexture(t, new Rect(cx - w / 2, cy - h / 2, w, h), r.color.a);
            }
            try
            {
                Directory.CreateDirectory(PreviewFolder);
                File.WriteAllBytes(Path.Combine(PreviewFolder, scene + "_" + view.name + ".png"), PngCodec.Encode(painter.ToTexture(view.name), System.IO.Compression.CompressionLevel.Fastest));
            }
            catch (IOException) { } // previews are a convenience; a read-only disk must not fail the suite
            catch (UnauthorizedAccessException) { }
        }
        foreach (var (v, active) in was) v.SetActive(active);
    }
}
