using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 13, a wet concrete cell under the house: the rebar, the barred door with its electric lock, my tied
/// hands; the sink with two cross-head taps and the caged rotary telephone; the rope close-up; the dial
/// with its finger holes (1 at 2 o'clock running anticlockwise to 0 at 5, the stop at 4); the wake-up
/// eyelids and every frame of the escape over the cell.
/// </summary>
internal static class Scene13CellArt
{
    public const string SCENE = SceneNames.Scene13Cell;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The dial's centre and ring of holes in the telephone close-up (view pixels).</summary>
    // The dial sits in the middle of the close-up, its holes on the ring the room's finger logic uses (2.5 units).
    public const float DialCX = 1110, DialCY = 540, DialR = 330, HoleRing = 250, HoleR = 45;
    /// <summary>Where a digit's hole sits, in degrees anticlockwise from 3 o'clock: 1 at 2 o'clock on round to 0 at 5.</summary>
    public static float HoleDegrees(int digit) => 30 + ((digit == 0 ? 10 : digit) - 1) * 30;

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .View("CellCenter", CellCenter)
        .Prop("Rebar", 360, 380, 420, 200, Rebar)
        .Prop("Arrow13b", 760, 420, 160, 100, p => Lettering.ChalkArrow(p, V(150, 50), V(20, 50), 7), false)
        .Prop("MyHandsTied", 860, 880, 500, 200, p => Hands(p, true))
        .Prop("MyHandsFree", 660, 880, 900, 200, p => Hands(p, false))
        .Prop("CellDoor", 1180, 200, 520, 740, p => Door(p, false))
        .Prop("ToSinkSide", 1710, 420, 160, 200, p => Lettering.ChalkArrow(p, V(20, 100), V(140, 100), 8))
        .View("CellSink", CellSink)
        .Prop("Sink", 520, 420, 760, 520, Sink)
        .Prop("KnobLeft", 620, 330, 180, 180, Knob)
        .Prop("KnobRight", 1000, 330, 180, 180, Knob)
        .Prop("SinkGush", 520, 380, 760, 400, Gush, false)
        .Prop("SinkKeyPickup", 860, 560, 90, 90, p => IconArt.Inlay(p, "SinkKey", new Rect(0, 0, 90, 90)))
        .Prop("PhoneInCage", 1380, 260, 440, 560, p => Phone(p, 440), false)
        .Prop("PhoneCage", 1360, 240, 480, 600, p => Cage(p, false))
        .Prop("PhoneCageOpen", 1360, 240, 480, 600, p => Cage(p, true), false)
        .Prop("CarPaperDrop", 1460, 760, 200, 140, CarPaper)
        .Prop("PhoneControl", 1380, 260, 440, 560, p => p.Fill(Shape.RoundedRect(4, 4, 432, 552, 20), C("#ffffff", 0.02f)))
        .Prop("ToCenterSide", 350, 420, 160, 200, p => Lettering.ChalkArrow(p, V(140, 100), V(20, 100), 8))
        .View("ArmatureCloseUp", ArmatureCloseUp)
        .Prop("TiedHands", 760, 340, 700, 400, p => CloseHands(p, true))
        .Prop("FreeHands", 610, 340, 1000, 400, p => CloseHands(p, false))
        .Prop("RopeKnot", 1050, 500, 120, 80, p => p.Fill(Shape.Ellipse(60, 40, 56, 36), C("#ffe080", 0.25f), softness: 10), false)
        // The bar runs in from the left and its sharp end is the middle of the picture: the point the room moves and tests.
        .Prop("ArmatureCutPoint", 700, 470, 520, 140, p => { var bar = new Painter(260, 140, p.Seed); RebarTip(bar); p.DrawTexture(bar.ToTexture(), new Rect(0, 0, 260, 140)); })
        .Prop("FrayedFibres", 1020, 480, 180, 120, Fibres, false)
        .View("TelephoneCloseUp", TelephoneCloseUp)
        .Prop("Dial", DialCX - DialR, DialCY - DialR, 2 * DialR, 2 * DialR, Dial)
        .Prop("ExternalCircle", DialCX - DialR - 40, DialCY - DialR - 40, 2 * DialR + 80, 2 * DialR + 80, p => p.Stroke(Shape.Circle(p.Width / 2f, p.Height / 2f, DialR + 10), 40, C("#000000", 0.02f)), false)
        .Prop("InternalCircle", DialCX - HoleRing * 0.8f, DialCY - HoleRing * 0.8f, HoleRing * 1.6f, HoleRing * 1.6f, p => p.Fill(Shape.Circle(p.Width / 2f, p.Height / 2f, HoleRing * 0.8f - 2), C("#000000", 0.02f)), false)
        .Prop("FingerStop", DialCX + HoleRing * 0.866f - 60, DialCY + HoleRing * 0.5f - 20, 160, 120, FingerStop, false)
        .Prop("Pedal", 1440, 700, 300, 110, Pedal)
        .Prop("DialGlow", DialCX - DialR, DialCY - DialR, 2 * DialR, 2 * DialR, p => p.Stroke(Shape.Circle(DialR, DialR, HoleRing), 120, C("#ffe8a0", 0.18f), BlendMode.Add), false)
        .Prop("NumberBox", 1440, 130, 420, 120, NumberBox, false)
        .View("WakeUp", p => { Backdrop.Blurred(p, SCENE, "CellCenter", 0.3f); })
        .Prop("EyelidTop", 0, 0, 2220, 600, p => Lid(p, true), false)
        .Prop("EyelidBottom", 0, 480, 2220, 600, p => Lid(p, false), false)
        // Over the closed door's red lamp, so the lock turns from red to green in the same place.
        .Prop("EscLockGreen", 1555, 515, 90, 90, p => LockLamp(p, true), false)
        .Prop("EscBuzz", 1180, 200, 520, 740, Buzz, false)
        .Prop("EscDoorOpen", 1180, 200, 520, 740, p => Door(p, true), false)
        .Prop("EscRise", 700, 500, 700, 580, Rise, false)
        .Prop("EscVignette", 0, 0, 2220, 1080, p => p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1110, 540), 1250, 650, C("#000000", 0f), C("#000000", 0.6f), C("#000000"))), false)
        .Prop("EscRunOut", 0, 0, 2220, 1080, p => p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1560, 560), 1400, C("#000000", 0f), C("#000000", 0.5f))), false)
        .Prop("EscLightSpill", 880, 220, 1000, 860, Spill, false)
        .Prop("EscDust", 1220, 240, 440, 700, Dust, false)
        .Prop("EscCagesBeyond", 1240, 240, 400, 680, Cages, false)
        .Prop("EscDoorClosed", 1180, 200, 520, 740, p => Door(p, false), false)
        .Items;

    private static void Cell(Painter p, int n)
    {
        Masonry.Concrete(p, new Rect(0, 0, 2220, 900), n);
        Masonry.Concrete(p, new Rect(0, 880, 2220, 200), n + 5, "#1a1c1c", "#3a3e3c");
        p.Fill(Shape.Rect(0, 860, 2220, 40), C("#000000", 0.5f), softness: 20);
        // Wet streaks down the walls, a puddle on the floor.
        p.Fill(Shape.Rect(0, 0, 2220, 900), new NoiseBrush(C("#1a2a2a", 0f), C("#0a1414", 0.55f), 40, 3, p.SeedFor(n + 7), 2.4f) { StretchY = 8 });
        p.Fill(Shape.Ellipse(1000, 980, 300, 40), C("#4a5a60", 0.3f));
    }

    private static void CellCenter(Painter p)
    {
        Cell(p, 1);
        // Broken plaster at the left where the rebar juts; the caged bulb above the door; the wire up the wall.
        BrokenConcrete(p, new Frame(V(330, 300), 0));
        p.Fill(Shape.Line(V(1670, 560), V(1680, 60), 8), C("#101010"));
        p.Fill(Shape.Line(V(1680, 60), V(2220, 50), 8), C("#101010"));
        p.Glow(V(1440, 120), 900, C("#c9a44a"), 0.3f);
        p.Fill(Shape.Circle(1440, 120, 30), C("#fff0c0"));
        for (var i = -2; i <= 2; i++) p.Fill(Shape.Line(V(1440 + i * 14, 84), V(1440 + i * 16, 156), 3), C("#1a1a1a"));
        Ink.FinishView(p, 0.5f);
    }

    /// <summary>
    /// Concrete broken away round the bar's root, about 380 by 330: a ragged lip of chipped render, a recess of
    /// rough aggregate in shadow, and cracks running out into the wall.
    /// </summary>
    private static void BrokenConcrete(Painter p, Frame f)
    {
        var edge = new Outline(f, 90, 10).Curve(150, -6, 220, 20, 270, 10).Curve(320, 30, 340, 80, 380, 110).Curve(390, 170, 350, 220, 370, 270)
            .Curve(330, 320, 260, 300, 200, 330).Curve(140, 340, 90, 310, 40, 320).Curve(10, 280, 20, 220, 0, 170).Curve(-10, 110, 30, 40, 90, 10).Shape();
        p.Fill(edge.Grow(18), C("#000000", 0.35f), softness: 14);
        p.Fill(edge.Grow(10), new NoiseBrush(C("#3a3e3c"), C("#8a8e88"), 5, 3, p.SeedFor(30), 1.6f));
        p.Fill(edge, new NoiseBrush(C("#141412"), C("#3a3630"), 8, 3, p.SeedFor(31), 1.8f));
        var box = edge.Bounds;
        Ink.Speckle(p, box, edge, 140, C("#6a665e", 0.8f), 2, 7, 32);
        Ink.Speckle(p, box, edge, 60, C("#0a0a08", 0.9f), 3, 9, 33);
        p.Fill(edge, new RadialGradientBrush(f.P(190, 180), 200, C("#000000", 0.1f), C("#000000", 0.7f)));
        p.Fill(edge, new LinearGradientBrush(f.P(0, 0), f.P(0, 120), C("#000000", 0.6f), C("#000000", 0f)));
        foreach (var (x0, y0, x1, y1) in new[] { (380f, 110f, 470f, 60f), (370f, 270f, 460f, 340f), (40f, 320f, -30f, 400f), (90f, 10f, 60f, -70f), (270f, 10f, 300f, -80f) })
            new Outline(f, x0, y0).Curve((x0 * 2 + x1) / 3 + 8, (y0 * 2 + y1) / 3 - 6, (x0 + x1 * 2) / 3 - 8, (y0 + y1 * 2) / 3 + 6, x1, y1).Stroke(p, 4, 1, C("#0a0a0a", 0.8f));
    }

    /// <summary>A bar of ribbed steel reinforcement along +x in a frame: round in section, rust-scaled, its ribs slanting round it.</summary>
    private static void Bar(Painter p, Frame f, float length, float thick, int n)
    {
        var r = thick / 2;
        var bar = f.Line(0, 0, length, 0, thick);
        p.Shadow(bar, 4, 8, 8, Color.black.WithAlpha(0.6f));
        p.Stroke(bar, 3, Ink.Outline);
        p.Fill(bar, new NoiseBrush(C("#2a1206"), C("#9a5428"), 6, 3, p.SeedFor(n), 1.8f));
        for (var x = 8f; x < length - 4; x += thick * 0.8f)
        {
            p.Fill(new Outline(f, x, -r).Curve(x + r * 0.3f, -r * 0.4f, x + r * 0.5f, r * 0.4f, x + r * 0.8f, r).Shape().Grow(0.1f).Band(thick * 0.12f), C("#1a0a04", 0.7f));
            p.Fill(f.Line(x + 2, -r * 0.6f, x + r * 0.4f, -r * 0.1f, thick * 0.1f), C("#d8905a", 0.5f));
        }
        p.Fill(bar, f.Across(-r, r, C("#ffffff", 0.2f), C("#000000", 0f), C("#000000", 0.55f)));
    }

    private static void Rebar(Painter p)
    {
        var f = new Frame(V(20, 110), -6);
        Bar(p, f, 360, 30, 1);
        // The cut-off tip, bright where the saw bit once.
        p.Fill(f.Poly(356, -15, 400, -4, 380, 6, 402, 14, 356, 15), new LinearGradientBrush(f.P(356, 0), f.P(402, 0), C("#6a3a1a"), C("#c89068")));
        p.Stroke(f.Poly(356, -15, 400, -4, 380, 6, 402, 14, 356, 15), 2, Ink.Outline);
        // Rubble where it leaves the wall.
        foreach (var (x, y, rr) in new[] { (10f, 130f, 16f), (30f, 90f, 12f), (0f, 96f, 10f) }) Ink.Over(p, Shape.Circle(x + 12, y, rr), new NoiseBrush(C("#3a3e3c"), C("#7a7e78"), 4, 2, p.SeedFor(2), 1.5f), 2);
    }

    /// <summary>
    /// My own forearms held out in front of me in the cell's light: sleeves of the jacket, bare wrists, fists. Tied,
    /// they cross at the wrists under turns of rope; free, they stand apart with raw rope marks. Units: 500 by 200
    /// tied and 900 by 200 free, the elbows below the bottom edge.
    /// </summary>
    private static void Arms(Painter p, Frame f, bool tied)
    {
        var light = new FigureLight(new Vector2(0.4f, -1).normalized, C("#f0d8a8"), 0.45f);
        var skin = Figures.Skin(p.SeedFor(3), f, "#4a2c1c", "#b88e6e", 16);
        var sleeve = new NoiseBrush(C("#0e1014"), C("#2e3440"), 10 * f.Scale, 3, p.SeedFor(4), 1.5f);
        (Vector2 Elbow, Vector2 Wrist, bool ThumbLeft)[] arms = tied
            ? [(V(40, 300), V(280, 70), false), (V(460, 300), V(220, 70), true)]
            : [(V(80, 300), V(250, 60), false), (V(820, 300), V(650, 60), true)];
        foreach (var (elbow, wrist, thumbLeft) in arms)
        {
            var cuff = Vector2.Lerp(elbow, wrist, 0.55f);
            Figures.Limb(p, f, Vector2.Lerp(elbow, wrist, 0.45f), wrist, 48, 40, skin, 0, 200);
            var d = (wrist - elbow).normalized;
            Figures.Fist(p, f, wrist - d * 6, d, skin, light, 1.05f, thumbLeft);
            var sl = f.Line(elbow.x, elbow.y, cuff.x, cuff.y, 86);
            Ink.Over(p, sl, sleeve, 3);
            Figures.Form(p, f, sl, light, 100, 0.6f, 0.6f);
            var n = V(-d.y, d.x);
            p.Fill(f.Line(cuff.x - n.x * 40, cuff.y - n.y * 40, cuff.x + n.x * 40, cuff.y + n.y * 40, 10), C("#1a1e26"));
            if (!tied)
            {
                var burn = Vector2.Lerp(elbow, wrist, 0.9f);
                p.Fill(f.Line(burn.x - n.x * 20, burn.y - n.y * 20, burn.x + n.x * 20, burn.y + n.y * 20, 10), C("#8a1a10", 0.55f), softness: 3);
            }
        }
        if (!tied) return;
        // Turns of rope round both wrists where they cross, and the knot on top.
        var k = V(250, 90);
        for (var i = -1; i <= 1; i++) Cordage.Rope(p, 12 * f.Scale, f.P(k.x - 70, k.y + i * 18 - 6), f.P(k.x + 70, k.y + i * 18 + 6));
        Cordage.Rope(p, 11 * f.Scale, f.P(k.x - 6, k.y - 34), f.P(k.x + 6, k.y + 38));
        p.Fill(f.Ellipse(k.x, k.y, 16, 12), new NoiseBrush(C("#6a5030"), C("#c0a070"), 5 * f.Scale, 3, p.SeedFor(2), 1.6f));
        p.Stroke(f.Ellipse(k.x, k.y, 16, 12), 2, Ink.Outline);
        Lighting.Shade(p, new LinearGradientBrush(f.P(0, 40), f.P(0, 140), C("#ffffff"), C("#b0a090")));
    }

    private static void Hands(Painter p, bool tied) => Arms(p, new Frame(V(0, 0), 0), tied);

    private static void Door(Painter p, bool open)
    {
        p.Fill(Shape.Rect(20, 20, 480, 720), open ? C("#000000", 0f) : new LinearGradientBrush(V(0, 20), V(0, 740), C("#10161a"), C("#040505")));
        p.Stroke(Shape.Rect(20, 20, 480, 720), 20, Ink.Iron(new Frame(V(0, 380), 0), -360, 360));
        if (open)
        {
            var f = new Frame(V(20, 20), 0);
            p.Group(3, (Shape.Polygon(V(20, 20), V(130, 60), V(130, 700), V(20, 740)), Ink.Iron(f, 0, 120)));
            return;
        }
        for (var x = 60; x < 500; x += 60) p.Group(2, (Shape.Rect(x, 20, 14, 720), Ink.Iron(new Frame(V(x, 0), 90), 0, -14)));
        p.Group(2, (Shape.Rect(20, 350, 480, 20), C("#1a1c1e")));
        p.Group(2, (Shape.RoundedRect(360, 320, 120, 120, 10), C("#2a2c2e")));
        LockLamp(p, false, 420, 360);
    }

    private static void LockLamp(Painter p, bool green, float x = 45, float y = 45)
    {
        p.Fill(Shape.Circle(x, y, 22), green ? C("#40ff60") : C("#ff3020"));
        p.Glow(V(x, y), 50, green ? C("#40ff60") : C("#ff3020"), 0.5f);
    }

    private static void CellSink(Painter p)
    {
        Cell(p, 11);
        p.Fill(Shape.Line(V(900, 0), V(900, 340), 14), Ink.Iron(new Frame(V(900, 0), 90), -7, 7));
        p.Glow(V(1100, 0), 1000, C("#c9a44a"), 0.18f);
        Ink.FinishView(p, 0.5f);
    }

    private static void Sink(Painter p)
    {
        var basin = Shape.Polygon(V(20, 40), V(740, 40), V(680, 320), V(80, 320));
        p.Group(4, (basin, new LinearGradientBrush(V(0, 40), V(0, 320), C("#c8c4b4"), C("#8a8674"))), (Shape.Rect(340, 320, 80, 200), C("#6a6658")));
        p.Fill(Shape.Polygon(V(60, 60), V(700, 60), V(650, 280), V(110, 280)), new RadialGradientBrush(V(380, 200), 340, C("#4a3a20"), C("#6a6450"), C("#8a8674")));
        p.Fill(Shape.Ellipse(380, 220, 40, 16), C("#050505"));
        Ink.Speckle(p, new Rect(60, 60, 640, 220), null, 80, C("#5a3a18", 0.5f), 3, 12, 3);
    }

    private static void Knob(Painter p)
    {
        var brass = Ink.Chrome(new Frame(V(0, 90), 0), -80, 80);
        p.Group(3, (Shape.RoundedRect(70, 10, 40, 160, 12), brass), (Shape.RoundedRect(10, 70, 160, 40, 12), brass), (Shape.Circle(90, 90, 34), brass));
        p.Fill(Shape.Circle(90, 90, 12), C("#b01818"));
    }

    private static void Gush(Painter p)
    {
        foreach (var x in new[] { 190f, 570f })
            p.Fill(Shape.Polygon(V(x - 10, 20), V(x + 10, 20), V(x + 40, 300), V(x - 40, 300)), new LinearGradientBrush(V(0, 0), V(0, 300), C("#6a4a20", 0.8f), C("#4a3414", 0.5f)));
        p.Fill(Shape.Ellipse(380, 300, 300, 70), C("#5a4220", 0.8f));
        p.Stroke(Shape.Ellipse(380, 300, 180, 40), 6, C("#8a6a3a", 0.7f));
    }

    private static void Phone(Painter p, float w)
    {
        p.Group(3, (Shape.RoundedRect(60, 120, w - 120, 360, 40), C("#101010")));
        p.Group(2, (Shape.RoundedRect(40, 60, w - 80, 80, 40), C("#181818")));
        p.Fill(Shape.Circle(w / 2, 300, 130), C("#1a1a1a"));
        for (var d = 0; d < 10; d++)
        {
            var a = HoleDegrees(d) * Mathf.Deg2Rad;
            p.Fill(Shape.Circle(w / 2 + MathF.Cos(a) * 95, 300 - MathF.Sin(a) * 95, 20), C("#d8d0bc"));
        }
        p.Fill(Shape.Circle(w / 2, 300, 50), C("#d8d0bc"));
        Ink.Sheen(p, Shape.Line(V(90, 140), V(90, 440), 5), 0.2f);
    }

    private static void Cage(Painter p, bool open)
    {
        var wire = C("#6a6a64");
        var x0 = open ? 400f : 20f;
        if (open)
        {
            for (var y = 20; y <= 580; y += 40) p.Fill(Shape.Line(V(x0, y), V(470, y + 20), 3), wire);
            return;
        }
        for (var x = 20; x <= 460; x += 40) p.Fill(Shape.Line(V(x, 20), V(x, 580), 3), wire);
        for (var y = 20; y <= 580; y += 40) p.Fill(Shape.Line(V(20, y), V(460, y), 3), wire);
        p.Stroke(Shape.Rect(20, 20, 440, 560), 8, C("#3a3a36"));
        p.Group(2, (Shape.RoundedRect(220, 520, 40, 40, 6), Ink.Brass(new Frame(V(0, 540), 0), -20, 20)));
        p.Stroke(Shape.Arc(240, 520, 14, 180, 180, 5), 5, C("#8a8a84"));
    }

    private static void CarPaper(Painter p)
    {
        p.Group(3, (Shape.Polygon(V(10, 20), V(190, 10), V(184, 130), V(16, 124)), C("#e8e0cc")));
        // The same blue crayon car as on the paper itself.
        p.Fill(Shape.RoundedRect(40, 50, 120, 40, 12), C("#2a4aa8", 0.8f));
        p.Fill(Shape.Circle(66, 94, 12), C("#1a1a1a")); p.Fill(Shape.Circle(134, 94, 12), C("#1a1a1a"));
    }

    private static void ArmatureCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "CellCenter", 0.75f);
        // The caged bulb's light falls on my hands held up to the bar; the rest of the cell sinks away.
        p.Glow(V(1110, 460), 760, C("#c9a44a"), 0.16f, 0.7f);
        Ink.FinishView(p, 0.6f);
    }

    /// <summary>My arms held up to the bar in the close-up, the sleeves sinking into the dark below.</summary>
    private static void CloseHands(Painter p, bool tied)
    {
        var arms = new Painter(p.Width, p.Height, p.Seed);
        if (tied) TiedFists(arms, new Frame(V(p.Width / 2f, p.Height * 0.4f), 0, 2.05f));
        else Arms(arms, new Frame(V(0, 400 - 200 * 1.11f), 0, 1.11f), tied);
        var t = arms.ToTexture();
        var px = t.Pixels;
        for (var y = 0; y < t.height; y++)
        {
            var keep = Math.Clamp((t.height - 8 - y) / (t.height * (tied ? 0.2f : 0.3f)), 0f, 1f);
            if (keep >= 1) continue;
            for (var x = 0; x < t.width; x++) px[(y * t.width + x) * 4 + 3] = (byte)(px[(y * t.width + x) * 4 + 3] * keep * keep);
        }
        t.Apply();
        p.DrawTexture(t, new Rect(0, 0, p.Width, p.Height));
    }

    /// <summary>
    /// Close up, my wrists crossed and lashed fill the frame: forearms up from the dark below, fists clenched
    /// white above the crossing, and heavy turns of rope biting in round both wrists with the knot on top.
    /// </summary>
    private static void TiedFists(Painter p, Frame f)
    {
        var light = new FigureLight(new Vector2(0.35f, -1).normalized, C("#f0d8a8"), 0.55f);
        var skin = Figures.Skin(p.SeedFor(3), f, "#4a2c1c", "#c09474", 14);
        // The far arm first (up to the left), then the near one crossing over it (up to the right); the sleeves are below the frame.
        foreach (var (elbow, wrist) in new[] { (V(170, 200), V(-40, 4)), (V(-170, 200), V(40, 4)) })
        {
            var d = (wrist - elbow).normalized; var n = V(-d.y, d.x);
            var fore = Figures.Segment(f, elbow, wrist, 0, 34, 0.55f, 32, 0.85f, 25, 1.05f, 23);
            Ink.Over(p, fore, skin, 3);
            // The tendons of the wrist standing out from the grip, the veins on the inside of the arm.
            foreach (var k in new[] { -10f, 4f })
            {
                var a = Vector2.Lerp(elbow, wrist, 0.6f) + n * k; var b = wrist + n * k * 0.6f;
                p.Fill(f.Line(a.x, a.y, b.x, b.y, 4).Within(fore), light.Tint, BlendMode.Add, softness: 2 * f.Scale, opacity: 0.12f);
            }
            Figures.Form(p, f, fore, light, 90, 0.7f);
            Fist(p, f, wrist - d * 8, d, skin, light, d.x < 0 ? -1 : 1);
        }
        // Where the rope bites, the skin is rubbed raw.
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(s * 30, 24, 26, 20), C("#8a2a1a", 0.35f), softness: 8 * f.Scale);
        void Turn(Outline o, float w)
        {
            o.Stroke(p, w + 5, w + 5, Ink.Outline);
            o.Stroke(p, w, w, C("#8a6c40"));
            o.Stroke(p, w * 0.4f, w * 0.4f, C("#c8a874", 0.5f));
            // The lay of the strands: slanted twists spaced along the rope, each with a lit edge.
            var pts = o.Points; var gap = w * 0.7f; var run = 0f;
            for (var i = 1; i < pts.Count; i++)
            {
                var a = pts[i - 1]; var seg = pts[i] - a; var len = seg.magnitude;
                if (len < 1e-3f) continue;
                var d = seg / len; var n = V(-d.y, d.x);
                for (; run < len; run += gap)
                {
                    var q = a + d * run;
                    var s0 = q - n * w * 0.48f - d * w * 0.28f; var s1 = q + n * w * 0.48f + d * w * 0.28f;
                    p.Fill(f.Line(s0.x, s0.y, s1.x, s1.y, 2.6f), C("#2a1c0a", 0.75f));
                    p.Fill(f.Line(s0.x + d.x * 2.5f, s0.y + d.y * 2.5f, s1.x + d.x * 2.5f, s1.y + d.y * 2.5f, 1.6f), C("#e0c890", 0.45f));
                }
                run -= len;
            }
        }
        // Three turns round both wrists, each bowing round the arms' roundness, then one binding them between.
        for (var i = 0; i < 3; i++)
        {
            var y = 6 + i * 17f;
            new Outline(f, -72, y + 6).Curve(-40, y + 16, 40, y + 16, 72, y + 6).Stroke(p, 18, 18, C("#000000", 0.5f), 6 * f.Scale);
            Turn(new Outline(f, -70, y + 2).Curve(-38, y + 12, 38, y + 12, 70, y + 2), 13);
            new Outline(f, -60, y + 1).Curve(-30, y + 8, 30, y + 8, 60, y + 1).Stroke(p, 3, 3, light.Tint.WithAlpha(0.35f));
        }
        Turn(new Outline(f, -6, -12).Curve(-12, 18, 10, 48, 4, 72), 12);
        // The knot on top, and the cut ends hanging off it frayed.
        var knot = f.Ellipse(4, -4, 20, 15);
        p.Fill(knot.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(knot, new NoiseBrush(C("#5a4020"), C("#c8a878"), 4 * f.Scale, 3, p.SeedFor(2), 1.6f));
        Figures.Form(p, f, knot, light, 40, 0.6f);
        foreach (var (dx, dy) in new[] { (-24f, -40f), (30f, -44f) })
        {
            var end = new Outline(f, 4, -4).Curve(dx * 0.3f, -20, dx * 0.8f, dy + 10, dx, dy);
            Turn(end, 10);
            for (var k = 0; k < 4; k++) p.Fill(f.Line(dx, dy, dx + (k - 1.5f) * 6, dy - 12 - 4 * (k % 2), 1.6f), C("#c8b080", 0.8f));
        }
        Lighting.Shade(p, new LinearGradientBrush(f.P(0, -120), f.P(0, 120), C("#ffffff"), C("#a09080")));
    }

    /// <summary>
    /// A clenched fist from the side its knuckles face me: the back of the hand, four fingers rolled tight into
    /// the palm one under another, the thumb clamped across them. <paramref name="side"/> (±1) puts the thumb on that side.
    /// </summary>
    private static void Fist(Painter p, Frame f, Vector2 wrist, Vector2 d, Brush skin, FigureLight light, float side)
    {
        var a = f.P(wrist.x, wrist.y); var b = f.P(wrist.x + d.x, wrist.y + d.y);
        var h = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * 180 / MathF.PI, f.Scale);
        var back = Figures.Segment(h, V(0, 0), V(52, 0), 0, 24, 0.6f, 32, 1, 33);
        Ink.Over(p, back, skin, 3);
        Figures.Form(p, h, back, light, 70, 0.6f, 0.7f);
        // The tendons fanning from the wrist to the knuckles.
        for (var i = 0; i < 4; i++) p.Fill(h.Line(6, (i - 1.5f) * 6, 48, (i - 1.5f) * 14, 3).Within(back), light.Tint, BlendMode.Add, softness: 2 * h.Scale, opacity: 0.14f);
        for (var i = 0; i < 4; i++)
        {
            var y = (i - 1.5f) * 16 * side;
            var roll = Figures.Segment(h, V(50, y), V(78, y * 0.95f), 0, 9, 0.5f, 9.5f, 1, 8.5f);
            Ink.Over(p, roll, skin, 2.5f);
            Figures.Form(p, h, roll, light, 30, 0.55f, 0.5f);
            p.Fill(h.Ellipse(55, y, 5, 4.5f), light.Tint, BlendMode.Add, softness: 2.5f * h.Scale, opacity: 0.2f); // the knuckle
            p.Fill(h.Ellipse(76, y * 0.95f, 4, 7), C("#000000", 0.3f), softness: 2 * h.Scale); // the roll turning under into the palm
        }
        // The thumb wrapped across the front of the first two fingers.
        var thumb = Figures.Segment(h, V(14, -30 * side), V(72, -10 * side), 0, 10, 0.45f, 12, 1, 9.5f);
        Ink.Over(p, thumb, skin, 2.5f);
        Figures.Form(p, h, thumb, light, 40, 0.55f, 0.7f);
        p.Fill(h.Ellipse(70, -10 * side, 6, 5), C("#e0b898", 0.55f), softness: 1.5f * h.Scale);
    }

    private static void RebarTip(Painter p)
    {
        var f = new Frame(V(0, 70), 0);
        Bar(p, f, 200, 40, 1);
        p.Fill(f.Poly(196, -20, 250, -8, 228, 0, 256, 10, 196, 20), new LinearGradientBrush(f.P(196, 0), f.P(256, 0), C("#6a3a1a"), C("#c89068")));
        p.Stroke(f.Poly(196, -20, 250, -8, 228, 0, 256, 10, 196, 20), 2, Ink.Outline);
    }

    private static void Fibres(Painter p)
    {
        var seed = p.SeedFor(1);
        for (var i = 0; i < 40; i++)
        {
            var a = V(90, 60); var d = V(Hash.Unit(i, seed) - 0.5f, Hash.Unit(i, seed + 1) - 0.5f) * 160;
            p.Fill(Shape.Line(a + d * 0.3f, a + d, 1.5f), C("#c8b080", 0.8f));
        }
    }

    private static void TelephoneCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "CellSink", 0.8f);
        p.Group(5, (Shape.RoundedRect(620, 140, 980, 940, 80), new LinearGradientBrush(V(620, 0), V(1600, 0), C("#050505"), C("#2a2a2a"), C("#0a0a0a"))));
        // Number plate under the disc: each digit shows through its hole.
        p.Fill(Shape.Circle(DialCX, DialCY, DialR), C("#d8d0bc"));
        for (var d = 0; d < 10; d++)
        {
            var a = HoleDegrees(d) * Mathf.Deg2Rad;
            p.Text(d.ToString(), DialCX + MathF.Cos(a) * HoleRing, DialCY - MathF.Sin(a) * HoleRing - 26, 52, C("#1a1a1a"), TextAlign.Center, bold: true);
        }
        Ink.FinishView(p, 0.45f);
    }

    private static void Dial(Painter p)
    {
        var c = DialR;
        var holes = new Shape[10];
        for (var d = 0; d < 10; d++)
        {
            var a = HoleDegrees(d) * Mathf.Deg2Rad;
            holes[d] = Shape.Circle(c + MathF.Cos(a) * HoleRing, c - MathF.Sin(a) * HoleRing, HoleR);
        }
        // The holes are cut through, so the plate's numbers show beneath as the disc turns.
        var disc = new CutShape(Shape.Circle(c, c, c - 4), holes);
        p.Shadow(disc, 3, 6, 8, Color.black.WithAlpha(0.5f));
        p.Stroke(disc, 4, Ink.Outline);
        p.Fill(disc, new RadialGradientBrush(V(c - 80, c - 80), c * 1.3f, C("#3a3a3a"), C("#101010"), C("#000000")));
        foreach (var h in holes) p.Stroke(h, 4, C("#5a5a5a"));
        p.Fill(Shape.Circle(c, c, 130), C("#d8d0bc"));
        p.Stroke(Shape.Circle(c, c, 130), 4, C("#5a5a5a"));
        Ink.Sheen(p, Shape.Arc(c, c, c - 30, 200, 50, 8), 0.3f);
    }

    private static void FingerStop(Painter p)
    {
        var f = new Frame(V(40, 30), 30);
        p.Group(2, (f.Poly(0, -10, 90, -14, 110, 0, 90, 14, 0, 10), Ink.Chrome(f, -14, 14)));
    }

    private static void Pedal(Painter p) => p.Group(3, (Shape.RoundedRect(20, 20, 260, 60, 20), Ink.Chrome(new Frame(V(0, 50), 0), -30, 30)), (Shape.Rect(130, 70, 40, 40), C("#101010")));

    private static void NumberBox(Painter p)
    {
        p.Group(3, (Shape.RoundedRect(10, 10, 400, 100, 12), C("#0a120a")));
        p.Stroke(Shape.RoundedRect(24, 24, 372, 72, 8), 2, C("#40ff60", 0.4f));
    }

    private static void Lid(Painter p, bool top)
    {
        var skin = new LinearGradientBrush(V(0, top ? 0 : 600), V(0, top ? 600 : 0), C("#000000"), C("#0a0404"), C("#2a1010"));
        var edge = top ? Shape.Polygon(V(0, 0), V(2220, 0), V(2220, 480), V(1110, 600), V(0, 480)) : Shape.Polygon(V(0, 600), V(2220, 600), V(2220, 120), V(1110, 0), V(0, 120));
        p.Fill(edge, skin, softness: 30);
    }

    private static void Buzz(Painter p)
    {
        for (var i = 0; i < 6; i++) p.Stroke(Shape.Rect(20 + i * 6, 20 + i * 4, 480 - i * 12, 720 - i * 8), 2, C("#c8d8ff", 0.15f));
        p.Fill(Shape.Rect(0, 0, 520, 740), C("#8090ff", 0.06f), BlendMode.Add);
    }

    private static void Rise(Painter p)
    {
        p.Fill(Shape.Ellipse(350, 480, 300, 90), C("#000000", 0.6f), softness: 30);
        p.Fill(Shape.Polygon(V(240, 580), V(260, 200), V(300, 120), V(400, 120), V(440, 200), V(460, 580)), C("#000000", 0.55f), softness: 24);
        p.Fill(Shape.Circle(350, 80, 60), C("#000000", 0.55f), softness: 20);
    }

    private static void Spill(Painter p)
    {
        p.Fill(Shape.Polygon(V(340, 0), V(800, 0), V(1000, 860), V(0, 860)), new LinearGradientBrush(V(0, 0), V(0, 860), C("#c8dcf0", 0.4f), C("#c8dcf0", 0.05f)), BlendMode.Add, softness: 40);
    }

    private static void Dust(Painter p) => Ink.Speckle(p, new Rect(0, 0, 440, 700), null, 140, C("#e8f0ff", 0.5f), 1, 3, 1);

    private static void Cages(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 400, 680), new LinearGradientBrush(V(0, 0), V(0, 680), C("#8a9aa8"), C("#3a4650")));
        for (var k = 4; k >= 0; k--)
        {
            var s = 1 - k * 0.17f; var x0 = 200 - 200 * s; var w = 400 * s; var y0 = 340 - 300 * s; var h = 600 * s;
            for (var x = 0; x <= 8; x++) p.Fill(Shape.Line(V(x0 + 2, y0 + x * h / 16), V(x0 + 2, y0 + h), 4 * s), C("#1a2028", 0.9f));
            for (var x = 0; x <= 8; x++) p.Fill(Shape.Line(V(x0 + w - 2, y0 + x * h / 16), V(x0 + w - 2, y0 + h), 4 * s), C("#1a2028", 0.9f));
            p.Fill(Shape.Line(V(x0, y0 + h), V(x0 + w, y0 + h), 3), C("#1a2028", 0.6f));
        }
    }
}
