using GlobalScripts;
using Vellmoor.Engine.Procedural;
using Vellmoor.Engine;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Comics;

/// <summary>
/// The closing comics: five pages from the cages under the house to the house in daylight, and the black
/// credits card. Pages match the opening ones: 1920×1080 with a bone border, the lowest 200 pixels kept
/// dark for the caption the interface writes in the player's language.
/// </summary>
internal static class FinalComicsArt
{
    public const string SCENE = SceneNames.FinalComics;
    public const int W = ComicsPage.W, H = ComicsPage.H, CaptionTop = ComicsPage.CaptionTop;
    private static Vector2 V(float x, float y) => new(x, y);

    public static IEnumerable<ArtPiece> Pieces() => new PieceList(SCENE)
        .Prop("Page1", 0, 0, W, H, p => ComicsPage.Paint(p, Page1), false)
        .Prop("Page2", 0, 0, W, H, p => ComicsPage.Paint(p, Page2), false)
        .Prop("Page3", 0, 0, W, H, p => ComicsPage.Paint(p, Page3), false)
        .Prop("Page4", 0, 0, W, H, p => ComicsPage.Paint(p, Page4), false)
        .Prop("Page5", 0, 0, W, H, p => ComicsPage.Paint(p, Page5), false)
        .Prop("Credits", 0, 0, W, H, Credits, false)
        .Items;

    private static readonly ComicsFigures.Look Brother = new(C("#3a3024"), C("#2a2a30"), C("#c89878"), C("#2a1c10"), C("#f0e0c8"));
    private static readonly ComicsFigures.Look Sister = new(C("#a03048"), C("#3a3048"), C("#e0b898"), C("#5a3418"), C("#ffe8d8"), Child: 1);

    /// <summary>
    /// A shot taken close: the page's scene painted whole, then enlarged <paramref name="zoom"/> times about
    /// <paramref name="anchor"/>, so what lies behind falls a little soft. Returns where a point of the whole page
    /// lands in the close shot, for the figures painted sharp over it.
    /// </summary>
    private static Func<float, float, Vector2> CloseShot(Painter p, Vector2 anchor, float zoom, Action<Painter> paintScene)
    {
        var scene = new Painter(p.Width, p.Height, p.Seed);
        paintScene(scene);
        p.DrawTexture(scene.ToTexture(), new Rect(anchor.x * (1 - zoom), anchor.y * (1 - zoom), p.Width * zoom, p.Height * zoom));
        return (x, y) => anchor + (V(x, y) - anchor) * zoom;
    }

    private static void Page1(Painter p)
    {
        // A corridor of cages under the house; in the last, lit from the grate above, she lifts her head. Shot close, as
        // page 4: the corridor is painted whole and enlarged about her, she and the straw round her are painted at the close
        // size, and the bars of her own cage stand between us and her.
        const float zoom = 1.42f;
        var Z = CloseShot(p, V(900, 635), zoom, Page1Corridor);
        // She sits in the straw wrapped in a grey blanket to the chin, her hands holding it shut, and looks up into the light.
        Lighting.BackLit(p, V(0.1f, -1f), 14 * zoom, C("#d8e4f0", 0.8f), 0.12f, fig =>
            WrappedSister(fig, new Frame(Z(900, 730), 0, 5.2f * zoom), new FigureLight(V(0.1f, -1f), C("#c8d4e0"), 0.3f), C("#2e2a26"), C("#6a645a"), 4, gaze: -0.2f));
        // Straw pushed up against the hem and strewn in front of her.
        var seed = p.SeedFor(6);
        for (var i = 0; i < 90; i++)
        {
            var at = Z(640 + Hash.Unit(i, seed + 20) * 520, 722 + Hash.Unit(i, seed + 21) * 40);
            var tint = Color.Lerp(C("#5a4a24"), C("#b8a060"), Hash.Unit(i, seed + 22));
            var to = at + V((Hash.Unit(i, seed + 23) - 0.5f) * 70, -10 + 14 * Hash.Unit(i, seed + 24)) * zoom;
            p.Fill(Shape.Line(at, to, 2.2f * zoom), tint.WithAlpha(0.8f));
        }
        p.Glow(Z(900, 430), 200 * zoom, C("#c8d4e0"), 0.2f);
        // The front of her cage, near us and out of focus: two bars either side of her and the rail over them, dark
        // against the corridor, the grate's light down their inner edges.
        foreach (var x in new[] { 330f, 560f, 1240f, 1470f })
        {
            var near = x is < 400 or > 1400 ? 1.4f : 1f; // the outer pair nearer still
            p.Fill(Shape.Rect(x - 17 * near, -20, 34 * near, p.Height + 40), C("#030405"), softness: 9 * near);
            var inner = x < 900 ? 1f : -1f;
            p.Fill(Shape.Rect(x + inner * 10 * near - 2, -20, 4, p.Height + 40), C("#8a98a8"), BlendMode.Add, softness: 5 * near, opacity: 0.22f);
        }
        p.Fill(Shape.Rect(-20, 34, p.Width + 40, 24), C("#030405"), softness: 7);
        p.Fill(Shape.Rect(-20, 56, p.Width + 40, 3), C("#8a98a8"), BlendMode.Add, softness: 3, opacity: 0.18f);
    }

    /// <summary>The corridor of cages behind her on the first closing page: the bars going away, the grate's shaft, the straw and the pool of light she sits in.</summary>
    private static void Page1Corridor(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new RadialGradientBrush(V(900, 380), 900, C("#4a5a66"), C("#161c22"), C("#040506")));
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new NoiseBrush(C("#000000", 0f), C("#000000", 0.4f), 60, 4, p.SeedFor(4), 1.6f));
        p.Fill(Shape.Polygon(V(0, 800), V(700, 520), V(1100, 520), V(1800, 800)), new NoiseBrush(C("#0c0e0e"), C("#2a2a26"), 20, 3, p.SeedFor(5), 1.4f));
        // Bars of each cage going away, iron lit from the far grate.
        var light = new Vector2(0.1f, -1f).normalized;
        for (var k = 5; k >= 0; k--)
        {
            var s = 1 - k * 0.14f; float cx = 900, half = 800 * s, top = 400 - 360 * s, bottom = 400 + 400 * s;
            foreach (var side in new[] { -1f, 1f })
            {
                for (var i = 0; i < 5; i++)
                {
                    var x = cx + side * (half - i * 40 * s);
                    ComicsFigures.Form(p, Shape.Rect(x - 5 * s, top, 10 * s, bottom - top), C("#050607"), C("#4a5058"), V(-side, 0), C("#8a98a8", 0.7f), 2 * s, 0);
                }
                // The cage's rails top, middle and foot, rust running down from the joints.
                var rx = cx + side * half - (side > 0 ? 170 * s : 0);
                foreach (var ry in new[] { top + 20 * s, top + (bottom - top) * 0.5f, bottom - 30 * s })
                {
                    ComicsFigures.Form(p, Shape.Rect(rx, ry, 170 * s, 10 * s), C("#050607"), C("#3a4048"), V(0, -1), C("#8a98a8", 0.5f), 1.5f * s, 0);
                    for (var i = 0; i < 5; i++)
                    {
                        var bx = cx + side * (half - i * 40 * s);
                        p.Fill(Shape.Circle(bx, ry + 5 * s, 4 * s), C("#5a6068"));
                        p.Fill(Shape.Line(V(bx, ry + 10 * s), V(bx + s, ry + (30 + 30 * Hash.Unit(i + k * 5, p.SeedFor(7))) * s), 3 * s), C("#4a2a14", 0.5f), softness: 2 * s);
                    }
                }
            }
        }
        Lighting.Shaft(p, V(900, 0), 160, V(900, 640), 420, C("#c8d4e0"), 0.22f, 3);
        // Straw under her.
        var seed = p.SeedFor(6);
        for (var i = 0; i < 120; i++)
        {
            var x = 700 + Hash.Unit(i, seed) * 400; var y = 690 + Hash.Unit(i, seed + 1) * 50;
            p.Fill(Shape.Line(V(x, y), V(x + (Hash.Unit(i, seed + 2) - 0.5f) * 60, y - 6 + 12 * Hash.Unit(i, seed + 3)), 2), C("#8a7a48", 0.6f));
        }
        // The grate's light lands on the straw round her in a pool; her shadow lies close under her.
        p.Fill(Shape.Ellipse(900, 730, 330, 70), new RadialGradientBrush(V(900, 730), 330, C("#c8d4e0", 0.2f), C("#c8d4e0", 0.08f), C("#c8d4e0", 0f)), BlendMode.Add);
        p.Fill(Shape.Ellipse(905, 736, 170, 22), C("#000000", 0.75f), softness: 14);
        p.Fill(Shape.Ellipse(905, 742, 230, 34), C("#000000", 0.25f), softness: 30);
    }

    /// <summary>
    /// The sister sitting with her knees drawn up, wrapped to the chin in a blanket she holds shut, bare feet under
    /// its hem; <paramref name="f"/> has its origin on the ground under her, 10 units to her height's tenth.
    /// </summary>
    private static void WrappedSister(Painter p, Frame f, FigureLight fl, Color wool0, Color wool1, int n, float tilt = 4, float gaze = 0)
    {
        p.Fill(f.Ellipse(0, 0.5f, 40, 4), C("#000000", 0.6f), softness: 3 * f.Scale);
        // Bare feet peeping from under the hem, drawn first so the hem lies over the insteps.
        var skin = Figures.Skin(p.SeedFor(40), f, "#5a3a2c", "#c09a80", 3);
        foreach (var side in new[] { -1f, 1f })
        {
            var ff = new Frame(f.P(side * 5.4f, 0), 0, f.Scale, side > 0);
            var foot = new Outline(ff, -3.2f, -3.6f).Curve(-1, -4, 2, -4, 3.3f, -3.2f).Curve(3.9f, -2, 3.9f, -0.6f, 3.6f, 0.3f)
                .To(-3.4f, 0.3f).Curve(-3.7f, -1, -3.6f, -2.6f, -3.2f, -3.6f).Shape();
            Ink.Over(p, foot, skin, 2);
            // Five toes along the front, the big one on the inside, each with a lit nail.
            foreach (var (tx, rx) in new[] { (-2.3f, 1.05f), (-0.5f, 0.72f), (0.9f, 0.66f), (2.1f, 0.6f), (3.1f, 0.52f) })
            {
                var toe = ff.Ellipse(tx, -0.35f, rx, 0.62f);
                Ink.Over(p, toe, skin, 1.3f);
                p.Fill(ff.Ellipse(tx, -0.55f, rx * 0.45f, 0.26f), C("#f0d8c0", 0.5f));
            }
            Figures.Form(p, ff, foot, fl, 7, 0.6f, 1);
            p.Fill(ff.Ellipse(0.2f, 0.6f, 4.6f, 0.55f), C("#000000", 0.45f), softness: 1.5f * f.Scale);
        }
        // The blanket: over the round of the shoulders and the upper arms, tented over the knees drawn up under it,
        // falling to a hem that lies in scallops on the ground and lifts where the feet come out.
        var blanket = new Outline(f, 0, -54.6f).Curve(5, -55, 10, -53.8f, 13.4f, -50.8f).Curve(16.4f, -48, 18, -44, 18.4f, -39)
            .Curve(18.8f, -35, 19.6f, -31, 21, -27.6f).Curve(23.4f, -21, 26, -11, 27.6f, -3).Curve(28.2f, -0.6f, 27, 0.8f, 25, 0.6f)
            .Curve(22.6f, 0.4f, 21.4f, 1.6f, 19, 1.2f).Curve(16.6f, 0.8f, 15, 0.2f, 13.4f, -0.8f).Curve(11, -2.4f, 6, -2.8f, 0, -2.6f)
            .Mirror().Shape();
        var wool = new NoiseBrush(wool0, wool1, 2 * f.Scale, 4, p.SeedFor(41 + n), 1.5f);
        p.Fill(f.Ellipse(0, -2.2f, 11, 1.6f), C("#000000", 0.5f), softness: 1.5f * f.Scale); // the hem's shadow on the insteps
        Ink.Over(p, blanket, wool, 3);
        Figures.Form(p, f, blanket, fl, 14, 0.75f, 0);
        Figures.Form(p, f, blanket, fl with { Strength = 0.7f }, 24, 0);
        // The drape: long folds from the arms and the knees down to the hem's scallops, and shorter ones pulled tight
        // from the shoulders to her grip at the chest.
        Figures.Folds(p, f, blanket, fl with { Strength = 0.14f }, 2.2f,
            (-18, -36, -25, -2), (-12, -26, -19, 0), (-6, -22, -13, -1), (6, -22, 12, -1), (12, -26, 19, 0), (18, -36, 24, -2),
            (-12, -50, -4, -42), (-15, -46, -5, -39), (12, -50, 4, -40), (15, -45, 6, -37));
        // Her knees drawn up under it catch the light, the cloth falling in shadow below them.
        foreach (var (x, o) in new[] { (-6.5f, 0.16f), (6.5f, 0.13f) })
        {
            p.Fill(f.Ellipse(x, -29, 6.5f, 5.5f).Within(blanket), fl.Tint, BlendMode.Add, softness: 4 * f.Scale, opacity: o);
            p.Fill(f.Ellipse(x, -17, 5, 5).Within(blanket), C("#000000", 0.22f), softness: 4 * f.Scale);
        }
        // A darker stripe woven across it, following the drape.
        foreach (var y in new[] { -12f, -8f })
            p.Fill(new Outline(f, -36, y + 2).Curve(-14, y - 2, 14, y - 2, 36, y + 2).To(36, y + 3.4f).Curve(14, y - 0.6f, -14, y - 0.6f, -36, y + 3.4f).Shape().Within(blanket), C("#1a1410", 0.5f), softness: 2);
        // Where its edges meet: the one she holds lapped over the other, from her grip down to the hem.
        var edge = new Outline(f, 0.6f, -38).Curve(-1.4f, -28, -2.4f, -14, -4.4f, -2.6f).To(-5.4f, -2.6f).Curve(-3.4f, -14, -2.4f, -28, -0.2f, -38).Shape();
        p.Fill(edge.Within(blanket), C("#000000", 0.55f), softness: 0.8f * f.Scale);
        p.Fill(edge.Offset(-0.9f * f.Scale, 0).Within(blanket), fl.Tint, BlendMode.Add, softness: 0.6f * f.Scale, opacity: 0.18f);
        // The turned-back edge round her neck.
        var collar = new Outline(f, -12, -52).Curve(-6, -47, 6, -47, 12, -52).Curve(8, -50.5f, -8, -50.5f, -12, -52).Shape();
        Ink.Over(p, collar, new NoiseBrush(Color.Lerp(wool0, Color.white, 0.12f), Color.Lerp(wool1, Color.white, 0.2f), f.Scale, 3, p.SeedFor(42 + n), 1.5f), 2);
        p.Fill(new Outline(f, -2.6f, -48).Curve(-3, -46, -1.6f, -44, -2, -43).To(-1, -43).Curve(-0.6f, -44, -1.6f, -46, -1.4f, -48).Shape().Within(blanket), C("#000000", 0.5f), softness: 2);
        // Her hands clutching it shut under her chin, one over the other: the backs of the curled fingers toward us,
        // the cloth bunched in each grip, the collar's shadow over the upper one.
        var knuckles = Figures.Skin(p.SeedFor(45), f, "#7a5040", "#d8aa88", 2);
        GrippingHand(p, f, V(-1.4f, -44.2f), 1, knuckles, fl);
        GrippingHand(p, f, V(1.8f, -39.4f), -1, knuckles, fl);
        p.Fill(f.Ellipse(0, -47, 9, 2.4f).Within(blanket), C("#000000", 0.4f), softness: 2 * f.Scale);
        // Grime on her knuckles.
        p.Fill(f.Ellipse(-1, -42, 5, 3), C("#2a1a10", 0.3f), softness: 6);
        // Her head tipped back a little to the grate, hair tangled down onto the blanket.
        ComicsFigures.Head(p, f, V(0, -64), 8.0f, Sister with { Rim = fl.Tint }, fl.Toward.normalized, false, tilt, false);
        ChildFace(p, new Frame(f.P(0, -64), tilt, f.Scale), fl, gaze);
        // Loose strands over her shoulders, and tangled locks over the crown from the parting, so the hair has a fall.
        var hf = new Frame(f.P(0, -64), 0, f.Scale / 12);
        var strands = p.SeedFor(46);
        // The crown takes the grate's light in a sheen across the curve of the skull, broken by the strands over it.
        p.Fill(f.Ellipse(0, -69.5f, 6.4f, 2.2f).Within(f.Circle(0, -64, 8.2f)), fl.Tint, BlendMode.Add, softness: 1.6f * f.Scale, opacity: 0.22f);
        for (var i = 0; i < 26; i++)
        {
            var a = -1.15f + 2.3f * i / 25 + (Hash.Unit(i, strands + 9) - 0.5f) * 0.08f;
            var root = V(MathF.Sin(a) * 92, -122 + 44 * MathF.Abs(a));
            var tone = (i % 4) switch { 0 => C("#2a180a", 0.6f), 1 => C("#c09868", 0.45f), _ => C("#8a6040", 0.6f) };
            Figures.Strand(p, hf, root, 50 + 80 * MathF.Abs(a) + 20 * Hash.Unit(i, strands + 10), MathF.Sign(a) * (8 + 16 * MathF.Abs(a)), 3.2f,
                tone, strands + 400 + i * 9);
        }
        for (var i = 0; i < 14; i++)
        {
            var sd = i % 2 == 0 ? -1f : 1f;
            var root = V(sd * (70 + 28 * Hash.Unit(i, strands)), -20 + 40 * Hash.Unit(i, strands + 1));
            Figures.Strand(p, hf, root, 90 + 80 * Hash.Unit(i, strands + 2), sd * (10 + 30 * Hash.Unit(i, strands + 3)), 7, i % 3 == 0 ? C("#7a5030") : C("#3a2210"), strands + i * 7);
        }
        // Dirt on her cheek, light on her brow from above.
        p.Fill(f.Ellipse(3.5f, -61, 1.8f, 1.2f), C("#2a1a10", 0.35f), softness: 4);
        p.Fill(f.Ellipse(0, -71, 5, 2), fl.Tint, BlendMode.Add, softness: 8, opacity: 0.25f);
    }

    /// <summary>
    /// Her face, frightened and worn out, on a head 8 units across centred at the frame's origin: sockets shadowed under
    /// a brow lifted at the inner ends, eyes with lids, irises and a catch-light, tired shadows under them, a small nose
    /// taking the light along its ridge, a closed mouth with a lit lower lip, the chin's shadow, and a clean tear track
    /// through the grime on one cheek. <paramref name="gaze"/> moves the irises up (negative) or down, in units.
    /// </summary>
    private static void ChildFace(Painter p, Frame h, FigureLight fl, float gaze)
    {
        var u = h.Scale;
        var shadow = C("#3a1c10");
        // The brow's shadow over the sockets, deeper on the side away from the light.
        var away = fl.Toward.x >= 0 ? -1f : 1f;
        foreach (var s in new[] { -1f, 1f })
        {
            p.Fill(h.Ellipse(s * 2.9f, 0.5f, 2.1f, 1.5f), shadow.WithAlpha(s == away ? 0.42f : 0.3f), softness: 1.1f * u);
            p.Fill(h.Ellipse(s * 2.9f, 1.9f, 1.5f, 0.55f), C("#4a2a3a", 0.28f), softness: 0.6f * u); // tired shadows under the eyes
        }
        foreach (var s in new[] { -1f, 1f })
        {
            var eye = new Outline(h, s * 1.7f, 0.7f).Curve(s * 2.2f, 0.05f, s * 3.5f, -0.05f, s * 4.1f, 0.6f).Curve(s * 3.5f, 1.25f, s * 2.3f, 1.3f, s * 1.7f, 0.7f).Shape();
            p.Fill(eye, C("#e8dcd0"));
            p.Fill(h.Circle(s * 2.85f, 0.65f + gaze, 0.58f).Within(eye), C("#4a2c18"));
            p.Fill(h.Circle(s * 2.85f, 0.65f + gaze, 0.3f).Within(eye), C("#0e0806"));
            p.Fill(h.Ellipse(s * 2.9f, 0.2f, 1.4f, 0.36f).Within(eye), C("#000000", 0.25f), softness: 0.2f * u); // the lid's shadow on the eyeball
            p.Fill(h.Circle(s * 2.85f + 0.22f, 0.42f + gaze, 0.14f), C("#ffffff", 0.95f));
            // The upper lid's line and lashes, the lower lid catching a little light.
            new Outline(h, s * 1.6f, 0.75f).Curve(s * 2.2f, -0.05f, s * 3.5f, -0.15f, s * 4.2f, 0.55f).Stroke(p, 0.34f, 0.24f, C("#1a0c06", 0.9f));
            new Outline(h, s * 1.9f, 1.25f).Curve(s * 2.5f, 1.5f, s * 3.4f, 1.5f, s * 3.9f, 1.0f).Stroke(p, 0.18f, 0.12f, C("#f0d8c4", 0.45f));
            // Brows drawn up at the inner ends.
            new Outline(h, s * 1.3f, -1.55f).Curve(s * 2.2f, -1.75f, s * 3.4f, -1.55f, s * 4.3f, -1.0f).Stroke(p, 0.42f, 0.22f, C("#3a2010", 0.8f), 0.2f * u);
        }
        // The nose: the ridge in the light, the shadow under its tip and the nostrils.
        p.Fill(h.Line(0.15f, 0.2f, 0.35f, 2.9f, 0.55f), C("#ffe8d4", 0.28f), softness: 0.3f * u);
        p.Fill(h.Line(-away * 0.5f, 0.8f, -away * 0.6f, 3.0f, 0.6f), shadow.WithAlpha(0.3f), softness: 0.35f * u);
        p.Fill(h.Ellipse(0, 3.75f, 1.3f, 0.38f), shadow.WithAlpha(0.4f), softness: 0.3f * u);
        foreach (var s in new[] { -1f, 1f }) p.Fill(h.Ellipse(s * 0.62f, 3.45f, 0.3f, 0.2f), C("#2a1008", 0.8f));
        p.Fill(h.Ellipse(0.25f, 3.0f, 0.35f, 0.25f), C("#fff0e0", 0.4f), softness: 0.15f * u);
        // Cheeks flushed with cold, the cheekbone toward the light lit.
        foreach (var s in new[] { -1f, 1f }) p.Fill(h.Ellipse(s * 4.1f, 3.4f, 1.7f, 1.1f), C("#c04040", 0.2f), softness: 0.9f * u);
        p.Fill(h.Ellipse(-away * 4.4f, 2.2f, 1.6f, 0.8f), C("#ffe8d4", 0.18f), softness: 0.8f * u);
        // A closed mouth, the corners drawn down, the upper lip in shadow and the lower one lit.
        var lips = new Outline(h, -1.7f, 5.5f).Curve(-0.8f, 5.0f, 0.8f, 5.0f, 1.7f, 5.5f).Curve(1.0f, 6.5f, -1.0f, 6.5f, -1.7f, 5.5f).Shape();
        p.Fill(lips, C("#a85048", 0.7f), softness: 0.15f * u);
        new Outline(h, -1.8f, 5.7f).Curve(-0.9f, 5.3f, 0.9f, 5.3f, 1.8f, 5.7f).Stroke(p, 0.28f, 0.2f, C("#3a1008", 0.85f));
        p.Fill(h.Ellipse(0.1f, 6.0f, 0.9f, 0.3f), C("#ffd8c8", 0.35f), softness: 0.2f * u);
        p.Fill(h.Ellipse(0, 7.2f, 2.2f, 0.6f), shadow.WithAlpha(0.3f), softness: 0.5f * u); // under the lower lip
        p.Fill(h.Ellipse(0, 9.2f, 4.2f, 0.9f), shadow.WithAlpha(0.45f), softness: 0.7f * u); // the jaw's shadow
        // Grime on her cheek with a tear's clean track through it.
        p.Fill(h.Ellipse(away * 3.8f, 3.8f, 1.9f, 1.5f), C("#2a1a10", 0.3f), softness: 0.9f * u);
        new Outline(h, away * 3.1f, 1.6f).Curve(away * 3.3f, 2.8f, away * 3.6f, 3.8f, away * 3.5f, 5.2f).Stroke(p, 0.3f, 0.2f, C("#ffe8d8", 0.3f), 0.15f * u);
    }

    /// <summary>
    /// A child's hand gripping cloth at her chest, seen from the front: four curled fingers stacked one under the other,
    /// their middle knuckles lit toward <paramref name="side"/> (±1, where the wrist comes from), the thumb hooked over the
    /// top one and the cloth bunched out of the fist on the other side. <paramref name="at"/> is the middle of the fist.
    /// </summary>
    private static void GrippingHand(Painter p, Frame f, Vector2 at, float side, Brush skin, FigureLight fl)
    {
        var h = new Frame(f.P(at.x, at.y), 0, f.Scale, side < 0);
        // The cloth pulled into the grip, puckered where it leaves the fist.
        var bunch = new Outline(h, 1.8f, -2.2f).Curve(3.2f, -2.8f, 4.4f, -1.6f, 4.2f, 0).Curve(4.6f, 1.4f, 3.6f, 2.6f, 1.8f, 2.4f).Shape();
        p.Fill(bunch, C("#000000", 0.35f), softness: 0.6f * f.Scale);
        for (var i = 0; i < 4; i++)
        {
            // Index at the top, little finger at the bottom, each a little shorter and set in further.
            var y = -1.7f + i * 1.15f; var x0 = -3 + i * 0.35f; var x1 = 2 - i * 0.15f;
            var finger = Figures.Segment(h, V(x0, y), V(x1, y + 0.15f), -0.1f, 0.62f, 0.3f, 0.66f, 1.05f, 0.55f);
            Ink.Over(p, finger, skin, 1.3f);
            Figures.Form(p, h, finger, fl, 3, 0.55f, 0.6f);
            p.Fill(h.Ellipse(x0 + 0.3f, y - 0.1f, 0.45f, 0.4f), fl.Tint, BlendMode.Add, softness: 0.25f * f.Scale, opacity: 0.35f); // the knuckle
            p.Fill(h.Line(x0 + 1.3f, y - 0.5f, x0 + 1.4f, y + 0.45f, 0.2f), C("#000000", 0.35f)); // the crease of the middle joint
        }
        var thumb = Figures.Segment(h, V(-3.4f, -2.2f), V(0.6f, -2.6f), -0.15f, 0.7f, 0.5f, 0.6f, 1.1f, 0.5f);
        Ink.Over(p, thumb, skin, 1.3f);
        Figures.Form(p, h, thumb, fl, 3, 0.5f, 0.8f);
        p.Fill(h.Ellipse(0.6f, -2.7f, 0.35f, 0.25f), C("#f0d8c0", 0.5f)); // the thumbnail
    }

    private static void Page2(Painter p)
    {
        // Up the hall stairs, hand in hand, grey dawn in the broken windows ahead of us.
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#2a2a30"), C("#0a0a0c")));
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new NoiseBrush(C("#000000", 0f), C("#000000", 0.35f), 40, 3, p.SeedFor(2), 1.5f) { StretchY = 4 });
        foreach (var x in new[] { 300f, 1280f })
        {
            var pane = new Rect(x, 90, 220, 360);
            p.Glow(V(x + 110, 270), 360, C("#b8c4d0"), 0.25f);
            p.Fill(Shape.Rect(pane), new LinearGradientBrush(V(0, 90), V(0, 450), C("#d8dce0"), C("#8a94a0")));
            // Broken glass: a jagged hole with shards still in the frame.
            p.Fill(Shape.Polygon(V(x + 40, 90), V(x + 120, 200), V(x + 90, 260), V(x + 150, 340), V(x + 60, 450), V(x, 450), V(x, 90)), C("#1a1a20", 0.55f));
            p.Stroke(Shape.Rect(pane), 14, new WoodBrush(C("#140c06"), C("#3a2414"), p.SeedFor(3), 6, vertical: true));
            p.Fill(Shape.Rect(x + 104, 90, 12, 360), C("#1a1008"));
            p.Fill(Shape.Rect(x, 262, 220, 12), C("#1a1008"));
        }
        var dawn = new Vector2(0.2f, -1f).normalized;
        // The stairs: treads catching the window light, dark risers, a banister going up to the left.
        for (var i = 0; i < 9; i++)
        {
            float y = 800 - i * 62, x0 = 420 + i * 40, x1 = 1420 - i * 40;
            p.Fill(Shape.Rect(x0, y - 62, x1 - x0, 62), new WoodBrush(C("#0e0804"), C("#241608"), p.SeedFor(10 + i), 6));
            p.Fill(Shape.Rect(x0 - 8, y - 62, x1 - x0 + 16, 12), new LinearGradientBrush(V(0, y - 62), V(0, y - 50), C("#6a5a48"), C("#2a1e14")));
        }
        for (var i = 0; i < 9; i++)
        {
            var b = V(400 + i * 40, 740 - i * 62);
            ComicsFigures.Form(p, Shape.Rect(b.x - 6, b.y - 130, 12, 130), C("#0a0604"), C("#4a3420"), dawn, C("#a09080"), 2, 1.5f);
        }
        ComicsFigures.Form(p, ComicsFigures.Taper(V(380, 620), V(760, 90), 12, 10), C("#0a0604"), C("#5a4028"), dawn, C("#b0a090"), 3, 2);
        // The two of us from behind: my hand down to hers.
        var me = new Frame(V(860, 560), 0, 4.2f);
        var her = new Frame(V(1010, 500), 0, 3.1f);
        var (_, myHand) = ComicsFigures.Person(p, me, Brother, new ComicsFigures.Arms(8, 4, 24, 8), dawn, back: true);
        var (herHand, _) = ComicsFigures.Person(p, her, Sister, new ComicsFigures.Arms(40, 10, 8, 4), dawn, back: true);
        p.Fill(Shape.Line(myHand, herHand, 10), Sister.Skin);
        p.Fill(Shape.Circle((myHand.x + herHand.x) / 2, (myHand.y + herHand.y) / 2, 11), Brother.Skin);
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#3a4a6a"), BlendMode.Multiply, opacity: 0.2f);
    }

    private static void Page3(Painter p)
    {
        // The yard at dawn, the police car's lights still turning; the radio to my mouth.
        p.Fill(Shape.Rect(0, 0, p.Width, 500), new LinearGradientBrush(V(0, 0), V(0, 500), C("#3a4a62"), C("#8a8a98"), C("#d8a888")));
        Outdoors.Tree(p, V(1700, 500), 1.6f, 180, 34, 5, 12, C("#141618"));
        p.Fill(Shape.Rect(0, 480, p.Width, p.Height - 480), new NoiseBrush(C("#141a12"), C("#2e3826"), 24, 4, p.SeedFor(3), 1.5f));
        Outdoors.Fog(p, 520, 160, 0.35f, 4, "#c8c8d0");
        var dawn = new Vector2(-0.3f, -1f).normalized;
        PoliceCar(p, new Frame(V(260, 700), 0, 1), dawn);
        // Me, turned to the car, the radio at my mouth.
        var f = new Frame(V(1400, 790), 0, 5.6f);
        var (_, hand) = ComicsFigures.Person(p, f, Brother, new ComicsFigures.Arms(14, 6, 40, 146), dawn, headTilt: -4);
        var radio = Shape.RoundedRect(hand.x - 14, hand.y - 66, 40, 74, 8);
        ComicsFigures.Form(p, radio, C("#050505"), C("#3a3a3a"), dawn, C("#b0b0b0"), 2, 2);
        p.Fill(Shape.Line(V(hand.x + 18, hand.y - 60), V(hand.x + 22, hand.y - 110), 5), C("#101010"));
        p.Fill(Shape.Circle(hand.x + 6, hand.y - 52, 4), C("#40ff60"));
        ComicsFigures.Hand(p, hand, V(0.3f, -1), 2.6f * f.Scale, Brother.Skin, C("#3a2418"), dawn, Brother.Rim);
        p.Glow(V(640, 360), 240, C("#ff2020"), 0.45f); p.Glow(V(760, 360), 240, C("#2040ff"), 0.45f);
    }

    /// <summary>A police saloon in profile: a curved body, glass, wheels with hubs, the light bar on its roof.</summary>
    private static void PoliceCar(Painter p, Frame f, Vector2 light)
    {
        p.Fill(Shape.Ellipse(f.P(460, 30).x, f.P(460, 30).y, 520, 36), C("#000000", 0.5f), softness: 20);
        var body = ComicsFigures.Curve(f,
            0, -40, 0, -110, 30, -130, 120, -140,
            180, -150, 220, -240, 320, -250,
            460, -256, 580, -256, 660, -240,
            730, -226, 780, -150, 880, -134,
            940, -124, 960, -90, 960, -40,
            960, -10, 940, 0, 900, 0,
            600, 0, 300, 0, 40, 0,
            10, 0, 0, -10, 0, -40);
        ComicsFigures.Form(p, body, C("#6a6e74"), C("#f0f0ea"), light, Color.white, 4, 3);
        // The blue stripe with its chequer and the dark doors' seams.
        p.Fill(new IntersectShape(Shape.Rect(f.P(0, -112).x, f.P(0, -112).y, 960, 34), body), C("#1a2a6a"));
        for (var i = 0; i < 24; i++) p.Fill(new IntersectShape(Shape.Rect(f.P(i * 40, -112).x, f.P(0, -112 + (i % 2) * 17).y, 20, 17), body), C("#f0f0e0", 0.8f));
        foreach (var x in new[] { 330f, 580f }) p.Fill(f.Line(x, -230, x, -20, 2), C("#000000", 0.5f));
        var glass = ComicsFigures.Curve(f, 200, -150, 240, -224, 300, -232, 440, -236, 450, -236, 455, -200, 455, -150, 300, -150, 220, -150, 200, -150);
        var glass2 = ComicsFigures.Curve(f, 470, -150, 470, -200, 470, -236, 480, -236, 600, -236, 660, -220, 720, -150, 600, -150, 520, -150, 470, -150);
        foreach (var g in new[] { glass, glass2 })
        {
            p.Fill(g, new LinearGradientBrush(f.P(0, -236), f.P(0, -150), C("#a8b8c8"), C("#1a2430")));
            p.Fill(new IntersectShape(Shape.Polygon(f.P(260, -240), f.P(300, -240), f.P(240, -140), f.P(200, -140)), g), C("#ffffff", 0.35f));
        }
        // The light bar: red and blue, lit.
        ComicsFigures.Form(p, Shape.RoundedRect(f.P(380, -286).x, f.P(380, -286).y, 180, 30, 8), C("#101010"), C("#3a3a3a"), light, Color.white, 1, 2);
        p.Fill(Shape.RoundedRect(f.P(386, -282).x, f.P(386, -282).y, 80, 22, 6), new RadialGradientBrush(f.P(426, -272), 50, C("#ffd0d0"), C("#e01010")));
        p.Fill(Shape.RoundedRect(f.P(474, -282).x, f.P(474, -282).y, 80, 22, 6), new RadialGradientBrush(f.P(514, -272), 50, C("#d0e0ff"), C("#1030e0")));
        foreach (var x in new[] { 190f, 780f })
        {
            var c = f.P(x, 0);
            p.Fill(Shape.Circle(c.x, c.y - 10, 92), C("#0a0a0c"));
            ComicsFigures.Form(p, Shape.Circle(c.x, c.y, 76), C("#020202"), C("#2a2a2c"), light, C("#8a8a8a"), 3, 2);
            ComicsFigures.Form(p, Shape.Circle(c.x, c.y, 44), C("#4a4e54"), C("#d8dce0"), light, Color.white, 2, 1.5f);
            for (var i = 0; i < 5; i++) { var a = i * MathF.PI * 2 / 5; p.Fill(Shape.Circle(c.x + MathF.Cos(a) * 26, c.y + MathF.Sin(a) * 26, 5), C("#2a2e34")); }
        }
        ComicsFigures.Form(p, Shape.RoundedRect(f.P(930, -110).x, f.P(930, -110).y, 30, 22, 6), C("#8a6a10"), C("#fff0a0"), light, Color.white, 1, 1.5f);
        p.Fill(Shape.RoundedRect(f.P(0, -104).x, f.P(0, -104).y, 22, 22, 6), C("#c01010"));
    }

    private static void Page4(Painter p)
    {
        // Sirens at the porch; a blanket round my sister at the back of the ambulance, a medic beside her. The shot is
        // taken close: the ambulance and the porch are painted whole and then enlarged about the pair, so the open back
        // stays their light and falls a little soft behind them, while the two of them are painted sharp at the close size.
        const float zoom = 1.42f;
        var Z = CloseShot(p, V(620, 640), zoom, Page4Yard);
        var light = new Vector2(0.6f, -0.8f).normalized;
        var rim = new Vector2(-0.35f, -1);
        Lighting.BackLit(p, rim, 16 * zoom, C("#fff6e8", 1f), 0.28f, fig =>
        {
            // She sits at the foot of the step wrapped to the chin in a rescue blanket, lit from the open back.
            WrappedSister(fig, new Frame(Z(690, 716), 0, 4.6f * zoom), new FigureLight(light, C("#fff4e4"), 0.35f), C("#6a2410"), C("#d06a30"), 21, -3);
            // The medic beside her, a step nearer us, bending to her, a hand on her shoulder.
            var m = new Frame(Z(872, 776), 0, 5.2f * zoom);
            var medic = new ComicsFigures.Look(C("#2a5a3a"), C("#1a2a22"), C("#c89070"), C("#1a1410"), C("#f0f8e8"));
            Medic(fig, m, new FigureLight(light, C("#fff4e4"), 0.45f), medic);
        });
    }

    /// <summary>The yard behind the pair on the fourth closing page: the porch, the ambulance open on its lit inside, the light it spills and their shadows in it.</summary>
    private static void Page4Yard(Painter p)
    {
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), new LinearGradientBrush(V(0, 0), V(0, p.Height), C("#6a7888"), C("#2a3038")));
        var light = new Vector2(0.6f, -0.8f).normalized;
        // The porch behind: the house's grey clapboards, its door, rotten rails and the steps down to the yard.
        p.Fill(Shape.Rect(1160, 60, 640, 580), new NoiseBrush(C("#3a3a36"), C("#5a5850"), 30, 3, p.SeedFor(3), 1.4f));
        for (var y = 70f; y < 640; y += 26)
        {
            p.Fill(Shape.Rect(1160, y, 640, 4), C("#1a1a18", 0.7f));
            p.Fill(Shape.Rect(1160, y + 4, 640, 3), C("#8a8880", 0.3f));
        }
        p.Fill(Shape.Rect(1420, 200, 170, 360), new WoodBrush(C("#140c08"), C("#3a2418"), p.SeedFor(6), 4, vertical: true));
        p.Stroke(Shape.Rect(1420, 200, 170, 360), 8, C("#2a2824"));
        p.Fill(Shape.Rect(1160, 60, 640, 60), C("#141412"));
        p.Fill(Shape.Rect(1160, 120, 640, 40), C("#000000", 0.4f), softness: 16);
        foreach (var x in new[] { 1190f, 1760f })
            ComicsFigures.Form(p, Shape.Rect(x - 14, 110, 28, 480), C("#1a1a18"), C("#6a6860"), light, C("#c8d0d8"), 3, 2);
        for (var x = 1210f; x < 1400; x += 34) p.Fill(Shape.Rect(x, 470 + (x % 3) * 6, 10, 120 - (x % 3) * 6), C("#3a3832"));
        p.Fill(Shape.Polygon(V(1180, 460), V(1400, 470), V(1400, 484), V(1180, 476)), C("#2a2824"));
        for (var i = 0; i < 3; i++) p.Fill(Shape.Rect(1380 - i * 20, 580 + i * 22, 260 + i * 40, 22), new LinearGradientBrush(V(0, 580 + i * 22), V(0, 602 + i * 22), C("#6a6860"), C("#2a2824")));
        p.Fill(Shape.Rect(0, 640, p.Width, 160), new NoiseBrush(C("#1a1e18"), C("#3a4034"), 24, 3, p.SeedFor(5), 1.4f));
        // The ambulance from behind, its doors open on a lit inside.
        var box = new Rect(160, 120, 860, 600);
        p.Fill(Shape.Ellipse(box.center.x, box.yMax + 20, 520, 30), C("#000000", 0.5f), softness: 16);
        // Wheels under the body's sides, in the shadow of their arches.
        foreach (var wx in new[] { box.x + 90, box.xMax - 90 })
        {
            p.Fill(Shape.Ellipse(wx, box.yMax - 4, 80, 36), C("#000000", 0.85f));
            ComicsFigures.Form(p, Shape.RoundedRect(wx - 62, box.yMax - 30, 124, 56, 20), C("#050506"), C("#2a2a2c"), light, C("#6a7078"), 2, 2);
        }
        ComicsFigures.Form(p, Shape.RoundedRect(box.x, box.y, box.width, box.height, 30), C("#8a8a88"), C("#f4f4ee"), light, Color.white, 4, 3);
        // The light bar along the roof's edge: a blue lamp and a red one in their housings.
        foreach (var (lx, col) in new[] { (box.x + 60, "#3050ff"), (box.xMax - 60, "#ff3030") })
        {
            ComicsFigures.Form(p, Shape.RoundedRect(lx - 50, box.y - 26, 100, 34, 10), C("#202428"), C("#6a7078"), light, C("#c8d0d8"), 2, 2);
            p.Fill(Shape.RoundedRect(lx - 40, box.y - 20, 80, 22, 8), new LinearGradientBrush(V(0, box.y - 20), V(0, box.y + 2), C("#ffffff"), C(col)));
        }
        // The inside in depth: side walls and floor narrowing to the cab's wall, a lit ceiling,
        // cupboards and an oxygen bottle on the left wall.
        var inside = new Rect(box.x + 150, box.y + 60, box.width - 300, box.height - 140);
        var back = new Rect(inside.x + 120, inside.y + 70, inside.width - 240, inside.height - 170);
        p.Fill(Shape.Rect(inside), C("#a8b4ac"));
        p.Fill(Shape.Polygon(V(inside.x, inside.y), V(inside.xMax, inside.y), V(back.xMax, back.y), V(back.x, back.y)), new LinearGradientBrush(V(0, inside.y), V(0, back.y), C("#f0f8f0"), C("#c8d4cc")));
        p.Fill(Shape.Polygon(V(inside.x, inside.y), V(back.x, back.y), V(back.x, back.yMax), V(inside.x, inside.yMax)), new LinearGradientBrush(V(inside.x, 0), V(back.x, 0), C("#8a9890"), C("#b8c4bc")));
        p.Fill(Shape.Polygon(V(inside.xMax, inside.y), V(back.xMax, back.y), V(back.xMax, back.yMax), V(inside.xMax, inside.yMax)), new LinearGradientBrush(V(inside.xMax, 0), V(back.xMax, 0), C("#7a8880"), C("#b0bcb4")));
        p.Fill(Shape.Polygon(V(inside.x, inside.yMax), V(back.x, back.yMax), V(back.xMax, back.yMax), V(inside.xMax, inside.yMax)), new LinearGradientBrush(V(0, back.yMax), V(0, inside.yMax), C("#5a625e"), C("#2a302c")));
        for (var i = 1; i < 7; i++)
        {
            // The floor's ribbed runners going in.
            var u = i / 7f;
            p.Fill(Shape.Line(V(inside.x + inside.width * u, inside.yMax), V(back.x + back.width * u, back.yMax), 2), C("#1a1e1c", 0.5f));
        }
        p.Fill(Shape.Rect(back), new LinearGradientBrush(V(0, back.y), V(0, back.yMax), C("#d8e0d8"), C("#98a49c")));
        p.Fill(Shape.RoundedRect(back.x + 30, back.y + 20, back.width - 60, 50, 6), C("#2a343a")); // the window to the cab
        foreach (var lx in new[] { 0.3f, 0.7f })
            p.Fill(Shape.Polygon(V(inside.x + inside.width * lx - 60, inside.y + 14), V(inside.x + inside.width * lx + 60, inside.y + 14), V(back.x + back.width * lx + 30, back.y - 8), V(back.x + back.width * lx - 30, back.y - 8)), C("#ffffff", 0.85f), softness: 4);
        // Cupboards with handles on the left wall, the green oxygen bottle strapped below them.
        for (var k = 0; k < 3; k++)
        {
            var u0 = 0.1f + k * 0.3f; var u1 = u0 + 0.26f;
            Vector2 W(float u, float v) => Vector2.Lerp(Vector2.Lerp(V(inside.x, inside.y + 30), V(back.x, back.y + 10), u), Vector2.Lerp(V(inside.x, inside.y + 180), V(back.x, back.y + 90), u), v);
            var door = Shape.Polygon(W(u0, 0), W(u1, 0), W(u1, 1), W(u0, 1));
            p.Fill(door, C("#c8d0c8")); p.Stroke(door, 2, C("#5a645e"));
            p.Fill(Shape.Line(W(u1 - 0.05f, 0.45f), W(u1 - 0.05f, 0.6f), 4), C("#3a403c"));
        }
        var o2 = Shape.RoundedRect(inside.x + 40, inside.y + 230, 44, 170, 20);
        ComicsFigures.Form(p, o2, C("#0e3a1a"), C("#3aa060"), light, C("#c8ffd8"), 3, 2);
        p.Fill(Shape.Rect(inside.x + 54, inside.y + 214, 16, 18), C("#8a9098"));
        p.Fill(Shape.Rect(inside.x + 36, inside.y + 300, 52, 8), C("#1a1e1c"));
        p.Glow(V(inside.center.x, inside.y + 40), 300, C("#f0fff0"), 0.3f);
        foreach (var sd in new[] { -1f, 1f })
        {
            var x = sd < 0 ? box.x - 10 : box.xMax - 140;
            ComicsFigures.Form(p, Shape.RoundedRect(x, box.y + 40, 150, box.height - 100, 12), C("#7a7a78"), C("#f0f0ea"), light, Color.white, 3, 2.5f);
            p.Fill(Shape.Rect(x, box.y + 280, 150, 44), C("#c02020"));
            p.Fill(Shape.RoundedRect(x + 24, box.y + 80, 100, 150, 8), new LinearGradientBrush(V(0, box.y + 80), V(0, box.y + 230), C("#a8b8c0"), C("#2a343a")));
            // Hinges on the body's side, a handle on the inner edge, a tail lamp under the window.
            var hx = sd < 0 ? x + 4 : x + 138;
            foreach (var hy in new[] { box.y + 70, box.y + 470 }) p.Fill(Shape.RoundedRect(hx, hy, 8, 40, 3), C("#4a4e52"));
            var handle = sd < 0 ? x + 120 : x + 14;
            ComicsFigures.Form(p, Shape.RoundedRect(handle, box.y + 350, 16, 56, 6), C("#2a2e32"), C("#c8d0d8"), light, Color.white, 2, 1.5f);
            ComicsFigures.Form(p, Shape.RoundedRect(x + 40, box.y + 420, 70, 34, 6), C("#4a0606"), C("#ff4040"), light, C("#ffc0c0"), 2, 1.5f);
            p.Glow(V(x + 75, box.y + 437), 50, C("#ff3030"), 0.25f);
        }
        // The bumper step under the open doors, its tread ribbed.
        var step = Shape.RoundedRect(box.x + 120, box.yMax - 80, box.width - 240, 40, 6);
        ComicsFigures.Form(p, step, C("#1a1c1e"), C("#6a7076"), light, C("#c8d0d8"), 3, 2);
        for (var x = box.x + 140; x < box.xMax - 140; x += 22) p.Fill(Shape.Line(V(x, box.yMax - 74), V(x, box.yMax - 46), 3), C("#000000", 0.45f));
        // A blue star of life on the right door under its window.
        var star = V(box.xMax - 65, box.y + 254);
        for (var k = 0; k < 3; k++)
        {
            var ang = k * 60f * Mathf.Deg2Rad; var d = V(MathF.Sin(ang), -MathF.Cos(ang));
            p.Fill(Shape.Line(star - d * 20, star + d * 20, 11), C("#2050c0"));
        }
        p.Fill(Shape.Line(star + V(0, -12), star + V(0, 12), 2.5f), C("#ffffff"));
        p.Glow(V(box.x + 60, box.y), 180, C("#2040ff"), 0.6f); p.Glow(V(box.xMax - 60, box.y), 180, C("#ff2020"), 0.55f);
        // The open back spills its light onto the ground; the two of them stand in it, their shadows thrown toward me.
        p.Fill(Shape.Polygon(V(box.x + 150, box.yMax - 6), V(box.xMax - 150, box.yMax - 6), V(box.xMax + 40, p.Height), V(box.x - 40, p.Height)),
            new LinearGradientBrush(V(0, box.yMax), V(0, p.Height), C("#fff4e0", 0.22f), C("#fff4e0", 0f)), BlendMode.Add, softness: 30);
        foreach (var (x, y, w) in new[] { (700f, 722f, 142f), (880f, 782f, 90f) })
        {
            p.Fill(Shape.Polygon(V(x - w * 0.8f, y - 8), V(x + w * 0.8f, y - 8), V(x + w * 1.3f, p.Height), V(x - w * 1.1f, p.Height)),
                new LinearGradientBrush(V(0, y), V(0, p.Height), C("#000000", 0.5f), C("#000000", 0.1f)), softness: 24);
            p.Fill(Shape.Ellipse(x, y - 2, w, 16), C("#000000", 0.7f), softness: 10); // where they touch the ground
        }
    }

    /// <summary>
    /// The medic standing beside her and bending to her, a hand on her shoulder: work trousers with a reflective band
    /// and a leg pocket over laced boots, a padded jacket with a reflective band, folds and a collar, a thick neck, and a
    /// head turned down to her with close-cut hair and stubble, lit from the ambulance. Feet at the frame's origin, 100 units tall.
    /// </summary>
    private static void Medic(Painter p, Frame m, FigureLight fl, ComicsFigures.Look look)
    {
        var skin = Figures.Skin(p.SeedFor(62), m, "#9a6448", "#f4c8a8", 3);
        var cloth = new NoiseBrush(Color.Lerp(look.Trousers, Color.black, 0.3f), Color.Lerp(look.Trousers, Color.white, 0.1f), 2 * m.Scale, 4, p.SeedFor(65), 1.5f);
        p.Fill(m.Ellipse(0, 0.6f, 16, 2.2f), C("#000000", 0.55f), softness: 2 * m.Scale);
        MedicLeg(p, m, 5.6f, 0.6f, cloth, fl, far: true);
        MedicLeg(p, m, -4.6f, 1.6f, cloth, fl, far: false);
        var sleeve = new NoiseBrush(Color.Lerp(look.Coat, Color.black, 0.4f), Color.Lerp(look.Coat, Color.white, 0.08f), 2 * m.Scale, 4, p.SeedFor(66), 1.5f);
        // The far arm hangs at his side, the hand loose.
        MedicArm(p, m, V(10.2f, -79), V(12.2f, -62), V(11.6f, -47.5f), sleeve, skin, fl, 0.75f);
        RelaxedHand(p, m, V(11.6f, -47.5f), V(-0.2f, 1), skin, fl);
        var coat = new Outline(m, -10, -81).Curve(-13, -78, -12.5f, -66, -12, -58).Curve(-12, -52, -13.5f, -47, -13, -44)
            .Curve(-6, -42.5f, 6, -42.5f, 13, -44).Curve(13.5f, -48, 12.5f, -56, 12, -62).Curve(12.5f, -72, 13, -78, 10, -81)
            .Curve(6, -85.5f, -6, -85.5f, -10, -81).Shape();
        Ink.Over(p, coat, new NoiseBrush(Color.Lerp(look.Coat, Color.black, 0.35f), Color.Lerp(look.Coat, Color.white, 0.12f), 2 * m.Scale, 4, p.SeedFor(60), 1.5f), 3);
        Figures.Form(p, m, coat, fl, 12, 0.75f, 0);
        Figures.Form(p, m, coat, fl with { Strength = 0.8f }, 20, 0);
        Figures.Folds(p, m, coat, fl with { Strength = 0.14f }, 2, (-10, -74, -11, -52), (-4, -60, -6, -45), (9, -72, 10, -50), (3, -54, 4, -44));
        // The reflective band round the chest and the zip down the front.
        var band = new Outline(m, -13, -67).Curve(-5, -68.5f, 5, -68.5f, 13, -67).To(13, -63).Curve(5, -64.5f, -5, -64.5f, -13, -63).Shape().Within(coat);
        p.Fill(band, new LinearGradientBrush(m.P(0, -68), m.P(0, -63), C("#f8f8ee"), C("#a8aca0")));
        p.Fill(band, fl.Tint, BlendMode.Add, opacity: 0.25f);
        p.Fill(m.Line(0.5f, -83, 0, -43.5f, 0.5f), C("#000000", 0.55f));
        // A stand-up collar open at the throat.
        var collar = new Outline(m, -7, -84).Curve(-6, -87, -3, -88, 0, -86).Curve(3, -88, 6, -87, 7, -84).Curve(4, -82, -4, -82, -7, -84).Shape();
        Ink.Over(p, collar, new NoiseBrush(Color.Lerp(look.Coat, Color.black, 0.5f), look.Coat, m.Scale, 3, p.SeedFor(61), 1.5f), 2);
        Figures.Form(p, m, collar, fl, 6, 0.6f);
        // The near arm reaching down to her, the hand laid over her shoulder.
        MedicArm(p, m, V(-10, -79), V(-16.6f, -67.5f), V(-21.2f, -58.2f), sleeve, skin, fl, 1);
        ShoulderHand(p, m, V(-21.2f, -58.2f), skin, fl);

        // The neck, thick and leaning forward to her.
        var neck = Figures.Segment(m, V(-0.2f, -85.6f), V(-1.4f, -89.6f), 0, 3.1f, 0.6f, 2.9f, 1.1f, 2.8f);
        Ink.Over(p, neck, skin, 2);
        Figures.Form(p, m, neck, fl, 5, 0.7f);
        // The jaw's shadow over the throat, so the neck reads as under the head and not as a column from the chin.
        p.Fill(m.Ellipse(-1.2f, -89.2f, 3.6f, 2f).Within(neck), C("#000000", 0.6f), softness: m.Scale);

        MedicHead(p, new Frame(m.P(-2.9f, -95.8f), -12, m.Scale * 1.25f), skin, fl, p.SeedFor(63));
    }

    /// <summary>
    /// His head in three-quarter view looking down-left to her, 13 units across: a squared jaw and a stubbled chin, close-cut
    /// hair with a hairline and a sideburn, the ear in the middle of the side of the head, the near eye under a brow drawn
    /// up a little at its inner end, the far eye past the nose's bridge, the nose standing out of the face's line. The
    /// ambulance lights him from behind; the face turned from it is shadowed but kept readable by the yard's cool fill.
    /// </summary>
    private static void MedicHead(Painter p, Frame h, Brush skin, FigureLight fl, int seed)
    {
        var u = h.Scale;
        var dark = C("#2a1408");
        var head = new Outline(h, 0, -6.6f).Curve(4, -6.8f, 6.2f, -4, 6, -0.6f).Curve(5.8f, 2.4f, 4.6f, 4.6f, 2.4f, 6)
            .Curve(0.6f, 7, -2.4f, 7.2f, -3.8f, 5.8f).Curve(-4.8f, 4.8f, -5.4f, 3.8f, -5.6f, 3.2f).Curve(-6.2f, 2.8f, -7, 2.5f, -6.9f, 2.1f)
            .Curve(-6.6f, 1, -6.2f, -0.2f, -6, -0.9f).Curve(-6.5f, -1.3f, -6.4f, -1.9f, -5.9f, -2.4f)
            .Curve(-5.6f, -5, -3.4f, -6.6f, 0, -6.6f).Shape();
        Ink.Over(p, head, skin, 2.5f);
        Figures.Form(p, h, head, fl, 7, 0.4f, 1.2f);
        // The yard's cool fill on the planes facing us: forehead, cheekbone, the nose's ridge and the chin.
        var fill = C("#c8d8e8");
        foreach (var (x, y, rx, ry, o) in new[] { (-3f, -3.4f, 2.6f, 1.1f, 0.16f), (-3.2f, 1.6f, 1.8f, 1.2f, 0.16f), (-5.4f, 0.6f, 0.8f, 1.6f, 0.2f), (-3.4f, 5.6f, 1.4f, 0.8f, 0.12f) })
            p.Fill(h.Ellipse(x, y, rx, ry).Within(head), fill, BlendMode.Add, softness: 0.8f * u, opacity: o);
        // Planes in shadow: the side of the face behind the cheekbone, the temple, under the jaw's line.
        p.Fill(h.Ellipse(0.2f, 2.4f, 2.2f, 2.6f).Within(head), dark.WithAlpha(0.3f), softness: 1.2f * u);
        p.Fill(h.Ellipse(-0.8f, -1.8f, 1.4f, 1.2f).Within(head), dark.WithAlpha(0.22f), softness: 0.8f * u);
        p.Fill(new Outline(h, -4.6f, 4.6f).Curve(-2.4f, 6.4f, 1, 6.8f, 3.8f, 4.8f).To(3, 6.8f).Curve(0, 7.6f, -3, 7.4f, -4.6f, 4.6f).Shape().Within(head), dark.WithAlpha(0.35f), softness: 0.6f * u);
        // Stubble over the jaw, the chin and the upper lip.
        var stubble = new NoiseBrush(C("#1a120c", 0f), C("#1a120c", 0.5f), 0.25f * u, 2, seed + 1, 1.2f);
        p.Fill(new Outline(h, 1.8f, 1.6f).Curve(2.2f, 4, 1, 6.2f, -2.4f, 6.6f).Curve(-4, 6, -5.2f, 4.6f, -5.6f, 3.4f).Curve(-4.4f, 3.6f, -3, 3.2f, -2, 3.4f).Curve(-1.4f, 3, -0.2f, 2.2f, 1.8f, 1.6f).Shape().Within(head),
            stubble, softness: 0.5f * u);
        // The ear: rim and bowl, the lobe, its shadow on the hair behind.
        var ear = new Outline(h, 1.6f, -1).Curve(2.6f, -1.8f, 3.6f, -1.2f, 3.6f, 0.2f).Curve(3.6f, 1.6f, 3, 2.6f, 2.2f, 2.8f).Curve(1.6f, 2.8f, 1.4f, 2, 1.6f, 1.4f).Curve(1.4f, 0.6f, 1.2f, -0.4f, 1.6f, -1).Shape();
        Ink.Over(p, ear, skin, 1.4f);
        p.Fill(h.Ellipse(2.5f, 0.4f, 0.6f, 1.1f), dark.WithAlpha(0.5f), softness: 0.3f * u);
        new Outline(h, 2.2f, -1.2f).Curve(3.2f, -1.2f, 3.4f, 0.6f, 2.8f, 2).Stroke(p, 0.3f, 0.2f, fl.Tint.WithAlpha(0.5f));
        // Close-cut hair: the crown and the back of the head, the hairline over the temple, a sideburn in front of the ear.
        var hair = new Outline(h, -5.7f, -2.8f).Curve(-5.4f, -5.6f, -3, -7.3f, 0.4f, -7.2f).Curve(4.2f, -7.2f, 6.6f, -4.4f, 6.3f, -0.4f)
            .Curve(6.1f, 1.6f, 5.4f, 3, 4.6f, 3.8f).Curve(4.2f, 2.6f, 3.8f, 1.2f, 3.4f, -1.2f).Curve(2.6f, -1.8f, 1.6f, -1.6f, 1.2f, -1)
            .To(1, 1.6f).To(0.6f, 1.6f).Curve(0.4f, 0, 0, -2.2f, -0.6f, -3.6f).Curve(-2.4f, -4.4f, -4.4f, -3.8f, -5.7f, -2.8f).Shape();
        Ink.Over(p, hair, new NoiseBrush(C("#0e0a06"), C("#3a2a1a"), 0.4f * u, 3, seed, 1.6f), 1.5f);
        Figures.Form(p, h, hair, fl, 5, 0.3f, 1.4f);
        var hf = new Frame(h.P(0, -6), 0, u / 12);
        for (var i = 0; i < 12; i++)
            Figures.Strand(p, hf, V(-56 + i * 11, 8 + 3 * (i % 2)), 12, -6 + i * 1.5f, 2.5f, C("#5a4430", 0.8f), seed + 10 + i * 5);
        // The near eye looking down at her: the socket's shade, the white, the iris and its catch-light, the upper lid's line
        // and its crease, a soft lower lid.
        p.Fill(h.Ellipse(-3.2f, -0.6f, 1.8f, 1.1f).Within(head), dark.WithAlpha(0.4f), softness: 0.6f * u);
        var eye = new Outline(h, -4.4f, -0.45f).Curve(-3.8f, -0.95f, -2.6f, -1.0f, -2, -0.5f).Curve(-2.6f, 0, -3.8f, 0.1f, -4.4f, -0.45f).Shape();
        p.Fill(eye, C("#d8d0c4"));
        p.Fill(h.Circle(-3.5f, -0.2f, 0.5f).Within(eye), C("#3a2414"));
        p.Fill(h.Circle(-3.55f, -0.15f, 0.26f).Within(eye), C("#0a0604"));
        p.Fill(h.Ellipse(-3.2f, -0.8f, 1.4f, 0.42f).Within(eye), C("#000000", 0.45f), softness: 0.15f * u); // the lid lowered as he looks down
        p.Fill(h.Circle(-3.3f, -0.35f, 0.12f), C("#ffffff", 0.9f));
        new Outline(h, -4.6f, -0.45f).Curve(-3.9f, -1.1f, -2.6f, -1.15f, -1.9f, -0.6f).Stroke(p, 0.34f, 0.22f, C("#140804", 0.95f));
        new Outline(h, -4.2f, -1.45f).Curve(-3.6f, -1.85f, -2.6f, -1.8f, -2, -1.3f).Stroke(p, 0.14f, 0.1f, dark.WithAlpha(0.6f));
        new Outline(h, -4.1f, 0.1f).Curve(-3.5f, 0.35f, -2.7f, 0.3f, -2.2f, -0.1f).Stroke(p, 0.14f, 0.1f, fill.WithAlpha(0.3f));
        // The far eye, foreshortened behind the bridge of the nose.
        var far = new Outline(h, -6, -0.5f).Curve(-5.7f, -1, -5.3f, -1, -5.1f, -0.6f).Curve(-5.4f, -0.2f, -5.8f, -0.2f, -6, -0.5f).Shape().Within(head);
        p.Fill(far, C("#a89c90"));
        p.Fill(h.Circle(-5.75f, -0.4f, 0.3f).Within(far), C("#1a0e06"));
        new Outline(h, -6.05f, -0.55f).Curve(-5.7f, -1.1f, -5.3f, -1.1f, -5, -0.65f).Stroke(p, 0.22f, 0.15f, C("#140804", 0.9f));
        // Brows, heavy, the inner ends drawn up: worry, not anger.
        new Outline(h, -4.9f, -2.2f).Curve(-4, -2.6f, -2.8f, -2.5f, -1.4f, -1.9f).Stroke(p, 0.55f, 0.3f, C("#1a100a", 0.9f), 0.15f * u);
        new Outline(h, -6.2f, -1.8f).Curve(-6, -2.1f, -5.7f, -2.2f, -5.4f, -2.1f).Stroke(p, 0.4f, 0.3f, C("#1a100a", 0.8f), 0.1f * u);
        // The nose: the ridge lit by the fill, the wing of the nostril and the shadow it casts on the cheek.
        new Outline(h, -5.3f, -1.2f).Curve(-5.7f, 0, -6.3f, 1.2f, -6.7f, 2.1f).Stroke(p, 0.35f, 0.25f, fill.WithAlpha(0.25f), 0.2f * u);
        var wing = new Outline(h, -6.2f, 2.7f).Curve(-5.6f, 2.1f, -4.8f, 2.1f, -4.6f, 2.7f).Curve(-4.9f, 3.2f, -5.6f, 3.2f, -6.2f, 2.7f).Shape();
        p.Fill(wing, dark.WithAlpha(0.35f), softness: 0.25f * u);
        p.Fill(h.Ellipse(-5.8f, 2.95f, 0.35f, 0.18f), C("#1a0804", 0.8f));
        p.Fill(h.Ellipse(-4.4f, 3.1f, 0.9f, 0.5f).Within(head), dark.WithAlpha(0.3f), softness: 0.4f * u);
        // The mouth closed and set, the corner turned a little down, the lower lip catching the fill.
        new Outline(h, -5.7f, 4.3f).Curve(-5, 4.1f, -4.2f, 4.3f, -3.6f, 4.7f).Stroke(p, 0.3f, 0.2f, C("#3a140a", 0.85f));
        p.Fill(h.Ellipse(-4.6f, 4.9f, 0.8f, 0.25f), fill, BlendMode.Add, softness: 0.2f * u, opacity: 0.18f);
        p.Fill(h.Ellipse(-4.8f, 5.5f, 1, 0.35f).Within(head), dark.WithAlpha(0.3f), softness: 0.3f * u);
    }

    /// <summary>A trouser leg from the hip under the jacket to a laced boot, the knee bent forward by <paramref name="bend"/>.</summary>
    private static void MedicLeg(Painter p, Frame m, float cx, float bend, Brush cloth, FigureLight fl, bool far)
    {
        var k = bend;
        var leg = new Outline(m, cx - 4.9f, -47).Curve(cx - 5.4f, -38, cx - 5.2f - k, -28, cx - 4.5f - k, -21.5f)
            .Curve(cx - 4.1f - k, -16, cx - 3.8f, -9, cx - 4.1f, -3.6f).To(cx + 3.9f, -3.4f)
            .Curve(cx + 3.5f, -9, cx + 3.6f - k * 0.3f, -15, cx + 3.5f - k * 0.4f, -20.5f)
            .Curve(cx + 4.4f, -29, cx + 5.2f, -38, cx + 4.9f, -47).Shape();
        Ink.Over(p, leg, cloth, 2.2f);
        // Creases where the knee bends and the cloth breaks over the boot, the seam down the outside.
        Figures.Folds(p, m, leg, fl with { Strength = 0.12f }, 0.9f,
            (cx - 4.5f - k, -23, cx + 3, -20), (cx - 4.4f - k, -20.5f, cx + 2.4f, -18.6f), (cx - 3.8f, -6.5f, cx + 3.6f, -5.2f), (cx - 3.6f, -8.6f, cx + 1.5f, -7.6f));
        p.Fill(m.Line(cx + 3.2f, -46, cx + 2.6f - k * 0.4f, -21, 0.35f).Within(leg), C("#000000", 0.45f));
        // A reflective band round the shin, as on the jacket.
        var band = new Outline(m, cx - 4.4f, -13.2f).To(cx + 3.8f, -13.6f).To(cx + 3.8f, -11.8f).To(cx - 4.3f, -11.4f).Shape().Within(leg);
        p.Fill(band, new LinearGradientBrush(m.P(0, -13.6f), m.P(0, -11.4f), C("#e8ece0"), C("#8a9088")));
        if (!far)
        {
            // The leg pocket with its flap.
            var pocket = m.Rect(cx - 4.6f - k * 0.5f, -33, 5.6f, 6.4f);
            p.Stroke(pocket, 1.2f, C("#000000", 0.5f));
            p.Fill(m.Rect(cx - 4.8f - k * 0.5f, -33.6f, 6, 1.6f).Within(leg), C("#000000", 0.3f));
        }
        Figures.Form(p, m, leg, fl, 14, far ? 0.85f : 0.7f, far ? 0.3f : 1);
        // The boot: a sole, a rounded toe cap turned toward her, the lacing up the instep.
        var boot = new Outline(m, cx + 3.8f, -4.6f).Curve(cx + 4.2f, -2.4f, cx + 4.4f, -0.8f, cx + 4.2f, 0.4f).To(cx - 6.2f, 0.4f)
            .Curve(cx - 7.6f, 0.2f, cx - 7.8f, -1.6f, cx - 6.4f, -2.4f).Curve(cx - 5.2f, -3, cx - 4.6f, -3.4f, cx - 4.2f, -4.6f).Shape();
        Ink.Over(p, boot, new NoiseBrush(C("#07070a"), C("#2a2826"), m.Scale, 3, p.SeedFor(far ? 67 : 68), 1.5f), 2);
        p.Fill(m.Rect(cx - 6.8f, -0.6f, 11, 1).Within(boot), C("#000000", 0.7f));
        for (var i = 0; i < 3; i++) p.Fill(m.Line(cx - 3.8f + i * 0.5f, -4.2f + i * 1.1f, cx - 1.6f + i * 0.5f, -4.2f + i * 1.1f, 0.35f), C("#8a8478", 0.6f));
        p.Fill(m.Ellipse(cx - 5.6f, -1.9f, 1.2f, 0.5f), fl.Tint, BlendMode.Add, softness: 0.4f * m.Scale, opacity: 0.35f);
        Figures.Form(p, m, boot, fl, 8, 0.5f, far ? 0.3f : 0.8f);
    }

    /// <summary>A jacket sleeve shoulder to wrist, bending at the elbow with creases in the crook, a knitted cuff at the wrist.</summary>
    private static void MedicArm(Painter p, Frame m, Vector2 shoulder, Vector2 elbow, Vector2 wrist, Brush sleeve, Brush skin, FigureLight fl, float rim)
    {
        var arm = Figures.BentLimb(m, shoulder, elbow, wrist, 3.4f, 3f, 2.5f, 0.08f);
        Ink.Over(p, arm, sleeve, 2.4f);
        var d = (wrist - elbow).normalized; var n = V(-d.y, d.x);
        var side = MathF.Sign(Vector2.Dot(n, (shoulder - elbow).normalized)); // which side the crook of the elbow is on
        foreach (var t in new[] { 0.06f, 0.18f, 0.3f })
        {
            // Creases fanning from the crook of the elbow across the sleeve.
            var c0 = elbow + (wrist - elbow) * t + n * side * 2.4f; var c1 = elbow + (wrist - elbow) * (t + 0.1f) - n * side * 0.6f;
            p.Fill(m.Line(c0.x, c0.y, c1.x, c1.y, 0.7f).Within(arm), C("#000000", 0.45f), softness: 0.4f * m.Scale);
        }
        Figures.Form(p, m, arm, fl, 12, 0.7f, rim);
        // The reflective band round the upper arm.
        var ua = (elbow - shoulder).normalized; var un = V(-ua.y, ua.x);
        var b0 = shoulder + (elbow - shoulder) * 0.55f; var b1 = b0 + ua * 1.6f;
        var band = m.Poly(b0.x + un.x * 4.4f, b0.y + un.y * 4.4f, b1.x + un.x * 4.4f, b1.y + un.y * 4.4f, b1.x - un.x * 4.4f, b1.y - un.y * 4.4f, b0.x - un.x * 4.4f, b0.y - un.y * 4.4f).Within(arm);
        p.Fill(band, C("#e0e4d8", 0.9f));
        var cuff = Figures.Segment(m, wrist - d * 1.6f, wrist, 0, 2.6f, 1, 2.5f);
        Ink.Over(p, cuff, new NoiseBrush(C("#0a0c0a"), C("#2a302a"), 0.6f * m.Scale, 3, p.SeedFor(69), 1.5f), 1.5f);
    }

    /// <summary>His hand laid over her shoulder: the back of the hand turned up, four fingers curled down over the blanket, the thumb along the front.</summary>
    private static void ShoulderHand(Painter p, Frame m, Vector2 wrist, Brush skin, FigureLight fl)
    {
        var h = new Frame(m.P(wrist.x, wrist.y), 305, m.Scale, flipX: true); // pointing down-left, the fingers curling down over her
        // Along +x from the wrist to the knuckles, then the fingers bending down (+y) over the shoulder.
        var thumb = Figures.Segment(h, V(1.4f, 1.6f), V(5.4f, 3.6f), -0.2f, 1.2f, 0.5f, 1.1f, 1.1f, 0.9f);
        Ink.Over(p, thumb, skin, 1.8f);
        Figures.Form(p, h, thumb, fl, 3, 0.6f, 0.5f);
        var back = new Outline(h, 0, -2.2f).Curve(2, -2.6f, 4.6f, -2.8f, 6.4f, -2.4f).Curve(7.4f, -2, 7.8f, -0.8f, 7.6f, 0.6f)
            .Curve(7.2f, 1.6f, 4.4f, 2.2f, 1.6f, 2.2f).Curve(0.6f, 2.2f, -0.2f, 1.2f, 0, -2.2f).Shape();
        for (var i = 0; i < 4; i++)
        {
            // Each finger from its knuckle over the curve of the shoulder, the last joint tucked under.
            var y = -1.9f + i * 1.25f;
            var k0 = V(7, y); var k1 = V(9.2f, y + 0.8f); var k2 = V(10, y + 2.6f);
            var w = i == 3 ? 0.5f : 0.62f;
            foreach (var (a, b) in new[] { (k0, k1), (k1, k2) })
            {
                var seg = Figures.Segment(h, a, b, -0.15f, w, 1.1f, w * 0.9f);
                Ink.Over(p, seg, skin, 1.4f);
                Figures.Form(p, h, seg, fl, 2, 0.6f, 0.6f);
            }
        }
        Ink.Over(p, back, skin, 2);
        // The tendons fanning to the knuckles, the knuckles' lit bumps.
        for (var i = 0; i < 4; i++)
        {
            var y = -1.9f + i * 1.25f;
            p.Fill(h.Line(1.6f, -0.2f + i * 0.2f, 6.2f, y, 0.35f).Within(back), C("#000000", 0.25f));
            p.Fill(h.Ellipse(6.9f, y - 0.1f, 0.6f, 0.5f), fl.Tint, BlendMode.Add, softness: 0.3f * m.Scale, opacity: 0.3f);
        }
        Figures.Form(p, h, back, fl, 6, 0.55f, 0.8f);
    }

    /// <summary>A hand hanging loose at his side: the palm turned in, the fingers a little curled, the thumb in front.</summary>
    private static void RelaxedHand(Painter p, Frame m, Vector2 wrist, Vector2 toward, Brush skin, FigureLight fl)
    {
        var a = m.P(wrist.x, wrist.y); var b = m.P(wrist.x + toward.x, wrist.y + toward.y);
        var h = new Frame(a, MathF.Atan2(b.y - a.y, b.x - a.x) * 180 / MathF.PI, m.Scale);
        var hand = new Outline(h, 0, -2.2f).Curve(2.4f, -2.6f, 4.6f, -2.4f, 6.2f, -2)
            .Curve(7.6f, -1.6f, 8.6f, -0.4f, 8.4f, 1).Curve(8.2f, 2, 7, 2.2f, 6.2f, 1.6f)
            .Curve(4.4f, 2.4f, 2, 2.4f, 0, 2).Curve(-0.4f, 0.6f, -0.4f, -1.2f, 0, -2.2f).Shape();
        Ink.Over(p, hand, skin, 2);
        for (var i = 0; i < 3; i++) p.Fill(h.Line(5.4f + i * 0.3f, -1.2f + i * 1.1f, 8 - i * 0.3f, -0.6f + i * 0.9f, 0.3f).Within(hand), C("#000000", 0.4f));
        var thumb = Figures.Segment(h, V(1.4f, -1.8f), V(5, -2.8f), -0.2f, 1.1f, 1.1f, 0.85f);
        Ink.Over(p, thumb, skin, 1.6f);
        Figures.Form(p, h, thumb, fl, 3, 0.6f, 0.5f);
        Figures.Form(p, h, hand, fl, 6, 0.6f, 0.6f);
    }

    private static void Page5(Painter p)
    {
        // The house from the road in daylight, the same house as the menu's; in the loft window, a thin shape with round spectacles.
        p.Fill(Shape.Rect(0, 0, p.Width, 560), new LinearGradientBrush(V(0, 0), V(0, 560), C("#8a9aa8"), C("#c8c8bc")));
        p.Fill(Shape.Rect(0, 0, p.Width, 560), new NoiseBrush(C("#ffffff", 0f), C("#ffffff", 0.3f), 240, 4, p.SeedFor(2), 2f) { StretchX = 3 });
        p.Fill(Shape.Polygon(V(0, 560), V(600, 520), V(1300, 540), V(1800, 510), V(1800, 800), V(0, 800)), new NoiseBrush(C("#3a4232"), C("#5a6448"), 24, 4, p.SeedFor(3), 1.4f));
        DayHouse(p, 900, 660, 1.3f);
        Outdoors.Tree(p, V(260, 580), 1.57f, 170, 30, 5, 11, C("#1a1a16"));
        Outdoors.Tree(p, V(1640, 600), 1.7f, 200, 36, 5, 12, C("#1a1a16"));
        Outdoors.Fog(p, 600, 120, 0.25f, 5, "#e0e0e0");
    }

    /// <summary>
    /// The menu's house, as it stands in daylight: the same gable, chimney, turret, windows and loft window, in
    /// weathered grey boards; in the loft window, the thin man with round spectacles looks down at the road.
    /// </summary>
    private static void DayHouse(Painter p, float cx, float baseY, float s)
    {
        var light = new Vector2(-0.5f, -0.8f).normalized;
        var boards = new WoodBrush(C("#3a3a36"), C("#6a665e"), p.SeedFor(20), 5);
        var roof = C("#24221e");
        void Part(Shape sh, Brush b) { p.Shadow(sh, 6, 8, 12, Color.black.WithAlpha(0.4f)); p.Stroke(sh, 2.5f, Ink.Outline); p.Fill(sh, b); }
        Part(Shape.Rect(cx + 120 * s, baseY - 460 * s, 44 * s, 140 * s), new NoiseBrush(C("#3a2420"), C("#6a4a3a"), 8, 3, p.SeedFor(21), 1.5f));
        Part(Shape.Rect(cx - 260 * s, baseY - 260 * s, 520 * s, 260 * s), boards);
        var gable = Shape.Polygon(V(cx - 300 * s, baseY - 250 * s), V(cx, baseY - 470 * s), V(cx + 300 * s, baseY - 250 * s));
        Part(gable, new NoiseBrush(roof, C("#4a463e"), 10, 3, p.SeedFor(22), 1.5f));
        for (var i = 1; i < 8; i++) p.Fill(new IntersectShape(Shape.Rect(cx - 300 * s, baseY - 250 * s - i * 28 * s, 600 * s, 3), gable), C("#000000", 0.35f));
        Part(Shape.Rect(cx - 330 * s, baseY - 330 * s, 110 * s, 330 * s), new WoodBrush(C("#34342e"), C("#625e56"), p.SeedFor(23), 5));
        Part(Shape.Polygon(V(cx - 350 * s, baseY - 320 * s), V(cx - 275 * s, baseY - 450 * s), V(cx - 200 * s, baseY - 320 * s)), new NoiseBrush(roof, C("#4a463e"), 10, 3, p.SeedFor(24), 1.5f));
        p.Fill(Shape.Rect(cx - 260 * s, baseY - 260 * s, 520 * s, 260 * s), new LinearGradientBrush(V(cx - 260 * s, 0), V(cx + 260 * s, 0), C("#ffffff", 0.08f), C("#000000", 0.3f)));
        Part(Shape.Rect(cx - 40 * s, baseY - 70 * s, 80 * s, 70 * s), new WoodBrush(C("#140c08"), C("#3a2418"), p.SeedFor(25), 4, vertical: true));
        foreach (var x in new[] { -200f, 90f, 180f, -110f })
        {
            var w = new Rect(cx + x * s, baseY - 200 * s, 40 * s, 60 * s);
            Part(Shape.Rect(w), new LinearGradientBrush(V(0, w.y), V(0, w.yMax), C("#4a5058"), C("#0e1014")));
            p.Fill(Shape.Rect(w.x + w.width / 2 - 1.5f, w.y, 3, w.height), C("#1a1612"));
            if (x < -150) foreach (var k in new[] { 0f, 1f }) Woodwork.Plank(p, V(w.x - 8, w.y + 14 + k * 28), V(w.xMax + 8, w.y + 22 + k * 24), 9, 30 + (int)k);
        }
        // The eaves' shadow along the top of the wall, rain streaks under the sills, a stone footing.
        p.Fill(new IntersectShape(Shape.Rect(cx - 260 * s, baseY - 262 * s, 520 * s, 26 * s), Shape.Rect(cx - 260 * s, baseY - 260 * s, 520 * s, 260 * s)), C("#000000", 0.45f), softness: 10);
        var streaks = p.SeedFor(26);
        foreach (var x in new[] { -200f, 90f, 180f, -110f })
            for (var i = 0; i < 3; i++)
            {
                var sx = cx + (x + 6 + 12 * i + 6 * Hash.Unit(i, streaks + (int)x)) * s;
                p.Fill(Shape.Line(V(sx, baseY - 136 * s), V(sx + 2, baseY - (60 + 50 * Hash.Unit(i + 3, streaks + (int)x)) * s), 3), C("#1a1a16", 0.35f), softness: 3);
            }
        foreach (var x in new[] { -200f, 90f, 180f, -110f })
            Ink.Part(p, Shape.Rect(cx + (x - 6) * s, baseY - 142 * s, 52 * s, 6 * s), new LinearGradientBrush(V(0, baseY - 142 * s), V(0, baseY - 136 * s), C("#8a867c"), C("#3a3832")), 2, false);
        p.Fill(Shape.Rect(cx - 334 * s, baseY - 14 * s, 598 * s, 14 * s), new NoiseBrush(C("#2a2a26"), C("#5a5a52"), 6, 3, p.SeedFor(27), 1.6f));
        // A small porch roof on two posts over the door, and the worn path up to it through the grass.
        foreach (var x in new[] { -58f, 58f }) Ink.Part(p, Shape.Rect(cx + x * s - 4 * s, baseY - 96 * s, 8 * s, 96 * s), Ink.Wood(p, 28, "#2a2824", "#6a665e", 3, vertical: true), 2, false);
        Ink.Part(p, Shape.Polygon(V(cx - 74 * s, baseY - 92 * s), V(cx + 74 * s, baseY - 92 * s), V(cx + 64 * s, baseY - 112 * s), V(cx - 64 * s, baseY - 112 * s)), new NoiseBrush(roof, C("#4a463e"), 6, 3, p.SeedFor(29), 1.5f), 2.5f);
        p.Fill(Shape.Rect(cx - 74 * s, baseY - 92 * s, 148 * s, 10 * s), C("#000000", 0.35f), softness: 6);
        p.Fill(Shape.Polygon(V(cx - 40 * s, baseY), V(cx + 40 * s, baseY), V(cx + 140 * s, baseY + 140), V(cx - 20 * s, baseY + 140)), new NoiseBrush(C("#5a5444"), C("#8a8270"), 8, 3, p.SeedFor(30), 1.5f), softness: 6, opacity: 0.8f);

        // The loft window and the man in it: a pale, gaunt face behind the glass, light on his round spectacles.
        var lw = new Rect(cx - 26 * s, baseY - 378 * s, 52 * s, 64 * s);
        Part(Shape.Rect(lw.x - 5 * s, lw.y - 5 * s, lw.width + 10 * s, lw.height + 10 * s), Ink.Wood(p, 31, "#2a2824", "#5a564e", 3));
        p.Fill(Shape.Rect(lw), new LinearGradientBrush(V(0, lw.y), V(0, lw.yMax), C("#101214"), C("#040506")));
        var man = new Frame(V(lw.center.x + 2 * s, lw.yMax + 6 * s), 0, 1.1f * s);
        var inWindow = Shape.Rect(lw);
        p.Fill(new IntersectShape(ComicsFigures.Curve(man, -20, 0, -20, -18, -12, -26, 0, -26, 12, -26, 20, -18, 20, 0, 0, 2, -20, 0), inWindow), C("#1a1816"));
        var face = new Outline(man, 0, -54).Curve(6, -54, 9, -48, 9, -40).Curve(9, -34, 6, -28, 0, -26).Mirror().Shape();
        p.Fill(new IntersectShape(face, inWindow), new LinearGradientBrush(man.P(-8, 0), man.P(9, 0), C("#b8b4a6"), C("#6a665c")));
        p.Fill(new IntersectShape(man.Ellipse(-3.5f, -33, 3, 4), inWindow), C("#000000", 0.35f), softness: 2);
        p.Fill(new IntersectShape(man.Ellipse(3.5f, -33, 3, 4), inWindow), C("#000000", 0.35f), softness: 2);
        p.Fill(new IntersectShape(man.Line(-2, -30, 2, -30, 0.7f), inWindow), C("#2a1a14", 0.8f));
        foreach (var sd in new[] { -1f, 1f })
        {
            p.Fill(man.Circle(sd * 3.6f, -42, 2.4f), C("#000000", 0.6f));
            p.Stroke(man.Circle(sd * 3.6f, -42, 2.8f), 1.4f, C("#d8d8d0"));
            p.Fill(man.Circle(sd * 3.6f - 0.8f, -42.8f, 0.8f), Color.white, BlendMode.Add, opacity: 0.9f);
        }
        p.Fill(man.Line(-0.8f, -42, 0.8f, -42, 0.5f), C("#d8d8d0"));
        p.Fill(new IntersectShape(new Outline(man, 0, -56).Curve(8, -56, 10, -50, 9.5f, -46).Curve(6, -52, -6, -52, -9.5f, -46).Curve(-10, -50, -8, -56, 0, -56).Shape(), inWindow), C("#0e0c0a"));
        p.Fill(Shape.Rect(lw.x + lw.width / 2 - 1.5f, lw.y, 3, lw.height), C("#2a2620"));
        p.Fill(Shape.Rect(lw.x, lw.y + lw.height * 0.45f - 1.5f, lw.width, 3), C("#2a2620"));
        p.Fill(Shape.Rect(lw), new LinearGradientBrush(V(lw.x, lw.y), V(lw.xMax, lw.yMax), C("#ffffff", 0.16f), C("#ffffff", 0f), C("#ffffff", 0.06f)));
    }

    /// <summary>The credits card: the house far off at night, the moon, the title from the language table in cracked letters.</summary>
    private static void Credits(Painter p)
    {
        Outdoors.NightSky(p, 760, V(1500, 220));
        p.Fill(Shape.Polygon(V(0, 760), V(600, 720), V(1300, 740), V(1920, 700), V(1920, 1080), V(0, 1080)), C("#040506"));
        Outdoors.House(p, 960, 760, 0.7f, lit: false);
        Outdoors.Fog(p, 760, 260, 0.35f, 2);
        p.Fill(Shape.Rect(0, 0, W, H), C("#000000", 0.45f));
        InterfaceArt.Cracked(p, GlobalScripts.GameText.Get("Credits_Title"), W / 2f, 300, 120, Bone, 3);
        p.Grain(0.03f);
    }
}
