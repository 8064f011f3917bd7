namespace Vellmoor.Engine.Tests.UI;

public class RectTransformTests : UiTest
{
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → screen rectangle (top-left x, y, width, height) on 800×600
    public static TheoryData<float[], float[]> Placements => new()
    {
        // centred, default anchors
        { new float[] { .5f, .5f, .5f, .5f, .5f, .5f, 0, 0, 100, 100 }, new float[] { 350, 250, 100, 100 } },
        // top-left corner, pivot top-left, 10 right and 20 down
        { new float[] { 0, 1, 0, 1, 0, 1, 10, -20, 50, 30 }, new float[] { 10, 20, 50, 30 } },
        // stretched both ways with margins 10 and 20
        { new float[] { 0, 0, 1, 1, .5f, .5f, 0, 0, -20, -40 }, new float[] { 10, 20, 780, 560 } },
        // bottom-right corner, pivot bottom-right, 5 in from both edges
        { new float[] { 1, 0, 1, 0, 1, 0, -5, 5, 40, 40 }, new float[] { 755, 555, 40, 40 } },
        // horizontal stretch in the middle, raised by 100
        { new float[] { 0, .5f, 1, .5f, .5f, .5f, 0, 100, -100, 50 }, new float[] { 50, 175, 700, 50 } },
        // pivot off-centre moves the box around the anchor point
        { new float[] { .5f, .5f, .5f, .5f, 0, 0, 0, 0, 100, 60 }, new float[] { 400, 240, 100, 60 } },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Anchors_pivot_and_offsets_place_the_rectangle_on_screen(float[] p, float[] expected)
    {
        var canvas = MakeCanvas();
        var rt = UiFactory.CreateElement("E", canvas.transform);
        rt.anchorMin = new Vector2(p[0], p[1]);
        rt.anchorMax = new Vector2(p[2], p[3]);
        rt.pivot = new Vector2(p[4], p[5]);
        rt.anchoredPosition = new Vector2(p[6], p[7]);
        rt.sizeDelta = new Vector2(p[8], p[9]);

        AssertRect(new Rect(expected[0], expected[1], expected[2], expected[3]), rt.screenRect);
        Assert.Equal(expected[2], rt.rect.width, 3);
        Assert.Equal(-p[4] * expected[2], rt.rect.x, 3);
    }

    [Fact]
    public void Offsets_size_delta_and_anchored_position_stay_consistent()
    {
        var canvas = MakeCanvas();
        var rt = UiFactory.CreateElement("E", canvas.transform);
        UiFactory.Stretch(rt);
        rt.pivot = new Vector2(0.25f, 0.5f);
        rt.offsetMin = new Vector2(10, 20);   // left, bottom
        rt.offsetMax = new Vector2(-30, -40); // right, top

        Assert.Equal(new Vector2(-40, -60), rt.sizeDelta);
        Assert.Equal(new Vector2(10, 20), rt.offsetMin);
        Assert.Equal(new Vector2(-30, -40), rt.offsetMax);
        AssertRect(new Rect(10, 40, 760, 540), rt.screenRect);

        // Zero the vertical offsets while keeping the horizontal ones (a slot filling its parent's height).
        rt.offsetMin = new Vector2(rt.offsetMin.x, 0);
        rt.offsetMax = new Vector2(rt.offsetMax.x, 0);
        AssertRect(new Rect(10, 0, 760, 600), rt.screenRect);

        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 200);
        Assert.Equal(200, rt.rect.width, 3);
        Assert.Equal(-600, rt.sizeDelta.x, 3);
    }

    [Fact]
    public void Anchored_position_and_local_position_follow_each_other_and_survive_a_resize()
    {
        var canvas = MakeCanvas();
        var rt = UiFactory.CreateElement("E", canvas.transform, new Vector2(40, 40));
        rt.anchorMin = rt.anchorMax = new Vector2(1, 1); // top-right corner
        rt.anchoredPosition = new Vector2(-20, -20);
        Assert.Equal(new Vector3(380, 280, 0), rt.localPosition);

        // A drag writes the world position (screen pixels on an overlay canvas): the pivot lands under the finger.
        rt.position = new Vector3(100, 50, 0);
        AssertRect(new Rect(80, 30, 40, 40), rt.screenRect);
        Assert.Equal(new Vector2(-700, -50), rt.anchoredPosition);

        rt.localPosition = new Vector3(380, 280, 0);
        Assert.Equal(new Vector2(-20, -20), rt.anchoredPosition);

        Screen.SetSize(1000, 500);
        AssertRect(new Rect(960, 0, 40, 40), rt.screenRect); // still at the top-right corner
        Assert.Equal(new Vector3(480, 230, 0), rt.localPosition);
    }

    [Fact]
    public void Scale_and_rotation_of_parents_apply_to_the_screen_rectangle_and_the_corners()
    {
        var canvas = MakeCanvas();
        var parent = UiFactory.CreateElement("P", canvas.transform, new Vector2(200, 100));
        parent.localScale = new Vector3(2, 2, 1);
        var child = UiFactory.CreateElement("C", parent, new Vector2(50, 20));
        child.anchoredPosition = new Vector2(25, 0);
        AssertRect(new Rect(400, 280, 100, 40), child.screenRect);

        parent.localEulerAngles = new Vector3(0, 0, 90); // counter-clockwise on screen
        AssertRect(new Rect(380, 200, 40, 100), child.screenRect);

        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // Bottom-left of the child, turned a quarter counter-clockwise around the screen centre.
        Assert.Equal(420f, corners[0].x, 3);
        Assert.Equal(300f, corners[0].y, 3);
    }

    [Fact]
    public void A_re_parented_element_keeps_its_anchored_position_when_it_does_not_keep_its_world_place()
    {
        var canvas = MakeCanvas();
        var a = UiFactory.CreateElement("A", canvas.transform, new Vector2(400, 300));
        a.anchorMin = a.anchorMax = a.pivot = Vector2.zero;
        var b = UiFactory.CreateElement("B", canvas.transform, new Vector2(200, 200));
        var e = UiFactory.CreateElement("E", a, new Vector2(10, 10));
        e.anchorMin = e.anchorMax = Vector2.one;
        e.anchoredPosition = new Vector2(-5, -5);

        e.SetParent(b, false);
        Assert.Equal(new Vector2(-5, -5), e.anchoredPosition);
        AssertRect(new Rect(490, 200, 10, 10), e.screenRect);

        e.SetParent(a, true);
        AssertRect(new Rect(490, 200, 10, 10), e.screenRect);
    }
}
