using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;
using Vellmoor.Game.Tests.Core;

namespace Vellmoor.Game.Tests.Core;

/// <summary>The desktop keys and the reveal on the real yard and interface.</summary>
public class ConveniencesTests
{
    private static PlayerConveniences Yard() => Room(Scene1HouseEntrance.Scene1HouseEntranceScene.Name);

    private static PlayerConveniences Room(string scene)
    {
        // The order counts: scenes are registered before one is loaded, and the interface is built
        // before its canvases are switched. Hiding the menu and showing the main canvas leaves the
        // room in play.
        QuestWorld.Reset();
        GameSetup.RegisterScenes(Content.Rooms.Builders);
        QuestWorld.Load(scene);
        // Read only for its effect: the getter creates the quest root if the scene brought none.
        _ = SimpleQuest.Instance;
        InterfaceRoot.Build();
        UIInterfaceController.Instance!.HideMenuCanvas();
        UIInterfaceController.Instance.ShowMainCanvas();
        var c = PlayerConveniences.Install();
        Runtime.Frames(4);
        return c;
    }

    // The key goes down, its tap lands on the control the frame after, and lets go the frame after that.
    private static void Key(Key key)
    {
        InputFeed.Press(key);
        Runtime.Frames(3);
    }

    [Fact]
    public void Space_outlines_every_object_that_reacts_and_only_while_held_without_touching_the_game()
    {
        var c = Yard();
        // Taken before the reveal, so the test can show that holding Space used up no hint.
        var before = Settings.GetInt(HintKeys.State);
        InputFeed.KeyDown(Engine.Key.Space);
        Runtime.Frames(2);

        var reactive = PlayerConveniences.Reactive().Select(r => r.gameObject.name).ToHashSet();
        foreach (var name in new[] { "RopePickup", "MagnetPickup", "Mailbox", "Drain", "GateClosed", "HouseBeyond" }) Assert.Contains(name, reactive);
        Assert.DoesNotContain("GateOpen", reactive);   // hidden until the gate is open
        Assert.DoesNotContain("HintButton1", reactive); // always in sight
        Assert.Equal(reactive.Count, c.OutlinesShown);
        // The outline is matched to the centre of the collider, the area that can be tapped, and
        // not to the object's own position.
        var rope = GameObject.Find("RopePickup")!.GetComponent<BoxCollider2D>()!.bounds;
        Assert.Contains(c.GetComponentsInChildren<SpriteRenderer>(), o => Vector2.Distance(o.transform.position, rope.center) < 0.01f);

        InputFeed.KeyUp(Engine.Key.Space);
        Runtime.Frames(2);
        Assert.Equal(0, c.OutlinesShown);
        Assert.Empty(SimpleQuest.Instance!.Inventory!.GetAllItemsInPlayerInventory());
        Assert.Equal(before, Settings.GetInt(HintKeys.State));
        Assert.False(SimpleQuest.Instance!.Checkpoints!.GetLocalSceneCheckPoint("RopeTaken"));
    }

    [Fact]
    public void I_opens_and_closes_the_panel_and_H_taps_the_hint_but_neither_reaches_through_the_pause_menu()
    {
        Yard();
        var panel = InventoryAnimationController.Instance!;
        Key(Engine.Key.I);
        Assert.True(panel.invOpened);
        // Gives the panel time to finish sliding before the next press is to close it.
        Runtime.Frames(30);
        Key(Engine.Key.I);
        Assert.False(panel.invOpened);

        var pause = GameObject.FindObjectsOfType<PauseMenuController>(true).Single();
        pause.OpenMenu();
        Runtime.Frames(2);
        Key(Engine.Key.H);
        Key(Engine.Key.I);
        // Still 0 with the pause menu open, so the 1 after closing comes from the last press alone
        // and not from a tap that was held back.
        Assert.Equal(0, HintButton.Instance!.hintSubnumber);
        Assert.False(panel.invOpened);
        pause.CloseMenu();
        Runtime.Frames(2);

        Key(Engine.Key.H);
        Assert.Equal(1, HintButton.Instance!.hintSubnumber); // the yard's first hint is free: the drain
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Backspace_or_the_pad_B_takes_the_way_back_arrow_of_the_view(bool pad)
    {
        // Starts in the second room, whose way back leads to the yard.
        Room(Scene2HouseMainDoor.Scene2HouseMainDoorScene.Name);
        if (pad) InputFeed.Press(PlayerConveniences.BackButton);
        else InputFeed.Press(PlayerConveniences.BackKey);
        Assert.True(Runtime.RunUntil(() => SceneManager.GetActiveScene().name == Scene1HouseEntrance.Scene1HouseEntranceScene.Name, 5));
    }
}
