using Vellmoor.Engine;
using Vellmoor.Engine.Procedural;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>
/// The full-screen test ad of a simulated network, drawn over the game window: a painted card saying "Test ad" with
/// the network's name and, for rewarded kinds, a countdown. An interstitial can be closed at once. A rewarded ad
/// offers only a skip control (no reward) until the countdown has run down; then it reads "Reward earned" and shows
/// its close control, which earns the reward.
/// </summary>
public sealed class SimulatedAdScreen : Behaviour
{
    public const string OBJECT_NAME = "SimulatedAdScreen";
    public const string TITLE = "Test ad";
    public const string REWARD_EARNED = "Reward earned";
    private const int CardW = 720, CardH = 420;

    private static Sprite? _cardSprite;
    private static SimulatedAdScreen? _current;

    private Action<bool>? _onClosed;
    private Text? _countdown;

    /// <summary>The test ad on screen, if any.</summary>
    public static SimulatedAdScreen? Current
    {
        get => _current.Alive() ? _current : null;
        private set => _current = value;
    }

    public string Network { get; private set; } = "";
    public AdsType Kind { get; private set; }
    public float CountdownSeconds { get; private set; }
    public float Elapsed { get; private set; }
    public float CountdownRemaining => MathF.Max(0f, CountdownSeconds - Elapsed);
    public bool RewardEarned => CountdownSeconds > 0 && CountdownRemaining <= 0f;
    /// <summary>The countdown label: whole seconds left, or "Reward earned" once it has run down.</summary>
    public string CountdownText => CountdownSeconds <= 0 ? "" : RewardEarned ? REWARD_EARNED : ((int)MathF.Ceiling(CountdownRemaining)).ToString();

    public Button? CloseButton { get; private set; }
    /// <summary>Only rewarded kinds have one; it leaves before the reward.</summary>
    public Button? SkipButton { get; private set; }

    internal static SimulatedAdScreen Open(string network, AdsType kind, float countdownSeconds, Action<bool> onClosed)
    {
        var canvas = MonetizationUi.Canvas(OBJECT_NAME, null, MonetizationUi.TEST_AD_ORDER);
        var go = canvas.gameObject;
        GameObject.DontDestroyOnLoad(go);
        var screen = go.AddComponent<SimulatedAdScreen>();
        screen.Network = network;
        screen.Kind = kind;
        screen.CountdownSeconds = countdownSeconds;
        screen._onClosed = onClosed;
        screen.Build(canvas.rectTransform);
        Current = screen;
        return screen;
    }

    private void Build(RectTransform root)
    {
        UiFactory.CreateBlocker("Blocker", root, new Color(0, 0, 0, 0.88f));
        MonetizationUi.Framed(root, new Vector2(CardW, CardH));
        var card = UiFactory.CreateImage("Card", root, Color.white, new Vector2(CardW, CardH), CardSprite());
        card.raycastTarget = false;
        var c = card.rectTransform;
        MonetizationUi.Label(c, "Title", TITLE, 54, new Vector2(CardW, 70), new Vector2(0, 120));
        MonetizationUi.Label(c, "Network", Network, 32, new Vector2(CardW, 44), new Vector2(0, 50));
        MonetizationUi.Label(c, "Kind", KindText(Kind), 24, new Vector2(CardW, 36), new Vector2(0, 4));
        _countdown = MonetizationUi.Label(c, "Countdown", CountdownText, 30, new Vector2(CardW, 44), new Vector2(0, -60));

        var controlColor = new Color(0.85f, 0.82f, 0.74f, 1f);
        CloseButton = MonetizationUi.Button(c, "Close", "Close", new Vector2(200, 60), new Vector2(0, -150), controlColor, Close,
            captionColor: MonetizationUi.DarkInk);
        if (CountdownSeconds > 0)
        {
            SkipButton = MonetizationUi.Button(c, "Skip", "Skip", new Vector2(140, 48), Vector2.zero, new Color(1, 1, 1, 0.18f), Close, 22);
            MonetizationUi.Pin((RectTransform)SkipButton.transform, new Vector2(1, 1), new Vector2(-16, -16));
            CloseButton.gameObject.SetActive(false);
        }
    }

    private static string KindText(AdsType kind) => kind switch
    {
        AdsType.Reward => "Rewarded video",
        AdsType.RewardedInterstitial => "Rewarded interstitial",
        AdsType.AppOpen => "App open",
        _ => "Interstitial",
    };

    /// <summary>The card is the same for every test ad: painted once per process.</summary>
    private static Sprite CardSprite()
    {
        if (_cardSprite != null) return _cardSprite;
        var p = new Painter(CardW, CardH, 11);
        var card = Shape.RoundedRect(4, 4, CardW - 8, CardH - 8, 28);
        p.Fill(card, new LinearGradientBrush(new Vector2(0, 0), new Vector2(0, CardH), Color.Hex("#2a3a5a"), Color.Hex("#141c2e")));
        p.Glow(new Vector2(CardW * 0.8f, CardH * 0.2f), 220, Color.Hex("#6a8ad0"), 0.35f);
        p.Stroke(card, 4, Color.Hex("#c8d4ee"));
        p.Stroke(Shape.RoundedRect(18, 18, CardW - 36, CardH - 36, 18), 2, Color.Hex("#c8d4ee").WithAlpha(0.35f));
        return _cardSprite = MonetizationUi.SpriteOf(p.ToTexture("SimulatedAdCard"), new Vector2(0.5f, 0.5f));
    }

    protected override void Update()
    {
        Elapsed += Time.unscaledDeltaTime;
        if (_countdown != null) _countdown.text = CountdownText;
        if (RewardEarned && SkipButton != null && SkipButton.gameObject.activeSelf)
        {
            SkipButton.gameObject.SetActive(false);
            CloseButton?.gameObject.SetActive(true);
        }
    }

    /// <summary>The ad goes away, earning the reward when the countdown has run down.</summary>
    private void Close()
    {
        if (_onClosed == null) return;
        var cb = _onClosed;
        _onClosed = null;
        var earned = RewardEarned;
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
