using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using Vellmoor.Game.Tests.Rooms;
using static Vellmoor.Game.Tests.ShellLayout.ScreenShapes;

namespace Vellmoor.Game.Tests.ShellLayout;

/// <summary>
/// Every room as the window shows it: built at 16:9 and then resized, while shown, to each window shape. Every
/// object that takes a tap or a dropped item, in every view, must lie on the screen, and with the inventory panel
/// closed or open it must not lie under a control of the game canvas (the panel, its fields, the corner buttons,
/// the paper scraps) or under the window's tilt level and its caption, which share the open panel's band.
/// </summary>
public class RoomFitTests : IDisposable
{
    private const string Canvas = "UIRoot/MainCanvas/";

    /// <summary>Share of a large object (a door, a bookshelf) that may run off the screen or under a control.</summary>
    private const float HiddenShare = 0.4f;

    /// <summary>A collider this large in room units is a tap area over the whole view (a blocker, the fight's half).</summary>
    private static readonly Vector2 Covering = new(14f, 8f);

    /// <summary>Below this area (room units²) an object (an arrow, a key, an item) must be whole on the screen and wholly clear of the controls.</summary>
    private const float SmallArea = 4f;

    public void Dispose() => Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);

    public static TheoryData<string> RoomNames() => new(Vellmoor.Game.Content.Rooms.Builders.Keys);

    [Theory]
    [MemberData(nameof(RoomNames))]
    public void Every_target_stays_on_screen_and_clear_of_the_canvas_controls_at_every_shape_the_room_is_resized_to(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var papers = ShellWorld.Find(Canvas + "PaperPanel").transform;
        var scraps = Enumerable.Range(0, papers.childCount).Select(i => papers.GetChild(i).gameObject).ToList();

        var faults = new List<string>();
        // From 4:3 to the widest: a 5:4 screen is scaled as 4:3 is and shows less at the sides.
        foreach (var (w, h) in Sizes.Where(s => s.w * 3 >= s.h * 4).Append((Screen.HeadlessWidth, Screen.HeadlessHeight)))
        {
            Screen.SetSize(w, h);
            Runtime.Frames(2);
            var root = GameObject.Find("RoomRoot")!;
            var fitted = ScreenScale.ForAspect((float)w / h);
            if (MathF.Abs(root.transform.localScale.x - fitted) > 1e-4f) faults.Add($"room scaled {root.transform.localScale.x} at {w}x{h}, not {fitted}");
            var corner = new[] { "PauseButton", PlayerConveniences.EyeButtonName }.Select(Control).OfType<GameObject>().ToList();
            Check(root, corner.Append(Control("OpenInventoryField")!).ToList(), "closed", faults);

            foreach (var scrap in scraps) scrap.SetActive(true);
            Runtime.Frames(30);
            Check(root, corner.Append(Control("OpenInventoryField")!).Concat(scraps).ToList(), "closed, papers shown", faults);
            ShellWorld.OpenPanel();
            Check(root, corner.Append(Control(InventoryPanel.PanelName)!).Append(Control("CloseInventoryField")!).Concat(scraps).ToList(), "open, papers shown", faults);
            QuestWorld.TapUi(Control("CloseInventoryField")!);
            foreach (var scrap in scraps) scrap.SetActive(false);
            Runtime.Frames(30);
        }
        Assert.True(faults.Count == 0, scene + ":\n" + string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// A view that reads the tilt or wants a second finger gets the window's stand-in sign and caption at the bottom
    /// edge's middle, drawn over the room: none of the view's targets may lie under them.
    /// </summary>
    [Theory]
    [InlineData("Scene13Cell")]
    public void No_target_of_a_view_that_reads_the_tilt_or_two_fingers_lies_under_the_stand_in_caption(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
        var root = GameObject.Find("RoomRoot")!;
        var views = Enumerable.Range(0, root.transform.childCount).Select(i => root.transform.GetChild(i).gameObject)
            .Where(v => v.GetComponent<SpriteRenderer>() != null && v.GetComponentInChildren<Collider2D>(true) != null).ToList();
        var faults = new List<string>();
        var asking = 0;
        foreach (var (w, h) in new[] { (800, 600), (1280, 720), (2560, 1080) })
        {
            Screen.SetSize(w, h);
            foreach (var view in views)
            {
                foreach (var v in views) v.SetActive(v == view);
                Runtime.Frames(2);
                if (!InputNeeds.tilt && !InputNeeds.secondTouch) continue;
                asking++;
                var caption = StandIns();
                foreach (var c in view.GetComponentsInChildren<Collider2D>(false))
                    if (Overlap(ScreenBox(c), caption) > 0) faults.Add($"{c.transform.Path()} {ScreenBox(c)} under the caption {caption} at {w}x{h}");
            }
        }
        Assert.True(asking > 0, "no view of " + scene + " asked for the tilt or a second finger");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Where the window draws its stand-ins (pixels, y down), at a pixel scale of 1: a sign 72 px across, 24 px above
    /// the bottom edge, and beside it a caption of up to 27 glyphs (both languages) at a 34th of the height, on a
    /// padded band; the pair centred across the screen.
    /// </summary>
    private static Rect StandIns()
    {
        var size = MathF.Max(16f, MathF.Round(Screen.height / 34f));
        var width = 72f + 14f + 27 * 0.55f * size + 8f;
        var height = 72f + 24f + 8f;
        return new Rect((Screen.width - width) / 2, Screen.height - height, width, height);
    }

    private static GameObject? Control(string name) => GameObject.Find("UIRoot")?.transform.Find("MainCanvas/" + name)?.gameObject;

    private static void Check(GameObject root, IEnumerable<GameObject> controls, string panel, List<string> faults)
    {
        var screen = new Rect(0, 0, Screen.width, Screen.height);
        var covers = controls.Where(c => c.activeInHierarchy).Select(c => (c.name, r: RectOf(c))).ToList();
        var colliders = root.GetComponentsInChildren<Collider2D>(true).AsEnumerable();
        if (HintButton.Instance.Alive() && HintButton.Instance!.GetComponent<Collider2D>() is { } hint) colliders = colliders.Append(hint);
        var scale = root.transform.lossyScale.x;
        foreach (var c in colliders)
        {
            var r = ScreenBox(c);
            var local = new Vector2(c.bounds.size.x, c.bounds.size.y) / scale;
            var at = $"{c.transform.Path()} {r} at {Screen.width}x{Screen.height}, panel {panel}";
            var middle = r.center;
            if (!screen.Contains(middle)) { faults.Add(at + ": its middle is off the screen"); continue; }
            if (local.x >= Covering.x || local.y >= Covering.y) continue;
            var area = r.width * r.height;
            var small = local.x * local.y < SmallArea;
            var shown = Overlap(r, screen);
            const float slack = 0.5f;
            if (small ? shown < area - slack * (r.width + r.height) : shown < (1 - HiddenShare) * area)
                faults.Add(at + $": {1 - shown / area:P0} off the screen");
            foreach (var (name, cover) in covers)
            {
                var under = Overlap(r, cover);
                if (under <= slack * (r.width + r.height)) continue;
                if (small || cover.Contains(middle) || under > HiddenShare * area)
                    faults.Add(at + $": {under / area:P0} under {name} {cover}");
            }
        }
    }

    /// <summary>The collider's box on the screen (pixels, y down); an edge arrow counts by its own picture, not its widened box.</summary>
    private static Rect ScreenBox(Collider2D c)
    {
        var b = c.bounds;
        var widen = c.GetComponent<OnClickSetActiveObjects>() is { resizeBoxColliderOnStart: true } && c.gameObject.activeInHierarchy ? OnClickSetActiveObjects.ColliderWidening : 1f;
        var half = new Vector3(b.size.x / widen / 2, b.size.y / 2, 0);
        var cam = Camera.main!;
        var a = cam.WorldToScreenPoint((Vector3)b.center - half);
        var z = cam.WorldToScreenPoint((Vector3)b.center + half);
        return Rect.MinMax(MathF.Min(a.x, z.x), MathF.Min(a.y, z.y), MathF.Max(a.x, z.x), MathF.Max(a.y, z.y));
    }

    private static float Overlap(Rect a, Rect b) =>
        MathF.Max(0, MathF.Min(a.xMax, b.xMax) - MathF.Max(a.xMin, b.xMin)) * MathF.Max(0, MathF.Min(a.yMax, b.yMax) - MathF.Max(a.yMin, b.yMin));
}
