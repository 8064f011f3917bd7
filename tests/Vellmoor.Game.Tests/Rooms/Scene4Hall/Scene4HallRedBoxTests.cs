/*
 * Checks the red box keypad: pictures of a pressed key, the comparison after four digits, the
 * lamp, and the opening of the box. OpenRedBox builds a fresh close-up with ten keys, a lamp and a
 * hidden open box, and hands back the parts a test needs. The tests then press keys and let time
 * run, since both the red flash and the opening take about a second. The opened flag lives in the
 * settings, outside the built room.
 */
using GlobalScripts;
using Scene4Hall;
using Vellmoor.Engine;
using Vellmoor.Game.Tests.Core;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleRoom;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene4HallRedBoxTests
{
    private sealed class RedBox
    {
        public RedboxManager box = null!;
        public GameObject open = null!;
        public SpriteRenderer lamp = null!;
        /// <summary>
        /// Finds the key by its object name, so it works on the room opened last.
        /// </summary>
        public void Key(char digit) => Tap(GameObject.Find("Key" + digit)!);
    }

    private static RedBox OpenRedBox(string code = "8520")
    {
        var r = new RedBox();
        Open("Scene4Hall", _ =>
        {
            var root = Empty("RedBoxCloseUp");
            r.box = root.AddComponent<RedboxManager>();
            r.box.code = code;
            r.box.greyLed = Picture("grey");
            r.box.greenLed = Picture("green");
            r.box.redLed = Picture("red");
            r.lamp = Empty("Lamp", 0, 3, root.transform).AddComponent<SpriteRenderer>();
            r.lamp.sprite = r.box.greyLed;
            r.box.lightSprite = r.lamp;
            var keypad = Empty("Keypad", 0, 0, root.transform);
            // Two rows of five: digits 0 to 4 above, 5 to 9 below. Key 8 has 8 % 5 = 3, so x is 3
            // * 1.5 - 3 = 1.5 and y is -1.5.
            for (var d = 0; d < 10; d++)
            {
                var key = Tappable("Key" + d, d % 5 * 1.5f - 3, d < 5 ? 0 : -1.5f, keypad.transform);
                key.AddComponent<SpriteRenderer>();
                var b = key.AddComponent<RedboxButton>();
                b.buttonNumber = d;
                // The pictures are told apart by name, which is what the tests read back from the
                // renderers.
                b.inactiveState = Picture("up");
                b.activeState = Picture("down");
            }
            r.open = Empty("RedBoxOpen");
            // Sits on the hidden object, so the checkpoint is tied to the box being shown; the
            // second test checks both together.
            var change = r.open.AddComponent<LocalSceneCheckpointChangeObject>();
            change.key = "RedBoxOpen";
            r.open.SetActive(false);
            r.box.secretBox = r.open;
        });
        return r;
    }

    [Fact]
    public void A_wrong_code_flashes_red_for_a_second_and_is_compared_only_after_every_fourth_key()
    {
        var r = OpenRedBox();
        var key = GameObject.Find("Key8")!;
        // Press and release are sent apart, with a frame after each, to catch the picture that
        // shows only while the key is held. This also enters the 8, which is why the next two keys
        // make "852".
        InputFeed.PointerDown(InputFeed.MousePointerId, Screen(key.transform.position));
        Runtime.Frame(Step);
        Assert.Equal("down", key.GetComponent<SpriteRenderer>()!.sprite!.name);
        InputFeed.PointerUp(InputFeed.MousePointerId, Screen(key.transform.position));
        Runtime.Frame(Step);
        Assert.Equal("up", key.GetComponent<SpriteRenderer>()!.sprite!.name);

        foreach (var d in "52") r.Key(d);
        Assert.Equal("852", r.box.enteredNumbers);
        Assert.Equal("grey", r.lamp.sprite!.name);
        r.Key('1');
        // The fourth digit makes "8521", which is compared and thrown away whether or not it
        // matches.
        Assert.Equal("", r.box.enteredNumbers);
        Assert.Equal("red", r.lamp.sprite!.name);
        Seconds(1.05f);
        Assert.Equal("grey", r.lamp.sprite!.name);
        Assert.False(r.open.activeSelf);
    }

    [Fact]
    public void The_right_code_turns_the_lamp_green_opens_the_box_and_leaves_the_keys_inert_in_later_visits()
    {
        var r = OpenRedBox();
        foreach (var d in "08520") r.Key(d); // a stray first key: "0852" is compared and fails, "0" is kept
        Assert.Equal("0", r.box.enteredNumbers);
        // The kept "0" and these three digits make "0852" again, so the lamp turns red a second
        // time. Digits are compared in blocks of four, not as a sliding window.
        foreach (var d in "852") r.Key(d);
        Assert.Equal("red", r.lamp.sprite!.name);
        // Lets the red flash run out and leaves no digits over, so the next four form the right
        // code on their own.
        Seconds(1.1f);
        foreach (var d in "8520") r.Key(d);
        // Brackets the opening: still closed after 0.95 seconds, open 0.1 later.
        Seconds(0.95f);
        Assert.False(r.open.activeSelf);
        Seconds(0.1f);
        Assert.Equal("green", r.lamp.sprite!.name);
        Assert.Equal(1, Settings.GetInt("Scene4BoxOpened"));
        Assert.True(r.open.activeSelf);
        Assert.True(Store.GetLocalSceneCheckPoint("RedBoxOpen"));

        // Read before the second room is built and written back afterwards, so the flag is set
        // whatever the building does to the settings. The keypad has to respect it at the key
        // press, without being built again.
        var stored = Settings.GetInt("Scene4BoxOpened");
        r = OpenRedBox();
        Settings.SetInt("Scene4BoxOpened", stored);
        r.Key('8');
        Assert.Equal("", r.box.enteredNumbers);
    }
}
