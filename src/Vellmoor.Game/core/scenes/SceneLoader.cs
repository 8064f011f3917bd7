using System.Collections;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Room-to-room scene changes: announces the start of a load (the fade listens), holds the switch for a minimal
/// delay, and announces the loaded scene. Only one load at a time.
/// </summary>
public sealed class SceneLoader : Behaviour
{
    public const string LAST_SCENE_PREF_KEY = "LAST_SCENE_PREF_KEY";
    public const string AlreadyLoadingLog = "Already loading...";
    private const float ActivationHold = 0.9f;
    // The held progress is computed in floats and may land a hair below 0.9.
    private const float HoldTolerance = 0.001f;
    /// <summary>The longest a door holds its fade for the next room's pictures, in seconds of real time.</summary>
    public const float PicturesHoldLimit = 3f;
    public const string PicturesReadyChannel = "room-pictures-ready";

    public event Action OnSceneStartLoading = delegate { };
    public event Action OnSceneIsLoadAndPreparedToSwitch = delegate { };
    public event Action OnSceneWasLoaded = delegate { };

    public bool IsLoading { get; set; }

    private bool _subscribed;

    public void Init()
    {
        // A repeated Init must not subscribe twice, or OnSceneWasLoaded would be raised twice per
        // load.
        if (_subscribed) return;
        SceneManager.sceneLoaded += OnSceneLoaded;
        _subscribed = true;
    }

    public void LoadScene(string sceneName, bool saveAsLast) => LoadScene(sceneName, saveAsLast, 0f);

    public void LoadScene(string sceneName, bool saveAsLast, float minimalDelay)
    {
        if (!BeginRequest(sceneName, saveAsLast)) return;
        StartRoutine(LoadRoutine(sceneName, minimalDelay));
    }

    public void LoadSceneAsync(string sceneName, bool saveAsLast) => LoadSceneAsync(sceneName, saveAsLast, 0f);

    public void LoadSceneAsync(string sceneName, bool saveAsLast, float minimalDelay)
    {
        if (!BeginRequest(sceneName, saveAsLast)) return;
        StartRoutine(LoadAsyncRoutine(sceneName, minimalDelay));
    }

    public void LoadLastOrDefaultScene(string defaultSceneName, float minimalDelay)
    {
        // The stored name wins over the default whenever the key exists; passing false below
        // leaves that key untouched.
        var name = Settings.HasKey(LAST_SCENE_PREF_KEY) ? Settings.GetString(LAST_SCENE_PREF_KEY) : defaultSceneName;
        LoadSceneAsync(name, false, minimalDelay);
    }

    private bool BeginRequest(string sceneName, bool saveAsLast)
    {
        if (IsLoading)
        {
            Log.Info(AlreadyLoadingLog);
            return false;
        }
        // Written when the request is accepted, before any delay; a refused request leaves the
        // stored name unchanged.
        if (saveAsLast) Settings.SetString(LAST_SCENE_PREF_KEY, sceneName);
        return true;
    }

    /// <summary>
    /// Holds the fade, frame by frame, while the next room's pictures are still being painted, so it is built with
    /// them ready instead of in one long frame. Taken through the arrival gate: a replay holds the frames the session did.
    /// </summary>
    private static IEnumerator PicturesReady(string sceneName)
    {
        // Real time: painting takes the machine's time whatever the frames' clock does.
        var held = System.Diagnostics.Stopwatch.StartNew();
        while (held.Elapsed.TotalSeconds < PicturesHoldLimit && !Arrivals.TakeOne(PicturesReadyChannel, () => Vellmoor.Game.Content.PictureWarmer.Ready(sceneName)))
            yield return null;
    }

    private IEnumerator LoadRoutine(string sceneName, float minimalDelay)
    {
        IsLoading = true;
        Vellmoor.Game.Content.PictureWarmer.Coming(sceneName);
        OnSceneStartLoading();
        if (minimalDelay > 0) yield return Wait.Seconds(minimalDelay);
        yield return PicturesReady(sceneName);
        OnSceneIsLoadAndPreparedToSwitch();
        // An unknown scene never reports loaded (the engine logs it); don't leave every later door locked.
        if (!SceneManager.Exists(sceneName)) IsLoading = false;
        SceneManager.LoadScene(sceneName);
    }

    private IEnumerator LoadAsyncRoutine(string sceneName, float minimalDelay)
    {
        IsLoading = true;
        Vellmoor.Game.Content.PictureWarmer.Coming(sceneName);
        OnSceneStartLoading();
        var op = SceneManager.LoadSceneAsync(sceneName);
        if (op == null)
        {
            IsLoading = false;
            yield break;
        }
        op.allowSceneActivation = false;
        var timer = 0f;
        while (op.progress < ActivationHold - HoldTolerance)
        {
            yield return null;
            timer += Time.deltaTime;
        }
        var rest = minimalDelay - timer;
        if (rest > 0) yield return Wait.Seconds(rest);
        yield return PicturesReady(sceneName);
        OnSceneIsLoadAndPreparedToSwitch();
        op.allowSceneActivation = true;
    }

    public void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        // Any loaded scene releases the lock, including additive ones, but only a Single load is
        // announced to listeners.
        IsLoading = false;
        if (mode == LoadSceneMode.Single) OnSceneWasLoaded();
    }

    protected override void OnDestroy()
    {
        // sceneLoaded is static and outlives this object, so a handler left attached would keep
        // being called after destruction.
        if (_subscribed) SceneManager.sceneLoaded -= OnSceneLoaded;
        _subscribed = false;
    }
}
