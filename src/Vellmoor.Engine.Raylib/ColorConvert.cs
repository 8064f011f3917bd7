/*
 * Extension methods that copy engine colours and vectors, component by component, into Raylib and
 * System.Numerics types.
 */
using RColor = Raylib_cs.Color;

namespace Vellmoor.Engine.Raylib;

internal static class ColorConvert
{
    internal static RColor ToRaylib(this Color c) => new(c.R8, c.G8, c.B8, c.A8);

    internal static System.Numerics.Vector2 ToNumerics(this Vector2 v) => new(v.x, v.y);
}
