using System.Collections;
using OstrelSubmodules.OstrelCommon;
using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// The game's ads manager: every <see cref="clickCounterForAdv"/>th tap outside the menu scenes asks for an
/// interstitial behind the loading overlay; the hint offer dialog asks for rewarded videos, which wait up to
/// <see cref="timeToWaitForVideoToLoad"/> seconds for a network video before taking whatever the service can show.
/// </summary>
public sealed class AdvManager : AdsComponentManager
{
    public const string NOT_READY = "Adv manager is not ready yet.";
    public const string MAIN_MENU_SCENE = SceneNames.MainMenu;
    public const string START_COMICS_SCENE = SceneNames.StartComics;

    public int clickCounterForAdv = 120;
    public int timeToWaitForVideoToLoad = 10;
    public int clickCounter;
    public bool interstitialIsCooldowning;
    public AdsServiceDecorator? adsService;

    public static AdvManager? instance;

    protected override void Awake()
    {
        if (!instance.Alive()) instance = this;
        blockCounter = false;
        // The first scene's monetization container comes up with the ads manager when nothing started it yet,
        // or when the world it lived in was torn down (a fresh headless run in the same process). The manager can
        // wake while that container is still to be made (it waits for the first frame) or still creating its
        // services (inside the ads service's instantiation): it then leaves the container alone and takes its
        // handle once the container is done.
        var container = MonetizationContext.Container;
        if (!MonetizationContext.IsPending && container is not { IsBuilding: true } && container?.TryResolve<AdsService>() is not { IsDestroyed: false })
        {
            MonetizationContext.ResetForNewRun();
            MonetizationContext.Start();
        }
        MonetizationContext.WhenBuilt(this, () => adsService ??= MonetizationContext.Container?.TryResolve<AdsServiceDecorator>());
    }

    protected override void Start() => adsService ??= MonetizationContext.Container?.TryResolve<AdsServiceDecorator>();

    public override void Initialize(Action? callback)
    {
        if (_currentState != ManagerStates.NotInitialized) return;
        _currentState = ManagerStates.Initialization;
        _currentState = ManagerStates.Ready;
        Log.Info("Adv manager is ready.");
        callback?.Invoke();
    }

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var scene = SceneManager.GetActiveScene().name;
        if (scene == MAIN_MENU_SCENE || scene == START_COMICS_SCENE || blockCounter || interstitialIsCooldowning) return;
        ShowInterstitial();
    }

    public void ShowInterstitial()
    {
        if (_currentState != ManagerStates.Ready) throw new InvalidOperationException(NOT_READY);
        clickCounter++;
        if (clickCounter < clickCounterForAdv) return;
        Log.Info("Show ads...");
        adsService?.ShowInterstitialWithLoading(null);
        clickCounter = 0;
    }

    public void ShowRewardedVideo()
    {
        if (_currentState != ManagerStates.Ready) throw new InvalidOperationException(NOT_READY);
        if (SignalService.Reachability == NetworkReachability.NotReachable)
        {
            AdsDialogWindow.Instance?.ShowNoInternetForm();
            Log.Info("Cannot show rewarded video - no internet");
            return;
        }
        if (adsService != null && adsService.IsReadyForShow_RealAd(AdsType.Reward))
        {
            ShowReward();
            return;
        }
        StartRoutine(WaitForVideo());
    }

    private IEnumerator WaitForVideo()
    {
        AdsDialogWindow.Instance?.ShowAdsLoadingForm(timeToWaitForVideoToLoad);
        for (var t = 0; t < timeToWaitForVideoToLoad; t++)
        {
            if (adsService != null && adsService.IsReadyForShow_RealAd(AdsType.Reward)) break;
            yield return Wait.RealSeconds(1f);
        }
        ShowReward();
    }

    private void ShowReward()
    {
        void Done(bool rewarded)
        {
            var dialog = AdsDialogWindow.Instance;
            if (!dialog.Alive()) return;
            dialog!.CloseDialogWindow();
            if (rewarded) dialog.ShowHint();
        }
        if (adsService == null) Done(false);
        else adsService.ShowReward(Done);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}

/// <summary>A puzzle control that stops the tap counter while its puzzle needs uninterrupted taps.</summary>
public sealed class DisablingAdsInPuzzles : Behaviour, IPointerDownHandler
{
    public event Action? OnPress;

    public void OnPointerDown(PointerEventData eventData)
    {
        OnPress?.Invoke();
        if (AdvManager.instance.Alive()) AdvManager.instance!.blockCounter = true;
    }
}

/// <summary>A puzzle control that lets the tap counter run again.</summary>
public sealed class EnablingAdsAfterPuzzles : Behaviour, IPointerDownHandler
{
    public event Action? OnPress;

    public void OnPointerDown(PointerEventData eventData)
    {
        OnPress?.Invoke();
        if (AdvManager.instance.Alive()) AdvManager.instance!.blockCounter = false;
    }
}
