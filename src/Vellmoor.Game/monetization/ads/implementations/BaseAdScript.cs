using System.Collections;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Log lines of a script read its name, " - " and the message.</summary>
public abstract class BaseLogScript
{
    public string ScriptName { get; set; } = "";

    public void ScriptLog(string text) => Log.Info(ScriptName + " - " + text);
}

/// <summary>One ad unit of one network. SDK callbacks are handed to the main thread before they touch state.</summary>
public abstract class BaseAdScript : BaseLogScript
{
    protected GlobalCoroutinePlayer? coroutinePlayer;
    protected IMainThreadExecutor? mainThreadExecutor;
    public readonly AdsType adsType;

    protected BaseAdScript(AdsType adsType) => this.adsType = adsType;

    public abstract void Init(GlobalCoroutinePlayer coroutinePlayer, IMainThreadExecutor mainThreadExecutor, AppConfig appConfig);
    public abstract bool IsReadyToShow();
    public abstract bool IsExecutingNow();
    public abstract void Dispose();

    public virtual void Show(Action<bool>? onClose) { }
    public virtual void ShowBanner() { }
    public virtual void HideBanner() { }
    public virtual Vector2 GetBannerSize() => Vector2.zero;

    /// <summary>Waits <paramref name="seconds"/> of real time on the routine runner, then runs the action.</summary>
    public Routine? Wait(float seconds, Action action) => StartCoroutine(WaitRoutine(seconds, action));

    private static IEnumerator WaitRoutine(float seconds, Action action)
    {
        yield return Vellmoor.Engine.Wait.RealSeconds(seconds);
        action();
    }

    public void CallInMainThread(Action action) => mainThreadExecutor!.ExecuteInMainThread(action);

    public Routine? StartCoroutine(IEnumerator routine) => coroutinePlayer.Alive() ? coroutinePlayer!.StartRoutine(routine) : null;

    public void StopCoroutine(Routine? routine) => routine?.Stop();

    public void SetCoroutinePlayer(GlobalCoroutinePlayer player) => coroutinePlayer = player;

    public void SetMaintThreadExecutor(IMainThreadExecutor executor) => mainThreadExecutor = executor;

    protected static MobileStoreConfig StoreConfig(AppConfig appConfig) => appConfig.CurrentStoreConfig ?? new MobileStoreConfig();
}
