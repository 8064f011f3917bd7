/*
 * Fixed colours the art painters share, parsed from hex once when the class initialises, plus two
 * short helpers that parse any other hex string at each call.
 */
using Vellmoor.Engine;

namespace Vellmoor.Game.Content.Art;

/// <summary>The house's colours: night blue-greys, sick lamp yellow, rust, bone and arterial red.</summary>
internal static class Palette
{
    public static readonly Color Night = Color.Hex("#1b2430");
    public static readonly Color NightLight = Color.Hex("#2e3a46");
    public static readonly Color Lamp = Color.Hex("#c9a44a");
    public static readonly Color Rust = Color.Hex("#7a3b22");
    public static readonly Color Bone = Color.Hex("#d8d0bc");
    public static readonly Color Blood = Color.Hex("#8a1010");
    public static readonly Color DeathRed = Color.Hex("#590404");
    public static readonly Color Ink = Color.Hex("#120c06");
    public static readonly Color Moon = Color.Hex("#9fb4c8");

    public static Color C(string hex) => Color.Hex(hex);
    /// <summary>
    /// Alpha 0 keeps the hue but hides it, so a noise brush can fade to nothing.
    /// </summary>
    public static Color C(string hex, float alpha) => Color.Hex(hex).WithAlpha(alpha);
}
