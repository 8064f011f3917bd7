/*
 * Plays the inventory as a player does, with taps and drags on a room and interface built by
 * ShellWorld. Items fly from the room to the panel, are dragged from slots onto doors, other slots
 * or empty space, and are used, combined or refused. Tests check the inventory, the visible slots,
 * saved checkpoints and spoken lines together, since one drop can change all of them. Input and
 * slot updates take effect as frames are stepped, so a frame is run between an inventory change
 * and the first look at its slot.
 */
using GlobalScripts;
using Vellmoor.Engine;
using Vellmoor.Game.Content;

namespace Vellmoor.Game.Tests.Core;

public class InventoryPanelTests
{
    /// <summary>A pickable object in the Pick pattern: the item is added on arrival, then the checkpoint hides it.</summary>
    private static GameObject Pickable(string item, float x = 3, float y = 2)
    {
        var go = QuestWorld.Tappable("Pickup" + item, x, y);
        go.AddComponent<OnColliderClickInventoryChange>();
        var add = go.AddComponent<InventoryChangeObject>();
        (add.key, add.action) = (item, InventoryItemAction.ADD);
        go.AddComponent<OnColliderClickCheckpointChange>();
        var change = go.AddComponent<LocalSceneCheckpointChangeObject>();
        (change.key, change.value, change.ignoreAnimationComponent) = (item + "Taken", true, true);
        // One key ties the pieces together: for Hammer, the change sets HammerTaken and this
        // reaction watches it. If the two differed, the object would stay in the room after being
        // picked up.
        var hide = go.AddComponent<LocalSceneCheckpointReactObject>();
        (hide.key, hide.reaction) = (item + "Taken", CheckpointReactType.OnlyDisableWhenTrue);
        return go;
    }

    [Fact]
    public void A_tapped_item_plays_the_pickup_sound_and_effect_flies_to_the_panel_and_lands_in_a_slot()
    {
        GameObject pickup = null!;
        // The builder passes the object out through a captured local, because it exists only once
        // Start has loaded the scene.
        ShellWorld.Start(_ => pickup = Pickable("Hammer"));
        ShellWorld.Inventory.defaultPickupSound = new AudioClip("pick", new float[4000], 1, 8000);
        var start = pickup.transform.position;
        var flight = new List<string>();
        var pick = pickup.GetComponent<OnColliderClickInventoryChange>()!;
        pick.onPickAnimationStart += () => flight.Add("start");
        pick.onPickAnimationFinish += () => flight.Add("finish " + ShellWorld.Inventory.PlayerHasItem("Hammer"));

        QuestWorld.Tap(pickup);
        // Only the start has been heard: the item is not in the inventory until the flight ends.
        Assert.Equal(new[] { "start" }, flight);
        Assert.NotNull(GameObject.Find("Sound"));
        Assert.NotNull(pickup.GetComponent<OnClickSoundPlay>());
        Assert.Contains(GameObject.FindObjectsOfType<ParticleEmitter>(), p => p.gameObject.activeInHierarchy && p.gameObject.name.StartsWith(InventoryPanel.PickEffectName));
        QuestWorld.Tap(pickup); // a second tap on the way changes nothing
        Assert.False(ShellWorld.Inventory.PlayerHasItem("Hammer"));

        // Straight at the panel's point below the screen, 30 units a second of game time.
        var target = new Vector3(0, -6, 0);
        var before = pickup.transform.position;
        Runtime.Frames(3);
        var moved = pickup.transform.position - before;
        // Three frames at 30 units a second come to 1.5 units, half a unit a frame.
        Assert.Equal(3 * 30f * QuestWorld.Step, moved.magnitude, 3);
        // Compares directions alone, so a curved or sideways path fails even when the distance
        // covered is right.
        Assert.True((moved.normalized - (target - start).normalized).magnitude < 1e-3, $"flies along {moved.normalized}");
        // 8.5 units to within 1 of the point: 16 moves of half a unit from the press, added on the frame after.
        var frames = 7;
        // From (3, 2) to (0, -6) is the root of 73, about 8.54 units. Fifteen moves leave 1.04,
        // still too far, and the sixteenth leaves 0.54, within the limit of 1. The cap of 100 ends
        // the loop if the item never arrives.
        for (; frames < 100 && !ShellWorld.Inventory.PlayerHasItem("Hammer"); frames++) Runtime.Frame(QuestWorld.Step);
        Assert.Equal(17, frames);
        // The finish callback recorded True, so the item was already in the inventory when
        // listeners were told.
        Assert.Equal(new[] { "start", "finish True" }, flight);
        Assert.True((pickup.transform.position - target).magnitude < 1);
        Assert.Equal(1, QuestWorld.LogCount("Hammerwas added to player inventory"));
        Runtime.Frames(2);
        Assert.False(pickup.activeSelf);
        // The checkpoint is saved under the room's name and its own key, so the pickup stays
        // hidden when the room is loaded again.
        Assert.Equal(1, Settings.GetInt("CHECKPOINT_" + ShellWorld.Room + "HammerTaken"));
        var slot = ShellWorld.SlotOf("Hammer");
        Assert.Same(ShellWorld.Inventory.GetItemByKey("Hammer")!.icon, slot.img!.sprite);

        // Leaves the pickup effect time to run out; an emitter still active here would have
        // outlived its flight.
        Runtime.Frames(70);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<ParticleEmitter>(), p => p.gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData("Key", true)]
    [InlineData("Hammer", false)]
    public void An_item_dropped_on_a_door_is_used_only_when_it_is_the_one_the_door_takes(string carried, bool fits)
    {
        GameObject door = null!;
        ShellWorld.Start(_ => door = ShellWorld.Door("Key"));
        ShellWorld.Inventory.AddItemToPlayerInventory(carried);
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();
        var slot = ShellWorld.SlotOf(carried);
        // Noted before the drag, as the place a refused item has to return to.
        var home = slot.transform.localPosition;

        ShellWorld.Drag(ShellWorld.Centre(slot.gameObject), ShellWorld.ScreenOf(door));

        // One flag decides every outcome. A fitting item is consumed, opens the door and closes
        // the panel; a wrong one stays with the player, leaves the door shut and keeps the panel
        // open for another try.
        Assert.Equal(!fits, ShellWorld.Inventory.PlayerHasItem(carried));
        Assert.Equal(fits, Settings.GetInt("CHECKPOINT_" + ShellWorld.Room + "DoorOpened") == 1);
        Assert.Equal(!fits, ShellWorld.Opener.invOpened);
        if (fits)
        {
            // The used item was the only one carried, so no slot may remain visible.
            Assert.DoesNotContain(ShellWorld.Panel.itemsSlots!, s => s.gameObject.activeSelf);
        }
        else
        {
            Assert.Equal(home, slot.transform.localPosition);
            Assert.True(slot.gameObject.activeSelf);
            // Raycasts must be blocked again after the drag, or the slot could not be pressed a
            // second time.
            Assert.True(slot.GetComponent<UIDragableElement>()!.cg!.blocksRaycasts);
        }
    }

    [Fact]
    public void A_wrong_key_on_a_door_is_turned_away_with_a_phrase()
    {
        GameObject door = null!;
        ShellWorld.Start(_ => door = ShellWorld.Door("Hammer"));
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();

        // The door takes a Hammer, so the Key is refused, and being a key it gets the door's own
        // line instead of one from the general pool.
        ShellWorld.Drag(ShellWorld.Centre(ShellWorld.SlotOf("Key").gameObject), ShellWorld.ScreenOf(door));

        Assert.True(ShellWorld.Inventory.PlayerHasItem("Key"));
        Assert.Equal("It doesn't fit.", ShellWorld.Find("UIRoot/MainCanvas/SpeechPanel/Message").GetComponent<Text>()!.text);
    }

    // Only an item whose key names a Key, in that case, is a key the door turns away.
    [Theory]
    [InlineData("SafeKey", true)]
    [InlineData("Key6", true)]
    [InlineData("Monkey", false)]
    [InlineData("Rope", false)]
    public void A_door_turns_away_only_items_named_a_key(string used, bool turnedAway)
    {
        // The cases probe the name match: SafeKey has Key at its end and Key6 at its start, while
        // Monkey holds it only in lower case and Rope not at all.
        GameObject door = null!;
        ShellWorld.Start(_ => door = ShellWorld.Door("Hammer"));
        var message = ShellWorld.Find("UIRoot/MainCanvas/SpeechPanel/Message").GetComponent<Text>()!;
        message.text = "";
        // Calls the door directly, without a drag, so a general refusal for a failed drop cannot
        // be mistaken for the door's answer.
        door.GetComponent<OnReactWithItemCheckpointChange>()!.ReactWithItem(used);
        Runtime.Frame(QuestWorld.Step);
        Assert.Equal(turnedAway ? "It doesn't fit." : "", message.text);
    }

    /// <summary>
    /// Where the item is let go: on the door that takes a Hammer, on a tappable object that takes
    /// no item, on empty room between those two, or back over the panel.
    /// </summary>
    public enum DropPlace { Door, Mailbox, BareRoom, Panel }

    /// <summary>
    /// What the player hears when an item is let go: the pool's first line when it does nothing in the room, the
    /// door's own line for a wrong key, and nothing for a use that worked or a release back over the panel.
    /// </summary>
    [Theory]
    [InlineData("Rope", DropPlace.Door, "That doesn't work.")]
    [InlineData("Key", DropPlace.Door, "It doesn't fit.")]
    [InlineData("Hammer", DropPlace.Door, null)]
    [InlineData("Key", DropPlace.Mailbox, "That doesn't work.")]
    [InlineData("Hammer", DropPlace.BareRoom, "That doesn't work.")]
    [InlineData("Hammer", DropPlace.Panel, null)]
    public void A_drop_that_does_nothing_is_answered_and_one_that_works_or_goes_back_is_not(string carried, DropPlace place, string? line)
    {
        GameObject door = null!, mailbox = null!;
        ShellWorld.Start(_ =>
        {
            door = ShellWorld.Door("Hammer");
            mailbox = QuestWorld.Tappable("Mailbox", -4, 1);
        });
        ShellWorld.Inventory.AddItemToPlayerInventory(carried);
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();
        var said = new List<string>();
        // Subscribed after the setup, so the list holds only what is said because of the drop.
        SimpleQuest.Instance!.Dialogs!.OnSpeech += said.Add;
        var from = ShellWorld.Centre(ShellWorld.SlotOf(carried).gameObject);
        // The empty spot is halfway between mailbox and door, clear of both. The panel case moves
        // just 12 pixels from the slot's centre, enough to let go while still over the panel.
        var to = place switch
        {
            DropPlace.Door => ShellWorld.ScreenOf(door),
            DropPlace.Mailbox => ShellWorld.ScreenOf(mailbox),
            DropPlace.BareRoom => Vector2.Lerp(ShellWorld.ScreenOf(mailbox), ShellWorld.ScreenOf(door), 0.5f),
            _ => from + new Vector2(0, -12),
        };

        ShellWorld.Drag(from, to);

        // Compares the whole list, so a second line spoken for the same drop fails as surely as a
        // wrong one. A Key on the mailbox gets the general line, because the key phrase belongs to
        // the door.
        Assert.Equal(line == null ? Array.Empty<string>() : new[] { line }, said);
    }

    [Fact]
    public void Refusals_in_a_row_take_turns_through_the_pool_and_never_hold_back_the_next_line()
    {
        GameObject door = null!;
        ShellWorld.Start(_ => door = ShellWorld.Door("Hammer"));
        foreach (var item in new[] { "Hammer", "Rope", "Magnet", "Key" }) ShellWorld.Inventory.AddItemToPlayerInventory(item);
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();
        var said = new List<string>();
        SimpleQuest.Instance!.Dialogs!.OnSpeech += said.Add;
        // Looks the slot up anew for each use, since a slot may show another item after the panel
        // refreshes.
        void Use(string item, Vector2 to) => ShellWorld.Drag(ShellWorld.Centre(ShellWorld.SlotOf(item).gameObject), to);

        Use("Hammer", ShellWorld.Centre(ShellWorld.SlotOf("Key").gameObject)); // combines with nothing
        Use("Rope", ShellWorld.ScreenOf(door));
        Use("Magnet", ShellWorld.ScreenOf(door));
        Use("Key", ShellWorld.ScreenOf(door)); // the door's own line, right after a refusal

        // The first three are the pool's lines in order, one for each refusal, though the drops
        // follow each other at once. The fourth is the door's and must not be swallowed because a
        // refusal was just spoken.
        Assert.Equal(new[] { "That doesn't work.", "Not with that.", "No.", "It doesn't fit." }, said);
    }

    [Fact]
    public void Combining_in_the_panel_removes_both_adds_the_result_after_the_drag_and_keeps_the_panel_open()
    {
        ShellWorld.Start(_ => { });
        ShellWorld.Inventory.AddItemToPlayerInventory("Rope");
        ShellWorld.Inventory.AddItemToPlayerInventory("Magnet");
        ShellWorld.Inventory.AddItemToPlayerInventory("Hammer");
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();

        // Hammer combines with nothing: dropped on the rope it changes nothing.
        ShellWorld.Drag(ShellWorld.Centre(ShellWorld.SlotOf("Hammer").gameObject), ShellWorld.Centre(ShellWorld.SlotOf("Rope").gameObject));
        Assert.Equal(new[] { "Rope", "Magnet", "Hammer" }, ShellWorld.Inventory.GetAllItemsInPlayerInventory().Select(i => i.key));

        ShellWorld.Drag(ShellWorld.Centre(ShellWorld.SlotOf("Rope").gameObject), ShellWorld.Centre(ShellWorld.SlotOf("Magnet").gameObject));
        // The result stands before Hammer although it was added last, so the list does not follow
        // the order of pickup.
        Assert.Equal(new[] { "RopeWithMagnet", "Hammer" }, ShellWorld.Inventory.GetAllItemsInPlayerInventory().Select(i => i.key));
        Assert.Equal(new[] { "RopeWithMagnet", "Hammer" },
            ShellWorld.Panel.itemsSlots!.Where(s => s.gameObject.activeSelf).Select(s => s.item!.key));
        // Combining leaves the panel open, unlike using an item on a door, which closes it.
        Assert.True(ShellWorld.Opener.invOpened);
        Assert.Equal("Item_RopeWithMagnet".Localize(), ShellWorld.Find("UIRoot/MainCanvas/SpeechPanel/Message").GetComponent<Text>()!.text);
    }

    [Fact]
    public void A_change_announced_while_an_icon_is_held_shows_once_it_is_let_go()
    {
        ShellWorld.Start(_ => { });
        ShellWorld.Inventory.AddItemToPlayerInventory("Hammer");
        Runtime.Frame(QuestWorld.Step);
        ShellWorld.OpenPanel();
        var slot = ShellWorld.SlotOf("Hammer");
        var from = ShellWorld.Centre(slot.gameObject);

        // The drag is fed step by step, because the new item has to arrive between press and
        // release.
        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Runtime.Frame(QuestWorld.Step);
        InputFeed.PointerMove(InputFeed.MousePointerId, from + new Vector2(0, -200));
        Runtime.Frame(QuestWorld.Step);
        Assert.True(slot.GetComponent<UIDragableElement>()!.IsDragging);
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");
        // The Key is already in the inventory but its slot must wait: refreshing now could give
        // the held icon's slot to another item.
        Assert.Single(ShellWorld.Panel.itemsSlots!, s => s.gameObject.activeSelf);

        InputFeed.PointerUp(InputFeed.MousePointerId, from + new Vector2(0, -200));
        Runtime.Frames(2);
        // Key comes first though Hammer was picked up earlier, so the release has to rearrange the
        // slots and not just fill the next free one.
        Assert.Equal(new[] { "Key", "Hammer" }, ShellWorld.Panel.itemsSlots!.Where(s => s.gameObject.activeSelf).Select(s => s.item!.key));
    }

    [Fact]
    public void The_fields_slide_the_panel_open_and_closed_and_swap_places()
    {
        ShellWorld.Start(_ => { });
        var panel = (RectTransform)ShellWorld.Find("UIRoot/MainCanvas/InventoryPanel").transform;
        var open = ShellWorld.Find("UIRoot/MainCanvas/OpenInventoryField");
        var close = ShellWorld.Find("UIRoot/MainCanvas/CloseInventoryField");
        // The panel starts closed, which gives the slide a known position to leave and return to.
        Assert.Equal(InventoryPanel.ClosedY, panel.anchoredPosition.y, 2);

        ShellWorld.OpenPanel();
        Assert.True(ShellWorld.Opener.invOpened);
        Assert.Equal(InventoryPanel.OpenY, panel.anchoredPosition.y, 2);
        // The two fields trade places with the panel's state, so a tap can only ask for the move
        // that is still possible.
        Assert.False(open.activeSelf);
        Assert.True(close.activeSelf);

        QuestWorld.TapUi(close);
        // The state flag and the final position are read after the slide has had thirty frames to
        // settle.
        Runtime.Frames(30);
        Assert.False(ShellWorld.Opener.invOpened);
        Assert.Equal(InventoryPanel.ClosedY, panel.anchoredPosition.y, 2);
        Assert.True(open.activeSelf);
        Assert.False(close.activeSelf);
    }

    [Fact]
    public void A_dragged_room_object_is_home_before_its_listeners_hear_the_release()
    {
        GameObject piece = null!;
        ShellWorld.Start(_ =>
        {
            piece = QuestWorld.Tappable("Piece", -2, 0);
            piece.AddComponent<SpriteRenderer>().sortingOrder = 3;
            piece.AddComponent<DraggableCollider>();
            piece.AddComponent<ReleaseProbe>();
        });
        var probe = piece.GetComponent<ReleaseProbe>()!;
        var from = ShellWorld.ScreenOf(piece);

        InputFeed.PointerDown(InputFeed.MousePointerId, from);
        Runtime.Frame(QuestWorld.Step);
        InputFeed.PointerMove(InputFeed.MousePointerId, from + new Vector2(150, 0));
        Runtime.Frame(QuestWorld.Step);
        // The piece began at x = -2, so this shows it had really moved by more than a unit before
        // the release.
        Assert.True(piece.transform.position.x > -1);
        // While held, the piece is drawn on top; its own order of 3 has to be back after the
        // release.
        Assert.Equal(DraggableCollider.TopSortingOrder, piece.GetComponent<SpriteRenderer>()!.sortingOrder);
        InputFeed.PointerUp(InputFeed.MousePointerId, from + new Vector2(150, 0));
        Runtime.Frames(2);

        // The probe reads the position inside the callback. Had listeners been told before the
        // piece went home, the text would show a value above -1 instead of -2.
        Assert.Equal(new[] { "begin", "end at -2" }, probe.calls);
        Assert.Equal(3, piece.GetComponent<SpriteRenderer>()!.sortingOrder);
    }
}

/// <summary>
/// Records drag callbacks in the order they arrive, with the position at the moment of release,
/// which a check made after the frame could not tell apart from a later return.
/// </summary>
public sealed class ReleaseProbe : Behaviour, IBeginColliderDrag, IEndColliderDrag
{
    public readonly List<string> calls = new();
    public void OnBeginColliderDrag() => calls.Add("begin");
    /// <summary>
    /// The format keeps at most two decimals and drops trailing zeros, so a tiny rounding error
    /// still reads as -2.
    /// </summary>
    public void OnEndColliderDrag() => calls.Add($"end at {transform.position.x:0.##}");
}
