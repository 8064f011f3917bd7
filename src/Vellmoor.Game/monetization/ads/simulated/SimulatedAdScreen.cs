using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>
/// The full-screen test ad of a simulated network, drawn over the game window: a title, for rewarded kinds a
/// countdown, and a close control. Closing after the countdown earns the reward; closing earlier skips it.
/// </summary>
public sealed class SimulatedAdScreen : Behaviour
{
    public const string OBJECT_NAME = "SimulatedAdScreen";

    private Action<bool>? _onClosed;

    /// <summary>The test ad on screen, if any.</summary>
    private static SimulatedAdScreen? _current;

    public static SimulatedAdScreen? Current
    {
        get => _current.Alive() ? _current : null;
        private set => _current = value;
    }

    public string Network { get; private set; } = "";
    public AdsType Kind { get; private set; }
    public float CountdownSeconds { get; private set; }
    public float Elapsed { get; private set; }
    public string Title => "Test ad - " + Network + " " + Kind;
    public float CountdownRemaining => MathF.Max(0f, CountdownSeconds - Elapsed);
    public bool RewardEarned => CountdownRemaining <= 0f;
    /// <summary>The text of the countdown label: whole seconds left, or "Reward earned" once it has run down.</summary>
    public string CountdownText => CountdownSeconds <= 0 ? "" : RewardEarned ? "Reward earned" : ((int)MathF.Ceiling(CountdownRemaining)).ToString();

    internal static SimulatedAdScreen Open(string network, AdsType kind, float countdownSeconds, Action<bool> onClosed)
    {
        var go = new GameObject(OBJECT_NAME);
        GameObject.DontDestroyOnLoad(go);
        var screen = go.AddComponent<SimulatedAdScreen>();
        screen.Network = network;
        screen.Kind = kind;
        screen.CountdownSeconds = countdownSeconds;
        screen._onClosed = onClosed;
        var close = new GameObject("Close");
        close.transform.SetParent(go.transform, false);
        close.AddComponent<SimulatedCloseControl>().Target = screen.Close;
        Current = screen;
        return screen;
    }

    protected override void Update() => Elapsed += Time.unscaledDeltaTime;

    /// <summary>The close control: the ad goes away, earning the reward when the countdown has run down.</summary>
    public void Close()
    {
        if (_onClosed == null) return;
        var cb = _onClosed;
        _onClosed = null;
        var earned = CountdownSeconds > 0 && RewardEarned;
        Remove();
        cb(earned);
    }

    /// <summary>Takes the ad off screen without any notification (the ad object was destroyed).</summary>
    internal void Dismiss()
    {
        _onClosed = null;
        Remove();
    }

    private void Remove()
    {
        if (Current == this) Current = null;
        GameObject.Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }
}

/// <summary>A control that runs an action when the pointer clicks it.</summary>
public sealed class SimulatedCloseControl : Behaviour, IPointerClickHandler
{
    public Action? Target;

    public void OnPointerClick(PointerEventData eventData) => Target?.Invoke();
}
