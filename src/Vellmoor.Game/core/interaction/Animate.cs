using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Tween routines for the caller to run: func gets (elapsed seconds, progress 0..1) every frame until the time is
/// up, and the last call of a positive time carries progress 1.
/// </summary>
public static class Animate
{
    public static IEnumerator DoScaledTime(float allTime, Action<float, float> func) => Run(allTime, func, false);

    public static IEnumerator DoRealTime(float allTime, Action<float, float> func) => Run(allTime, func, true);

    private static IEnumerator Run(float allTime, Action<float, float> func, bool realTime)
    {
        var elapsed = 0f;
        yield return null;
        while (true)
        {
            elapsed += realTime ? Time.unscaledDeltaTime : Time.deltaTime;
            var progress = allTime > 0 ? Mathf.Clamp01(elapsed / allTime) : 0f;
            func(elapsed, progress);
            if (elapsed >= allTime) yield break;
            yield return null;
        }
    }
}
