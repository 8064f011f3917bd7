/*
 * Describes the loft room's pictures as a list of named pieces, each pairing a name and, for
 * props, a rectangle with a function that paints it. Pieces builds the list and the other methods
 * do the drawing. View painters work in room coordinates on a 2220 by 1080 canvas, while prop
 * painters work from their own top left corner, so moving a prop means changing its rectangle in
 * Pieces. Painting order is depth: what is filled later covers what came before. Where a thing has
 * several states, one painter takes a flag or number and is registered once per state. The dial
 * and coordinate key positions are public and shared between the list and the painters.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 11, the loft under the roof in moonlight through gaps in the tiles: the chimney with its fuse box
/// and the tally marks, the beast before its propped crate, the iron partition; the rocking chair and the
/// crutch; the lever keypad; the workshop with the brass automaton, its chest of dials and wiring; and
/// him, in seven stages of the fight. Dials are painted face-up at "1" so a room turns them by 36° a step.
/// </summary>
internal static class Scene11LoftArt
{
    public const string SCENE = SceneNames.Scene11Loft;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Layout of the dial row, in room coordinates. Pieces hangs the wrenches, pointers and arrow
    /// tabs off these two numbers, and Dial takes its radius from DialSize, so a change here moves
    /// or resizes the whole group.
    /// </summary>
    public const float DialSize = 210, DialTop = 420;
    /// <summary>
    /// Left edge of dial i, counted from 0: 615, 840, 1065 and 1290. The step of 225 leaves 15
    /// between dials that are 210 wide, and the last one ends at 1500, just short of the open chest
    /// door at 1505.
    /// </summary>
    public static float DialX(int i) => 615 + i * 225;
    /// <summary>
    /// The index is the key's place in the panel's single row, which CoordX turns into a position.
    /// Blueprint works out indexes from the pattern of letter pairs, so reordering the names would
    /// also change what the blueprint shows.
    /// </summary>
    public static readonly string[] Coords = ["A1", "A2", "B1", "B2", "C1", "C2"];
    /// <summary>Keypad keys in reading order, four to a row: 1-4, 5-8, 9 0 clear check.</summary>
    public static readonly string[] KeypadKeys = ["Key1", "Key2", "Key3", "Key4", "Key5", "Key6", "Key7", "Key8", "Key9", "Key0", "KeyClear", "KeyCheck"];

    /// <summary>
    /// Registers the room's views and props. The painters are passed as delegates and take their
    /// sizes from literals that match the rectangles here, so resizing a rectangle usually means
    /// editing the painter too.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        var l = new PieceList(SCENE)
            .View("LoftStart", LoftStart)
            .Prop("FuseZoomControl", 1010, 385, 160, 150, p => FuseBox(p, 160, false))
            .Prop("TallyMarks", 900, 330, 380, 70, Tally)
            .Prop("PartitionClosed", 1440, 180, 420, 760, p => Partition(p, false))
            .Prop("ToSecondPart", 1440, 180, 420, 760, p => Partition(p, true))
            .Prop("TrapCrate", 860, 540, 420, 380, p => Crate(p, false))
            .Prop("CrateProp", 1060, 680, 120, 240, Stick)
            .Prop("CrateShut", 860, 680, 420, 240, p => Crate(p, true))
            .Prop("Beast", 660, 540, 520, 400, Beast)
            .Prop("BeastEyes", 920, 640, 140, 50, Eyes, false)
            .Prop("AmuletOnBeam", 1340, 300, 90, 150, Amulet)
            .Prop("LeftControl", 350, 180, 260, 600, Gap)
            .Prop("HatchDown", 360, 830, 420, 120, Hatch)
            .View("LoftLeft", LoftLeft)
            .Prop("RockingChair", 900, 340, 480, 600, Chair)
            .Prop("CrutchPickup", 1300, 300, 160, 640, Crutch)
            .View("FuseZoom", FuseZoom)
            .Prop("FuseCover", 760, 190, 700, 600, p => Cover(p, false))
            .Prop("FuseCoverDown", 760, 190, 700, 600, p => Cover(p, true), false)
            .Prop("KeypadOpen", 800, 230, 620, 520, p => MiniKeypad(p, 620, 520))
            .View("KeypadCloseUp", KeypadCloseUp)
            .Prop("SwitchOff", 1500, 200, 360, 560, p => KnifeSwitch(p, false), false)
            .Prop("SwitchOn", 1500, 200, 360, 560, p => KnifeSwitch(p, true), false)
            .View("LoftSecond", LoftSecond)
            .Prop("StripperPickup", 520, 620, 130, 130, p => IconArt.Inlay(p, "Stripper", new Rect(0, 0, 130, 130)))
            .Prop("WrenchPickup", 420, 300, 140, 140, p => IconArt.Inlay(p, "Wrench", new Rect(0, 0, 140, 140)))
            .Prop("ChuckPickup", 760, 610, 120, 120, p => IconArt.Inlay(p, "Chuck", new Rect(0, 0, 120, 120)))
            .Prop("DenDoor", 1240, 420, 300, 520, Den)
            .Prop("RobotControl", 1200, 150, 400, 800, p => Robot(p, false))
            .Prop("RobotAside", 1440, 150, 400, 800, p => Robot(p, true))
            .Prop("ToStartPart", 1680, 180, 200, 760, PartitionEdge)
            .View("RobotCloseUp", RobotCloseUp)
            .Prop("WireInit", 345, 140, 260, 460, p => Wire(p, 0))
            .Prop("WireBare", 345, 140, 260, 460, p => Wire(p, 1))
            .Prop("WireWithChuck", 345, 140, 260, 460, p => Wire(p, 2))
            .Prop("StripperFX", 345, 420, 260, 220, StripperBite, false)
            .Prop("ChuckFX", 345, 420, 260, 220, p => Wire(p, 3), false)
            .Prop("Spark1", 405, 500, 200, 200, p => Spark(p, 1), false)
            .Prop("Spark2", 405, 500, 200, 200, p => Spark(p, 2), false)
            .Prop("PowerOn", 560, 120, 1140, 200, Power, false)
            .Prop("WrenchSocket", 405, 630, 140, 140, Socket)
            .Prop("Blueprint", 1525, 200, 342, 504, p => Ink.Scaled(p, 380, 560, Blueprint))
            .Prop("GreenLamp", 1360, 150, 140, 140, p => Lamp(p, true), false)
            .Prop("GreenLampOff", 1360, 150, 140, 140, p => Lamp(p, false), false)
            .View("FightView", FightView)
            .Prop("Fist", 1240, 640, 520, 440, Fist, false)
            .Prop("FightVignette", 0, 0, 2220, 1080, Vignette, false);
        for (var i = 0; i < 4; i++)
        {
            var k = i; var x = DialX(i);
            // The dial is painted in a single position with its centre at the middle of a square,
            // so turning the square about its centre keeps the disc in place.
            l.Prop("Dial" + (i + 1), x, DialTop, DialSize, DialSize, Dial);
            l.Prop("Wrench" + (i + 1), x + DialSize / 2 - 80, DialTop - 70, 160, 120, DialWrench, false);
            // Centred on the dial, since half of the 40 wide picture is subtracted from the dial's
            // middle. The tip lies 40 down, at y 430, just over the brass rim that begins at 428
            // and clear of the numbers.
            l.Prop("DialPointer" + (i + 1), x + DialSize / 2 - 20, DialTop - 30, 40, 44, Pointer, false);
            // The tabs sit 20 below the dial. The left one starts 5 outside the dial's edge and
            // the right one ends 5 outside it, so neighbouring dials' tabs stay 5 apart: x + 215
            // against x + 220.
            l.Prop("Left" + (i + 1), x - 5, DialTop + DialSize + 20, 90, 80, p => Tab(p, false));
            l.Prop("Right" + (i + 1), x + DialSize - 85, DialTop + DialSize + 20, 90, 80, p => Tab(p, true));
        }
        for (var i = 0; i < 6; i++)
        {
            // Declared inside the loop so that each painter captures its own name. The loop
            // variable i is a single variable shared by every lambda made in the loop.
            var name = Coords[i];
            // Uses the position and size CoordKeys uses when it paints the unpressed key into the
            // view, so the pressed picture covers it exactly.
            l.Prop("Coord" + name, CoordX(i), CoordTop, 120, 90, p => PressedCoordKey(p, name));
        }
        for (var i = 0; i < 12; i++)
        {
            // A copy for the lambdas to capture. Capturing i itself would give every key the
            // loop's final value, 12, if the painters run after the loop has ended.
            var k = i;
            // Four columns and three rows, 260 apart. Integer division gives the row: i = 6 is
            // column 2, row 1, so x = 900 and y = 440. The order has to stay that of KeypadKeys,
            // KeyPlate and Lever.
            float x = 380 + i % 4 * 260, y = 180 + i / 4 * 260;
            l.Prop(KeypadKeys[i], x, y, 200, 220, p => KeyPlate(p, k));
            // The offset of 60 puts the lever's shaft, centred on x 40 in its own picture, over x
            // 100 of the plate, which is the middle of the slot KeyPlate cuts.
            l.Prop(KeypadKeys[i] + "Lever", x + 60, y + 20, 80, 150, p => Lever(p, k), false);
        }
        for (var s = 0; s < 7; s++)
        {
            // Copied for the same reason as in the loops above. Each of the stages 0 to 6 gets an
            // idle and a hit picture over one rectangle, fourteen pieces in all.
            var k = s;
            l.Prop("CriminalIdle" + s, 460, 40, 1300, 1040, p => Criminal(p, k, false), false);
            l.Prop("CriminalHit" + s, 460, 40, 1300, 1040, p => Criminal(p, k, true), false);
        }
        return l.Items;
    }

    /// <summary>
    /// The roof, moonlight and floor shared by several views. It clears the canvas, so it has to be
    /// the first call in a view. The number n feeds the wood grain and the places of the light
    /// shafts, and each view passes its own so that the roofs differ.
    /// </summary>
    private static void Rafters(Painter p, int n)
    {
        p.Clear(C("#0a0c10"));
        p.Fill(Shape.Polygon(V(0, 0), V(2220, 0), V(2220, 700), V(0, 700)), Ink.Wood(p, n, "#0c0906", "#2a1e14", 20, vertical: true));
        // Rafters slanting from the ridge, and moonlight through gaps in the tiles.
        for (var i = -2; i < 14; i++)
        {
            // Where the rafter meets the floor. Its top is drawn in to 0.3 of the distance from
            // the ridge at x 1110: a foot at 0 has its top at 777. Starting at -2 and ending at 13
            // puts some feet outside the canvas, which fills the slanting corners.
            var x = i * 200f;
            var r = Shape.Polygon(V(1110 + (x - 1110) * 0.3f - 24, 0), V(1110 + (x - 1110) * 0.3f + 24, 0), V(x + 40, 900), V(x - 40, 900));
            // The mask keeps the grain number between 0 and 3 even for the negative indexes, as -2
            // & 3 is 2 and -1 & 3 is 3. The remainder operator would give negative values there.
            p.Group(3, (r, Ink.Wood(p, n + 1 + (i & 3), "#120c08", "#3a2a1a", 6, vertical: true)));
        }
        var seed = p.SeedFor(n + 9);
        for (var k = 0; k < 5; k++)
        {
            // Hash.Unit serves as a fraction of the 1600 wide span, so a shaft starts somewhere
            // from x 300 and slants 160 to the right on its way down. The place depends only on k
            // and the seed.
            var x = 300 + 1600 * Hash.Unit(k, seed);
            Lighting.Shaft(p, V(x, 0), 30, V(x + 160, 900), 160, C("#9fb4c8"), 0.12f, n + 20 + k);
        }
        // Laid last because the rafters run down to y 900 and the boards begin at 880, so the
        // floor hides the rafters' cut ends.
        Woodwork.Boards(p, new Rect(0, 880, 2220, 200), n + 5, "#140e08", "#3a2a1a");
    }

    private static void LoftStart(Painter p)
    {
        Rafters(p, 1);
        // The brick chimney in the centre, a beam across it.
        Masonry.Bricks(p, Shape.Rect(960, 0, 260, 900), 30, 70, 28);
        // Two dark strips down the chimney's sides make the flat brickwork read as a solid block.
        // They come before the beam, which would otherwise be darkened where it crosses.
        p.Fill(Shape.Rect(960, 0, 40, 900), C("#000000", 0.35f)); p.Fill(Shape.Rect(1180, 0, 40, 900), C("#000000", 0.45f));
        // The beam covers y 320 to 400, and the TallyMarks piece lies at 330 to 400, so the
        // scratches fall on the wood. Moving the beam means moving that piece and the amulet's as
        // well.
        p.Group(3, (Shape.Rect(0, 320, 2220, 80), Ink.Wood(p, 40, "#1a1008", "#4a3420", 5)));
        Ink.FinishView(p, 0.5f);
    }

    private static void FuseBox(Painter p, float w, bool open)
    {
        // Measures are mostly fractions of w, so the box grows with its width. At w = 160 it is
        // 140 wide and 128 high, ending at y 138 inside the 150 high picture.
        var box = Shape.RoundedRect(10, 10, w - 20, w * 0.8f, 6);
        p.Group(3, (box, new NoiseBrush(C("#3a1a0c"), C("#7a4a2a"), 8, 3, p.SeedFor(1), 1.6f)));
        p.Fill(Shape.Circle(w / 2, w * 0.42f, w * 0.08f), C("#0a0a0a"));
        p.Fill(Shape.Polygon(V(w / 2 - 6, w * 0.2f), V(w / 2 + 10, w * 0.2f), V(w / 2 - 2, w * 0.36f), V(w / 2 + 8, w * 0.36f), V(w / 2 - 10, w * 0.6f), V(w / 2, w * 0.4f), V(w / 2 - 10, w * 0.4f)), C("#c9a44a"));
        Ink.Speckle(p, new Rect(0, 0, w, w), box, 30, C("#c06a2a", 0.6f), 1, 4, 2);
    }

    private static void Tally(Painter p)
    {
        // Scratched into the beam: 3, 5, 1, 7.
        int[] groups = [3, 5, 1, 7];
        var x = 20f;
        foreach (var g in groups)
        {
            for (var i = 0; i < g; i++) { p.Fill(Shape.Line(V(x + i * 12, 14), V(x + i * 12 + 3, 56), 3.5f), C("#c8b898", 0.85f)); }
            // Moves past the group by 12 for each stroke and adds a gap of 40. The groups start at
            // x 20, 96, 196 and 248, and the last stroke begins at 320, inside the 380 wide
            // picture.
            x += g * 12 + 40;
        }
    }

    /// <summary>
    /// The rail and motor are painted first for both states. The open state then draws a lit
    /// passage and returns, and the rest of the method is the closed sheet.
    /// </summary>
    private static void Partition(Painter p, bool open)
    {
        p.Fill(Shape.Rect(0, 20, 420, 20), Ink.Iron(new Frame(V(0, 30), 0), -10, 10));
        var motor = Shape.RoundedRect(300, 0, 100, 60, 8);
        p.Group(2, (motor, C("#2a2a28")));
        if (open)
        {
            p.Fill(Shape.Rect(10, 40, 300, 720), new LinearGradientBrush(V(0, 40), V(0, 760), C("#2a2418"), C("#0a0806")));
            p.Glow(V(160, 400), 260, C("#c9a44a"), 0.18f);
            // The leaf slid aside, seen as a strip 100 wide. The frame is turned by 90°, so its
            // cross axis runs against x, and the range 0 to -100 shades the iron from x 310 to
            // 410.
            p.Group(3, (Shape.Rect(310, 40, 100, 720), Ink.Iron(new Frame(V(310, 0), 90), 0, -100)));
            p.Glow(V(350, 30), 40, C("#ffe080"), 0.5f);
            return;
        }
        var sheet = Shape.Rect(10, 40, 400, 720);
        p.Group(3, (sheet, new NoiseBrush(C("#16181a"), C("#34383a"), 60, 4, p.SeedFor(3), 1.3f)));
        for (var x = 80; x < 400; x += 80) p.Fill(Shape.Rect(x, 40, 6, 720), C("#000000", 0.4f));
        for (var y = 100; y < 760; y += 120) for (var x = 40; x < 400; x += 60) p.Fill(Shape.Circle(x, y, 5), C("#6a6a64"));
        // Rust is a brush that fades from clear to brown, laid over the ribs and rivets so that it
        // stains them too. StretchY draws the stains out downwards.
        p.Fill(sheet, new NoiseBrush(C("#7a3b22", 0f), C("#7a3b22", 0.55f), 50, 3, p.SeedFor(4), 2.4f) { StretchY = 5 });
        p.Fill(sheet, new LinearGradientBrush(V(0, 40), V(0, 760), C("#000000", 0.1f), C("#000000", 0.5f)));
    }

    private static void Crate(Painter p, bool shut)
    {
        var wood = Ink.Wood(p, 1, "#2a1a0c", "#6a4a28", 6);
        // The shut crate is painted for a picture only 240 high, against 380 for the propped one,
        // so its coordinates can't be carried over to the code below.
        if (shut)
        {
            p.Group(3, (Shape.Rect(10, 20, 400, 210), wood));
            for (var x = 10; x < 410; x += 80) p.Fill(Shape.Rect(x, 20, 4, 210), C("#000000", 0.6f));
            p.Fill(Shape.Rect(0, 220, 420, 20), C("#000000", 0.6f), softness: 8);
            return;
        }
        // Propped up at the front: the box tilted, its open mouth dark.
        var f = new Frame(V(10, 330), -18);
        p.Group(3, (f.Rect(0, -240, 400, 240), wood));
        p.Fill(f.Rect(10, -10, 380, 10), C("#000000", 0.5f));
        // Fills the wedge between the tilted lower edge and a level line at y 370. The frame rises
        // by 18° to the right, so the opening grows from 40 at the left to about 164 at the right.
        p.Fill(Shape.Polygon(f.P(0, 0), f.P(400, 0), V(410, 370), V(10, 370)), C("#050302"));
    }

    private static void Stick(Painter p)
    {
        p.Group(3, (Shape.Line(V(50, 10), V(66, 230), 16), Ink.Wood(p, 2, "#3a2a18", "#8a6a40", 3, vertical: true)));
        p.Fill(Shape.Line(V(60, 120), V(116, 200), 2), C("#c8b890"));
    }

    /// <summary>
    /// Painted from back to front: far legs and tail, trunk, near legs, neck, ear, mouth, head. The
    /// animal faces left. Moving a block changes what overlaps what, for example the near legs
    /// would vanish behind the body if drawn before it.
    /// </summary>
    private static void Beast(Painter p)
    {
        // A starved hound stalking low: a deep chest of ribs over a sucked-in waist, the hips and shoulder blades
        // jutting, hackles up along the spine, the head lowered with the lips curled off its fangs. Moonlight from above.
        var moon = new FigureLight(new Vector2(0.2f, -1).normalized, C("#a8bcd0"), 0.55f);
        // A frame with no shift or turn, so its coordinates are those of the picture. It is here
        // because the figure helpers take a frame.
        var f = new Frame(V(0, 0), 0);
        var seed = p.SeedFor(1);
        var skin = Figures.Skin(seed, f, "#121210", "#6e6a62", 18);
        // A darker hide under its own seed for the far legs, the ear and the jaw, which sets those
        // parts back from the ones painted with skin.
        var far = Figures.Skin(seed + 1, f, "#0c0c0a", "#3e3c36", 18);
        p.Fill(Shape.Ellipse(270, 388, 250, 16), C("#000000", 0.6f), softness: 14);
        // The far legs and the thin tail tucked between the hind legs.
        HoundLegs.Fore(p, new Frame(V(228, 178), -5), far, moon, seed + 2, 0.3f);
        HoundLegs.Hind(p, new Frame(V(378, 178), 4), far, moon, seed + 3, 0.3f);
        new Outline(f, 432, 196).Curve(458, 240, 440, 300, 410, 330).Stroke(p, 9, 3, C("#1a1a16"));
        // The body: withers, a sag behind them, the loins arched up to jutting hips, the belly tucked to the spine.
        var body = new Outline(f, 150, 176).Curve(170, 150, 210, 146, 240, 160).Curve(280, 176, 330, 150, 380, 146).Curve(416, 144, 446, 164, 444, 200)
            .Curve(442, 232, 418, 250, 392, 244).Curve(360, 236, 330, 228, 300, 240).Curve(270, 256, 250, 296, 206, 300)
            .Curve(168, 302, 140, 276, 136, 240).Curve(134, 214, 138, 190, 150, 176).Shape();
        p.Shadow(body, 4, 8, 12, Color.black.WithAlpha(0.6f));
        Ink.Over(p, body, skin, 3);
        // Every rib standing out, the hollow of the flank behind them.
        for (var k = 0; k < 6; k++)
        {
            // Six ribs, 19 apart, from x 176 to 271. The lower end rises by 10 a rib, from 290 to
            // 240, following the belly up to the waist. Each has a dark stroke and a pale one 5
            // further back, which makes the bone stand out.
            var x = 176 + k * 19f;
            new Outline(f, x + 6, 170).Curve(x, 200, x - 4, 240, x - 16, 290 - k * 10).Stroke(p, 6, 3, C("#0a0a08", 0.6f));
            new Outline(f, x + 11, 172).Curve(x + 5, 200, x + 1, 236, x - 10, 282 - k * 10).Stroke(p, 4, 2, C("#d0ccc0", 0.32f));
        }
        p.Fill(f.Ellipse(316, 214, 36, 18), C("#000000", 0.5f), softness: 10);
        // The hip bone and the shoulder blade under the skin, the knuckles of the spine.
        p.Fill(f.Ellipse(404, 180, 22, 14), C("#d0ccc0", 0.3f), softness: 5);
        p.Fill(f.Ellipse(412, 194, 14, 5), C("#000000", 0.5f), softness: 4);
        p.Fill(f.Ellipse(190, 190, 30, 20), C("#d0ccc0", 0.2f), softness: 8);
        // Points along the back, one for each knuckle. The dark ellipse is 2 lower and slightly
        // larger than the pale one, leaving a rim of shadow under each bump.
        foreach (var (x, y) in new[] { (164f, 162f), (186f, 154f), (208f, 152f), (232f, 160f), (256f, 166f), (280f, 166f), (304f, 158f), (328f, 152f), (352f, 149f), (376f, 148f), (400f, 150f), (422f, 156f) })
            { p.Fill(f.Ellipse(x, y + 6, 7, 4), C("#000000", 0.35f), softness: 2); p.Fill(f.Ellipse(x, y + 4, 5, 3.5f), C("#a8a498", 0.4f), softness: 1); }
        Figures.Form(p, f, body, moon, 300, 0.75f);
        // Hackles bristling in ragged tufts up the neck and along the spine, swept back.
        for (var k = 0; k < 26; k++)
        {
            // Here t runs from 0 at the nape to 1 at the last of 26 tufts. The root climbs the
            // neck from y 212 to 156 while t is below 0.3, then follows a shallow wave along the
            // back. Both formulas give 156 at 0.3, so the line has no step.
            var t = k / 25f; var x = 112 + t * 200 + 5 * Hash.Unit(k + 60, seed); var y = t < 0.3f ? 212 - t / 0.3f * 56 : 156 - 4 * MathF.Sin((t - 0.3f) * 5);
            // Tufts shorten towards the tail: the base length goes from 22 at t = 0 to 6 at t = 1,
            // then is scaled by a factor between 0.6 and 1.4. The offsets 30 and 60 on k keep the
            // length, position and lean from sharing hash inputs.
            var len = ((1 - t) * 16 + 6) * (0.6f + 0.8f * Hash.Unit(k + 30, seed));
            var lean = 0.2f + 0.5f * Hash.Unit(k, seed);
            new Outline(f, x, y + 4).Curve(x + 2, y - len * 0.4f, x + lean * len * 0.5f, y - len * 0.8f, x + lean * len, y - len)
                .Stroke(p, 5.5f - 2 * t, 1, C(k % 4 == 0 ? "#5a5850" : "#121210"));
        }
        // Near legs: the fore leg straight under the chest, the hind leg bent at the stifle and the hock.
        HoundLegs.Fore(p, new Frame(V(190, 180), 0), skin, moon, seed + 4, 0.7f);
        HoundLegs.Hind(p, new Frame(V(406, 180), 0), skin, moon, seed + 5, 0.6f);
        // The neck dropping to the lowered head.
        var neck = Figures.Segment(f, V(176, 186), V(110, 246), 0, 34, 0.5f, 30, 1, 26);
        Ink.Over(p, neck, skin, 3);
        Figures.Form(p, f, neck, moon, 120, 0.7f);
        // The skull: a flat crown, the stop, a long muzzle; the ears pinned back flat.
        foreach (var (ex, ey) in new[] { (142f, 218f) })
        {
            // Filled before the head, so the skull covers the root of the ear.
            var ear = new Outline(f, ex - 14, ey + 4).Curve(ex, ey - 6, ex + 16, ey - 14, ex + 32, ey - 16).Curve(ex + 20, ey - 2, ex + 6, ey + 8, ex - 8, ey + 10).Shape();
            Ink.Over(p, ear, far, 2.5f);
        }
        var head = new Outline(f, 140, 230).Curve(130, 212, 104, 210, 86, 222).Curve(72, 232, 56, 240, 30, 252).Curve(16, 258, 12, 274, 22, 282)
            .Curve(50, 286, 90, 284, 120, 278).Curve(146, 272, 156, 250, 140, 230).Shape();
        Ink.Over(p, head, skin, 3);
        // The snarl: the upper lip drawn back in wrinkles off long fangs, the jaw dropped open.
        var jaw = new Outline(f, 26, 282).Curve(50, 296, 90, 300, 124, 282).Curve(112, 302, 80, 318, 44, 312).Curve(30, 306, 24, 294, 26, 282).Shape();
        p.Fill(new Outline(f, 26, 280).Curve(60, 288, 96, 288, 126, 278).Curve(110, 300, 70, 304, 30, 292).Shape(), C("#1a0404"));
        for (var i = 0; i < 7; i++)
        {
            // Seven upper teeth, 12 apart, of which the first and last are fangs 20 long against 9
            // for the rest. The six lower ones sit 4 to the right, in the gaps, and their roots
            // rise by 1 each time to follow the jaw; the first of them is 18 long.
            var x = 32 + i * 12f; var big = i is 0 or 6;
            p.Fill(f.Poly(x, 281, x + 6, 281, x + 3, 281 + (big ? 20 : 9)), C("#e0d8c0"));
            if (i < 6) p.Fill(f.Poly(x + 4, 302 - i, x + 10, 302 - i, x + 7, 302 - i - (i == 0 ? 18 : 8)), C("#c8c0a4"));
        }
        Ink.Over(p, jaw, far, 2.5f);
        p.Fill(f.Line(40, 310, 38, 336, 3), C("#b8c0c0", 0.5f)); // a string of drool
        foreach (var k in new[] { 0f, 1f, 2f })
            new Outline(f, 44 + k * 10, 256 - k * 2).Curve(48 + k * 10, 262, 46 + k * 10, 270, 50 + k * 10, 276).Stroke(p, 2.5f, 1.5f, C("#000000", 0.6f));
        p.Fill(f.Ellipse(18, 262, 7, 6), C("#050403")); // the nose
        Figures.Form(p, f, head, moon, 120, 0.6f);
        // A small pale eye under a heavy brow, glaring.
        p.Fill(f.Line(84, 234, 120, 238, 7), C("#000000", 0.7f), softness: 3);
        p.Fill(f.Ellipse(102, 244, 10, 5), C("#000000", 0.8f));
        p.Fill(f.Ellipse(102, 244, 6, 3.5f), C("#e8ecd0"));
        p.Fill(f.Circle(101, 244, 1.6f), C("#000000"));
        p.Glow(V(102, 244), 22, C("#f0ffe0"), 0.4f);
    }

    private static void Eyes(Painter p)
    {
        foreach (var x in new[] { 40f, 100f }) { p.Fill(Shape.Ellipse(x, 25, 14, 8), C("#f0f0d8")); p.Glow(V(x, 25), 30, C("#ffffe0"), 0.5f); }
    }

    private static void Amulet(Painter p)
    {
        // The cord runs to y 50 and the icon's rectangle starts at 40, so the two overlap and no
        // gap shows between them.
        p.Fill(Shape.Line(V(45, 0), V(45, 50), 3), C("#1a1a1a"));
        IconArt.Inlay(p, "Amulet", new Rect(0, 40, 90, 110));
    }

    private static void Gap(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 260, 740), new LinearGradientBrush(V(0, 0), V(260, 0), C("#000000", 0.85f), C("#000000", 0.2f)), softness: 20);
        Lettering.ChalkArrow(p, V(220, 400), V(60, 400), 8);
    }

    private static void Hatch(Painter p)
    {
        var frame = Shape.Polygon(V(20, 10), V(400, 10), V(420, 110), V(0, 110));
        p.Group(3, (frame, Ink.Wood(p, 1, "#1a1008", "#3a2a18", 5)));
        p.Fill(Shape.Polygon(V(50, 24), V(370, 24), V(384, 100), V(36, 100)), C("#030202"));
        Cordage.Rope(p, 10, V(120, 24), V(130, 110)); Cordage.Rope(p, 10, V(300, 24), V(290, 110));
    }

    private static void LoftLeft(Painter p)
    {
        Rafters(p, 51);
        // Dust sheets over old furniture: a tall mirror and an armchair, the cloth hanging in folds, pooling on the boards.
        var moon = new FigureLight(new Vector2(0.3f, -1).normalized, C("#b0c4d8"), 0.45f);
        var f = new Frame(V(0, 0), 0);
        var sheet = new NoiseBrush(C("#5a5a56"), C("#8a8a82"), 30, 3, p.SeedFor(3), 1.3f);
        // The hem wanders between about y 930 and 950 so that the cloth seems to lie on the
        // boards. The floor shadow in the loop below is set at 944 to match.
        var tall = new Outline(f, 420, 470).Curve(500, 468, 560, 500, 580, 560).Curve(600, 700, 620, 820, 700, 930).Curve(660, 950, 620, 936, 590, 948)
            .Curve(540, 930, 500, 950, 450, 940).Curve(400, 952, 340, 932, 290, 946).Curve(250, 936, 220, 950, 190, 936).Curve(240, 820, 250, 680, 266, 560).Curve(280, 500, 340, 468, 420, 470).Shape();
        var chair = new Outline(f, 1760, 600).Curve(1840, 598, 1900, 640, 1920, 700).Curve(1960, 720, 1990, 760, 1990, 820).Curve(1996, 870, 2010, 910, 2030, 940)
            .Curve(1960, 952, 1900, 938, 1840, 948).Curve(1760, 936, 1700, 950, 1620, 940).Curve(1560, 950, 1530, 938, 1520, 930).Curve(1550, 880, 1560, 820, 1570, 780)
            .Curve(1580, 720, 1620, 690, 1650, 680).Curve(1680, 630, 1700, 600, 1760, 600).Shape();
        // Pairs each sheet with its folds, given as top x, top y, bottom x and bottom y. Folds are
        // placed by hand, so reshaping an outline means moving its lines too.
        foreach (var (sheetShape, folds) in new[] {
            (tall, new[] { (330f, 520f, 300f, 940f), (410f, 480f, 420f, 940f), (500f, 500f, 540f, 940f), (560f, 620f, 640f, 930f) }),
            (chair, new[] { (1600f, 720f, 1570f, 940f), (1700f, 640f, 1720f, 940f), (1820f, 620f, 1860f, 940f), (1940f, 740f, 1980f, 930f) }) })
        {
            // The ellipse takes half widths, so 0.6 of the sheet's width gives a shadow 1.2 times
            // as wide as the cloth, showing 10 percent at either side. It is painted first to stay
            // underneath.
            p.Fill(Shape.Ellipse(sheetShape.Bounds.center.x, 944, sheetShape.Bounds.width * 0.6f, 22), C("#000000", 0.7f), softness: 20);
            Ink.Over(p, sheetShape, sheet, 2.5f);
            Figures.Folds(p, f, sheetShape, moon, 34, folds);
            Figures.Form(p, f, sheetShape, moon, 460, 0.7f);
            Ink.Speckle(p, sheetShape.Bounds, sheetShape, 60, C("#2a2418", 0.35f), 3, 14, 7);
        }
        Ink.FinishView(p, 0.5f);
    }

    private static void Chair(Painter p)
    {
        var wood = Ink.Wood(p, 1, "#1a0e06", "#4a2e18", 4, vertical: true);
        p.Group(3, (Shape.Line(V(100, 40), V(140, 420), 22), wood), (Shape.Line(V(360, 40), V(320, 420), 22), wood),
            (Shape.Rect(90, 30, 290, 30), wood), (Shape.Rect(110, 380, 280, 40), wood),
            (Shape.Line(V(130, 420), V(120, 560), 18), wood), (Shape.Line(V(360, 420), V(380, 560), 18), wood),
            (Shape.Arc(250, 260, 320, 60, 60, 18), wood));
        // The slats run from the bottom of the top rail at y 60 to the top of the seat at 380, so
        // they fill the back without crossing either.
        for (var x = 150; x < 330; x += 40) p.Fill(Shape.Line(V(x, 60), V(x + 4, 380), 8), C("#2a1a0c"));
    }

    private static void Crutch(Painter p)
    {
        var wood = Ink.Wood(p, 2, "#4a3018", "#9a7a4a", 3, vertical: true);
        p.Group(3, (Shape.Line(V(40, 60), V(70, 600), 14), wood), (Shape.Line(V(120, 60), V(80, 460), 14), wood),
            (Shape.RoundedRect(20, 40, 120, 36, 14), C("#3a2a20")), (Shape.Rect(40, 300, 70, 14), wood), (Shape.RoundedRect(58, 590, 26, 40, 6), C("#1a1a1a")));
    }

    private static void FuseZoom(Painter p)
    {
        p.Clear(C("#0a0806"));
        // The courses are about two and a half times those of the chimney in LoftStart, 180 by 70
        // against 70 by 28, which makes this read as a close view of the same wall.
        Masonry.Bricks(p, Shape.Rect(0, 0, 2220, 1080), 3, 180, 70);
        p.Glow(V(1110, 900), 1200, C("#9fb4c8"), 0.15f);
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new LinearGradientBrush(V(0, 0), V(0, 1080), C("#000000", 0.2f), C("#000000", 0.6f)));
        Ink.FinishView(p, 0.5f);
    }

    private static void Cover(Painter p, bool down)
    {
        if (down)
        {
            // Hanging open by one hinge at the left, dropped below.
            var f = new Frame(V(30, 560), -100);
            p.Group(3, (f.Rect(0, 0, 560, 120), new NoiseBrush(C("#3a1a0c"), C("#7a4a2a"), 10, 3, p.SeedFor(2), 1.6f)));
            return;
        }
        var c = Shape.RoundedRect(20, 20, 660, 560, 16);
        p.Group(4, (c, new NoiseBrush(C("#3a1a0c"), C("#8a5a32"), 10, 4, p.SeedFor(1), 1.7f)));
        Ink.Speckle(p, new Rect(0, 0, 700, 600), c, 200, C("#c06a2a", 0.6f), 2, 9, 3);
        foreach (var (x, y) in new[] { (60f, 60f), (640f, 60f), (60f, 540f), (640f, 540f) }) p.Fill(Shape.Circle(x, y, 12), C("#2a2420"));
        p.Fill(Shape.Polygon(V(330, 140), V(400, 140), V(340, 290), V(420, 290), V(290, 470), V(340, 320), V(270, 320)), C("#c9a44a", 0.85f));
    }

    private static void MiniKeypad(Painter p, float w, float h)
    {
        p.Group(3, (Shape.RoundedRect(10, 10, w - 20, h - 20, 10), C("#14120e")));
        for (var i = 0; i < 12; i++)
        {
            // The key index runs in reading order, four to a row. At 620 by 520 the columns are
            // 125 apart and the rows about 133. The division i / 4 is done on integers first,
            // which is what gives a whole row number.
            float x = 60 + i % 4 * (w - 120) / 4, y = 60 + i / 4 * (h - 120) / 3;
            p.Fill(Shape.Rect(x, y, 90, 110), C("#6a5020"));
            // Indexes 10 and 11 are the clear and check keys in KeypadKeys, and they get the red
            // and green that Lever uses for them in the close view.
            p.Fill(Shape.Rect(x + 36, y + 10, 18, 60), i == 10 ? C("#a01818") : i == 11 ? C("#20a040") : C("#0a0a0a"));
        }
    }

    private static void KeypadCloseUp(Painter p)
    {
        // The backdrop is looked up by the name of another view, so renaming FuseZoom in Pieces
        // has to be repeated here.
        Backdrop.Blurred(p, SCENE, "FuseZoom", 0.7f);
        p.Group(5, (Shape.RoundedRect(300, 120, 1260, 860, 20), new NoiseBrush(C("#141210"), C("#2a2620"), 10, 3, p.SeedFor(1), 1.3f)));
        Ink.Speckle(p, new Rect(300, 120, 1260, 860), null, 120, C("#7a3b22", 0.5f), 2, 8, 2);
        Ink.FinishView(p, 0.45f);
    }

    private static void KeyPlate(Painter p, int i)
    {
        // Keys 0 to 8 show their index plus one, so index 4 reads 5. Index 9 is the zero, and 10
        // and 11 are clear and check. This has to agree with the order of KeypadKeys.
        var label = i switch { 9 => "0", 10 => "C", 11 => "OK", _ => (i + 1).ToString() };
        p.Group(3, (Shape.RoundedRect(10, 10, 180, 200, 10), Ink.Brass(new Frame(V(0, 110), 0), -100, 100)));
        p.Fill(Shape.RoundedRect(84, 30, 32, 150, 8), C("#050403"));
        p.Group(2, (Shape.RoundedRect(30, 170, 140, 36, 6), C("#d8d0bc")));
        p.Text(label, 100, 172, 30, C("#1a1208"), TextAlign.Center, bold: true);
    }

    /// <summary>
    /// Drawn as a separate piece over KeyPlate, so the plate shows an empty slot when the lever is
    /// absent. The index only picks the knob's colour and, from 10 up, adds a small coloured flag.
    /// </summary>
    private static void Lever(Painter p, int i)
    {
        p.Group(2, (Shape.RoundedRect(30, 20, 20, 120, 8), Ink.Iron(new Frame(V(40, 0), 90), -10, 10)));
        var knob = Shape.Circle(40, 22, 20);
        p.Group(2, (knob, i switch { 10 => C("#b01818"), 11 => C("#20a040"), _ => C("#1a1a1a") }));
        Ink.Sheen(p, Shape.Circle(34, 16, 6), 0.4f);
        if (i >= 10) p.Group(2, (Shape.Polygon(V(52, 40), V(78, 50), V(78, 80), V(52, 70)), i == 10 ? C("#c02020") : C("#30b050")));
    }

    private static void KnifeSwitch(Painter p, bool on)
    {
        p.Group(3, (Shape.RoundedRect(40, 20, 280, 520, 12), C("#2a2418")));
        foreach (var y in new[] { 80f, 440f }) p.Group(2, (Shape.Rect(150, y, 60, 40), Ink.Brass(new Frame(V(0, y + 20), 0), -20, 20)));
        // The blades pivot at the lower contact, 180, 460. At -90° they point straight up and
        // their ends reach y 100, inside the upper contact at 80 to 120. At -150° they are swung
        // 60° to the left, away from it.
        var f = on ? new Frame(V(180, 460), -90) : new Frame(V(180, 460), -150);
        p.Group(3, (f.Line(0, -14, 360, -14, 12), Ink.Steel(f, -20, -8)), (f.Line(0, 14, 360, 14, 12), Ink.Steel(f, 8, 20)), (f.Rect(340, -30, 100, 60), C("#1a1a1a")));
        if (on) p.Glow(V(180, 100), 80, C("#ffe080"), 0.5f);
    }

    private static void LoftSecond(Painter p)
    {
        Rafters(p, 61);
        // Pegboard of tools, the bench, cogs.
        p.Fill(Shape.Rect(200, 200, 800, 340), C("#5a4a30"));
        for (var y = 220; y < 540; y += 30) for (var x = 220; x < 1000; x += 30) p.Fill(Shape.Circle(x, y, 3), C("#1a1208"));
        var f = new Frame(V(700, 300), 80);
        p.Group(3, (f.Line(0, 0, 160, 0, 16), Ink.Steel(f, -8, 8)));
        // The bench top starts at y 700. The rectangles of StripperPickup and ChuckPickup end at
        // 750 and 730, so those tools appear to lie on it and have to follow if it moves.
        p.Group(3, (Shape.Rect(160, 700, 900, 40), Ink.Wood(p, 3, "#2a1a0c", "#5a3e22", 5)), (Shape.Rect(200, 740, 30, 200), C("#1a1008")), (Shape.Rect(990, 740, 30, 200), C("#1a1008")));
        foreach (var (x, r) in new[] { (960f, 40f), (1010f, 24f) }) { p.Stroke(Shape.Circle(x, 680, r), 10, Ink.Brass(new Frame(V(0, 680), 0), -r, r)); p.Fill(Shape.Circle(x, 680, r * 0.3f), C("#1a1208")); }
        p.Glow(V(600, 500), 500, C("#c9a44a"), 0.12f);
        Ink.FinishView(p, 0.5f);
    }

    private static void Den(Painter p)
    {
        var leaf = Woodwork.Door(p, new Rect(0, 0, 300, 520), "#1a1008", "#3a2414", 7);
        // The door helper returns the rectangle of the leaf, and the dark opening is measured from
        // its right edge, not from the picture's, so it stays on the leaf whatever width the
        // surround takes.
        p.Fill(Shape.Polygon(V(leaf.xMax - 60, leaf.y), V(leaf.xMax, leaf.y), V(leaf.xMax, leaf.yMax), V(leaf.xMax - 60, leaf.yMax)), C("#000000"));
        p.Glow(V(leaf.xMax - 30, 300), 80, C("#c86a2a"), 0.3f);
    }

    /// <summary>
    /// One painter for both positions. Standing aside halves the lamp's strength, leaves out the
    /// red glow in the eyes and adds a dark wash at the end. The order is legs and far arm, body,
    /// chest works, near arm, winding key, shoulders, neck and head.
    /// </summary>
    private static void Robot(Painter p, bool aside)
    {
        // An old clockwork automaton: a bell of riveted brass for a body, jointed arms and legs on ball joints,
        // a cracked porcelain face with empty eyes. Lit from the bench lamp below and to the left.
        var lamp = new FigureLight(new Vector2(-0.5f, 1).normalized, C("#f0c070"), aside ? 0.25f : 0.5f);
        var f = new Frame(V(0, 0), 0);
        var brass = new LinearGradientBrush(V(50, 0), V(350, 0), C("#2a1a04"), C("#7a5a1c"), C("#e8c870"), C("#8a6420"), C("#4a3208"), C("#1a1004"));
        var dark = new NoiseBrush(C("#140e04"), C("#4a3812"), 18, 3, p.SeedFor(2), 1.3f);
        var tarnish = new NoiseBrush(C("#1a2a18", 0f), C("#0a0804", 0.55f), 26, 3, p.SeedFor(1), 1.6f);
        // Paints a limb from a to b with a ball joint only at b. A chain is drawn by starting each
        // rod where the last one ended, so the knee's ball comes from the thigh and the shin is
        // then laid over it.
        void Rod(Vector2 a, Vector2 b, float w, Brush br)
        {
            // A turned limb: swelling from a waist at each end, ringed by collars where it meets its joints, a
            // polished streak down the side the lamp finds, and a ball joint with a glint at its end.
            var h = w / 2;
            // Pairs of a fraction along the limb and a half width. For w = 46 the half width goes
            // from about 18 at the start to 23 at the middle and 17 at the end.
            var limb = Figures.Segment(f, a, b, 0, h * 0.78f, 0.16f, h * 0.92f, 0.5f, h, 0.84f, h * 0.9f, 1, h * 0.74f);
            Ink.Over(p, limb, br, 3);
            var d = (b - a).normalized; var n = V(-d.y, d.x);
            // Taken by the fingers, 12 and 9 wide, and by the winding key's shaft at 14. They get
            // shading and a plain dark ball and skip the rest.
            if (w < 20)
            {
                // Finger joints: too small for collars and tarnish.
                Figures.Form(p, f, limb, lamp, w * 3, 0.6f, 0.6f);
                Ink.Over(p, f.Circle(b.x, b.y, w * 0.62f), dark, 2);
                return;
            }
            foreach (var t in new[] { 0.1f, 0.9f })
            {
                var c = a + (b - a) * t;
                p.Fill(f.Line(c.x - n.x * h, c.y - n.y * h, c.x + n.x * h, c.y + n.y * h, MathF.Max(3, w * 0.14f)).Within(limb), C("#1a1004", 0.75f));
            }
            // Picks which side of the limb gets the bright streak. For a shin pointing straight
            // down, d is (0, 1) and n is (-1, 0). The lamp is to the left, so the dot product is
            // positive and the streak goes on the left.
            var side = Vector2.Dot(n, lamp.Toward) > 0 ? 1f : -1f;
            var s0 = a + (b - a) * 0.18f + n * side * h * 0.45f; var s1 = a + (b - a) * 0.82f + n * side * h * 0.45f;
            p.Fill(f.Line(s0.x, s0.y, s1.x, s1.y, MathF.Max(2, w * 0.12f)), C("#fff0b0", 0.45f), softness: 2);
            Figures.Form(p, f, limb, lamp, w * 3, 0.6f, 0.6f);
            var ball = f.Circle(b.x, b.y, w * 0.62f);
            Ink.Over(p, ball, new RadialGradientBrush(f.P(b.x - w * 0.18f, b.y + w * 0.16f), w * 0.7f, C("#c8a050"), C("#5a4010"), C("#140c02")), 2.5f);
            p.Fill(f.Circle(b.x - w * 0.2f, b.y + w * 0.2f, MathF.Max(1.5f, w * 0.1f)), C("#fff0c0", 0.7f), softness: 1);
        }
        // Its weight on the boards: a shadow pooled under the feet.
        p.Fill(f.Ellipse(204, 786, 150, 11), C("#000000", 0.65f), softness: 8);
        // Legs and far arm behind the body.
        foreach (var (hip, knee, foot) in new[] { (V(150, 520), V(140, 650), V(140, 770)), (V(250, 520), V(262, 650), V(262, 770)) })
        {
            Rod(hip, knee, 46, brass); Rod(knee, foot, 38, brass);
            // A jointed brass shoe: an ankle cuff over two overlapping plates and a rounded toe, on a dark sole.
            var shoe = new Outline(f, foot.x - 28, foot.y - 8).To(foot.x + 26, foot.y - 8).Curve(foot.x + 44, foot.y, foot.x + 52, foot.y + 14, foot.x + 50, foot.y + 26)
                .To(foot.x - 40, foot.y + 26).Curve(foot.x - 42, foot.y + 10, foot.x - 36, foot.y - 2, foot.x - 28, foot.y - 8).Shape();
            Ink.Over(p, shoe, brass, 3);
            p.Fill(shoe, tarnish);
            p.Fill(f.Rect(foot.x - 42, foot.y + 20, 94, 8).Within(shoe), C("#0a0602"));
            p.Fill(f.Line(foot.x + 4, foot.y - 6, foot.x + 14, foot.y + 20, 3).Within(shoe), C("#1a1004", 0.8f));
            Figures.Form(p, f, shoe, lamp, 90, 0.6f, 0.7f);
        }
        Rod(V(320, 210), V(350, 360), 36, dark); Rod(V(350, 360), V(336, 470), 30, dark);
        // A barrel chest over a pinched waist and flared hips, like a dressmaker's form cast in brass.
        var body = new Outline(f, 200, 170).Curve(270, 170, 336, 190, 342, 260).Curve(348, 330, 320, 390, 306, 430).Curve(300, 460, 330, 500, 332, 530)
            .Curve(290, 550, 110, 550, 68, 530).Curve(70, 500, 100, 460, 94, 430).Curve(80, 390, 52, 330, 58, 260).Curve(64, 190, 130, 170, 200, 170).Shape();
        p.Shadow(body, 6, 10, 16, Color.black.WithAlpha(0.6f));
        Ink.Over(p, body, brass, 4);
        p.Fill(body, tarnish);
        foreach (var y in new[] { 260f, 360f, 460f }) p.Fill(f.Line(66, y, 336, y + 4, 5).Within(body), C("#1a1204", 0.8f));
        for (var y = 240f; y < 540; y += 100)
            for (var x = 90f; x < 330; x += 40)
                if (body.Distance(x, y) < -8) { p.Fill(f.Circle(x, y + 2, 5), C("#000000", 0.5f)); p.Fill(f.Circle(x, y, 4), C("#e8c878")); }
        // Verdigris weeping from the seams.
        Ink.Speckle(p, new Rect(60, 170, 290, 380), body, 50, C("#3a6a4a", 0.5f), 3, 12, 7);
        // The chest plate hangs open on a hollow of wires and a cog.
        p.Fill(f.Rect(130, 280, 140, 150), C("#070503"));
        foreach (var (gx, gy, r, teeth) in new[] { (176f, 336f, 44f, 12), (238f, 392f, 28f, 9), (236f, 304f, 20f, 7) })
        {
            // Toothed wheels of the works, lit from the lamp through the open door.
            var pts = new float[teeth * 8];
            for (var i = 0; i < teeth * 4; i++)
            {
                // The four corners of a tooth are two on the full radius and two at 0.8 of it,
                // which gives a square tooth and a gap. For r = 44 the gaps lie at about 35.
                var ang = i * MathF.PI * 2 / (teeth * 4); var rr = i % 4 < 2 ? r : r * 0.8f;
                pts[2 * i] = gx + MathF.Cos(ang) * rr; pts[2 * i + 1] = gy + MathF.Sin(ang) * rr;
            }
            var wheel = new CutShape(f.Poly(pts), [f.Circle(gx, gy, r * 0.55f)]);
            p.Fill(wheel.Within(f.Rect(130, 280, 140, 150)), new LinearGradientBrush(f.P(gx - r, gy - r), f.P(gx + r, gy + r), C("#e0b860"), C("#6a4a14")));
            p.Fill(f.Circle(gx, gy, r * 0.2f), C("#2a1a06"));
        }
        foreach (var (a, b) in new[] { (V(140, 300), V(250, 410)), (V(160, 420), V(260, 300)) }) new Outline(f, a.x, a.y).Curve(a.x + 60, a.y + 10, b.x - 40, b.y - 10, b.x, b.y).Stroke(p, 5, 5, C("#4a1a10"));
        Figures.Form(p, f, body, lamp, 380, 0.7f);
        // The near arm hanging, its pincer hand half open.
        Rod(V(80, 210), V(46, 360), 38, brass); Rod(V(46, 360), V(60, 470), 32, brass);
        foreach (var (dx, len) in new[] { (-18f, 70f), (0f, 84f), (18f, 66f) })
        {
            // Three long jointed brass fingers, hooked at the tips.
            var k1 = V(60 + dx, 470 + len * 0.5f); var tip = V(60 + dx * 1.4f + 8, 470 + len);
            Rod(V(60 + dx * 0.4f, 476), k1, 12, brass); Rod(k1, tip, 9, brass);
            p.Fill(f.Poly(tip.x - 5, tip.y, tip.x + 5, tip.y, tip.x + 10, tip.y + 18), C("#1a1004"));
        }
        // The winding key in its back, its bow standing out past the shoulder.
        Rod(V(300, 300), V(372, 270), 14, dark);
        foreach (var s in new[] { -1f, 1f }) Ink.Over(p, f.Ellipse(380, 270 + s * 34, 18, 30), brass, 3);
        // Domed pauldrons over the shoulder joints, riveted round their rims.
        foreach (var (sx, sy) in new[] { (78f, 214f), (322f, 214f) })
        {
            var dome = new Outline(f, sx - 46, sy + 20).Curve(sx - 46, sy - 30, sx + 46, sy - 30, sx + 46, sy + 20).Curve(sx + 20, sy + 30, sx - 20, sy + 30, sx - 46, sy + 20).Shape();
            Ink.Over(p, dome, brass, 3);
            p.Fill(dome, tarnish);
            // The end rivets, 0 and 4, are raised 6 above the others to follow the curved rim of
            // the dome.
            for (var k = 0; k < 5; k++) p.Fill(f.Circle(sx - 36 + k * 18, sy + 18 + (k is 0 or 4 ? -4 : 2), 3), C("#e8c878"));
            Figures.Form(p, f, dome, lamp, 90, 0.6f);
        }
        // The neck and the head: a brass skull-cap over a porcelain mask, cracked, its eyes two black holes.
        Rod(V(200, 176), V(200, 150), 40, dark);
        var cap = new Outline(f, 200, 20).Curve(260, 20, 292, 60, 292, 110).Curve(292, 140, 280, 160, 260, 168).To(140, 168).Curve(120, 160, 108, 140, 108, 110).Curve(108, 60, 140, 20, 200, 20).Shape();
        Ink.Over(p, cap, brass, 4);
        var mask = new Outline(f, 200, 52).Curve(240, 52, 268, 76, 268, 110).Curve(268, 140, 236, 166, 200, 168).Curve(164, 166, 132, 140, 132, 110).Curve(132, 76, 160, 52, 200, 52).Shape();
        p.Fill(mask, new RadialGradientBrush(V(190, 100), 90, C("#e8e0d0"), C("#a89c88"), C("#4a4236")));
        // Each crack is a start, a bend and an end. Passing the bend as both control points pulls
        // the curve sharply towards it.
        foreach (var (a, b, c) in new[] { (V(176, 56), V(186, 92), V(170, 128)), (V(236, 70), V(226, 104), V(244, 150)) })
            new Outline(f, a.x, a.y).Curve(b.x, b.y, b.x, b.y, c.x, c.y).Stroke(p, 2.5f, 1.5f, C("#2a2418", 0.9f));
        // A shard chipped out of the cheek, and rust wept from the eyes down the glaze.
        p.Fill(f.Poly(240, 72, 264, 88, 254, 116, 242, 100), C("#0a0806"));
        foreach (var (x0, x1) in new[] { (170f, 166f), (176f, 178f), (230f, 234f) }) p.Fill(f.Line(x0, 114, x1, 150, 3), C("#5a2a10", 0.6f), softness: 1.5f);
        foreach (var x in new[] { 172f, 228f })
        {
            p.Fill(f.Ellipse(x, 104, 17, 12), C("#050403"));
            if (!aside) { p.Glow(V(x, 106), 14, C("#ff2010"), 0.7f); p.Fill(f.Circle(x, 106, 2.5f), C("#ff6040")); }
        }
        var grille = f.Rect(168, 138, 64, 20);
        p.Fill(grille, C("#0a0604"));
        for (var x = 172f; x < 230; x += 8) p.Fill(f.Line(x, 138, x, 158, 3), C("#8a6a2a"));
        Figures.Form(p, f, cap, lamp, 200, 0.6f);
        // Stood aside it faces the wall: the lamp only grazes it.
        if (aside) p.Fill(new UnionShape(body, cap), C("#000000", 0.35f));
    }

    private static void PartitionEdge(Painter p)
    {
        p.Group(3, (Shape.Rect(120, 40, 80, 720), Ink.Iron(new Frame(V(120, 0), 90), 0, -80)));
        Lettering.ChalkArrow(p, V(40, 400), V(180, 400), 8);
    }

    private static void RobotCloseUp(Painter p)
    {
        p.Clear(C("#0a0806"));
        var brass = new LinearGradientBrush(V(0, 0), V(2220, 1080), C("#3a2406"), C("#a07828"), C("#5a3c10"));
        p.Fill(Shape.RoundedRect(160, 60, 1900, 960, 40), brass);
        p.Fill(Shape.RoundedRect(200, 100, 1290, 880, 24), new NoiseBrush(C("#0e0a06"), C("#1e160c"), 20, 3, p.SeedFor(1), 1.3f));
        foreach (var (x, y) in new[] { (190f, 90f), (2030f, 90f), (190f, 990f), (2030f, 990f) }) p.Fill(Shape.Circle(x, y, 14), C("#2a1a08"));
        // The chest door open at the right, blue blueprint pinned inside it.
        p.Fill(Shape.Polygon(V(1505, 120), V(1900, 80), V(1900, 1000), V(1505, 960)), Ink.Brass(new Frame(V(0, 540), 0), -400, 400));
        for (var x = 300; x < 1480; x += 120) p.Fill(Shape.Line(V(x, 100), V(x + 40, 380), 3), C("#3a2a1a", 0.6f));
        p.Glow(V(1000, 500), 900, C("#c9a44a"), 0.12f);
        // Comes before FinishView so that the keys receive the same finish as the rest of the
        // view.
        CoordKeys(p);
        Ink.FinishView(p, 0.45f);
    }

    /// <summary>
    /// State 0 is a capped cable, 1 shows bare copper, and 2 and 3 add the chuck. State 3 belongs
    /// to the ChuckFX piece.
    /// </summary>
    private static void Wire(Painter p, int state)
    {
        // A black cable hanging from a socket at the top, its end at the bottom of the picture.
        p.Group(2, (Shape.RoundedRect(80, 0, 100, 60, 8), C("#1a1a1a")));
        // ChuckFX is only 220 high against 460 for the lasting states, so its cable stops at 200.
        // At 380 the end would lie below the picture.
        var end = state == 3 ? 200f : 380f;
        p.Group(3, (Shape.Line(V(130, 50), V(150, end), 26), C("#101010")));
        if (state == 0) { p.Group(2, (Shape.RoundedRect(126, end - 10, 50, 40, 8), C("#181818"))); return; }
        p.Group(2, (Shape.Line(V(150, end), V(160, end + 60), 12), new LinearGradientBrush(V(140, 0), V(170, 0), C("#8a3a10"), C("#ffb070"), C("#8a3a10"))));
        if (state >= 2) p.Group(2, (Shape.RoundedRect(126, end + 30, 70, 50, 8), Ink.Steel(new Frame(V(0, end + 55), 0), -25, 25)), (Shape.Line(V(160, end + 80), V(230, end + 70), 10), C("#8a3a10")));
    }

    private static void StripperBite(Painter p)
    {
        var f = new Frame(V(20, 120), -10);
        p.Group(3, (f.Line(0, -10, 140, -4, 18), C("#b01818")), (f.Line(0, 10, 140, 4, 18), C("#b01818")), (f.Line(140, 0, 220, 0, 10), Ink.Steel(f, -5, 5)));
        Spark(p, 3);
    }

    /// <summary>
    /// Finds its centre from the size of the picture, so it serves the square Spark pieces and also
    /// StripperBite's 260 by 220 one. The number n selects the seed, which gives each use a
    /// different burst.
    /// </summary>
    private static void Spark(Painter p, int n)
    {
        var seed = p.SeedFor(n);
        var c = V(p.Width / 2f, p.Height / 2f);
        p.Glow(c, 80, C("#80c0ff"), 0.6f);
        for (var i = 0; i < 8; i++)
        {
            var a = Hash.Unit(i, seed) * MathF.PI * 2; var len = 30 + 60 * Hash.Unit(i, seed + 1);
            // Each bolt has two parts. The middle point is at half the length but turned by 0.3
            // radians, about 17°, from the end point's direction, which makes the kink. Lengths
            // run from 30 to 90.
            var mid = c + V(MathF.Cos(a + 0.3f) * len * 0.5f, MathF.Sin(a + 0.3f) * len * 0.5f);
            p.Fill(Shape.Line(c, mid, 3), C("#e0f0ff"), BlendMode.Add);
            p.Fill(Shape.Line(mid, c + V(MathF.Cos(a) * len, MathF.Sin(a) * len), 2), C("#a0d0ff"), BlendMode.Add);
        }
        p.Fill(Shape.Circle(c.x, c.y, 10), C("#ffffff"), softness: 4);
    }

    private static void Power(Painter p)
    {
        p.Glow(V(570, 100), 600, C("#ffb040"), 0.25f, 0.3f);
        p.Fill(Shape.Rect(20, 90, 1100, 8), C("#ffd080", 0.5f), BlendMode.Add, softness: 6);
    }

    private static void Socket(Painter p)
    {
        p.Group(3, (Shape.Circle(70, 70, 60), Ink.Brass(new Frame(V(0, 70), 0), -60, 60)));
        var hex = new Vector2[6];
        // Six corners 60° apart on a radius of 30, the first directly to the right of the centre.
        for (var i = 0; i < 6; i++) hex[i] = V(70 + 30 * MathF.Cos(i * MathF.PI / 3), 70 + 30 * MathF.Sin(i * MathF.PI / 3));
        p.Fill(Shape.Polygon(hex), C("#050403"));
    }

    private static void Dial(Painter p)
    {
        var c = DialSize / 2;
        p.Group(4, (Shape.Circle(c, c, c - 8), Ink.Brass(new Frame(V(0, c), 0), -c, c)));
        p.Fill(Shape.Circle(c, c, c - 30), new RadialGradientBrush(V(c - 20, c - 20), c, C("#e8d8a8"), C("#b89858"), C("#6a4a18")));
        // Ten numbers round the face, "1" at the top; the room turns the whole disc.
        for (var k = 0; k < 10; k++)
        {
            // Angles grow clockwise because y points down, and -90 is the top. The number v sits
            // at (v - 1) times 36° from there, so bringing it under the pointer takes a turn of
            // that much the other way: 108° for the 4.
            var a = (-90 + k * 36) * Mathf.Deg2Rad;
            var at = V(c + MathF.Cos(a) * (c - 56), c + MathF.Sin(a) * (c - 56));
            // The text is turned by the same step as its position, so a number stands upright when
            // the disc has brought it to the top.
            Lettering.RotatedText(p, (k + 1).ToString(), at, 26, k * 36, C("#1a1008"));
            p.Fill(Shape.Line(V(c + MathF.Cos(a) * (c - 32), c + MathF.Sin(a) * (c - 32)), V(c + MathF.Cos(a) * (c - 22), c + MathF.Sin(a) * (c - 22)), 3), C("#2a1a08"));
        }
        p.Group(2, (Shape.Circle(c, c, 22), Ink.Iron(new Frame(V(0, c), 0), -22, 22)));
    }

    /// <summary>The fixed red pointer over a dial's top: the number under it is the dial's reading.</summary>
    private static void Pointer(Painter p) => p.Group(2, (Shape.Polygon(V(6, 4), V(34, 4), V(20, 40)), new LinearGradientBrush(V(0, 0), V(0, 40), C("#c02020"), C("#6a0a0a"))));

    private static void DialWrench(Painter p)
    {
        var f = new Frame(V(20, 60), 0);
        p.Group(3, (f.Line(0, 0, 100, 0, 24), Ink.Steel(f, -12, 12)), (f.Circle(116, 0, 32), Ink.Steel(f, -32, 32)));
        p.Fill(f.Circle(116, 0, 14), C("#050505"));
    }

    private static void Tab(Painter p, bool right)
    {
        var pts = right ? new[] { V(20, 10), V(90, 40), V(20, 70) } : new[] { V(80, 10), V(10, 40), V(80, 70) };
        p.Group(3, (Shape.Polygon(pts), Ink.Brass(new Frame(V(0, 40), 0), -30, 30)));
    }

    /// <summary>The coordinate keys as they sit unpressed on the panel; the room shows a key's own picture only while it is held.</summary>
    private static void CoordKeys(Painter p)
    {
        for (var i = 0; i < Coords.Length; i++)
        {
            // CoordKey paints from the top left corner of its own picture, so each key is drawn on
            // a small canvas and then placed in the view. Its 120 by 90 size has to match the
            // Coord pieces in Pieces.
            var key = new Painter(120, 90, p.Seed);
            CoordKey(key, Coords[i]);
            p.DrawTexture(key.ToTexture(), new Rect(CoordX(i), CoordTop, 120, 90), 0.8f);
        }
    }

    public const float CoordTop = 860;
    /// <summary>
    /// Six keys from x 640 to 1390, with 30 between them. Pieces and CoordKeys both use this and
    /// CoordTop, which keeps the pressed and unpressed keys in line.
    /// </summary>
    public static float CoordX(int i) => 640 + i * 150;

    /// <summary>A key held down: pressed in and lit from the panel's power.</summary>
    private static void PressedCoordKey(Painter p, string name)
    {
        // Repaints the whole key and then adds light, as this picture covers the unpressed key
        // instead of tinting it.
        CoordKey(p, name);
        p.Fill(Shape.RoundedRect(8, 8, 104, 74, 10), C("#ffd080", 0.35f), BlendMode.Add);
        p.Stroke(Shape.RoundedRect(6, 6, 108, 78, 11), 3, C("#ffe0a0", 0.8f));
    }

    private static void CoordKey(Painter p, string name)
    {
        p.Group(3, (Shape.RoundedRect(8, 8, 104, 74, 10), Ink.Brass(new Frame(V(0, 45), 0), -37, 37)));
        p.Text(name, 60, 26, 32, C("#2a1a08"), TextAlign.Center, bold: true);
    }

    private static void Blueprint(Painter p)
    {
        p.Group(3, (Shape.Rect(10, 10, 360, 540), new NoiseBrush(C("#1a3a7a"), C("#2a4a8a"), 30, 3, p.SeedFor(1), 1.2f)));
        var w = C("#e8f0ff", 0.9f);
        p.Stroke(Shape.RoundedRect(110, 40, 160, 120, 20), 3, w);
        p.Stroke(Shape.RoundedRect(70, 170, 240, 250, 16), 3, w);
        int[] needles = [7, 2, 9, 4];
        for (var i = 0; i < 4; i++)
        {
            var c = V(105 + i * 57, 240);
            p.Stroke(Shape.Circle(c.x, c.y, 24), 2, w);
            // The same angle rule as in Dial, so a needle points to where its number stands on an
            // unturned dial. The 7 gives 126°, down and to the left.
            var a = (-90 + (needles[i] - 1) * 36) * Mathf.Deg2Rad;
            p.Fill(Shape.Line(c, c + V(MathF.Cos(a) * 20, MathF.Sin(a) * 20), 3), w);
            p.Text(needles[i].ToString(), c.x, c.y + 28, 20, w, TextAlign.Center, bold: true);
        }
        for (var i = 0; i < 6; i++)
        {
            float x = 100 + i % 3 * 80, y = 330 + i / 3 * 50;
            p.Stroke(Shape.Rect(x - 26, y - 16, 52, 32), 2, w);
            // The column chooses the letter and the row the digit, so the top row reads A1, B1, C1
            // and the lower one A2, B2, C2, although Coords lists them letter by letter.
            p.Text(Coords[i / 3 + i % 3 * 2], x, y - 12, 18, w, TextAlign.Center);
            // The sum is the same index into Coords as above. Index 3 is B2 and index 4 is C1, so
            // those two get the red ring.
            if (i % 3 * 2 + i / 3 is 3 or 4) p.Stroke(Shape.Circle(x, y, 34), 3, C("#ff6060"));
        }
        p.Fill(Shape.Circle(190, 22, 8), C("#b01818"));
    }

    private static void Lamp(Painter p, bool on)
    {
        p.Group(3, (Shape.Circle(70, 70, 56), Ink.Brass(new Frame(V(0, 70), 0), -56, 56)));
        p.Fill(Shape.Circle(70, 70, 38), on ? new RadialGradientBrush(V(60, 60), 40, C("#c0ffc0"), C("#20c040"), C("#0a5a1a")) : new RadialGradientBrush(V(60, 60), 40, C("#3a4a3a"), C("#1a241a")));
        if (on) p.Glow(V(70, 70), 70, C("#60ff80"), 0.6f);
        Ink.Sheen(p, Shape.Circle(58, 56, 9), 0.4f);
    }

    private static void FightView(Painter p)
    {
        Rafters(p, 71);
        p.Fill(Shape.Rect(0, 0, 2220, 1080), C("#000000", 0.45f));
        p.Glow(V(1110, 300), 900, C("#c86a2a"), 0.15f);
        Ink.FinishView(p, 0.55f);
    }

    /// <summary>
    /// Paints one stage of the fight, from 0 unhurt to 6, with hit as the recoil version. Later
    /// stages add to earlier ones: more stains and wounds, cracked glass from stage 2, a swollen
    /// eye from 3. The parts are placed from cx, top and the scale s, so the figure moves and
    /// shrinks as a whole.
    /// </summary>
    private static void Criminal(Painter p, int stage, bool hit)
    {
        // Odd stages lean left and even ones right, by 10 for each stage: -30 at stage 3, +40 at
        // stage 4. A hit adds 60 to the right on top of that.
        var sway = (stage == 0 ? 0 : (stage % 2 == 0 ? 1 : -1) * stage * 10f) + (hit ? 60 : 0);
        var back = stage == 6 ? 120f : 0;
        // Only the last stage steps back: top drops by 120 and the scale becomes 0.9. In the other
        // stages the scale is 1.
        var s = 1 - back / 1200;
        var cx = 650 + sway;
        float top = 120 + back;
        var skin = new RadialGradientBrush(V(cx - 30, top + 120 * s), 220 * s, C("#d8c0a8"), C("#9a8070"), C("#4a3a30"));
        var shirt = new NoiseBrush(C("#24242a"), C("#3e3e46"), 16, 3, p.SeedFor(2), 1.2f);
        var apron = new NoiseBrush(C("#8a8474"), C("#b8b0a0"), 24, 3, p.SeedFor(3), 1.4f);
        // The body and head outlines are kept for clipping and for the light below, while the
        // Group call repeats the same points to paint them. A change to one has to be made in
        // both. The feet of the outline stay at 1040, the bottom of the picture, at every scale.
        Shape body = Shape.Polygon(V(cx - 420 * s, 1040), V(cx - 260 * s, top + 370), V(cx - 70 * s, top + 330), V(cx + 70 * s, top + 330), V(cx + 260 * s, top + 370), V(cx + 420 * s, 1040));
        Shape head = Shape.Polygon(V(cx - 120 * s, top + 60 * s), V(cx, top), V(cx + 120 * s, top + 60 * s), V(cx + 130 * s, top + 190 * s), V(cx + 70 * s, top + 320 * s), V(cx - 70 * s, top + 320 * s), V(cx - 130 * s, top + 190 * s));
        p.Group(4, (Shape.Polygon(V(cx - 420 * s, 1040), V(cx - 260 * s, top + 370), V(cx - 70 * s, top + 330), V(cx + 70 * s, top + 330), V(cx + 260 * s, top + 370), V(cx + 420 * s, 1040)), shirt),
            (Shape.Polygon(V(cx - 220 * s, 1040), V(cx - 190 * s, top + 450), V(cx + 190 * s, top + 450), V(cx + 220 * s, 1040)), apron),
            (Shape.Rect(cx - 45 * s, top + 280, 90 * s, 90), skin),
            (Shape.Polygon(V(cx - 120 * s, top + 60 * s), V(cx, top), V(cx + 120 * s, top + 60 * s), V(cx + 130 * s, top + 190 * s), V(cx + 70 * s, top + 320 * s), V(cx - 70 * s, top + 320 * s), V(cx - 130 * s, top + 190 * s)), skin));
        p.Fill(Shape.Line(V(cx - 190 * s, top + 450), V(cx - 60 * s, top + 340), 10), C("#6a6458"));
        p.Fill(Shape.Line(V(cx + 190 * s, top + 450), V(cx + 60 * s, top + 340), 10), C("#6a6458"));
        // Stains grow from 40 at stage 0 to 124 at stage 6.
        Ink.Speckle(p, new Rect(cx - 220, top + 450, 440, 600), null, 40 + stage * 14, C("#5a1a10", 0.75f), 4, 16, 4);
        // Thin combed hair, hollow cheeks, sunken sockets behind round spectacles.
        for (var k = -4; k <= 4; k++) p.Fill(Shape.Line(V(cx + k * 16 * s, top + 14 + MathF.Abs(k) * 6), V(cx + k * 22 * s, top + 58 * s), 2.5f).Within(head), C("#1a1612", 0.7f));
        foreach (var dx in new[] { -1f, 1f })
        {
            p.Fill(Shape.Ellipse(cx + dx * 85 * s, top + 230 * s, 30 * s, 60 * s), C("#2a1a14", 0.45f), softness: 18);
            p.Fill(Shape.Ellipse(cx + dx * 52 * s, top + 150 * s, 40 * s, 30 * s), C("#1a0e0a", 0.7f), softness: 10);
            p.Stroke(Shape.Circle(cx + dx * 52 * s, top + 150 * s, 40 * s), 5, C("#0e0e0e"));
            p.Fill(Shape.Circle(cx + dx * 52 * s, top + 150 * s, 37 * s), C("#c8d8e0", 0.18f));
            p.Fill(Shape.Circle(cx + dx * 52 * s, top + 152 * s, 7 * s), C("#e8e0d0"));
            p.Fill(Shape.Circle(cx + dx * 52 * s, top + 152 * s, 3.5f * s), C("#000000"));
        }
        if (stage >= 2) { p.Fill(Shape.Line(V(cx + 30 * s, top + 120 * s), V(cx + 80 * s, top + 180 * s), 2), C("#ffffff")); p.Fill(Shape.Line(V(cx + 55 * s, top + 148 * s), V(cx + 86 * s, top + 140 * s), 2), C("#ffffff")); }
        p.Fill(Shape.Line(V(cx - 12 * s, top + 150 * s), V(cx + 12 * s, top + 150 * s), 4), C("#0e0e0e"));
        p.Fill(Shape.Polygon(V(cx, top + 170 * s), V(cx - 16 * s, top + 225 * s), V(cx + 12 * s, top + 228 * s)), C("#5a4034", 0.6f));
        // The toothy grin belongs to stage 0 alone. After that the mouth is an open ellipse whose
        // half height grows by 4 a stage, from 20 to 40.
        if (stage == 0)
        {
            p.Fill(Shape.Polygon(V(cx - 70 * s, top + 255 * s), V(cx + 70 * s, top + 255 * s), V(cx + 50 * s, top + 282 * s), V(cx - 50 * s, top + 282 * s)), C("#1a0606"));
            for (var k = 0; k < 9; k++) p.Fill(Shape.Rect(cx - 56 * s + k * 12.5f * s, top + 257 * s, 10 * s, 12 * s), C("#d8cca0"));
        }
        else p.Fill(Shape.Ellipse(cx, top + 265 * s, 38 * s, 16 + stage * 4), C("#1a0404"));
        for (var k = 1; k <= stage; k++)
        {
            // The place of a wound depends on its number k and two fixed seeds, not on the stage
            // or the painter's seed. A wound therefore stays at the same spot on the face as later
            // ones join it, and in the hit picture too. Higher numbers run down further.
            var bx = cx + (Hash.Unit(k, 7) - 0.5f) * 200 * s; var by = top + (80 + 200 * Hash.Unit(k, 8)) * s;
            p.Fill(Shape.Ellipse(bx, by, 26, 18), C("#6a1010", 0.75f), softness: 6);
            p.Fill(Shape.Line(V(bx, by), V(bx + 4, by + 60 + 30 * k), 6), C("#8a1010", 0.8f));
        }
        if (stage >= 3) p.Fill(Shape.Ellipse(cx + 60 * s, top + 190 * s, 50 * s, 30 * s), C("#4a2a40", 0.5f), softness: 10);
        // Lit from a low lamp: the top of him goes into the dark.
        var him = new UnionShape(body, head, Shape.Rect(cx - 45 * s, top + 280, 90 * s, 90));
        p.Fill(him, new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#000000", 0.55f), C("#000000", 0.05f), C("#000000", 0.4f)));
        if (hit) p.Fill(him, C("#ff2020", 0.08f), BlendMode.Add);
    }

    private static void Fist(Painter p)
    {
        var skin = new RadialGradientBrush(V(240, 100), 260, C("#c8a488"), C("#8a6a54"), C("#3a2a20"));
        // The list serves twice: Group paints the shapes in order, and the last step joins them
        // into one outline for the shading. A part added here is shaded as well.
        var knuckles = new List<(Shape, Brush)> { (Shape.Polygon(V(150, 440), V(170, 250), V(370, 250), V(390, 440)), C("#1e1e24")), (Shape.RoundedRect(120, 90, 300, 200, 60), skin) };
        for (var i = 0; i < 4; i++) knuckles.Add((Shape.Ellipse(160 + i * 72, 90, 40, 34), skin));
        knuckles.Add((Shape.Ellipse(150, 210, 90, 40), skin));
        p.Group(4, knuckles.ToArray());
        // Bandaged knuckles, blood soaking through.
        p.Fill(Shape.RoundedRect(124, 56, 292, 70, 30), new StripeBrush(C("#c8c0b0"), C("#8a8478"), 14, 80));
        // The finger lines fall midway between the knuckles, whose centres are 72 apart starting
        // at 160: 196, 268 and 340.
        for (var i = 0; i < 3; i++) p.Fill(Shape.Line(V(196 + i * 72, 126), V(196 + i * 72, 200), 3), C("#3a2a20"));
        p.Fill(Shape.Ellipse(250, 80, 70, 20), C("#8a1010", 0.65f), softness: 8);
        p.Fill(new UnionShape(knuckles.Select(q => q.Item1).ToArray()), new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#000000", 0f), C("#000000", 0.6f)));
    }

    private static void Vignette(Painter p)
    {
        // The first colour is fully clear, so the middle of the view stays visible and the red
        // thickens towards the edges.
        p.Fill(Shape.Rect(0, 0, 2220, 1080), new RadialGradientBrush(V(1110, 540), 1300, 700, C("#8a1010", 0f), C("#8a1010", 0.1f), C("#590404", 0.85f)));
    }
}
