/*
 * Builds one scene's artwork in code as a full background view plus separate props, each tied in
 * Pieces to a name, a rectangle and a painting method. Yard works in view coordinates, while the
 * other painters work in their own rectangle's local coordinates, with y growing downward.
 * Background and props therefore meet only through matching numbers, so moving a prop in Pieces
 * can call for an edit in Yard. The painters share no state beyond the Painter passed in. Later
 * fills cover earlier ones, so statement order is depth order.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 1, the front yard at night: wet cobbles to a chained iron gate, a dead oak with a swing rope,
/// a rusty mailbox with a magnet, a storm drain with a glint, the house black beyond.
/// </summary>
internal static class Scene1HouseEntranceArt
{
    public const string SCENE = SceneNames.Scene1HouseEntrance;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Prop rectangles are x, y, width and height in the view, set about the centre line x = 1110:
    /// the gate is 860 + 500 / 2, the house 790 + 640 / 2. GateClosed and GateOpen share a
    /// rectangle so either fills the same gap. Drain and DrainEmpty are painted alike; the glint is
    /// a separate prop whose star centre lands at (1110, 880), the middle of the grate. The ! on
    /// the icon lookup does no run-time check, so an icon named Magnet has to exist.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("Yard", Yard)
        .Prop("HouseBeyond", 790, 150, 640, 470, p => Outdoors.House(p, 320, 470, 0.95f))
        .Prop("GateClosed", 860, 250, 500, 440, p => Gate(p, false))
        .Prop("GateOpen", 860, 250, 500, 440, p => Gate(p, true))
        .Prop("RopePickup", 470, 345, 110, 400, Rope)
        .Prop("Mailbox", 1600, 470, 240, 430, Mailbox)
        .Prop("MagnetPickup", 1612, 520, 80, 80, p => p.DrawTexture(IconArt.Texture("Magnet")!, new Rect(0, 0, 80, 80)))
        .Prop("Drain", 980, 820, 260, 120, p => Drain(p))
        .Prop("DrainKeyGlint", 1075, 850, 70, 60, Glint)
        .Prop("DrainEmpty", 980, 820, 260, 120, p => Drain(p))
        .Items;

    /// <summary>
    /// Works from the sky forward. The dark silhouettes come before the moonlight and fog, which
    /// are meant to lie over them, and the finishing pass comes last so that it covers the whole
    /// picture.
    /// </summary>
    private static void Yard(Painter p)
    {
        Outdoors.NightSky(p, 640, V(420, 150));
        // Far hill and the tree line, then the yard's ground.
        p.Fill(Shape.Polygon(V(0, 560), V(500, 520), V(1100, 560), V(1700, 510), V(2220, 560), V(2220, 700), V(0, 700)), C("#0a0c12"));
        // Starts at 600 although the hill reaches down to 700; the overlap hides the hill's foot
        // and leaves no seam.
        p.Fill(Shape.Rect(0, 600, 2220, 480), new NoiseBrush(C("#0a0d10"), C("#1c2428"), 120, 4, p.SeedFor(1), 1.5f));
        // Cobbles in perspective: rows that widen towards the viewer.
        var path = Shape.Polygon(V(960, 640), V(1260, 640), V(1760, 1080), V(460, 1080));
        p.Fill(path, C("#101418"));
        var seed = p.SeedFor(2);
        // Squaring t makes the rows deeper towards the viewer: row 0 starts at y = 640 and is
        // under 2 units deep, while row 15 runs from about 1027 to 1080.
        for (var row = 0; row < 16; row++)
        {
            var t0 = row / 16f; var t1 = (row + 1) / 16f;
            float y0 = 640 + 440 * t0 * t0, y1 = 640 + 440 * t1 * t1;
            // The half width grows with the same t0 * t0 as y0, so the rows follow the straight
            // edges of the path polygon: 150 at y = 640 and 650 at y = 1080.
            float half = 150 + 500 * t0 * t0, size = 16 + 90 * t0 * t0;
            for (var x = -half; x < half; x += size)
            {
                // Odd rows shift by half a stone so the joints do not line up. The shift can push
                // the last stone past the right edge, and the next line drops it.
                var cx = 1110 + x + size / 2 + (row % 2) * size / 2;
                if (MathF.Abs(cx - 1110) > half) continue;
                // Stones are at least 16 wide, so x / 4 moves by 4 or more and neighbours in a row
                // get different hash keys, hence their own shade.
                var k = Hash.Unit(row * 100 + (int)(x / 4), seed);
                var stone = Shape.RoundedRect(cx - size * 0.45f, y0 + 2, size * 0.9f, (y1 - y0) * 0.85f, size * 0.25f);
                p.Fill(stone, Color.Lerp(C("#20282e"), C("#3a444a"), k));
                p.Fill(Shape.Rect(cx - size * 0.3f, y0 + 3, size * 0.6f, 2 + (y1 - y0) * 0.12f), C("#8aa0b8", 0.18f));
            }
        }
        // Puddles mirror the moon.
        p.Fill(Shape.Ellipse(760, 990, 120, 18), C("#2a3a50", 0.7f));
        p.Fill(Shape.Ellipse(1420, 930, 80, 12), C("#2a3a50", 0.7f));
        // The iron fence either side of the gate.
        for (var x = 150f; x < 2100; x += 46)
        {
            // Leaves the opening for the gate prop, which spans 860 to 1360. The nearest pickets,
            // at 840 and 1392, end up behind the posts painted below.
            if (x > 850 && x < 1370) continue;
            p.Fill(Shape.Rect(x, 400, 9, 300), C("#0a0b0d"));
            p.Fill(Shape.Polygon(V(x - 6, 404), V(x + 4.5f, 380), V(x + 15, 404)), C("#0a0b0d"));
        }
        p.Fill(Shape.Rect(150, 440, 710, 10), C("#0a0b0d")); p.Fill(Shape.Rect(1360, 440, 740, 10), C("#0a0b0d"));
        p.Fill(Shape.Rect(150, 640, 710, 10), C("#0a0b0d")); p.Fill(Shape.Rect(1360, 640, 740, 10), C("#0a0b0d"));
        foreach (var x in new[] { 830f, 1360f }) p.Fill(Shape.Rect(x, 330, 34, 380), new LinearGradientBrush(V(x, 0), V(x + 34, 0), C("#1a1e22"), C("#3a4248"), C("#0a0c0e")));
        // The dead oak at the left, its long branch reaching over the rope.
        Outdoors.Tree(p, V(300, 1000), 1.62f, 380, 90, 5, p.SeedFor(3), C("#07080a"));
        // The branch passes through the rope's loop at (525, 357), so the rope hangs from it.
        p.Fill(Shape.Polygon(V(330, 520), V(712, 160), V(724, 180), V(350, 560)), C("#07080a"));
        // A side twig: it starts inside the big branch and comes out of its lower edge, so no gap
        // shows at the joint.
        p.Fill(Shape.Polygon(V(600, 276), V(680, 250), V(684, 258), V(606, 284)), C("#07080a"));
        p.Fill(Shape.Polygon(V(150, 1080), V(250, 960), V(360, 960), V(470, 1080)), C("#07080a"));
        Outdoors.Tree(p, V(2120, 900), 1.9f, 300, 50, 4, p.SeedFor(4), C("#080a0c"));
        // Cold moonlight from the upper left, blue fog at the ground, wet shine on the stones.
        p.Glow(V(300, 200), 1500, C("#3a4a68"), 0.18f);
        Outdoors.Fog(p, 700, 240, 0.26f, 5);
        Outdoors.Fog(p, 990, 200, 0.14f, 6);
        Ink.FinishView(p);
    }

    /// <summary>
    /// Both states are drawn for a 500 by 440 area. The closed gate has two leaves, a chain and a
    /// padlock; the open one shows the path between two narrow leaves.
    /// </summary>
    private static void Gate(Painter p, bool open)
    {
        var iron = C("#0c0e10"); var hi = C("#4a545c");
        if (!open)
        {
            foreach (var left in new[] { true, false })
            {
                // Leaves cover 10 to 248 and 252 to 490, leaving a 4 unit join centred on x = 250,
                // where the chain and lock hang.
                var x0 = left ? 10f : 252f;
                p.Fill(Shape.Rect(x0, 60, 238, 10), iron); p.Fill(Shape.Rect(x0, 200, 238, 8), iron); p.Fill(Shape.Rect(x0, 420, 238, 10), iron);
                for (var i = 0; i < 8; i++)
                {
                    var x = x0 + 10 + i * 30;
                    // The right leaf counts on from 8, so one sine arc runs over all 16 bars. Tops
                    // go from y = 20 at the outer bars to about 48 at the two middle ones, so the
                    // gate dips at the join.
                    var top = 20 + 28 * MathF.Sin((i + (left ? 0 : 8)) / 15f * MathF.PI);
                    p.Fill(Shape.Rect(x, top, 7, 430 - top), iron);
                    p.Fill(Shape.Polygon(V(x - 6, top + 6), V(x + 3.5f, top - 16), V(x + 13, top + 6)), iron);
                    p.Fill(Shape.Rect(x + 1, top, 2, 430 - top), hi.WithAlpha(0.35f));
                }
                p.Stroke(Shape.Circle(x0 + 119, 135, 44), 7, iron);
            }
            // Chain looped across the join and a shiny new padlock.
            for (var i = 0; i < 11; i++)
            {
                // Eleven links run from x = 190 to 310 and sag from y = 200 to 240 at the middle
                // one. Flat and upright ellipses alternate to read as interlocked links.
                var t = i / 10f;
                var c = V(190 + t * 120, 200 + 40 * MathF.Sin(t * MathF.PI));
                p.Stroke(i % 2 == 0 ? Shape.Ellipse(c.x, c.y, 9, 5) : Shape.Ellipse(c.x, c.y, 5, 8), 3.5f, C("#6a7076"));
            }
            // Sits just under the chain's lowest link at (250, 240); the parts of the lock are
            // placed from this point, so moving it moves the whole lock.
            var lockC = V(250, 262);
            p.Stroke(Shape.Arc(lockC.x, lockC.y - 18, 16, 180, 180, 7), 3, Ink.Outline);
            p.Fill(Shape.Arc(lockC.x, lockC.y - 18, 16, 180, 180, 7), new LinearGradientBrush(V(234, 0), V(266, 0), C("#808890"), C("#f0f4f8"), C("#808890")));
            p.Group(3, (Shape.RoundedRect(lockC.x - 24, lockC.y - 16, 48, 44, 6), new LinearGradientBrush(V(226, 240), V(274, 290), C("#f8e090"), C("#c09030"), C("#6a4a10"))));
            p.Fill(Shape.Circle(lockC.x, lockC.y + 4, 5), C("#1a1004"));
            p.Fill(Shape.Rect(lockC.x - 1.5f, lockC.y + 4, 3, 12), C("#1a1004"));
            p.Glow(V(lockC.x - 8, lockC.y - 6), 28, C("#fff0c0"), 0.45f);
        }
        else
        {
            // Both leaves swung inward, seen edge-on, the path running through to the porch.
            p.Fill(Shape.Polygon(V(120, 440), V(380, 440), V(300, 120), V(200, 120)), C("#141a1e", 0.9f));
            p.Glow(V(250, 160), 160, C("#c9a44a"), 0.12f);
            foreach (var (x0, x1) in new[] { (20f, 110f), (390f, 480f) })
            {
                p.Fill(Shape.Polygon(V(x0, 40), V(x1, 80), V(x1, 400), V(x0, 430)), C("#000000", 0.25f));
                for (var i = 0; i < 6; i++)
                {
                    // i / 5f runs from 0 to 1, so six bars span the leaf from x0 to x1. They
                    // shorten along the way, from 50 to 430 at the first to 75 to 415 at the last,
                    // in step with the slanted rails.
                    var x = x0 + (x1 - x0) * i / 5f;
                    p.Fill(Shape.Rect(x, 50 + i * 5, 6, 380 - i * 8), iron);
                }
                p.Fill(Shape.Polygon(V(x0, 60), V(x1, 96), V(x1, 104), V(x0, 70)), iron);
                p.Fill(Shape.Polygon(V(x0, 410), V(x1, 390), V(x1, 400), V(x0, 420)), iron);
            }
            for (var i = 0; i < 7; i++) p.Stroke(Shape.Ellipse(260 + i * 14, 432, 6, 4), 3, C("#5a6066"));
        }
    }

    /// <summary>
    /// The loop's centre at local (55, 12) is (525, 357) in the view, inside the branch that Yard
    /// paints. Shift the prop or the branch alone and the rope hangs from nothing.
    /// </summary>
    private static void Rope(Painter p)
    {
        // The swing's rope hangs from the branch; the seat is gone, the end frayed and swaying.
        var rope = new StripeBrush(C("#4a3418"), C("#b0905a"), 9, 60);
        var pts = new[] { V(55, 0), V(52, 120), V(58, 240), V(54, 350) };
        // Shadow, outline and fill each get their own pass over the three segments. In a single
        // loop, a later segment's shadow and outline would be painted over the rope already filled
        // above it.
        for (var i = 0; i < 3; i++) p.Shadow(Shape.Line(pts[i], pts[i + 1], 14), 6, 6, 6, Color.black.WithAlpha(0.5f));
        for (var i = 0; i < 3; i++) p.Stroke(Shape.Line(pts[i], pts[i + 1], 14), 3, Ink.Outline);
        for (var i = 0; i < 3; i++) p.Fill(Shape.Line(pts[i], pts[i + 1], 14), rope);
        p.Group(3, (Shape.Ellipse(55, 12, 22, 12).Band(9), rope));
        // Seven strands fan out from the rope's end. k & 1 is 0 or 1 for negative k too, where k %
        // 2 would give -1, so the odd strands are 10 longer on both sides.
        for (var k = -3; k <= 3; k++) p.Fill(Shape.Line(V(54, 350), V(54 + k * 6, 395 + (k & 1) * 10), 3), C("#9a7a4a"));
        p.Fill(Shape.Rect(48, 0, 6, 350), C("#a0b0c8", 0.12f), BlendMode.Add);
    }

    private static void Mailbox(Painter p)
    {
        var post = new WoodBrush(C("#1a120a"), C("#3a2a1a"), p.SeedFor(1), 6, vertical: true);
        // Begins at 150, above the body's lower edge at 160, so the body painted next covers the
        // top of the post.
        p.Group(3, (Shape.Rect(102, 150, 36, 280), post));
        var body = Shape.Polygon(V(10, 160), V(10, 70), V(40, 30), V(200, 30), V(230, 70), V(230, 160));
        p.Group(3, (body, new NoiseBrush(C("#3a2014"), C("#7a4a2a"), 20, 4, p.SeedFor(2), 1.8f)));
        Ink.Speckle(p, new Rect(0, 0, 240, 200), body, 60, C("#a05a28", 0.7f), 2, 6, 3);
        p.Fill(Shape.Rect(16, 70, 208, 6), C("#1a0c06", 0.6f));
        p.Fill(Shape.Rect(200, 36, 10, 60), C("#8a1a10"));
        p.Fill(Shape.Rect(196, 30, 30, 12), C("#8a1a10"));
        p.Fill(Shape.Rect(10, 30, 230, 40), C("#9fb4c8", 0.12f), BlendMode.Add);
    }

    /// <summary>
    /// The grate is a trapezoid, narrower at the far edge, to lie flat in the yard's perspective.
    /// The rim is stroked after the bars so it covers their ends.
    /// </summary>
    private static void Drain(Painter p)
    {
        var grate = Shape.Polygon(V(30, 20), V(230, 20), V(255, 110), V(5, 110));
        p.Fill(grate.Grow(6), C("#050607"));
        p.Fill(grate, C("#020203"));
        for (var i = 1; i < 9; i++)
        {
            // Each bar joins the same fraction of the top edge (30 to 230) and the bottom edge (5
            // to 255), so the bars fan out. The first runs from x = 52 to about 33. Fractions 0
            // and 1 are left to the rim.
            var t = i / 9f;
            p.Fill(Shape.Polygon(V(30 + 200 * t - 4, 20), V(30 + 200 * t + 4, 20), V(5 + 250 * t + 5, 110), V(5 + 250 * t - 5, 110)), new LinearGradientBrush(V(0, 20), V(0, 110), C("#3a4248"), C("#1a1e22")));
        }
        p.Stroke(grate, 8, C("#2a3034"));
        p.Stroke(grate.Offset(0, -2), 2, C("#8a9aa8", 0.4f));
    }

    private static void Glint(Painter p)
    {
        p.Glow(V(35, 30), 34, C("#ffd060"), 0.9f);
        // A four-pointed star: long tips 17 or 18 from the centre (35, 30) alternate with inner
        // corners only 3 away on each axis.
        p.Fill(Shape.Polygon(V(35, 12), V(38, 27), V(52, 30), V(38, 33), V(35, 48), V(32, 33), V(18, 30), V(32, 27)), C("#fff4c0", 0.95f));
    }
}
