namespace Vellmoor.Engine.Tests.Events;

public class PressRoutingTests : PointerTest
{
    // Two overlapping colliders A and B (B created later). null order/layer: no sprite renderer.
    [Theory]
    [InlineData(0, null, 0, null, "B")]            // same keys: later in the hierarchy is in front
    [InlineData(3, null, 1, null, "A")]            // higher sorting order
    [InlineData(0, "Foreground", 100, null, "A")]  // a later sorting layer beats any order
    [InlineData(-50, null, null, null, "B")]       // a collider without a renderer counts as order 0 on the default layer
    [InlineData(1, null, null, null, "A")]
    [InlineData(null, null, null, null, "B")]      // neither has one: hierarchy decides
    public void A_press_reaches_only_the_front_most_collider(int? orderA, string? layerA, int? orderB, string? layerB, string expected)
    {
        var a = Thing("A", 0, 0, 2, orderA, layerA);
        a.AddComponent<Probe>();
        var b = Thing("B", 0.5f, 0, 2, orderB, layerB);
        b.AddComponent<Probe>();

        InputFeed.Tap(Px(0.2f, 0));
        Frame();
        Frame();
        Assert.Equal(new[] { $"{expected}:Down", $"{expected}:Up", $"{expected}:Click" }, Take());
    }

    [Fact]
    public void Handlers_are_found_up_the_parents_and_a_front_collider_without_one_swallows_the_press()
    {
        var door = new GameObject("Door");
        door.AddComponent<Probe>();
        door.AddComponent<Tappable>();
        var muted = door.AddComponent<Probe>();
        muted.enabled = false;
        Thing("Handle", 0, 0, 1, order: 1, parent: door.transform);

        InputFeed.PointerDown(1, Px(0, 0));
        Frame();
        Assert.Equal(new[] { "Door:Down", "Door:Down" }, Take()); // every enabled handler on the object, not the disabled one

        InputFeed.PointerUp(1, Px(0, 0));
        Frame();
        Take();

        Thing("Shade", 0, 0, 3, order: 2); // no handler anywhere up its chain
        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Empty(Take());
    }

    [Fact]
    public void Interface_elements_come_before_the_world_and_swallow_presses_even_without_handlers()
    {
        Probed("Lamp", 0, 0, 2, order: 10);
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var panel = UiFactory.CreateImage("Panel", canvas.transform, Color.white, new Vector2(100, 100));
        var rt = panel.rectTransform;
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.anchoredPosition = new Vector2(350, -250); // pixels 350..450 × 250..350, over the lamp

        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Empty(Take());
        Assert.True(EventSystem.IsPointerOverUI()); // released, the mouse still hovers over the panel
        InputFeed.PointerMove(0, Px(2, 2));
        Frame();
        Assert.False(EventSystem.IsPointerOverUI(InputFeed.MousePointerId));

        panel.gameObject.AddComponent<Tappable>();
        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Equal(new[] { "Panel:Down", "Panel:Up", "Panel:Click" }, Take());

        var hits = new List<GameObject>();
        EventSystem.RaycastAll(Px(0, 0), hits);
        Assert.Equal(new[] { "Panel", "Lamp" }, hits.Select(h => h.name));

        panel.raycastTarget = false;
        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Equal(new[] { "Lamp:Down", "Lamp:Up", "Lamp:Click" }, Take());
    }

    [Fact]
    public void Nothing_is_routed_while_the_event_system_is_off_or_without_a_camera()
    {
        Probed("Box", 0, 0);
        EventSystem.enabled = false;
        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Empty(Take());

        EventSystem.enabled = true;
        Camera.main!.gameObject.SetActive(false);
        InputFeed.Tap(Px(0, 0));
        Runtime.Frames(2);
        Assert.Empty(Take());
    }
}
