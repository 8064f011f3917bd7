using Vellmoor.Engine;

namespace GlobalScripts;

/// <summary>
/// Follows the device language, chosen afresh whenever another scene becomes active, and keeps the continue
/// target up to date. Lives on the persistent global object.
/// </summary>
public sealed class LocalizationController : Behaviour
{
    public const string LanguageKey = "Language";
    public const string SavedSceneKey = FlowKeys.SavedScene;

    public static LocalizationController? Instance { get; private set; }

    /// <summary>The scene active at the last check; none at first, so the first check always acts.</summary>
    public Scene? savedScene;

    protected override void Awake()
    {
        if (!Instance.Alive()) Instance = this;
    }

    protected override void Start() => CheckScene();

    protected override void Update() => CheckScene();

    public void CheckScene()
    {
        var active = SceneManager.GetActiveScene();
        if (ReferenceEquals(active, savedScene)) return;
        ChangeLang();
        savedScene = active;
        if (active.name != SceneNames.MainMenu && active.name != SceneNames.StartComics)
            Settings.SetString(SavedSceneKey, active.name);
    }

    public void ChangeLang()
    {
        Settings.SetInt(LanguageKey, 0);
        var language = Application.systemLanguage;
        if (language == SystemLanguage.Russian) Settings.SetInt(LanguageKey, 1);
        GameText.SetLanguage(LanguageCodes.For(language));
    }

    internal static void ResetStatics() => Instance = null;
}
