/*
 * Tests the stone book: rings that turn by quarter turns, the centre stone that tests their
 * numbers, and the back control that is hidden while anything moves. Build makes the close-up from
 * a list of ring numbers and start codes, and every test drives it with taps and simulated time. A
 * ring counts as idle when its coroutineLink is null, and the logic counts as busy while
 * processActive is true, so the tests wait on those two. Opens and back presses are counted in
 * Book through events.
 */
using GlobalScripts;
using Scene7Corridor;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene7CorridorRingsTests
{
    private sealed class Book
    {
        public GameObject closeUp = null!, corridor = null!, back = null!, stone = null!;
        public BookGameLogic logic = null!;
        public readonly List<GameObject> rings = new();
        public int opened, backPresses;
        public BookCircleRotation Ring(int i) => rings[i].GetComponent<BookCircleRotation>()!;
    }

    /// <summary>The stone book: the logic on an always-active object outside the close-up, rings and stone inside it.</summary>
    private static Book Build((int[] numbers, int code)[] rings)
    {
        var b = new Book();
        Room("Scene7Corridor", () =>
        {
            b.corridor = Obj("CorridorMain", active: false);
            b.closeUp = Obj("BookCloseUp");
            // Rings side by side so each takes its own presses.
            for (var i = 0; i < rings.Length; i++)
            {
                // Centres fall at x -4, -1 and 2 with a radius of 1, which leaves a gap of one
                // unit between neighbours.
                var ring = Obj("Ring" + i, b.closeUp, -4 + 3 * i, 0);
                ring.AddComponent<CircleCollider2D>().radius = 1f;
                var r = ring.AddComponent<BookCircleRotation>();
                r.circleNumbers = rings[i].numbers;
                // The code is the index of the number showing at the start: the corridor's middle
                // ring [3,5,6,7] at code 1 shows 5, and one turn makes it 6.
                r.circleCurrentRotCode = rings[i].code;
                Audio(ring, "sfx_stone_ring");
                b.rings.Add(ring);
            }
            b.stone = Box("CenterStone", b.closeUp, 0, 3);
            b.stone.AddComponent<BookCenterButton>();
            Clips(b.stone, (BookGameLogic.WrongClip, 0.5f), (BookGameLogic.RightClip, 1.2f));
            b.back = Box("BookBack", b.closeUp, 6, -4);
            var view = b.back.AddComponent<OnClickSetActiveObjects>();
            view.onClickActivateObjects.Add(b.corridor);
            view.onClickDisactivateObjects.Add(b.closeUp);
            // Counts presses as well as the view change, because the logic is expected to leave
            // the close-up by pressing this control itself.
            view.OnPress += () => b.backPresses++;

            var logicGo = Obj("BookLogic");
            Change(logicGo, "StoneBookOpen");
            Audio(logicGo);
            b.logic = logicGo.AddComponent<BookGameLogic>();
            b.logic.circleList = b.rings.Select(r => (GameObject?)r).ToList();
            b.logic.centerButton = b.stone;
            b.logic.backButton = b.back;
            b.logic.successSound = new AudioClip("sfx_stone_grind_ok", new float[441]);
            b.logic.unsuccessSound = new AudioClip("sfx_stone_thud", new float[441]);
        });
        b.logic.boxOpen += () => b.opened++;
        return b;
    }

    // The corridor's rings: inner [1,2,3,4] at 0, middle [3,5,6,7] at 1, outer [12,15,18,24] at 3.
    private static Book Corridor() => Build(new[] { (new[] { 1, 2, 3, 4 }, 0), (new[] { 3, 5, 6, 7 }, 1), (new[] { 12, 15, 18, 24 }, 3) });

    /// <summary>
    /// Waits for each turn to end before the next tap, since a press on a turning ring is ignored.
    /// Without the wait, three turns would count as one.
    /// </summary>
    private static void Turn(Book b, int ring, int times = 1)
    {
        for (var i = 0; i < times; i++)
        {
            Tap(b.rings[ring]);
            Runtime.RunUntil(() => b.Ring(ring).coroutineLink == null, 5f);
        }
    }

    [Fact]
    public void Four_quarter_turns_bring_a_ring_back_to_its_number_and_orientation_including_the_360_degree_goal()
    {
        var b = Corridor();
        var start = b.rings[0].transform.eulerAngles.z;
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            Turn(b, 0);
            seen.Add(b.Ring(0).GetCurrentCircleNumber());
            // The fourth turn reaches start plus 360, which Repeat360 wraps back to the start
            // angle, as a full circle has to compare equal to none.
            Assert.Equal(Mathf.Repeat360(start + 90f * (i + 1)), b.rings[0].transform.eulerAngles.z, 0.05f);
        }
        Assert.Equal(new[] { 2, 3, 4, 1 }, seen);
        Assert.Null(b.Ring(0).coroutineLink); // the turn onto 360° ended
        Assert.True(b.back.activeSelf);
    }

    [Fact]
    public void The_rule_opens_the_book_records_it_and_returns_to_the_corridor()
    {
        var b = Corridor();
        Turn(b, 0);    // 2
        Turn(b, 1);    // 6
        // The outer ring starts at code 3 on 24, so three turns pass 12 and 15 and stop on 18.
        // With 2 and 6 that meets the rule, as 6 is 3 × 2 and 18 is 9 × 2.
        Turn(b, 2, 3); // 18
        Tap(b.stone);
        Assert.Equal(1, b.opened);
        Assert.False(b.back.activeSelf);
        Assert.True(b.logic.processActive);
        // The opening clip lasts 1.2 seconds and the process one second more, ending at 2.2. The
        // checks at 1.7 and 2.3 seconds lie on either side of that.
        Seconds(1.2f + 0.5f);
        Assert.True(b.logic.processActive); // one more second after the clip
        Seconds(0.6f);
        Assert.True(Local("StoneBookOpen"));
        Assert.True(b.corridor.activeSelf);
        Assert.False(b.closeUp.activeSelf);
        Assert.Equal(1, b.backPresses);
        Assert.Equal("sfx_stone_grind_ok", b.logic.GetComponent<AudioSource>()!.clip!.name);
    }

    /// <summary>
    /// The failing rows break one half of the rule at a time: 2, 6, 12 and 1, 3, 3 have a correct
    /// middle ring and a wrong outer one, while 2, 3, 18 has only the middle wrong.
    /// </summary>
    public static TheoryData<int, int, int, bool> Rule => new()
    {
        { 1, 3, 9, true }, { 2, 6, 18, true }, { 3, 9, 27, true }, { 2, 6, 12, false }, { 1, 3, 3, false }, { 2, 3, 18, false },
    };

    [Theory]
    [MemberData(nameof(Rule))]
    public void The_book_opens_exactly_for_three_and_nine_times_the_base_ring(int inner, int middle, int outer, bool opens)
    {
        // Code 0 makes the first number of each ring the one tested, so the zeros behind it play
        // no part.
        var b = Build(new[] { (new[] { inner, 0, 0, 0 }, 0), (new[] { middle, 0, 0, 0 }, 0), (new[] { outer, 0, 0, 0 }, 0) });
        Tap(b.stone);
        Assert.Equal(opens ? 1 : 0, b.opened);
        if (opens) return;
        Assert.Equal("sfx_stone_thud", b.logic.GetComponent<AudioSource>()!.clip!.name);
        Assert.False(b.back.activeSelf); // no way out while the stone shakes
        // Just longer than the 0.5 second clip of the wrong answer, so the shaking is over.
        Seconds(0.6f);
        Assert.True(b.back.activeSelf);
        Tap(b.stone); // still again: it takes the next test
        Assert.Equal(2, b.logic.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void A_test_during_a_turn_reads_the_old_number_and_the_back_control_waits_for_everything_to_stop()
    {
        // The rings start on 1, 6 and 18. The test taken during the turn must read 1 and fail,
        // although the inner ring is on its way to 2, which would open the book.
        var b = Build(new[] { (new[] { 1, 2, 3, 4 }, 0), (new[] { 3, 6, 0, 0 }, 1), (new[] { 18, 9, 0, 0 }, 0) });
        Tap(b.rings[0]); // inner turning from 1 to 2; 2, 6, 18 would open
        Assert.NotNull(b.Ring(0).coroutineLink);
        Tap(b.stone);
        Assert.Equal(0, b.opened);
        Assert.True(b.logic.processActive);
        Tap(b.rings[2]); // rings still turn while the stone shakes
        Assert.NotNull(b.Ring(2).coroutineLink);
        Assert.False(b.back.activeSelf);
        Tap(b.stone); // the shaking stone takes no second test
        Assert.Equal(1, b.logic.GetComponent<AudioSource>()!.PlayCount);

        Runtime.RunUntil(() => !b.logic.processActive, 3f);
        Assert.False(b.back.activeSelf); // the rings are still turning
        Runtime.RunUntil(() => b.Ring(0).coroutineLink == null && b.Ring(2).coroutineLink == null, 5f);
        // The back control is read one frame after both rings have stopped, not in the moment they
        // stop.
        Runtime.Frame(Step);
        Assert.True(b.back.activeSelf);
        Tap(b.stone);
        Assert.Equal(0, b.opened); // outer now shows 9
    }

    [Fact]
    public void A_second_press_on_a_turning_ring_is_ignored()
    {
        var b = Corridor();
        Tap(b.rings[1]);
        Tap(b.rings[1]);
        Runtime.RunUntil(() => b.Ring(1).coroutineLink == null, 5f);
        // One step from 5 gives 6; had the second press counted, the ring would show 7.
        Assert.Equal(6, b.Ring(1).GetCurrentCircleNumber());
    }
}
