/*
 * Runs the consent flow as one endless coroutine, StartUp, which Init starts. StartUp calls the
 * same public update, load and show methods that the debug entries use, and polls local flags that
 * their callbacks set. Answers from the platform pass through the main thread executor to a
 * matching On... handler, which updates the state, logs, and then calls the stored callback. The
 * shared state is consentForm: loading fills it, showing empties it, and the coroutine refills it
 * whenever it finds it null. Init must come first, because the handlers need the executor it
 * stores.
 */
using System.Collections;
using OstrelSubmodules.OstrelCommon.Simulated;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>
/// The consent flow over the consent platform: update the consent information one frame after start and every
/// 15 s until it succeeds, keep a loaded form, show it once per run when consent is required, and load a fresh
/// form after every showing so that a revoke can show it at once.
/// </summary>
public sealed class AdmobConsentImplementation : BaseLogScript, IConsentImplementation
{
    public const float UPDATE_CONSENT_ERROR_DELAY = 15.0f;
    public const float LOAD_FORM_ERROR_DELAY = 15.0f;
    public const string NOT_LOADED = "Is not loaded now!";

    private ConsentForm? consentForm;
    private IMainThreadExecutor? mainThreadExecutor;
    private GlobalCoroutinePlayer? coroutinePlayer;
    /// <summary>
    /// One slot per operation, read when the answer arrives and not when the request is made, so a
    /// newer call's callback takes the place of an earlier one's.
    /// </summary>
    private Action<bool, string?>? onUpdateConsentInfo, onLoadConsentForm, onShowConsentFrom;

    public AdmobConsentImplementation() => ScriptName = "AdmobConsentManager";

    public event Action? OnUpdateStatus;
    /// <summary>
    /// The interface declares the event as non-nullable, so this explicit version forwards to the
    /// public nullable one; subscribers through either route end up in the same delegate list.
    /// </summary>
    event Action IConsentImplementation.OnUpdateStatus { add => OnUpdateStatus += value; remove => OnUpdateStatus -= value; }

    internal bool HasForm => consentForm != null;

    /// <summary>
    /// The executor is stored before the routine starts, since every platform answer is delivered
    /// through it.
    /// </summary>
    public void Init(IMainThreadExecutor mainThreadExecutor, GlobalCoroutinePlayer coroutinePlayer)
    {
        this.mainThreadExecutor = mainThreadExecutor;
        this.coroutinePlayer = coroutinePlayer;
        coroutinePlayer.StartRoutine(StartUp());
    }

    private IEnumerator StartUp()
    {
        yield return null;
        var isUpdated = false;
        while (!isUpdated)
        {
            var isUpdatingNow = true;
            // Both flags are set in one callback: the first ends the frame-by-frame wait below,
            // the second decides whether the outer loop tries again after the delay.
            UpdateConsentInfo((ok, _) => { isUpdatingNow = false; isUpdated = ok; });
            while (isUpdatingNow) yield return null;
            if (!isUpdated) yield return Wait.RealSeconds(UPDATE_CONSENT_ERROR_DELAY);
        }
        // Limits the automatic showing to one per run. The loop below goes on after that showing,
        // only to keep a form loaded for Revoke.
        var wasShownedOnStart = false;
        while (true)
        {
            while (!SimulatedConsentPlatform.IsConsentFormAvailable()) yield return null;
            while (consentForm == null)
            {
                var isFormLoadingNow = true;
                // The result is ignored here because success is judged by consentForm itself,
                // which OnLoadConsentForm fills before it calls this back.
                LoadConsentForm((_, _) => isFormLoadingNow = false);
                while (isFormLoadingNow) yield return null;
                // Reached with a null form only after a failed load; the pause keeps the inner
                // loop from asking again on the next frame.
                if (consentForm == null) yield return Wait.RealSeconds(LOAD_FORM_ERROR_DELAY);
            }
            // Nothing to show now, so idle one frame and check again. The status is read anew on
            // each pass: if it turns to Required later in the run, the one automatic showing still
            // happens then.
            if (wasShownedOnStart || SimulatedConsentPlatform.ConsentStatus != ConsentStatus.Required)
            {
                yield return null;
                continue;
            }
            // Set before the showing and whatever its result, so a form that fails to show is not
            // put up again automatically.
            wasShownedOnStart = true;
            var isDismissed = false;
            // By the time the callback ends the wait, OnShowConsentFrom has cleared consentForm,
            // so the next pass goes back to loading a fresh one.
            ShowConsentForm((_, _) => isDismissed = true);
            while (!isDismissed) yield return null;
        }
    }

    public bool IsNeedRevokeButton => SimulatedConsentPlatform.ConsentStatus is ConsentStatus.Obtained or ConsentStatus.Required;

    /// <summary>
    /// With no form loaded, for example just after a showing while the next one loads, this only
    /// writes a log line and shows nothing.
    /// </summary>
    public void Revoke() => ShowConsentForm(null);

    public void UpdateConsentInfo(Action<bool, string?>? onComplete)
    {
        ScriptLog("UpdateConsentInfo");
        onUpdateConsentInfo = onComplete;
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.Disabled, TestDeviceHashedIds = new List<string>() },
        };
        // The answer is handed to the main thread executor, so the status event, the callbacks and
        // the field changes happen there, whichever thread the platform answers on.
        SimulatedConsentPlatform.Update(request, error => mainThreadExecutor!.ExecuteInMainThread(() => OnConsentInfoUpdated(error)));
        // Logs the state as Update returns, which need not include the answer to this request;
        // OnConsentInfoUpdated logs the outcome.
        ScriptLog(string.Format("AfterUpdate CanRequestAds is: {0}", SimulatedConsentPlatform.CanRequestAds()));
    }

    private void OnConsentInfoUpdated(FormError? error)
    {
        string? text = null;
        if (error != null)
        {
            text = string.Format("{0} - {1}", error.ErrorCode, error.Message);
            ScriptLog("OnConsentInfoUpdated - error: '" + text + "'");
        }
        else
        {
            ScriptLog(string.Format("OnConsentInfoUpdated - available: {0}, status: {1}.",
                SimulatedConsentPlatform.IsConsentFormAvailable(), SimulatedConsentPlatform.ConsentStatus));
        }
        // Raised on failure as well as success, and before the caller's callback, so listeners
        // reread the status after every answer.
        OnUpdateStatus?.Invoke();
        onUpdateConsentInfo?.Invoke(error == null, text);
    }

    public void LoadConsentForm(Action<bool, string?>? callback)
    {
        ScriptLog("LoadConsentForm");
        onLoadConsentForm = callback;
        SimulatedConsentPlatform.LoadForm((form, error) => mainThreadExecutor!.ExecuteInMainThread(() => OnLoadConsentForm(form, error)));
    }

    private void OnLoadConsentForm(ConsentForm? form, FormError? error)
    {
        string? text = null;
        if (error != null)
        {
            text = string.Format("{0} - {1}", error.ErrorCode, error.Message);
            ScriptLog("OnLoadConsentForm - error: '" + text + "'");
        }
        else
        {
            ScriptLog("OnLoadConsentForm");
            // Assigned only on success: a failed load leaves a form that was already held in
            // place.
            consentForm = form;
        }
        onLoadConsentForm?.Invoke(error == null, text);
    }

    public void ShowConsentForm(Action<bool, string?>? callback)
    {
        onShowConsentFrom = callback;
        // This failure is reported at once, inside the call; the result of a real showing arrives
        // later through the executor.
        if (consentForm == null)
        {
            ScriptLog("ShowConsentForm - error: " + NOT_LOADED);
            callback?.Invoke(false, NOT_LOADED);
            return;
        }
        ScriptLog("ShowConsentForm");
        consentForm.Show(error => mainThreadExecutor!.ExecuteInMainThread(() => OnShowConsentFrom(error)));
    }

    private void OnShowConsentFrom(FormError? error)
    {
        string? text = null;
        if (error != null)
        {
            text = string.Format("{0} - {1}", error.ErrorCode, error.Message);
            ScriptLog("OnShowConsentFrom - error: '" + text + "'");
        }
        else ScriptLog("OnShowConsentFrom");
        // A form serves one showing, so it is dropped even when showing failed. The null is also
        // the signal that makes StartUp load the next one.
        consentForm = null;
        OnUpdateStatus?.Invoke();
        onShowConsentFrom?.Invoke(error == null, text);
    }

    public string DebugStatus =>
        string.Format("IsNeedRevokeButton: {0}\n", IsNeedRevokeButton) + "\n" +
        string.Format("ConsentStatus: {0}\n", SimulatedConsentPlatform.ConsentStatus) +
        string.Format("IsConsentFormAvailable: {0}, LOADED: {1}\n", SimulatedConsentPlatform.IsConsentFormAvailable(), consentForm != null) +
        string.Format("CanRequestAds: {0}\n", SimulatedConsentPlatform.CanRequestAds());

    /// <summary>
    /// Listeners are told right after the reset, then again when the new update answers. StartUp is
    /// not restarted and its once-per-run flag stays set, so a form already shown automatically
    /// will not come up by itself again.
    /// </summary>
    public void DebugReset()
    {
        SimulatedConsentPlatform.Reset();
        OnUpdateStatus?.Invoke();
        UpdateConsentInfo(null);
    }

    public void DebugUpdate() => UpdateConsentInfo(null);
    public void DebugLoadForm() => LoadConsentForm(null);
    public void DebugShowForm() => ShowConsentForm(null);
}
