using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>The application root: starts the manager sequence on its first frame.</summary>
public sealed class VellmoorGameApp : Behaviour
{
    public const string ReadyLog = "Game Ready to start.";

    public Managers? managers;

    protected override void Awake() => managers = GetComponent<Managers>();

    protected override void Start()
    {
        // The copy on a reloaded first scene is on its way out with its sequence.
        if (managers == null || managers.isDuplicate) return;
        managers.Initialize(OnManagersReady);
    }

    public void OnManagersReady() => Log.Info(ReadyLog);
}
