/*
 * Checks when trigger enter and exit messages arrive as colliders move, switch off or vanish.
 * Listeners on the objects write short strings to a shared list, "A+B" for A hearing B enter and
 * "A-B" for A hearing it leave. A test changes the scene, steps the frames, then takes the list
 * and compares it. Messages come only from a step, so a change without one reports nothing.
 */
namespace Vellmoor.Engine.Tests.Physics;

public class TriggerTests : PhysicsTest
{
    /// <summary>
    /// Static because listeners are created through AddComponent and hold no reference to the test;
    /// the constructor empties it so that no test sees another's messages.
    /// </summary>
    private static readonly List<string> Heard = new();

    private sealed class Listener : Behaviour, ITriggerEnter2D, ITriggerExit2D
    {
        public void OnTriggerEnter2D(Collider2D other) => Heard.Add($"{name}+{other.name}");
        public void OnTriggerExit2D(Collider2D other) => Heard.Add($"{name}-{other.name}");
    }

    /// <summary>
    /// Empties the list as it reads it, so each comparison covers only what happened since the one
    /// before.
    /// </summary>
    private static List<string> Take()
    {
        var copy = Heard.ToList();
        Heard.Clear();
        return copy;
    }

    private static void Step(int n = 1) => Runtime.Frames(n, 0.02f);

    public TriggerTests() => Heard.Clear();

    [Fact]
    public void A_pair_reports_once_when_it_meets_and_once_when_it_parts()
    {
        var pick = Box("Pick", 0, 0);
        pick.isTrigger = true;
        pick.gameObject.AddComponent<Listener>();
        var hole = Circle("Hole", 5, 0, 0.5f);
        hole.gameObject.AddComponent<Listener>();
        var wall = Box("Wall", 0.5f, 0); // solid against solid, touching the trigger from the start
        wall.gameObject.AddComponent<Listener>();

        Step();
        Assert.Equal(new[] { "Pick+Wall", "Wall+Pick" }, Take());

        hole.transform.position = new Vector3(0.8f, 0);
        // Three steps with the pair still touching must give a single enter for each side.
        Step(3);
        Assert.Equal(new[] { "Pick+Hole", "Hole+Pick" }, Take());

        hole.transform.position = new Vector3(3, 0);
        Step();
        Assert.Equal(new[] { "Pick-Hole", "Hole-Pick" }, Take());
        hole.transform.position = new Vector3(0, 0.9f);
        Step();
        Assert.Equal(new[] { "Pick+Hole", "Hole+Pick" }, Take());

        // Two solids never report, however they overlap.
        hole.transform.position = new Vector3(0.9f, 3);
        wall.transform.position = new Vector3(1, 3);
        Step();
        // Two pairs end in the same step; sorting keeps the check independent of which is reported
        // first.
        Assert.Equal(new[] { "Hole-Pick", "Pick-Hole", "Pick-Wall", "Wall-Pick" }, Take().OrderBy(x => x));
        Step();
        Assert.Empty(Take());
    }

    [Fact]
    public void Disabling_or_destroying_a_collider_ends_its_pairs_and_enabling_starts_them_again()
    {
        var hands = Box("Hands", 0, 0, 2, 2);
        hands.isTrigger = true;
        hands.gameObject.AddComponent<Listener>();
        var cut = Box("ArmatureCutPoint", 0, 0, 0.2f, 0.2f);
        var other = Box("Other", 0.5f, 0, 0.2f, 0.2f);

        Step();
        Assert.Equal(new[] { "Hands+ArmatureCutPoint", "Hands+Other" }, Take().OrderBy(s => s));

        cut.enabled = false;
        Step();
        Assert.Equal(new[] { "Hands-ArmatureCutPoint" }, Take());
        Step(5);
        Assert.Empty(Take());
        cut.enabled = true;
        Step();
        Assert.Equal(new[] { "Hands+ArmatureCutPoint" }, Take());

        GameObject.Destroy(other.gameObject); // gone at the end of this frame, after its physics step
        // The first step still has the object in place and the second finds it gone, so the exit
        // arrives once and can still name it.
        Step(2);
        Assert.Equal(new[] { "Hands-Other" }, Take());

        hands.isTrigger = false; // no trigger left in the pair: it ends
        Step();
        Assert.Equal(new[] { "Hands-ArmatureCutPoint" }, Take());
    }

    [Fact]
    public void Only_enabled_behaviours_hear_and_a_handler_may_destroy_what_it_touched()
    {
        var trigger = Box("T", 0, 0);
        trigger.isTrigger = true;
        var muted = trigger.gameObject.AddComponent<Listener>();
        muted.enabled = false;
        var victim = Box("Victim", 0, 0);
        // The victim removes itself while messages are being delivered, and the step must finish
        // regardless.
        victim.gameObject.AddComponent<Destroyer>();

        Step();
        Assert.Empty(Take());
        Assert.True(victim.IsDestroyed);
        // The victim covered this point too, so finding the trigger shows that the destroyed
        // collider has left the queries.
        Assert.Same(trigger, Physics2D.OverlapPoint(new Vector2(0.4f, 0)));
    }

    private sealed class Destroyer : Behaviour, ITriggerEnter2D
    {
        public void OnTriggerEnter2D(Collider2D other) => GameObject.DestroyImmediate(gameObject);
    }
}
