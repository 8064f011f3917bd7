/*
 * Dials a rotary telephone with simulated finger drags and checks the digits it collects and what
 * the right number opens. Build sets up a new room for a test and returns a Phone with the objects
 * to watch. Dial turns a digit into a drag along the ring, then waits until the mover's
 * numberEntered is false, so that the next digit starts from a dial at rest. The digits gather in
 * the mover's totalNumber, which is compared with the target 4729 set in Build.
 */
using GlobalScripts;
using Scene13Cell;
using Vellmoor.Engine;
using static Vellmoor.Game.Tests.PuzzleRooms.PuzzleFixture;

namespace Vellmoor.Game.Tests.Rooms;

public class Scene13CellTelephoneTests
{
    /// <summary>
    /// Shared by the holes, the finger stop and the path of the finger, so a drag passes through
    /// the hole centres.
    /// </summary>
    private const float Radius = 2f;

    private sealed class Phone
    {
        public GameObject dial = null!, glow = null!, pedal = null!, closeUp = null!, cell = null!, timeline = null!;
        public TelephoneCircleMover mover = null!;
        /// <summary>
        /// Holds the objects that must be gone once the cell opens; said collects the spoken lines
        /// in order.
        /// </summary>
        public readonly List<GameObject> removed = new();
        public readonly List<string> said = new();
        public readonly Dictionary<int, GameObject> holes = new();
    }

    /// <summary>Hole n sits at 30·n° on the ring (0 counts as 10), so it reaches the finger stop at −30° after a clockwise turn of 30·(n+1)°.</summary>
    private static float HoleAngle(int n) => 30f * (n == 0 ? 10 : n);

    /// <summary>
    /// Angles grow anticlockwise from the positive x axis, so a clockwise drag subtracts degrees.
    /// </summary>
    private static Vector3 OnRing(float degrees, float r = Radius) =>
        new(r * MathF.Cos(degrees * Mathf.Deg2Rad), r * MathF.Sin(degrees * Mathf.Deg2Rad), 0);

    private static Phone Build(bool rims = false)
    {
        var p = new Phone();
        Room("Scene13Cell", () =>
        {
            // The cell centre and the timeline start inactive, so finding them active later shows
            // that the telephone opened the cell.
            p.cell = Obj("CellCenter", active: false);
            p.timeline = Obj("EscapeTimeline", active: false);
            p.closeUp = Obj("TelephoneCloseUp");
            p.glow = Obj("DialGlow", p.closeUp);
            foreach (var name in new[] { "ToSinkSide", "PhoneControl", "PhoneBack" }) p.removed.Add(Obj(name));
            p.dial = Obj("Dial", p.closeUp);
            Audio(p.dial, "sfx_dial_return");
            p.mover = p.dial.AddComponent<TelephoneCircleMover>();
            p.mover.zoomer = p.glow;
            p.mover.targetNumber = "4729";
            p.mover.cellBack = p.cell;
            p.mover.telephoneParent = p.closeUp;
            p.mover.doorProcessObject = p.timeline;
            // The same list goes to the mover and to the tests, which expect these objects to be
            // destroyed, not just switched off.
            p.mover.setActiveObjects = p.removed.Select(g => (GameObject?)g).ToArray();
            // The holes are children of the dial and turn with it. Neighbours 30° apart on a ring
            // of radius 2 have centres about 1.04 apart, more than the 0.6 of two hole radii, so a
            // finger on one centre touches one hole.
            for (var n = 0; n <= 9; n++)
            {
                var pos = OnRing(HoleAngle(n));
                var hole = Obj("Hole" + n, p.dial, pos.x, pos.y);
                hole.tag = NumberCilrcle.HoleTag;
                hole.AddComponent<CircleCollider2D>().radius = 0.3f;
                var h = hole.AddComponent<NumberCilrcle>();
                h.number = n;
                h.zoomer = p.glow;
                p.holes[n] = hole;
            }
            var stop = OnRing(-30f);
            var pick = Obj("PickPoint", p.closeUp, stop.x, stop.y);
            var trigger = pick.AddComponent<CircleCollider2D>();
            trigger.radius = 0.3f;
            trigger.isTrigger = true;
            pick.AddComponent<TelephonePick>().circleController = p.mover;
            p.pedal = Box("Pedal", p.closeUp, -5, -4);
            var pedal = p.pedal.AddComponent<RefreshPedal>();
            pedal.circleController = p.mover;
            pedal.zoomer = p.glow;
            if (rims)
            {
                // Stand-ins for the rims: a patch outside the ring and one inside it, on the way of a drag from hole 1.
                Box(NumberCilrcle.ExternalRimName, p.closeUp, 3.2f, 0, 0.8f);
                Box(NumberCilrcle.InternalRimName, p.closeUp, 0.8f, 0.2f, 0.5f);
            }
        });
        // Subscribed after the room is built, so lines spoken during setup are not collected. The
        // three frames then let the first release of the holes pass before a test begins.
        SimpleQuest.Instance!.Dialogs!.OnSpeech += t => p.said.Add(t);
        Runtime.Frames(3);
        return p;
    }

    /// <summary>Puts a finger in hole n, drags it clockwise along the ring by <paramref name="turn"/> degrees and lifts it.</summary>
    private static void Dial(Phone p, int n, float? turn = null, bool wait = true)
    {
        var start = HoleAngle(n);
        // The default turn carries the hole to the stop: hole 4 starts at 120° and needs 150° to
        // reach −30°, and hole 0 starts at 300° and needs 330°.
        var by = turn ?? 30f * ((n == 0 ? 10 : n) + 1);
        Down(OnRing(start));
        // Small steps keep the finger on the arc, where one long move would cut straight across
        // the dial. The loop stops short of the full turn, and the next Move lands exactly on it.
        for (var a = 5f; a < by; a += 5f) Move(OnRing(start - a));
        Move(OnRing(start - by));
        Up(OnRing(start - by));
        if (wait) Runtime.RunUntil(() => !p.mover.numberEntered, 5f);
    }

    [Fact]
    public void Dialling_the_number_speaks_the_digits_so_far_and_opens_the_cell_a_second_later()
    {
        var p = Build();
        Assert.False(p.mover.numberEntered);
        Assert.True(p.dial.GetComponent<AudioSource>()!.PlayCount >= 1); // the holes' first release, all in one frame
        foreach (var n in new[] { 4, 7, 2 }) Dial(p, n);
        // Each digit speaks the whole number so far, not just itself.
        Assert.Equal(new[] { "4", "47", "472" }, p.said);
        Assert.False(p.glow.activeSelf);
        Assert.Equal(0f, p.mover.Angle, 0.01f);
        Assert.Equal(OnRing(HoleAngle(7)).x, p.holes[7].transform.localPosition.x, 0.001f); // the hole went home

        Dial(p, 9);
        Assert.Equal("4729", p.mover.totalNumber);
        // One frame is enough for the objects to go, while the timeline must still wait. The 1.05
        // seconds below just pass its one-second delay.
        Runtime.Frame(Step);
        Assert.All(p.removed, g => Assert.False(g.Alive()));
        Assert.False(p.timeline.activeSelf);
        Seconds(1.05f);
        Assert.True(p.timeline.activeSelf);
        Assert.True(p.cell.activeSelf);
        Assert.False(p.closeUp.activeSelf);
    }

    [Fact]
    public void The_dial_only_turns_clockwise_and_a_short_turn_snaps_back_without_a_digit()
    {
        var p = Build();
        Down(OnRing(HoleAngle(3)));
        // Moves the finger 40° the wrong way; the dial must stay at 0 instead of following it.
        for (var a = 5f; a <= 40f; a += 5f) Move(OnRing(HoleAngle(3) + a)); // anticlockwise
        Assert.Equal(0f, p.mover.Angle, 0.01f);
        Up(OnRing(HoleAngle(3) + 40f));
        Runtime.RunUntil(() => !p.mover.numberEntered, 2f);

        // Hole 3 needs 120° to reach the stop, so 8° is far too little to count as a digit.
        Dial(p, 3, turn: 8f);
        Assert.Equal("", p.mover.totalNumber);
        Assert.Empty(p.said);
    }

    [Fact]
    public void A_wrong_number_keeps_growing_until_the_pedal_clears_it_and_the_hint_win_opens_the_cell_anyway()
    {
        var p = Build();
        // The last four digits are the right number, but the leading 1 stays in the text, so 14729
        // is not a match.
        foreach (var n in new[] { 1, 4, 7, 2, 9 }) Dial(p, n);
        Assert.Equal("14729", p.mover.totalNumber);
        // Longer than the one-second delay, so a late opening would show here.
        Seconds(1.1f);
        Assert.True(p.closeUp.activeSelf); // compared as exact text: a longer number never matches
        Tap(p.pedal);
        Assert.Equal("", p.mover.totalNumber);
        Assert.True(p.glow.activeSelf);

        Dial(p, 0);
        Assert.Equal("0", p.mover.totalNumber);
        // Called while the number is "0", which shows that Win does not depend on the digits
        // dialled.
        TelephoneCircleMover.instance!.Win();
        Runtime.Frame(Step);
        Assert.All(p.removed, g => Assert.False(g.Alive()));
        Seconds(1.05f);
        Assert.True(p.timeline.activeSelf);
    }

    [Fact]
    public void A_drag_ends_at_the_finger_stop_or_on_either_rim()
    {
        var p = Build();
        // Hole 0 needs 330°: the stop releases it on its own, the finger still down.
        var start = HoleAngle(0);
        Down(OnRing(start));
        // The turn grows inside the Move call, so after the loop it holds the angle at which the
        // hole let go. The limit of 360° ends the loop if the stop never releases it.
        var a = 0f;
        while (p.holes[0].GetComponent<NumberCilrcle>()!.active && a < 360f) Move(OnRing(start - (a += 5f)));
        Assert.False(p.holes[0].GetComponent<NumberCilrcle>()!.active);
        Assert.InRange(a, 330f, 350f);
        Up(OnRing(start - a));
        Runtime.RunUntil(() => !p.mover.numberEntered, 5f);
        Assert.Equal("0", p.mover.totalNumber);

        var rims = Build(rims: true);
        // Each drag starts properly on hole 1, goes 10° clockwise, then jumps to the centre of a
        // rim. The hole must let go while the finger is still down.
        foreach (var to in new[] { new Vector3(3.2f, 0, 0), new Vector3(0.8f, 0.2f, 0) })
        {
            Down(OnRing(HoleAngle(1)));
            Move(OnRing(HoleAngle(1) - 10f));
            Move(to);
            Assert.False(rims.holes[1].GetComponent<NumberCilrcle>()!.active);
            Up(to);
            // Lets the dial come to rest, so the second rim is tried from the same start.
            Runtime.RunUntil(() => !rims.mover.numberEntered, 5f);
        }
    }
}
