/*
 * Builds a new colour, taking alpha as given, without clamping.
 */
using Vellmoor.Engine;

namespace GlobalScripts;

public static class ColorExtensions
{
    public static Color WithAlpha(this Color color, float alpha) => new(color.r, color.g, color.b, alpha);
}
