using System.Collections;
using System.Text;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Starts the application's startable managers one per frame and reports when all are ready.
/// Lives on the application object of the first scene, next to the ads manager; a second copy removes itself.
/// </summary>
public sealed class Managers : AbstractComponentManager
{
    public const string AlreadyLog = "Managers already: ";
    public const string AllReadyLog = "All managers is ready.";
    public const string StatusLogPrefix = ">>>>> ";
    private const string StatusFormat = "[{0}]={1} ";

    /// <summary>The ads manager of the living application object; also marks that a sequence exists.</summary>
    public static AbstractComponentManager? advManager;

    // Marks the living sequence in builds without an ads manager, where advManager stays unset.
    private static Managers? _living;

    private List<IManager>? _startSequence;
    public int managersCount;

    /// <summary>Set on a second copy, which destroys its object and starts nothing.</summary>
    internal bool isDuplicate;

    public float progress => _startSequence is { Count: > 0 } ? (float)managersCount / _startSequence.Count : 1f;

    protected override void Awake()
    {
        // A destroyed application object no longer holds the sequence, so a new one may take over.
        if (advManager.Alive() || _living.Alive())
        {
            isDuplicate = true;
            GameObject.Destroy(gameObject);
            return;
        }
        _living = this;
        GameObject.DontDestroyOnLoad(gameObject);
        _startSequence = new List<IManager>();
        advManager = ComponentLinks.FindAdsManager(gameObject);
        if (advManager != null) _startSequence.Add(advManager);
    }

    internal static void ResetStatics()
    {
        advManager = null;
        _living = null;
    }

    public override void Initialize(Action? callback)
    {
        if (_currentState != ManagerStates.NotInitialized)
        {
            Log.Info(AlreadyLog + _currentState);
            return;
        }
        _currentState = ManagerStates.Initialization;
        StartRoutine(InitializationRoutine(callback));
    }

    private IEnumerator InitializationRoutine(Action? callback)
    {
        var sequence = _startSequence ??= new List<IManager>();
        managersCount = 0;
        foreach (var manager in sequence.ToArray())
        {
            manager.Initialize(OnManagerReady);
            yield return null;
        }
        while (managersCount < sequence.Count) yield return null;
        _currentState = ManagerStates.Ready;
        Log.Info(AllReadyLog);
        callback?.Invoke();
    }

    private void OnManagerReady()
    {
        managersCount++;
        var line = new StringBuilder();
        var sequence = _startSequence!;
        for (var i = 0; i < sequence.Count; i++)
            line.AppendFormat(StatusFormat, i, sequence[i].GetCurrentState());
        Log.Info(StatusLogPrefix + line);
    }
}
