using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>Delivers simulated SDK callbacks the way real SDKs do: later, on a thread-pool thread.</summary>
internal static class SimulatedCallbacks
{
    public const string CALLBACK_FAILED = "SimulatedSdk - a callback failed: ";

    public static void Later(int delayMs, Action callback)
    {
        // The game waits on this answer the way it waits on a network: a fast-clock host paces itself meanwhile.
        OutsideWork.Begin();
        _ = Task.Run(async () =>
        {
            try
            {
                if (delayMs > 0) await Task.Delay(delayMs).ConfigureAwait(false);
                // A fault here would vanish with the pool task and leave the caller waiting without a word.
                try { callback(); }
                catch (Exception e) { Log.Error(CALLBACK_FAILED + e); }
            }
            finally { OutsideWork.End(); }
        });
    }

    public static bool Roll(float rate) => rate >= 1f || (rate > 0f && SimulatedRandom.NextDouble() < rate);
}

internal static class SimulatedRandom
{
    private static readonly object Gate = new();
    public static double NextDouble()
    {
        lock (Gate) return SimulatedSdkSettings.Rng.NextDouble();
    }
}
