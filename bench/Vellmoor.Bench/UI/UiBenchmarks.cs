/*
 * Times a hit test at the centre of the screen and a rebuild of the draw list against one fixed
 * interface. Setup creates four canvases with 176 elements through UiFactory, runs frames until
 * layout is done and then calls each measured operation once. The benchmarks move and change no
 * element, so each iteration meets the same work. Both depend on the engine's static state and on
 * what Setup left there.
 */
using BenchmarkDotNet.Attributes;
using Vellmoor.Engine;

namespace Vellmoor.Bench.UI;

/// <summary>
/// Hit testing and draw-list building for a full game interface of about 200 elements: a game canvas with an
/// inventory row of slots, a speech panel, hint and pause buttons, a menu column of buttons, a fade and a dialog
/// with a blocker. Both run on a settled interface (layout done), so they should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmarks
{
    /// <summary>
    /// Kept in a field so that one list serves the cast in Setup and each HitTest; a new list per
    /// call would add its own allocations to the result.
    /// </summary>
    private readonly List<GameObject> _hits = new();
    public int elementCount;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        Runtime.Reset();
        // 1280x720 has the same 16:9 shape as the 1920x1080 given to each canvas, and its centre
        // is (640, 360), the point cast below.
        Screen.SetSize(1280, 720);
        var game = UiFactory.CreateCanvas("GameCanvas", new Vector2(1920, 1080), 0);
        var inventory = UiFactory.CreateImage("Inventory", game.transform, Color.gray, new Vector2(1600, 160));
        var row = inventory.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 8;
        row.childControlWidth = row.childControlHeight = true;
        for (var i = 0; i < 16; i++)
        {
            // No size is passed, because the row's layout group controls both the width and the
            // height of its children.
            var slot = UiFactory.CreateImage("Slot" + i, inventory.transform, Color.white);
            slot.gameObject.AddComponent<CanvasGroup>();
            UiFactory.CreateImage("Icon", slot.transform, Color.white, new Vector2(120, 120));
            UiFactory.CreateText("Count", slot.transform, "x" + i, 20, new Vector2(60, 30));
            // With raycastTarget off the glow is left out of hit testing but still belongs to the
            // interface being drawn. The 16 glows and the 40 decor images below make the two
            // benchmarks work on different sets of elements.
            UiFactory.CreateImage("Glow", slot.transform, new Color(1, 1, 0, 0.3f), new Vector2(140, 140)).raycastTarget = false;
        }
        var speech = UiFactory.CreateImage("Speech", game.transform, new Color(0, 0, 0, 0.6f), new Vector2(1200, 200));
        UiFactory.CreateText("Phrase", speech.transform, "The door will not open. There must be a key somewhere in this house.", 36, new Vector2(1100, 180));
        UiFactory.CreateButton("Hint", game.transform, Color.white, new Vector2(120, 120));
        UiFactory.CreateButton("Pause", game.transform, Color.white, new Vector2(120, 120));

        var menu = UiFactory.CreateCanvas("MenuCanvas", new Vector2(1920, 1080), 5);
        var column = UiFactory.CreateImage("Column", menu.transform, Color.clear, new Vector2(600, 900));
        var group = column.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 12;
        group.childControlWidth = true;
        for (var i = 0; i < 30; i++)
        {
            var b = UiFactory.CreateButton("MenuButton" + i, column.transform, Color.white, new Vector2(600, 60));
            UiFactory.CreateText("Label", b.transform, "Menu entry number " + i, 28, new Vector2(560, 50));
        }
        for (var i = 0; i < 40; i++) UiFactory.CreateImage("Decor" + i, menu.transform, Color.white, new Vector2(40, 40)).raycastTarget = false;

        var dialog = UiFactory.CreateCanvas("DialogCanvas", new Vector2(1920, 1080), 10);
        UiFactory.CreateBlocker("Blocker", dialog.transform, new Color(0, 0, 0, 0.5f));
        var window = UiFactory.CreateImage("Window", dialog.transform, Color.white, new Vector2(800, 500));
        UiFactory.CreateText("Title", window.transform, "Watch a short video for a hint?", 40, new Vector2(700, 100));
        UiFactory.CreateButton("Yes", window.transform, Color.green, new Vector2(200, 80));
        UiFactory.CreateButton("No", window.transform, Color.red, new Vector2(200, 80));
        var fade = UiFactory.CreateCanvas("Fade", new Vector2(1920, 1080), 20);
        UiFactory.Stretch(UiFactory.CreateImage("FadeImage", fade.transform, new Color(0, 0, 0, 0.2f)).rectTransform);

        // Layout must be finished before the count and the cast below, or the first measured calls
        // would include layout work.
        Runtime.Frames(3);
        elementCount = UiDrawList.Build().items.Count;
        UiRaycast.RaycastAll(new Vector2(640, 360), _hits);
    }

    [Benchmark]
    public int HitTest()
    {
        // The list is not cleared here, so the count is right only as long as RaycastAll replaces
        // the earlier hits.
        UiRaycast.RaycastAll(new Vector2(640, 360), _hits);
        return _hits.Count;
    }

    /// <summary>
    /// Returning the count hands BenchmarkDotNet a result to consume, which keeps the call from
    /// being optimised away.
    /// </summary>
    [Benchmark]
    public int BuildDrawList() => UiDrawList.Build().items.Count;
}
