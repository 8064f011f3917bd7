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
        p.Fill(Shape.Polygon(V(320, 320), V(580, 280), V(720, 420), V(620, 640), V(360, 620)), new NoiseBrush(C("#1a1410"), C("#3a3028"), 12, 3, p.SeedFor(2), 1.8f));
        p.Fill(Shape.Line(V(1670, 560), V(1680, 60), 8), C("#101010"));
        p.Fill(Shape.Line(V(1680, 60), V(2220, 50), 8), C("#101010"));
        p.Glow(V(1440, 120), 900, C("#c9a44a"), 0.3f);
        p.Fill(Shape.Circle(1440, 120, 30), C("#fff0c0"));
        for (var i = -2; i <= 2; i++) p.Fill(Shape.Line(V(1440 + i * 14, 84), V(1440 + i * 16, 156), 3), C("#1a1a1a"));
        Ink.FinishView(p, 0.5f);
    }

    private static void Rebar(Painter p)
    {
        var f = new Frame(V(20, 110), -6);
        p.Group(3, (f.Line(0, 0, 360, 0, 30), new NoiseBrush(C("#3a1a0c"), C("#8a4a22"), 6, 3, p.SeedFor(1), 1.8f)));
        for (var x = 20; x < 360; x += 26) p.Fill(f.Line(x, -15, x + 10, 15, 5), C("#2a1008"));
        p.Fill(f.Poly(360, -15, 400, -4, 380, 6, 402, 14, 360, 15), C("#6a3a1a"));
    }

    private static void Hands(Painter p, bool tied)
    {
        var skin = new LinearGradientBrush(V(0, 40), V(0, 200), C("#8a6a56"), C("#4a3428"), C("#1a120c"));
        if (tied)
        {
            p.Group(3, (Shape.Polygon(V(40, 200), V(200, 40), V(260, 90), V(140, 200)), skin), (Shape.Polygon(V(460, 200), V(300, 40), V(240, 90), V(360, 200)), skin));
            Cordage.Rope(p, 18, V(180, 70), V(320, 70)); Cordage.Rope(p, 18, V(170, 100), V(330, 100)); Cordage.Rope(p, 14, V(250, 60), V(250, 120));
            return;
        }
        p.Group(3, (Shape.Polygon(V(60, 200), V(200, 40), V(280, 70), V(180, 200)), skin), (Shape.Polygon(V(840, 200), V(700, 40), V(620, 70), V(720, 200)), skin));
        p.Fill(Shape.Rect(200, 60, 60, 14), C("#6a1a10", 0.6f)); p.Fill(Shape.Rect(640, 60, 60, 14), C("#6a1a10", 0.6f));
    }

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
        Ink.FinishView(p, 0.45f);
    }

    private static void CloseHands(Painter p, bool tied)
    {
        var skin = new RadialGradientBrush(V(350, 160), 520, C("#b89478"), C("#7a5a46"), C("#2a1c14"));
        if (!tied)
        {
            p.Group(4, (Shape.Polygon(V(0, 360), V(300, 120), V(400, 200), V(140, 400)), skin), (Shape.Polygon(V(1000, 360), V(700, 120), V(600, 200), V(860, 400)), skin));
            p.Fill(Shape.Line(V(320, 150), V(380, 190), 16), C("#7a1a10", 0.6f)); p.Fill(Shape.Line(V(680, 150), V(620, 190), 16), C("#7a1a10", 0.6f));
            return;
        }
        p.Group(4, (Shape.Polygon(V(0, 360), V(260, 110), V(360, 190), V(120, 400)), skin), (Shape.Polygon(V(700, 360), V(440, 110), V(340, 190), V(580, 400)), skin));
        for (var i = 0; i < 4; i++) Cordage.Rope(p, 30, V(230, 120 + i * 28), V(470, 120 + i * 28));
        Cordage.Rope(p, 40, V(350, 100), V(350, 260));
        p.Fill(Shape.Ellipse(350, 200, 60, 40), new NoiseBrush(C("#6a5030"), C("#c0a070"), 6, 3, p.SeedFor(2), 1.6f));
    }

    private static void RebarTip(Painter p)
    {
        var f = new Frame(V(0, 70), 0);
        p.Group(3, (f.Line(0, 0, 200, 0, 40), new NoiseBrush(C("#3a1a0c"), C("#8a4a22"), 8, 3, p.SeedFor(1), 1.8f)));
        p.Fill(f.Poly(200, -20, 250, -8, 228, 0, 256, 10, 200, 20), C("#6a3a1a"));
        for (var x = 10; x < 200; x += 30) p.Fill(f.Line(x, -20, x + 12, 20, 6), C("#2a1008"));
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
