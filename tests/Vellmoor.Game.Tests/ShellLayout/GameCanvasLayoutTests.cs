/*
 * Checks where the in-game canvas puts its controls, at many window shapes and through resizes of
 * a running game. Start brings the fixture game up at a size; each test then puts the canvas in a
 * state (items carried, panel open, a line said), runs frames so that layout and slides settle,
 * and measures rectangles in screen pixels. Those pixels count downwards from the top, so a
 * control has left by the bottom edge once its yMin reaches Screen.height. The screen size is
 * static and outlives a test, which is why Dispose restores it.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.ShellLayout.ScreenShapes;

namespace Vellmoor.Game.Tests.ShellLayout;

public class GameCanvasLayoutTests : IDisposable
{
    private const string Canvas = "UIRoot/MainCanvas/";

    public void Dispose() => Screen.SetSize(Screen.HeadlessWidth, Screen.HeadlessHeight);

    /// <summary>The fixture game with the conveniences' eye button, at the size (or built at 16:9 and then resized).</summary>
    private static void Start(int w, int h, bool resized)
    {
        // For a resized case the game is built at the headless size first, and the wanted size is
        // applied only after frames have run. This catches layout that is worked out once at start
        // and not again.
        Screen.SetSize(resized ? Screen.HeadlessWidth : w, resized ? Screen.HeadlessHeight : h);
        ShellWorld.Start(_ => { });
        PlayerConveniences.Install();
        Runtime.Frames(2);
        if (resized) Screen.SetSize(w, h);
        Runtime.Frames(2);
    }

    [Theory, MemberData(nameof(BuiltOrResized), MemberType = typeof(ScreenShapes))]
    public void Every_control_of_the_game_canvas_is_whole_pressable_and_clear_of_the_others(int w, int h, bool resized)
    {
        Start(w, h, resized);
        // Five items fill five slots, the number asserted once the panel is open; change the two
        // together.
        foreach (var key in new[] { "Key", "Rope", "Magnet", "Hammer", "RopeWithMagnet" }) ShellWorld.Inventory.AddItemToPlayerInventory(key);
        var papers = ShellWorld.Find(Canvas + "PaperPanel");
        // Children are fetched by index because that also reaches scraps that are inactive. All
        // are then shown, so the canvas is measured at its most crowded.
        var scraps = Enumerable.Range(0, papers.transform.childCount).Select(i => papers.transform.GetChild(i).gameObject).ToArray();
        foreach (var scrap in scraps) scrap.SetActive(true);
        var speech = ShellWorld.Find(Canvas + "SpeechPanel");
        speech.SetActive(true);
        Runtime.Frames(2);

        var pause = ShellWorld.Find(Canvas + "PauseButton");
        var eye = ShellWorld.Find(Canvas + PlayerConveniences.EyeButtonName);
        var open = ShellWorld.Find(Canvas + "OpenInventoryField");
        var closedControls = new[] { pause, eye, open, speech }.Concat(scraps).ToArray();
        foreach (var c in closedControls) WholeAndPressable(c);
        // The hint button's place is only measured for being whole; it is neither pressed nor
        // compared with its neighbours.
        Whole(ShellWorld.Find(Canvas + "HintButtonPlace"));
        Apart(closedControls);

        ShellWorld.OpenPanel();
        var panel = ShellWorld.Find(Canvas + InventoryPanel.PanelName);
        var close = ShellWorld.Find(Canvas + "CloseInventoryField");
        Assert.Equal(InventoryPanel.OpenY, ((RectTransform)panel.transform).anchoredPosition.y, 2);
        Whole(panel);
        var slots = ShellWorld.Panel.itemsSlots!.Where(s => s.gameObject.activeSelf).Select(s => s.gameObject).ToArray();
        Assert.Equal(5, slots.Length);
        foreach (var c in slots.Append(close).Append(pause).Append(eye)) WholeAndPressable(c);
        Apart(panel, close, pause, eye, open);
        // The scraps were compared with the corner buttons while the panel was closed, so here
        // they are compared only with what opening it brings in.
        Apart(new[] { panel, close }.Concat(scraps).ToArray());

        // The panel slides back under the bottom edge, whatever its height.
        QuestWorld.TapUi(close);
        // Thirty frames let the slide finish; measuring sooner would catch the panel on its way
        // down.
        Runtime.Frames(30);
        Assert.True(RectOf(panel).yMin >= Screen.height, $"closed panel at {RectOf(panel)}");

        QuestWorld.TapUi(pause);
        var sheet = ShellWorld.Find(Canvas + "PauseMenu/PausePanel");
        Whole(sheet);
        WholeAndPressable(ShellWorld.Find(Canvas + "PauseMenu/PausePanel/ResumeButton"));
        WholeAndPressable(ShellWorld.Find(Canvas + "PauseMenu/PausePanel/MainMenuButton"));
        WholeAndPressable(ShellWorld.Find(Canvas + "PauseMenu/PausePanel/SettingsButton"));
    }

    [Theory, MemberData(nameof(All), MemberType = typeof(ScreenShapes))]
    public void The_hint_offer_and_the_advert_wait_show_their_buttons_whole(int w, int h)
    {
        Start(w, h, false);
        AdsDialogWindow.Instance!.OpenDialogWindow(0, false);
        Runtime.Frames(60);
        foreach (var button in ShellWorld.Find("UIRoot/HintDialogCanvas").GetComponentsInChildren<Button>())
            if (button.gameObject.activeInHierarchy && button.gameObject.name != "Blocker") WholeAndPressable(button.gameObject);

        var overlay = ShellWorld.Find("UIRoot/InterstitialOverlayCanvas/InterstitialOverlay");
        // The overlay and its close button are switched on by hand, so no advert has to run and no
        // wait has to pass before the button can be measured.
        overlay.SetActive(true);
        var closeAd = overlay.transform.Find("CloseButton")!.gameObject;
        closeAd.SetActive(true);
        Runtime.Frames(2);
        WholeAndPressable(closeAd);
    }

    [Fact]
    public void A_resize_while_the_panel_is_open_keeps_it_on_the_bottom_edge_and_it_still_closes_below_it()
    {
        Start(1280, 720, false);
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");
        ShellWorld.OpenPanel();
        var panel = ShellWorld.Find(Canvas + InventoryPanel.PanelName);
        WholeAndPressable(ShellWorld.SlotOf("Key").gameObject); // a frame drawn at 16:9
        Screen.SetSize(1680, 720);
        Runtime.Frames(2);
        // Screen pixels per canvas unit. If the canvas were 1080 units high on this 720 pixel
        // screen, one unit would be 0.67 pixels.
        var perUnit = Screen.height / ((RectTransform)ShellWorld.Find("UIRoot/MainCanvas").transform).rect.height;
        // OpenY is measured up from the bottom edge in canvas units, while RectOf counts pixels
        // down from the top, hence the scaling and the subtraction.
        Assert.Equal(Screen.height - InventoryPanel.OpenY * perUnit, RectOf(panel).center.y, 1);
        WholeAndPressable(ShellWorld.SlotOf("Key").gameObject);

        QuestWorld.TapUi(ShellWorld.Find(Canvas + "CloseInventoryField"));
        Runtime.Frames(30);
        // The close must end at the usual closed position although the panel was opened at another
        // window shape.
        Assert.Equal(InventoryPanel.ClosedY, ((RectTransform)panel.transform).anchoredPosition.y, 2);
        Assert.True(RectOf(panel).yMin >= Screen.height);
    }

    [Fact]
    public void A_closed_panel_stays_under_the_bottom_edge_and_an_open_one_on_it_through_resizes_to_any_shape()
    {
        Start(1280, 720, false);
        var panel = ShellWorld.Find(Canvas + InventoryPanel.PanelName);
        // The state the panel should be in, flipped with each tap. The first tap opens it before
        // the resize to 800x600, the second closes it before 600x900, and so on, so 600x900 is met
        // once closed and once open.
        var open = false;
        // Opened or closed at one shape, then resized to the next.
        foreach (var (w, h) in new[] { (800, 600), (600, 900), (2560, 1080), (1280, 720), (600, 900), (1680, 720) })
        {
            QuestWorld.TapUi(ShellWorld.Find(Canvas + (open ? "CloseInventoryField" : "OpenInventoryField")));
            open = !open;
            Runtime.Frames(30);
            Screen.SetSize(w, h);
            Runtime.Frames(2);
            var r = RectOf(panel);
            // An open panel may pass the bottom edge by at most half a pixel of rounding, and its
            // lower side must lie in the last fifth of the screen. At 800x600 that means yMax
            // above 480 and no more than 600.5.
            if (open) Assert.True(r.yMax <= h + 0.5f && r.yMax > h - 0.2f * h, $"open panel at {r} at {w}x{h}");
            else Assert.True(r.yMin >= h - 0.5f, $"closed panel at {r} at {w}x{h}");
        }
    }

    [Fact]
    public void The_speech_strip_fits_its_line_keeps_low_clear_of_the_open_panel_and_stays_behind_when_the_room_changes()
    {
        Start(1280, 720, false);
        var speech = ShellWorld.Find(Canvas + "SpeechPanel");
        var panel = ShellWorld.Find(Canvas + InventoryPanel.PanelName);
        // Says a line and returns the strip's rectangle after two frames, so the size belongs to
        // this line and not to the one before.
        Rect Said(string line)
        {
            SimpleQuest.Instance!.Dialogs!.Say(line);
            Runtime.Frames(2);
            Assert.True(speech.activeSelf);
            return RectOf(speech);
        }

        var word = Said("Rope");
        var sentence = Said("Stopped at a quarter to three. Nobody has wound it in years, and the dust says so.");
        Assert.True(word.width < sentence.width / 2, $"one word {word}, a sentence {sentence}");
        // Low means within the bottom fifth: below pixel 576 of 720.
        foreach (var r in new[] { word, sentence }) Assert.True(r.yMin > 720 * 0.8f && r.yMax <= 720, $"strip at {r}");

        PlayerSettings.SetLargeText(true);
        var large = Said("Stopped at a quarter to three. Nobody has wound it in years, and the dust says so.");
        Assert.True(large.height > sentence.height, $"large {large}, normal {sentence}");
        // Back to normal size, so the strip above the open panel is measured with ordinary text.
        PlayerSettings.SetLargeText(false);

        ShellWorld.OpenPanel();
        Runtime.Frames(30);
        var above = Said("It doesn't fit.");
        // With y counting downwards, the strip is above the panel when its lower side is no
        // further down than the panel's upper side.
        Assert.True(above.yMax <= RectOf(panel).yMin, $"strip {above} over the open panel {RectOf(panel)}");
        Apart(speech, ShellWorld.Find(Canvas + "CloseInventoryField"), ShellWorld.Find(Canvas + "PauseButton"));

        // A line said in the room left behind does not follow the player into the next one.
        QuestWorld.Load(ShellWorld.OtherRoom);
        Runtime.Frames(3);
        Assert.False(speech.activeSelf);
    }

    [Fact]
    public void The_speech_strip_moves_off_a_thing_to_press_at_the_bottom_and_lets_presses_through_where_it_cannot()
    {
        Start(1280, 720, false);
        var cam = Camera.main!;
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");
        // A point in the middle of the screen, 30 pixels above the bottom edge, turned into room
        // coordinates so that the arrow lands where the strip normally appears.
        var bottom = (Vector2)cam.ScreenToWorldPlane(new Vector2(640, 690));
        var arrow = QuestWorld.Tappable("WayArrow", bottom.x, bottom.y);
        var speech = ShellWorld.Find(Canvas + "SpeechPanel");
        SimpleQuest.Instance!.Dialogs!.Say("Something moves behind the chimney.");
        Runtime.Frames(2);
        // The strip has moved to the top fifth, above pixel 144, and as it covers nothing there it
        // may go on taking presses itself.
        Assert.True(RectOf(speech).yMax < 720 * 0.2f, $"strip at {RectOf(speech)} over the arrow at the bottom");
        Assert.True(speech.GetComponent<Image>()!.raycastTarget);

        // Something to press along the top as well: the strip stays low and the press reaches the arrow.
        var topAt = (Vector2)cam.ScreenToWorldPlane(new Vector2(640, 30));
        var top = QuestWorld.Tappable("TopThing", topAt.x, topAt.y);
        // Both boxes are widened to 12 units so that a thing to press lies along the top as well
        // as the bottom, leaving the strip neither band to move to.
        top.GetComponent<BoxCollider2D>()!.size = new Vector2(12, 1);
        arrow.GetComponent<BoxCollider2D>()!.size = new Vector2(12, 1);
        SimpleQuest.Instance.Dialogs.Say("And again.");
        Runtime.Frames(2);
        // An image that is no raycast target is passed over by UI presses, so the arrow beneath
        // can be reached while the strip stays visible.
        Assert.False(speech.GetComponent<Image>()!.raycastTarget);
    }
}
