/*
 * Simulates a consent SDK: it works out whether the user must be asked, shows the question and
 * remembers that it was answered. A caller runs Update first, which sets the status and form
 * availability, then LoadForm, then Show on the form it receives. The screen passes the user's
 * choice to StoreAnswer, which writes the file and sets the status before the caller hears of the
 * dismissal. Status and availability are shared static state guarded by one lock. Results go
 * through SimulatedCallbacks, so they come after the call has returned and usually on another
 * thread.
 */
using System.Text.Json;
using Vellmoor.Engine;

namespace OstrelSubmodules.OstrelCommon.Simulated;

/// <summary>
/// Unknown holds until an Update succeeds. Obtained means that the user has answered, not that they
/// agreed.
/// </summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

public enum DebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}

public sealed class ConsentDebugSettings
{
    public DebugGeography DebugGeography { get; set; }
    public List<string> TestDeviceHashedIds { get; set; } = new();
}

public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; set; }
    public ConsentDebugSettings? ConsentDebugSettings { get; set; }
}

/// <summary>
/// Callbacks pass null for success. The codes used here are 1 for a simulated internal error, 2 for
/// no network, 3 for no form available and 4 for a form shown twice.
/// </summary>
public sealed record FormError(int ErrorCode, string Message);

/// <summary>
/// The simulated consent platform. It decides from the developer settings whether this device needs consent,
/// keeps the user's answer in its own file in the data folder, and calls back on thread-pool threads.
/// </summary>
public static class SimulatedConsentPlatform
{
    public const string FILE_NAME = "consent_platform.json";

    /// <summary>
    /// Guards _status, _formAvailable and the answer file together, since calls come from the main
    /// thread and from pool threads. User callbacks are invoked outside it, so a slow one doesn't
    /// block status reads.
    /// </summary>
    private static readonly object Gate = new();
    private static ConsentStatus _status = ConsentStatus.Unknown;
    private static bool _formAvailable;

    /// <summary>
    /// Serialized as JSON under these property names; renaming Answered would make existing files
    /// read as unanswered, and the user would be asked again.
    /// </summary>
    private sealed class StoredAnswer
    {
        public bool Answered { get; set; }
        public bool Accepted { get; set; }
    }

    private static string FilePath => Path.Combine(PersistentData.Path, FILE_NAME);
    private static SimulatedConsentSettings Settings => SimulatedSdkSettings.Current.Consent;

    public static ConsentStatus ConsentStatus { get { lock (Gate) return _status; } }

    /// <summary>Ads may be requested once the user has answered, or where no consent is needed.</summary>
    public static bool CanRequestAds()
    {
        // A refusal counts as well: StoreAnswer(false) leads to Obtained, so ads may be requested
        // after either answer.
        lock (Gate) return _status is ConsentStatus.Obtained or ConsentStatus.NotRequired;
    }

    public static bool IsConsentFormAvailable()
    {
        lock (Gate) return _formAvailable;
    }

    public static void Update(ConsentRequestParameters request, Action<FormError?> callback)
    {
        // Settings are taken when the call is made, but reachability and the failure roll are
        // checked when the delay is over. Either failure returns before the lock, leaving the
        // previous status and form availability in place.
        var s = Settings;
        SimulatedCallbacks.Later(s.UpdateLatencyMs, () =>
        {
            if (SignalService.Reachability == NetworkReachability.NotReachable)
            {
                callback(new FormError(2, "Network is not reachable"));
                return;
            }
            if (SimulatedCallbacks.Roll(s.UpdateFailRate))
            {
                callback(new FormError(1, "Internal error"));
                return;
            }
            lock (Gate)
            {
                var answer = ReadAnswer();
                // With consent required and no stored answer the status is Required; with a stored
                // one it is Obtained, whichever button was pressed. With consent not required it
                // is NotRequired, even if an old answer is on disk.
                _status = !s.ConsentRequired ? ConsentStatus.NotRequired
                    : answer.Answered ? ConsentStatus.Obtained
                    : ConsentStatus.Required;
                // Stays true after an answer, so the form can be loaded again and the user can
                // change their mind.
                _formAvailable = s.ConsentRequired;
            }
            callback(null);
        });
    }

    /// <summary>Forgets the stored answer, as the platform's reset does.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            _status = ConsentStatus.Unknown;
            _formAvailable = false;
            // Deleting a missing file doesn't throw, and a missing folder raises an IOException
            // subtype that is swallowed here, so a reset before anything was stored passes
            // quietly.
            try { File.Delete(FilePath); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Clears only the memory, as a process restart would. The answer file stays, so the next
    /// Update can find it and return to Obtained; Reset is the one that forgets the answer.
    /// </summary>
    internal static void ResetForNewRun()
    {
        lock (Gate)
        {
            _status = ConsentStatus.Unknown;
            _formAvailable = false;
        }
    }

    public static void LoadForm(Action<ConsentForm?, FormError?> callback)
    {
        SimulatedCallbacks.Later(Settings.LoadFormLatencyMs, () =>
        {
            // Checked when the delay is over, not when the call is made, so an Update that
            // finishes in between counts. Without a successful Update first, the caller gets error
            // 3.
            if (!IsConsentFormAvailable()) callback(null, new FormError(3, "No form available"));
            else callback(new ConsentForm(), null);
        });
    }

    internal static void StoreAnswer(bool accepted)
    {
        lock (Gate)
        {
            try
            {
                // On a folder another copy of the game holds the answer stays in memory, as the settings do.
                if (!Vellmoor.Engine.Settings.FolderInUse)
                {
                    Directory.CreateDirectory(PersistentData.Path);
                    // Goes through a temporary file beside the target, so that an interrupted
                    // write doesn't leave a half-written answer in its place.
                    DurableFile.Replace(FilePath, FilePath + ".tmp", JsonSerializer.SerializeToUtf8Bytes(new StoredAnswer { Answered = true, Accepted = accepted }));
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A failed write is only logged; the status is still set below, so the user's
                // answer takes effect in this run.
                Log.Warning("SimulatedConsentPlatform - answer not stored: " + e.Message);
            }
            // Where consent isn't required the status is left alone, so an answer can't turn
            // NotRequired into Obtained.
            if (Settings.ConsentRequired) _status = ConsentStatus.Obtained;
        }
    }

    private const long MaxAnswerBytes = 4096;

    /// <summary>
    /// Update calls this while holding Gate. A missing file, one that can't be read, broken JSON
    /// and the JSON text "null" all give a fresh StoredAnswer with Answered false, so the user is
    /// asked again instead of the update failing.
    /// </summary>
    private static StoredAnswer ReadAnswer()
    {
        try
        {
            var text = File.Exists(FilePath) ? RegularFile.TryReadText(FilePath, MaxAnswerBytes, out _) : null;
            return text == null ? new StoredAnswer() : JsonSerializer.Deserialize<StoredAnswer>(text) ?? new StoredAnswer();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return new StoredAnswer();
        }
    }
}

/// <summary>A loaded consent form; showing it draws the form in the window until the user answers.</summary>
public sealed class ConsentForm
{
    private bool _shown;

    /// <summary>
    /// A form can be shown once; showing it again needs another LoadForm. The screen is built at
    /// once on the calling thread, while LoadForm may deliver the form on a pool thread, so the
    /// caller has to switch to the main thread in between.
    /// </summary>
    public void Show(Action<FormError?> onDismissed)
    {
        if (_shown)
        {
            SimulatedCallbacks.Later(0, () => onDismissed(new FormError(4, "Form was already shown")));
            return;
        }
        _shown = true;
        SimulatedConsentFormScreen.Open(accepted =>
        {
            // Stored before the dismissal is reported, so a caller that checks CanRequestAds in
            // onDismissed sees the new status.
            SimulatedConsentPlatform.StoreAnswer(accepted);
            SimulatedCallbacks.Later(0, () => onDismissed(null));
        });
    }
}

/// <summary>
/// The consent form drawn over the game window: a title, a short text and the two answers. The platform words
/// its own form, so the texts are fixed here (English, or Russian when the game speaks Russian).
/// </summary>
public sealed class SimulatedConsentFormScreen : Behaviour
{
    public const string OBJECT_NAME = "SimulatedConsentForm";
    public const string TITLE_EN = "Your privacy";
    public const string QUESTION_EN = "This game shows ads. May our partners use data from this device to personalise them? You can change your answer later in the settings.";
    public const string AGREE_EN = "Agree", DISAGREE_EN = "Disagree";
    public const string TITLE_RU = "Ваша конфиденциальность";
    public const string QUESTION_RU = "В игре показывается реклама. Разрешить партнёрам использовать данные этого устройства, чтобы подбирать её для вас? Ответ можно изменить позже в настройках.";
    public const string AGREE_RU = "Согласен", DISAGREE_RU = "Не согласен";

    private Action<bool>? _onAnswer;
    private static SimulatedConsentFormScreen? _current;

    public static SimulatedConsentFormScreen? Current
    {
        // Gives null for a destroyed screen too, so callers don't get hold of a dead object.
        get => _current.Alive() ? _current : null;
        private set => _current = value;
    }

    public Button? AgreeButton { get; private set; }
    public Button? DisagreeButton { get; private set; }

    internal static void Open(Action<bool> onAnswer)
    {
        var canvas = MonetizationUi.Canvas(OBJECT_NAME, null, MonetizationUi.CONSENT_ORDER);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        var s = canvas.gameObject.AddComponent<SimulatedConsentFormScreen>();
        // Set before Build creates the buttons, because Answer ignores a click while there is no
        // callback.
        s._onAnswer = onAnswer;
        s.Build(canvas.rectTransform);
        Current = s;
    }

    private void Build(RectTransform root)
    {
        // Matches by prefix and ignores case, so "ru" and "ru-RU" both give Russian and other
        // languages get English.
        var ru = Localization.CurrentLanguage.StartsWith("ru", StringComparison.OrdinalIgnoreCase);
        UiFactory.CreateBlocker("Blocker", root, new Color(0, 0, 0, 0.6f));
        // The form keeps its own plain look, toned to old paper and hung in the house's frame.
        var framed = MonetizationUi.Framed(root, new Vector2(760, 400));
        // Framed reports whether the frame was applied: the panel is darker and yellower inside
        // it, and near white without it.
        var panel = UiFactory.CreateImage("Panel", root, framed ? new Color(0.9f, 0.87f, 0.8f, 1f) : new Color(0.97f, 0.96f, 0.93f, 1f), new Vector2(760, 400));
        panel.raycastTarget = true;
        var p = panel.rectTransform;
        MonetizationUi.Label(p, "Title", ru ? TITLE_RU : TITLE_EN, 36, new Vector2(700, 56), new Vector2(0, 140), MonetizationUi.DarkInk);
        var text = MonetizationUi.Label(p, "Text", ru ? QUESTION_RU : QUESTION_EN, 24, new Vector2(680, 170), new Vector2(0, 20), MonetizationUi.DarkInk);
        text.alignment = TextAnchor.UpperCenter;
        var agree = new Color(0.2f, 0.45f, 0.85f, 1f);
        var disagree = new Color(0.82f, 0.8f, 0.76f, 1f);
        // The buttons are 260 wide at x = 150 and -150, which leaves a gap of 40 between them; a
        // longer caption has to fit in that width.
        AgreeButton = MonetizationUi.Button(p, "Agree", ru ? AGREE_RU : AGREE_EN, new Vector2(260, 64), new Vector2(150, -130), agree, () => Answer(true));
        DisagreeButton = MonetizationUi.Button(p, "Disagree", ru ? DISAGREE_RU : DISAGREE_EN, new Vector2(260, 64), new Vector2(-150, -130), disagree,
            () => Answer(false), captionColor: MonetizationUi.DarkInk);
    }

    private void Answer(bool accepted)
    {
        var cb = _onAnswer;
        if (cb == null) return;
        // Cleared before anything else happens, so a second click on either button returns above
        // and the answer is reported once.
        _onAnswer = null;
        if (Current == this) Current = null;
        GameObject.Destroy(gameObject);
        // Called last, when the screen is no longer Current, so the callback can open another form
        // without this one clearing it.
        cb(accepted);
    }
}
