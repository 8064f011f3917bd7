using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Comics;

/// <summary>
/// The comics' people and things with form: outlines from cubic curves, one light falling from a side (a
/// gradient across the part and a thin rim on the lit edge), an ink outline round the whole. A person is
/// described in units of a tenth of his height with the feet at the origin, so one figure serves the big
/// brother, the sister and the officer at any size.
/// </summary>
internal static class ComicsFigures
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// A closed outline through cubic curves: a start point, then for each curve its two control points and its end,
    /// all in the frame's units.
    /// </summary>
    public static Shape Curve(Frame f, params float[] xy)
    {
        var pts = new List<Vector2> { f.P(xy[0], xy[1]) };
        for (var i = 2; i + 5 < xy.Length; i += 6)
        {
            Vector2 a = V(xy[i - 2], xy[i - 1]), b = V(xy[i], xy[i + 1]), c = V(xy[i + 2], xy[i + 3]), d = V(xy[i + 4], xy[i + 5]);
            for (var k = 1; k <= 10; k++)
            {
                var t = k / 10f; var u = 1 - t;
                var q = a * (u * u * u) + b * (3 * u * u * t) + c * (3 * u * t * t) + d * (t * t * t);
                pts.Add(f.P(q.x, q.y));
            }
        }
        return Shape.Polygon(pts.ToArray());
    }

    /// <summary>A limb or a tube: round at both ends, <paramref name="r0"/> thick at the start tapering to <paramref name="r1"/>.</summary>
    public static Shape Taper(Vector2 a, Vector2 b, float r0, float r1)
    {
        var d = b - a;
        var len = MathF.Max(d.magnitude, 0.001f);
        var n = V(-d.y / len, d.x / len);
        var body = Shape.Polygon(a + n * r0, b + n * r1, b - n * r1, a - n * r0);
        return new Union(body, Shape.Circle(a.x, a.y, r0), Shape.Circle(b.x, b.y, r1));
    }

    /// <summary>
    /// A part lit from <paramref name="light"/> (a direction, pointing towards the light): dark on the far side,
    /// <paramref name="lit"/> on the near, a rim of <paramref name="rim"/> along the lit edge, an ink outline.
    /// </summary>
    public static void Form(Painter p, Shape s, Color dark, Color lit, Vector2 light, Color rim, float rimWidth = 4, float outline = 2.5f)
    {
        var b = s.Bounds;
        var c = V(b.x + b.width / 2, b.y + b.height / 2);
        var reach = MathF.Max(b.width, b.height) / 2;
        if (outline > 0) p.Stroke(s, outline, Ink.Outline);
        p.Fill(s, new LinearGradientBrush(c - light * reach, c + light * reach, dark, Color.Lerp(dark, lit, 0.55f), lit));
        if (rimWidth > 0) p.Fill(new CutShape(s, [s.Offset(-light.x * rimWidth, -light.y * rimWidth)]), rim, softness: 1.2f);
    }

    /// <summary>Cloth: the part's form plus a few soft folds running down it.</summary>
    public static void Cloth(Painter p, Shape s, Color dark, Color lit, Vector2 light, Color rim, int n, int folds = 4)
    {
        Form(p, s, dark, lit, light, rim);
        var b = s.Bounds;
        var seed = p.SeedFor(n);
        for (var i = 0; i < folds; i++)
        {
            var x = b.x + b.width * (0.2f + 0.6f * Hash.Unit(i, seed));
            var top = b.y + b.height * (0.15f + 0.3f * Hash.Unit(i, seed + 1));
            var fold = Shape.Line(V(x, top), V(x + (Hash.Unit(i, seed + 2) - 0.5f) * b.width * 0.2f, b.yMax - b.height * 0.05f), MathF.Max(2, b.width * 0.025f));
            p.Fill(new IntersectShape(fold, s), C("#000000", 0.28f), softness: 3);
            p.Fill(new IntersectShape(fold.Offset(light.x * 3, light.y * 3), s), lit.WithAlpha(0.25f), softness: 3);
        }
    }

    internal readonly record struct Look(Color Coat, Color Trousers, Color Skin, Color Hair, Color Rim, float Child = 0);

    /// <summary>Arms as angles in degrees from straight down (positive away from the body), upper arm and forearm.</summary>
    internal readonly record struct Arms(float LeftUpper = 12, float LeftFore = 8, float RightUpper = 12, float RightFore = 8);

    /// <summary>
    /// A person seen from the front or the back: head, hair, coat, arms with hands, legs and shoes. Returns the
    /// hands' points (left, right) so props can be put in them.
    /// </summary>
    public static (Vector2 Left, Vector2 Right) Person(Painter p, Frame f, Look look, Arms arms, Vector2 light, bool back = false, float headTilt = 0, bool face = true)
    {
        // A child's head is bigger for the body, her limbs shorter and thinner.
        var k = look.Child;
        var headR = 6.2f + 2.2f * k;
        var neckY = -84 + 4 * k;
        var shoulderY = -80 + 6 * k;
        var half = 11 - 2 * k;
        var hipY = -46 + 4 * k;
        var dark = Color.Lerp(look.Coat, Color.black, 0.6f);
        var trouserDark = Color.Lerp(look.Trousers, Color.black, 0.65f);
        var skinDark = Color.Lerp(look.Skin, C("#2a1008"), 0.6f);

        // Legs first, under the coat.
        foreach (var s in new[] { -1f, 1f })
        {
            var hip = f.P(s * 5, hipY); var foot = f.P(s * 6, -3);
            Form(p, Taper(hip, foot, 4.6f * f.Scale, 3.4f * f.Scale), trouserDark, look.Trousers, light, look.Rim, 2.5f);
            var shoe = Curve(f, s * 2, -4, s * 2, -7, s * 10, -6, s * 11, -2, s * 12, 1, s * 3, 1, s * 2, -4);
            Form(p, shoe, C("#050506"), C("#3a3430"), light, look.Rim, 2);
        }

        // The far arm under the coat when seen from the back.
        (Vector2, Vector2) Arm(float side, float upper, float fore)
        {
            var shoulder = f.P(side * (half - 1.5f), shoulderY + 2);
            var ua = (upper * side) * Mathf.Deg2Rad; var fa = ((upper + fore) * side) * Mathf.Deg2Rad;
            var upperLen = 15 - 2 * k; var foreLen = 14 - 2 * k;
            var elbow = shoulder + (f.P(MathF.Sin(ua) * upperLen, MathF.Cos(ua) * upperLen) - f.P(0, 0));
            var hand = elbow + (f.P(MathF.Sin(fa) * foreLen, MathF.Cos(fa) * foreLen) - f.P(0, 0));
            Form(p, Taper(shoulder, elbow, 3.6f * f.Scale, 3.1f * f.Scale), dark, look.Coat, light, look.Rim, 2.5f);
            Form(p, Taper(elbow, hand, 3.1f * f.Scale, 2.5f * f.Scale), dark, look.Coat, light, look.Rim, 2.5f);
            Hand(p, hand, hand - elbow, 2.6f * f.Scale, look.Skin, skinDark, light, look.Rim);
            return (elbow, hand);
        }

        // The coat: shoulders sloping into a hem that flares a little.
        var coat = Curve(f, -half + 1, shoulderY - 1,
            -half - 1, shoulderY + 6, -half - 0.5f, hipY - 6, -half - 2, hipY + 8 - 6 * k,
            -half * 0.4f, hipY + 10 - 6 * k, half * 0.4f, hipY + 10 - 6 * k, half + 2, hipY + 8 - 6 * k,
            half + 0.5f, hipY - 6, half + 1, shoulderY + 6, half - 1, shoulderY - 1,
            half * 0.5f, neckY - 2, -half * 0.5f, neckY - 2, -half + 1, shoulderY - 1);
        var (_, left) = Arm(-1, arms.LeftUpper, arms.LeftFore);
        var (_, right) = Arm(1, arms.RightUpper, arms.RightFore);
        Cloth(p, coat, dark, look.Coat, light, look.Rim, 11, 5);
        if (!back)
        {
            // Buttons and the collar's opening.
            p.Fill(f.Line(0, neckY, 0, hipY + 6, 0.5f), C("#000000", 0.5f));
            for (var i = 0; i < 3; i++) p.Fill(f.Circle(1.4f, shoulderY + 8 + i * 9, 0.8f), C("#000000", 0.6f));
        }

        // Neck and head.
        Form(p, Taper(f.P(0, neckY + 2), f.P(headTilt * 0.2f, neckY - 4), 2.6f * f.Scale, 2.6f * f.Scale), skinDark, look.Skin, light, look.Rim, 1.5f);
        var hc = V(headTilt * 0.5f, neckY - 3 - headR);
        Head(p, f, hc, headR, look, light, back, headTilt, face);
        return (left, right);
    }

    /// <summary>A head: a skull with a jaw, hair over it, and a face unless it is turned away.</summary>
    public static void Head(Painter p, Frame f, Vector2 c, float r, Look look, Vector2 light, bool back, float tilt, bool face)
    {
        var skinDark = Color.Lerp(look.Skin, C("#2a1008"), 0.6f);
        var hairLit = Color.Lerp(look.Hair, Color.white, 0.25f);
        float x = c.x, y = c.y;
        var skull = Curve(new Frame(f.P(x, y), tilt, f.Scale),
            0, -r * 1.12f, r * 0.62f, -r * 1.12f, r * 0.98f, -r * 0.7f, r * 0.96f, -r * 0.1f,
            r * 0.94f, r * 0.55f, r * 0.55f, r * 1.08f, 0, r * 1.16f,
            -r * 0.55f, r * 1.08f, -r * 0.94f, r * 0.55f, -r * 0.96f, -r * 0.1f,
            -r * 0.98f, -r * 0.7f, -r * 0.62f, -r * 1.12f, 0, -r * 1.12f);
        var hf = new Frame(f.P(x, y), tilt, f.Scale);
        if (back)
        {
            Form(p, skull, Color.Lerp(look.Hair, Color.black, 0.5f), hairLit, light, look.Rim, 3);
            // Ears and the strands of the hair from behind.
            foreach (var s in new[] { -1f, 1f }) Form(p, hf.Ellipse(s * r * 0.98f, r * 0.05f, r * 0.18f, r * 0.3f), skinDark, look.Skin, light, look.Rim, 1, 1.5f);
            for (var i = 0; i < 7; i++) p.Fill(hf.Line(-r * 0.6f + i * r * 0.2f, -r * 1.0f, -r * 0.7f + i * r * 0.23f, r * 0.5f, 0.3f), C("#000000", 0.35f), softness: 1);
            return;
        }
        Form(p, skull, skinDark, look.Skin, light, look.Rim, 3);
        // Hair: a cap with a parting and a fringe; a girl's falls past her jaw.
        var hair = look.Child > 0.5f
            ? Curve(hf, -r * 1.08f, r * 0.9f, -r * 1.3f, -r * 0.6f, -r * 0.8f, -r * 1.35f, 0, -r * 1.3f,
                r * 0.8f, -r * 1.35f, r * 1.3f, -r * 0.6f, r * 1.08f, r * 0.9f,
                r * 0.95f, r * 0.2f, r * 0.7f, -r * 0.55f, 0, -r * 0.62f,
                -r * 0.7f, -r * 0.55f, -r * 0.95f, r * 0.2f, -r * 1.08f, r * 0.9f)
            : Curve(hf, -r * 1.0f, -r * 0.1f, -r * 1.1f, -r * 0.9f, -r * 0.5f, -r * 1.3f, r * 0.1f, -r * 1.25f,
                r * 0.8f, -r * 1.2f, r * 1.1f, -r * 0.8f, r * 1.0f, -r * 0.15f,
                r * 0.7f, -r * 0.55f, r * 0.2f, -r * 0.75f, -r * 0.3f, -r * 0.62f,
                -r * 0.7f, -r * 0.55f, -r * 0.85f, -r * 0.4f, -r * 1.0f, -r * 0.1f);
        Form(p, hair, Color.Lerp(look.Hair, Color.black, 0.5f), hairLit, light, look.Rim, 2.5f, 2);
        if (!face) return;
        // Brows, sockets with a catch-light, the nose's shadow away from the light, a mouth.
        var eyeY = r * 0.08f;
        foreach (var s in new[] { -1f, 1f })
        {
            p.Fill(hf.Ellipse(s * r * 0.36f, eyeY, r * 0.2f, r * 0.12f), skinDark.WithAlpha(0.8f));
            p.Fill(hf.Ellipse(s * r * 0.36f, eyeY, r * 0.12f, r * 0.09f), C("#f0e8dc"));
            p.Fill(hf.Circle(s * r * 0.36f + r * 0.02f, eyeY, r * 0.065f), C("#1a120c"));
            p.Fill(hf.Circle(s * r * 0.36f + r * 0.04f, eyeY - r * 0.03f, r * 0.025f), C("#ffffff", 0.9f));
            p.Fill(hf.Line(s * r * 0.18f, eyeY - r * 0.22f, s * r * 0.56f, eyeY - r * 0.26f + 0.05f * r, r * 0.07f), Color.Lerp(look.Hair, Color.black, 0.3f));
        }
        var side = light.x >= 0 ? -1f : 1f;
        p.Fill(hf.Poly(0, eyeY + r * 0.05f, side * r * 0.14f, eyeY + r * 0.42f, 0, eyeY + r * 0.46f), skinDark.WithAlpha(0.7f), softness: 1);
        p.Fill(hf.Line(-r * 0.2f, r * 0.72f, r * 0.2f, r * 0.72f, r * 0.06f), C("#4a1a14", 0.8f));
        p.Fill(hf.Ellipse(-side * r * 0.5f, r * 0.45f, r * 0.22f, r * 0.14f), C("#c04040", 0.12f), softness: 2);
    }

    /// <summary>A hand at the end of a forearm: a palm and four fingers folded together, a thumb to the side.</summary>
    public static void Hand(Painter p, Vector2 at, Vector2 along, float r, Color skin, Color skinDark, Vector2 light, Color rim)
    {
        var d = along.normalized;
        var n = V(-d.y, d.x);
        var palm = Curve(new Frame(at, MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg, r),
            -0.4f, -1.0f, 0.6f, -1.2f, 1.8f, -1.0f, 2.4f, -0.5f,
            2.9f, -0.1f, 2.8f, 0.6f, 2.2f, 0.9f,
            1.4f, 1.2f, 0.4f, 1.1f, -0.4f, 0.9f,
            -0.8f, 0.4f, -0.8f, -0.6f, -0.4f, -1.0f);
        Form(p, palm, skinDark, skin, light, rim, 1.5f, 1.5f);
        var thumb = Taper(at + n * r * 0.8f + d * r * 0.2f, at + n * r * 1.5f + d * r * 1.2f, r * 0.38f, r * 0.3f);
        Form(p, thumb, skinDark, skin, light, rim, 1.2f, 1.5f);
        for (var i = 1; i <= 3; i++)
            p.Fill(Shape.Line(at + d * r * (1.6f) + n * r * (0.9f - i * 0.5f), at + d * r * 2.6f + n * r * (0.9f - i * 0.5f), 1), skinDark.WithAlpha(0.6f));
    }

    /// <summary>Rain falling across the panel at a slant.</summary>
    public static void Rain(Painter p, int n, float opacity, int count = 500)
    {
        var seed = p.SeedFor(n);
        for (var i = 0; i < count; i++)
        {
            var x = Hash.Unit(i, seed) * p.Width; var y = Hash.Unit(i, seed + 1) * p.Height;
            var len = 24 + 30 * Hash.Unit(i, seed + 2);
            p.Fill(Shape.Line(V(x, y), V(x - len / 4, y + len), 1.2f + Hash.Unit(i, seed + 3)), C("#a8b8c8", opacity * (0.5f + Hash.Unit(i, seed + 4) * 0.5f)));
        }
    }
}

/// <summary>Several shapes as one: the nearest edge of any.</summary>
internal sealed class Union(params Shape[] parts) : Shape
{
    public override float Distance(float x, float y)
    {
        var d = float.MaxValue;
        foreach (var s in parts) d = MathF.Min(d, s.Distance(x, y));
        return d;
    }
    public override float Slack => parts.Max(s => s.Slack);
    public override Engine.Rect Bounds
    {
        get
        {
            var b = parts[0].Bounds;
            float x0 = b.xMin, y0 = b.yMin, x1 = b.xMax, y1 = b.yMax;
            foreach (var s in parts.Skip(1)) { var q = s.Bounds; x0 = MathF.Min(x0, q.xMin); y0 = MathF.Min(y0, q.yMin); x1 = MathF.Max(x1, q.xMax); y1 = MathF.Max(y1, q.yMax); }
            return Engine.Rect.MinMax(x0, y0, x1, y1);
        }
    }
}
