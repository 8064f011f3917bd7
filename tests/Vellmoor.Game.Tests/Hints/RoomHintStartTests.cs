using GlobalScripts;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.Hints.HintWorld;

namespace Vellmoor.Game.Tests.Hints;

/// <summary>
/// When each room's hint runs its start steps: some rooms read their state as soon as the component is created
/// (their change controller and puzzles read it while the room is built), the others on their first frame; of the
/// first kind, all but the bedroom place and register the button once more on that first frame.
/// </summary>
public class RoomHintStartTests
{
    public static TheoryData<Type, bool, bool> Rooms => new()
    {
        // hint component, state read when created, registered again on the first frame
        { typeof(Scene1HouseEntrance.Scene1Hint), true, true },
        { typeof(Scene2HouseMainDoor.Scene2Hint), true, true },
        { typeof(Scene3Bathroom.Scene3Hint), false, true },
        { typeof(Scene4Hall.Scene4Hint), false, true },
        { typeof(Scene5Lab.Scene5Hint), false, true },
        { typeof(Scene6Basement.Scene6Hint), false, true },
        { typeof(Scene6_1Basement.Scene6_1Hint), false, true },
        { typeof(Scene7Corridor.Scene7Hint), true, true },
        { typeof(Scene8ChidrensRoom.Scene8Hint), false, true },
        { typeof(Scene9Bedroom.Scene9Hint), true, false },
        { typeof(Scene10Kitchen.Scene10Hint), true, true },
        { typeof(Scene11Loft.Scene11Hint), true, true },
        { typeof(Scene13Cell.Scene13Hint), false, true },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_hint_reads_its_state_and_registers_at_the_moment_its_room_expects(Type hintType, bool readWhenCreated, bool registeredOnFirstFrame)
    {
        Reset();
        Enter("Scene3Bathroom");
        Settings.SetInt(HintKeys.State, 2);

        var go = new GameObject("ProbeHint");
        go.SetActive(false);
        var hint = (RoomHintButton)go.AddComponent(hintType);
        if (hint is Scene1HouseEntrance.Scene1Hint yard)
        {
            var hook = new GameObject("ProbeHook");
            hook.AddComponent<OnColliderClickCheckpointChange>();
            yard.changeHintObjects = [hook];
        }
        go.SetActive(true);
        Assert.Equal(readWhenCreated ? 2 : 0, hint.hintSubnumber);

        HintButton.Instance = null;
        Runtime.Frames(1);
        Assert.Equal(2, hint.hintSubnumber);
        Assert.Equal(registeredOnFirstFrame, ReferenceEquals(HintButton.Instance, hint));
    }
}
