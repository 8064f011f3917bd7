using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>
/// An outline traced in a frame's units from straight runs and cubic curves, so a figure's skull, jaw or
/// cheek swells and tapers as a drawn line does instead of stepping round a handful of corners.
/// </summary>
internal sealed class Outline(Frame f, float x, float y)
{
    private readonly List<Vector2> _local = [new(x, y)];

    public Outline To(float x, float y) { _local.Add(new(x, y)); return this; }

    /// <summary>The traced points in the frame's units, for painting along the path.</summary>
    public IReadOnlyList<Vector2> Points => _local;

    public Outline Curve(float c1x, float c1y, float c2x, float c2y, float x, float y, int steps = 8)
    {
        var a = _local[^1];
        for (var i = 1; i <= steps; i++)
        {
            var t = (float)i / steps; var u = 1 - t;
            _local.Add(new(u * u * u * a.x + 3 * u * u * t * c1x + 3 * u * t * t * c2x + t * t * t * x,
                           u * u * u * a.y + 3 * u * u * t * c1y + 3 * u * t * t * c2y + t * t * t * y));
        }
        return this;
    }

    /// <summary>Closes a half outline drawn down the right side (x ≥ 0) with its mirror image on the left.</summary>
    public Outline Mirror()
    {
        for (var i = _local.Count - 1; i >= 0; i--) _local.Add(new(-_local[i].x, _local[i].y));
        return this;
    }

    public Shape Shape()
    {
        var pts = new Vector2[_local.Count];
        for (var i = 0; i < pts.Length; i++) pts[i] = f.P(_local[i].x, _local[i].y);
        return Engine.Procedural.Shape.Polygon(pts);
    }

    /// <summary>The traced path as a stroke that narrows from <paramref name="w0"/> to <paramref name="w1"/> (ribs, fingers, strands).</summary>
    public void Stroke(Painter p, float w0, float w1, Brush b, float softness = 0)
    {
        for (var i = 1; i < _local.Count; i++)
        {
            var t = (float)i / (_local.Count - 1);
            p.Fill(f.Line(_local[i - 1].x, _local[i - 1].y, _local[i].x, _local[i].y, w0 + (w1 - w0) * t), b, softness: softness);
        }
    }
}

/// <summary>
/// The one light a figure is painted under: where it comes from (a unit direction in the figure's own units,
/// pointing at the light) and its colour. Scares are lit from below or behind, so faces take their form from it.
/// </summary>
internal readonly record struct FigureLight(Vector2 Toward, Color Tint, float Strength = 0.5f)
{
    public static FigureLight Below(string tint = "#d8c8a0", float strength = 0.55f) => new(new Vector2(0, 1), C(tint), strength);
}

/// <summary>
/// Figure painting the house shares (the cellar's wild man, the scares, the dead): form shading from one
/// light, rim light, skin and bone texture, limbs, bony hands, skulls, gaunt faces, ribs, hanging hair and cloth.
/// </summary>
internal static class Figures
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Gives a flat part its roundness: dark on the side away from the light, a thin bright rim on the side
    /// facing it. Kept to the part's own shape.
    /// </summary>
    public static void Form(Painter p, Frame f, Shape s, FigureLight light, float size, float dark = 0.7f, float rim = 1f)
    {
        var b = s.Bounds;
        var c = V(b.x + b.width / 2, b.y + b.height / 2);
        var dir = Dir(f, light.Toward);
        var reach = MathF.Max(b.width, b.height) * 0.5f;
        p.Fill(s, new LinearGradientBrush(c + dir * reach, c - dir * reach, C("#000000", 0f), C("#000000", dark * 0.35f), C("#000000", dark)));
        if (rim <= 0) return;
        var w = size * 0.04f * f.Scale;
        var crescent = new CutShape(s, [s.Offset(-dir.x * w, -dir.y * w)]);
        p.Fill(crescent, light.Tint, BlendMode.Add, softness: w * 0.3f, opacity: light.Strength * rim);
        p.Fill(s, new LinearGradientBrush(c + dir * reach, c, light.Tint.WithAlpha(light.Strength * 0.45f), light.Tint.WithAlpha(0f)), BlendMode.Add);
    }

    /// <summary>The light's direction on the canvas.</summary>
    private static Vector2 Dir(Frame f, Vector2 toward)
    {
        var d = f.P(toward.x, toward.y) - f.P(0, 0);
        return d.magnitude < 1e-4f ? V(0, 1) : d.normalized;
    }

    public static Brush Skin(int seed, Frame f, string dark = "#1a1d1a", string light = "#6e766a", float feature = 34) =>
        new NoiseBrush(C(dark), C(light), feature * f.Scale, 4, seed, 1.5f);

    /// <summary>A limb segment: a tapered quad with rounded joints, a shadow down one side of the bone.</summary>
    public static void Limb(Painter p, Frame f, Vector2 a, Vector2 b, float wa, float wb, Brush skin, float shadeFrom = -300, float shadeTo = 260)
    {
        var d = (b - a).normalized; var nrm = V(-d.y, d.x);
        var seg = f.Poly(a.x + nrm.x * wa / 2, a.y + nrm.y * wa / 2, b.x + nrm.x * wb / 2, b.y + nrm.y * wb / 2, b.x - nrm.x * wb / 2, b.y - nrm.y * wb / 2, a.x - nrm.x * wa / 2, a.y - nrm.y * wa / 2);
        var ja = f.Circle(a.x, a.y, wa * 0.55f); var jb = f.Circle(b.x, b.y, wb * 0.6f);
        p.Fill(seg.Grow(2.5f), Ink.Outline); p.Fill(ja.Grow(2.5f), Ink.Outline); p.Fill(jb.Grow(2.5f), Ink.Outline);
        p.Fill(seg, skin); p.Fill(ja, skin); p.Fill(jb, skin);
        p.Fill(seg, new LinearGradientBrush(f.P(0, shadeFrom), f.P(0, shadeTo), C("#000000", 0f), C("#000000", 0.6f)));
        p.Fill(f.Line(a.x - nrm.x * wa * 0.3f, a.y - nrm.y * wa * 0.3f, b.x - nrm.x * wb * 0.3f, b.y - nrm.y * wb * 0.3f, wb * 0.35f), C("#000000", 0.35f), softness: 3);
    }

    /// <summary>A bony hand ending in long curled fingers with black nails, reaching on from the forearm.</summary>
    public static void Hand(Painter p, Frame f, Vector2 elbow, Vector2 wrist, Brush skin, int seed, string nail = "#2a2014", float size = 1, float curl = 1, float fat = 1)
    {
        var d = (wrist - elbow).normalized; var nrm = V(-d.y, d.x);
        var palm = wrist + d * 20 * size;
        p.Stroke(f.Circle(palm.x, palm.y, 16 * size * fat), 3, Ink.Outline);
        p.Fill(f.Circle(palm.x, palm.y, 16 * size * fat), skin);
        for (var i = 0; i < 4; i++)
        {
            var spread = (i - 1.5f) * 0.32f;
            var dir = (d + nrm * spread).normalized;
            var bend = V(-dir.y, dir.x) * (8 + 4 * Hash.Unit(i, seed)) * size * curl;
            var k1 = palm + (dir * 32 + nrm * (i - 1.5f) * 7) * size;
            var k2 = k1 + dir * 30 * size + bend;
            var tip = k2 + (dir + nrm * 0.4f * (i - 1.5f)).normalized * 26 * size + bend * 2;
            foreach (var (a, b, w) in new[] { (palm, k1, 8f), (k1, k2, 6.5f), (k2, tip, 5f) })
            { p.Stroke(f.Line(a.x, a.y, b.x, b.y, w * size * fat), 2.5f, Ink.Outline); p.Fill(f.Line(a.x, a.y, b.x, b.y, w * size * fat), skin); }
            foreach (var k in new[] { k1, k2 }) p.Fill(f.Circle(k.x, k.y, 4.5f * size * fat), C("#000000", 0.3f));
            var tipEnd = tip + (tip - k2).normalized * 12 * size;
            p.Fill(f.Line(tip.x, tip.y, tipEnd.x, tipEnd.y, 4.5f * size * fat), C(nail));
        }
        var thumb = palm + (nrm * 18 + d * 18) * size;
        p.Fill(f.Line(palm.x, palm.y, thumb.x, thumb.y, 7 * size * fat), skin);
        p.Fill(f.Line(wrist.x, wrist.y, palm.x, palm.y, 4 * size), C("#4a0806", 0.6f));
    }

    /// <summary>A lock of hair hanging from a root, wavering as it falls.</summary>
    public static void Strand(Painter p, Frame f, Vector2 root, float length, float drift, float width, Color c, int seed)
    {
        var prev = root;
        const int steps = 7;
        for (var k = 1; k <= steps; k++)
        {
            var t = (float)k / steps;
            var q = root + V(drift * t + (Noise.Value(t * 3, seed) - 0.5f) * 30, length * t);
            p.Fill(f.Line(prev.x, prev.y, q.x, q.y, width * (1 - 0.6f * t)), c);
            prev = q;
        }
    }

    /// <summary>
    /// A skull seen from the front, about 200 units wide and 290 high, centred on the nose hole's top. The jaw
    /// hangs open by <paramref name="jaw"/> (0 shut, 1 gaping); the eye sockets can hold a pinpoint of light.
    /// </summary>
    public static void Skull(Painter p, Frame f, FigureLight light, int seed, float jaw = 0, Color? eyes = null, string bone = "#cfc4a6", string stain = "#4a3a22")
    {
        var boneBrush = new NoiseBrush(C(stain), C(bone), 26 * f.Scale, 4, seed, 1.3f);
        var drop = 70 * jaw;
        // The jaw first, so the cheekbones overlap its hinge.
        // The dark of the mouth and throat between the hinges.
        if (jaw > 0) p.Fill(new Outline(f, 0, 50).To(70, 40).Curve(74, 60 + drop * 0.5f, 66, 70 + drop, 40, 70 + drop).To(0, 72 + drop).Mirror().Shape(), C("#080203"));
        // Seen from the front the jaw is a horseshoe: a chin with the teeth, and a ramus up each side to its hinge.
        var mandible = new Outline(f, 0, 56 + drop).Curve(30, 56 + drop, 50, 54 + drop, 56, 50 + drop).Curve(62, 30 + drop * 0.5f, 66, 20, 74, 16)
            .Curve(82, 28, 80, 60 + drop, 66, 84 + drop).Curve(50, 110 + drop, 24, 126 + drop, 0, 126 + drop).Mirror().Shape();
        p.Shadow(mandible, 0, 8 * f.Scale, 14 * f.Scale, Color.black.WithAlpha(0.6f));
        p.Fill(mandible.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(mandible, boneBrush);
        Form(p, f, mandible, light, 160);
        // Lower teeth, set in the jaw's rim.
        Teeth(p, f, 60 + drop, -1, 7, seed + 3);
        var cranium = new Outline(f, 0, -190).Curve(70, -190, 112, -150, 114, -80).Curve(116, -44, 104, -20, 96, 0)
            .Curve(104, 14, 98, 34, 80, 40).Curve(66, 46, 54, 48, 46, 60).Curve(30, 64, 14, 64, 0, 64).Mirror().Shape();
        p.Shadow(cranium, 0, 10 * f.Scale, 20 * f.Scale, Color.black.WithAlpha(0.6f));
        p.Fill(cranium.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(cranium, boneBrush);
        // The temples dip in behind the cheekbones.
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(s * 100, -20, 18, 40), C("#000000", 0.45f), softness: 10 * f.Scale);
        Form(p, f, cranium, light, 230);
        // Deep sockets under a heavy brow, lit from inside their lower rims.
        foreach (var s in new[] { -1f, 1f })
        {
            var socket = new Outline(f, s * 8, -40).Curve(s * 20, -58, s * 70, -62, s * 82, -42).Curve(s * 90, -26, s * 80, 0, s * 56, 4)
                .Curve(s * 30, 6, s * 10, -10, s * 8, -40).Shape();
            p.Fill(socket.Grow(6 * f.Scale), C("#000000", 0.35f), softness: 6 * f.Scale);
            p.Fill(socket, C("#050303"));
            p.Fill(f.Ellipse(s * 46, -34, 22, 14), C("#000000"), softness: 4 * f.Scale);
            p.Fill(f.Line(s * 16, -58, s * 80, -50, 6), C(bone, 0.5f), softness: 2 * f.Scale);
            if (eyes is { } e)
            {
                p.Glow(f.P(s * 44, -22), 22 * f.Scale, e, 0.55f);
                p.Fill(f.Circle(s * 44, -22, 3), e.WithAlpha(0.9f));
                p.Fill(f.Circle(s * 44, -22, 1.4f), C("#ffe0c0"));
            }
        }
        var nose = new Outline(f, 0, -4).Curve(8, -2, 18, 20, 14, 34).Curve(10, 40, 4, 38, 0, 32).Mirror().Shape();
        p.Fill(nose, C("#060403"));
        p.Fill(f.Line(0, 0, 0, 34, 2), C(bone, 0.4f));
        // Upper teeth along the maxilla, long and uneven.
        Teeth(p, f, 60, 1, 8, seed + 4);
        // Cracks and the seams of the skull plates.
        new Outline(f, -40, -182).Curve(-30, -150, -54, -130, -36, -100).Curve(-30, -90, -40, -78, -34, -66).Stroke(p, 3, 1.5f, C("#1a1208", 0.8f));
        new Outline(f, 30, -186).Curve(40, -170, 20, -150, 36, -130).Stroke(p, 2.5f, 1.2f, C("#1a1208", 0.7f));
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(s * 62, 24, 20, 12), C("#000000", 0.3f), softness: 8 * f.Scale);
    }

    /// <summary>A row of teeth hanging from (<paramref name="dir"/> 1) or standing on (−1) the line y = rimY.</summary>
    private static void Teeth(Painter p, Frame f, float rimY, float dir, int half, int seed)
    {
        for (var i = -half; i < half; i++)
        {
            if (Hash.Unit(i + 20, seed) < 0.12f) continue; // a gap where one fell out
            var x0 = i * 9.2f + 0.8f; var x1 = x0 + 8.4f;
            var len = (16 + 8 * Hash.Unit(i + 40, seed) - MathF.Abs(i + 0.5f) * 0.9f) * dir;
            var tooth = new Outline(f, x0, rimY - 4 * dir).To(x1, rimY - 4 * dir).Curve(x1 + 0.5f, rimY + len * 0.6f, x1 - 1, rimY + len, (x0 + x1) / 2, rimY + len)
                .Curve(x0 + 1, rimY + len, x0 - 0.5f, rimY + len * 0.6f, x0, rimY - 4 * dir).Shape();
            p.Fill(tooth.Grow(1.5f * f.Scale), C("#0a0604"));
            p.Fill(tooth, new LinearGradientBrush(f.P(0, rimY), f.P(0, rimY + len), C("#6a5a38"), C("#d8cca8"), C("#a8966a")));
        }
    }

    /// <summary>
    /// A gaunt dead face from the front, about 240 units wide and 340 high, centred on the bridge of the nose:
    /// hollow cheeks, sunken milky eyes, lips shrunk back off long teeth, the mouth open by <paramref name="mouth"/>.
    /// </summary>
    public static void Face(Painter p, Frame f, FigureLight light, int seed, float mouth = 0.7f, string skinDark = "#20241e", string skinLight = "#9aa092", string eye = "#d8dcc8")
    {
        var skin = Skin(seed, f, skinDark, skinLight, 30);
        var head = new Outline(f, 0, -200).Curve(80, -200, 124, -150, 122, -70).Curve(120, -30, 112, 0, 100, 30)
            .Curve(90, 60, 84, 100, 70, 130).Curve(54, 164, 30, 180, 0, 182).Mirror().Shape();
        p.Shadow(head, 0, 10 * f.Scale, 24 * f.Scale, Color.black.WithAlpha(0.7f));
        p.Fill(head.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(head, skin);
        // Hollow cheeks under the cheekbones, the temples sunk.
        foreach (var s in new[] { -1f, 1f })
        {
            p.Fill(f.Ellipse(s * 74, 70, 30, 56), C("#000000", 0.5f), softness: 18 * f.Scale);
            p.Fill(f.Ellipse(s * 104, -60, 16, 40), C("#000000", 0.4f), softness: 12 * f.Scale);
            p.Fill(f.Ellipse(s * 76, 20, 34, 12), C(skinLight, 0.35f), softness: 10 * f.Scale);
        }
        Form(p, f, head, light, 260, 0.75f);
        // Veins at the temples.
        foreach (var s in new[] { -1f, 1f })
            new Outline(f, s * 96, -130).Curve(s * 88, -110, s * 104, -90, s * 92, -70).Stroke(p, 2.5f, 1.2f, C("#2a3440", 0.7f));
        // Sunken sockets with milky, pinpoint eyes staring straight out.
        foreach (var s in new[] { -1f, 1f })
        {
            var socket = new Outline(f, s * 10, -24).Curve(s * 20, -48, s * 70, -52, s * 84, -30).Curve(s * 92, -10, s * 74, 14, s * 48, 14)
                .Curve(s * 24, 14, s * 8, 0, s * 10, -24).Shape();
            p.Fill(socket.Grow(10 * f.Scale), C("#000000", 0.5f), softness: 12 * f.Scale);
            p.Fill(socket, C("#0a0808"));
            var ball = f.Ellipse(s * 46, -8, 19, 11);
            p.Fill(ball, new RadialGradientBrush(f.P(s * 44, -4), 20 * f.Scale, C(eye), C(eye, 0.8f), C("#3a3e34")), softness: 2 * f.Scale);
            p.Fill(f.Circle(s * 44, -7, 3.2f), C("#1a1a14", 0.8f), softness: 1.5f * f.Scale);
            p.Fill(f.Ellipse(s * 46, -19, 24, 9), C("#0a0808", 0.9f), softness: 4 * f.Scale); // the lid hangs heavy
            p.Fill(f.Circle(s * 49, -5, 1.6f), C("#ffffff", 0.85f));
            p.Fill(f.Line(s * 12, -46, s * 86, -52, 7), C("#000000", 0.55f), softness: 3 * f.Scale);
        }
        // The nose: a thin ridge catching the light and dark nostrils.
        p.Fill(f.Line(0, -20, 2, 44, 8), C(skinLight, 0.25f), softness: 3 * f.Scale);
        var nose = new Outline(f, 0, 30).Curve(10, 30, 22, 44, 20, 54).Curve(14, 62, 4, 58, 0, 56).Mirror().Shape();
        p.Fill(nose, C("#000000", 0.45f), softness: 2 * f.Scale);
        foreach (var s in new[] { -1f, 1f }) p.Fill(f.Ellipse(s * 9, 54, 6, 4), C("#050303"));
        // The mouth stretched open, lips shrunk back off the teeth.
        var open = 10 + 70 * mouth;
        var lips = new Outline(f, 0, 80).Curve(18, 78, 40, 82, 50, 92).Curve(52, 100 + open * 0.5f, 36, 104 + open, 0, 106 + open).Mirror().Shape();
        p.Fill(lips.Grow(5 * f.Scale), C("#2a1010", 0.9f), softness: 2 * f.Scale);
        p.Fill(lips, C("#080202"));
        for (var i = -4; i < 4; i++)
        {
            var x0 = i * 9.5f + 1; var len = 14 + 8 * Hash.Unit(i + 9, seed) - MathF.Abs(i + 0.5f) * 1.2f;
            var tooth = new Outline(f, x0, 84).To(x0 + 8.5f, 84).Curve(x0 + 8.8f, 84 + len * 0.7f, x0 + 8, 84 + len, x0 + 5.5f, 84 + len + 1).Curve(x0 + 2, 84 + len + 1, x0 + 0.2f, 84 + len * 0.8f, x0, 84).Shape();
            p.Fill(tooth, new LinearGradientBrush(f.P(0, 84), f.P(0, 84 + len), C("#6a5a3a"), C("#d0c4a0")));
            if (mouth > 0.3f && i is > -4 and < 3)
            {
                var y = 104 + open; var l2 = len * 0.7f;
                var low = new Outline(f, x0 + 1, y).To(x0 + 8, y).Curve(x0 + 8, y - l2, x0 + 6, y - l2, x0 + 4.5f, y - l2).Curve(x0 + 2, y - l2, x0 + 1, y - l2 * 0.5f, x0 + 1, y).Shape();
                p.Fill(low, new LinearGradientBrush(f.P(0, y), f.P(0, y - l2), C("#5a4a2a"), C("#b8a880")));
            }
        }
        // The light from below catches the chin, the lip and the underside of the brows.
        p.Fill(f.Ellipse(0, 160, 50, 18), light.Tint, BlendMode.Add, softness: 14 * f.Scale, opacity: light.Strength * 0.5f);
    }

    /// <summary>Wet dark hair hanging straight down either side of a face and over its brow.</summary>
    public static void HangingHair(Painter p, Frame f, float width, float top, float length, int seed, int count = 34, string dark = "#0a0908", string light = "#3a342c")
    {
        for (var i = 0; i < count; i++)
        {
            var a = -1f + 2f * i / (count - 1);
            var root = V(a * width * 0.5f, top + MathF.Abs(a) * 30);
            var side = MathF.Abs(a) > 0.35f;
            var len = (side ? length : length * 0.28f) * (0.7f + 0.3f * Hash.Unit(i, seed));
            Strand(p, f, root, len, a * 26, side ? 9 : 6, i % 4 == 0 ? C(light) : C(dark), seed + i * 17);
        }
        var cap = new Outline(f, 0, top - 16).Curve(width * 0.36f, top - 16, width * 0.52f, top + 10, width * 0.5f, top + 44)
            .Curve(width * 0.2f, top + 24, width * 0.1f, top + 20, 0, top + 26).Mirror().Shape();
        p.Fill(cap, C(dark));
    }

    /// <summary>A ribcage from the front: the spine behind, a breastbone and curved ribs, about 260 units wide and 300 high from the collarbones.</summary>
    public static void Ribcage(Painter p, Frame f, FigureLight light, string bone = "#cfc4a6")
    {
        var lit = C(bone); var shade = Color.Lerp(lit, C("#2a1e10"), 0.55f);
        for (var y = 0f; y < 330; y += 24) p.Fill(f.Ellipse(0, y, 14, 9), shade);
        for (var i = 0; i < 8; i++)
        {
            var y = 26 + i * 30f; var w = 96 + 34 * MathF.Sin((i + 1) / 9f * MathF.PI) - (i > 5 ? (i - 5) * 12 : 0);
            foreach (var s in new[] { -1f, 1f })
            {
                var rib = new Outline(f, s * 10, y).Curve(s * w * 0.6f, y - 22, s * w * 1.05f, y - 2, s * w, y + 36).Curve(s * w * 0.96f, y + 52, s * w * 0.8f, y + 58, s * w * 0.62f, y + 60);
                rib.Stroke(p, 15, 9, Ink.Outline);
                rib.Stroke(p, 10, 6, Color.Lerp(shade, lit, 0.3f + 0.07f * i));
                new Outline(f, s * 12, y + 3).Curve(s * w * 0.6f, y - 17, s * w * 0.98f, y + 1, s * w * 0.94f, y + 30).Stroke(p, 3, 2, light.Tint.WithAlpha(0.55f));
            }
        }
        var sternum = new Outline(f, 0, 14).Curve(14, 16, 16, 60, 12, 150).Curve(10, 180, 4, 200, 0, 204).Mirror().Shape();
        Ink.Over(p, sternum, new LinearGradientBrush(f.P(0, 200), f.P(0, 0), lit, shade), 3);
        foreach (var s in new[] { -1f, 1f })
        {
            var clav = new Outline(f, s * 14, 8).Curve(s * 50, -6, s * 90, 10, s * 134, -4);
            clav.Stroke(p, 16, 12, Ink.Outline); clav.Stroke(p, 11, 8, Color.Lerp(shade, lit, 0.7f));
        }
    }

    /// <summary>A skeleton's hand in canvas pixels: wrist bones, then four fingers of three joints each fanning out and curling like claws.</summary>
    public static void BonyHand(Painter p, Vector2 wrist, Vector2 toward, float size, float curl, int seed, Color? tint = null)
    {
        var d = toward.normalized; var n = V(-d.y, d.x);
        p.Fill(Shape.Ellipse(wrist.x + d.x * 14 * size, wrist.y + d.y * 14 * size, 26 * size, 22 * size), Ink.Outline);
        p.Fill(Shape.Ellipse(wrist.x + d.x * 14 * size, wrist.y + d.y * 14 * size, 22 * size, 18 * size), tint ?? C("#b8ac8c"));
        for (var i = 0; i < 5; i++)
        {
            var spread = (i - 1.8f) * 0.34f;
            var dir = (d + n * spread).normalized;
            var start = wrist + d * 16 * size + n * (i - 1.8f) * 10 * size;
            var len = (i == 0 ? 40 : 60 - MathF.Abs(i - 2.2f) * 6) * size;
            var a = start; var ang = 0f;
            for (var j = 0; j < (i == 0 ? 2 : 4); j++)
            {
                ang += curl * (0.25f + 0.12f * Hash.Unit(i * 5 + j, seed)) * (j == 0 ? 0.3f : 1);
                var dj = (dir * MathF.Cos(ang) + V(-dir.y, dir.x) * MathF.Sin(ang)).normalized;
                var b = a + dj * len;
                Bones.Bone(p, a, b, (j == 0 ? 11 : 9 - j) * size, tint);
                a = b; len *= 0.72f;
            }
        }
    }

    /// <summary>
    /// A long bone (thigh, shin, arm) in the frame's units: a shaft that waists in the middle and flares to a
    /// rounded head at <paramref name="a"/> and the two knuckles of a joint at <paramref name="b"/>, stained and rounded by the light.
    /// </summary>
    public static void LongBone(Painter p, Frame f, Vector2 a, Vector2 b, float thick, FigureLight light, int seed, string bone = "#cfc4a6", string stain = "#4a3a22")
    {
        var brush = new NoiseBrush(C(stain), C(bone), 14 * f.Scale, 3, seed, 1.2f);
        var d = (b - a).normalized; var n = V(-d.y, d.x);
        var shaft = Segment(f, a, b, 0.02f, thick * 0.5f, 0.14f, thick * 0.36f, 0.5f, thick * 0.27f, 0.86f, thick * 0.36f, 0.98f, thick * 0.5f);
        var head = f.Circle(a.x + d.x * thick * 0.2f, a.y + d.y * thick * 0.2f, thick * 0.5f);
        var knuckles = new Shape[] { f.Circle(b.x + n.x * thick * 0.26f, b.y + n.y * thick * 0.26f, thick * 0.36f), f.Circle(b.x - n.x * thick * 0.26f, b.y - n.y * thick * 0.26f, thick * 0.36f) };
        var all = new UnionShape(shaft, head, knuckles[0], knuckles[1]);
        p.Fill(all.Grow(2 * f.Scale), Ink.Outline);
        p.Fill(all, brush);
        // The notch between the knuckles and the ridge down the shaft.
        p.Fill(f.Line(b.x - d.x * thick * 0.1f, b.y - d.y * thick * 0.1f, b.x + d.x * thick * 0.3f, b.y + d.y * thick * 0.3f, thick * 0.12f), C("#1a1208", 0.7f));
        var r0 = a + d * (b - a).magnitude * 0.2f + n * thick * 0.08f; var r1 = a + d * (b - a).magnitude * 0.8f + n * thick * 0.06f;
        p.Fill(f.Line(r0.x, r0.y, r1.x, r1.y, thick * 0.08f), light.Tint, BlendMode.Add, softness: thick * 0.05f * f.Scale, opacity: light.Strength * 0.6f);
        Form(p, f, all, light, thick * 2, 0.65f, 0.7f);
    }

    /// <summary>
    /// A clenched fist seen from above, the wrist at <paramref name="wrist"/> and the knuckles toward
    /// <paramref name="toward"/> (both in the frame's units): knuckle ridges, the creases between fingers, the thumb folded over.
    /// </summary>
    public static void Fist(Painter p, Frame f, Vector2 wrist, Vector2 toward, Brush skin, FigureLight light, float size = 1, bool thumbLeft = true)
    {
        var a = f.P(wrist.x, wrist.y); var b = f.P(wrist.x + toward.x, wrist.y + toward.y);
        var h = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * 180 / MathF.PI, f.Scale * size, !thumbLeft);
        var fist = new Outline(h, 0, -22).Curve(20, -28, 40, -32, 58, -30).Curve(70, -28, 76, -18, 74, -8).Curve(78, 2, 78, 14, 72, 22)
            .Curve(66, 32, 46, 34, 30, 30).Curve(16, 28, 6, 26, 0, 22).Shape();
        Ink.Over(p, fist, skin, 2.5f);
        for (var i = 1; i < 4; i++)
        {
            var y = -30 + i * 15f;
            p.Fill(h.Line(52, y, 74, y + 1, 2), C("#000000", 0.45f));
            p.Fill(h.Ellipse(62, y - 7, 7, 5), light.Tint, BlendMode.Add, softness: 2, opacity: light.Strength * 0.4f);
        }
        var thumb = new Outline(h, 14, -24).Curve(30, -34, 50, -30, 58, -20).Curve(56, -12, 40, -12, 20, -14).Shape();
        Ink.Over(p, thumb, skin, 2);
        p.Fill(h.Ellipse(54, -21, 5, 4), C("#e8c8b0", 0.5f));
        Form(p, h, fist, light, 80, 0.6f);
    }

    /// <summary>
    /// A limb segment from <paramref name="a"/> to <paramref name="b"/> (frame units) as one swelling outline: the
    /// profile gives (fraction along, half width) pairs, so a deltoid, an elbow or a forearm's belly bulges where it should.
    /// </summary>
    public static Shape Segment(Frame f, Vector2 a, Vector2 b, params float[] profile)
    {
        var d = b - a; var len = d.magnitude; d /= MathF.Max(len, 1e-4f); var n = V(-d.y, d.x);
        var n0 = profile.Length / 2;
        float Width(float u)
        {
            // Eased between the profile's stations, so the side runs as one smooth swell instead of straight facets.
            if (u <= profile[0]) return profile[1];
            for (var i = 1; i < n0; i++)
                if (u <= profile[2 * i])
                {
                    var k = (u - profile[2 * i - 2]) / (profile[2 * i] - profile[2 * i - 2]);
                    k = k * k * (3 - 2 * k);
                    return profile[2 * i - 1] + (profile[2 * i + 1] - profile[2 * i - 1]) * k;
                }
            return profile[^1];
        }
        const int steps = 14, cap = 6;
        var u0 = profile[0]; var u1 = profile[2 * n0 - 2];
        var pts = new List<Vector2>();
        for (var i = 0; i <= steps; i++) { var u = u0 + (u1 - u0) * i / steps; pts.Add(a + d * u * len + n * Width(u)); }
        var end = a + d * u1 * len; var w1 = Width(u1);
        for (var i = 1; i < cap; i++) { var t = MathF.PI * i / cap; pts.Add(end + (n * MathF.Cos(t) + d * MathF.Sin(t)) * w1); }
        for (var i = steps; i >= 0; i--) { var u = u0 + (u1 - u0) * i / steps; pts.Add(a + d * u * len - n * Width(u)); }
        var start = a + d * u0 * len; var w0 = Width(u0);
        for (var i = 1; i < cap; i++) { var t = MathF.PI * i / cap; pts.Add(start + (-n * MathF.Cos(t) - d * MathF.Sin(t)) * w0); }
        var canvas = new Vector2[pts.Count];
        for (var i = 0; i < canvas.Length; i++) canvas[i] = f.P(pts[i].x, pts[i].y);
        return Shape.Polygon(canvas);
    }

    /// <summary>
    /// A limb bent at one joint as a single outline (frame units): half widths at the root, the joint and the end, the
    /// sides swelling between them and meeting round the outside of the bend, rounded at both ends, so no seam or
    /// overlapping cap shows at the elbow or the knee.
    /// </summary>
    public static Shape BentLimb(Frame f, Vector2 root, Vector2 joint, Vector2 end, float w0, float w1, float w2, float swell = 0.12f)
    {
        const int steps = 10, cap = 6;
        var d0 = (joint - root).normalized; var d1 = (end - joint).normalized;
        Vector2 N(Vector2 d) => V(-d.y, d.x);
        var left = new List<Vector2>(); var right = new List<Vector2>();
        void Side(Vector2 a, Vector2 b, Vector2 da, Vector2 db, float wa, float wb, bool first)
        {
            for (var i = first ? 0 : 1; i <= steps; i++)
            {
                var t = (float)i / steps;
                // The normal turns through the bend over the segment's last and first fifth, so the sides stay smooth.
                var d = first ? (t > 0.8f ? Vector2.Lerp(da, (da + db).normalized, (t - 0.8f) / 0.2f) : da)
                              : (t < 0.2f ? Vector2.Lerp((da + db).normalized, db, t / 0.2f) : db);
                var n = N(d.normalized);
                var w = wa + (wb - wa) * t + MathF.Sin(t * MathF.PI) * swell * (wa + wb);
                var c = a + (b - a) * t;
                left.Add(c + n * w); right.Add(c - n * w);
            }
        }
        Side(root, joint, d0, d1, w0, w1, true);
        Side(joint, end, d0, d1, w1, w2, false);
        var pts = new List<Vector2>(left);
        var ne = N(d1);
        for (var i = 1; i < cap; i++) { var a = MathF.PI * i / cap; pts.Add(end + (ne * MathF.Cos(a) + d1 * MathF.Sin(a)) * w2); }
        for (var i = right.Count - 1; i >= 0; i--) pts.Add(right[i]);
        var nr = N(d0);
        for (var i = 1; i < cap; i++) { var a = MathF.PI * i / cap; pts.Add(root + (-nr * MathF.Cos(a) - d0 * MathF.Sin(a)) * w0); }
        var canvas = new Vector2[pts.Count];
        for (var i = 0; i < canvas.Length; i++) canvas[i] = f.P(pts[i].x, pts[i].y);
        return Shape.Polygon(canvas);
    }

    /// <summary>
    /// A whole arm, shoulder to wrist: a sleeved upper arm with a deltoid and creases where it bends, a ragged cuff,
    /// and a rotting forearm with its tendons showing, each rounded by the light. Widths are the upper arm's and the wrist's.
    /// </summary>
    public static void Arm(Painter p, Frame f, Vector2 shoulder, Vector2 elbow, Vector2 wrist, float upper, float wristW, Brush sleeve, Brush skin, FigureLight light, int seed)
    {
        var fore = Segment(f, elbow, wrist, -0.08f, upper * 0.34f, 0.1f, upper * 0.4f, 0.3f, upper * 0.42f, 0.7f, wristW * 0.62f, 1.02f, wristW * 0.5f);
        p.Shadow(fore, 0, 8 * f.Scale, 16 * f.Scale, Color.black.WithAlpha(0.6f));
        p.Fill(fore.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(fore, skin);
        // Rot: sunken dark patches and the tendons standing out toward the wrist.
        var d = (wrist - elbow).normalized; var n = V(-d.y, d.x);
        for (var i = 0; i < 4; i++)
        {
            var at = elbow + (wrist - elbow) * (0.3f + 0.16f * i) + n * (Hash.Unit(i, seed) - 0.5f) * upper * 0.4f;
            p.Fill(f.Ellipse(at.x, at.y, 10 + 14 * Hash.Unit(i + 5, seed), 7 + 8 * Hash.Unit(i + 9, seed)).Within(fore), C("#1a0a06", 0.55f), softness: 5 * f.Scale);
        }
        foreach (var k in new[] { -0.35f, 0.3f })
        {
            var t0 = elbow + (wrist - elbow) * 0.55f + n * k * upper * 0.3f; var t1 = wrist + n * k * wristW * 0.5f;
            p.Fill(f.Line(t0.x, t0.y, t1.x, t1.y, 5).Within(fore), light.Tint, BlendMode.Add, softness: 4 * f.Scale, opacity: light.Strength * 0.1f);
            p.Fill(f.Line(t0.x + n.x * 6, t0.y + n.y * 6, t1.x + n.x * 6, t1.y + n.y * 6, 4).Within(fore), C("#000000", 0.3f), softness: 4 * f.Scale);
        }
        p.Fill(fore, new NoiseBrush(C("#000000", 0f), C("#000000", 0.35f), 4 * f.Scale, 2, seed + 6, 2.2f)); // pores and grime dull the skin
        for (var i = 0; i < 5; i++)
        {
            // Loose skin wrinkled across the forearm.
            var c = elbow + (wrist - elbow) * (0.18f + 0.15f * i) + n * (Hash.Unit(i, seed + 11) - 0.5f) * upper * 0.15f;
            var w = upper * (0.28f - 0.02f * i);
            p.Fill(f.Line(c.x - n.x * w, c.y - n.y * w, c.x + n.x * w + d.x * 6, c.y + n.y * w + d.y * 6, 4).Within(fore), C("#000000", 0.4f), softness: 3 * f.Scale);
        }
        // Dead skin is dull: the light only grazes it.
        Form(p, f, fore, light with { Strength = light.Strength * 0.6f }, upper * 1.6f, 0.8f, 0.5f);
        // The sleeve, one piece of cloth from the shoulder round the elbow, torn off below it: the deltoid's round,
        // the slope to the bend, wrinkles crowding into the inside of the elbow.
        var cuffAt = elbow + (wrist - elbow) * 0.24f;
        var arm = BentLimb(f, shoulder, elbow, cuffAt, upper * 0.5f, upper * 0.46f, upper * 0.43f, 0.1f);
        p.Shadow(arm, 0, 10 * f.Scale, 20 * f.Scale, Color.black.WithAlpha(0.6f));
        p.Fill(arm.Grow(3 * f.Scale), Ink.Outline);
        p.Fill(arm, sleeve);
        Cloth(p, f, arm, seed + 7);
        var ud = (elbow - shoulder).normalized; var un = V(-ud.y, ud.x);
        for (var i = 0; i < 7; i++)
        {
            // Wrinkles wrapping round the sleeve, crowding toward the bend: a trough with the light on its lip.
            var k = 0.12f + 0.8f * MathF.Sqrt(i / 6f);
            var c = shoulder + (elbow - shoulder) * k + ud * (Hash.Unit(i, seed + 9) - 0.5f) * upper * 0.2f;
            var a = c - un * upper * 0.55f; var m = c + ud * upper * (0.1f + 0.1f * Hash.Unit(i, seed + 10)); var b = c + un * upper * 0.55f;
            foreach (var (q0, q1) in new[] { (a, m), (m, b) })
            {
                p.Fill(f.Line(q0.x, q0.y, q1.x, q1.y, 10).Within(arm), C("#000000", 0.5f), softness: 6 * f.Scale);
                p.Fill(f.Line(q0.x - ud.x * 8, q0.y - ud.y * 8, q1.x - ud.x * 8, q1.y - ud.y * 8, 4).Within(arm), light.Tint, BlendMode.Add, softness: 3 * f.Scale, opacity: light.Strength * 0.12f);
            }
        }
        foreach (var k in new[] { 0.62f, 0.78f, 0.9f })
        {
            // Creases fanning in to the inside of the bend.
            var c0 = shoulder + (elbow - shoulder) * k + un * upper * 0.45f; var c1 = shoulder + (elbow - shoulder) * (k + 0.05f) - un * upper * 0.1f;
            p.Fill(f.Line(c0.x, c0.y, c1.x, c1.y, 9).Within(arm), C("#000000", 0.5f), softness: 5 * f.Scale);
        }
        // Cloth is dull: its edge catches only a soft, broken rim of the light, not a glassy line.
        Form(p, f, arm, light with { Strength = light.Strength * 0.5f }, upper * 2f, 0.85f, 0.4f);
        // The torn hem: a ragged fringe of cloth hanging off the cut over the forearm.
        var hem = new List<Vector2>();
        var hw = upper * 0.45f;
        hem.Add(cuffAt + n * hw - d * 10);
        for (var i = 0; i <= 8; i++)
        {
            var across = cuffAt + n * hw * (1 - 2 * i / 8f);
            hem.Add(across + d * (i % 2 == 0 ? 2 : 10 + 22 * Hash.Unit(i, seed + 3)) + n * (Hash.Unit(i, seed + 4) - 0.5f) * 8);
        }
        hem.Add(cuffAt - n * hw - d * 10);
        var tatters = Shape.Polygon(hem.Select(q => f.P(q.x, q.y)).ToArray());
        p.Fill(tatters.Grow(2 * f.Scale), Ink.Outline);
        p.Fill(tatters, sleeve);
        p.Fill(tatters, C("#000000", 0.4f));
    }

    /// <summary>Worn, dirty cloth over a flat fill: a coarse weave grain, soaked-in stains and rubbed pale patches.</summary>
    public static void Cloth(Painter p, Frame f, Shape s, int seed, string stain = "#2a1808")
    {
        p.Fill(s, new NoiseBrush(C("#000000", 0f), C("#000000", 0.45f), 5 * f.Scale, 2, seed, 2.4f) { StretchY = 3 });
        p.Fill(s, new NoiseBrush(C(stain, 0f), C(stain, 0.7f), 46 * f.Scale, 3, seed + 1, 2.8f));
        p.Fill(s, new NoiseBrush(C("#d8d0b8", 0f), C("#d8d0b8", 0.12f), 30 * f.Scale, 3, seed + 2, 2.6f));
    }

    /// <summary>
    /// An open hand grabbing, palm out, from <paramref name="wrist"/> toward <paramref name="toward"/> (frame units): a
    /// palm wider at the knuckles, four jointed fingers curling in and a thumb on the <paramref name="thumbSide"/> (±1).
    /// </summary>
    public static void GrabbingHand(Painter p, Frame f, Vector2 wrist, Vector2 toward, Brush skin, FigureLight light, int seed, float size = 1, float thumbSide = 1, string nail = "#0a0a06")
    {
        var a = f.P(wrist.x, wrist.y); var b = f.P(wrist.x + toward.x, wrist.y + toward.y);
        var h = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * 180 / MathF.PI, f.Scale * size);
        var t = thumbSide;
        var palm = new Outline(h, 0, -17 * t).Curve(20, -26 * t, 48, -36 * t, 70, -32 * t).Curve(82, -16 * t, 82, 16 * t, 70, 30 * t)
            .Curve(50, 36 * t, 26, 30 * t, 6, 20 * t).Curve(-4, 12 * t, -6, -8 * t, 0, -17 * t).Shape();
        // The fingers, index to little: three joints each, bending a little more at every knuckle.
        for (var i = 0; i < 4; i++)
        {
            var root = V(70, (-24 + i * 16) * t);
            var ang = (-0.2f + i * 0.13f + (Hash.Unit(i, seed) - 0.5f) * 0.08f) * t;
            var lens = new[] { 38f, 28f, 22f };
            var scale = i switch { 0 => 0.95f, 1 => 1.05f, 2 => 0.98f, _ => 0.78f };
            var pts = new List<Vector2> { root };
            for (var j = 0; j < 3; j++)
            {
                ang += 0.1f * (j + 1) * (i - 1.5f) * t * (0.6f + 0.5f * Hash.Unit(i * 3 + j, seed + 1));
                pts.Add(pts[^1] + V(MathF.Cos(ang), MathF.Sin(ang)) * lens[j] * scale);
            }
            for (var j = 0; j < 3; j++)
            {
                var w0 = 15 - j * 2.5f; var w1 = 13 - j * 3f;
                var seg = Segment(h, pts[j], pts[j + 1], -0.15f, w0 * 0.5f, 0.5f, (w0 + w1) * 0.28f, 1.1f, w1 * 0.5f);
                p.Fill(seg.Grow(2.5f * h.Scale), Ink.Outline);
            }
            for (var j = 0; j < 3; j++)
            {
                var w0 = 15 - j * 2.5f; var w1 = 13 - j * 3f;
                var seg = Segment(h, pts[j], pts[j + 1], -0.15f, w0 * 0.5f, 0.5f, (w0 + w1) * 0.28f, 1.1f, w1 * 0.5f);
                p.Fill(seg, skin);
                Form(p, h, seg, light, 30, 0.55f, 0.35f);
                if (j > 0) p.Fill(h.Ellipse(pts[j].x, pts[j].y, 5, 4), C("#000000", 0.35f), softness: 2 * h.Scale);
            }
            var tip = pts[3]; var dir = (pts[3] - pts[2]).normalized;
            var nailEnd = tip + dir * 9;
            p.Fill(h.Line(tip.x - dir.x * 8, tip.y - dir.y * 8, nailEnd.x, nailEnd.y, 7), C(nail));
        }
        Ink.Over(p, palm, skin, 2.5f);
        // The hollow of the palm, its creases, the heel of the hand.
        p.Fill(h.Ellipse(40, 0, 22, 18), C("#000000", 0.35f), softness: 10 * h.Scale);
        new Outline(h, 14, -18 * t).Curve(30, -8 * t, 46, -10 * t, 62, -22 * t).Stroke(p, 2.5f, 1.5f, C("#000000", 0.55f));
        new Outline(h, 20, 22 * t).Curve(36, 6 * t, 52, 10 * t, 66, 20 * t).Stroke(p, 2.5f, 1.5f, C("#000000", 0.5f));
        Form(p, h, palm, light, 90, 0.65f, 0.3f);
        // The thumb, from the heel of the palm out to the side and curling up.
        var t0 = V(14, -22 * t); var t1 = V(40, -50 * t); var t2 = V(66, -62 * t);
        foreach (var (s0, s1, w0, w1) in new[] { (t0, t1, 20f, 15f), (t1, t2, 15f, 11f) })
        {
            var seg = Segment(h, s0, s1, -0.15f, w0 * 0.5f, 0.5f, (w0 + w1) * 0.28f, 1.1f, w1 * 0.5f);
            Ink.Over(p, seg, skin, 2.5f);
            Form(p, h, seg, light, 36, 0.55f, 0.35f);
        }
        p.Fill(h.Line(60, -60 * t, 74, -64 * t, 7), C(nail));
    }

    /// <summary>Folds in hanging cloth: each a dark valley with a lit ridge beside it, kept inside the cloth.</summary>
    public static void Folds(Painter p, Frame f, Shape cloth, FigureLight light, float width, params (float X0, float Y0, float X1, float Y1)[] folds)
    {
        foreach (var (x0, y0, x1, y1) in folds)
        {
            p.Fill(f.Line(x0, y0, x1, y1, width).Within(cloth), C("#000000", 0.45f), softness: width * 0.5f * f.Scale);
            p.Fill(f.Line(x0 + width * 0.7f, y0, x1 + width * 0.7f, y1, width * 0.4f).Within(cloth), light.Tint, BlendMode.Add, softness: width * 0.3f * f.Scale, opacity: light.Strength * 0.5f);
        }
    }
}
