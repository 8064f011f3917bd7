using System.Runtime.CompilerServices;

namespace Vellmoor.Engine.Procedural;

/// <summary>Small helpers of the per-pixel loops, forced inline (the JIT leaves some calls in large loops).</summary>
internal static class PaintMath
{
    /// <summary>The same as <see cref="Mathf.Clamp01"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
}
