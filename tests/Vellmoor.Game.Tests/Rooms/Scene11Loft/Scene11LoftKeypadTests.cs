/*
 * Tests the fuse box keypad on a room built by Build, with the controller, twelve levers, the
 * switch pair, the back control and the hint dialog. Presses go through Tap or through Key, which
 * also waits until the next press will be taken. The tests read the entered digits, the win count
 * and the stored SwitchThrown mark, and cover right and wrong codes, early presses, leaving midway
 * and an open dialog.
 */
using GlobalScripts;
using Scene11Loft;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene11LoftKeypadTests
{
    private sealed class Keypad
    {
        public GameObject loft = null!, closeUp = null!, on = null!, off = null!, back = null!;
        public CrutchGameController controller = null!;
        public readonly Dictionary<int, GameObject> keys = new();
        public AdsDialogWindow dialog = null!;
        public int wins;
    }

    /// <summary>The fuse box keypad: twelve levers (digits, 10 clear, 11 check) under the controller, and its back control.</summary>
    private static Keypad Build()
    {
        var k = new Keypad();
        Room("Scene11Loft", () =>
        {
            k.dialog = Obj("HintDialog").AddComponent<AdsDialogWindow>();
            k.loft = Obj("LoftStart", active: false);
            k.back = Box("KeypadBack", x: 6, y: -4);
            var backControl = k.back.AddComponent<OnClickSetActiveObjects>();
            // The close-up stays off while its parts are attached and is switched on at the end of
            // Build, once the key list and the win callback are complete.
            k.closeUp = Obj("KeypadCloseUp", active: false);
            backControl.onClickActivateObjects.Add(k.loft);
            backControl.onClickDisactivateObjects.Add(k.closeUp);
            var nothing = 0;
            // Gives the back control a callback of its own, so that the keypad has something to
            // replace.
            backControl.OnPress = () => nothing++;
            k.off = Obj("SwitchOff", k.closeUp);
            k.on = Obj("SwitchOn", k.closeUp, active: false);
            k.controller = k.closeUp.AddComponent<CrutchGameController>();
            k.controller.code = "3517";
            k.controller.switchGOOn = k.on;
            k.controller.switchGOOff = k.off;
            k.controller.backButton = k.back;
            k.controller.loftGO = k.loft;
            k.controller.crutchGame = k.closeUp;
            Change(k.closeUp, "SwitchThrown");
            Audio(k.closeUp, "sfx_lever_click");
            var numbers = new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 0, CrutchGameController.ClearKey, CrutchGameController.CheckKey };
            for (var i = 0; i < numbers.Length; i++)
            {
                // Lays the keys out in rows of four, 1.5 units apart. Index 0 lands at (-4.5, 2)
                // and index 11, the check key, at (0, -1).
                var key = Box("Key" + numbers[i], k.closeUp, -4.5f + 1.5f * (i % 4), 2 - 1.5f * (i / 4));
                var lever = Obj("Lever", key);
                var anim = lever.AddComponent<Animation>();
                anim.playAutomatically = false;
                // The lever doesn't actually move in this clip; only its 0.4 s length and whether
                // it is playing matter.
                anim.AddClip(new AnimationClip(CrutchGameButton.LeverClip).AddPosition("", (0f, Vector3.zero), (0.4f, Vector3.zero)));
                key.AddComponent<CrutchGameButton>().number = numbers[i];
                k.controller.buttons.Add(key);
                k.keys[numbers[i]] = key;
            }
        });
        k.controller.onWin += () => k.wins++;
        k.closeUp.SetActive(true);
        Runtime.Frame(Step);
        return k;
    }

    /// <summary>Presses a lever and waits out the 1 s during which the keypad takes no other press.</summary>
    private static void Key(Keypad k, int number)
    {
        Tap(k.keys[number]);
        // The extra 0.05 s carries the wait past the block, so the next press is accepted.
        Seconds(1.05f);
    }

    [Fact]
    public void The_right_code_throws_the_switch_records_it_a_second_later_and_returns_to_the_room()
    {
        var k = Build();
        foreach (var n in new[] { 3, 5, 1, 7 }) Key(k, n);
        Assert.Equal("3517", k.controller.enteredNumbers);
        Tap(k.keys[CrutchGameController.CheckKey]);
        // Waits just past the 0.4 s lever clip: the code is judged by then, while the SwitchThrown
        // mark must still be missing.
        Seconds(0.45f);
        Assert.Equal(1, k.wins);
        Assert.Equal("", k.controller.enteredNumbers);
        Assert.True(k.on.activeSelf);
        Assert.False(k.off.activeSelf);
        Assert.False(Local("SwitchThrown"));
        Seconds(1.05f);
        Assert.True(Local("SwitchThrown"));
        Assert.True(k.loft.activeSelf);
        Assert.False(k.closeUp.activeSelf);
        Assert.Null(k.dialog.onDialogOpen); // a closed keypad leaves the dialog alone
        // Four digits and the check key make five.
        Assert.Equal(5, k.closeUp.GetComponent<AudioSource>()!.PlayCount); // every accepted press clicks
    }

    /// <summary>
    /// Each row lists the keys pressed and the entry left afterwards. The last row never presses
    /// check, so it keeps the two digits typed after the clear.
    /// </summary>
    public static TheoryData<int[], string> WrongEntries => new()
    {
        { new[] { 11 }, "" },                  // checking an empty entry is just a wrong code
        { new[] { 3, 5, 1, 11 }, "" },         // too short
        { new[] { 3, 5, 1, 7, 7, 11 }, "" },   // too long: compared as exact text
        { new[] { 3, 5, 10, 1, 7 }, "17" },    // clear starts again
    };

    [Theory]
    [MemberData(nameof(WrongEntries))]
    public void Wrong_entries_are_silent_and_clear_on_check(int[] presses, string left)
    {
        var k = Build();
        foreach (var n in presses) Key(k, n);
        Assert.Equal(0, k.wins);
        Assert.Equal(left, k.controller.enteredNumbers);
        Assert.False(k.on.activeSelf);
        Assert.True(k.closeUp.activeSelf);
    }

    [Fact]
    public void Presses_within_a_second_of_an_accepted_press_are_ignored()
    {
        var k = Build();
        Tap(k.keys[3]);
        Seconds(0.5f);
        Tap(k.keys[5]);
        Seconds(0.4f);
        Assert.Equal("3", k.controller.enteredNumbers);
        // About 1.1 s have now passed since the first press but only 0.6 s since the ignored one,
        // so an ignored press must not start the wait anew.
        Seconds(0.2f);
        Key(k, 5);
        Assert.Equal("35", k.controller.enteredNumbers);
    }

    [Fact]
    public void Leaving_after_a_digit_stops_and_hides_the_levers_and_keeps_the_digits()
    {
        var k = Build();
        Key(k, 3);
        // This press is accepted and blocks the keys, but its digit is not in the entry yet.
        // Leaving now drops it, which is why only the 3 remains below.
        Tap(k.keys[5]);
        Assert.True(k.controller.buttonsBlocked);
        var lever = k.keys[5].transform.GetChild(0);
        var before = lever.position;

        Tap(k.back); // its callbacks were replaced by the keypad's lever stop
        Assert.False(k.closeUp.activeSelf);
        Assert.False(k.controller.buttonsBlocked);
        // Moved out of sight (by the back control's stop and again by the keypad closing).
        Assert.True(lever.position.y <= before.y - 100f);
        Assert.False(lever.GetComponent<Animation>()!.isPlaying);
        Assert.Equal("3", k.controller.enteredNumbers);
    }

    [Fact]
    public void Keys_take_no_press_while_the_hint_dialog_is_open()
    {
        var k = Build();
        // The open keypad hooks into the dialog's opening; the same field is null once the keypad
        // has closed.
        Assert.NotNull(k.dialog.onDialogOpen);
        k.dialog.OpenDialogWindow(0, freeHint: false);
        Tap(k.keys[3]);
        Seconds(1.05f);
        Assert.Equal("", k.controller.enteredNumbers);
        // Closing the dialog must make the keys work again, with nothing left over from the press
        // made while it was open.
        k.dialog.CloseDialogWindow();
        Key(k, 3);
        Assert.Equal("3", k.controller.enteredNumbers);
    }
}
