/*
 * Checks the kitchen's hint state against sequences of events, stored item flags and single taps
 * on the hint. Each order row goes to RunOrder with the room name and number from the constants,
 * and each tap case goes to CheckTap. The remaining test drives Fresh, Enter and Add itself and
 * reads the settings back.
 */
using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene10KitchenHintTests
{
    private const string Room = "Scene10Kitchen";
    private const int Number = 10;

    /// <summary>
    /// A row holds a label, the settings stored beforehand and the steps; a step is an event, the
    /// state expected after it and two expected flags. The state follows the side in view: 1 after
    /// ToRightArrow, 0 after ToLeftArrow. The last row starts from a stored 1 and must still have
    /// it after entering.
    /// </summary>
    public static TheoryData<string, (string, int)[], (string, int, bool, bool)[]> Orders => new()
    {
        {
            "the walk: tape, stove, stick, shears", Array.Empty<(string, int)>(), new[]
            {
                ("enter", 0, true, true), ("+ScotchTape", 0, true, true), ("ToRightArrow", 1, false, true), ("+MetalStick", 1, false, false),
                ("ToRightArrow", 1, false, false), ("ToLeftArrow", 0, true, true), ("+GardenScissors", 0, true, false),
                ("ToLeftArrow", 0, true, false), ("enter", 0, true, false),
            }
        },
        { "the stick first", Array.Empty<(string, int)>(), new[] { ("ToRightArrow", 1, false, true), ("+MetalStick", 1, false, false), ("ToLeftArrow", 0, true, true) } },
        { "an entry with tape and shears held keeps the state", new[] { (Room + "Item1", 1), (Room + "Item2", 1), (Room + "Hint", 1) }, new[] { ("enter", 1, false, false) } },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Events_move_the_kitchen_state(string order, (string, int)[] seed, (string, int, bool, bool)[] steps) =>
        RunOrder(Room, Number, order, seed, steps);

    [Fact]
    public void The_tape_and_the_stick_are_stored_for_the_corridor()
    {
        Fresh();
        Enter(Room);
        Add("ScotchTape");
        Add("MetalStick");
        Add("GardenScissors");
        Assert.Equal(1, Settings.GetInt(HintKeys.ScotchTapePicked));
        Assert.Equal(1, Settings.GetInt(HintKeys.MetalStickPicked));
        foreach (var key in new[] { "Item1", "Item2", "Item3" }) Assert.Equal(1, Settings.GetInt(Room + key));
    }

    /// <summary>
    /// The state is passed as both start and end, so a tap must leave it as it was.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Scene10Hint1", true)]
    [InlineData(1, true, "Scene10Hint2", true)]
    [InlineData(2, true, null, true)]
    public void A_tap_shows_the_hint_of_the_state(int state, bool asks, string? phrase, bool freeAfter) =>
        CheckTap(Room, Number, state, Array.Empty<(string, int)>(), Array.Empty<string>(), asks, phrase, null, Array.Empty<string>(), state, freeAfter);
}
