/*
 * Checks where vertical and horizontal layout groups put their children, how they share out spare
 * space and when they run again. Most tests start from the same three-child column, change one or
 * more settings and read the resulting screen rectangles. No frame is run in between: reading a
 * rectangle or building the draw list must bring the layout up to date.
 */
namespace Vellmoor.Engine.Tests.UI;

public class LayoutTests : UiTest
{
    /// <summary>
    /// The panel is 200×300 at (100, 50). Padding of 10 left, 20 right, 5 top and 15 bottom leaves
    /// 170×280 from (110, 55). Each child's own height equals its preferred height, so both ways of
    /// sizing start from the same numbers.
    /// </summary>
    private static (VerticalLayoutGroup group, RectTransform[] kids) Column(float[] heights)
    {
        var canvas = MakeCanvas();
        var panel = Box("Panel", canvas.transform, 100, 50, 200, 300);
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 5, 15);
        group.spacing = 4;
        var kids = heights.Select((h, i) =>
        {
            var rt = UiFactory.CreateElement("K" + i, panel.transform, new Vector2(30, h));
            rt.gameObject.AddComponent<LayoutElement>().preferredHeight = h;
            return rt;
        }).ToArray();
        return (group, kids);
    }

    private static float[] Tops(RectTransform[] kids) => kids.Select(k => k.screenRect.y).ToArray();

    [Fact]
    public void Children_stack_from_the_top_with_padding_and_spacing_at_their_own_size()
    {
        var (group, kids) = Column(new float[] { 20, 30, 40 });
        group.childForceExpandHeight = false;
        group.childForceExpandWidth = false;
        // The first top is 50 + 5 = 55; each next one adds the height before it and the spacing of
        // 4: 55 + 20 + 4 = 79, then 79 + 30 + 4 = 113.
        Assert.Equal(new float[] { 55, 79, 113 }, Tops(kids));
        Assert.All(kids, k => Assert.Equal(110f, k.screenRect.x)); // left padding, own width kept
        Assert.Equal(30f, kids[0].screenRect.width);

        group.childAlignment = TextAnchor.LowerRight;
        // inner height 280, block 98: the block sits at the bottom, children at the right
        Assert.Equal(new float[] { 55 + 182, 79 + 182, 113 + 182 }, Tops(kids));
        Assert.Equal(100f + 200 - 20 - 30, kids[0].screenRect.x);
    }

    [Fact]
    public void Child_control_sizes_children_and_force_expand_hands_out_the_spare_space()
    {
        var (group, kids) = Column(new float[] { 20, 30, 40 });
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandHeight = true;
        // spare 280 - 98 = 182, a third each
        var heights = kids.Select(k => k.screenRect.height).ToArray();
        Assert.Equal(new[] { 20 + 182 / 3f, 30 + 182 / 3f, 40 + 182 / 3f }, heights, new Near());
        Assert.All(kids, k => Assert.Equal(170f, k.screenRect.width, 3));

        // The other two count as 1 each under force expand, so the weights add up to 4: they get
        // 45.5 of the spare 182 and this child 91.
        kids[1].GetComponent<LayoutElement>()!.flexibleHeight = 2; // twice the share of the others
        Assert.Equal(20 + 182 / 4f, kids[0].screenRect.height, 3);
        Assert.Equal(30 + 182 / 2f, kids[1].screenRect.height, 3);

        // Without control the slots still expand, and each child sits in its slot by the alignment.
        group.childControlHeight = false;
        group.childAlignment = TextAnchor.MiddleLeft;
        kids[1].GetComponent<LayoutElement>()!.flexibleHeight = -1;
        // Child control had changed the heights, so they are put back by hand before the slots are
        // checked.
        foreach (var k in kids) k.sizeDelta = new Vector2(k.sizeDelta.x, k.GetComponent<LayoutElement>()!.preferredHeight);
        Assert.Equal(30f, kids[1].screenRect.height, 3);
        var slot = 182 / 3f;
        // The first slot ends at 55 + 20 + 60.67, spacing adds 4, and centring in the second slot
        // adds half its spare space, 30.33: the top is 170.
        Assert.Equal(55 + 20 + slot + 4 + slot / 2, kids[1].screenRect.y, 3);
    }

    [Fact]
    public void Layout_reruns_only_when_an_input_changes()
    {
        var (group, kids) = Column(new float[] { 20, 30, 40 });
        group.childForceExpandHeight = false;
        UiDrawList.Build();
        var runs = group.rebuildCount;
        for (var i = 0; i < 5; i++) UiDrawList.Build();
        Assert.Equal(runs, group.rebuildCount);

        kids[0].gameObject.SetActive(false);
        // The hidden child gives up its spacing as well as its height: the next starts at 55, the
        // last at 55 + 30 + 4 = 89.
        Assert.Equal(new float[] { 55, 89 }, Tops(kids[1..]));
        Assert.Equal(runs + 1, group.rebuildCount);

        kids[2].GetComponent<LayoutElement>()!.preferredHeight = 10;
        // Two inputs change before the next build, and together they cost one run.
        kids[2].GetComponent<LayoutElement>()!.ignoreLayout = true;
        UiDrawList.Build();
        Assert.Equal(runs + 2, group.rebuildCount);
    }

    [Fact]
    public void A_column_of_wrapped_texts_grows_with_each_text_and_a_row_lines_children_up()
    {
        var canvas = MakeCanvas();
        var panel = Box("Panel", canvas.transform, 0, 0, 50, 400);
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.childControlWidth = group.childControlHeight = true;
        group.childForceExpandHeight = false;
        var a = UiFactory.CreateText("A", panel.transform, "one two three", 10); // 50 wide: two lines
        var b = UiFactory.CreateText("B", panel.transform, "four", 10);
        Assert.Equal(25f, a.rectTransform.screenRect.height, 3);
        Assert.Equal(25f, b.rectTransform.screenRect.y, 3);

        a.text = "one";
        Assert.Equal(12.5f, b.rectTransform.screenRect.y, 3);

        var row = Box("Row", canvas.transform, 100, 0, 300, 40).gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 10;
        // The cells and gaps take 170 of 300; with force expand the spare 130 would spread them
        // out instead of keeping steps of 50 + 10.
        row.childForceExpandWidth = false;
        var cells = Enumerable.Range(0, 3).Select(i => UiFactory.CreateElement("C" + i, row.transform, new Vector2(50, 20))).ToArray();
        Assert.Equal(new float[] { 100, 160, 220 }, cells.Select(c => c.screenRect.x));
    }

    private sealed class Near : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash code, so a
        /// constant is used.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
