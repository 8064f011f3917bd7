/*
 * Stands between the game and the platform-specific consent flow, forwarding status, updates and
 * revoking to one IConsentImplementation. Create builds the service from the container, and
 * Constuct stores the two helpers and picks the implementation. Initialize then hands those
 * helpers on and so starts the flow. Constuct has to come before everything else, including
 * subscriptions to OnUpdate.
 */
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon;

/// <summary>Obtains the user's privacy consent at start-up and offers to change it later.</summary>
public sealed class ConsentService : IConsentService, IConsentServiceDebug, IInitializable
{
    public const string NO_IMPLEMENTATION_ERROR = "ConsentService: ConsentImplementation are not defined! Maybe something wrong!";
    public const string NOT_NEEDED_FOR_THIS_PLATFORM = "ConsentService: Consent not needed for this platform! Maybe something wrong!";

    private IMainThreadExecutor? _mainThreadExecutor;
    private GlobalCoroutinePlayer? _coroutinePlayer;
    private IConsentImplementation? _implementation;

    public static ConsentService Create(DiContainer c)
    {
        var s = new ConsentService();
        s.Constuct(c.Resolve<IMainThreadExecutor>(), c.Resolve<GlobalCoroutinePlayer>());
        return s;
    }

    public void Constuct(IMainThreadExecutor mainThreadExecutor, GlobalCoroutinePlayer coroutinePlayer)
    {
        _mainThreadExecutor = mainThreadExecutor;
        _coroutinePlayer = coroutinePlayer;
        _implementation = ConsentImplementation.Create();
    }

    public void Initialize() => InitConsent();

    public void InitConsent()
    {
        // Holds when Constuct has not run; the error is logged and the flow does not start.
        if (_implementation == null)
        {
            Log.Error(NO_IMPLEMENTATION_ERROR);
            return;
        }
        _implementation.Init(_mainThreadExecutor!, _coroutinePlayer!);
    }

    public bool IsNeedForThisStore => true;
    /// <summary>
    /// Without an implementation the answer is false, which keeps the revoke button hidden.
    /// </summary>
    public bool IsNeedRevokeButton => _implementation?.IsNeedRevokeButton ?? false;

    /// <summary>
    /// Handlers are kept by the implementation, not here. A handler added before Constuct is
    /// therefore dropped silently, and nothing is replayed once the implementation exists.
    /// </summary>
    public event Action OnUpdate
    {
        add { if (_implementation != null) _implementation.OnUpdateStatus += value; }
        remove { if (_implementation != null) _implementation.OnUpdateStatus -= value; }
    }

    public void Revoke()
    {
        if (_implementation == null) Log.Error(NO_IMPLEMENTATION_ERROR);
        else _implementation.Revoke();
    }

    public IConsentImplementation? Implementation => _implementation;

    /// <summary>For development runs without the consent platform.</summary>
    public sealed class EditorDummyImplementation : IConsentImplementation
    {
        public event Action? OnUpdateStatus;
        public bool IsNeedRevokeButton => true;
        /// <summary>
        /// Raises the update at once, within Init, so only handlers subscribed before Initialize
        /// hear it. Later ones have to read IsNeedRevokeButton themselves, as ConsentRevokeButton
        /// does in Start.
        /// </summary>
        public void Init(IMainThreadExecutor mainThreadExecutor, GlobalCoroutinePlayer coroutinePlayer) => OnUpdateStatus?.Invoke();
        public void Revoke() => Log.Info("Revoke consent was called!");
        public string DebugStatus => "Editor dummy!";
        public void DebugReset() { }
        public void DebugUpdate() { }
        public void DebugLoadForm() { }
        public void DebugShowForm() { }
        event Action IConsentImplementation.OnUpdateStatus { add => OnUpdateStatus += value; remove => OnUpdateStatus -= value; }
    }
}
