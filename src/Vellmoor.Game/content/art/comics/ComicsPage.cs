using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art.Comics;

/// <summary>
/// A comics page: 1920×1080, the picture in a pale panel border, the lowest 200 pixels left dark for the caption the
/// interface writes in the player's language.
/// </summary>
internal static class ComicsPage
{
    public const int W = 1920, H = 1080, CaptionTop = 880;

    public static void Paint(Painter p, Action<Painter> art)
    {
        p.Clear(C("#050507"));
        var panel = new Painter(W - 120, CaptionTop - 80, p.Seed);
        art(panel);
        panel.Vignette(0.45f, 0.4f, 1.3f);
        panel.Grain(0.05f);
        p.Fill(Shape.Rect(54, 34, W - 108, CaptionTop - 68), C("#d8d0bc"));
        p.DrawTexture(panel.ToTexture(), new Rect(60, 40, W - 120, CaptionTop - 80));
    }
}
