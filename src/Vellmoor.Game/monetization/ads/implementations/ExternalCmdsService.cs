using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Commands to the hosting page, sent by member name.</summary>
public enum ExternalSendingCmdId
{
    None = 0,
    GetCurrentLanguage = 1,
    GetCurrentDomain = 2,
    ExecuteFocusWatcher = 3,
    GetAutentificationState = 4,
    ShowAutentification = 5,
    ShowAdsInterstitial = 6,
    ShowAdsReward = 7,
    ShowBanner = 8,
    GetRateAvailiableState = 9,
    ShowRateNative = 10,
}

/// <summary>Notifications from the hosting page.</summary>
public enum ExternalRecieveCmdId
{
    None = 0,
    SetCurrentLanguage = 1,
    SetDomain = 2,
    Focused = 3,
    UnFocus = 4,
    SetUserAutentificatedState = 5,
    OnAutentificationClose = 6,
    OnAdsInterstitialOpen = 7,
    OnAdsInterstitialClose = 8,
    OnAdsInterstitialFailed = 9,
    OnAdsRewardOpen = 10,
    OnAdsRewardClose = 11,
    OnAdsRewardRecieved = 12,
    OnAdsRewardFailed = 13,
    OnRateState = 14,
}

public interface IExternalCmdsService
{
    event Action<ExternalRecieveCmdId, string> OnExternalCmdRecieved;
    void Send(ExternalSendingCmdId cmdId);
    void GetAutentificationState(Action<bool> result);
    void TryToLogin(Action<bool> result);
    void GetRateAvailiableState(Action<bool> result);
    void ShowRateNativeDialog();
}

/// <summary>What hosts the game in a web build: receives page functions called by name, without arguments.</summary>
public interface IHostPage
{
    void Call(string functionName);
}

/// <summary>
/// The two-way bridge to a hosting page: commands go out by name; the page answers through the entry points
/// below, each with one text argument. Without a host page (the desktop build) commands go nowhere.
/// </summary>
public sealed class ExternalCmdsService : Behaviour, IExternalCmdsService
{
    public const string PARSE_ERROR = "ExternalCmdsService: Cannot parse cmd";

    private Action<bool>? _getAutentificationStateCallback, _tryToLoginCallback, _getRateAvailiableStateCallback;

    /// <summary>The page this game runs in, if any.</summary>
    public IHostPage? HostPage { get; set; }

    public event Action<ExternalRecieveCmdId, string>? OnExternalCmdRecieved;
    event Action<ExternalRecieveCmdId, string> IExternalCmdsService.OnExternalCmdRecieved
    {
        add => OnExternalCmdRecieved += value;
        remove => OnExternalCmdRecieved -= value;
    }

    public void Send(ExternalSendingCmdId cmdId) => HostPage?.Call(cmdId.ToString());

    public void GetAutentificationState(Action<bool> result)
    {
        _getAutentificationStateCallback = result;
        Send(ExternalSendingCmdId.GetAutentificationState);
    }

    public void TryToLogin(Action<bool> result)
    {
        _tryToLoginCallback = result;
        Send(ExternalSendingCmdId.ShowAutentification);
    }

    public void GetRateAvailiableState(Action<bool> result)
    {
        _getRateAvailiableStateCallback = result;
        Send(ExternalSendingCmdId.GetRateAvailiableState);
    }

    public void ShowRateNativeDialog() => Send(ExternalSendingCmdId.ShowRateNative);

    // ---- entry points called by the page ----------------------------------------------------------

    public void Recieve(string text)
    {
        // Member names only: numbers and other spellings are not commands.
        if (Array.IndexOf(Enum.GetNames<ExternalRecieveCmdId>(), text) >= 0)
            Recieve(Enum.Parse<ExternalRecieveCmdId>(text));
        else
            Log.Info(PARSE_ERROR + text);
    }

    public void Recieve(ExternalRecieveCmdId cmdId) => OnExternalCmdRecieved?.Invoke(cmdId, "");

    public void SetCurrentLanguage(string data) => OnExternalCmdRecieved?.Invoke(ExternalRecieveCmdId.SetCurrentLanguage, data);
    public void SetDomain(string data) => OnExternalCmdRecieved?.Invoke(ExternalRecieveCmdId.SetDomain, data);
    public void OnAdsRewardFailed(string data) => OnExternalCmdRecieved?.Invoke(ExternalRecieveCmdId.OnAdsRewardFailed, data);
    public void SetUserAutentificatedState(string result) => _getAutentificationStateCallback?.Invoke(result == "true");
    public void OnAutentificationClose(string result) => _tryToLoginCallback?.Invoke(result == "true");
    public void SetRateAvailiableState(string data) => _getRateAvailiableStateCallback?.Invoke(data == "true");

    /// <summary>The page calls an entry point by its method name with one text argument.</summary>
    public bool CallEntryPoint(string method, string argument)
    {
        switch (method)
        {
            case nameof(Recieve): Recieve(argument); return true;
            case nameof(SetCurrentLanguage): SetCurrentLanguage(argument); return true;
            case nameof(SetDomain): SetDomain(argument); return true;
            case nameof(OnAdsRewardFailed): OnAdsRewardFailed(argument); return true;
            case nameof(SetUserAutentificatedState): SetUserAutentificatedState(argument); return true;
            case nameof(OnAutentificationClose): OnAutentificationClose(argument); return true;
            case nameof(SetRateAvailiableState): SetRateAvailiableState(argument); return true;
            default:
                Log.Warning("ExternalCmdsService: no entry point '" + method + "'");
                return false;
        }
    }
}
