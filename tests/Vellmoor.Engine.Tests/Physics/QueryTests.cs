/*
 * Checks point, ray and circle queries against small scenes whose answers can be worked out by
 * hand. The scenes are built with the inherited builders and queried at once, without running a
 * frame, so moved, disabled or re-layered colliders must be seen immediately. Expected values sit
 * close to shape edges on both sides, which catches errors in size, rotation or distance. Some
 * tests switch static query flags on the physics class, and the order of lines around those
 * switches matters.
 */
namespace Vellmoor.Engine.Tests.Physics;

public class QueryTests : PhysicsTest
{
    [Fact]
    public void Shapes_are_placed_by_offset_rotation_scale_and_parents()
    {
        var parent = new GameObject("Parent");
        parent.transform.position = new Vector3(10, 0);
        parent.transform.localEulerAngles = new Vector3(0, 0, 90);
        parent.transform.localScale = new Vector3(2, 2, 1);
        // A 2×0.5 box offset (1, 0) under a parent turned a quarter and doubled: it stands upright from (10, 0) to (10, 4).
        var tall = Box("Tall", 0, 0, 2, 0.5f, parent.transform);
        tall.offset = new Vector2(1, 0);

        var round = Circle("Round", -5, 0, 0.5f);
        // Radius 0.5 times 3 gives 1.5 in both directions: a point 1.4 away hits, whether above or
        // to the right, and one 1.6 above misses.
        round.transform.localScale = new Vector3(1, 3, 1); // uneven scale: the larger one sizes the circle

        var poly = new GameObject("L").AddComponent<PolygonCollider2D>();
        poly.transform.position = new Vector3(0, 5);
        poly.points = new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 1), new Vector2(1, 1), new Vector2(1, 2), new Vector2(0, 2) };

        var cases = new (float x, float y, string? expected)[]
        {
            (10, 3.9f, "Tall"), (10.4f, 2, "Tall"), (10.6f, 2, null), (10, -0.1f, null), (10, 4.1f, null),
            (-5, 1.4f, "Round"), (-5, 1.6f, null), (-3.6f, 0, "Round"),
            (0.5f, 6.5f, "L"), (1.5f, 5.5f, "L"), (1.5f, 6.5f, null), (2, 5, "L"), // the notch is outside, corners inside
        };
        foreach (var (x, y, expected) in cases) Assert.True(expected == NameAt(x, y), $"({x}, {y}) expected {expected ?? "nothing"}, got {NameAt(x, y) ?? "nothing"}");

        // The box's height of 0.5 doubles to 1 and, after the quarter turn, lies along x: 10 - 0.5
        // gives xMin 9.5. Its length of 2 doubles to 4, which gives yMax 4.
        var b = tall.bounds;
        Assert.Equal(9.5f, b.xMin, 3);
        Assert.Equal(4f, b.yMax, 3);
        Assert.True(tall.OverlapPoint(new Vector2(10, 1)));
    }

    [Fact]
    public void Layers_triggers_and_disabled_colliders_are_filtered()
    {
        LayerMask.Define(8, "Knobs");
        var knob = Box("Knob", 0, 0);
        knob.gameObject.layer = LayerMask.NameToLayer("Knobs");
        var ignored = Box("Ignored", 3, 0);
        ignored.gameObject.layer = LayerMask.NameToLayer("Ignore Raycast");
        var trigger = Box("Trigger", 6, 0);
        trigger.isTrigger = true;

        Assert.Equal("Knob", NameAt(0, 0));
        Assert.Null(NameAt(0, 0, LayerMask.GetMask("Default", "UI")));
        Assert.Equal("Knob", NameAt(0, 0, LayerMask.GetMask("Knobs")));
        // The default mask leaves out the "Ignore Raycast" layer, so the box is found only when
        // the mask names all layers, as on the next line.
        Assert.Null(NameAt(3, 0));
        Assert.Equal("Ignored", NameAt(3, 0, Physics2D.AllLayers));
        Assert.Equal("Trigger", NameAt(6, 0));
        // The flag is static and affects later queries, so it is switched back before the
        // remaining checks.
        Physics2D.queriesHitTriggers = false;
        Assert.Null(NameAt(6, 0));
        Physics2D.queriesHitTriggers = true;

        knob.enabled = false;
        Assert.Null(NameAt(0, 0));
        knob.enabled = true;
        knob.gameObject.SetActive(false);
        Assert.Null(NameAt(0, 0));
        knob.gameObject.SetActive(true);
        Assert.Equal("Knob", NameAt(0, 0, 1 << 8));

        Assert.Equal(5, LayerMask.NameToLayer("UI"));
        Assert.Equal("Ignore Raycast", LayerMask.LayerToName(2));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // An unknown name adds no bit instead of spoiling the mask: bits 0 and 8 give 257.
        Assert.Equal((1 << 0) | (1 << 8), LayerMask.GetMask("Default", "Knobs", "Nope"));
        Assert.Equal("", LayerMask.LayerToName(40));
    }

    [Fact]
    public void Ray_casts_report_the_nearest_hit_with_point_normal_and_distance()
    {
        Box("Near", 3, 0, 2, 2);   // left face at x = 2
        Circle("Far", 8, 0, 1);    // left edge at x = 7
        Box("Above", 3, 5);

        // The direction's length of 5 must not scale the result: distance is measured in world
        // units, so the face at x = 2 is 2 away.
        var hit = Physics2D.Raycast(Vector2.zero, new Vector2(5, 0));
        Assert.True(hit);
        Assert.Equal("Near", hit.collider!.name);
        Assert.Equal(2f, hit.distance, 4);
        Assert.Equal(new Vector2(2, 0), hit.point);
        Assert.Equal(new Vector2(-1, 0), hit.normal);

        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 1.9f));
        Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.left));

        var all = Physics2D.RaycastAll(Vector2.zero, Vector2.right, 20);
        Assert.Equal(new[] { "Near", "Far" }, all.Select(h => h.collider!.name));
        Assert.Equal(7f, all[1].distance, 4);
        // Fraction is the distance divided by the cast length: 7 / 20 = 0.35.
        Assert.Equal(0.35f, all[1].fraction, 4);

        var inside = Physics2D.Raycast(new Vector2(3, 0), Vector2.right, 10);
        Assert.Equal("Near", inside.collider!.name);
        Assert.Equal(0f, inside.distance);
        // With the flag off, the box around the start point is skipped and the ray goes on to the
        // circle behind it.
        Physics2D.queriesStartInColliders = false;
        Assert.Equal("Far", Physics2D.Raycast(new Vector2(3, 0), Vector2.right, 10).collider!.name);
    }

    [Fact]
    public void A_zero_length_cast_names_what_contains_the_point_nearest_the_camera_then_front_most()
    {
        var back = Box("Back", 0, 0, 4, 4);
        back.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 5;
        var front = Box("Front", 0, 0, 1, 1);
        front.gameObject.AddComponent<SpriteRenderer>().sortingOrder = 7;
        Box("Plain", 0, 0, 1, 1); // no renderer: behind both

        // Both a zero direction and a zero length turn the ray into a point test, which picks by
        // drawing order since all distances are 0.
        foreach (var hit in new[] { Physics2D.Raycast(Vector2.zero, Vector2.zero), Physics2D.Raycast(Vector2.zero, Vector2.up, 0) })
        {
            Assert.Equal("Front", hit.collider!.name);
            Assert.Equal(0f, hit.distance);
        }
        Assert.Equal(new[] { "Front", "Back", "Plain" }, Physics2D.OverlapPointAll(Vector2.zero).Select(c => c.name));
        // At x = 1.5 the two unit boxes, which end at 0.5, are out of reach; only the box ending
        // at 2 remains.
        Assert.Equal("Back", Physics2D.Raycast(new Vector2(1.5f, 0), Vector2.zero).collider!.name);
        Assert.False(Physics2D.Raycast(new Vector2(9, 9), Vector2.zero));

        // Depth is compared before sorting order: this box now wins with order 5 against 7.
        back.transform.position = new Vector3(0, 0, -1); // nearer the camera than the rest
        Assert.Equal("Back", Physics2D.OverlapPoint(Vector2.zero)!.name);
        var results = new List<Collider2D>();
        Assert.Equal(3, Physics2D.OverlapPointAll(Vector2.zero, results));
    }

    [Fact]
    public void Circle_casts_sweep_or_test_overlap_when_the_direction_is_zero()
    {
        Box("Slot", 3, 0, 2, 2);      // left face at x = 2
        Circle("Ball", 0, 5, 1);

        var sweep = Physics2D.CircleCast(Vector2.zero, 0.5f, Vector2.right, 10);
        Assert.Equal("Slot", sweep.collider!.name);
        // The circle touches when its centre is one radius short of the face, 2 - 0.5 = 1.5. The
        // centroid is that centre, while the point lies on the face itself.
        Assert.Equal(1.5f, sweep.distance, 3);
        Assert.Equal(new Vector2(2, 0), sweep.point);
        Assert.Equal(new Vector2(1.5f, 0), sweep.centroid);

        var up = Physics2D.CircleCast(Vector2.zero, 0.5f, Vector2.up, 10);
        Assert.Equal("Ball", up.collider!.name);
        // The ball's lowest point is at y = 4, less the radius 0.5 gives 3.5.
        Assert.Equal(3.5f, up.distance, 3);

        // Past the corner of the slot: a ray would miss, the circle grazes it.
        Assert.False(Physics2D.Raycast(new Vector2(0, 1.3f), Vector2.right, 10));
        Assert.Equal("Slot", Physics2D.CircleCast(new Vector2(0, 1.3f), 0.5f, Vector2.right, 10).collider!.name);

        // The circle's right edge decides: 1.4 + 0.75 = 2.15 reaches the face at x = 2, while 1.2
        // + 0.75 = 1.95 stops short.
        Assert.Equal("Slot", Physics2D.CircleCast(new Vector2(1.4f, 0), 0.75f, Vector2.zero).collider!.name);
        Assert.False(Physics2D.CircleCast(new Vector2(1.2f, 0), 0.75f, Vector2.zero));
        Assert.Equal("Ball", Physics2D.OverlapCircle(new Vector2(0, 3.6f), 0.75f)!.name);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0, 3.2f), 0.1f));
        // The slot's nearest corner (2, 1) is about 1.8 away, within the radius 2. The ball's
        // centre is about 2.7 away, within the summed radii of 3.
        Assert.Equal(2, Physics2D.OverlapCircleAll(new Vector2(1, 2.5f), 2f).Length);
    }
}
