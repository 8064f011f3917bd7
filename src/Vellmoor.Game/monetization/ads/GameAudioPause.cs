namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The global audio pause the ads service sets around full-screen ads. The audio layer reads <see cref="Paused"/>
/// or subscribes to <see cref="Changed"/>.
/// </summary>
public static class GameAudioPause
{
    public static bool Paused { get; private set; }
    public static event Action<bool>? Changed;

    public static void Set(bool paused)
    {
        Paused = paused;
        Changed?.Invoke(paused);
    }
}
