/*
 * Checks what UiDrawList.Build() hands to the host: which graphics are listed, in which order, and
 * with what colour, rectangle, texture source and rotation. Tests arrange a canvas, build the list
 * and compare single items; expected rectangles are in screen pixels with y running down. The
 * corner points of radial fills are tested directly on ImageFill, and the last test holds building
 * and raycasting to zero allocations once the interface has settled.
 */
namespace Vellmoor.Engine.Tests.UI;

public class DrawListTests : UiTest
{
    /// <summary>
    /// Builds a new list on each call, so it sees the latest changes. Single throws when the
    /// graphic has no item or several, so the test for an empty fill searches the list itself.
    /// </summary>
    private static UiDrawItem ItemOf(Graphic g) => UiDrawList.Build().items.Single(i => i.graphic == g);

    [Fact]
    public void Canvases_back_to_front_and_graphics_in_hierarchy_order_with_group_alpha_and_tint()
    {
        // The canvas with the higher order is created first, so the expected order can't come from
        // creation order.
        var top = MakeCanvas("Top", 2);
        var bottom = MakeCanvas("Bottom", 1);
        var panel = Box("Panel", bottom.transform, 0, 0, 200, 200);
        panel.color = new Color(1, 0, 0, 0.5f);
        var icon = Box("Icon", panel.transform, 10, 10, 20, 20);
        var hidden = Box("Hidden", panel.transform, 0, 0, 20, 20);
        hidden.color = Color.clear;
        var overlay = Box("Overlay", top.transform, 0, 0, 10, 10);
        overlay.material = Graphic.BlurMaterial;
        // Group alphas multiply down the hierarchy, a graphic's own alpha does not. The panel gets
        // 0.5 colour × 0.5 group = 0.25, the icon 0.5 × 0.5 from the two groups = 0.25; inheriting
        // the panel's colour would give 0.125.
        panel.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        icon.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;

        var list = UiDrawList.Build();
        Assert.Equal(new[] { "Bottom", "Top" }, list.canvases.Select(c => c.canvas.name));
        Assert.Equal(new[] { "Panel", "Icon", "Overlay" }, list.items.Select(i => i.graphic.name)); // invisible ones are left out
        Assert.Equal(2, list.canvases[0].count);
        Assert.Equal(0.25f, list.items[0].color.a, 4);
        Assert.Equal(0.25f, list.items[1].color.a, 4);
        Assert.Equal("Blur", list.items[2].material);
        AssertRect(new Rect(10, 10, 20, 20), list.items[1].rect);

        var button = icon.gameObject.AddComponent<Button>();
        button.interactable = false;
        Runtime.Frame(1 / 60f);
        Assert.Equal(0.25f * 0.5f, ItemOf(icon).color.a, 4); // disabled tint halves it again
    }

    /// <summary>
    /// Screen area and texture source are cut by the same fraction from the same side. Right at
    /// 0.25 keeps 25 of 100 pixels from x = 75, and 10 of 40 texels from 8 + 30 = 38. Bottom at 0.4
    /// keeps 20 of 50 from y = 30, and 8 of 20 from 4 + 12 = 16.
    /// </summary>
    public static TheoryData<Image.FillMethod, int, float, float[], float[]> Fills => new()
    {
        // method, origin, amount → screen rect (x, y, w, h) of a 100×50 box at (0,0); texture source of a 40×20 sprite at (8,4)
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Left, 0.25f, new float[] { 0, 0, 25, 50 }, new float[] { 8, 4, 10, 20 } },
        { Image.FillMethod.Horizontal, (int)Image.OriginHorizontal.Right, 0.25f, new float[] { 75, 0, 25, 50 }, new float[] { 38, 4, 10, 20 } },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Bottom, 0.4f, new float[] { 0, 30, 100, 20 }, new float[] { 8, 16, 40, 8 } },
        { Image.FillMethod.Vertical, (int)Image.OriginVertical.Top, 0.4f, new float[] { 0, 0, 100, 20 }, new float[] { 8, 4, 40, 8 } },
        { Image.FillMethod.Horizontal, 0, 7f, new float[] { 0, 0, 100, 50 }, new float[] { 8, 4, 40, 20 } }, // clamped to full
        { Image.FillMethod.Radial360, 0, 0.3f, new float[] { 0, 0, 100, 50 }, new float[] { 8, 4, 40, 20 } }, // the host cuts radial fills
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Filled_images_narrow_the_drawn_area_and_the_texture_source(Image.FillMethod method, int origin, float amount, float[] rect, float[] source)
    {
        var canvas = MakeCanvas();
        var sprite = new Sprite(new Texture2D(64, 64), new Rect(8, 4, 40, 20), new Vector2(0.5f, 0.5f));
        var image = Box("Bar", canvas.transform, 0, 0, 100, 50);
        image.sprite = sprite;
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;

        var item = ItemOf(image);
        AssertRect(new Rect(rect[0], rect[1], rect[2], rect[3]), item.rect);
        AssertRect(new Rect(source[0], source[1], source[2], source[3]), item.source);
        // The item carries the clamped amount even when its rectangle is already cut. A radial
        // fill needs it, since its rectangle and source stay whole.
        Assert.Equal(Mathf.Clamp01(amount), item.fillAmount, 4);
    }

    [Fact]
    public void An_empty_fill_draws_nothing_and_preserved_aspect_fits_the_sprite()
    {
        var canvas = MakeCanvas();
        var image = Box("Bar", canvas.transform, 0, 0, 100, 50);
        image.type = Image.Type.Filled;
        image.fillAmount = 0;
        Assert.DoesNotContain(UiDrawList.Build().items, i => i.graphic == image);
        // Comparisons with NaN are false, so a plain range check would let it through; the
        // property has to turn it into 0.
        image.fillAmount = float.NaN;
        Assert.Equal(0, image.fillAmount);

        image.type = Image.Type.Simple;
        image.sprite = Sprite.Create(new Texture2D(10, 10));
        image.preserveAspect = true;
        // The pivot moves to the middle and the position follows, so the box still covers (0, 0,
        // 100, 50). The square sprite is fitted to the height of 50, and the spare 50 of width is
        // split into 25 on each side.
        image.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        image.rectTransform.anchoredPosition = new Vector2(50, -25);
        AssertRect(new Rect(25, 0, 50, 50), ItemOf(image).rect);
    }

    [Fact]
    public void Radial_fan_runs_from_the_origin_through_the_corners_it_passes()
    {
        var pts = new List<Vector2>();
        ImageFill.RadialFan(new Rect(0, 0, 100, 100), 0.25f, Image.Origin360.Top, true, pts);
        Assert.Equal(new[] { new Vector2(50, 50), new Vector2(50, 0), new Vector2(100, 0), new Vector2(100, 50) }, pts);

        // The same list is passed again without clearing it, so RadialFan must drop the old points
        // itself; the last call, with amount 0, must leave it empty.
        ImageFill.RadialFan(new Rect(0, 0, 100, 100), 0.25f, Image.Origin360.Top, false, pts);
        Assert.Equal(new[] { new Vector2(50, 50), new Vector2(50, 0), new Vector2(0, 0), new Vector2(0, 50) }, pts);

        ImageFill.RadialFan(new Rect(0, 0, 100, 100), 1f, Image.Origin360.Bottom, true, pts);
        Assert.Equal(7, pts.Count); // centre, start, four corners, back to the start
        Assert.Equal(pts[1], pts[^1]);

        ImageFill.RadialFan(new Rect(0, 0, 100, 100), 0f, Image.Origin360.Bottom, true, pts);
        Assert.Empty(pts);
    }

    [Fact]
    public void Rotation_reaches_the_host_as_clockwise_degrees_around_the_pivot()
    {
        var canvas = MakeCanvas();
        var image = UiFactory.CreateImage("Needle", canvas.transform, Color.white, new Vector2(100, 10));
        image.rectTransform.localEulerAngles = new Vector3(0, 0, 30); // counter-clockwise in canvas space
        var item = ItemOf(image);
        // Canvas y runs up and screen y runs down, so the sign of the angle flips. The rectangle
        // stays unrotated, 100×10 around (400, 300), and the host turns it about the pivot.
        Assert.Equal(-30f, item.rotation, 3);
        Assert.Equal(new Vector2(400, 300), item.pivot);
        AssertRect(new Rect(350, 295, 100, 10), item.rect);
    }

    [Fact]
    public void A_settled_interface_builds_its_draw_list_without_allocating()
    {
        var canvas = UiFactory.CreateCanvas("C", new Vector2(800, 600));
        var column = Box("Column", canvas.transform, 0, 0, 300, 600).gameObject.AddComponent<VerticalLayoutGroup>();
        for (var i = 0; i < 20; i++)
        {
            UiFactory.CreateText("T" + i, column.transform, "Some words to wrap inside the column " + i);
            UiFactory.CreateButton("B" + i, canvas.transform, Color.gray).gameObject.AddComponent<CanvasGroup>();
        }
        var hits = new List<GameObject>();
        // The first passes may allocate while layout settles and buffers, including the hits list,
        // grow to size. Only the passes after them are measured.
        for (var i = 0; i < 3; i++) { UiDrawList.Build(); UiRaycast.RaycastAll(new Vector2(400, 300), hits); }

        // This counter covers the current thread alone, so work on other threads can't disturb the
        // exact comparison with zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) { UiDrawList.Build(); UiRaycast.RaycastAll(new Vector2(400, 300), hits); }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
