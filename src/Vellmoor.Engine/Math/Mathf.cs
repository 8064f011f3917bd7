/*
 * Provides stateless float arithmetic for clamping, interpolation, comparison and wrapping. Lerp,
 * InverseLerp and SmoothStep pass their fraction through Clamp01, so they stay within their end
 * points. DeltaAngle builds on Repeat360, which corrects the negative remainders that % gives.
 */
namespace Vellmoor.Engine;

/// <summary>Float helpers the game code leans on; angles in degrees unless named otherwise.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    public const float Epsilon = 1e-6f;

    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends return 0 to avoid dividing by zero. A descending range works too: from 10 to 0,
    /// 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));
    /// <summary>
    /// Returning the target once it is within reach prevents overshoot: 9 towards 10 by 3 gives 10.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    public static float SmoothStep(float from, float to, float t) { t = Clamp01(t); t = t * t * (3 - 2 * t); return from + (to - from) * t; }
    /// <summary>
    /// The tolerance is at least 1e-5 and grows with magnitudes above 10, reaching about 0.001 at
    /// 1000.
    /// </summary>
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-5f);
    /// <summary>Angle wrapped into [0, 360).</summary>
    public static float Repeat360(float angle) { var r = angle % 360f; return r < 0 ? r + 360f : r; }
    /// <summary>Shortest signed difference from a to b, in (-180, 180].</summary>
    public static float DeltaAngle(float a, float b) { var d = Repeat360(b - a); return d > 180f ? d - 360f : d; }
    /// <summary>
    /// Folds t into one period of 2 * length, then mirrors it around length: with length 3, t = 4
    /// gives 2 and t = -1 wraps to 5 and gives 1.
    /// </summary>
    public static float PingPong(float t, float length) { var r = t % (2 * length); if (r < 0) r += 2 * length; return length - MathF.Abs(r - length); }
}
