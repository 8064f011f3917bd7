using RL = Raylib_cs.Raylib;
using NVector2 = System.Numerics.Vector2;
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

/// <summary>
/// Shows the desktop stand-ins over the picture: a ring where the right button pinned the second touch, and a
/// spirit level in the lower left while the acceleration reading is tilted.
/// </summary>
internal sealed class StandInOverlay
{
    private static readonly RColor Ring = new(255, 235, 170, 220);
    private static readonly RColor Shade = new(0, 0, 0, 140);

    /// <summary>The call that draws the stand-ins for this input, or null when there is nothing to show.</summary>
    public static DrawCommand? Record(InputBridge input, float pixelScale) =>
        input.Pinned || input.Tilt.sqrMagnitude > 0
            ? DrawCommand.StandIns(input.Pinned, input.PinnedAt, input.Tilt, pixelScale, Screen.height)
            : null;

    public void Draw(bool pinned, NVector2 pinnedAt, NVector2 tilt, float pixelScale, float screenHeight)
    {
        var s = MathF.Max(1f, pixelScale);
        if (pinned)
        {
            var p = pinnedAt;
            RL.DrawCircleV(p, 18 * s, Shade);
            RL.DrawRing(p, 14 * s, 18 * s, 0, 360, 32, Ring);
            RL.DrawCircleV(p, 4 * s, Ring);
        }
        if (tilt.LengthSquared() > 0)
        {
            var r = 36 * s;
            var c = new NVector2(24 * s + r, screenHeight - 24 * s - r);
            RL.DrawCircleV(c, r, Shade);
            RL.DrawCircleLinesV(c, r, Ring);
            RL.DrawLineV(new NVector2(c.X - r, c.Y), new NVector2(c.X + r, c.Y), Ring);
            RL.DrawLineV(new NVector2(c.X, c.Y - r), new NVector2(c.X, c.Y + r), Ring);
            // The bubble goes where the reading points; screen y runs down.
            var b = new NVector2(c.X + tilt.X / InputBridge.MaxTilt * (r - 8 * s), c.Y - tilt.Y / InputBridge.MaxTilt * (r - 8 * s));
            RL.DrawCircleV(b, 7 * s, Ring);
        }
    }
}
