/*
 * Pins down which elements UiRaycast reports under a point, and in what order. Each test builds
 * canvases and boxes with the UiTest helpers, then compares HitNames, which lists hits from front
 * to back. Canvases are ranked first, by sorting order and then by creation; inside a canvas the
 * hierarchy order decides. The remaining tests cover what takes an element out of the list:
 * switches on the element, its parents, its canvas or a canvas group, and its rotated shape.
 */
namespace Vellmoor.Engine.Tests.UI;

public class UiRaycastTests : UiTest
{
    [Fact]
    public void Higher_sorting_order_comes_first_and_equal_orders_put_the_later_canvas_in_front()
    {
        var low = MakeCanvas("Low", 1);
        var high = MakeCanvas("High", 5);
        var tie = MakeCanvas("Tie", 1);
        Box("LowBox", low.transform, 0, 0, 100, 100);
        Box("HighBox", high.transform, 0, 0, 100, 100);
        Box("TieBox", tie.transform, 0, 0, 100, 100);

        Assert.Equal(new[] { "HighBox", "TieBox", "LowBox" }, HitNames(50, 50));

        // The order is changed on a live canvas, so the next raycast has to use the new value: -1
        // falls behind both canvases at 1.
        high.sortingOrder = -1;
        Assert.Equal(new[] { "TieBox", "LowBox", "HighBox" }, HitNames(50, 50));
    }

    [Fact]
    public void Within_a_canvas_later_in_depth_first_order_is_in_front()
    {
        var canvas = MakeCanvas();
        var panel = Box("Panel", canvas.transform, 0, 0, 400, 400);
        var a = Box("A", panel.transform, 0, 0, 100, 100);
        Box("A1", a.transform, 0, 0, 50, 50);
        Box("B", panel.transform, 0, 0, 100, 100);

        // Depth-first order is Panel, A, A1, B, and the hits come back reversed. A child is
        // therefore in front of its parent but behind its parent's later siblings.
        Assert.Equal(new[] { "B", "A1", "A", "Panel" }, HitNames(10, 10));
        // A1 is only 50 wide and high, so the point (75, 75) misses it.
        Assert.Equal(new[] { "B", "A", "Panel" }, HitNames(75, 75));
        Assert.Equal(new[] { "Panel" }, HitNames(300, 300));
        Assert.Empty(HitNames(500, 500));

        // Moving A to the end carries its child along, so both A1 and A pass in front of B.
        a.transform.SetAsLastSibling();
        Assert.Equal(new[] { "A1", "A", "B", "Panel" }, HitNames(10, 10));
    }

    [Fact]
    public void Only_active_enabled_raycast_targets_are_hit()
    {
        var canvas = MakeCanvas();
        var off = Box("RaycastOff", canvas.transform, 0, 0, 100, 100);
        var disabled = Box("Disabled", canvas.transform, 0, 0, 100, 100);
        var inactive = Box("Inactive", canvas.transform, 0, 0, 100, 100);
        // This box stays active itself; only its inactive parent keeps it out of the hits.
        var child = Box("UnderInactive", inactive.transform, 0, 0, 100, 100);
        var plain = Box("Plain", canvas.transform, 0, 0, 100, 100);
        off.raycastTarget = false;
        disabled.enabled = false;
        inactive.gameObject.SetActive(false);

        Assert.Equal(new[] { "Plain" }, HitNames(50, 50));

        canvas.enabled = false;
        Assert.Empty(HitNames(50, 50));
        // The canvas is switched on again so that the next empty result can only come from Plain
        // being inactive.
        canvas.enabled = true;
        plain.gameObject.SetActive(false);
        Assert.Empty(HitNames(50, 50));
        _ = child;
    }

    [Fact]
    public void Canvas_groups_that_stop_blocking_let_presses_through_their_whole_subtree()
    {
        var canvas = MakeCanvas();
        Box("Back", canvas.transform, 0, 0, 200, 200);
        var dragged = Box("Dragged", canvas.transform, 0, 0, 100, 100);
        Box("Icon", dragged.transform, 0, 0, 100, 100);
        // The group sits on Dragged but also governs its child Icon; Back is a sibling outside it.
        var group = dragged.gameObject.AddComponent<CanvasGroup>();

        Assert.Equal(new[] { "Icon", "Dragged", "Back" }, HitNames(50, 50));

        group.blocksRaycasts = false;
        Assert.Equal(new[] { "Back" }, HitNames(50, 50));

        // A group that ignores its parents starts afresh and blocks again.
        var inner = dragged.transform.GetChild(0).gameObject.AddComponent<CanvasGroup>();
        inner.ignoreParentGroups = true;
        // Only Icon returns, because Dragged itself still answers to the outer group.
        Assert.Equal(new[] { "Icon", "Back" }, HitNames(50, 50));

        // A disabled group has no say.
        group.enabled = false;
        // Both groups are disabled while their settings stay as they were, so the full list shows
        // that the settings of a disabled group are not consulted.
        inner.enabled = false;
        Assert.Equal(new[] { "Icon", "Dragged", "Back" }, HitNames(50, 50));
    }

    [Fact]
    public void A_blocker_on_a_higher_canvas_swallows_presses_meant_for_what_is_behind()
    {
        var game = MakeCanvas("Game", 0);
        Box("HintButton", game.transform, 700, 0, 100, 100);
        var dialog = MakeCanvas("Dialog", 10);
        // The blocker is given no size, yet it is hit at both (750, 50) and (400, 300). It is
        // created before Ok so that the button lies in front of it.
        var blocker = UiFactory.CreateBlocker("Blocker", dialog.transform);
        Box("Ok", dialog.transform, 350, 250, 100, 100);

        Assert.Equal("Blocker", HitNames(750, 50)[0]);
        // Take(2) leaves Ok and Blocker as the expected list; HintButton starts at x = 700 and is
        // not under this point.
        Assert.Equal(new[] { "Ok", "Blocker", "HintButton" }.Take(2), HitNames(400, 300));

        var pressed = 0;
        blocker.onPress.AddListener(() => pressed++);
        var e = new PointerEventData();
        // The handler is called directly, without a raycast. It must both raise onPress and mark
        // the event as used.
        blocker.OnPointerDown(e);
        Assert.True(e.used);
        Assert.Equal(1, pressed);

        blocker.gameObject.SetActive(false);
        Assert.Equal(new[] { "HintButton" }, HitNames(750, 50));
    }

    [Fact]
    public void Nested_canvas_with_override_sorting_sorts_on_its_own()
    {
        var outer = MakeCanvas("Outer", 0);
        Box("Back", outer.transform, 0, 0, 100, 100);
        var popupGo = new GameObject("Popup");
        popupGo.AddComponent<RectTransform>().SetParent(outer.transform, false);
        var popup = popupGo.AddComponent<Canvas>();
        // Stretching the popup over its parent makes its top-left corner coincide with the outer
        // canvas's, so PopupBox lands on the same spot as the other boxes.
        UiFactory.Stretch(popup.rectTransform);
        Box("PopupBox", popup.transform, 0, 0, 100, 100);
        Box("Front", outer.transform, 0, 0, 100, 100);
        var other = MakeCanvas("Other", 3);
        Box("OtherBox", other.transform, 0, 0, 100, 100);

        // Without override the nested canvas is just part of the outer tree.
        Assert.Equal(new[] { "OtherBox", "Front", "PopupBox", "Back" }, HitNames(50, 50));

        popup.overrideSorting = true;
        popup.sortingOrder = 7;
        // The popup now ranks as a canvas of its own: 7 before Other's 3 before Outer's 0.
        Assert.Equal(new[] { "PopupBox", "OtherBox", "Front", "Back" }, HitNames(50, 50));
    }

    [Fact]
    public void A_rotated_element_is_hit_on_its_turned_outline_only()
    {
        var canvas = MakeCanvas();
        // The bar is centred at (400, 300) and covers x 300 to 500, y 290 to 310. After the
        // quarter turn it covers x 390 to 410, y 200 to 400, so each probe below lies in just one
        // of the two outlines.
        var bar = UiFactory.CreateImage("Bar", canvas.transform, Color.white, new Vector2(200, 20));
        bar.rectTransform.localEulerAngles = new Vector3(0, 0, 90);

        Assert.Equal(new[] { "Bar" }, HitNames(400, 220));  // along the turned bar
        Assert.Empty(HitNames(480, 300));                   // where the unturned bar would be
    }
}
