using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>The backdrop of a close-up: the view behind it, blurred and darkened.</summary>
internal static class Backdrop
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A view of its scene, blurred and darkened under a close-up.</summary>
    public static void Blurred(Painter p, string scene, string view, float darken = 0.6f)
    {
        var src = RoomArt.Texture(scene, view);
        if (src != null)
        {
            var small = new Painter(p.Width / 24, p.Height / 24);
            small.DrawTexture(src, new Rect(0, 0, small.Width, small.Height));
            var mid = new Painter(p.Width / 8, p.Height / 8);
            mid.DrawTexture(small.ToTexture(), new Rect(0, 0, mid.Width, mid.Height));
            p.DrawTexture(mid.ToTexture(), new Rect(0, 0, p.Width, p.Height));
        }
        else p.Clear(Night);
        p.Fill(Shape.Rect(0, 0, p.Width, p.Height), C("#000000", darken));
    }
}
