using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;
using static Vellmoor.Game.Content.Art.Palette;

namespace Vellmoor.Game.Content.Art;

/// <summary>Wooden matches and the seven-segment layout of matchstick digits.</summary>
internal static class Matches
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>One wooden match lying along a segment: a pale stick with a red head at its start.</summary>
    public static void Match(Painter p, Rect r, bool glowing, float opacity = 1f)
    {
        var vertical = r.height > r.width;
        var t = vertical ? r.width : r.height;
        var stick = Shape.RoundedRect(r.x + 1, r.y + 1, r.width - 2, r.height - 2, t * 0.3f);
        if (glowing) p.Fill(stick.Grow(6), C("#60ff90", 0.35f * opacity), BlendMode.Add, softness: 8);
        p.Stroke(stick, 2, Ink.Outline, opacity: opacity);
        p.Fill(stick, glowing ? new LinearGradientBrush(V(r.x, r.y), V(r.xMax, r.yMax), C("#b8f0a0"), C("#5ab060")) : new LinearGradientBrush(V(r.x, r.y), V(r.xMax, r.yMax), C("#e8d0a0"), C("#a8844a")), opacity: opacity);
        var head = vertical ? Shape.Ellipse(r.center.x, r.y + t * 0.75f, t * 0.62f, t * 0.85f) : Shape.Ellipse(r.x + t * 0.75f, r.center.y, t * 0.85f, t * 0.62f);
        p.Stroke(head, 2, Ink.Outline, opacity: opacity);
        p.Fill(head, glowing ? C("#30c060") : C("#a01810"), opacity: opacity);
        if (glowing) p.Glow(vertical ? V(r.center.x, r.y + t) : V(r.x + t, r.center.y), t * 2.5f, C("#80ffb0"), 0.5f * opacity);
    }

    /// <summary>
    /// Segment rectangles of a matchstick digit whose top-left is (ox, oy): a top, f upper left, b upper
    /// right, g middle, e lower left, c lower right, d bottom.
    /// </summary>
    public static Rect Segment(char seg, float ox, float oy) => seg switch
    {
        'a' => new Rect(ox + 16, oy, MatchLength, MatchWidth),
        'f' => new Rect(ox, oy + 16, MatchWidth, MatchLength),
        'b' => new Rect(ox + 120, oy + 16, MatchWidth, MatchLength),
        'g' => new Rect(ox + 16, oy + 126, MatchLength, MatchWidth),
        'e' => new Rect(ox, oy + 142, MatchWidth, MatchLength),
        'c' => new Rect(ox + 120, oy + 142, MatchWidth, MatchLength),
        _ => new Rect(ox + 16, oy + 252, MatchLength, MatchWidth),
    };

    public const float MatchLength = 110, MatchWidth = 22;
}
