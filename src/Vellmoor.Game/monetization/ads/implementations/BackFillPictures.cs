/*
 * Supplies promotion pictures as PNG bytes, painted on demand. Get turns a resource path into a
 * picture name, finds its painter, and caches the encoded result under a lock. The painters share
 * a palette and the Sky, Manor and Title helpers, and build each picture from back to front, so
 * the order of their calls decides what covers what. Coordinates are pixels with y growing
 * downwards.
 */
using Vellmoor.Engine;
using Vellmoor.Engine.Imaging;
using Vellmoor.Engine.Procedural;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The pictures of the promoted applications, painted in code and encoded as the picture resources
/// "AppConfig/BackFill/{id}_{Splash|Banner|Icon}" would hold them, so the windows load and decode them like any
/// packaged picture. Each is painted and encoded once per process, on first request.
/// </summary>
public static class BackFillPictures
{
    public const int SPLASH_W = 960, SPLASH_H = 540, ICON_SIZE = 256;

    /// <summary>
    /// Keyed by the path without its folder, case-sensitively. A new picture needs an entry here,
    /// or Get returns null for it.
    /// </summary>
    private static readonly Dictionary<string, Func<Texture2D>> Painters = new(StringComparer.Ordinal)
    {
        ["com.duskhollow.ashgrove_Splash"] = AshgroveSplash,
        ["com.duskhollow.ashgrove_Banner"] = AshgroveBanner,
        ["com.duskhollow.ashgrove_Icon"] = AshgroveIcon,
    };

    private static readonly Dictionary<string, byte[]> Encoded = new(StringComparer.Ordinal);

    /// <summary>The encoded picture for a resource path under the backfill folder, or null when none is painted.</summary>
    public static byte[]? Get(string resourcePath)
    {
        // Paths outside the folder get null, as do unknown names further down, so null means "not
        // painted here" and isn't an error.
        if (!resourcePath.StartsWith(CrossPromoAdsWindow.BACKFILL_FOLDER, StringComparison.Ordinal)) return null;
        var name = resourcePath[CrossPromoAdsWindow.BACKFILL_FOLDER.Length..];
        if (!Painters.TryGetValue(name, out var paint)) return null;
        // Held while painting too, so a second thread asking for the same picture waits for the
        // result and doesn't paint it again.
        lock (Encoded)
        {
            if (!Encoded.TryGetValue(name, out var bytes)) Encoded[name] = bytes = PngCodec.Encode(paint());
            // This is the cached array itself, shared by all callers, so it must not be modified.
            return bytes;
        }
    }

    private static readonly Color Night = Color.Hex("#0b0d18");
    private static readonly Color Dusk = Color.Hex("#3a2436");
    private static readonly Color Ember = Color.Hex("#ffb45a");
    private static readonly Color Moon = Color.Hex("#f2ecd2");
    private static readonly Color Stone = Color.Hex("#06060a");

    /// <summary>
    /// Fills the whole area, so it has to come before anything else. Sizes follow moonR: with 46,
    /// the glow reaches 184 and the faint shade on the disc has radius 39.1, shifted 16.1 right and
    /// 9.2 up.
    /// </summary>
    private static void Sky(Painter p, float moonX, float moonY, float moonR)
    {
        p.LinearGradient(p.Area, new Vector2(0, 0), new Vector2(0, p.Height), Night, Dusk, Color.Hex("#5a2e2a"));
        p.Glow(new Vector2(moonX, moonY), moonR * 4, Moon, 0.35f);
        p.Fill(Shape.Circle(moonX, moonY, moonR), Moon);
        p.Fill(Shape.Circle(moonX + moonR * 0.35f, moonY - moonR * 0.2f, moonR * 0.85f), Night.WithAlpha(0.18f));
    }

    /// <summary>A manor outline standing on <paramref name="ground"/>, <paramref name="w"/> wide from <paramref name="x"/>.</summary>
    private static void Manor(Painter p, float x, float ground, float w)
    {
        // All measures derive from w, so the outline scales as one. For w = 460, h is 253, and
        // with ground at 470 the peak lies at y = 217.
        var h = w * 0.55f;
        var body = Shape.Polygon(
            new(x, ground), new(x, ground - h * 0.55f), new(x + w * 0.12f, ground - h * 0.8f), new(x + w * 0.24f, ground - h * 0.55f),
            new(x + w * 0.3f, ground - h * 0.55f), new(x + w * 0.3f, ground - h * 0.75f), new(x + w * 0.5f, ground - h),
            new(x + w * 0.7f, ground - h * 0.75f), new(x + w * 0.7f, ground - h * 0.55f), new(x + w * 0.78f, ground - h * 0.55f),
            new(x + w * 0.88f, ground - h * 0.78f), new(x + w, ground - h * 0.55f), new(x + w, ground));
        p.Fill(body, Stone);
        p.Fill(Shape.Rect(x + w * 0.82f, ground - h * 0.95f, w * 0.04f, h * 0.3f), Stone);
        var win = w * 0.045f;
        // Each pair is a window's top-left corner: a fraction of w from the left and of h above
        // the ground. With x = 250, w = 460 and ground = 470, the first lands at about (286.8,
        // 373.9).
        foreach (var (fx, fy) in new[] { (0.08f, 0.38f), (0.4f, 0.6f), (0.55f, 0.6f), (0.47f, 0.33f), (0.84f, 0.36f) })
        {
            var cx = x + w * fx;
            var cy = ground - h * fy;
            // Centred on the pane, whose height is 1.4 win, hence 0.7; drawn first so that the
            // pane stays sharp on top of it.
            p.Glow(new Vector2(cx + win / 2, cy + win * 0.7f), win * 2.2f, Ember, 0.5f);
            p.Fill(Shape.Rect(cx, cy, win, win * 1.4f), Ember);
        }
    }

    private static void Title(Painter p, string text, float x, float y, float size, TextAlign align)
    {
        // The dark copy, shifted by 2 and 3 pixels, goes first and serves as a shadow for the
        // light one.
        p.Text(text, x + 2, y + 3, size, Color.black.WithAlpha(0.7f), align, bold: true);
        p.Text(text, x, y, size, Moon, align, bold: true);
    }

    private static Texture2D AshgroveSplash()
    {
        var p = new Painter(SPLASH_W, SPLASH_H, 31);
        Sky(p, 720, 120, 46);
        p.Fill(Shape.Ellipse(480, 560, 620, 120), Stone);
        Manor(p, 250, 470, 460);
        // Covers everything from the manor's base line at 470 down to the bottom edge, 470 + 70 =
        // 540.
        p.Fill(Shape.Rect(0, 470, SPLASH_W, 70), Stone);
        Title(p, "ASHGROVE", SPLASH_W / 2f, 40, 56, TextAlign.Center);
        Title(p, "ESCAPE THE MANOR", SPLASH_W / 2f, 116, 22, TextAlign.Center);
        // These two come last so that they affect the whole picture, titles included.
        p.Vignette(0.55f);
        p.Grain(0.03f);
        return p.ToTexture("com.duskhollow.ashgrove_Splash");
    }

    private static Texture2D AshgroveBanner()
    {
        var p = new Painter(CrossPromoAdsWindow.BANNER_W, CrossPromoAdsWindow.BANNER_H, 32);
        Sky(p, 880, 40, 20);
        Manor(p, 20, 150, 230);
        Title(p, "ASHGROVE", 290, 34, 40, TextAlign.Left);
        Title(p, "ESCAPE THE MANOR", 292, 94, 18, TextAlign.Left);
        // A radius of 22 is half the height of 44, which rounds the ends fully. The label's x of
        // 860 is the middle of 760 to 960.
        p.Fill(Shape.RoundedRect(760, 90, 200, 44, 22), Ember);
        p.Text("PLAY FREE", 860, 104, 16, Stone, TextAlign.Center, bold: true);
        return p.ToTexture("com.duskhollow.ashgrove_Banner");
    }

    private static Texture2D AshgroveIcon()
    {
        var p = new Painter(ICON_SIZE, ICON_SIZE, 33);
        // Leaves a margin of 8 on every side, so the card is 240 wide. Sky isn't used here because
        // it would also paint the area outside the rounded corners.
        var card = Shape.RoundedRect(8, 8, ICON_SIZE - 16, ICON_SIZE - 16, 44);
        p.Fill(card, new LinearGradientBrush(new Vector2(0, 8), new Vector2(0, ICON_SIZE - 8), Night, Dusk, Color.Hex("#5a2e2a")));
        p.Glow(new Vector2(178, 70), 90, Moon, 0.3f);
        p.Fill(Shape.Circle(178, 70, 22), Moon);
        Manor(p, 40, 214, 176);
        // Starts 2 pixels above the manor's base at 214, so no gap shows between them.
        p.Fill(Shape.Rect(16, 212, ICON_SIZE - 32, 20), Stone);
        // Drawn last, so the frame lies over whatever reaches the card's edge.
        p.Stroke(card, 6, Color.Hex("#2a1a14"));
        return p.ToTexture("com.duskhollow.ashgrove_Icon");
    }
}
