/*
 * Gives interface tests a fixed screen and fixed text metrics, so that they can assert exact
 * coordinates. xUnit creates a new instance for each test, so the constructor and Dispose run
 * around every one. The helpers build canvases and boxes, and probe them by screen point.
 */
using Vellmoor.Engine.Tests.Core;

namespace Vellmoor.Engine.Tests.UI;

/// <summary>An 800×600 screen, headless font metrics, and small builders for interface trees.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest()
    {
        Screen.SetSize(800, 600);
        TextMeasure.UseHeadless();
    }

    /// <summary>
    /// The screen size is put back before the base class does its own clean-up.
    /// </summary>
    public override void Dispose()
    {
        Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);
        base.Dispose();
    }

    protected static Canvas MakeCanvas(string name = "Canvas", int order = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = order;
        return c;
    }

    /// <summary>An image placed by its top-left corner in the parent (canvas units, y down from the parent's top).</summary>
    protected static Image Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var image = UiFactory.CreateImage(name, parent, Color.white, new Vector2(w, h));
        var rt = image.rectTransform;
        // Anchors and pivot all sit at the parent's top-left corner. Layout y grows upwards, hence
        // the negated y: a box at y = 250 gets -250.
        rt.anchorMin = rt.anchorMax = new Vector2(0, 1);
        rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(x, -y);
        return image;
    }

    /// <summary>
    /// Keeps the order in which RaycastAll fills the list, front to back; the ordering tests depend
    /// on that.
    /// </summary>
    protected static List<string> HitNames(float x, float y)
    {
        var hits = new List<GameObject>();
        UiRaycast.RaycastAll(new Vector2(x, y), hits);
        return hits.Select(h => h.name).ToList();
    }

    /// <summary>
    /// Compares to three decimals by default, which absorbs float rounding from layout sums.
    /// </summary>
    protected static void AssertRect(Rect expected, Rect actual, int precision = 3)
    {
        Assert.Equal(expected.x, actual.x, precision);
        Assert.Equal(expected.y, actual.y, precision);
        Assert.Equal(expected.width, actual.width, precision);
        Assert.Equal(expected.height, actual.height, precision);
    }
}
