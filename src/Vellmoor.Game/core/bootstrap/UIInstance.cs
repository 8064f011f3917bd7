using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>Keeps one persistent interface root: a later copy (the menu scene loaded again) removes itself.</summary>
public sealed class UIInstance : Behaviour
{
    public static UIInstance? Instance { get; private set; }

    /// <summary>Whether a live interface root exists already (scene builders skip building a second one).</summary>
    public static bool Exists => Instance.Alive();

    protected override void Awake()
    {
        if (Instance.Alive() && Instance != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        Instance = this;
        GameObject.DontDestroyOnLoad(gameObject);
    }

    internal static void ResetStatics() => Instance = null;
}
