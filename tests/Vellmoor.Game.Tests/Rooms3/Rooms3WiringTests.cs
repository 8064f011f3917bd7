using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Procedural;
using Vellmoor.Game.Content.Art;
using Vellmoor.Game.RoomConfig;
using Vellmoor.Game.Tests.Rooms1;

namespace Vellmoor.Game.Tests.Rooms3;

/// <summary>
/// The configured last rooms as a player sees them: every object that takes a tap or a dropped item lies on the
/// screen at every window shape the camera scales for, every object shows its painted picture, and each view is
/// written out as a preview.
/// </summary>
public class Rooms3WiringTests
{
    public static readonly string[] Scenes = ["Scene9Bedroom", "Scene10Kitchen", "Scene11Loft", "Scene12_Fall", "Scene13Cell"];

    // 4:3 monitors, 3:2 and 16:10 laptops, 16:9, the edges of the scale bands, 2:1 and 21:9.
    private static readonly float[] Aspects = [4f / 3f, 1.5f, 1.6f, 1.65f, 1.7f, 16f / 9f, 1.85f, 1.9f, 2f, 21f / 9f];

    /// <summary>
    /// A collider this wide or tall is a tap area over the screen (the fight's lower half, the dial's rim): it must reach
    /// across the whole screen one way, its middle on it.
    /// </summary>
    private static readonly Vector2 Covering = new(14f, 8f);

    public static TheoryData<string> SceneData() => new(Scenes);

    [Theory]
    [MemberData(nameof(SceneData))]
    public void Everything_a_player_taps_or_drops_on_lies_on_the_screen_at_every_shape(string scene)
    {
        Load(scene);
        var root = GameObject.Find("RoomRoot")!;
        var scale = root.transform.lossyScale.x;
        var origin = root.transform.position;
        var off = new List<string>();
        foreach (var c in root.GetComponentsInChildren<Collider2D>(true))
        {
            var b = c.bounds;
            // Edge arrows widen their boxes on start to reach past the screen edge; the arrow itself must be seen.
            var widen = c.GetComponent<OnClickSetActiveObjects>() is { resizeBoxColliderOnStart: true } && c.gameObject.activeInHierarchy ? OnClickSetActiveObjects.ColliderWidening : 1f;
            var w = b.width / widen;
            var r = new Rect((b.center.x - origin.x - w / 2) / scale, (b.y - origin.y) / scale, w / scale, b.height / scale);
            var covering = r.width >= Covering.x || r.height >= Covering.y;
            foreach (var a in Aspects)
            {
                var s = ScreenScale.ForAspect(a);
                float hw = 5f * a / s, hh = 5f / s;
                var inside = r.xMin >= -hw && r.xMax <= hw && r.yMin >= -hh && r.yMax <= hh
                    || covering && (r.xMin <= -hw && r.xMax >= hw || r.yMin <= -hh && r.yMax >= hh) && MathF.Abs(r.center.x) < hw && MathF.Abs(r.center.y) < hh;
                if (inside) continue;
                off.Add($"{c.transform.Path()} ({r.xMin:0.##}..{r.xMax:0.##}, {r.yMin:0.##}..{r.yMax:0.##}) at {a:0.##}");
                break;
            }
        }
        Assert.True(off.Count == 0, scene + " off the screen:\n" + string.Join("\n", off));
    }

    [Fact]
    public void Every_object_of_the_last_rooms_shows_its_painted_picture_and_each_view_is_previewed()
    {
        RoomKit.PaintOverride = true;
        var standIns = new List<string>();
        try
        {
            foreach (var scene in Scenes)
            {
                Load(scene);
                var root = GameObject.Find("RoomRoot")!;
                standIns.AddRange(root.GetComponentsInChildren<SpriteRenderer>(true)
                    .Where(r => r.sprite?.texture.name.EndsWith("_standin", StringComparison.Ordinal) == true).Select(r => scene + ": " + r.transform.Path()));
                WriteViews(scene);
            }
        }
        finally { RoomKit.PaintOverride = null; }
        Assert.True(standIns.Count == 0, "stand-ins:\n" + string.Join("\n", standIns));
    }

    private static void Load(string scene)
    {
        var (code, output) = RoomScriptTests.Play($"new-game\nwait 2\nstart {scene}\nframes 2\nexpect scene {scene}\n");
        Assert.True(code == Vellmoor.App.Headless.HeadlessDriver.Passed, output);
    }

    public const string PreviewFolder = "/tmp/vellmoor-rooms3";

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
            Write(scene + "_" + view.name, Draw(root));
            var hidden = view.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject).Where(g => !g.activeSelf).ToList();
            if (hidden.Count == 0) continue;
            foreach (var g in hidden) g.SetActive(true);
            Write(scene + "_" + view.name + "_all", Draw(root));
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

    private static void Write(string name, Texture2D t)
    {
        try
        {
            Directory.CreateDirectory(PreviewFolder);
            File.WriteAllBytes(Path.Combine(PreviewFolder, name + ".png"), PngCodec.Encode(t, System.IO.Compression.CompressionLevel.Fastest));
        }
        catch (IOException) { } // previews are a convenience; a read-only disk must not fail the suite
        catch (UnauthorizedAccessException) { }
    }
}
