namespace Vellmoor.Engine;

/// <summary>
/// Frame time as the game sees it. The host supplies each frame's real duration (a fixed step in headless runs),
/// so game time, real time and the physics steps follow the host clock and replay identically.
/// </summary>
public static class Time
{
    /// <summary>Seconds of game time (scaled) in the current frame.</summary>
    public static float deltaTime { get; internal set; }
    /// <summary>Seconds of real time in the current frame, independent of <see cref="timeScale"/>.</summary>
    public static float unscaledDeltaTime { get; internal set; }
    /// <summary>Game time since start, in seconds (scaled).</summary>
    public static float time { get; internal set; }
    /// <summary>Real time since start, in seconds.</summary>
    public static float unscaledTime { get; internal set; }
    /// <summary>Real time since start as the host clock tells it.</summary>
    public static float realtimeSinceStartup => unscaledTime;
    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int frameCount { get; internal set; }
    /// <summary>Physics step length: 50 steps a second of game time.</summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;
    public static float fixedTime { get; internal set; }
    /// <summary>Longest game-time step one frame may take, so a stall does not tunnel objects.</summary>
    public static float maximumDeltaTime { get; set; } = 1f / 3f;

    private static float _timeScale = 1f;
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 ? 0 : value;
    }

    internal static void Reset()
    {
        deltaTime = unscaledDeltaTime = time = unscaledTime = fixedTime = 0;
        frameCount = 0;
        _timeScale = 1;
        fixedDeltaTime = 0.02f;
    }

    internal static void Advance(float realSeconds)
    {
        if (realSeconds < 0) realSeconds = 0;
        frameCount++;
        unscaledDeltaTime = realSeconds;
        unscaledTime += realSeconds;
        deltaTime = MathF.Min(realSeconds, maximumDeltaTime) * _timeScale;
        time += deltaTime;
    }
}
