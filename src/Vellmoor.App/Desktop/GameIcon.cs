using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace Vellmoor.App.Desktop;

/// <summary>
/// The game's icon: an iron keyhole in a dark door plate, lit from behind, with an eye looking through. Painted at
/// each size from the same shapes, so small sizes stay sharp instead of being scaled down.
/// </summary>
public static class GameIcon
{
    public const string Name = "vellmoor";
    /// <summary>The sizes desktop menus and launchers look for.</summary>
    public static readonly int[] DesktopSizes = { 48, 128, 256 };
    /// <summary>What the window is given: the system picks the best fit for its title bar and task switcher.</summary>
    public static readonly int[] WindowSizes = { 32, 48, 128 };

    private const float Design = 256f;

    public static Texture2D Paint(int size)
    {
        var p = new Painter(size, size, seed: 21);
        var s = size / Design;
        Vector2 V(float x, float y) => new(x * s, y * s);

        // The plate: a rounded square of blackened iron with a cold rim.
        var plate = Shape.RoundedRect(10 * s, 10 * s, 236 * s, 236 * s, 46 * s);
        p.Fill(plate, new RadialGradientBrush(V(112, 96), 190 * s, Color.Hex("#2c2a30"), Color.Hex("#141318"), Color.Hex("#060608")));
        p.Stroke(plate, MathF.Max(1.5f, 5 * s), new LinearGradientBrush(V(0, 10), V(0, 246), Color.Hex("#77706a"), Color.Hex("#2a2628"), Color.Hex("#4a4440")));

        // The keyhole: a round head over a flared slot, glowing with the light of the room behind it.
        var head = Shape.Circle(128 * s, 98 * s, 40 * s);
        var slot = Shape.Polygon(V(108, 110), V(148, 110), V(164, 206), V(92, 206));
        p.Glow(V(128, 128), 120 * s, Color.Hex("#a02810"), 0.55f);
        var escutcheon = Shape.RoundedRect(72 * s, 40 * s, 112 * s, 184 * s, 40 * s);
        p.Shadow(escutcheon, 0, 4 * s, 8 * s, Color.black.WithAlpha(0.6f));
        p.Fill(escutcheon, new LinearGradientBrush(V(72, 40), V(184, 224), Color.Hex("#5a524a"), Color.Hex("#2a2522"), Color.Hex("#171412")));
        p.Stroke(escutcheon, MathF.Max(1f, 2.5f * s), Color.Hex("#0a0808"));
        var light = new RadialGradientBrush(V(128, 120), 96 * s, Color.Hex("#f4c070"), Color.Hex("#b8501a"), Color.Hex("#4a0e06"));
        foreach (var part in new[] { head, slot })
        {
            p.Stroke(part, MathF.Max(1f, 5 * s), Color.Hex("#050404"));
            p.Fill(part, light);
        }

        // The eye in the keyhole's head: a dark almond, a red iris, a black pupil, one glint.
        var eye = Shape.Ellipse(128 * s, 98 * s, 30 * s, 13 * s);
        p.Fill(eye, Color.Hex("#e8dcc4"), softness: MathF.Max(0.5f, 1.5f * s));
        p.Fill(Shape.Circle(128 * s, 98 * s, 11 * s), new RadialGradientBrush(V(128, 98), 11 * s, Color.Hex("#ff4020"), Color.Hex("#8a0c06")));
        p.Fill(Shape.Circle(128 * s, 98 * s, 5 * s), Color.Hex("#050202"));
        p.Fill(Shape.Circle(124 * s, 94 * s, MathF.Max(0.8f, 2.2f * s)), Color.white.WithAlpha(0.9f));
        p.Stroke(eye, MathF.Max(1f, 3 * s), Color.Hex("#1a0a06"));
        return p.ToTexture("Icon_" + Name + "_" + size);
    }
}
