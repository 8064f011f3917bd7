/*
 * Builds one figure from a Pose: Paint turns the pose's numbers into joint positions measured from
 * the pelvis, then lays limbs, torso, head and glows on the painter from back to front. Overlap
 * comes only from that order, so moving a call changes which part covers which. Foot, BackHair and
 * Head are its private steps and take joints Paint has already placed, while limbs, hands and hair
 * strands go through Figures. Lengths in his own units pass through the Frame; brush sizes, glows
 * and some soft edges are multiplied by f.Scale by hand to match. Random detail is seeded by
 * offsets from one seed, so the noise and hair differ from part to part.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// The cellar's wild man: a gaunt grey figure, hunched, with long matted hair hanging over a face of
/// sunken eyes and bared teeth, arms that hang past his knees and end in long nails. Drawn in his own
/// units through a frame (pelvis at the origin, y down), so one figure serves every pose: crouching at
/// the far arch, stalking, lunging, drinking, slumped dead, and his face filling the death screen.
/// </summary>
internal static class WildMan
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Crouch and HeadBack shift joints in proportion, and Mouth sets how far the jaw opens. Reach
    /// blends the arms only up to 0.5, and any Convulse above zero picks one fixed arm pose. The
    /// defaults apply only when at least one argument is given: a bare new Pose() is the zeroed
    /// struct, with Mouth 0 rather than 0.6.
    /// </summary>
    internal readonly record struct Pose(float Crouch = 0, float Reach = 0, float HeadBack = 0, float Mouth = 0.6f, bool Vial = false, float Convulse = 0);

    public static readonly Pose Crouching = new(Crouch: 1, Reach: 0, Mouth: 0.3f);
    public static readonly Pose Stalking = new(Crouch: 0.35f, Reach: 0.25f, Mouth: 0.6f);
    public static readonly Pose Lunging = new(Crouch: 0.1f, Reach: 1, Mouth: 1);
    public static readonly Pose Drinking = new(Crouch: 0.2f, HeadBack: 1, Mouth: 0.8f, Vial: true);
    public static readonly Pose Convulsing = new(Crouch: 0.6f, HeadBack: 0.5f, Mouth: 1, Convulse: 1);

    private static readonly Color SkinDark = C("#1a1d1a"), SkinLight = C("#6e766a"), Nail = C("#2a2014"), HairDark = C("#0c0b09"), HairLight = C("#3a342a");

    /// <summary>
    /// The frame's origin is the pelvis, which stays put while the rest folds towards it: at Crouch
    /// 1 the shoulders drop 60 units and the feet rise 70, the left ankle going from y 244 to 174.
    /// A caller that wants the feet on a floor has to place the frame with that in mind.
    /// </summary>
    public static void Paint(Painter p, Frame f, Pose pose, int n = 1)
    {
        var seed = p.SeedFor(n);
        var c = pose.Crouch;
        // Joints in his own units.
        var shoulderL = V(-92, -222 + 60 * c); var shoulderR = V(98, -216 + 60 * c);
        var neck = V(12, -236 + 64 * c);
        var head = V(28 - 36 * pose.HeadBack, -300 + 70 * c - 12 * pose.HeadBack);
        var hipL = V(-44, 0); var hipR = V(46, 0);
        var kneeL = V(-100 - 30 * c, 120 - 50 * c); var kneeR = V(104 + 30 * c, 126 - 50 * c);
        var footL = V(-74, 244 - 70 * c); var footR = V(86, 248 - 70 * c);
        Vector2 elbowL, handL, elbowR, handR;
        // Past 0.5 the arms jump to fixed raised positions that ignore Crouch. Below it they hang
        // from the shoulders: Stalking (Crouch 0.35, Reach 0.25) puts the left shoulder at (-92,
        // -201), the elbow at (-146, -58.5) and the hand at (-142, 91.5).
        if (pose.Reach > 0.5f)
        {
            elbowL = V(-200, -250); handL = V(-236, -400);
            elbowR = V(210, -240); handR = V(250, -392);
        }
        else
        {
            var r = pose.Reach;
            elbowL = shoulderL + V(-44 - 40 * r, 150 - 30 * r); handL = elbowL + V(14 - 40 * r, 160 - 40 * r);
            elbowR = shoulderR + V(40 + 40 * r, 148 - 30 * r); handR = elbowR + V(-10 + 44 * r, 162 - 40 * r);
        }
        // These overrides must follow the reach branch, since they replace its joints. The vial
        // moves the right arm only, bringing the hand to the mouth; convulsing comes second and
        // replaces both arms, so it wins if a pose sets both.
        if (pose.Vial) { elbowR = V(170, -150); handR = head + V(30, 40); }
        if (pose.Convulse > 0) { elbowL = V(-170, -120); handL = V(-130, -300); elbowR = V(180, -90); handR = V(220, -250); }

        // Noise size is in canvas pixels, hence the scale factor: without it the mottling would
        // look finer on a large figure and coarser on a small one.
        var skin = new NoiseBrush(SkinDark, SkinLight, 34 * f.Scale, 4, seed, 1.5f);
        var farSkin = new NoiseBrush(C("#181a18"), C("#5a6058"), 34 * f.Scale, 4, seed + 1, 1.5f);

        // Far limbs darker, behind the body; hair behind the head.
        Figures.Limb(p, f, hipR, kneeR, 40, 28, farSkin); Figures.Limb(p, f, kneeR, footR, 28, 22, farSkin); Foot(p, f, footR, 1, farSkin);
        BackHair(p, f, head, seed);
        Figures.Limb(p, f, shoulderR, elbowR, 30, 22, farSkin); Figures.Limb(p, f, elbowR, handR, 22, 16, farSkin); Figures.Hand(p, f, elbowR, handR, farSkin, seed + 5);

        // The starved torso: ribs under stretched skin, a rag at the hips.
        var torso = f.Poly(-96, -222 + 60 * c, -58, -252 + 62 * c, 12, -266 + 64 * c, 76, -250 + 62 * c, 104, -216 + 60 * c, 80, -120 + 40 * c, 52, -40, 50, 12, -50, 12, -56, -40, -78, -120 + 40 * c);
        p.Shadow(torso, 6 * f.Scale, 10 * f.Scale, 16 * f.Scale, Color.black.WithAlpha(0.6f));
        p.Fill(torso.Grow(2.5f), Ink.Outline);
        p.Fill(torso, skin);
        for (var i = 0; i < 6; i++)
        {
            // Crouching lowers the ribs and packs them closer: the spacing is 17 units upright and
            // 11.9 at Crouch 1. Each rib is mirrored about x = 10, the line the breastbone is
            // drawn on, and is shorter than the one above.
            var y = -196 + 60 * c + i * 17 * (1 - 0.3f * c);
            var half = 74 - i * 5;
            foreach (var s in new[] { -1f, 1f })
            {
                p.Fill(f.Line(s * 8 + 10, y, s * half + 10, y + 14, 4), C("#0e100e", 0.55f));
                p.Fill(f.Line(s * 10 + 10, y + 5, s * (half - 6) + 10, y + 18, 3), C("#b0b8aa", 0.22f));
            }
        }
        p.Fill(f.Line(10, -230 + 64 * c, 10, -40, 5), C("#0e100e", 0.4f));
        p.Fill(torso, new LinearGradientBrush(f.P(0, -260), f.P(0, 20), C("#000000", 0f), C("#000000", 0.7f)), BlendMode.Normal);
        // Old blood down his chest.
        foreach (var (x, len) in new[] { (18f, 120f), (34f, 70f), (-6f, 90f) })
            p.Fill(f.Line(x, -214 + 60 * c, x + 4, -214 + 60 * c + len, 7), C("#4a0806", 0.75f), softness: 2);
        var rag = f.Poly(-58, -26, 58, -30, 64, 40, 40, 70, 20, 48, 0, 84, -20, 52, -44, 76, -62, 40);
        Ink.Over(p, rag, new NoiseBrush(C("#1a140c"), C("#4a3a24"), 12 * f.Scale, 3, seed + 7, 1.8f));

        // The near leg, the head, the near arm over it all.
        Figures.Limb(p, f, hipL, kneeL, 42, 30, skin); Figures.Limb(p, f, kneeL, footL, 30, 22, skin); Foot(p, f, footL, -1, skin);
        // The neck runs up into the skull's area, so it has to be painted before Head, which
        // covers its upper end.
        Figures.Limb(p, f, neck + V(0, 20), head + V(0, 40), 34, 28, skin);
        Head(p, f, head, pose, seed, skin);
        Figures.Limb(p, f, shoulderL, elbowL, 32, 24, skin); Figures.Limb(p, f, elbowL, handL, 24, 17, skin); Figures.Hand(p, f, elbowL, handL, skin, seed + 6);
        // Drawn after the head because the hand holding it belongs to the far arm, which the skull
        // partly hides; painted along with that arm, the vial would be lost too.
        if (pose.Vial)
        {
            var v = handR + V(-6, -22);
            var vial = f.Ellipse(v.x, v.y, 10, 22);
            p.Fill(vial, C("#40ff60", 0.9f));
            p.Glow(f.P(v.x, v.y), 60 * f.Scale, C("#40ff60"), 0.6f);
        }
        // Cold light from the grate above catches his crown and shoulders (kept inside his picture's box).
        p.Glow(f.P(head.x, head.y - 20), 100 * f.Scale, C("#6a88a8"), 0.22f);
        p.Glow(f.P(shoulderL.x + 20, shoulderL.y - 10), 90 * f.Scale, C("#6a88a8"), 0.14f);
    }

    /// <summary>
    /// The sole lies 26 units below the ankle and is shifted 20 units against side, so 1 for the
    /// right foot and -1 for the left turn both feet towards the middle.
    /// </summary>
    private static void Foot(Painter p, Frame f, Vector2 ankle, float side, Brush skin)
    {
        var foot = f.Poly(ankle.x - 14, ankle.y - 6, ankle.x + 16, ankle.y - 6, ankle.x + 26 - side * 20, ankle.y + 26, ankle.x - 30 - side * 20, ankle.y + 26);
        Ink.Over(p, foot, skin, 3);
        for (var i = 0; i < 4; i++) p.Fill(f.Circle(ankle.x - 24 - side * 20 + i * 14, ankle.y + 26, 4), Nail);
    }

    private static void BackHair(Painter p, Frame f, Vector2 head, int seed)
    {
        for (var i = 0; i < 40; i++)
        {
            var a = -1.3f + 2.4f * i / 25;
            // The angle is measured from straight up: its sine spreads the roots sideways, and its
            // size lowers them so they follow the curve of the skull.
            var root = head + V(MathF.Sin(a) * 54, -56 + MathF.Abs(a) * 20);
            Figures.Strand(p, f, root, 230 + 110 * Hash.Unit(i, seed + 30), MathF.Sin(a) * 80, 8, i % 3 == 0 ? HairLight : HairDark, seed + i * 7);
        }
    }

    private static void Head(Painter p, Frame f, Vector2 h, Pose pose, int seed, Brush skin)
    {
        // A long skull with hollow cheeks.
        var skull = f.Poly(h.x - 50, h.y - 40, h.x - 30, h.y - 70, h.x + 10, h.y - 80, h.x + 46, h.y - 64, h.x + 58, h.y - 26, h.x + 50, h.y + 30, h.x + 30, h.y + 66, h.x + 4, h.y + 78, h.x - 22, h.y + 64, h.x - 44, h.y + 28);
        p.Stroke(skull, 3, Ink.Outline);
        p.Fill(skull, skin);
        p.Fill(skull, new LinearGradientBrush(f.P(h.x, h.y - 80), f.P(h.x, h.y + 80), C("#000000", 0f), C("#000000", 0.4f)));
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(h.x + 4 + s * 34, h.y + 26, 12, 22), C("#000000", 0.45f));
        // Sunken sockets, one wider than the other, with pinpoint wet glints.
        (float x, float y, float rx, float ry)[] eyes = [(h.x - 16, h.y - 6, 19, 15), (h.x + 26, h.y - 8, 15, 12)];
        foreach (var (x, y, rx, ry) in eyes)
        {
            p.Fill(f.Ellipse(x, y, rx * 1.35f, ry * 1.5f), C("#000000", 0.55f), softness: 4 * f.Scale);
            p.Fill(f.Ellipse(x, y, rx, ry), C("#050404"));
            p.Fill(f.Ellipse(x + 2, y + 1, rx * 0.42f, ry * 0.48f), C("#c8c8a0", 0.9f));
            p.Fill(f.Circle(x + 3, y + 1, rx * 0.18f), C("#000000"));
            p.Fill(f.Circle(x - 1, y - 2, MathF.Max(1.2f, rx * 0.12f)), C("#f0ecd0"));
            p.Glow(f.P(x, y), rx * 2.6f * f.Scale, C("#d8d090"), 0.3f);
        }
        p.Fill(f.Line(h.x - 38, h.y - 26, h.x - 2, h.y - 18, 5), C("#000000", 0.6f));
        p.Fill(f.Line(h.x + 12, h.y - 20, h.x + 44, h.y - 28, 5), C("#000000", 0.6f));
        p.Fill(f.Poly(h.x + 4, h.y + 4, h.x - 4, h.y + 26, h.x + 14, h.y + 26), C("#0a0a08", 0.7f));
        // The mouth pulled wide: dark gums, long uneven teeth, blood at the corners.
        var open = 8 + 26 * pose.Mouth;
        var mx = h.x + 6; var my = h.y + 44;
        var mouth = f.Poly(mx - 34, my - 4, mx - 16, my - 10, mx + 18, my - 10, mx + 36, my - 6, mx + 26, my + open * 0.7f, mx, my + open, mx - 24, my + open * 0.7f);
        p.Fill(mouth.Grow(3 * f.Scale), C("#2a0604"));
        p.Fill(mouth, C("#0a0202"));
        for (var i = 0; i < 8; i++)
        {
            var tx = mx - 28 + i * 8;
            // The second and seventh teeth get 6 extra units and stand out as fangs; the lower
            // teeth reuse the same length at four fifths.
            var len = 8 + 6 * Hash.Unit(i, seed + 50) + (i is 1 or 6 ? 6 : 0);
            p.Fill(f.Poly(tx - 3.6f, my - 9, tx + 3.6f, my - 9, tx + 1, my - 9 + len), C("#c8b888"));
            // Lower teeth need a mouth open wider than 0.3, so Crouching, at exactly 0.3, shows
            // only the upper row.
            if (pose.Mouth > 0.3f) p.Fill(f.Poly(tx - 3, my + open * 0.8f, tx + 3.4f, my + open * 0.8f, tx, my + open * 0.8f - len * 0.8f), C("#a89868"));
        }
        p.Fill(f.Line(mx - 32, my - 2, mx - 36, my + 30, 4), C("#5a0806", 0.85f));
        p.Fill(f.Line(mx + 20, my + open, mx + 16, my + open + 40, 5), C("#5a0806", 0.85f));
        // Matted hair hanging over the brow and both sides of the face.
        for (var i = 0; i < 30; i++)
        {
            var a = -1.1f + 2.2f * i / 29;
            var root = h + V(MathF.Sin(a) * 48, -70 + MathF.Abs(a) * 24);
            // Thirty strands over a symmetric range never land on zero (the middle two sit near
            // -0.04 and 0.04), so side is always -1 or 1 and each strand leans outward.
            var side = MathF.Sign(a);
            // Strands beyond 0.5 radians from the crown start at 120 units and hang down beside
            // the face; those nearer the middle start at 60 and vary less, which keeps the eyes
            // and mouth from being buried.
            var len = 60 + (MathF.Abs(a) > 0.5f ? 170 : 40) * Hash.Unit(i, seed + 60) + (MathF.Abs(a) > 0.5f ? 60 : 0);
            Figures.Strand(p, f, root, len, side * (10 + 20 * Hash.Unit(i, seed + 61)), 5, i % 4 == 0 ? HairLight : HairDark, seed + 300 + i * 11);
            Figures.Strand(p, f, root + V(side * 6, 4), len * 0.8f, side * 26, 3, HairDark, seed + 700 + i * 13);
        }
        // This cap goes over the strands to hide their roots, and its lower edge stays above the
        // eyes.
        p.Fill(f.Poly(h.x - 54, h.y - 30, h.x - 34, h.y - 74, h.x + 10, h.y - 86, h.x + 50, h.y - 68, h.x + 62, h.y - 30, h.x + 30, h.y - 40, h.x + 4, h.y - 30, h.x - 24, h.y - 38), HairDark);
        // A few strands straight across the face.
        Figures.Strand(p, f, h + V(-6, -70), 150, 18, 4, HairDark, seed + 900);
        Figures.Strand(p, f, h + V(30, -66), 120, -8, 3.5f, HairLight, seed + 901);
    }
}
