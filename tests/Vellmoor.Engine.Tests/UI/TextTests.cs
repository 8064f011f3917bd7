/*
 * Checks how Text breaks its string into lines and how UiDrawList places those lines on screen.
 * Each test creates a Text through UiFactory on a fresh canvas, then reads t.lines or builds the
 * draw list and looks at the item's slice of list.lines. The expected numbers depend on the
 * metrics and the 800×600 screen that the UiTest constructor sets up before each test.
 */
namespace Vellmoor.Engine.Tests.UI;

public class TextTests : UiTest
{
    // Headless metrics at font size 10: 5 units per character, 12.5 per line.
    [Theory]
    [InlineData("the quick brown fox", 10, "the quick|brown fox")]
    [InlineData("the quick brown fox", 8, "the|quick|brown|fox")]
    [InlineData("abcdefghij", 4, "abcd|efgh|ij")]          // a word wider than the line breaks between characters
    [InlineData("go  far   away", 7, "go  far|away")]        // spaces at a break vanish, inner ones stay
    [InlineData("one\n\ntwo", 20, "one||two")]               // explicit breaks, empty lines kept
    [InlineData("line\r\nnext", 20, "line|next")]
    [InlineData("a b", 100, "a b")]
    [InlineData("", 10, "")]
    public void Words_wrap_to_the_width(string text, int widthInChars, string expected)
    {
        // Five units per character turns the count into a width: 10 gives 50 units, so "the quick"
        // (45) fits and "the quick brown" (75) does not. A line that fills the width exactly still
        // fits, as "go  far" does at 7.
        var t = UiFactory.CreateText("T", MakeCanvas().transform, text, 10, new Vector2(widthInChars * 5, 500));
        Assert.Equal(expected, string.Join('|', t.lines));
    }

    [Fact]
    public void Lines_are_worked_out_once_per_change_and_follow_width_text_and_metrics()
    {
        // 45 units hold nine characters, one short of "alpha beta" or "beta gamma", so each word
        // gets its own line.
        var t = UiFactory.CreateText("T", MakeCanvas().transform, "alpha beta gamma", 10, new Vector2(45, 100));
        for (var i = 0; i < 5; i++) UiDrawList.Build();
        Assert.Equal(new[] { "alpha", "beta", "gamma" }, t.lines);
        // Taken after the layout has settled; the unchanged builds that follow must not raise it.
        var count = t.layoutCount;
        for (var i = 0; i < 5; i++) UiDrawList.Build();
        Assert.Equal(count, t.layoutCount);

        // 75 units hold fifteen characters: "alpha beta" (50) fits, the full text (80) does not.
        t.rectTransform.sizeDelta = new Vector2(75, 100);
        Assert.Equal(new[] { "alpha beta", "gamma" }, t.lines);
        t.wrap = false;
        Assert.Equal(new[] { "alpha beta gamma" }, t.lines);
        t.wrap = true;
        t.text = "alpha";
        Assert.Equal(new[] { "alpha" }, t.lines);

        TextMeasure.Width = (run, size, font) => run.Length * size; // a wider font from the host
        Assert.Equal(new[] { "alpha" }, t.lines);
        // At 10 units per character the text is 100 wide and breaks at 75, while preferredWidth
        // still reports the unwrapped 100.
        t.text = "alpha beta";
        Assert.Equal(new[] { "alpha", "beta" }, t.lines);
        Assert.Equal(100f, t.preferredWidth);
    }

    [Fact]
    public void Alignment_places_lines_and_truncation_drops_what_does_not_fit()
    {
        var canvas = MakeCanvas();
        // The box is centred on (400, 300), so it spans 380 to 420 across and 285 to 315 down.
        var t = UiFactory.CreateText("T", canvas.transform, "aa bbbb\ncc\ndd", 10, new Vector2(40, 30));
        t.alignment = TextAnchor.MiddleCenter;
        // 30 high at 12.5 per line: two of three lines show, centred as a block.
        var list = UiDrawList.Build();
        var item = list.items.Single();
        Assert.Equal(2, item.lineCount);
        Assert.Equal(10f, item.fontPixelSize);
        var l0 = list.lines[item.firstLine];
        var l1 = list.lines[item.firstLine + 1];
        Assert.Equal("aa bbbb", l0.text);
        // Positions are top-left corners. Two lines make a block 25 high starting at 287.5, and
        // "aa bbbb" is 35 wide, so it starts 17.5 left of the centre.
        Assert.Equal(new Vector2(400 - 17.5f, 300 - 12.5f), l0.position);
        Assert.Equal(new Vector2(400 - 5f, 300), l1.position);

        t.alignment = TextAnchor.LowerRight;
        t.verticalOverflow = Text.VerticalWrapMode.Overflow;
        list = UiDrawList.Build();
        item = list.items.Single();
        Assert.Equal(3, item.lineCount);
        // The last line ends at the box's lower right corner (420, 315). With overflow allowed the
        // 37.5 high block starts at 277.5, above the box's top edge.
        Assert.Equal(new Vector2(420 - 10, 315 - 12.5f), list.lines[item.firstLine + 2].position);
        Assert.Equal(37.5f, t.preferredHeight);
    }
}
