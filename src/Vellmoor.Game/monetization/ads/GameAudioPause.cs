namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The global audio pause the ads service sets around full-screen ads: it holds every sound (the listener's pause)
/// and tells <see cref="Changed"/>.
/// </summary>
public static class GameAudioPause
{
    public static bool Paused { get; private set; }
    public static event Action<bool>? Changed;

    public static void Set(bool paused)
    {
        Paused = paused;
        Vellmoor.Engine.AudioListener.pause = paused;
        Changed?.Invoke(paused);
    }
}
