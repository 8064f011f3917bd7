/*
 * Checks which renderer is in front of which, what the draw list collects, and the bounds and
 * materials of sprite renderers. Sorting layer decides first, then order, then place in the
 * hierarchy, and this is tested both through RenderOrder.Compare and through WorldDrawList.
 * Rebuild must run before the list is read; it gathers the visible renderers from back to front,
 * so the last entry is drawn on top. Sprite renderers come from a shared helper that gives each a
 * sprite one unit square.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.Rendering;

public class RenderOrderTests : EngineTest
{
    /// <summary>
    /// 100 pixels at 100 pixels a unit make a 1x1 sprite, the size the bounds theory counts on.
    /// </summary>
    internal static Sprite UnitSprite(string name = "S") => Sprite.Create(new Texture2D(100, 100, name), 100f);

    private static SpriteRenderer Renderer(string name, string layer, int order)
    {
        var r = new GameObject(name).AddComponent<SpriteRenderer>();
        r.sprite = UnitSprite(name);
        r.sortingLayerName = layer;
        r.sortingOrder = order;
        return r;
    }

    // Arrangements of A and B in the hierarchy: "siblings" (A first), "reversed" (B first), "a-parent" (B under A),
    // "b-parent" (A under B), "a-kept" (A kept across loads, B in the active scene).
    [Theory]
    [InlineData("Default", 0, "Default", 0, "siblings", "B")]
    [InlineData("Default", 0, "Default", 0, "reversed", "A")]
    [InlineData("Default", 5, "Default", 0, "siblings", "A")]
    [InlineData("Default", -1, "Default", 0, "reversed", "B")]
    [InlineData("Foreground", -100, "Default", 100, "siblings", "A")]
    [InlineData("Background", 100, "Default", -100, "reversed", "B")]
    [InlineData("NoSuchLayer", 0, "Default", 0, "siblings", "B")] // unknown layers count as "Default"
    [InlineData("NoSuchLayer", 0, "Background", 0, "siblings", "A")]
    [InlineData("Default", 0, "Default", 0, "a-parent", "B")] // children draw over their parents
    [InlineData("Default", 0, "Default", 0, "b-parent", "A")]
    [InlineData("Default", 1, "Default", 0, "a-parent", "A")] // but order wins over hierarchy
    [InlineData("Default", 0, "Default", 0, "a-kept", "A")]
    [InlineData("Top", 0, "Default", 0, "a-kept", "A")]
    [InlineData("Default", 0, "Foreground", 0, "a-kept", "B")]
    public void Layer_then_order_then_hierarchy_decides_who_is_in_front(string layerA, int orderA, string layerB, int orderB, string arrangement, string front)
    {
        SpriteRenderer a, b;
        // Root objects rank in creation order, later ones in front, so creating B first is what
        // makes this arrangement differ.
        if (arrangement == "reversed")
        {
            b = Renderer("B", layerB, orderB);
            a = Renderer("A", layerA, orderA);
        }
        else
        {
            a = Renderer("A", layerA, orderA);
            b = Renderer("B", layerB, orderB);
        }
        if (arrangement == "a-parent") b.transform.SetParent(a.transform);
        if (arrangement == "b-parent") a.transform.SetParent(b.transform);
        // With equal layer and order the kept object wins although it was created first, so kept
        // objects rank after those of the active scene. Layer still comes before that, as the
        // "Foreground" row shows.
        if (arrangement == "a-kept") GameObject.DontDestroyOnLoad(a.gameObject);

        // A positive result means the first argument is in front. Only the sign is compared, and
        // the swapped call must give the opposite one; it also goes through the game objects
        // instead of the renderers.
        var expected = front == "A" ? 1 : -1;
        Assert.Equal(expected, Math.Sign(RenderOrder.Compare(a, b)));
        Assert.Equal(-expected, Math.Sign(RenderOrder.Compare(b.gameObject, a.gameObject)));

        var list = new WorldDrawList();
        list.Rebuild();
        Assert.Equal(2, list.Count);
        // The back one comes first in the list, so index 0 is whichever is not in front.
        Assert.Equal(front == "A" ? "B" : "A", list[0].sprite!.name);
        Assert.Equal(front, list[1].sprite!.name);
    }

    [Fact]
    public void An_object_is_placed_by_the_nearest_renderer_on_itself_or_its_parents()
    {
        // Creation order matters here: Back, Front and Loose become roots in that order, and the
        // check of Loose against Back relies on it.
        var back = Renderer("Back", "Default", 0);
        var front = Renderer("Front", "Default", 1);
        var backHotspot = new GameObject("BackHotspot");
        backHotspot.transform.SetParent(back.transform);
        var frontHotspot = new GameObject("FrontHotspot");
        frontHotspot.transform.SetParent(front.transform);
        var loose = new GameObject("Loose"); // no renderer anywhere: "Default" at order 0, in its own place

        // Neither hotspot has a renderer, so each takes its parent's keys, and order 1 beats order
        // 0.
        Assert.True(RenderOrder.Compare(frontHotspot, backHotspot) > 0);
        Assert.True(RenderOrder.Compare(backHotspot, back.gameObject) > 0); // under the same renderer, deeper is in front
        Assert.True(RenderOrder.Compare(loose, back.gameObject) > 0);        // same keys, later in the hierarchy
        Assert.True(RenderOrder.Compare(loose, front.gameObject) < 0);       // order 1 beats it
        Assert.Equal(0, RenderOrder.Compare(loose, loose));
    }

    [Fact]
    public void Draw_list_keeps_only_what_is_visible_and_reuses_its_buffer()
    {
        // Besides the one shown, there is one renderer for each reason to be left out: disabled,
        // no sprite, an inactive parent, and an emitter without particles.
        var shown = Renderer("Shown", "Default", 0);
        var disabled = Renderer("Disabled", "Default", 0);
        disabled.enabled = false;
        Renderer("NoSprite", "Default", 0).sprite = null;
        var hiddenParent = new GameObject("HiddenParent");
        Renderer("UnderHidden", "Default", 0).transform.SetParent(hiddenParent.transform);
        hiddenParent.SetActive(false);
        var smoke = new GameObject("Smoke").AddComponent<ParticleEmitter>();
        smoke.playOnAwake = false;
        // Puts the smoke behind the sprites once it has particles, although it was created last.
        smoke.sortingOrder = -1;

        var list = new WorldDrawList();
        list.Rebuild();
        Assert.Equal(new[] { "Shown" }, Names(list)); // the emitter has no particles yet

        smoke.Emit(3);
        disabled.enabled = true;
        // Changes reach the list only through Rebuild. Disabled ties with Shown on layer and order
        // and lands after it because it was created later.
        list.Rebuild();
        Assert.Equal(new[] { "Smoke", "Shown", "Disabled" }, Names(list));

        // Buffer growth and one-time start-up costs are spent in these passes, so they don't count
        // in the measurement.
        for (var i = 0; i < 3; i++) list.Rebuild(); // warm
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) list.Rebuild();
        // The counter covers just this thread, and a single allocation in any of the 100 rebuilds
        // is enough to fail.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, list[1].sprite);
    }

    private static string[] Names(WorldDrawList list)
    {
        var names = new string[list.Count];
        // An entry holds either a sprite renderer or an emitter, so a null sprite means the name
        // comes from the particles.
        for (var i = 0; i < list.Count; i++) names[i] = list[i].sprite?.name ?? list[i].particles!.name;
        return names;
    }

    /// <summary>
    /// At 45 degrees the corners of the square lie half a diagonal from the centre, 0.7071, and the
    /// bounds grow to hold them. A negative scale mirrors the sprite, yet the minimum must stay
    /// below the maximum.
    /// </summary>
    [Theory]
    // position, rotation, scale, flipX, expected bounds (xMin, yMin, xMax, yMax) of a 1x1 sprite pivoted at the centre
    [InlineData(0f, 0f, 0f, 1f, false, -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(2f, 3f, 0f, 1f, false, 1.5f, 2.5f, 2.5f, 3.5f)]
    [InlineData(0f, 0f, 0f, 2f, false, -1f, -1f, 1f, 1f)]
    [InlineData(0f, 0f, 45f, 1f, false, -0.7071f, -0.7071f, 0.7071f, 0.7071f)]
    [InlineData(0f, 0f, 0f, -1f, false, -0.5f, -0.5f, 0.5f, 0.5f)]
    public void Bounds_follow_the_transform(float x, float y, float rot, float scale, bool flipX, float x0, float y0, float x1, float y1)
    {
        var r = Renderer("R", "Default", 0);
        r.transform.localPosition = new Vector3(x, y);
        r.transform.localEulerAngles = new Vector3(0, 0, rot);
        r.transform.localScale = new Vector3(scale, scale, 1);
        r.flipX = flipX;
        AssertRect(x0, y0, x1, y1, r.bounds);
    }

    [Fact]
    public void Bounds_mirror_an_off_centre_pivot_when_flipped_and_include_the_parent()
    {
        var parent = new GameObject("P");
        parent.transform.localPosition = new Vector3(10, 0);
        parent.transform.localScale = new Vector3(2, 2, 1);
        var r = Renderer("R", "Default", 0);
        // Passing false keeps the local position at zero, so the renderer sits at the parent's
        // origin, x = 10, and takes on its scale of 2.
        r.transform.SetParent(parent.transform, false);
        // 2x1 units, pivot at the bottom-left corner
        r.sprite = new Sprite(new Texture2D(200, 100), new Rect(0, 0, 200, 100), new Vector2(0, 0), 100f);
        // 2x1 units doubled by the parent are 4x2, reaching right and up from the pivot at x = 10.
        AssertRect(10, 0, 14, 2, r.bounds);
        r.flipX = true;
        // Flipping mirrors around the pivot, not the middle of the sprite, so the 4 units now
        // reach left from 10 to 6.
        AssertRect(6, 0, 10, 2, r.bounds);
        r.sprite = null;
        // Without a sprite the bounds shrink to an empty rectangle at the object's position
        // instead of failing.
        AssertRect(10, 0, 10, 0, r.bounds);
    }

    /// <summary>
    /// Three decimals absorb float error from the rotation and the rounding of 0.7071.
    /// </summary>
    private static void AssertRect(float x0, float y0, float x1, float y1, Rect actual)
    {
        Assert.Equal(x0, actual.xMin, 3);
        Assert.Equal(y0, actual.yMin, 3);
        Assert.Equal(x1, actual.xMax, 3);
        Assert.Equal(y1, actual.yMax, 3);
    }

    [Fact]
    public void Materials_are_kept_by_name()
    {
        var r = Renderer("R", "Default", 0);
        Assert.Same(Material.Default, r.sharedMaterial);
        r.material = Material.Blur; // a material assigns as its name
        Assert.Equal("Blur", r.material);
        // The renderer stores the name alone, and looking up a built-in name must return the
        // shared instance.
        Assert.Same(Material.Blur, r.sharedMaterial);
        r.sharedMaterial = new Material("Glow");
        Assert.Equal("Glow", r.material);
        // Equal, not Same: a material made by hand comes back through its name, so only equality
        // by value is expected.
        Assert.Equal(new Material("Glow"), r.sharedMaterial);
    }
}
