using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.ShellLayout;

/// <summary>
/// Window shapes the interface must hold at, and checks that a control is whole on screen, is what a press at
/// its centre reaches, and keeps clear of its neighbours.
/// </summary>
internal static class ScreenShapes
{
    /// <summary>4:3 at the smallest and a usual size, 5:4, 16:10, 16:9 and a laptop's, 21:9 twice, 32:9.</summary>
    public static readonly (int w, int h)[] Sizes =
    {
        (800, 600), (1024, 768), (1280, 1024), (1280, 800), (1280, 720), (1366, 768),
        (1680, 720), (2560, 1080), (3440, 1440), (3840, 1080),
    };

    /// <summary>Every size, laid out at that size from the start and resized to it from 16:9 after the build.</summary>
    public static TheoryData<int, int, bool> BuiltOrResized()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var (w, h) in Sizes)
        {
            data.Add(w, h, false);
            if (w * 9 != h * 16) data.Add(w, h, true);
        }
        return data;
    }

    public static TheoryData<int, int> All()
    {
        var data = new TheoryData<int, int>();
        foreach (var (w, h) in Sizes) data.Add(w, h);
        return data;
    }

    public static Rect RectOf(GameObject go) => ((RectTransform)go.transform).screenRect;

    /// <summary>Whole on screen, and the first thing a press at its centre reaches.</summary>
    public static void WholeAndPressable(GameObject control)
    {
        Whole(control);
        var r = RectOf(control);
        var hits = new List<GameObject>();
        EventSystem.RaycastAll(new Vector2(r.x + r.width / 2, r.y + r.height / 2), hits);
        Assert.True(hits.Count > 0 && IsSelfOrChild(hits[0], control),
            $"{control.name} at {Screen.width}x{Screen.height}: a press at its centre reaches {(hits.Count > 0 ? hits[0].name : "nothing")}");
    }

    public static void Whole(GameObject control)
    {
        var r = RectOf(control);
        const float slack = 0.5f;
        Assert.True(r.xMin >= -slack && r.yMin >= -slack && r.xMax <= Screen.width + slack && r.yMax <= Screen.height + slack,
            $"{control.name} at {Screen.width}x{Screen.height} lies at {r}, not whole on screen");
    }

    /// <summary>No two of the controls overlap.</summary>
    public static void Apart(params GameObject[] controls)
    {
        for (var i = 0; i < controls.Length; i++)
            for (var j = i + 1; j < controls.Length; j++)
                Assert.False(RectOf(controls[i]).Overlaps(RectOf(controls[j])),
                    $"{controls[i].name} {RectOf(controls[i])} overlaps {controls[j].name} {RectOf(controls[j])} at {Screen.width}x{Screen.height}");
    }

    private static bool IsSelfOrChild(GameObject hit, GameObject control)
    {
        for (var t = hit.transform; t != null; t = t.parent)
            if (t.gameObject == control) return true;
        return false;
    }
}
