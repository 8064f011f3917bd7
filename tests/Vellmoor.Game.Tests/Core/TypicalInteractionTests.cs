/*
 * Plays one item use from end to end through real input: the panel is opened, the key is dragged
 * to a locked door, and the test then checks the saved checkpoint, the inventory, the scene
 * objects, the speech and the closed panel.
 */
using GlobalScripts;
using Vellmoor.Engine;

namespace Vellmoor.Game.Tests.Core;

public class TypicalInteractionTests
{
    [Fact]
    public void Dragging_the_key_onto_the_door_stores_the_checkpoint_opens_the_door_speaks_and_closes_the_panel()
    {
        using var folder = ShellWorld.Folder();
        GameObject door = null!, closed = null!, open = null!;
        var reacted = 0;
        ShellWorld.Start(_ =>
        {
            door = ShellWorld.Door("Key", afterUse: "KeyNotFits");
            door.GetComponent<OnReactWithItemCheckpointChange>()!.OnReact += () => reacted++;
            // Both door pictures listen to the same checkpoint with opposite reactions, so one
            // value swaps them and exactly one is visible before and after.
            closed = door.Child("DoorClosed");
            var hide = closed.AddComponent<LocalSceneCheckpointReactObject>();
            (hide.key, hide.reaction) = ("DoorOpened", CheckpointReactType.DisableWhenTrueEnableWhenFalse);
            open = new GameObject("DoorOpen");
            var show = open.AddComponent<LocalSceneCheckpointReactObject>();
            (show.key, show.reaction) = ("DoorOpened", CheckpointReactType.EnableWhenTrueDisableWhenFalse);
        }, settingsFolder: folder.Path);
        Assert.True(closed.activeSelf);
        Assert.False(open.activeSelf);
        ShellWorld.Inventory.AddItemToPlayerInventory("Key");
        Runtime.Frames(200); // the item's name has been said and gone
        ShellWorld.OpenPanel();

        ShellWorld.Drag(ShellWorld.Centre(ShellWorld.SlotOf("Key").gameObject), ShellWorld.ScreenOf(door));

        // The stored name joins prefix, room and checkpoint key, giving
        // CHECKPOINT_FixtureRoomDoorOpened.
        var stored = "CHECKPOINT_" + ShellWorld.Room + "DoorOpened";
        Assert.Equal(1, Settings.GetInt(stored));
        // The test saves nothing itself: the drag alone must have written the checkpoint to disk,
        // so the file is read as well as the value in memory.
        Assert.False(Settings.HasPendingChanges);
        Assert.Contains(stored, File.ReadAllText(Settings.FilePath!));
        Assert.False(ShellWorld.Inventory.PlayerHasItem("Key"));
        Assert.False(closed.activeSelf);
        Assert.True(open.activeSelf);
        Assert.Equal(1, reacted);
        Assert.Equal("It doesn't fit.", ShellWorld.Find("UIRoot/MainCanvas/SpeechPanel/Message").GetComponent<Text>()!.text);
        Assert.True(ShellWorld.Find("UIRoot/MainCanvas/SpeechPanel").activeSelf);
        Assert.False(ShellWorld.Opener.invOpened);
        Assert.True(ShellWorld.Find("UIRoot/MainCanvas/OpenInventoryField").activeSelf);
    }
}
