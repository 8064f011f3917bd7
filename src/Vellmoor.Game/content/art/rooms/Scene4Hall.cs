/*
 * Builds the hall's picture set: Pieces lists four views and the props laid over them, each
 * pairing a name with a painter callback. A view callback paints in the shared 2220 by 1080 view
 * space, while a prop callback paints from its own top-left corner and is placed by the x, y,
 * width and height given beside it. Props are listed after the view whose coordinates they use, so
 * a shape moved in a view painter needs its matching props moved too. The cell constants tie the
 * lock plate to the pictures shown in its windows, and paint order decides what covers what in
 * every painter.
 */
using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Rooms;

/// <summary>
/// Room 4, the hall: a double-height dark hall lit by one oil lamp, its doors, coat rack, umbrella stand,
/// grandfather clock, lake painting and red box, and the three close-ups (lock, painting, red box).
/// </summary>
internal static class Scene4HallArt
{
    /// <summary>
    /// Names the scene for the piece list and for Backdrop.Blurred, which takes it with "HallMain"
    /// to put the hall behind the close-ups.
    /// </summary>
    public const string SCENE = SceneNames.Scene4Hall;
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>Lock cell windows in the lock close-up (view pixels), left to right.</summary>
    public static readonly float[] CellX = [760, 1035, 1310];
    /// <summary>
    /// With the lefts in CellX these leave a gap of 125 between windows (760 + 150 = 910, the next
    /// starts at 1035). LockCloseUp cuts its holes from the same values that size the digit and
    /// frame props, so both stay aligned when a value changes.
    /// </summary>
    public const float CellY = 400, CellW = 150, CellH = 200;

    /// <summary>
    /// Props that show two states of one thing, such as LabDoorLocked and LabDoorOpen, share one
    /// rectangle so that either can stand in for the other without a jump. The doors of the hall
    /// all have y + height = 900, which is the floor line painted by Hall.
    /// </summary>
    public static IEnumerable<ArtPiece> Pieces()
    {
        // The name "HallMain" is repeated as a string wherever a close-up blurs the hall behind
        // it, so renaming this view means changing those calls as well.
        var l = new PieceList(SCENE)
            .View("HallMain", Hall)
            .Prop("BathroomDoor", 230, 400, 190, 500, p => Woodwork.Door(p, new Rect(0, 0, 190, 500), "#1a140c", "#3a2a1a", 1))
            .Prop("KeyRingPickup", 470, 430, 60, 60, p => p.DrawTexture(IconArt.Texture("KeyRing")!, new Rect(-4, -4, 68, 68)))
            .Prop("LabDoorLocked", 570, 360, 260, 540, p => LabDoor(p, false))
            .Prop("LabDoorOpen", 570, 360, 260, 540, p => LabDoor(p, true))
            .Prop("KeyBasisPickup", 860, 640, 70, 120, p => p.DrawTexture(IconArt.Texture("KeyBasis")!, new Rect(-30, -10, 130, 130)))
            .Prop("FrontDoorInside", 950, 300, 260, 600, NailedDoor)
            .Prop("PaintingControl", 1240, 250, 220, 170, p => Painting(p, 220, 170, 14))
            .Prop("RedBoxControl", 1300, 470, 100, 140, p => RedBoxSmall(p, false))
            .Prop("RedBoxOpenPic", 1300, 470, 100, 140, p => RedBoxSmall(p, true))
            .Prop("CellarDoorLocked", 1480, 390, 250, 510, CellarLocked)
            .Prop("CellarDoorOpenPic", 1480, 390, 250, 510, CellarOpen)
            .Prop("CellarMist", 1420, 780, 380, 150, Mist, false)
            .Prop("GrandfatherClock", 1750, 320, 150, 590, Clock)
            .Prop("CorridorDoor", 1920, 560, 140, 340, p => Woodwork.Door(p, new Rect(0, 0, 140, 340), "#120c08", "#2a1e14", 2))
            .View("LockCloseUp", LockCloseUp)
            .Prop("OpenButton", 1010, 700, 200, 150, p => ShackleButton(p, false))
            .Prop("OpenButtonPressed", 1010, 700, 200, 150, p => ShackleButton(p, true))
            .Prop("CellFree", CellX[0], CellY, CellW, CellH, p => CellFrame(p, C("#000000", 0f)), false)
            .Prop("CellLock", CellX[0], CellY, CellW, CellH, p => CellFrame(p, C("#40ff60", 0.25f)), false)
            .Prop("CellBlur", CellX[0], CellY, CellW, CellH, CellBlur, false)
            .View("PaintingCloseUp", PaintingCloseUp)
            .Prop("Painting", 510, 120, 1200, 840, p => Painting(p, 1200, 840, 60))
            .Prop("PaintingHintGlow", 0, 0, 180, 180, HintRing, false)
            .View("RedBoxCloseUp", p => { Backdrop.Blurred(p, SCENE, "HallMain", 0.65f); RedBoxBody(p); Ink.FinishView(p); })
            .Prop("Lamp", 1075, 170, 70, 70, p => Led(p, "#5a5a58"), false)
            .Prop("LedGrey", 1075, 170, 70, 70, p => Led(p, "#5a5a58"), false)
            .Prop("LedRed", 1075, 170, 70, 70, p => Led(p, "#ff2020"), false)
            .Prop("LedGreen", 1075, 170, 70, 70, p => Led(p, "#30ff50"), false)
            .Prop("RedBoxOpen", 760, 120, 700, 860, RedBoxOpen, false)
            .Prop("MagicMatchesPickup", 1020, 480, 180, 140, p => p.DrawTexture(IconArt.Texture("MagicMatches")!, new Rect(0, -20, 180, 180)));
        // The for variable is one variable shared by all its lambdas, so a lambda that captured d
        // and ran after the loop would draw 10; the copy keeps each number. Every digit is
        // registered at the first window, but since the three windows are the same size its
        // picture fits any of them.
        for (var d = 1; d <= 9; d++) { var digit = d; l.Prop("Digit" + d, CellX[0], CellY, CellW, CellH, p => Digit(p, digit), false); }
        for (var k = 0; k <= 9; k++)
        {
            // A copy for the same reason as in the digit loop. The name and position can use k
            // directly because they are evaluated during the call, not inside the lambda.
            var key = k;
            // Integer division gives the row and the remainder gives the column. For k = 5, 4 % 3
            // = 1 and 4 / 3 = 1, so the key sits at 875 + 170 = 1045 and 330 + 140 = 470. Key 0
            // skips the formula and takes the middle of a fourth row, 330 + 3 * 140 = 750.
            var (x, y) = RedKeyPosition(k);
            l.Prop("Key" + k, x, y, 130, 110, p => RedKey(p, key, false));
            l.Prop("Key" + k + "Active", x, y, 130, 110, p => RedKey(p, key, true));
        }
        // The loops above ignore what Prop returns, so this relies on Prop adding to the list held
        // in l.
        return l.Items;
    }

    /// <summary>Where a red box key sits in the close-up: a 3×3 grid of 1-9 and 0 at the bottom centre.</summary>
    public static (float X, float Y) RedKeyPosition(int k) => k == 0 ? (1045, 750) : (875 + (k - 1) % 3 * 170, 330 + (k - 1) / 3 * 140);

    /// <summary>
    /// Painted from back to front: walls, floor, stairs, darkness, furniture, light, then table and
    /// chandelier. Moving a step changes what it hides and which of the glows and shadows fall on
    /// it.
    /// </summary>
    private static void Hall(Painter p)
    {
        // Dark papered walls over wainscot, a staircase climbing into black at the right, the chandelier.
        p.Fill(Shape.Rect(0, 0, 2220, 900), new NoiseBrush(C("#141a1a"), C("#2a3230"), 160, 5, p.SeedFor(1), 1.4f));
        for (var x = 0f; x < 2220; x += 60) p.Fill(Shape.Rect(x + 24, 0, 10, 700), C("#0a0e0e", 0.35f), softness: 3);
        p.Fill(Shape.Rect(0, 700, 2220, 200), new WoodBrush(C("#120a06"), C("#3a2414"), p.SeedFor(2), 7, vertical: true));
        // The rail spans 690 to 704, so it has to come after the wallpaper stripes and the
        // panelling to cover their join at 700.
        p.Fill(Shape.Rect(0, 690, 2220, 14), C("#4a3020"));
        p.Fill(Shape.Rect(0, 900, 2220, 180), new WoodBrush(C("#100a06"), C("#3a2616"), p.SeedFor(3), 12));
        p.Fill(Shape.Polygon(V(1900, 560), V(2220, 560), V(2220, 0), V(1500, 0), V(1500, 120)), C("#07090a"));
        // Each step goes 36 left and 40 up, from (1900, 560) to (1504, 120) at i = 11, which
        // follows the sloping edge of the black polygon above. The banister painted next covers
        // the left ends of the treads.
        for (var i = 0; i < 12; i++)
        {
            float x = 1900 - i * 36, y = 560 - i * 40;
            p.Fill(Shape.Rect(x, y, 340, 10), C("#2a1c12", 0.8f));
        }
        p.Fill(Shape.Polygon(V(1880, 580), V(1480, 120), V(1496, 110), V(1900, 570)), C("#3a2a1c"));
        // Darkens the walls and stairs towards the ceiling and fades out at y = 260. The
        // chandelier is painted later, so this does not darken it.
        p.Fill(Shape.Rect(0, 0, 2220, 260), new LinearGradientBrush(V(0, 0), V(0, 260), C("#000000", 0.85f), C("#000000", 0f)));
        // Coat rack and umbrella stand.
        p.Fill(Shape.Rect(488, 420, 12, 480), new LinearGradientBrush(V(488, 0), V(500, 0), C("#1a100a"), C("#5a3a20")));
        // The first number is an offset from the pole at x = 494, but the second is an absolute y.
        // The pair (-40, 420) makes a hook from (494, 450) up to (454, 420), while 470 makes one
        // that points down.
        foreach (var (dx, dy) in new[] { (-40f, 420f), (40f, 430f), (-30f, 470f) }) p.Fill(Shape.Line(V(494, 450), V(494 + dx, dy), 6), C("#2a1a10"));
        p.Fill(Shape.Polygon(V(440, 900), V(494, 860), V(548, 900)), C("#1a100a"));
        p.Fill(Shape.Line(V(470, 440), V(476, 500), 28), C("#0e1214", 0.9f));
        // The KeyBasisPickup prop covers x 860 to 930 and y 640 to 760, so it rises out of this
        // stand's mouth at y = 740; move the two together.
        p.Fill(Shape.Polygon(V(850, 740), V(940, 740), V(930, 900), V(860, 900)), new LinearGradientBrush(V(850, 0), V(940, 0), C("#1a1e1c"), C("#4a5450"), C("#141816")));
        p.Fill(Shape.Ellipse(895, 740, 45, 10), C("#050606"));
        // Side table and the oil lamp that lights the room.
        p.Glow(V(1350, 700), 1200, C("#c9a44a"), 0.3f, 0.8f);
        p.Glow(V(1350, 700), 320, C("#ffc870"), 0.35f);
        p.Glow(V(1350, 900), 600, C("#ff9a40"), 0.14f, 0.3f);
        // Painted over the glow so the table reads as a solid thing the lamp stands on: a lit top, a dark
        // apron, turned legs, the lamp's brass foot with its shadow on the wood.
        var top = Shape.RoundedRect(1236, 752, 228, 18, 4);
        p.Shadow(top, 0, 8, 10, Color.black.WithAlpha(0.5f));
        // The stroke goes before the fill, so the fill hides the inner part of the line and only
        // the outer part shows as an outline. The legs below use the same order.
        p.Stroke(top, 2, Ink.Outline);
        p.Fill(top, new LinearGradientBrush(V(0, 752), V(0, 770), C("#a07040"), C("#4a2c14")));
        p.Fill(Shape.Rect(1250, 770, 200, 26), new WoodBrush(C("#1a0e06"), C("#3a2412"), p.SeedFor(30), 4));
        foreach (var x in new[] { 1262f, 1426f })
        {
            // The frame points down from the apron's lower edge at 796, and the number pairs are
            // distance along it and half width. The last distance, 104, puts the foot on the floor
            // at 900.
            var leg = new Frame(V(x + 6, 796), 90).Turned(0, 7, 20, 9, 40, 5, 90, 6, 104, 4);
            p.Stroke(leg, 2, Ink.Outline);
            p.Fill(leg, new LinearGradientBrush(V(x, 0), V(x + 12, 0), C("#4a2c14"), C("#1a0e06")));
        }
        p.Fill(Shape.Ellipse(1350, 756, 44, 7), C("#000000", 0.5f), softness: 5);
        var brass = new LinearGradientBrush(V(1320, 0), V(1380, 0), C("#5a3c10"), C("#f2d27a"), C("#8a6418"));
        // The frame points up from 748 and is 44 long, so the brass ends at 704, exactly where the
        // glass chimney starts. The flame at 684 then sits inside the glass.
        p.Group(2, (Shape.Ellipse(1350, 750, 30, 8), brass), (new Frame(V(1350, 748), -90).Turned(0, 10, 14, 26, 30, 22, 38, 10, 44, 9), brass));
        p.Fill(new Frame(V(1350, 704), -90).Turned(0, 9, 14, 20, 34, 21, 56, 12, 70, 10), C("#f0e0b0", 0.45f));
        p.Fill(Shape.Ellipse(1350, 684, 6, 13), C("#fff0b0"));
        p.Glow(V(1350, 684), 40, C("#ffe0a0"), 0.6f);
        // The chandelier of dead bulbs.
        p.Fill(Shape.Rect(1106, 0, 6, 110), C("#0a0a0a"));
        p.Stroke(Shape.Ellipse(1110, 150, 120, 26), 6, C("#3a2e1a"));
        // Bulbs run from x = 1000 to 1216, inside the ring's 990 to 1230. They get no glow, which
        // leaves the lamp as the light of the room.
        for (var i = 0; i < 7; i++) { var x = 1000 + i * 36f; p.Fill(Shape.Line(V(1110, 110), V(x, 150), 3), C("#2a2010")); p.Fill(Shape.Circle(x, 140, 9), C("#3a3a34")); }
        Ink.FinishView(p, 0.55f);
    }

    /// <summary>
    /// Both states fill the same 260 by 540 rectangle. The open one returns early, so it has no
    /// plate or keyhole; it shows a dark opening with green light and the leaf swung inward, its
    /// far edge shorter (50 to 520) than its hinge edge (18 to 540).
    /// </summary>
    private static void LabDoor(Painter p, bool open)
    {
        if (open)
        {
            p.Fill(Shape.Rect(0, 0, 260, 540), new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(1), 6, vertical: true));
            p.Fill(Shape.Rect(18, 18, 224, 522), C("#020604"));
            p.Glow(V(130, 420), 240, C("#40ff70"), 0.25f);
            p.Fill(Shape.Polygon(V(18, 18), V(70, 50), V(70, 520), V(18, 540)), new WoodBrush(C("#1a1008"), C("#4a2e18"), p.SeedFor(2), 8, vertical: true));
            return;
        }
        Woodwork.Door(p, new Rect(0, 0, 260, 540), "#20140a", "#4a2e18", 3);
        p.Group(2, (Shape.RoundedRect(60, 60, 140, 40, 4), new LinearGradientBrush(V(60, 60), V(200, 100), C("#f0d070"), C("#8a6420"))));
        Lettering.Words(p, "Painted_LabPlate", 130, 74, 11, 128, C("#2a1a06"));
        p.Fill(Shape.Circle(222, 300, 6), C("#000000"));
    }

    private static void NailedDoor(Painter p)
    {
        Woodwork.Door(p, new Rect(0, 0, 260, 600), "#1a1008", "#3a2412", 4);
        Woodwork.Plank(p, V(-6, 120), V(266, 170), 52, 5);
        Woodwork.Plank(p, V(-6, 330), V(266, 290), 52, 6);
        Woodwork.Plank(p, V(-6, 480), V(266, 520), 52, 7);
    }

    /// <summary>
    /// Serves both the small picture on the hall wall (220 by 170, frame 14) and the close-up (1200
    /// by 840, frame 60). The scene is measured in fractions of the canvas, so stars, moon and
    /// swans keep the same arrangement at either size.
    /// </summary>
    internal static void Painting(Painter p, float w, float h, float frame)
    {
        p.Shadow(Shape.Rect(0, 0, w, h), 6, 10, 14, Color.black.WithAlpha(0.6f));
        p.Fill(Shape.Rect(0, 0, w, h), new LinearGradientBrush(V(0, 0), V(w, h), C("#d8b050"), C("#6a4a14"), C("#b08a30"), C("#4a3008")));
        // The floor of 2 keeps the line visible on thin frames: a frame of 60 gives 9, one of 14
        // gives 2.1, and anything below about 13.3 gets 2.
        p.Stroke(Shape.Rect(frame * 0.5f, frame * 0.5f, w - frame, h - frame), MathF.Max(2, frame * 0.15f), C("#3a2406"));
        // The canvas inside the frame, for example 1080 by 720 at (60, 60) in the close-up.
        // Everything painted in the scene is placed from this rectangle.
        var c = new Rect(frame, frame, w - 2 * frame, h - 2 * frame);
        p.LinearGradient(c, V(0, c.y), V(0, c.yMax), C("#0a1230"), C("#1a2a5a"), C("#02040a"));
        var water = c.y + c.height * 0.6f;
        p.Fill(Shape.Rect(c.x, water, c.width, c.yMax - water), new LinearGradientBrush(V(0, water), V(0, c.yMax), C("#04060c"), C("#000000")));
        // Seven stars, a crescent moon, three swans in a row.
        var seed = 77;
        // Each star has its own column 12% of the width apart with at most 3% of jitter, so the
        // seven never merge. The seed is a constant rather than p.SeedFor, so the positions depend
        // on i alone and match in both sizes.
        for (var i = 0; i < 7; i++)
        {
            var sx = c.x + c.width * (0.08f + 0.12f * i + 0.03f * Hash.Unit(i, seed));
            var sy = c.y + c.height * (0.1f + 0.3f * Hash.Unit(i, seed + 1));
            p.Fill(Shape.Circle(sx, sy, c.width * 0.008f), C("#f0d860"));
            p.Glow(V(sx, sy), c.width * 0.03f, C("#f0d860"), 0.5f);
        }
        var m = V(c.x + c.width * 0.86f, c.y + c.height * 0.2f);
        p.Fill(Shape.Arc(m.x, m.y, c.width * 0.04f, 100, 160, c.width * 0.012f), C("#f0ecd0"));
        for (var i = 0; i < 3; i++)
        {
            var sx = c.x + c.width * (0.3f + 0.18f * i); var sy = water + c.height * 0.1f;
            // Makes one swan unit 1% of the canvas width. A swan is then about 13% wide, and with
            // centres 18% apart the three stay separate.
            var s = c.width / 100;
            Swan(p, sx, sy, s, C("#f0f0e8"));
            // Lays the orange beak over the tip of the silhouette, so it must follow the Swan
            // call, and its numbers must change if the head points in Swan change.
            p.Fill(Shape.Polygon(V(sx + 5.6f * s, sy - 7.6f * s), V(sx + 6.8f * s, sy - 7.2f * s), V(sx + 5.5f * s, sy - 7.0f * s)), C("#d07020"));
            p.Fill(Shape.Ellipse(sx, sy + 2.4f * s, 6.5f * s, 1.1f * s), C("#f0f0e8", 0.15f));
        }
        // Oil paint: short strokes and varnish.
        p.Fill(Shape.Rect(c), new StripeBrush(C("#ffffff", 0f), C("#ffffff", 0.05f), MathF.Max(2, c.width / 140), 35));
        // Multiplying by brown yellows the canvas only; the frame lies outside this rectangle and
        // the name plate is painted afterwards.
        p.Fill(Shape.Rect(c), C("#806030"), BlendMode.Multiply, opacity: 0.25f);
        p.Group(1, (Shape.Rect(w / 2 - w * 0.08f, h - frame * 0.85f, w * 0.16f, frame * 0.6f), C("#c8a040")));
    }

    private static void RedBoxSmall(Painter p, bool open)
    {
        p.Group(3, (Shape.RoundedRect(6, 6, 88, 128, 6), new LinearGradientBrush(V(0, 0), V(100, 140), C("#c02018"), C("#6a0c08"))));
        if (open) { p.Fill(Shape.Rect(16, 20, 68, 100), C("#0a0406")); p.Fill(Shape.Rect(44, 64, 26, 16), C("#a01810")); return; }
        p.Fill(Shape.Circle(50, 24, 6), C("#5a5a58"));
        // The fourth row keeps only its middle key, which gives ten keys in the same layout as
        // RedKeyPosition.
        for (var r = 0; r < 4; r++) for (var c = 0; c < 3; c++) if (r < 3 || c == 1) p.Fill(Shape.Rect(24 + c * 20, 44 + r * 20, 12, 12), C("#a8b0b8"));
    }

    private static void CellarLocked(Painter p)
    {
        Woodwork.Door(p, new Rect(0, 0, 250, 510), "#1a120a", "#3a281a", 8, knob: false);
        p.Group(3, (Shape.RoundedRect(70, 220, 110, 70, 8), new LinearGradientBrush(V(70, 220), V(180, 290), C("#f0d070"), C("#6a4a10"))));
        // Three pale windows, a small echo of the three cells in LockCloseUp.
        for (var i = 0; i < 3; i++) p.Fill(Shape.Rect(84 + i * 30, 238, 22, 32), C("#d8d0bc"));
        p.Fill(Shape.Arc(125, 220, 22, 180, 180, 8), C("#8a8a80"));
    }

    private static void CellarOpen(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, 250, 510), new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(1), 6, vertical: true));
        p.Fill(Shape.Rect(16, 16, 218, 494), C("#020203"));
        // Each lower step is 8 narrower on both sides and fainter, from 190 wide at 0.9 opacity to
        // 110 at 0.3, which reads as a stair sinking into the dark. The door leaf is painted
        // afterwards and hides the left ends up to x = 60.
        for (var i = 0; i < 6; i++) p.Fill(Shape.Rect(30 + i * 8, 300 + i * 34, 190 - i * 16, 12), C("#3a3a38", 0.9f - i * 0.12f));
        p.Fill(Shape.Polygon(V(16, 16), V(60, 40), V(60, 490), V(16, 510)), new WoodBrush(C("#1a120a"), C("#3a281a"), p.SeedFor(2), 8, vertical: true));
    }

    /// <summary>
    /// The noise runs from clear to half opaque, so the door and floor show through the gaps, and
    /// the sideways stretch draws the patches out into drifts.
    /// </summary>
    private static void Mist(Painter p) =>
        p.Fill(Shape.Ellipse(190, 100, 190, 60), new NoiseBrush(C("#a8b4c0", 0f), C("#c8d0d8", 0.5f), 50, 4, p.SeedFor(1), 2f) { StretchX = 3 }, softness: 30);

    private static void Clock(Painter p)
    {
        var wood = new WoodBrush(C("#1a0c06"), C("#4a2414"), p.SeedFor(1), 6, vertical: true);
        p.Group(3, (Shape.Rect(20, 140, 110, 450), wood), (Shape.RoundedRect(0, 0, 150, 160, 30), wood));
        p.Fill(Shape.Circle(75, 80, 50), C("#d8d0bc"));
        p.Stroke(Shape.Circle(75, 80, 50), 5, C("#8a6420"));
        // Angles start at twelve and run clockwise, hence sine for x and minus cosine for y, as y
        // grows downward. For i = 3 the dot lands at (117, 80), the three.
        for (var i = 0; i < 12; i++) { var a = i * MathF.PI / 6; p.Fill(Shape.Circle(75 + MathF.Sin(a) * 42, 80 - MathF.Cos(a) * 42, 2.5f), C("#1a1410")); }
        // Stopped at 2:45.
        p.Fill(Shape.Line(V(75, 80), V(75 + MathF.Sin(2.75f * MathF.PI / 6) * 26, 80 - MathF.Cos(2.75f * MathF.PI / 6) * 26), 5), C("#1a1410"));
        // Straight left is the nine, or 45 minutes. The hour hand above stands at 2.75 * 30 = 82.5
        // degrees, just short of the three, so a new time means changing both hands.
        p.Fill(Shape.Line(V(75, 80), V(35, 80), 3), C("#1a1410"));
        p.Fill(Shape.Rect(40, 220, 70, 300), C("#050302"));
        p.Fill(Shape.Line(V(75, 220), V(75, 440), 3), C("#8a6420"));
        p.Fill(Shape.Circle(75, 450, 22), new RadialGradientBrush(V(70, 444), 24, C("#f0d070"), C("#6a4a10")));
    }

    /// <summary>
    /// Paints only the fixed plate with three empty windows; the digits, cell frames and open
    /// button are props laid on top. The plate, the middle window and the button are all centred on
    /// x = 1110.
    /// </summary>
    private static void LockCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "HallMain", 0.65f);
        var plate = Shape.RoundedRect(640, 200, 940, 700, 40);
        p.Shadow(plate, 16, 24, 30, Color.black.WithAlpha(0.7f));
        p.Fill(plate, new LinearGradientBrush(V(640, 200), V(1580, 900), C("#e0c070"), C("#8a6420"), C("#c8a048"), C("#5a3a10")));
        p.Fill(plate, new NoiseBrush(C("#000000", 0f), C("#3a2408", 0.35f), 40, 3, p.SeedFor(1), 2.2f));
        p.Stroke(plate.Grow(-20), 4, C("#4a3008", 0.7f));
        for (var i = 0; i < 3; i++)
        {
            var x = CellX[i];
            p.Fill(Shape.Rect(x - 12, CellY - 12, CellW + 24, CellH + 24), C("#2a1a04"));
            p.Fill(Shape.Rect(x, CellY, CellW, CellH), C("#0a0804"));
            // The index picks the motif, so window order and the cases in Engraving belong
            // together: swan, star, crescent. Painting shows the same motifs as three swans, seven
            // stars and one moon.
            Engraving(p, i, x + CellW / 2, CellY - 90);
        }
        // Rivets sit 40 in from the plate's edges, written as absolute positions, so they do not
        // follow a change to the plate.
        foreach (var (x, y) in new[] { (680f, 240f), (1540f, 240f), (680f, 860f), (1540f, 860f) })
            p.Fill(Shape.Circle(x, y, 12), new RadialGradientBrush(V(x - 3, y - 3), 13, C("#f0d890"), C("#4a3008")));
        Ink.FinishView(p);
    }

    /// <summary>
    /// A swan afloat, facing right, as one silhouette: raised tail, body, and the neck's S up to the head and beak.
    /// (x, y) is the middle of the waterline; the body is 13 units of <paramref name="s"/> long.
    /// </summary>
    internal static void Swan(Painter p, float x, float y, float s, Color color)
    {
        // Turns swan units into pixels. Negative v is above the waterline, so the head reaches 8.1
        // units up and the keel 1.1 down.
        Vector2 P(float u, float v) => V(x + u * s, y + v * s);
        p.Fill(Shape.Polygon(
            P(-6.5f, -2.4f), P(-4f, -1.5f), P(-1f, -1.7f), P(2f, -1.5f), P(2.9f, -2f),
            P(2.4f, -4f), P(2.5f, -6.2f), P(3.3f, -7.6f), P(4.5f, -8.1f), P(5.5f, -7.7f), P(6.6f, -7.3f), P(5.4f, -7f),
            P(4.4f, -7f), P(3.8f, -6.2f), P(3.7f, -4.5f), P(4.3f, -2.6f), P(5.2f, -1.6f), P(5.6f, -0.6f),
            P(4.5f, 0.6f), P(1f, 1.1f), P(-3f, 0.9f), P(-5.5f, 0.2f), P(-6.3f, -0.9f)), color);
    }

    private static void Engraving(Painter p, int kind, float cx, float cy)
    {
        var ink = C("#3a2406");
        switch (kind)
        {
            case 0:
                // Swan takes the waterline, not the middle, so the figure is shifted down by 24.
                // At 7 pixels a unit it then spans about 33 above to 32 below cy.
                Swan(p, cx - 4, cy + 24, 7, ink);
                break;
            case 1:
                var pts = new Vector2[10];
                // Ten points 36 degrees apart, starting straight up, alternate between radius 44
                // and 18 to make a five-pointed star with its first tip at the top.
                for (var i = 0; i < 10; i++) { var a = -MathF.PI / 2 + i * MathF.PI / 5; var r = i % 2 == 0 ? 44 : 18; pts[i] = V(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r); }
                p.Fill(Shape.Polygon(pts), ink);
                break;
            default:
                p.Fill(Shape.Arc(cx, cy, 36, 100, 170, 14), ink);
                break;
        }
    }

    private static void Digit(Painter p, int d)
    {
        // Dark at the top and bottom and pale in the middle, so the flat cell looks like the face
        // of a round number drum.
        p.Fill(Shape.Rect(0, 0, CellW, CellH), new LinearGradientBrush(V(0, 0), V(0, CellH), C("#8a8470"), C("#e8e0cc"), C("#e8e0cc"), C("#6a6450")));
        p.Text(d.ToString(), CellW / 2, 40, 120, C("#141008"), TextAlign.Center, bold: true);
    }

    /// <summary>
    /// Leaves the middle of the cell open apart from the tint, so a digit beneath stays readable.
    /// CellFree passes a tint of zero opacity and shows the frame alone; CellLock passes green at
    /// 0.25.
    /// </summary>
    private static void CellFrame(Painter p, Color tint)
    {
        p.Stroke(Shape.Rect(3, 3, CellW - 6, CellH - 6), 6, C("#2a1a04"));
        p.Fill(Shape.Rect(0, 0, CellW, 30), new LinearGradientBrush(V(0, 0), V(0, 30), C("#000000", 0.7f), C("#000000", 0f)));
        p.Fill(Shape.Rect(0, CellH - 30, CellW, 30), new LinearGradientBrush(V(0, CellH - 30), V(0, CellH), C("#000000", 0f), C("#000000", 0.7f)));
        p.Fill(Shape.Rect(6, 6, CellW - 12, CellH - 12), tint);
    }

    private static void CellBlur(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, CellW, CellH), C("#bab2a0"));
        // Evenly spaced soft bars stand in for a turning drum, with no digit readable. The first
        // starts above the cell at -6, so the streaks have no visible beginning.
        for (var i = 0; i < 9; i++) p.Fill(Shape.Rect(30, i * 24 - 6, CellW - 60, 10), C("#3a3428", 0.35f), softness: 8);
        p.Fill(Shape.Rect(0, 0, CellW, CellH), new LinearGradientBrush(V(0, 0), V(0, CellH), C("#000000", 0.6f), C("#000000", 0f), C("#000000", 0.6f)));
    }

    /// <summary>
    /// A press lowers the shackle arc by 8. The disc keeps its place and shows the press by a
    /// darker highlight moved down by the same amount.
    /// </summary>
    private static void ShackleButton(Painter p, bool pressed)
    {
        var dy = pressed ? 8 : 0;
        p.Stroke(Shape.Arc(100, 70 + dy, 56, 180, 180, 22), 4, Ink.Outline);
        p.Fill(Shape.Arc(100, 70 + dy, 56, 180, 180, 22), new LinearGradientBrush(V(40, 0), V(160, 0), C("#6a4a10"), C("#f0d070"), C("#6a4a10")));
        p.Group(3, (Shape.Circle(100, 100, 40), new RadialGradientBrush(V(92, 90 + dy), 44, pressed ? C("#a07828") : C("#f8e090"), C("#6a4a10"))));
    }

    /// <summary>
    /// Only the blurred hall is painted here; the picture itself is the "Painting" prop, placed at
    /// x = 510 so that its 1200 width is centred in the view.
    /// </summary>
    private static void PaintingCloseUp(Painter p)
    {
        Backdrop.Blurred(p, SCENE, "HallMain", 0.7f);
        Ink.FinishView(p);
    }

    private static void HintRing(Painter p)
    {
        p.Stroke(Shape.Circle(90, 90, 70), 10, C("#ffffff", 0.9f));
        p.Glow(V(90, 90), 90, C("#ffffff"), 0.3f);
    }

    /// <summary>
    /// Paints the closed box without lamp or keys, which are props. The RedBoxOpen prop has this
    /// same rectangle (760, 120, 700 by 860), so it covers the body exactly.
    /// </summary>
    private static void RedBoxBody(Painter p)
    {
        var box = Shape.RoundedRect(760, 120, 700, 860, 30);
        p.Shadow(box, 16, 24, 30, Color.black.WithAlpha(0.7f));
        p.Fill(box, new LinearGradientBrush(V(760, 120), V(1460, 980), C("#d02818"), C("#8a140c"), C("#5a0806")));
        p.Fill(box, new NoiseBrush(C("#000000", 0f), C("#2a0402", 0.35f), 60, 3, p.SeedFor(2), 2f));
        // Chipped enamel shows grey steel at the edges.
        var seed = p.SeedFor(3);
        for (var i = 0; i < 18; i++)
        {
            var t = Hash.Unit(i, seed);
            // The remainder chooses the edge (top, bottom, left, right) and t the place along it,
            // 10 in from the box's border. For i = 2 and t = 0.5 the chip lies at (770, 550).
            var pt = i % 4 == 0 ? V(770 + t * 680, 130) : i % 4 == 1 ? V(770 + t * 680, 970) : i % 4 == 2 ? V(770, 130 + t * 840) : V(1450, 130 + t * 840);
            p.Fill(Shape.Ellipse(pt.x, pt.y, 8 + 10 * Hash.Unit(i, seed + 1), 5 + 6 * Hash.Unit(i, seed + 2)), C("#6a6e72"));
        }
        p.Stroke(box.Grow(-16), 3, C("#3a0604", 0.7f));
    }

    private static void Led(Painter p, string hex)
    {
        p.Fill(Shape.Circle(35, 35, 30), new RadialGradientBrush(V(30, 30), 32, C("#8a8a88"), C("#2a2a28")));
        p.Fill(Shape.Circle(35, 35, 22), new RadialGradientBrush(V(30, 28), 24, Color.Lerp(C(hex), Color.white, 0.5f), C(hex), Color.Lerp(C(hex), Color.black, 0.6f)));
        // Compares the text of the colour, so only this exact spelling of grey counts as unlit;
        // any other string gets a glow.
        if (hex != "#5a5a58") p.Glow(V(35, 35), 35, C(hex), 0.5f);
    }

    /// <summary>
    /// A raised key spans y 6 to 96 over a dark base that ends at 104, which leaves 8 of side
    /// showing. An active key drops by 6 together with its number, turns darker and loses the base.
    /// </summary>
    private static void RedKey(Painter p, int k, bool active)
    {
        var dy = active ? 6 : 0;
        var key = Shape.RoundedRect(8, 6 + dy, 114, 90, 12);
        if (!active) p.Fill(Shape.RoundedRect(8, 14, 114, 90, 12), C("#1a1a1a"));
        p.Fill(key, new LinearGradientBrush(V(0, 6), V(0, 100), active ? C("#8a9298") : C("#e0e6ea"), C("#5a6268")));
        p.Stroke(key, 3, C("#2a2e32"));
        p.Text(k.ToString(), 65, 28 + dy, 44, C("#1a1e22"), TextAlign.Center, bold: true);
    }

    /// <summary>
    /// Coordinates are local to the box. The matches pickup falls at x 260 to 440 and y 360 to 500
    /// here, inside the velvet, so the cavity and that prop have to move together.
    /// </summary>
    private static void RedBoxOpen(Painter p)
    {
        // The lid swung to the left; inside, black velvet.
        p.Fill(Shape.RoundedRect(40, 40, 620, 780, 20), C("#0a0406"));
        p.Fill(Shape.RoundedRect(60, 60, 580, 740, 14), new NoiseBrush(C("#050204"), C("#1a0a10"), 30, 3, p.SeedFor(1), 1.6f));
        // The lid is seen nearly edge-on as a strip 40 wide, taller on its outer side (20 to 840)
        // than at the hinge (40 to 820), so it appears to swing towards the viewer.
        p.Fill(Shape.Polygon(V(0, 20), V(40, 40), V(40, 820), V(0, 840)), new LinearGradientBrush(V(0, 0), V(40, 0), C("#5a0806"), C("#b02018")));
    }
}
